namespace TowerDefense;

/// <summary>A wave scripted in the scene: it spawns its instructions one after another and is complete with the last.</summary>
public class Wave : TimedBehaviour
{
    public List<SpawnInstruction> spawnInstructions = [];

    private int m_CurrentIndex;
    private RepeatingTimer? m_SpawnTimer;

    public event Action? waveCompleted;

    /// <summary>0 to 1.</summary>
    public virtual float progress => spawnInstructions.Count == 0 ? 0f : (float)m_CurrentIndex / spawnInstructions.Count;

    /// <summary>Starts the wave from its first instruction.</summary>
    public virtual void Init()
    {
        if (spawnInstructions.Count == 0)
        {
            Log.Warning("[LEVEL] Empty Wave");
            SafelyBroadcastWaveCompletedEvent();
            return;
        }

        m_CurrentIndex = 0;
        if (m_SpawnTimer != null) StopTimer(m_SpawnTimer);
        m_SpawnTimer = new RepeatingTimer(spawnInstructions[0].delayToSpawn, SpawnCurrent);
        StartTimer(m_SpawnTimer);
    }

    /// <summary>Spawns the instruction that is due, and those without a delay that follow it.</summary>
    protected virtual void SpawnCurrent()
    {
        do
        {
            SpawnInstruction instruction = spawnInstructions[m_CurrentIndex++];
            SpawnAgent(instruction.agentConfiguration, instruction.startingNode);
        }
        while (m_CurrentIndex < spawnInstructions.Count && spawnInstructions[m_CurrentIndex].delayToSpawn <= 0f);

        if (m_CurrentIndex < spawnInstructions.Count)
        {
            m_SpawnTimer!.SetTime(spawnInstructions[m_CurrentIndex].delayToSpawn);
            return;
        }
        StopTimer(m_SpawnTimer!);
        OnAllSpawned();
    }

    protected virtual void SpawnAgent(AgentConfiguration? agentConfig, Node? node)
    {
        if (agentConfig?.agentPrefab is not { } template || node == null) return;

        Vector3 point = node.GetRandomPointInNodeArea();
        if (Poolable.TryGetPoolable<Agent>(template.Owner) is not { } agent) return;

        agent.Transform.Position = point;
        agent.Initialize();
        agent.SetNode(node);
        agent.Transform.Rotation = node.Transform.Rotation;
    }

    protected virtual void OnAllSpawned() => SafelyBroadcastWaveCompletedEvent();

    protected void SafelyBroadcastWaveCompletedEvent() => waveCompleted?.Invoke();
}
