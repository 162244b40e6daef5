using System.Runtime.InteropServices;

namespace Ombrel.Desktop;

/// <summary>
/// The window library locks the pointer with one request, when the lock is asked for or the window takes the focus, and believes
/// it from then on. On X that request fails without a word while the window is not fully on the screen, as while a window manager
/// still draws it coming back from the taskbar: the pointer is free, leaves the window, and the next clicks go elsewhere.
/// </summary>
internal static unsafe class PointerGrab
{
    private const int GrabSuccess = 0;
    private const int GrabModeAsync = 1;

    // As the library asks: the window hears the buttons and the motion, and the pointer keeps to it.
    private const uint HeardEvents = (1 << 2) | (1 << 3) | (1 << 6);

    /// <summary>Makes the same request again, and gives whether the pointer is held now. Elsewhere than on X, the library's holds.</summary>
    public static bool Hold()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return true;
        try
        {
            return HoldOnX();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    private static bool HoldOnX()
    {
        var display = XDisplay.Current;
        if (display == 0)
            return true;

        // The window that has the focus may be gone by the next request.
        using var errors = XDisplay.GuardErrors(display);

        // The library takes the pointer only for its window that has the focus, the game's own.
        XGetInputFocus(display, out var window, out _);
        var held = XDisplay.IsGameWindow(display, window, out _)
            && XGrabPointer(display, window, 1, HeardEvents, GrabModeAsync, GrabModeAsync, confineTo: window, cursor: 0, time: 0) == GrabSuccess;
        return errors.Succeeded() && held;
    }

    [DllImport("libX11.so.6")]
    private static extern int XGetInputFocus(nint display, out nint window, out int revertTo);

    [DllImport("libX11.so.6")]
    private static extern int XGrabPointer(
        nint display, nint window, int ownerEvents, uint eventMask, int pointerMode, int keyboardMode, nint confineTo, nint cursor, nint time);
}
