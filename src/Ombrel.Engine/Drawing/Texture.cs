namespace Ombrel.Engine;

/// <summary>A picture whose pixels are made off the frame's thread, and only for a window: a headless run never pays for them.</summary>
public sealed class Texture : IAsset
{
    private readonly Lazy<byte[]> m_Pixels;
    private volatile bool m_IsDeveloped;
    private bool m_IsWanted, m_IsOrdered;

    /// <summary><paramref name="makePixels"/> gives the bytes as <see cref="Pixels"/> describes them. It runs on any thread.</summary>
    public Texture(int width, int height, Func<byte[]> makePixels)
    {
        Width = width;
        Height = height;
        m_Pixels = new Lazy<byte[]>(makePixels);
        Prefetch();
    }

    public static Texture White { get; } = new(1, 1, () => [255, 255, 255, 255]);

    public int Width { get; }
    public int Height { get; }

    /// <summary>Red, green, blue and straight alpha, a byte each; the top row comes first.</summary>
    public byte[] Pixels => m_Pixels.Value;

    /// <summary>If a window is watching, has the pixels made when nothing more urgent is. A new texture does this by itself.</summary>
    public void Prefetch()
    {
        if (m_IsOrdered || !Darkroom.IsOpen)
            return;
        m_IsOrdered = true;
        Darkroom.Order(Develop, isWanted: false);
    }

    /// <summary>Whether <see cref="Pixels"/> would answer at once. If not, they are made next.</summary>
    internal bool Request()
    {
        if (m_IsDeveloped || m_Pixels.IsValueCreated)
            return true;
        if (!m_IsWanted)
            Darkroom.Order(Develop, m_IsWanted = true);
        return false;
    }

    private void Develop()
    {
        try
        {
            _ = m_Pixels.Value;
        }
        finally
        {
            m_IsDeveloped = true;
        }
    }

    /// <summary>A texture whose colour at (x, y), counted from the top left, is given by <paramref name="colorAt"/>, which runs on several threads.</summary>
    public static Texture Paint(int width, int height, Func<int, int, Color> colorAt) => new(width, height, () =>
    {
        var pixels = new byte[width * height * 4];
        Parallel.For(0, height, y =>
        {
            var packed = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
            for (var x = 0; x < width; x++)
                packed[y * width + x] = colorAt(x, y).Pack();
        });

        return pixels;
    });
}
