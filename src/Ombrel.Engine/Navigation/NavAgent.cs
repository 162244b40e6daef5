namespace Ombrel.Engine;

/// <summary>
/// Walks its object over the navigation mesh, round other agents. Writing to the transform moves the agent. While it is switched off or
/// off the mesh, calls do nothing.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>The top speed, in units per second.</summary>
    public float Speed = 3.5f;

    /// <summary>Units per second squared.</summary>
    public float Acceleration = 8f;

    /// <summary>Degrees per second.</summary>
    public float AngularSpeed = 120f;

    /// <summary>How far before the end of its path it stops.</summary>
    public float StoppingDistance;

    /// <summary>Slows down in time for the end of the path.</summary>
    public bool AutoBraking = true;

    /// <summary>How high the object rides over the mesh.</summary>
    public float BaseOffset;

    /// <summary>The room that it keeps from other agents.</summary>
    public float Radius = 0.5f;

    /// <summary>Agents whose heights do not overlap pass each other freely.</summary>
    public float Height = 2f;

    /// <summary>Whether it steers round other agents and is in their way.</summary>
    public bool Avoidance = true;

    /// <summary>The lower number has the right of way.</summary>
    public int AvoidancePriority = 50;

    /// <summary>Whether the transform follows <see cref="NextPosition"/>.</summary>
    public bool UpdatePosition = true;

    /// <summary>Whether the transform turns to face the way that it walks.</summary>
    public bool UpdateRotation = true;

    private const float ArrivalDistance = 0.02f;

    private NavWorld? m_World;
    private NavRoute? m_Route;

    /// <summary>The mesh that it stands on, and where.</summary>
    private NavMesh? m_Mesh;

    private Vector3 m_Ground;

    /// <summary>The transform's position when the agent last looked, and the mesh at that time: a change in either places it anew.</summary>
    private (Vector3 Position, NavMesh? Mesh) m_Seen;

    public bool IsOnNavMesh => Settle();

    /// <summary>A stopped agent brakes and stands, keeping its path.</summary>
    [NotCloned]
    public bool IsStopped { get; set; }

    [NotCloned]
    public Vector3 Velocity
    {
        get;
        set => field = Finite.Accept(value, this, "velocity") ? value : field;
    }

    /// <summary>The velocity that its path asks for, before avoidance and acceleration.</summary>
    public Vector3 DesiredVelocity { get; private set; }

    /// <summary>The end of its path; where it stands when it has none.</summary>
    [NotCloned]
    public Vector3 Destination
    {
        get => HasPath || PathPending ? m_Route!.End : Transform.Position;
        set => SetDestination(value);
    }

    public bool HasPath => m_Route is { HasPath: true };

    /// <summary>True while its search waits for a less busy frame.</summary>
    public bool PathPending => m_Route is { IsPending: true };

    public NavPathStatus PathStatus => Settle() ? m_Route!.Status : NavPathStatus.Invalid;

    /// <summary>Along the path; 0 without one.</summary>
    public float RemainingDistance => Settle() ? m_Route!.Remaining(m_Ground) : 0f;

    /// <summary>Where the agent is, which the transform follows unless <see cref="UpdatePosition"/> is off.</summary>
    [NotCloned]
    public Vector3 NextPosition
    {
        get => Settle() ? m_Ground + Vector3.UnitY * BaseOffset : Transform.Position;
        set => Move(value - NextPosition);
    }

    /// <summary>Heads for a point, or as near to it as can be reached. Cheap enough to call every frame.</summary>
    public bool SetDestination(Vector3 destination)
    {
        if (!Finite.Accept(destination, this, "destination") || !Settle())
            return false;
        m_Route!.Aim(m_Ground, destination);
        return true;
    }

    public void ResetPath() => m_Route?.Clear();

    /// <summary>Finds the way to a point without taking it.</summary>
    public bool CalculatePath(Vector3 destination, NavPath path)
    {
        path.Clear();
        return Settle() && Navigation.CalculatePath(m_Ground, destination, path);
    }

    /// <summary>Jumps to a point and forgets its path. False when there is no mesh near it.</summary>
    public bool Warp(Vector3 position)
    {
        if (!Finite.Accept(position, this, "position"))
            return false;
        Transform.Position = position;
        Forget();
        if (!Settle())
            return false;
        Place(NavMesh.Flat(m_Ground));
        return true;
    }

    /// <summary>Shifts the agent, sliding along the borders of the mesh.</summary>
    public void Move(Vector3 offset)
    {
        if (Finite.Accept(offset, this, "move") && Settle())
            Place(m_Mesh!.Slide(NavMesh.Flat(m_Ground), NavMesh.Flat(offset)));
    }

    /// <summary>Works out where it wants to go this frame. False when it is not on the mesh.</summary>
    internal bool Plan(float delta, out Walker walker)
    {
        walker = default;
        if (!Settle())
            return false;
        var speed = Speed > 0f ? MathF.Min(Speed, 1e4f) : 0f;
        m_Route!.Follow(m_Ground, speed * delta);
        var remaining = m_Route.Remaining(m_Ground);
        if (HasPath && !PathPending && remaining <= ArrivalDistance)
        {
            m_Route.Finish();
            Velocity = AutoBraking ? Vector3.Zero : Velocity;
        }

        var desired = Vector3.Zero;
        if (HasPath && !IsStopped && remaining > StoppingDistance)
        {
            var braking = AutoBraking ? MathF.Sqrt(1.6f * MathF.Max(0f, Acceleration) * (remaining - StoppingDistance + ArrivalDistance)) : speed;
            desired = (m_Route.NextCorner - m_Ground).WithY(0f).Normalized * MathF.Min(MathF.Min(speed, braking), remaining / delta);
        }

        DesiredVelocity = desired;
        walker = new Walker(this, m_Ground, remaining);
        return true;
    }

    /// <summary>Takes the frame's step.</summary>
    internal void Walk(Vector2 position, Vector2 velocity, float delta)
    {
        Velocity = new Vector3(velocity.X, 0f, velocity.Y);
        Place(position);
        if (!UpdateRotation || DesiredVelocity == Vector3.Zero)
            return;

        // Leaning towards the path keeps a jostled agent from spinning on the spot.
        var heading = Velocity + DesiredVelocity;
        if (heading.LengthSquared() < 1e-6f)
            return;
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z));
        if (MathF.Abs(Quaternion.Dot(facing, Transform.Rotation)) < 0.999999f)
            Transform.Rotation = Quaternion.RotateTowards(Transform.Rotation, facing, AngularSpeed * delta);
    }

    protected override void OnEnable()
    {
        m_World = NavWorld.Current;
        m_Route ??= new NavRoute(m_World);
        m_World.Crowd.Add(this);
        IsStopped = false;
    }

    protected override void OnDisable()
    {
        m_World?.Crowd.Remove(this);
        m_World = null;
        Forget();
    }

    private void Forget()
    {
        ResetPath();
        (m_Mesh, m_Seen) = (null, default);
        Velocity = DesiredVelocity = Vector3.Zero;
    }

    /// <summary>Finds its footing again if its transform was written or the mesh has changed. True when it stands on the mesh.</summary>
    private bool Settle()
    {
        if (m_World?.Mesh is not { } mesh)
            return false;
        var position = Transform.Position;
        if (m_Seen.Mesh == mesh && (position == m_Seen.Position || (!UpdatePosition && m_Mesh != null)))
            return m_Mesh != null;

        var (before, meshBefore) = (m_Ground, m_Mesh);
        m_Seen = (position, mesh);
        m_Mesh = mesh.Nearest(position - Vector3.UnitY * BaseOffset, NavWorld.SnapDistance, out m_Ground) ? mesh : null;
        if (m_Mesh == null)
            ResetPath();
        else if (meshBefore != mesh || !mesh.CanSee(NavMesh.Flat(before), NavMesh.Flat(m_Ground)))
            m_Route!.Reroute(m_Ground);
        return m_Mesh != null;
    }

    private void Place(Vector2 point)
    {
        m_Ground = m_Mesh!.Lift(point);
        var position = m_Ground + Vector3.UnitY * BaseOffset;
        if (!UpdatePosition || position == Transform.Position)
            return;
        Transform.Position = position;
        m_Seen.Position = Transform.Position;
    }
}
