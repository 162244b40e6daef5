namespace TowerDefense;

/// <summary>Says where enemies go after the node on its object. Its state is shared by all who pass.</summary>
public abstract class NodeSelector : Component
{
    public List<Node> linkedNodes = [];

    public abstract Node? GetNextNode();
}
