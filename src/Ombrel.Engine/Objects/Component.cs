using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Ombrel.Engine;

/// <summary>One behaviour of a <see cref="SceneObject"/>. Its public fields are its settings.</summary>
public abstract partial class Component : Entity
{
    private ComponentType m_Type = null!;
    private bool m_Enabled = true;
    private bool m_Created, m_Creating, m_Running, m_Started, m_Dying;
    private List<IDisposable>? m_Owned;

    /// <summary>Where this component stands in each <see cref="StepList"/>, plus one; 0 when it is not listed.</summary>
    internal StepSlots Slots;
    internal int RegistryIndex = -1;
    internal bool AwaitsStart;

    public SceneObject Owner { get; private set; } = null!;

    public Transform Transform => Owner.Transform;

    public string Name => Owner.Name;

    /// <summary>A disabled component takes no frame steps; its routines, timed calls and callbacks go on.</summary>
    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value) return;
            m_Enabled = value;
            if (Owner is not null) Sync();
        }
    }

    public bool IsActiveAndEnabled => m_Enabled && Owner.IsRunning && !IsDestroyed;

    internal ComponentType Kind => m_Type;

    public T? Get<T>() where T : class => Owner.Get<T>();

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => Owner.TryGet(out component);

    public T Require<T>() where T : class => Owner.Require<T>();

    public List<T> GetAll<T>() where T : class => Owner.GetAll<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class => Owner.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class => Owner.GetAllInChildren<T>(includeInactive);

    public T? GetInParent<T>() where T : class => Owner.GetInParent<T>();

    /// <summary>Removes this component alone, at the end of the frame in which the delay (game seconds) runs out.</summary>
    public void Destroy(float delay = 0f) => Owner.World.DestroyLater(this, delay);

    /// <summary>Removes this component alone, inside the call.</summary>
    public void DestroyNow()
    {
        if (m_Dying || this is Transform) return;
        Dismantle();
        MarkDestroyed();
        Owner.Detach(this);
    }

    /// <summary>Disposes <paramref name="resource"/> when this component is destroyed.</summary>
    public void DisposeOnDestroy(IDisposable resource)
    {
        if (IsDestroyed) resource.Dispose();
        else (m_Owned ??= []).Add(resource);
    }

    public override string ToString() => $"{Owner?.Name} ({GetType().Name})";

    /// <summary>Runs once, when the object is first active, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the component's first frame step.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Runs after routines, navigation and animation have moved things.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for a component whose <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationFocus(bool focused) { }

    protected virtual void OnApplicationQuit() { }

    internal void AttachTo(SceneObject owner)
    {
        Owner = owner;
        m_Type = ComponentType.Of(GetType());
    }

    /// <summary>Takes whatever creation, enable or disable step the component is owed.</summary>
    internal void Sync()
    {
        if (m_Creating || IsDestroyed) return;
        if (!m_Created && Owner.IsRunning && !m_Dying)
        {
            m_Created = m_Creating = true;
            Take(ComponentStep.Create);
            m_Creating = false;
        }

        bool run = m_Created && m_Enabled && Owner.IsRunning && !m_Dying;
        if (run == m_Running) return;
        m_Running = run;
        if (m_Type.HasAnyStep)
        {
            if (!run) Owner.World.Unlist(this);
            else if (m_Started) Owner.World.List(this);
            else Owner.World.QueueStart(this);
        }

        Take(run ? ComponentStep.Enable : ComponentStep.Disable);
    }

    internal void Start()
    {
        if (!m_Running || m_Started) return;
        m_Started = true;
        Owner.World.List(this);
        if (m_Type.HasStart) Take(ComponentStep.Start);
    }

    internal void Dismantle()
    {
        if (m_Dying) return;
        m_Dying = true;
        Sync();
        if (m_Created) Take(ComponentStep.Destroy);
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        StopAllRoutines();
        CancelCalls();
        Owner.World.Unregister(this);
        m_Owned?.ForEach(resource => resource.Dispose());
        m_Owned = null;
    }

    internal void Take(ComponentStep step)
    {
        try
        {
            switch (step)
            {
                case ComponentStep.FixedStep: OnFixedStep(); break;
                case ComponentStep.Frame: OnFrame(); break;
                case ComponentStep.LateFrame: OnLateFrame(); break;
                case ComponentStep.Create: OnCreate(); break;
                case ComponentStep.Enable: OnEnable(); break;
                case ComponentStep.Start: OnStart(); break;
                case ComponentStep.Disable: OnDisable(); break;
                case ComponentStep.Destroy: OnDestroy(); break;
                case ComponentStep.Pause or ComponentStep.Resume: OnApplicationPause(step == ComponentStep.Pause); break;
                case ComponentStep.Focus or ComponentStep.Blur: OnApplicationFocus(step == ComponentStep.Focus); break;
                case ComponentStep.Quit: OnApplicationQuit(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    [InlineArray(3)]
    internal struct StepSlots
    {
        private int m_First;
    }
}
