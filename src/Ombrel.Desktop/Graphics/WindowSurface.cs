using System.Numerics;
using System.Runtime.InteropServices;

namespace Ombrel.Desktop;

/// <summary>
/// The game's window as the window system has it at this moment. The window library learns of a new size only when it next takes
/// in events, which may be after a picture of the old size has been drawn. Only on X is the window asked; elsewhere every picture fits.
/// </summary>
internal static unsafe class WindowSurface
{
    private static nint s_Display, s_Window;

    /// <summary>
    /// Finds the game's window and has the window system fill it with this colour wherever no picture has been swapped in yet:
    /// before the first, and in the new part of a window that has grown.
    /// </summary>
    public static void Open(byte red, byte green, byte blue)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return;
        try
        {
            OpenOnX(red, green, blue);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            (s_Display, s_Window) = (0, 0);
        }
    }

    /// <summary>Whether a picture of this size would fill the window exactly. Where the size cannot be asked, it is taken to fit.</summary>
    public static bool Fits(int width, int height)
    {
        if (s_Window == 0)
            return true;

        // One round trip; the window is the game's own, and stands until it is closed.
        if (XGetGeometry(s_Display, s_Window, out _, out _, out _, out var surfaceWidth, out var surfaceHeight, out _, out _) == 0)
            return true;
        return surfaceWidth == 0 || surfaceHeight == 0 || (surfaceWidth, surfaceHeight) == ((uint)width, (uint)height);
    }

    /// <summary>
    /// Fills the whole window with its background, over a picture swapped in for a size that it no longer has: the renderer
    /// shows that picture with whatever its buffers held beyond the old size.
    /// </summary>
    public static void Clear()
    {
        if (s_Window == 0)
            return;
        XClearWindow(s_Display, s_Window);
        XFlush(s_Display);
    }

    private static void OpenOnX(byte red, byte green, byte blue)
    {
        var display = XDisplay.Current;
        if (display == 0)
            return;

        using var errors = XDisplay.GuardErrors(display);
        var window = Find(display, XDefaultRootWindow(display), depth: 0, out var attributes);
        if (window != 0 && attributes.Visual != 0)
        {
            XSetWindowBackground(display, window, Pixel((Visual*)attributes.Visual, red, green, blue));
            XClearWindow(display, window);
        }

        (s_Display, s_Window) = errors.Succeeded() ? (display, window) : (0, 0);
    }

    /// <summary>
    /// The library names the window to OpenGL only, by another name than its own; the game's is the one among the top windows,
    /// or their children where a window manager frames them, on which this connection hears focus changes.
    /// </summary>
    private static nint Find(nint display, nint parent, int depth, out XDisplay.WindowAttributes attributes)
    {
        attributes = default;
        if (XQueryTree(display, parent, out _, out _, out var children, out var count) == 0)
            return 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (XDisplay.IsGameWindow(display, children[i], out attributes))
                    return children[i];
            }

            for (var i = 0; depth < 1 && i < count; i++)
            {
                if (Find(display, children[i], depth + 1, out attributes) is not 0 and var window)
                    return window;
            }

            return 0;
        }
        finally
        {
            if (children != null)
                XFree(children);
        }
    }

    /// <summary>The colour as the window's visual lays out its channels.</summary>
    private static nuint Pixel(Visual* visual, byte red, byte green, byte blue) =>
        Channel(visual->RedMask, red) | Channel(visual->GreenMask, green) | Channel(visual->BlueMask, blue);

    private static nuint Channel(nuint mask, byte value)
    {
        if (mask == 0)
            return 0;
        var shift = BitOperations.TrailingZeroCount(mask);
        var top = (mask >> shift);
        return (nuint)Math.Round(value / 255d * top) << shift;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Visual
    {
        public nint ExtensionData, Id;
        public int Class;
        public nuint RedMask, GreenMask, BlueMask;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint* children, out uint count);

    [DllImport("libX11.so.6")]
    private static extern int XFree(void* data);

    [DllImport("libX11.so.6")]
    private static extern int XSetWindowBackground(nint display, nint window, nuint pixel);

    [DllImport("libX11.so.6")]
    private static extern int XClearWindow(nint display, nint window);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XGetGeometry(
        nint display, nint drawable, out nint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);
}
