namespace Ombrel.Engine;

/// <summary>
/// Moves all agents together. Each gives way to those who go first, stepping aside or queueing; whatever overlap remains is then pushed
/// apart. An agent that stands is never shoved by one that walks.
/// </summary>
internal sealed class Crowd
{
    /// <summary>The gap at which an agent starts to mind another.</summary>
    private const float Lookahead = 0.6f;

    /// <summary>An agent closes a gap no faster than it would in this many seconds.</summary>
    private const float Headway = 0.25f;

    /// <summary>The fastest that an overlap is undone, in units per second, so that agents spawned on one spot drift apart.</summary>
    private const float PushSpeed = 8f;

    private const int Passes = 2;

    private readonly List<NavAgent> m_Agents = [];
    private readonly NeighbourGrid m_Grid = new();
    private Walker[] m_Walkers = new Walker[64];

    public List<NavPost> Posts { get; } = [];

    public int Count => m_Agents.Count;

    public void Add(NavAgent agent) => m_Agents.Add(agent);

    public void Remove(NavAgent agent) => m_Agents.Remove(agent);

    public void Step(NavMesh mesh, float delta)
    {
        var walkers = Plan(delta);
        var pairs = m_Grid.FindPairs(walkers, Lookahead);
        ChooseVelocities(walkers, pairs, delta);
        foreach (ref var walker in walkers)
            walker.Position = mesh.Slide(walker.Position, walker.Velocity * delta);
        for (var pass = 0; pass < Passes; pass++)
            Untangle(walkers, pairs, mesh, PushSpeed * delta / Passes);
        foreach (var post in Posts)
            KeepOff(walkers, post, mesh, PushSpeed * delta);
        foreach (ref var walker in walkers)
            walker.Agent.Walk(walker.Position, walker.Velocity, delta);
        walkers.Clear();
    }

    private static void ChooseVelocities(Span<Walker> walkers, ReadOnlySpan<(int, int)> pairs, float delta)
    {
        foreach (var (leader, follower) in pairs)
        {
            if (!walkers[follower].IsStanding)
                GiveWay(ref walkers[follower], walkers[leader]);
        }

        foreach (ref var walker in walkers)
            Accelerate(ref walker, delta);
        foreach (var (leader, follower) in pairs)
            Bump(ref walkers[follower], walkers[leader]);
        foreach (var (leader, follower) in pairs)
            HaltIfWedged(ref walkers[leader], ref walkers[follower]);
    }

    private static void Untangle(Span<Walker> walkers, ReadOnlySpan<(int, int)> pairs, NavMesh mesh, float longestPush)
    {
        foreach (var (leader, follower) in pairs)
            PushApart(ref walkers[leader], ref walkers[follower], leader + follower);
        foreach (ref var walker in walkers)
        {
            walker.Position = mesh.Slide(walker.Position, Limit(walker.Push, longestPush));
            walker.Push = Vector2.Zero;
        }
    }

    private static void KeepOff(Span<Walker> walkers, NavPost post, NavMesh mesh, float longestPush)
    {
        var centre = NavMesh.Flat(post.Transform.Position);
        foreach (ref var walker in walkers)
        {
            if (!walker.IsStanding || walker.Radius == 0f)
                continue;
            var offset = walker.Position - centre;
            var reach = walker.Radius + post.Radius;
            if (offset.LengthSquared() >= reach * reach)
                continue;
            var distance = offset.Length();
            var away = distance > 1e-4f ? offset / distance : Vector2.UnitX;
            walker.Position = mesh.Slide(walker.Position, away * MathF.Min(reach - distance, longestPush));
        }
    }

    /// <summary>Walking into someone stops an agent at once, whatever its acceleration: so no pressure builds up from the back of a queue.</summary>
    private static void Bump(ref Walker follower, in Walker leader)
    {
        var offset = leader.Position - follower.Position;
        var reach = follower.Radius + leader.Radius;
        var closing = Vector2.Dot(follower.Velocity, offset);
        if (closing > 0f && offset.LengthSquared() < reach * reach * 0.95f)
            follower.Velocity -= offset * (closing / offset.LengthSquared());
    }

    /// <summary>Deep in another agent, not even the right of way lets one press on, until the two have been pushed apart.</summary>
    private static void HaltIfWedged(ref Walker a, ref Walker b)
    {
        var offset = b.Position - a.Position;
        var limit = (a.Radius + b.Radius) * 0.88f;
        if (offset.LengthSquared() >= limit * limit)
            return;
        if (Vector2.Dot(a.Velocity, offset) > 0.01f)
            a.Velocity = Vector2.Zero;
        if (Vector2.Dot(b.Velocity, offset) < -0.01f)
            b.Velocity = Vector2.Zero;
    }

    private Span<Walker> Plan(float delta)
    {
        if (m_Walkers.Length < m_Agents.Count)
            m_Walkers = new Walker[m_Agents.Count * 2];
        var count = 0;
        foreach (var agent in m_Agents)
        {
            if (agent.Plan(delta, out m_Walkers[count]))
                count++;
        }

        return m_Walkers.AsSpan(0, count);
    }

    /// <summary>Turns the part of a velocity that would run into the leader into a step to the side.</summary>
    private static void GiveWay(ref Walker follower, in Walker leader)
    {
        var offset = leader.Position - follower.Position;
        var distance = offset.Length();
        if (distance < 1e-4f)
            return;
        var towards = offset / distance;
        var gap = MathF.Max(0f, distance - follower.Radius - leader.Radius);
        var excess = Vector2.Dot(follower.Steering - leader.Velocity, towards) - gap / Headway;
        if (excess <= 0f)
            return;

        var aside = new Vector2(towards.Y, -towards.X);
        var lean = Vector2.Dot(aside, follower.Desired + follower.Velocity);
        follower.Steering += ((lean >= 0f ? aside : -aside) * 0.7f - towards) * excess;
    }

    private static void Accelerate(ref Walker walker, float delta)
    {
        var change = Limit(walker.Steering, walker.Desired.Length()) - walker.Velocity;
        walker.Velocity += Limit(change, walker.Agent.Acceleration > 0f ? walker.Agent.Acceleration * delta : 0f);
    }

    private static void PushApart(ref Walker leader, ref Walker follower, int seed)
    {
        var offset = follower.Position + follower.Push - leader.Position - leader.Push;
        var reach = leader.Radius + follower.Radius;
        if (offset.LengthSquared() >= reach * reach)
            return;
        var distance = offset.Length();
        var push = (distance > 1e-4f ? offset / distance : new Vector2(MathF.Cos(seed * 2.4f), MathF.Sin(seed * 2.4f))) * (reach - distance);
        var leadersShare = leader.IsStanding == follower.IsStanding ? 0.45f : 0f;
        leader.Push -= push * leadersShare;
        follower.Push += push * (1f - leadersShare);
    }

    private static Vector2 Limit(Vector2 vector, float length) => vector.LengthSquared() > length * length ? vector * (length / vector.Length()) : vector;
}
