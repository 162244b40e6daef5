namespace Ombrel.Content;

/// <summary>One kind of thing that stands about in the scenery. Its measures are given, so that placing it builds no triangle.</summary>
/// <param name="Radius">Of the ground that it takes up.</param>
public sealed record Prop(Mesh Mesh, float Radius, float Height)
{
    /// <summary>Anything lower is walked through and casts no shadow.</summary>
    private const float ClutterHeight = 0.6f;

    private const float ShadowDetail = 0.68f;

    public Prop(double radius, double height, Action<MeshBuilder> build) : this(MeshBuilder.Build(build), (float)radius, (float)height) =>
        Shadow = MeshBuilder.Build(b => build(b.Detail(ShadowDetail))).Coarse;

    public Mesh? Shadow { get; }

    public bool IsClutter => Height < ClutterHeight;

    /// <summary>Adds what the mesh alone cannot show, such as a light or moving parts.</summary>
    public Action<SceneObject>? Finish { get; init; }
}
