namespace TowerDefense;

/// <summary>Picks one of its links by their weights, as they were when it was created.</summary>
public class RandomNodeSelector : NodeSelector
{
    private int m_WeightSum;

    public override Node? GetNextNode() => linkedNodes.WeightedSelection(m_WeightSum, static node => node.weight);

    protected override void OnCreate() => m_WeightSum = linkedNodes.Sum(node => node.weight);
}
