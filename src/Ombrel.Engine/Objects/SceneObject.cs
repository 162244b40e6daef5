using System.Diagnostics.CodeAnalysis;

namespace Ombrel.Engine;

/// <summary>A named node of the scene, made of components.</summary>
public sealed partial class SceneObject : Entity
{
    public const string NoTag = "Untagged";

    internal readonly World World = Application.Current.World;
    internal readonly List<Component> ComponentList = [];

    public SceneObject(string name, Transform? parent = null) : this(name, parent, new Transform()) { }

    /// <summary>For the cloner, which brings the transform.</summary>
    internal SceneObject(string name, Transform? parent, Transform transform)
    {
        // Below a destroyed parent it could never be destroyed itself.
        parent = parent.Live();
        Name = name;
        Transform = transform;
        IsTemplate = parent is null ? World.IsBuildingTemplate : parent.Owner.IsTemplate;
        IsHeld = World.Assembling is not null;
        World.Assembling?.Add(this);
        Attach(transform);
        transform.Link(parent);
        ActiveInHierarchy = parent?.Owner.ActiveInHierarchy ?? !IsTemplate;
        transform.Sync();
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public string Tag
    {
        get;
        set
        {
            if (field == value) return;
            if (field != NoTag && !IsTemplate) World.Tagged(field).Remove(this);
            field = value;
            if (value != NoTag && !IsTemplate && !IsDestroyed) World.Tagged(value).Add(this);
        }
    } = NoTag;

    /// <summary>The layer's number, 0 to 31; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            Transform.Disturb();
        }
    }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when this object and all above it are active. Never true in a template.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True for the objects of a <see cref="Template"/>, which never take a step.</summary>
    public bool IsTemplate { get; }

    /// <summary>True for a root that outlives scene changes.</summary>
    public bool IsPersistent { get; private set; }

    /// <summary>All components, the transform first.</summary>
    public IReadOnlyList<Component> Components => ComponentList;

    internal bool IsHeld { get; set; }

    /// <summary>True from the moment its destruction begins.</summary>
    internal bool IsDying { get; private set; }

    internal bool IsRunning => ActiveInHierarchy && !IsHeld;

    /// <summary>Holds back the steps of everything that <paramref name="build"/> makes until it returns.</summary>
    public static void Assemble(Action build)
    {
        using (Application.Current.World.BeginAssembly()) build();
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDying) return;
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Makes a child at a local position, on this object's layer.</summary>
    public SceneObject Child(string name, Vector3 position = default)
    {
        var child = new SceneObject(name, Transform) { Layer = Layer };
        child.Transform.LocalPosition = position;
        return child;
    }

    /// <summary>Adds a component. <paramref name="configure"/> runs first, then the creation and enable steps, all inside the call.</summary>
    public T Add<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T();
        Attach(component);
        configure?.Invoke(component);
        component.Sync();
        return component;
    }

    /// <summary>Adds a newly constructed component: <c>Add(new Spinner { Speed = 45 })</c>.</summary>
    public T Add<T>(T component) where T : Component
    {
        Attach(component);
        component.Sync();
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component that is a <typeparamref name="T"/> (a class or an interface), or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (Component component in ComponentList)
        {
            if (component is T match && !component.IsDestroyed) return match;
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Get<T>()) is not null;

    /// <summary>Like <see cref="Get{T}"/>, for a component that the content must provide.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class
    {
        var found = new List<T>();
        Collect(found);
        return found;
    }

    /// <summary>Searches this object and then its children, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;
        foreach (Transform child in Transform.ChildList)
        {
            if ((includeInactive || child.Owner.ActiveSelf) && child.Owner.GetInChildren<T>(includeInactive) is { } found) return found;
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends to <paramref name="found"/>, for callers that reuse a list.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        Collect(found);
        foreach (Transform child in Transform.ChildList)
        {
            if (includeInactive || child.Owner.ActiveSelf) child.Owner.CollectInChildren(found, includeInactive);
        }
    }

    /// <summary>Searches this object and then those above it, active or not.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Transform.Parent?.Owner.GetInParent<T>();

    /// <summary>Puts this object and everything below it on a layer.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (Transform child in Transform.ChildList) child.Owner.SetLayerRecursively(layer);
    }

    /// <summary>Copies this object and everything below it, keeping its local pose. The copy's creation steps run inside the call.</summary>
    public SceneObject Clone(Transform? parent = null)
    {
        using (World.BeginAssembly()) return Cloner.Clone(this, parent);
    }

    /// <summary>Clones to a world pose, which is set before the creation steps run.</summary>
    public SceneObject Clone(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        using (World.BeginAssembly())
        {
            SceneObject clone = Cloner.Clone(this, parent);
            clone.Transform.SetPose(position, rotation);
            return clone;
        }
    }

    /// <summary>Lets this object outlive scene changes. It has effect on roots only.</summary>
    public void KeepAcrossScenes() => IsPersistent = Transform.Parent is null;

    /// <summary>Destroys the object at the end of the frame in which the delay (game seconds) runs out.</summary>
    public void Destroy(float delay = 0f) => World.DestroyLater(this, delay);

    /// <summary>Destroys the object inside the call: disable steps first, then destroy steps.</summary>
    public void DestroyNow()
    {
        if (IsDying) return;
        IsDying = true;
        RefreshActivity();
        Dismantle();
        MarkDestroyed();
        Transform.Unlink();
    }

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        if (component.Owner is not null) throw new InvalidOperationException($"{component} belongs to an object already.");
        component.AttachTo(this);
        ComponentList.Add(component);
        if (component is UiRect rect) Transform.Adopt(rect);
        if (IsDestroyed) component.MarkDestroyed();
        else if (!IsTemplate) World.Register(component);
    }

    internal void Detach(Component component) => ComponentList.Remove(component);

    internal void SyncComponents()
    {
        for (int i = 0; i < ComponentList.Count; i++)
        {
            Component component = ComponentList[i];
            component.Sync();
            if (!ActiveInHierarchy) component.StopAllRoutines();

            // A step may have removed a component; syncing twice is harmless, so start over.
            if (i >= ComponentList.Count || !ReferenceEquals(ComponentList[i], component)) i = -1;
        }
    }

    internal void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive()) return;

        // All flags change before any step runs, so that a step sees the whole subtree in its new state.
        List<SceneObject> changed = ListPool<SceneObject>.Rent();
        FlagActivity(changed);
        foreach (SceneObject sceneObject in changed) sceneObject.SyncComponents();
        ListPool<SceneObject>.Return(changed);
    }

    private bool ShouldBeActive() => ActiveSelf && !IsDying && !IsTemplate && (Transform.Parent?.Owner.ActiveInHierarchy ?? true);

    private void FlagActivity(List<SceneObject> changed)
    {
        if (ActiveInHierarchy == ShouldBeActive()) return;
        ActiveInHierarchy = !ActiveInHierarchy;
        changed.Add(this);
        foreach (Transform child in Transform.ChildList) child.Owner.FlagActivity(changed);
    }

    private void Collect<T>(List<T> found) where T : class
    {
        foreach (Component component in ComponentList)
        {
            if (component is T match && !component.IsDestroyed) found.Add(match);
        }
    }

    private void Dismantle()
    {
        IsDying = true;
        foreach (Component component in ComponentList.ToArray()) component.Dismantle();
        foreach (Transform child in Transform.ChildList.ToArray())
        {
            if (ReferenceEquals(child.Parent, Transform)) child.Owner.Dismantle();
        }
    }

    private void MarkDestroyed()
    {
        // What was moved in here during the destroy steps has not had its own.
        if (!IsDying) Dismantle();
        if (Tag != NoTag) World.Tagged(Tag).Remove(this);
        IsDestroyed = true;
        foreach (Component component in ComponentList.ToArray()) component.MarkDestroyed();
        foreach (Transform child in Transform.ChildList.ToArray()) child.Owner.MarkDestroyed();
    }
}
