using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ombrel.Engine;

/// <summary>A picture being painted from <see cref="Shape"/>s, one over another, with smooth edges.</summary>
public sealed class Painting
{
    private readonly int m_Width;
    private readonly int m_Height;
    private readonly float m_PixelsPerUnit;

    /// <summary>Premultiplied by their opacity.</summary>
    private readonly Vector4[] m_Pixels;

    private readonly float[] m_Coverage;

    private Vector2 m_Origin;

    private Painting(int width, int height, float pixelsPerUnit)
    {
        (m_Width, m_Height, m_PixelsPerUnit) = (width, height, pixelsPerUnit);
        (m_Pixels, m_Coverage) = (new Vector4[width * height], new float[width * height]);
    }

    /// <summary>A texture of the given pixels that is painted when it is first drawn.</summary>
    public static Texture Texture(int width, int height, float pixelsPerUnit, Action<Painting> paint) => new(width, height, () =>
    {
        var painting = new Painting(width, height, pixelsPerUnit);
        paint(painting);
        return painting.Bytes();
    });

    /// <summary>Measures what is painted next from this point instead of the top left corner.</summary>
    public Painting From(float x, float y)
    {
        m_Origin = new Vector2(x, y);
        return this;
    }

    /// <summary>Paints a shape; <paramref name="blur"/> is the breadth, in units, over which its edge fades.</summary>
    public Painting Fill(Shape shape, Color color, float blur = 0) => Fill(shape, color, color, blur);

    /// <summary>Paints a shape in a blend from its top to its bottom.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Painting Fill(Shape shape, Color top, Color bottom, float blur = 0)
    {
        var (first, last) = Cover(shape, MathF.Max(blur, 1 / m_PixelsPerUnit));
        for (int y = first; y <= last; y++)
        {
            var color = Color.Lerp(top, bottom, (y - first) / MathF.Max(last - first, 1));
            var paint = new Vector4(color.R, color.G, color.B, 1);
            for (int i = y * m_Width; i < (y + 1) * m_Width; i++)
                if (m_Coverage[i] > 0)
                    m_Pixels[i] = Vector4.Lerp(m_Pixels[i], paint, m_Coverage[i] * color.A);
        }

        return this;
    }

    /// <summary>Finds how much of each pixel the shape covers, and gives the first and last rows that it touches.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (int First, int Last) Cover(Shape shape, float fade)
    {
        int first = m_Height, last = -1;
        for (int y = 0; y < m_Height; y++)
            for (int x = 0; x < m_Width;)
            {
                float distance = shape.Distance(new Vector2(x + 0.5f, y + 0.5f) / m_PixelsPerUnit - m_Origin);
                float t = Math.Clamp(0.5f - distance / fade, 0, 1);

                // Far from the edge the next pixels are the same. Some distances are estimates, so only part of the way is trusted.
                int run = Math.Clamp((int)((MathF.Abs(distance) - fade / 2) * m_PixelsPerUnit * 0.6f), 1, m_Width - x);
                m_Coverage.AsSpan(y * m_Width + x, run).Fill(fade * m_PixelsPerUnit > 1.5f ? t * t * (3 - 2 * t) : t);
                if (t > 0)
                    (first, last) = (Math.Min(first, y), y);
                x += run;
            }

        return (first, last);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private byte[] Bytes()
    {
        var bytes = new byte[4 * m_Pixels.Length];
        var packed = MemoryMarshal.Cast<byte, uint>(bytes.AsSpan());
        for (int i = 0; i < packed.Length; i++)
            if (m_Pixels[i] is { W: > 0 } pixel)
                packed[i] = new Color(pixel.X / pixel.W, pixel.Y / pixel.W, pixel.Z / pixel.W, pixel.W).Pack();
        return bytes;
    }
}
