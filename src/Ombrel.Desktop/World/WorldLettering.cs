/*
 * Draws world texts as one quad per character, cut from a shared texture of letter cells. Writing
 * a text first looks up each character, which renders any new one into the next free cell and
 * caches its place and advance, and then adds the quads to the batch. Preparing binds the texture
 * and rebuilds its mipmaps if letters were added, so it belongs after the writing and before the
 * drawing.
 */
namespace Ombrel.Desktop;

/// <summary>Lays out texts in the world. They shrink with distance, so their letters have a mipmapped texture of their own, outline baked in.</summary>
internal sealed unsafe class WorldLettering
{
    private const int Side = 1024, Cell = 80, Columns = Side / Cell;
    private const float Em = 56f, OutlineWidth = 4.5f, OutlineShade = 0.14f;

    /// <summary>Where the pen stands in a cell, in pixels from its bottom left.</summary>
    private const int PenX = 10, PenY = 19;

    private readonly Dictionary<char, (Vector4 Uv, float Advance)> m_Letters = [];
    private readonly uint m_Texture = Gl.CreateTexture(Gl.ClampToEdge, Side, new byte[Side * Side * 4], mipmaps: true);
    private readonly uint[] m_Pixels = new uint[Cell * Cell];
    private bool m_Changed;

    public void Write(WorldText text, QuadBatch batch)
    {
        // Counts repeated characters too, so the 144 cells (12 by 12) may be given up early, but
        // not between measuring and placing a text.
        if (m_Letters.Count + text.Text.Length > Columns * Columns)
            m_Letters.Clear();

        var width = 0f;
        foreach (var character in text.Text)
            width += Letter(character).Advance;

        var (size, alpha) = (text.Size * MathF.Abs(text.Transform.WorldScale.Y), Maths.Clamp01(text.Color.A));
        var color = (text.Color.WithAlpha(1f) * alpha).Pack();
        var half = Cell / Em / 2f * size;
        // Puts the pen, not the cell's edge, half the width left of the position: the first cell's
        // centre lies half a cell right of its edge, which is PenX before the pen.
        var centre = text.Transform.Position + batch.Right * (half - (width / 2f + PenX / Em) * size);
        foreach (var character in text.Text)
        {
            var (uv, advance) = Letter(character);
            batch.Add(centre, batch.Right * half, batch.Up * half, uv, color);
            centre += batch.Right * advance * size;
        }
    }

    /// <summary>The texture, with all the letters written so far.</summary>
    public uint Prepare()
    {
        Gl.Bind(0, m_Texture);
        if (m_Changed)
            Gl.GenerateMipmap(Gl.Texture2D);
        m_Changed = false;
        return m_Texture;
    }

    private (Vector4 Uv, float Advance) Letter(char character)
    {
        if (m_Letters.TryGetValue(character, out var letter))
            return letter;

        Array.Fill(m_Pixels, Color.White.Shade(OutlineShade).WithAlpha(0f).Pack());
        var found = Fonts.TryFind(character, out var glyph);
        if (found)
        {
            Stamp(GlyphBitmap.Render(glyph, Em, OutlineWidth), coverage => Color.White.Shade(OutlineShade).WithAlpha(coverage));
            Stamp(GlyphBitmap.Render(glyph, Em), coverage => Color.White.Shade(float.Lerp(OutlineShade, 1f, coverage)));
        }

        // The count is the next free cell: with 13 letters stored, x and y are both 80.
        var (x, y) = (m_Letters.Count % Columns * Cell, m_Letters.Count / Columns % Columns * Cell);
        Gl.Bind(0, m_Texture);
        fixed (uint* pixels = m_Pixels)
            Gl.TexSubImage2D(Gl.Texture2D, 0, x, y, Cell, Cell, Gl.Rgba, Gl.UnsignedByte, pixels);
        m_Changed = true;
        // A character without a glyph is cached as a blank cell with no advance.
        return m_Letters[character] = (new Vector4(x, y, x + Cell, y + Cell) / Side, found ? glyph.Advance + OutlineWidth / Em / 2f : 0f);
    }

    private void Stamp(GlyphBitmap bitmap, Func<float, Color> colorOf)
    {
        for (var i = 0; i < bitmap.Coverage.Length; i++)
        {
            // Rows run downwards: a bitmap with Bottom 0 and Height 40 fills rows 21 to 60.
            var (x, y) = (PenX + bitmap.Left + i % bitmap.Width, Cell - PenY - bitmap.Bottom - bitmap.Height + i / bitmap.Width);
            if (bitmap.Coverage[i] > 0.01f && x is >= 0 and < Cell && y is >= 0 and < Cell)
                m_Pixels[y * Cell + x] = colorOf(bitmap.Coverage[i]).Pack();
        }
    }
}
