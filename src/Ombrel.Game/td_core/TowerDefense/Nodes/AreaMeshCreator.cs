namespace TowerDefense;

/// <summary>The patch of ground that belongs to a node.</summary>
public class AreaMeshCreator : Component
{
    /// <summary>In this object's own space.</summary>
    public MeshObject meshObject = new([]);

    public Vector3 GetRandomPointInside() => Transform.TransformPoint(meshObject.RandomPointInMesh());
}
