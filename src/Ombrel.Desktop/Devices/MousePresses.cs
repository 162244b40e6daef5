using System.Runtime.InteropServices;

namespace Ombrel.Desktop;

/// <summary>
/// The window library reports only how the mouse buttons stand at the end of a frame, so a click shorter than a frame is lost:
/// a tap on a touchpad, or any quick click while frames are slow. Under X11 this overhears each press on its way to the library.
/// </summary>
internal static unsafe class MousePresses
{
    private const int ButtonPressEvent = 4;

    private static delegate* unmanaged<nint, nint, byte*, int> s_Decode;
    private static int s_Pressed;

    /// <summary>Call it once for each window, when it is open.</summary>
    public static void Listen()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libGL.so.1", out var gl))
            return;

        var display = ((delegate* unmanaged<nint>)NativeLibrary.GetExport(gl, "glXGetCurrentDisplay"))();
        var replaceDecoder = (delegate* unmanaged<nint, int, delegate* unmanaged<nint, nint, byte*, int>, delegate* unmanaged<nint, nint, byte*, int>>)
            NativeLibrary.GetExport(x11, "XESetWireToEvent");
        if (display != 0)
            s_Decode = replaceDecoder(display, ButtonPressEvent, &Overhear);
    }

    /// <summary>Whether the button went down since this was last asked.</summary>
    public static bool Take(MouseButton button)
    {
        var bit = 1 << (button switch { MouseButton.Left => 1, MouseButton.Middle => 2, _ => 3 });
        return (Interlocked.And(ref s_Pressed, ~bit) & bit) != 0;
    }

    [UnmanagedCallersOnly]
    private static int Overhear(nint display, nint decoded, byte* wire)
    {
        if (wire[1] <= 3)
            Interlocked.Or(ref s_Pressed, 1 << wire[1]);
        return s_Decode(display, decoded, wire);
    }
}
