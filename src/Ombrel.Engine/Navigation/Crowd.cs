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
    private const float PushSpeed = 6f;

    private readonly List<NavAgent> m_Agents = [];
    private readonly NeighbourGrid m_Grid = new();
    private Walker[] m_Walkers = new Walker[64];
    private Vector2[] m_Steering = new Vector2[64];

    public int Count => m_Agents.Count;

    public void Add(NavAgent agent) => m_Agents.Add(agent);

    public void Remove(NavAgent agent) => m_Agents.Remove(agent);

    public void Step(NavMesh mesh, float delta)
    {
        var walkers = Plan(delta);
        var pairs = m_Grid.FindPairs(walkers, Lookahead);
        foreach (var (a, b) in pairs)
        {
            var bGoesFirst = walkers[a].IsStanding != walkers[b].IsStanding ? walkers[b].IsStanding : walkers[b].Rank < walkers[a].Rank;
            var (follower, leader) = bGoesFirst ? (a, b) : (b, a);
            if (!walkers[follower].IsStanding)
                GiveWay(walkers[follower], walkers[leader], ref m_Steering[follower]);
        }

        for (var i = 0; i < walkers.Length; i++)
            Accelerate(ref walkers[i], m_Steering[i], delta);
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var (a, b) in pairs)
                PushApart(ref walkers[a], ref walkers[b], a + b, PushSpeed * delta / 2f);
        }

        foreach (ref var walker in walkers)
            walker.Agent.Walk(mesh.Slide(walker.Start, walker.Position - walker.Start), walker.Velocity, delta);
        walkers.Clear();
    }

    private Span<Walker> Plan(float delta)
    {
        if (m_Walkers.Length < m_Agents.Count)
            (m_Walkers, m_Steering) = (new Walker[m_Agents.Count * 2], new Vector2[m_Agents.Count * 2]);
        var count = 0;
        foreach (var agent in m_Agents)
        {
            if (!agent.Plan(delta, out m_Walkers[count]))
                continue;
            m_Steering[count] = m_Walkers[count].Desired;
            count++;
        }

        return m_Walkers.AsSpan(0, count);
    }

    /// <summary>Turns the part of a velocity that would run into the leader into a step to the side.</summary>
    private static void GiveWay(in Walker follower, in Walker leader, ref Vector2 steering)
    {
        var offset = leader.Position - follower.Position;
        var distance = offset.Length();
        if (distance < 1e-4f)
            return;
        var towards = offset / distance;
        var gap = MathF.Max(0f, distance - follower.Radius - leader.Radius);
        var excess = Vector2.Dot(steering - leader.Velocity, towards) - gap / Headway;
        if (excess <= 0f)
            return;

        var aside = new Vector2(towards.Y, -towards.X);
        var lean = Vector2.Dot(aside, follower.Desired + follower.Velocity);
        steering += ((lean >= 0f ? aside : -aside) * 0.7f - towards) * excess;
    }

    private static void Accelerate(ref Walker walker, Vector2 steering, float delta)
    {
        var change = Limit(steering, walker.Desired.Length()) - walker.Velocity;
        walker.Velocity += Limit(change, walker.Agent.Acceleration > 0f ? walker.Agent.Acceleration * delta : 0f);
        walker.Position += walker.Velocity * delta;
    }

    private static void PushApart(ref Walker a, ref Walker b, int seed, float most)
    {
        var offset = b.Position - a.Position;
        var reach = a.Radius + b.Radius;
        if (offset.LengthSquared() >= reach * reach)
            return;
        var distance = offset.Length();
        var push = (distance > 1e-4f ? offset / distance : new Vector2(MathF.Cos(seed * 2.4f), MathF.Sin(seed * 2.4f))) * MathF.Min(reach - distance, most);
        var shareOfA = a.IsStanding != b.IsStanding ? (a.IsStanding ? 0f : 1f) : a.Rank < b.Rank ? 0.35f : 0.65f;
        a.Position -= push * shareOfA;
        b.Position += push * (1f - shareOfA);
    }

    private static Vector2 Limit(Vector2 vector, float length) => vector.LengthSquared() > length * length ? vector * (length / vector.Length()) : vector;
}
