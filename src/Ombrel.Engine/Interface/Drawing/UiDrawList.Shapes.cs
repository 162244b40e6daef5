/*
 * Turns sprites and letters into coloured quads, stored as four vertices each in m_Vertices.
 * Picture and Letter fetch an atlas entry and pass rectangles in the graphic's own space to Quad,
 * which trims them by the cuts, moves them through Matrix and trims them again by m_Clip. Both
 * count themselves through IsHidden, so a rebuild must make the same calls in the same order for
 * m_SkipBefore to leave out the right ones. Cuts apply to each quad until ClearCuts.
 */
namespace Ombrel.Engine;

public sealed partial class UiDrawList
{
    private const float LargestGlyph = 220;

    /// <summary>Lines in the graphic's space, each with the direction of the side that is kept.</summary>
    private readonly List<(Vector2 Point, Vector2 Inwards)> m_Cuts = [];

    /// <summary>Draws a sprite, in nine slices if it has borders, or without one a plain patch.</summary>
    public void Picture(Sprite? sprite, Rect area, Color color, float borderScale = 1)
    {
        if (area.Width <= 0 || area.Height <= 0 || IsHidden())
            return;
        var texture = sprite?.Texture ?? Texture.White;
        Vector2 size = new(texture.Width, texture.Height), low = default, high = default, stretch = area.Size / size;
        bool sliced = sprite is not null && sprite.Border != default;
        if (sliced)
        {
            // Borders with no room shrink on both axes alike, so corners stay round.
            (low, high) = (new Vector2(sprite!.Border.X, sprite.Border.Y), new Vector2(sprite.Border.Z, sprite.Border.W));
            // An axis without borders divides to infinity and so sets no limit. Borders of 20 and
            // 20 in an area 30 wide give 0.75, so each is drawn 15 wide.
            var room = area.Size / (low + high);
            stretch = new Vector2(MathF.Min(borderScale, MathF.Min(room.X, room.Y)));
        }

        // A plain patch asks for zoom 1 and no grey, so one entry serves every size; Ink greys its
        // colour instead.
        var entry = Atlas.Of(texture, sprite is null ? 1 : Zoom * MathF.Max(stretch.X, stretch.Y), m_Grey && sprite is not null, WaitsForPictures);
        if (entry is null)
            return;
        // An opaque picture over the whole screen hides all before it, so those vertices go.
        // IsHidden has already counted this one, hence the minus one.
        if (entry.Opaque && color.A * m_Alpha >= 1 && FillsScreen(area))
        {
            m_Vertices.Clear();
            (CoversScreen, m_CoveredBefore) = (true, m_Drawn - 1);
        }

        if (sliced)
            Slices(entry, [area.Min, area.Min + low * stretch, area.Max - high * stretch, area.Max],
                [Vector2.Zero, low / size, Vector2.One - high / size, Vector2.One], Ink(color));
        else
            Quad(area.Min, area.Max, entry.At(Vector2.Zero), entry.At(Vector2.One), Ink(color));
    }

    /// <summary>Draws a glyph made for <paramref name="sharpness"/> pixels to the unit; drawn at just that scale it lands on whole pixels.</summary>
    internal void Letter(Glyph glyph, Vector2 pen, float size, float spread, float sharpness, Color color)
    {
        if (IsHidden())
            return;
        // Caps the stored glyph at 220 pixels to the em: size 100 at sharpness 3 drops to 2.2, and
        // the quad stretches it.
        sharpness = MathF.Min(sharpness, LargestGlyph / size);
        var entry = Atlas.Of(glyph, size * sharpness, spread * sharpness);
        // Zero width means an empty glyph or an atlas without room.
        if (entry.Width == 0)
            return;
        // Only unrotated text at its stored scale is snapped; the shift is found in pixels and
        // divided back into units.
        if (Matrix.M12 == 0 && MathF.Abs(Matrix.M11 - sharpness) < 1e-4f)
        {
            var onScreen = Vector2.Transform(pen, Matrix);
            pen += (Vector2.Round(onScreen) - onScreen) / sharpness;
        }

        var min = pen + entry.Bearing / sharpness;
        Quad(min, min + new Vector2(entry.Width, entry.Height) / sharpness, entry.At(Vector2.Zero), entry.At(Vector2.One), Ink(color));
    }

    /// <summary>Counts a picture or letter, and tells whether the rebuild leaves it out.</summary>
    private bool IsHidden() => m_Drawn++ < m_SkipBefore;

    internal void Cut(Vector2 point, Vector2 inwards) => m_Cuts.Add((point, inwards));

    internal void ClearCuts() => m_Cuts.Clear();

    private bool FillsScreen(Rect area)
    {
        var seen = UiMaths.Overlap(m_Clip, UiMaths.Enclose(area, Matrix));
        return Matrix.M12 == 0 && m_Cuts.Count == 0 && seen.Width > m_Screen.Width - 0.5f && seen.Height > m_Screen.Height - 0.5f;
    }

    private uint Ink(Color color)
    {
        // Colour is multiplied by opacity to match the atlas's premultiplied pixels.
        var rgb = new Vector3(color.R, color.G, color.B);
        float alpha = MathF.Min(color.A, 1) * m_Alpha;
        rgb = (m_Grey ? UiAtlas.Greyed(rgb) : rgb) * m_Light * alpha;
        return new Color(rgb.X, rgb.Y, rgb.Z, alpha).Pack();
    }

    private void Slices(UiAtlas.Entry entry, ReadOnlySpan<Vector2> at, ReadOnlySpan<Vector2> share, uint ink)
    {
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
                if (at[x + 1].X > at[x].X && at[y + 1].Y > at[y].Y && !(entry.Hollow && x == 1 && y == 1))
                    Quad(new(at[x].X, at[y].Y), new(at[x + 1].X, at[y + 1].Y), entry.At(new(share[x].X, share[y].Y)),
                        entry.At(new(share[x + 1].X, share[y + 1].Y)), ink);
    }

    private void Quad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, uint ink)
    {
        // Each of two cuts and four edges can add one corner.
        Span<UiVertex> corners = stackalloc UiVertex[10];
        corners[0] = new(min, uvMin, ink);
        corners[1] = new(new(max.X, min.Y), new(uvMax.X, uvMin.Y), ink);
        corners[2] = new(max, uvMax, ink);
        corners[3] = new(new(min.X, max.Y), new(uvMin.X, uvMax.Y), ink);
        int count = 4;
        foreach (var (point, inwards) in m_Cuts)
            count = Clip(corners, count, point, inwards);

        bool inside = true;
        foreach (ref var corner in corners[..count])
        {
            corner = corner with { Position = Vector2.Transform(corner.Position, Matrix) };
            inside &= m_Clip.Contains(corner.Position);
        }

        // The shape is convex, so if all its corners lie inside the clip, all of it does.
        if (!inside)
        {
            count = Clip(corners, Clip(corners, count, m_Clip.Min, Vector2.UnitX), m_Clip.Min, Vector2.UnitY);
            count = Clip(corners, Clip(corners, count, m_Clip.Max, -Vector2.UnitX), m_Clip.Max, -Vector2.UnitY);
        }

        // Fans out from corner 0, two triangles to a quad. Five corners give 0,1,2,3 and 0,3,4,4,
        // whose repeated corner makes an empty triangle; fewer than three give nothing.
        for (int i = 1; i + 1 < count; i += 2)
            foreach (int corner in (ReadOnlySpan<int>)[0, i, i + 1, Math.Min(i + 2, count - 1)])
                m_Vertices.Add(corners[corner]);
    }

    /// <summary>Keeps the part of a convex polygon on one side of a line, and gives its new number of corners.</summary>
    private static int Clip(Span<UiVertex> corners, int count, Vector2 point, Vector2 inwards)
    {
        // Each corner can yield itself and one crossing, hence twice the room.
        Span<UiVertex> kept = stackalloc UiVertex[2 * corners.Length];
        int keptCount = 0;
        for (int i = 0; i < count; i++)
        {
            UiVertex from = corners[i], to = corners[(i + 1) % count];
            float a = Vector2.Dot(from.Position - point, inwards), b = Vector2.Dot(to.Position - point, inwards);
            if (a >= 0)
                kept[keptCount++] = from;
            // Opposite signs mean the edge crosses the line: distances 3 and -1 put the new corner
            // at 0.75. A corner exactly on the line is kept once, without a duplicate.
            if (a * b < 0)
                kept[keptCount++] = new(Vector2.Lerp(from.Position, to.Position, a / (a - b)), Vector2.Lerp(from.Uv, to.Uv, a / (a - b)), from.Color);
        }

        keptCount = Math.Min(keptCount, corners.Length);
        kept[..keptCount].CopyTo(corners);
        return keptCount;
    }
}
