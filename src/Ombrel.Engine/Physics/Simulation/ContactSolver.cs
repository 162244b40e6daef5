using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Ombrel.Engine;

/// <summary>
/// Resolves one step's contacts with Jitter2. Only bodies that touch something are handed over, without shapes, and nothing is kept from
/// step to step: so colliders can move, resize, vanish or be ignored at any time.
/// </summary>
internal sealed class ContactSolver : IDisposable
{
    private readonly Jitter2.World m_World = new()
    {
        Gravity = JVector.Zero,
        AllowDeactivation = false,
        PersistentContactManifold = false,
        SolverIterations = (10, 4),
    };

    private readonly List<SolverBody> m_Pool = [];
    private readonly List<(RigidBody Body, Vector3 Balance)> m_Bodies = [];
    private ulong m_Contacts;

    public void Add(ColliderProxy mover, in Convex moverPiece, ColliderProxy other, in Convex otherPiece, in Separation touch)
    {
        var first = Enter(mover.Body!);
        var second = other.Body is { IsDynamic: true } body ? Enter(body) : m_World.NullBody;
        m_World.GetOrCreateArbiter(++m_Contacts, ulong.MaxValue, first, second, out var arbiter);
        ref var contact = ref arbiter.Handle.Data;
        contact.Friction = mover.Collider.Material.FrictionWith(other.Collider.Material);
        contact.Restitution = mover.Collider.Material.BounceWith(other.Collider.Material);

        // A touch with a hair's gap counts as closed, or a resting body would hop between falling and standing.
        JVector normal = touch.Normal, onOther = touch.Point, onMover = touch.Point - touch.Normal * MathF.Min(touch.Gap, 0f);
        m_World.RegisterContact(arbiter, onMover, onOther, normal);
        if (moverPiece.Kind == ConvexKind.Sphere || otherPiece.Kind == ConvexKind.Sphere || mover.Body!.Frozen.HasFlag(FrozenAxes.Rotation))
            return;

        var manifold = default(CollisionManifold);
        manifold.BuildManifold(moverPiece, otherPiece, JQuaternion.Identity, JQuaternion.Identity, moverPiece.Center, otherPiece.Center, onMover, onOther, normal);
        for (var i = 0; i < manifold.Count; i++)
            m_World.RegisterContact(arbiter, manifold.ManifoldA[i], manifold.ManifoldB[i], normal);
    }

    public void Solve(float step)
    {
        if (m_Bodies.Count > 0)
            m_World.Step(step, multiThread: false);
    }

    /// <summary>Gives a body that touched something its new velocities, and says where the solver has moved it.</summary>
    public (Vector3 Position, Quaternion Rotation) Collect(RigidBody body)
    {
        var solved = body.Solved!;
        body.Velocity = solved.Velocity;
        body.AngularVelocity = solved.AngularVelocity;
        var rotation = body.Frozen.HasFlag(FrozenAxes.Rotation) ? body.Rotation : (Quaternion)solved.Orientation;
        var balance = m_Bodies[m_Pool.IndexOf(solved)].Balance;
        return ((Vector3)solved.Position - Vector3.Transform(balance, rotation), rotation);
    }

    public void Clear()
    {
        foreach (var (body, _) in m_Bodies)
        {
            body.Solved!.Velocity = body.Solved.AngularVelocity = JVector.Zero;
            body.Solved = null;
        }

        m_Bodies.Clear();
    }

    public void Dispose() => m_World.Dispose();

    private SolverBody Enter(RigidBody body)
    {
        if (body.Solved != null)
            return body.Solved;
        if (m_Pool.Count == m_Bodies.Count)
            m_Pool.Add(m_World.CreateRigidBody());

        var solved = body.Solved = m_Pool[m_Bodies.Count];
        var (balance, inertia) = body.Measure();

        // A body that cannot turn needs no balance point, and is spared the rounding of going there and back.
        if (body.Frozen.HasFlag(FrozenAxes.Rotation))
            balance = Vector3.Zero;
        m_Bodies.Add((body, balance));
        var inverse = JSymmetricMatrix.Identity;
        (inverse.M11, inverse.M22, inverse.M33) = (1f / inertia.X, 1f / inertia.Y, 1f / inertia.Z);
        solved.SetMassInertia(inverse, 1f / body.Mass, true);
        solved.Damping = (0f, 0f);
        solved.AllowedMotion = (MotionAxes)(FrozenAxes.All & ~body.Frozen);
        solved.Position = body.Position + Vector3.Transform(balance, body.Rotation);
        solved.Orientation = Quaternion.Normalize(body.Rotation);
        solved.Velocity = body.Velocity;
        solved.AngularVelocity = body.AngularVelocity;
        return solved;
    }
}
