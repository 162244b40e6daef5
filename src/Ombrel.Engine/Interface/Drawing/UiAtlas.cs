using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ombrel.Engine;

/// <summary>
/// One texture into which glyphs and sprites are put as they are first drawn, at about their size on the screen. The whole interface
/// is then one draw call with the cheapest filtering. Its pixels are premultiplied by their opacity, top row first. It starts small
/// and doubles when a frame does not fit it after a clear: the busiest screens on a large window need four times the room of a
/// small one. Its pixels live on the graphics card alone: each picture stored waits here only until the renderer uploads it.
/// </summary>
public sealed class UiAtlas
{
    public const int SmallestSize = 2048, LargestSize = 4096;

    private const int LargestSprite = 1024;

    /// <summary>Pixels to copy into the texture, with their top left corner there.</summary>
    public readonly record struct Upload(int X, int Y, int Width, int Height, uint[] Pixels);

    /// <summary>A place in the atlas. <c>Bearing</c> leads from the pen to a glyph's bottom left corner.</summary>
    internal sealed record Entry(int X, int Y, int Width, int Height, int AtlasSize, Vector2 Bearing = default, bool Opaque = false,
        bool Hollow = false)
    {
        /// <summary>The texture coordinate of a point given as a fraction of the entry from its bottom left.</summary>
        public Vector2 At(Vector2 share) => new Vector2(X + share.X * Width, Y + (1 - share.Y) * Height) / AtlasSize;
    }

    private readonly Dictionary<(Glyph Glyph, int Size, int Spread), Entry> m_Glyphs = [];
    private readonly Dictionary<(Texture Texture, int Shrink, bool Grey), Entry> m_Sprites = [];
    private readonly List<(int Y, int Height, int Used)> m_Shelves = [];
    private readonly Queue<Upload> m_Uploads = [];

    /// <summary>The width and height in pixels; the renderer's texture follows it.</summary>
    public int Size { get; private set; } = SmallestSize;

    /// <summary>False at the largest size.</summary>
    internal bool CanGrow => Size < LargestSize;

    /// <summary>True once something found no room; the atlas must then be cleared and the frame built again.</summary>
    internal bool IsFull { get; private set; }

    /// <summary>The next picture stored since the last upload, oldest first, for the renderer to copy into its texture.</summary>
    public bool TryTakeUpload(out Upload upload) => m_Uploads.TryDequeue(out upload);

    /// <summary>Doubles the size; everything must then be stored again.</summary>
    internal void Grow()
    {
        Size *= 2;
        Clear();
    }

    /// <summary>Forgets every place. What is waiting to be uploaded is dropped too, as the frame stores again what it needs.</summary>
    internal void Clear()
    {
        m_Glyphs.Clear();
        m_Sprites.Clear();
        m_Shelves.Clear();
        m_Uploads.Clear();
        IsFull = false;
    }

    /// <summary>A glyph of about <paramref name="size"/> pixels to the em; sizes and spreads are kept to quarter pixels.</summary>
    internal Entry Of(Glyph glyph, float size, float spread)
    {
        var key = (glyph, Size: (int)MathF.Round(size * 4), Spread: (int)MathF.Round(spread * 4));
        if (m_Glyphs.TryGetValue(key, out var entry))
            return entry;
        var bitmap = GlyphBitmap.Render(glyph, key.Size / 4f, key.Spread / 4f);
        var pixels = Array.ConvertAll(bitmap.Coverage, static coverage => (uint)(coverage * 255 + 0.5f) * 0x01010101);
        return m_Glyphs[key] = Store(pixels, bitmap.Width, bitmap.Height) with { Bearing = new Vector2(bitmap.Left, bitmap.Bottom) };
    }

    /// <summary>A texture that will be drawn at <paramref name="zoom"/> screen pixels to each of its own; null while it is being made.</summary>
    internal Entry? Of(Texture texture, float zoom, bool grey, bool wait)
    {
        int shrink = 1;
        while (shrink < 8 && (zoom * shrink < 0.6f || Math.Max(texture.Width, texture.Height) > LargestSprite * shrink))
            shrink *= 2;
        if (m_Sprites.TryGetValue((texture, shrink, grey), out var entry))
            return entry;
        if (!wait && !texture.Request())
            return null;
        int width = Math.Max(1, texture.Width / shrink), height = Math.Max(1, texture.Height / shrink);
        var pixels = Resample(texture, width, height, grey);
        return m_Sprites[(texture, shrink, grey)] = Store(pixels, width, height) with
        {
            Opaque = Array.TrueForAll(pixels, static pixel => pixel >> 24 == 255),
            Hollow = pixels[height / 2 * width + width / 2] == 0,
        };
    }

    /// <summary>The colour of a locked control.</summary>
    internal static Vector3 Greyed(Vector3 color) => Vector3.Lerp(color, new Vector3(Vector3.Dot(color, new Vector3(0.28f, 0.52f, 0.12f))), 0.85f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static uint[] Resample(Texture texture, int width, int height, bool grey)
    {
        var source = MemoryMarshal.Cast<byte, uint>(texture.Pixels);
        var pixels = new uint[width * height];
        for (int i = 0; i < pixels.Length; i++)
        {
            int x0 = i % width * texture.Width / width, x1 = (i % width + 1) * texture.Width / width;
            int y0 = i / width * texture.Height / height, y1 = (i / width + 1) * texture.Height / height;
            var sum = Vector4.Zero;
            for (int y = y0; y < y1; y++)
                foreach (uint pixel in source.Slice(y * texture.Width + x0, x1 - x0))
                    sum += new Vector4(pixel & 255, pixel >> 8 & 255, pixel >> 16 & 255, 255) * (pixel >> 24);
            sum /= 255f * 255 * (x1 - x0) * (y1 - y0);
            var color = grey ? Greyed(sum.AsVector3()) : sum.AsVector3();
            pixels[i] = new Color(color.X, color.Y, color.Z, sum.W).Pack();
        }

        return pixels;
    }

    /// <summary>Copies a picture in with its edge repeated once all round, so that filtering never reaches a neighbour.</summary>
    private Entry Store(uint[] pixels, int width, int height)
    {
        if (width == 0 || !TryReserve(width + 2, height + 2, out int left, out int top))
            return new Entry(0, 0, 0, 0, Size);
        var framed = new uint[(width + 2) * (height + 2)];
        for (int y = 0; y < height + 2; y++)
        {
            var from = pixels.AsSpan(Math.Clamp(y - 1, 0, height - 1) * width, width);
            var to = framed.AsSpan(y * (width + 2), width + 2);
            from.CopyTo(to[1..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }

        m_Uploads.Enqueue(new Upload(left, top, width + 2, height + 2, framed));
        return new Entry(left + 1, top + 1, width, height, Size);
    }

    private bool TryReserve(int width, int height, out int left, out int top)
    {
        foreach (ref var shelf in CollectionsMarshal.AsSpan(m_Shelves))
        {
            if (height > shelf.Height || height < shelf.Height * 0.7f - 8 || shelf.Used + width > Size)
                continue;
            (left, top) = (shelf.Used, shelf.Y);
            shelf.Used += width;
            return true;
        }

        (left, top) = (0, m_Shelves.Count > 0 ? m_Shelves[^1].Y + m_Shelves[^1].Height : 0);
        bool fits = top + height <= Size && width <= Size;
        if (fits)
            m_Shelves.Add((top, Math.Min((height + 7) / 8 * 8, Size - top), width));
        IsFull |= !fits;
        return fits;
    }
}
