namespace Ombrel.Engine;

/// <summary>Draws a mesh where its object stands. All that share a mesh are drawn in one call.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh;

    /// <summary>Switch off for ground and for small things that lie on it. See-through meshes never cast one.</summary>
    public bool CastsShadow = true;

    /// <summary>The mesh itself is not drawn.</summary>
    public bool ShadowOnly;

    /// <summary>Casts the shadow in place of the mesh's coarse form. It should lie within the mesh.</summary>
    public Mesh? ShadowMesh;

    public override Bounds Bounds => Mesh?.Bounds.Transformed(Transform.WorldMatrix) ?? base.Bounds;
}
