namespace Ombrel.Engine;

/// <summary>
/// Moves its object by velocity, forces and contacts, with the colliders on it and below it as its shape. Every body is swept, so none
/// passes through a wall at any speed. Writing to the transform beats the simulation.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>The share of its velocity that the body loses in a second.</summary>
    public float Drag;

    public float AngularDrag = 0.05f;

    public bool UseGravity = true;

    public FrozenAxes Frozen;

    /// <summary>Shows the body between its last two steps, so that it moves smoothly at any frame rate.</summary>
    public bool Interpolate = true;

    /// <summary>The balance point in the body's own space; none takes the middle of its solids.</summary>
    public Vector3? CenterOfMass;

    private PhysicsWorld? m_World;
    private BodyPose? m_Pose;
    private Vector3 m_Acceleration;
    private Vector3 m_AngularAcceleration;

    public float Mass
    {
        get;
        set => field = value > 1e-6f && float.IsFinite(value) ? value : 1e-6f;
    } = 1f;

    /// <summary>A kinematic body is moved by code alone: it pushes others and is never pushed.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (value)
                Halt();
            m_World?.Dynamics.Enlist(this, IsDynamic);
        }
    }

    /// <summary>Units per second. Always zero on a kinematic body.</summary>
    [NotCloned]
    public Vector3 Velocity
    {
        get;
        set => field = IsKinematic ? Vector3.Zero : Finite.Accept(value, this, "velocity") ? value : field;
    }

    /// <summary>Radians per second about each world axis.</summary>
    [NotCloned]
    public Vector3 AngularVelocity
    {
        get;
        set => field = IsKinematic ? Vector3.Zero : Finite.Accept(value, this, "angular velocity") ? value : field;
    }

    /// <summary>Where the simulation has the body, which is up to one step ahead of what its transform shows.</summary>
    [NotCloned]
    public Vector3 Position
    {
        get => IsDynamic ? Pose.Read().Position : Transform.Position;
        set => Transform.Position = value;
    }

    [NotCloned]
    public Quaternion Rotation
    {
        get => IsDynamic ? Pose.Read().Rotation : Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public Vector3 WorldCenterOfMass => Position + Vector3.Transform(Measure().Center, Rotation);

    internal bool IsDynamic => m_World != null && !IsKinematic;

    internal bool CanTurn => (Frozen & FrozenAxes.Rotation) != FrozenAxes.Rotation;

    internal BodyPose Pose => m_Pose ??= new BodyPose(Transform);

    /// <summary>The live colliders that it carries.</summary>
    internal List<ColliderProxy> Colliders { get; } = [];

    internal Jitter2.Dynamics.RigidBody? Solved { get; set; }

    internal bool IsEnlisted { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !Finite.Accept(force, this, "force"))
            return;
        var change = mode is ForceMode.Force or ForceMode.Impulse ? force / Mass : force;
        if (mode is ForceMode.Force or ForceMode.Acceleration)
            m_Acceleration += change;
        else
            Velocity += change;
    }

    /// <summary>Adds a force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, Rotation), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !Finite.Accept(torque, this, "torque"))
            return;
        var change = torque;
        if (mode is ForceMode.Force or ForceMode.Impulse)
            change = Vector3.Transform(Vector3.Transform(torque, Quaternion.Conjugate(Rotation)) / Measure().Inertia, Rotation);
        if (mode is ForceMode.Force or ForceMode.Acceleration)
            m_AngularAcceleration += change;
        else
            AngularVelocity += change;
    }

    /// <summary>Pushes at a point in the world, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !Finite.Accept(force, this, "force") || !Finite.Accept(position, this, "point of force"))
            return;
        AddForce(force, mode);
        var torque = Vector3.Cross(position - WorldCenterOfMass, mode is ForceMode.Force or ForceMode.Impulse ? force : force * Mass);
        AddTorque(torque, mode is ForceMode.Force or ForceMode.Acceleration ? ForceMode.Force : ForceMode.Impulse);
    }

    /// <summary>Pushes away from a blast, fading to nothing at its radius (0: no fading). Lift aims it as if from that much lower.</summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float lift = 0f, ForceMode mode = ForceMode.Force)
    {
        var balance = WorldCenterOfMass;
        var nearest = balance;
        for (var i = 0; i < Colliders.Count; i++)
        {
            var point = Colliders[i].IsTrigger ? nearest : Colliders[i].Collider.ClosestPoint(center);
            if (Vector3.DistanceSquared(point, center) < Vector3.DistanceSquared(nearest, center))
                nearest = point;
        }

        var strength = radius > 0f ? MathF.Max(0f, 1f - Vector3.Distance(nearest, center) / radius) : 1f;
        var away = balance - center + Vector3.UnitY * lift;
        AddForceAtPosition((away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.UnitY) * force * strength, nearest, mode);
    }

    /// <summary>The velocity of the part of the body that is at a point in the world.</summary>
    public Vector3 PointVelocity(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCenterOfMass);

    /// <summary>Applies gravity, the forces gathered since the last step, drag and the frozen axes.</summary>
    internal void Accelerate(Vector3 gravity, float step)
    {
        var frozen = (int)Frozen;
        Velocity = (Velocity + (UseGravity ? m_Acceleration + gravity : m_Acceleration) * step) * MathF.Max(0f, 1f - Drag * step) * FreeAxes(frozen);
        AngularVelocity = (AngularVelocity + m_AngularAcceleration * step) * MathF.Max(0f, 1f - AngularDrag * step) * FreeAxes(frozen >> 3);
        m_Acceleration = m_AngularAcceleration = Vector3.Zero;

        static Vector3 FreeAxes(int bits) => new(~bits & 1, ~bits >> 1 & 1, ~bits >> 2 & 1);
    }

    /// <summary>The balance point and the inertia in the body's own axes, taking its solids as the one box that holds them.</summary>
    internal (Vector3 Center, Vector3 Inertia) Measure()
    {
        m_World?.Colliders.Refresh();
        var toBody = Quaternion.Conjugate(Transform.Rotation);
        Extent? whole = null;
        foreach (var collider in Colliders)
        {
            if (collider.IsTrigger || collider.Pieces.Length == 0)
                continue;
            var shape = collider.Collider.BuildShape();
            shape.Center = Vector3.Transform(shape.Center - Transform.Position, toBody);
            (shape.X, shape.Y, shape.Z) = (Vector3.Transform(shape.X, toBody), Vector3.Transform(shape.Y, toBody), Vector3.Transform(shape.Z, toBody));
            whole = whole?.Joined(shape.Extent) ?? shape.Extent;
        }

        var size = Vector3.Max(whole?.Size ?? Vector3.One, new Vector3(0.05f));
        return (CenterOfMass ?? whole?.Center ?? Vector3.Zero, (new Vector3(size.LengthSquared()) - size * size) * (Mass / 12f));
    }

    protected override void OnEnable()
    {
        m_World = PhysicsWorld.Current;
        m_World.Dynamics.Enlist(this, IsDynamic);
        var colliders = m_World.ScratchColliders;
        Owner.CollectInChildren(colliders);
        foreach (var collider in colliders)
            collider.Proxy?.FindBody();
        colliders.Clear();
    }

    protected override void OnDisable()
    {
        m_World?.Dynamics.Enlist(this, false);
        m_World = null;
        Halt();
        for (var i = Colliders.Count - 1; i >= 0; i--)
            Colliders[i].FindBody(without: this);
    }

    private void Halt() => Velocity = AngularVelocity = m_Acceleration = m_AngularAcceleration = Vector3.Zero;
}
