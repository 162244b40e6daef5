namespace Ombrel.Engine;

/// <summary>A picture for the interface: a texture and, for frames that stretch, its nine-slice borders.</summary>
public sealed class Sprite(Texture texture, Vector4 border = default, string name = "") : IAsset
{
    public Texture Texture { get; } = texture;

    /// <summary>Texture pixels that do not stretch: left, bottom, right, top.</summary>
    public Vector4 Border { get; } = border;

    /// <summary>Texture pixels all round that lie outside the rectangle it is shown in: room for a shadow or a glow.</summary>
    public float Bleed { get; init; }

    public string Name { get; } = name;

    public Vector2 Size => new(Texture.Width, Texture.Height);

    /// <summary>An outlined icon of a model, rendered when it is first drawn.</summary>
    public static Sprite FromModel(Func<IReadOnlyList<PlacedMesh>> parts, IconView? view = null, string name = "")
    {
        view ??= new IconView();
        return new Sprite(new Texture(view.Size, view.Size, () => IconPainter.Paint(parts(), view)), name: name);
    }
}
