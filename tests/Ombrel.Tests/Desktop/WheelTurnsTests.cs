using Ombrel.Desktop;

namespace Ombrel.Tests;

public sealed class WheelTurnsTests
{
    /// <summary>
    /// Each window system reports the wheel notch by notch, or in parts of one; a frame must read all that came since the last,
    /// as the window library counts a single notch, and read it once.
    /// </summary>
    [Fact]
    public void AFrameReadsEveryTurnOfTheWheelSinceTheLastOnce()
    {
        static nint WindowsTurn(short units) => (nint)(((ushort)units << 16) | 0x0008);

        (string Reports, Action<WheelTurns> Hear, float Notches)[] cases =
        [
            ("six notches towards the player on X", wheel => Repeat(6, () => wheel.HearX(5)), -6f),
            ("two away and one back on X", wheel => { wheel.HearX(4); wheel.HearX(4); wheel.HearX(5); }, 1f),
            ("the buttons and the sideways wheel on X", wheel => Array.ForEach([1, 2, 3, 6, 7, 8], button => wheel.HearX((byte)button)), 0f),
            ("three notches towards the player on Windows", wheel => Repeat(3, () => wheel.HearWindows(WindowsTurn(-120))), -3f),
            ("thirds of a notch from a fine wheel on Windows", wheel => Repeat(6, () => wheel.HearWindows(WindowsTurn(40))), 2f),
            ("a notch of a mouse and a touchpad's precise stroke on a Mac", wheel => { wheel.HearMac(1d, false); wheel.HearMac(-4.5d, true); }, 0.55f),
        ];

        foreach (var (reports, hear, notches) in cases)
        {
            var wheel = new WheelTurns();
            hear(wheel);
            Assert.True(MathF.Abs(wheel.Take() - notches) < 0.01f, reports);
            Assert.True(wheel.Take() == 0f, $"{reports}, read again");
        }
    }

    private static void Repeat(int times, Action action)
    {
        for (var i = 0; i < times; i++)
            action();
    }
}
