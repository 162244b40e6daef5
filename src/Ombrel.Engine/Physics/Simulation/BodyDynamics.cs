namespace Ombrel.Engine;

/// <summary>Moves the bodies that are not kinematic: accelerate, find what touches, solve, then sweep each along its way.</summary>
internal sealed class BodyDynamics(ColliderIndex index, ContactTracker contacts) : IDisposable
{
    /// <summary>Solids this close are touching.</summary>
    private const float ContactGap = 0.003f;

    private readonly List<RigidBody> m_Bodies = [];
    private readonly List<ColliderProxy> m_Near = [];
    private readonly List<(Vector3 Position, Quaternion Rotation)> m_Targets = [];
    private ContactSolver? m_Solver;

    public void Enlist(RigidBody body, bool enlisted)
    {
        if (body.IsEnlisted == enlisted)
            return;
        body.IsEnlisted = enlisted;
        if (!enlisted)
        {
            m_Bodies.Remove(body);
            return;
        }

        body.Pose.Reset();
        m_Bodies.Add(body);
    }

    /// <summary>Puts every body's transform a share of the way from its last step to its newest.</summary>
    public void Show(float share)
    {
        foreach (var body in m_Bodies)
            body.Pose.Show(body.Interpolate ? share : 1f);
    }

    public void Step(Vector3 gravity, float step)
    {
        Show(1f);
        index.Refresh();
        foreach (var body in m_Bodies)
            body.Accelerate(gravity, step);
        foreach (var body in m_Bodies)
        {
            foreach (var collider in body.Colliders)
                FindContacts(collider);
        }

        m_Solver?.Solve(step);
        m_Targets.Clear();
        foreach (var body in m_Bodies)
            m_Targets.Add(body.Solved != null ? m_Solver!.Collect(body) : Coast(body, step));
        m_Solver?.Clear();

        // Transforms are written only after every sweep, so that all sweeps see the same moment.
        for (var i = 0; i < m_Bodies.Count; i++)
            m_Targets[i] = (Sweep(m_Bodies[i], m_Targets[i].Position, step), m_Targets[i].Rotation);
        for (var i = 0; i < m_Bodies.Count; i++)
            m_Bodies[i].Pose.Advance(m_Targets[i].Position, m_Targets[i].Rotation);
    }

    public void Dispose() => m_Solver?.Dispose();

    private static (Vector3, Quaternion) Coast(RigidBody body, float step)
    {
        var (position, rotation) = body.Pose.Read();
        position += body.Velocity * step;
        var spin = body.AngularVelocity.Length();
        if (spin < 1e-6f)
            return (position, rotation);
        var turned = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(body.AngularVelocity / spin, spin * step) * rotation);
        var balance = body.Measure().Center;
        return (position + Vector3.Transform(balance, rotation) - Vector3.Transform(balance, turned), turned);
    }

    private static bool IsSolid(ColliderProxy collider) => !collider.IsTrigger && collider.Tree != null;

    private void FindContacts(ColliderProxy mover)
    {
        if (!IsSolid(mover))
            return;
        index.Find(mover.Extent.Grown(ContactGap), index.LayersMetBy(mover), m_Near);
        foreach (var other in m_Near)
        {
            var isTheirPair = other.Body is { IsDynamic: true } && other.Id < mover.Id;
            if (other.IsTrigger || isTheirPair || !mover.Meets(other, index.Table))
                continue;
            foreach (ref var piece in mover.Pieces.AsSpan())
                FindContacts(mover, piece, other);
        }
    }

    private void FindContacts(ColliderProxy mover, in Convex piece, ColliderProxy other)
    {
        var reach = piece.Extent.Grown(ContactGap);
        foreach (ref var otherPiece in other.Pieces.AsSpan())
        {
            if (!otherPiece.Extent.Touches(reach) || ConvexTests.Separate(piece, otherPiece) is not { Gap: <= ContactGap } touch)
                continue;
            contacts.Note(mover, other, touch.Point, touch.Normal);
            (m_Solver ??= new ContactSolver()).Add(mover, piece, other, otherPiece, touch);
        }
    }

    /// <summary>
    /// How far a body gets towards a position. It stops on the first solid in its way and keeps its velocity, for the next step's solver to
    /// answer. A slow body slides on for the rest of the step, so that a walker never stutters on landing or at a seam.
    /// </summary>
    private Vector3 Sweep(RigidBody body, Vector3 target, float step)
    {
        var start = body.Position;
        var moved = Vector3.Zero;
        var motion = target - start;
        for (var turn = 0; turn < 3 && motion.LengthSquared() > 1e-12f; turn++)
        {
            if (FirstObstacle(body, moved, motion, turn == 0 ? step : 0f) is not var (mover, other, share, hit))
                return turn == 0 ? target : start + moved + motion;
            contacts.Note(mover, other, hit.Point, -hit.Normal);
            moved += motion * share;
            if (motion.Length() > mover.Pieces[0].Thickness)
                break;
            motion *= 1f - share;
            motion -= hit.Normal * MathF.Min(0f, Vector3.Dot(motion, hit.Normal));
        }

        return start + moved;
    }

    private Obstacle? FirstObstacle(RigidBody body, Vector3 moved, Vector3 motion, float step)
    {
        Obstacle? first = null;
        foreach (var mover in body.Colliders)
        {
            if (!IsSolid(mover))
                continue;
            index.Find(mover.Extent.Swept(moved).Swept(motion), index.LayersMetBy(mover), m_Near);
            foreach (var other in m_Near)
            {
                if (other.IsTrigger || !mover.Meets(other, index.Table))
                    continue;
                var relative = motion - (other.Body?.Velocity ?? Vector3.Zero) * step;
                var length = relative.Length();
                for (var i = 0; i < mover.Pieces.Length && length > 1e-6f; i++)
                {
                    var piece = mover.Pieces[i];
                    piece.Center += moved;

                    if (RunsInto(piece, relative / length, length, other, out var hit) && hit.Distance / length < (first?.Share ?? 2f))
                        first = new Obstacle(mover, other, hit.Distance / length, hit);
                }
            }
        }

        return first;
    }

    private static bool RunsInto(in Convex piece, Vector3 direction, float length, ColliderProxy other, out CastHit hit)
    {
        // Grazing a surface that the body already rides on is the solver's business.
        if (other.Cast(piece, direction, length, out hit) && -Vector3.Dot(direction, hit.Normal) * (length - hit.Distance) > ContactGap)
            return true;

        // A body that touches with a corner can pivot round it, but its middle must still not get through.
        var core = piece.Thickness / 2f;
        if (length <= core || !other.Cast(Convex.Sphere(piece.Center, 0f), direction, length + core, out hit))
            return false;
        hit = hit with { Distance = MathF.Max(0f, hit.Distance - core / MathF.Max(0.1f, -Vector3.Dot(direction, hit.Normal))) };
        return true;
    }

    private readonly record struct Obstacle(ColliderProxy Mover, ColliderProxy Other, float Share, CastHit Hit);
}
