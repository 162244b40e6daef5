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
    private const nint FocusChangeMask = 1 << 21;

    // As the library asks: the window hears the buttons and the motion, and the pointer keeps to it.
    private const uint HeardEvents = (1 << 2) | (1 << 3) | (1 << 6);

    private static bool s_Failed;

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
        var display = glXGetCurrentDisplay();
        if (display == 0)
            return true;

        // The window that has the focus may be gone by the next request, and by default an error from the window system ends the process.
        s_Failed = false;
        var usual = XSetErrorHandler(&Fail);
        try
        {
            // The library takes the pointer only for its window that has the focus, the one on which this connection hears focus changes.
            XGetInputFocus(display, out var window, out _);
            var isOurs = window > 1 && XGetWindowAttributes(display, window, out var attributes) != 0
                && (attributes.YourEventMask & FocusChangeMask) != 0;
            var held = isOurs
                && XGrabPointer(display, window, 1, HeardEvents, GrabModeAsync, GrabModeAsync, confineTo: window, cursor: 0, time: 0) == GrabSuccess;
            XSync(display, discard: 0);
            return held && !s_Failed;
        }
        finally
        {
            XSetErrorHandler(usual);
        }
    }

    [UnmanagedCallersOnly]
    private static int Fail(nint display, nint error)
    {
        s_Failed = true;
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual, Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public nint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nint Colormap;
        public int MapInstalled, MapState;
        public nint AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern int XGetInputFocus(nint display, out nint window, out int revertTo);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowAttributes(nint display, nint window, out WindowAttributes attributes);

    [DllImport("libX11.so.6")]
    private static extern delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern int XGrabPointer(
        nint display, nint window, int ownerEvents, uint eventMask, int pointerMode, int keyboardMode, nint confineTo, nint cursor, nint time);
}
