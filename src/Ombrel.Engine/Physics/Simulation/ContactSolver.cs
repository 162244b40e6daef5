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
    private const float CornerReach = 0.01f;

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
        var (own, theirs) = (mover.Collider.Material, other.Collider.Material);
        var second = other.Body is { IsDynamic: true } body ? Enter(body) : m_World.NullBody;
        var pair = new Pair(Enter(mover.Body!), second, touch.Normal, own.FrictionWith(theirs), own.BounceWith(theirs));
        var canTip = moverPiece.Kind != ConvexKind.Sphere && otherPiece.Kind != ConvexKind.Sphere && mover.Body!.CanTurn;
        var corners = 0;
        if (canTip)
            corners = AddCorners(pair, moverPiece, otherPiece, touch, isMover: true) + AddCorners(pair, otherPiece, moverPiece, touch, isMover: false);

        // A touch with a hair's gap counts as closed, or a resting body would hop between falling and standing.
        if (corners < 4)
            AddPoint(pair, touch.Point - touch.Normal * MathF.Min(touch.Gap, 0f), touch.Point);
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
        var rotation = body.CanTurn ? (Quaternion)solved.Orientation : body.Rotation;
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

    /// <summary>Adds the corners of one solid that rest on the other, or nearly, so that a crate lies on its face and not on one point of it.</summary>
    private int AddCorners(in Pair pair, in Convex solid, in Convex against, in Separation touch, bool isMover)
    {
        var towards = isMover ? touch.Normal : -touch.Normal;
        var surface = isMover ? touch.Point : touch.Point - touch.Normal * touch.Gap;
        var added = 0;
        for (var i = 0; i < solid.CornerCount; i++)
        {
            var corner = solid.Corner(i) + towards * solid.Radius;
            var gap = Vector3.Dot(surface - corner, towards);
            var foot = corner + towards * gap;
            if (gap > CornerReach || against.WayToCore(foot).Length() > against.Radius + CornerReach)
                continue;
            AddPoint(pair, isMover ? corner : foot, isMover ? foot : corner);
            added++;
        }

        return added;
    }

    /// <summary>Each point gets an arbiter of its own: without a persistent manifold, an arbiter keeps only the last point given.</summary>
    private void AddPoint(in Pair pair, Vector3 onFirst, Vector3 onSecond)
    {
        m_World.GetOrCreateArbiter(++m_Contacts, ulong.MaxValue, pair.First, pair.Second, out var arbiter);
        arbiter.Handle.Data.Friction = pair.Friction;
        arbiter.Handle.Data.Restitution = pair.Bounce;
        m_World.RegisterContact(arbiter, onFirst, onSecond, pair.Normal);
    }

    private SolverBody Enter(RigidBody body)
    {
        if (body.Solved != null)
            return body.Solved;
        if (m_Pool.Count == m_Bodies.Count)
            m_Pool.Add(m_World.CreateRigidBody());

        var solved = body.Solved = m_Pool[m_Bodies.Count];
        var (balance, inertia) = body.Measure();

        // A body that cannot turn needs no balance point, and is spared the rounding of going there and back.
        if (!body.CanTurn)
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

    private readonly record struct Pair(SolverBody First, SolverBody Second, Vector3 Normal, float Friction, float Bounce);
}
