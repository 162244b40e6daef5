namespace TowerDefense;

/// <summary>Deals its links out in turn, starting with the second.</summary>
public class FixedNodeSelector : NodeSelector
{
    /// <summary>The link that was handed out last.</summary>
    public int m_NodeIndex;

    public override Node? GetNextNode() => linkedNodes.Next(ref m_NodeIndex, wrap: true) ? linkedNodes[m_NodeIndex] : null;
}
