namespace Ombrel.Engine;

/// <summary>A hollow shell of triangles, solid from both sides. Meant for scenery of up to a few thousand triangles.</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh
    {
        get;
        set => Set(ref field, value);
    }

    internal override Convex BuildShape()
    {
        var bounds = Mesh?.Bounds ?? default;
        return Convex.Box(Transform.TransformPoint(Center + bounds.Center), bounds.Size * Transform.WorldScale / 2f, Transform.Rotation);
    }

    internal override void BuildPieces(ref Convex[] pieces)
    {
        var count = (Mesh?.Indices.Length ?? 0) / 3;
        if (pieces.Length != count)
            pieces = new Convex[count];
        for (var i = 0; i < count; i++)
            pieces[i] = Convex.Triangle(Corner(3 * i), Corner(3 * i + 1), Corner(3 * i + 2));
    }

    private Vector3 Corner(int index) => Transform.TransformPoint(Center + Mesh!.Vertices[Mesh.Indices[index]].Position);
}
