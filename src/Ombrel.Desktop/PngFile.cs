/*
 * Flips device pixels upright, makes them opaque, has the library encode them as PNG in memory and
 * writes the bytes to disk.
 */
namespace Ombrel.Desktop;

internal static unsafe class PngFile
{
    /// <summary>Saves pixels as the device gives them, the bottom row first, as an opaque picture.</summary>
    public static void WriteBottomUp(string path, int width, int height, uint[] pixels)
    {
        var upright = new uint[pixels.Length];
        // With width 3 and height 2, i = 0 reads index 3, the start of the last row. The OR sets
        // the alpha byte.
        for (var i = 0; i < pixels.Length; i++)
            upright[i] = pixels[(height - 1 - i / width) * width + i % width] | 0xFF000000;

        // The full path gives even a bare file name a folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        fixed (uint* first = upright)
        fixed (byte* extension = ".png\0"u8)
        {
            var image = new Raylib_cs.Image { Data = first, Width = width, Height = height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
            int size;
            var encoded = Raylib_cs.Raylib.ExportImageToMemory(image, (sbyte*)extension, &size);
            // Copied to managed memory before the native buffer is freed.
            var bytes = new ReadOnlySpan<byte>(encoded, size).ToArray();
            Raylib_cs.Raylib.MemFree(encoded);
            File.WriteAllBytes(path, bytes);
        }
    }
}
