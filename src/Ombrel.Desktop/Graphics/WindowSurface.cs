using System.Runtime.InteropServices;

namespace Ombrel.Desktop;

/// <summary>
/// The size of the surface that a swap shows the picture in, as the window system has it at this moment. The window library
/// learns of a new size only when it next takes in events, which may be after a picture of the old size has been drawn.
/// </summary>
internal static unsafe class WindowSurface
{
    private const int Width = 0x801D, Height = 0x801E;

    private static bool s_Unknown = !OperatingSystem.IsLinux();

    /// <summary>Whether a picture of this size would fill the surface exactly. Where the size cannot be asked, it is taken to fit.</summary>
    public static bool Fits(int width, int height)
    {
        if (s_Unknown)
            return true;
        try
        {
            var (display, drawable) = (glXGetCurrentDisplay(), glXGetCurrentDrawable());
            if (display == 0 || drawable == 0)
                return true;
            uint surfaceWidth = 0, surfaceHeight = 0;
            glXQueryDrawable(display, drawable, Width, &surfaceWidth);
            glXQueryDrawable(display, drawable, Height, &surfaceHeight);
            return surfaceWidth == 0 || surfaceHeight == 0 || (surfaceWidth, surfaceHeight) == ((uint)width, (uint)height);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_Unknown = true;
            return true;
        }
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDrawable();

    [DllImport("libGL.so.1")]
    private static extern void glXQueryDrawable(nint display, nint drawable, int attribute, uint* value);
}
