/*
 * Attaches a renderer for a mesh to a scene object, using the default material when the caller
 * passes none.
 */
namespace Ombrel.Content;

public static class MeshPlacement
{
    /// <summary>Draws a mesh on this object.</summary>
    public static MeshRenderer Show(this SceneObject owner, Mesh mesh, Material? material = null, bool castsShadow = true)
    {
        mesh.Prefetch();
        return owner.Add(new MeshRenderer { Mesh = mesh, Material = material ?? Material.Default, CastsShadow = castsShadow });
    }
}
