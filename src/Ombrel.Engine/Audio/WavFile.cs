/*
 * Writes the header and then the samples in a single pass, with the sizes worked out beforehand
 * from the sample count. A file already at the path is replaced.
 */
namespace Ombrel.Engine;

/// <summary>Writes samples as 16-bit WAV, for listening to and measuring sound away from the game.</summary>
public static class WavFile
{
    /// <summary>
    /// The length counts the samples of all channels together, interleaved.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<float> samples, short channels = 1)
    {
        // The 36 bytes are 8 of tags, 4 of format size, 16 of format and 8 of data header.
        const int HeaderAfterSize = 36, FormatSize = 16;
        const short Uncompressed = 1, Bits = 16;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(HeaderAfterSize + samples.Length * sizeof(short));
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Uncompressed);
        writer.Write(channels);
        writer.Write(SoundClip.SampleRate);
        writer.Write(SoundClip.SampleRate * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write(Bits);
        writer.Write("data"u8);
        writer.Write(samples.Length * sizeof(short));
        // Clamping comes first, as a louder sample would not fit 16 bits.
        foreach (var sample in samples) writer.Write((short)(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
    }
}
