namespace Ombrel.Engine;

/// <summary>The picture of a single particle.</summary>
public enum ParticleLook
{
    /// <summary>A soft spot of light.</summary>
    Glow,
    Disc,

    /// <summary>A shaded little cloud, for smoke, dust and fire balls.</summary>
    Puff,

    /// <summary>A four-pointed twinkle.</summary>
    Sparkle,

    /// <summary>A plump five-pointed star.</summary>
    Star,
    Ring,
    Bubble,
    Leaf,

    /// <summary>A faceted splinter, for ice and debris.</summary>
    Shard,
    Flame,

    /// <summary>A jagged flash.</summary>
    Burst,
    Plus,
}

/// <summary>All the particle pictures in one texture, so that every effect in view is drawn in one call.</summary>
public static class ParticleAtlas
{
    private const int CellSize = 128;
    private const int Columns = 4;
    private const int Side = CellSize * Columns;

    public static Texture Texture { get; } = Texture.Paint(Side, Side, (x, y) =>
    {
        var point = new Vector2(x % CellSize + 0.5f, y % CellSize + 0.5f) / CellSize * 2f - Vector2.One;
        var (shade, alpha) = Sample((ParticleLook)(y / CellSize * Columns + x / CellSize), point with { Y = -point.Y });
        return new Color(shade, shade, shade, alpha);
    });

    /// <summary>Left, top, right and bottom of a picture in texture coordinates.</summary>
    public static Vector4 Cell(ParticleLook look)
    {
        int column = (int)look % Columns, row = (int)look / Columns;
        return new Vector4(column, row, column + 1, row + 1) / Columns;
    }

    private static (float Shade, float Alpha) Sample(ParticleLook look, Vector2 p)
    {
        var (radius, angle, folded) = (p.Length(), MathF.Atan2(p.X, p.Y), Vector2.Abs(p));
        return look switch
        {
            ParticleLook.Glow => (1f, Smooth(1f - radius / 0.96f)),
            ParticleLook.Disc => (1f, Edge(0.9f - radius)),
            ParticleLook.Puff => (1f - 0.24f * Smooth((p - new Vector2(-0.2f, 0.3f)).Length() * 1.3f - 0.45f),
                Edge((0.78f + 0.14f * MathF.Abs(MathF.Cos(angle * 3f)) - radius) * 0.45f)),
            ParticleLook.Sparkle => (1f, MathF.Max(Edge(0.97f - MathF.Sqrt(folded.X) - MathF.Sqrt(folded.Y)), 0.4f * Smooth(1f - radius * 1.6f))),
            ParticleLook.Star => (1f - 0.15f * radius, Edge(Spiked(angle, 5, 0.46f, 0.94f) - radius)),
            ParticleLook.Ring => (1f, Edge(0.94f - radius) * MathF.Pow(Maths.Clamp01((radius - 0.55f) / 0.33f), 3f)),
            ParticleLook.Bubble => (1f, Edge(0.9f - radius) * (0.3f + MathF.Pow(radius / 0.9f, 5f)) + Edge(0.17f - (p - new Vector2(-0.3f, 0.35f)).Length())),
            ParticleLook.Leaf => (p.X > 0f ? 0.8f : 1f, Edge(1.15f - new Vector2(folded.X + 0.7f, p.Y).Length())),
            ParticleLook.Shard => (p.X > 0f ? 0.74f : p.Y > 0f ? 1f : 0.88f, Edge((0.92f - folded.X * 1.7f - folded.Y) * 0.5f)),
            ParticleLook.Flame => (1f, Edge((0.6f - new Vector2(p.X * (1f + 2.2f * MathF.Pow(MathF.Max(0f, p.Y + 0.3f), 2f)),
                (p.Y + 0.3f) * (p.Y > -0.3f ? 0.5f : 1f)).Length()) * 0.25f)),
            ParticleLook.Burst => (1f, Edge((Spiked(angle, 8, 0.42f, 0.8f + 0.15f * MathF.Cos(angle * 4f)) - radius) * 0.5f)),
            ParticleLook.Plus => (1f, Edge(MathF.Min(0.27f - MathF.Min(folded.X, folded.Y), 0.8f - MathF.Max(folded.X, folded.Y)))),
            _ => (1f, 0f),
        };
    }

    /// <summary>The radius at an angle of a star with straight edges.</summary>
    private static float Spiked(float angle, int points, float inner, float outer)
    {
        var half = MathF.PI / points;
        var fromTip = MathF.Abs(MathF.IEEERemainder(angle, half * 2f));
        return inner * outer * MathF.Sin(half) / (outer * MathF.Sin(fromTip) + inner * MathF.Sin(half - fromTip));
    }

    private static float Edge(float depthInside) => Maths.Clamp01(depthInside * 30f + 0.5f);

    private static float Smooth(float t) => (t = Maths.Clamp01(t)) * t * (3f - 2f * t);
}
