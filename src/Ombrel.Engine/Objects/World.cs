/*
 * Keeps the lists through which scene objects and components are found, stepped and destroyed.
 * SceneObject.Attach registers components by class, and ComponentsOf answers type queries from
 * those same lists. Take starts the queued components and then runs one StepList. DestroyLater
 * queues an entity until DestroyDue finds its time has come, while DestroyRoots works at once.
 * Assembly scopes swap the list that new objects join, which holds their steps back until the
 * outermost scope ends.
 */
namespace Ombrel.Engine;

/// <summary>Every scene object of one run, with the lists that drive and find them.</summary>
internal sealed class World(Clock clock)
{
    /// <summary>
    /// Indexed by the step's number, so the order here must match the values of ComponentStep.
    /// </summary>
    private readonly StepList[] m_Steps = [new(ComponentStep.FixedStep), new(ComponentStep.Frame), new(ComponentStep.LateFrame)];
    private readonly List<Component> m_WaitingToStart = [];
    private readonly List<(Entity Entity, double Due)> m_Doomed = [];
    private readonly Dictionary<Type, List<Component>> m_ByType = [];
    /// <summary>
    /// Holds the very lists of m_ByType, so a cached query sees components come and go without
    /// being rebuilt.
    /// </summary>
    private readonly Dictionary<Type, List<List<Component>>> m_ByQuery = [];
    private readonly Dictionary<string, List<SceneObject>> m_ByTag = [];
    private int m_LastId;

    public Scheduler Scheduler { get; } = new(clock);

    /// <summary>
    /// Kept by Transform.Link and Unlink. Template roots stay out, so DestroyRoots does not reach
    /// them.
    /// </summary>
    public List<SceneObject> Roots { get; } = [];

    /// <summary>The objects being put together, whose steps are held back; null outside such a scope.</summary>
    public List<SceneObject>? Assembling { get; private set; }

    public bool IsBuildingTemplate { get; private set; }

    public int NextId() => ++m_LastId;

    /// <summary>
    /// A nested plain scope shares the outer list and template flag; a template scope starts a list
    /// of its own.
    /// </summary>
    public AssemblyScope BeginAssembly(bool template = false) => template ? Swap([], true) : Swap(Assembling ?? [], IsBuildingTemplate);

    /// <summary>Lets live objects be made in the midst of an assembly, as a service or the container may need.</summary>
    public AssemblyScope SuspendAssembly() => Swap(null, false);

    public void QueueStart(Component component)
    {
        if (component.AwaitsStart) return;
        component.AwaitsStart = true;
        m_WaitingToStart.Add(component);
    }

    public void StartWaiting()
    {
        // Count is read afresh on each pass, so what a Start queues is started in this same call.
        for (int i = 0; i < m_WaitingToStart.Count; i++)
        {
            m_WaitingToStart[i].AwaitsStart = false;
            m_WaitingToStart[i].Start();
        }

        m_WaitingToStart.Clear();
    }

    public void Take(ComponentStep step)
    {
        StartWaiting();
        m_Steps[(int)step].Run();
    }

    public void List(Component component)
    {
        if (component.Kind.HasFixedStep) m_Steps[(int)ComponentStep.FixedStep].Add(component);
        if (component.Kind.HasFrame) m_Steps[(int)ComponentStep.Frame].Add(component);
        if (component.Kind.HasLateFrame) m_Steps[(int)ComponentStep.LateFrame].Add(component);
    }

    public void Unlist(Component component)
    {
        foreach (StepList list in m_Steps) list.Remove(component);
    }

    public void Register(Component component)
    {
        Type type = component.GetType();
        if (!m_ByType.TryGetValue(type, out List<Component>? all))
        {
            m_ByType[type] = all = [];
            foreach ((Type query, List<List<Component>> lists) in m_ByQuery)
            {
                // A class first seen after a query was cached must join its answer here.
                if (query.IsAssignableFrom(type)) lists.Add(all);
            }
        }

        component.RegistryIndex = all.Count;
        all.Add(component);
    }

    public void Unregister(Component component)
    {
        if (component.RegistryIndex < 0) return;
        List<Component> all = m_ByType[component.GetType()];
        Component last = all[^1];
        // The last item fills the hole, so nothing shifts: removing A from [A, B, C] gives [C, B],
        // with C's index now 0.
        all[last.RegistryIndex = component.RegistryIndex] = last;
        all.RemoveAt(all.Count - 1);
        component.RegistryIndex = -1;
    }

    /// <summary>The components that are a <paramref name="query"/>, one list for each class, in no order.</summary>
    public List<List<Component>> ComponentsOf(Type query)
    {
        if (m_ByQuery.TryGetValue(query, out List<List<Component>>? lists)) return lists;
        m_ByQuery[query] = lists = [];
        foreach ((Type type, List<Component> all) in m_ByType)
        {
            if (query.IsAssignableFrom(type)) lists.Add(all);
        }

        return lists;
    }

    public List<SceneObject> Tagged(string tag) => m_ByTag.TryGetValue(tag, out List<SceneObject>? all) ? all : m_ByTag[tag] = [];

    public void DestroyLater(Entity entity, float delay)
    {
        // At time 10 a delay of 2 falls due at 12 less the tolerance; no delay gives 0, due at the
        // next DestroyDue.
        if (!entity.IsDestroyed) m_Doomed.Add((entity, delay > 0f ? clock.Now + delay - Clock.Tolerance : 0d));
    }

    public void DestroyDue()
    {
        for (int i = 0; i < m_Doomed.Count; i++)
        {
            if (m_Doomed[i].Due > clock.Now) continue;
            if (m_Doomed[i].Entity is SceneObject sceneObject) sceneObject.DestroyNow();
            else ((Component)m_Doomed[i].Entity).DestroyNow();
            // Blanked rather than removed, because destroy steps may append entries while the loop
            // runs by index.
            m_Doomed[i] = default;
        }

        m_Doomed.RemoveAll(static doomed => doomed.Entity is null or { IsDestroyed: true });
    }

    /// <summary>Destroys the scene, and then whatever its disable and destroy steps spawned.</summary>
    public void DestroyRoots(bool includePersistent)
    {
        // Bounds the loop when destroy steps keep spawning new roots.
        const int MostRounds = 8;
        for (int round = 0; round < MostRounds; round++)
        {
            List<SceneObject> roots = Roots.FindAll(IsDoomed);
            if (roots.Count == 0) return;

            // Newest first: managers are made before the things that use them, and so outlive them.
            roots.Reverse();
            foreach (SceneObject root in roots)
            {
                // Steps of a root destroyed earlier in this round may have reparented this one or
                // made it persistent.
                if (root.Transform.Parent is null && IsDoomed(root)) root.DestroyNow();
            }
        }

        bool IsDoomed(SceneObject root) => includePersistent || !root.IsPersistent;
    }

    private AssemblyScope Swap(List<SceneObject>? objects, bool template)
    {
        var scope = new AssemblyScope(this, Assembling, IsBuildingTemplate);
        (Assembling, IsBuildingTemplate) = (objects, template);
        return scope;
    }

    /// <summary>Ending the outermost scope lets its objects take their creation and enable steps.</summary>
    internal readonly struct AssemblyScope(World world, List<SceneObject>? outer, bool outerIsTemplate) : IDisposable
    {
        public void Dispose()
        {
            // Template objects are dropped from the list without release, so they stay held.
            List<SceneObject>? objects = world.IsBuildingTemplate ? null : world.Assembling;
            (world.Assembling, world.IsBuildingTemplate) = (outer, outerIsTemplate);
            // A nested scope that shares the outer list leaves the release to the outer one.
            if (objects is null || objects == outer) return;
            // All are released before any takes a step, so a step finds its fellow objects running
            // too.
            foreach (SceneObject sceneObject in objects) sceneObject.IsHeld = false;
            foreach (SceneObject sceneObject in objects) sceneObject.SyncComponents();
        }
    }
}
