namespace Ombrel.Engine;

/// <summary>One rigid part of a model, where it stands in the model's space.</summary>
public readonly record struct PlacedMesh(Mesh Mesh, Matrix4x4 Matrix, Color Tint)
{
    /// <summary>The meshes on and below <paramref name="root"/> that would show if it were active, in world space.</summary>
    public static List<PlacedMesh> Below(SceneObject root)
    {
        var parts = new List<PlacedMesh>();
        Collect(root, parts);
        return parts;
    }

    private static void Collect(SceneObject node, List<PlacedMesh> parts)
    {
        foreach (var renderer in node.GetAll<MeshRenderer>())
        {
            if (renderer is { Enabled: true, Mesh: { } mesh })
                parts.Add(new PlacedMesh(mesh, node.Transform.WorldMatrix, renderer.Material.Color * renderer.Color));
        }

        foreach (var child in node.Transform.Children)
        {
            if (child.Owner.ActiveSelf)
                Collect(child.Owner, parts);
        }
    }
}
