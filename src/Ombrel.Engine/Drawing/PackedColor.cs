/*
 * Converts colours between float channels and one packed integer, to the nearest 255th.
 */
using System.Runtime.CompilerServices;

namespace Ombrel.Engine;

/// <summary>Colours as the graphics device takes them: four bytes, red lowest.</summary>
public static class PackedColor
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Pack(Vector4 channels)
    {
        // Clamping keeps a channel from spilling into its neighbour's byte; the added half makes
        // the truncating cast round, so 0.5 gives 128.
        var v = Vector4.Clamp(channels, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return (uint)v.X | (uint)v.Y << 8 | (uint)v.Z << 16 | (uint)v.W << 24;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 Unpack(uint packed) => new Vector4(packed & 255, packed >> 8 & 255, packed >> 16 & 255, packed >> 24) / 255f;

    public static Vector3 Rgb(this Color color) => new(color.R, color.G, color.B);
}
