namespace TowerDefense;

/// <summary>A stop on the enemies' route. Its trigger sends an enemy that is heading for it on to the next.</summary>
public class Node : Component, ITriggerEnter
{
    /// <summary>Where enemies pick their point; without it they all head for the node itself.</summary>
    public AreaMeshCreator? areaMesh;

    /// <summary>This node's chance when a <see cref="RandomNodeSelector"/> chooses.</summary>
    public int weight = 1;

    /// <summary>Null at the end of the route.</summary>
    public Node? GetNextNode() => Get<NodeSelector>()?.GetNextNode();

    public Vector3 GetRandomPointInNodeArea() => areaMesh != null ? areaMesh.GetRandomPointInside() : Transform.Position;

    public virtual void OnTriggerEnter(Collider other)
    {
        if (BattleLayers.Enemies.Contains(other.Owner.Layer)) other.Get<Agent>()?.GetNextNode(this);
    }

    protected override void OnCreate()
    {
        if (Get<Collider>() is not { } trigger) return;

        trigger.IsTrigger = true;
        (trigger.IncludeLayers, trigger.ExcludeLayers) = (BattleLayers.Enemies, 0);
    }
}
