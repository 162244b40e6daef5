namespace Ombrel.Engine;

/// <summary>What avoidance needs of an agent for one frame, packed so that neighbours are cheap to compare.</summary>
internal struct Walker(NavAgent agent, Vector3 ground, float remaining)
{
    public readonly NavAgent Agent = agent;
    public readonly Vector2 Desired = NavMesh.Flat(agent.DesiredVelocity);
    public readonly float Radius = agent.Avoidance && agent.Radius > 0f ? agent.Radius : 0f;
    public readonly float Bottom = ground.Y + agent.BaseOffset, Top = ground.Y + agent.BaseOffset + agent.Height;
    public readonly bool IsStanding = agent.DesiredVelocity == Vector3.Zero;

    /// <summary>Lower goes first: by priority, then by who is nearer to arriving. One order for all means that no two wait for each other.</summary>
    public readonly float Rank = agent.AvoidancePriority * 1000f + MathF.Min(remaining, 999f);

    public Vector2 Position = NavMesh.Flat(ground);
    public Vector2 Velocity = NavMesh.Flat(agent.Velocity);

    /// <summary>The desired velocity after giving way.</summary>
    public Vector2 Steering = NavMesh.Flat(agent.DesiredVelocity);

    /// <summary>The shove gathered from overlapping neighbours.</summary>
    public Vector2 Push;

    public readonly bool GoesBefore(in Walker other) => IsStanding != other.IsStanding ? IsStanding : Rank < other.Rank;
}
