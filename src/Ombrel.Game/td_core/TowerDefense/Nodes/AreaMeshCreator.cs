namespace TowerDefense;

/// <summary>The patch of ground that belongs to a node.</summary>
public class AreaMeshCreator : Component
{
    /// <summary>In this object's own space.</summary>
    public MeshObject meshObject = new([]);

    /// <summary>Its children, in order, are the corners of an area that is drawn by hand.</summary>
    public Transform? outSidePointsParent;

    /// <summary>The parent of the corners, made when there is none yet.</summary>
    public Transform pointsCenter => outSidePointsParent ??= Owner.Child("Points").Transform;

    public static List<Vector3> GetChildrenPositions(Transform parent) => [.. parent.Children.Select(child => child.Position)];

    public Vector3 GetRandomPointInside() => Transform.TransformPoint(meshObject.RandomPointInMesh());

    /// <summary>The corners in the world.</summary>
    public List<Vector3> GetPoints() => GetChildrenPositions(pointsCenter);

    public void ForcePointsFlat()
    {
        foreach (Transform corner in pointsCenter.Children) corner.LocalPosition = corner.LocalPosition.WithY(0f);
    }

    /// <summary>Flattens the corners and makes the ground inside them the area.</summary>
    public void FillOutline()
    {
        ForcePointsFlat();
        List<Vector3> corners = GetPoints().ConvertAll(Transform.InverseTransformPoint);
        int[] indices = new Triangulator(corners.Select(corner => new Vector2(corner.X, corner.Z))).Triangulate();
        meshObject = new MeshObject([.. indices.Chunk(3).Select(ear => new Triangle(corners[ear[0]], corners[ear[1]], corners[ear[2]]))]);
    }
}
