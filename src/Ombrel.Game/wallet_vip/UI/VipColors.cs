/*
 * Maps a progress ratio to a signal colour: 1 and above is Green, 0.5 up to 1 Yellow, anything
 * lower Red.
 */
namespace Ombrel;

/// <summary>The signal colours of the VIP views.</summary>
public static class VipColors
{
    public static readonly Color Green = new(0, 1, 0, 1);
    public static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f, 1);
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    public static Color OfProgress(float ratio) => ratio >= 1 ? Green : ratio >= 0.5f ? Yellow : Red;
}
