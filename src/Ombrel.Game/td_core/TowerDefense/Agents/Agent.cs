namespace TowerDefense;

/// <summary>An enemy that walks the route from node to node, counted by the hub from <see cref="Initialize"/> to <see cref="Remove"/>.</summary>
public abstract class Agent : Targetable
{
    /// <summary>Seconds that a removed agent stays in view, for its fall, before it is pooled.</summary>
    public const float PoolingDelay = 2f;

    /// <summary>Where, and how large, effects attached to this enemy are shown.</summary>
    public Vector3 appliedEffectOffset;
    public float appliedEffectScale = 1f;

    protected NavAgent m_NavMeshAgent = null!;
    protected Node? m_CurrentNode;
    protected Vector3 m_Destination;

    private LevelManager? m_LevelManager;
    private bool m_IsRemoved;

    /// <summary>Raised once, with the last node, at the end of the route.</summary>
    public event Action<Node>? destinationReached;

    public enum State
    {
        OnCompletePath,
        OnPartialPath,
        Attacking,
        PushingThrough,
        PathComplete,
    }

    public State state { get; set; }

    /// <summary>The unhindered speed that slows scale from: the navigation speed with which this life began.</summary>
    public float originalMovementSpeed { get; set; }

    /// <summary>While set, as during a stun, neither the agent nor a slow restarts its walk or its animation.</summary>
    public bool IsHeld { get; set; }

    [NotCloned]
    public NavAgent navMeshNavMeshAgent { get => m_NavMeshAgent; set => m_NavMeshAgent = value; }

    /// <summary>The node that the agent is heading for.</summary>
    public Node? CurrentNode => m_CurrentNode;

    public override Vector3 velocity => m_NavMeshAgent.Velocity;

    public virtual bool isPathBlocked => m_NavMeshAgent.PathStatus == NavPathStatus.Partial;

    public virtual bool isAtDestination => m_NavMeshAgent.RemainingDistance <= m_NavMeshAgent.StoppingDistance;

    protected bool IsNavigating => m_NavMeshAgent.Enabled && m_NavMeshAgent.IsOnNavMesh;

    protected State WalkingState => isPathBlocked ? State.OnPartialPath : State.OnCompletePath;

    public virtual void SetNode(Node? node) => m_CurrentNode = node;

    /// <summary>Starts a life, after the agent has been placed and configured. The spawn node's trigger then sends it on its way.</summary>
    public virtual void Initialize()
    {
        ResetPositionData();
        LazyLoad();
        (m_IsRemoved, IsHeld) = (false, false);
        originalMovementSpeed = m_NavMeshAgent.Speed;
        configuration.SetHealth(configuration.maxHealth);
        state = WalkingState;
        m_NavMeshAgent.Enabled = true;
        ResumeNavigation();
        m_LevelManager.Live()?.IncrementNumberOfEnemies();
    }

    /// <summary>Moves on from the node, if it is the one that the agent was heading for.</summary>
    public virtual void GetNextNode(Node? currentlyEnteredNode)
    {
        if (m_CurrentNode != currentlyEnteredNode || m_IsRemoved) return;

        if (m_CurrentNode == null)
        {
            Log.Error("Cannot find current node");
        }
        else if (m_CurrentNode.GetNextNode() is { } next)
        {
            SetNode(next);
            MoveToNode();
        }
        else
        {
            StopNavigation();
            HandleDestinationReached();
        }
    }

    /// <summary>Heads for a random point of the current node's area.</summary>
    public virtual void MoveToNode()
    {
        if (m_CurrentNode == null) return;

        m_Destination = m_CurrentNode.GetRandomPointInNodeArea().WithY(m_CurrentNode.Transform.Position.Y);
        NavigateTo(m_Destination);
    }

    public virtual void HandleDestinationReached()
    {
        state = State.PathComplete;
        if (m_CurrentNode != null) destinationReached?.Invoke(m_CurrentNode);
    }

    /// <summary>Lets the navigation agent walk again, unless the agent is held.</summary>
    public void ResumeNavigation()
    {
        if (IsNavigating && !IsHeld) m_NavMeshAgent.IsStopped = false;
    }

    /// <summary>Takes the agent out of the battle, once a life, and gives it back to its pool a little later.</summary>
    public override void Remove()
    {
        if (m_IsRemoved) return;

        m_IsRemoved = true;
        base.Remove();
        m_LevelManager.Live()?.DecrementNumberOfEnemies();
        Get<EnemyWaveTracker>()?.OnEnemyRemoved();
        StopNavigation();
        m_NavMeshAgent.Enabled = false;
        m_NavMeshAgent.Speed = originalMovementSpeed;
        if (Owner.ActiveInHierarchy) StartRoutine(PoolLater());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LazyLoad();
        m_NavMeshAgent.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (m_IsRemoved) return;

        PathUpdate();
        if (state == State.Attacking || !IsNavigating || m_NavMeshAgent.PathPending || (m_NavMeshAgent.HasPath && !isAtDestination)) return;

        float reach = m_NavMeshAgent.StoppingDistance;
        bool hasArrived = Vector3.DistanceSquared(Transform.Position, m_Destination) <= reach * reach;
        if (hasArrived && m_CurrentNode != null && m_CurrentNode.GetNextNode() != null) GetNextNode(m_CurrentNode);
        else m_NavMeshAgent.SetDestination(m_Destination);
    }

    // The velocity is the navigation agent's, so there is nothing to measure.
    protected override void OnFixedStep()
    {
    }

    public virtual void NavigateTo(Vector3 nextPoint)
    {
        LazyLoad();
        if (IsNavigating) m_NavMeshAgent.SetDestination(nextPoint);
    }

    protected virtual void LazyLoad()
    {
        if (m_NavMeshAgent is null)
        {
            m_NavMeshAgent = Owner.Require<NavAgent>();
            originalMovementSpeed = m_NavMeshAgent.Speed;
        }
        if (m_LevelManager == null) m_LevelManager = LevelManager.instance;
    }

    protected virtual void OnCompletePathUpdate()
    {
        if (isPathBlocked) state = State.OnPartialPath;
    }

    /// <summary>One frame of the subclass's state machine.</summary>
    protected abstract void PathUpdate();

    protected abstract void OnPartialPathUpdate();

    protected void StopNavigation()
    {
        if (IsNavigating) m_NavMeshAgent.IsStopped = true;
    }

    private IEnumerator<Wait> PoolLater()
    {
        yield return Wait.Seconds(PoolingDelay);
        Poolable.TryPool(Owner);
    }
}
