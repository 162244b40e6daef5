namespace Ombrel.Engine;

public sealed partial class Transform
{
    internal readonly List<Transform> ChildList = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The live list: copy it before reparenting children in a loop.</summary>
    public IReadOnlyList<Transform> Children => ChildList;

    public int ChildCount => ChildList.Count;

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children; a value out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => Parent?.ChildList.IndexOf(this) ?? Owner.World.Roots.IndexOf(Owner);
        set
        {
            if (Parent is null || !Parent.ChildList.Remove(this)) return;
            Parent.ChildList.Insert(Math.Clamp(value, 0, Parent.ChildCount), this);
            Parent.OnChildrenChanged();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves under another parent, as its last child, keeping either the world pose or the local one. An object in its destroy steps stays.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        parent = parent.Live();
        if (ReferenceEquals(parent, Parent) || Owner.IsDying) return;
        if (parent is not null && (parent.IsChildOf(this) || parent.Owner.IsTemplate != Owner.IsTemplate))
        {
            throw new InvalidOperationException($"'{Name}' cannot become a child of '{parent.Name}'.");
        }

        (Vector3 position, Quaternion rotation, Vector3 scale) = keepWorld ? (Position, Rotation, WorldScale) : default;
        Unlink();
        Link(parent);
        if (keepWorld)
        {
            LocalScale = scale / (parent?.WorldScale ?? Vector3.One);
            SetPose(position, rotation);
        }

        Owner.RefreshActivity();
    }

    /// <summary>True for <paramref name="ancestor"/> itself too.</summary>
    public bool IsChildOf(Transform ancestor) => ReferenceEquals(this, ancestor) || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>The child of that name, or the end of a path such as "Arm/Hand", active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (Transform child in ChildList)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found) return found;
        }

        return null;
    }

    /// <summary>The first object of that name anywhere below this one, active or not.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (Transform child in ChildList)
        {
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found) return found;
        }

        return null;
    }

    internal void Link(Transform? parent)
    {
        Parent = parent;
        if (parent is not null) parent.ChildList.Add(this);
        else if (!Owner.IsTemplate) Owner.World.Roots.Add(Owner);
        Invalidate();
        parent?.OnChildrenChanged();
        Rect?.Invalidate();
    }

    internal void Unlink()
    {
        if (Parent is null) RemoveFromEnd(Owner.World.Roots, Owner);
        else RemoveFromEnd(Parent.ChildList, this);
        Parent?.OnChildrenChanged();
    }

    private void OnChildrenChanged()
    {
        if (Rect?.Layout is not null) Rect.Invalidate();
    }

    /// <summary>What comes and goes often is young, and so stands near the end.</summary>
    private static void RemoveFromEnd<T>(List<T> list, T item) where T : class
    {
        int index = list.Count - 1;
        while (index >= 0 && !ReferenceEquals(list[index], item)) index--;
        if (index >= 0) list.RemoveAt(index);
    }
}
