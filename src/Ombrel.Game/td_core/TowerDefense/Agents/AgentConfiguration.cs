namespace TowerDefense;

/// <summary>A kind of enemy that a <see cref="SpawnInstruction"/> can call for.</summary>
public class AgentConfiguration : IAsset
{
    public string agentName = "";
    public string agentDescription = "";
    public Agent? agentPrefab;
}
