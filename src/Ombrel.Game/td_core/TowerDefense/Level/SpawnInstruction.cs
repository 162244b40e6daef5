namespace TowerDefense;

/// <summary>One enemy of a scripted <see cref="Wave"/>.</summary>
public class SpawnInstruction
{
    public AgentConfiguration? agentConfiguration;

    /// <summary>Seconds after the spawn before it.</summary>
    public float delayToSpawn;
    public Node? startingNode;
}
