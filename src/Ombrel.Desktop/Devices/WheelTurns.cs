namespace Ombrel.Desktop;

/// <summary>
/// Adds up the turns of the mouse wheel that the window system reports until they are taken, each as the window library makes it
/// into notches: away from the player is positive. The window library keeps only the last report of a frame.
/// </summary>
internal sealed class WheelTurns
{
    /// <summary>The finest unit that a report gives, of which a notch of an ordinary wheel has this many.</summary>
    private const int Notch = 120;

    private int m_Units;

    /// <summary>X makes a press of button 4 of each notch away from the player, and one of button 5 of each towards.</summary>
    public void HearX(byte button) => Add(button switch { 4 => Notch, 5 => -Notch, _ => 0 });

    /// <summary>Windows gives the turn in the high half of the message's first word; a fine wheel gives parts of a notch.</summary>
    public void HearWindows(nint first) => Add((short)(ushort)((ulong)first >> 16));

    /// <summary>A touchpad's precise turns count a tenth of a notch to the window library's each.</summary>
    public void HearMac(double turn, bool isPrecise) => Add((int)Math.Round(turn * (isPrecise ? 0.1 : 1d) * Notch));

    /// <summary>The notches turned since this was last asked.</summary>
    public float Take() => Interlocked.Exchange(ref m_Units, 0) / (float)Notch;

    private void Add(int units) => Interlocked.Add(ref m_Units, units);
}
