namespace Ombrel.Engine;

/// <summary>Draws a mesh where its object stands. All that share a mesh are drawn in one call.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    /// <summary>Switch off for ground and for small things that lie on it. See-through meshes never cast one.</summary>
    public bool CastsShadow = true;

    public override Bounds Bounds => Mesh?.Bounds.Transformed(Transform.WorldMatrix) ?? base.Bounds;
}
