namespace Ombrel.Content;

/// <summary>A picture put together from others. Nothing is painted until it is first drawn.</summary>
public sealed class Collage(int width, int height)
{
    private readonly List<(Texture Texture, Vector2 Centre, float Size, Color Tint)> m_Layers = [];

    /// <summary>Lays a square picture over those added before; y runs down.</summary>
    public Collage Add(Sprite picture, float x, float y, float size, Color? tint = null)
    {
        m_Layers.Add((picture.Texture, new Vector2(x, y), size, tint ?? Color.White));
        return this;
    }

    /// <summary>The layers over a ground, whose opacity is the picture's outline.</summary>
    public Sprite Over(Func<Vector2, Color> ground) => new(Texture.Paint(width, height, (x, y) =>
    {
        var point = new Vector2(x + 0.5f, y + 0.5f);
        var below = ground(point);
        var color = below.ToVector4();
        foreach (var (texture, centre, size, tint) in m_Layers)
        {
            var layer = Sample(texture, (point - centre) / size + new Vector2(0.5f)) * tint.ToVector4();
            color = color * (1 - layer.W) + layer * tint.A;
        }
        return new Color(color.X, color.Y, color.Z, below.A);
    }));

    /// <summary>The blend of the four nearest pixels, multiplied by its opacity.</summary>
    private static Vector4 Sample(Texture texture, Vector2 at)
    {
        if (at.X is < 0 or > 1 || at.Y is < 0 or > 1)
            return default;
        float x = at.X * (texture.Width - 1), y = at.Y * (texture.Height - 1);
        int left = Math.Min((int)x, texture.Width - 2), top = Math.Min((int)y, texture.Height - 2);
        return Vector4.Lerp(
            Vector4.Lerp(Pixel(texture, left, top), Pixel(texture, left + 1, top), x - left),
            Vector4.Lerp(Pixel(texture, left, top + 1), Pixel(texture, left + 1, top + 1), x - left), y - top);
    }

    private static Vector4 Pixel(Texture texture, int x, int y)
    {
        var rgba = texture.Pixels.AsSpan((y * texture.Width + x) * 4, 4);
        return new Vector4(rgba[0], rgba[1], rgba[2], 255) * (rgba[3] / (255f * 255f));
    }
}
