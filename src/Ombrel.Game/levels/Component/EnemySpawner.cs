namespace Ombrel;

/// <summary>A named place at which enemies enter the route.</summary>
public sealed class EnemySpawner : Component
{
    public string spawnPointName = "";

    /// <summary>Prefer the node on this object, or below it, to <see cref="spawnNode"/>.</summary>
    public bool useAttachedNode = true;

    /// <summary>The centre of the spawn area when there is no node; this object when unset.</summary>
    public Transform? spawnPosition;
    public Node? spawnNode;

    /// <summary>Width (x) and depth (z) of the spawn area when there is no node.</summary>
    public Vector3 spawnAreaSize;

    private Node? m_AttachedNode;

    public Node? GetSpawnNode() => (useAttachedNode ? m_AttachedNode.Live() : null) ?? spawnNode.Live();

    public Vector3 GetSpawnPosition()
    {
        if (GetSpawnNode() is { } node) return node.GetRandomPointInNodeArea();

        Vector3 centre = (spawnPosition.Live() ?? Transform).Position;
        if (spawnAreaSize.LengthSquared() < 1e-10f) return centre;

        Vector3 half = spawnAreaSize / 2f;
        return centre + new Vector3(Rng.Range(-half.X, half.X), 0f, Rng.Range(-half.Z, half.Z));
    }

    protected override void OnCreate()
    {
        m_AttachedNode = Get<Node>();
        if (!useAttachedNode || m_AttachedNode is not null) return;

        Log.Warning($"[EnemySpawner] {Name} 启用useAttachedNode但未找到Node组件，将尝试从子对象查找");
        m_AttachedNode = GetInChildren<Node>();
    }
}
