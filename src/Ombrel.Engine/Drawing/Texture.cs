namespace Ombrel.Engine;

/// <summary>A picture whose pixels are made when first drawn, so a headless run never pays for them.</summary>
public sealed class Texture : IAsset
{
    private readonly Lazy<byte[]> m_Pixels;

    /// <summary><paramref name="makePixels"/> gives the bytes as <see cref="Pixels"/> describes them.</summary>
    public Texture(int width, int height, Func<byte[]> makePixels)
    {
        Width = width;
        Height = height;
        m_Pixels = new Lazy<byte[]>(makePixels);
    }

    public static Texture White { get; } = new(1, 1, () => [255, 255, 255, 255]);

    public int Width { get; }
    public int Height { get; }

    /// <summary>Red, green, blue and straight alpha, a byte each; the top row comes first.</summary>
    public byte[] Pixels => m_Pixels.Value;

    /// <summary>If a window is watching, starts making the pixels on another thread. Their recipe must not touch the scene.</summary>
    public void Prefetch()
    {
        if (Application.CurrentOrNull is not null && Stage.Current.IsWatched)
            Task.Run(() => Pixels);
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
