namespace Ombrel.Content;

public static class MeshPlacement
{
    /// <summary>Draws a mesh on this object.</summary>
    public static MeshRenderer Show(this SceneObject owner, Mesh mesh, Material? material = null, bool castsShadow = true) =>
        owner.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material, renderer.CastsShadow) = (mesh, material ?? Material.Default, castsShadow));
}
