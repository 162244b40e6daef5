using System.Runtime.InteropServices;

namespace Ombrel.Desktop;

/// <summary>
/// The window system's connection that the window library opened, for the few requests to X that the library does not make
/// itself. The library gives no way to it but through the OpenGL context that it made current.
/// </summary>
internal static unsafe class XDisplay
{
    private static readonly delegate* unmanaged<nint> s_CurrentDisplay = FindCurrentDisplay();

    private const nint FocusChangeMask = 1 << 21;

    private static bool s_Failed;

    /// <summary>The connection of this thread's OpenGL context; 0 where there is none, or no X.</summary>
    public static nint Current => s_CurrentDisplay == null ? 0 : s_CurrentDisplay();

    /// <summary>
    /// Takes the errors of the requests made until it is disposed, which by default end the process, and tells whether there was one.
    /// </summary>
    public static ErrorGuard GuardErrors(nint display) => new(display, XSetErrorHandler(&Fail));

    /// <summary>Whether the window is the game's: the one on which this connection hears focus changes, as the library asks.</summary>
    public static bool IsGameWindow(nint display, nint window, out WindowAttributes attributes)
    {
        attributes = default;
        return window > 1 && XGetWindowAttributes(display, window, out attributes) != 0 && (attributes.YourEventMask & FocusChangeMask) != 0;
    }

    // The library asks for the first of these that it finds, as some systems ship only one of them.
    private static delegate* unmanaged<nint> FindCurrentDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        foreach (var name in (ReadOnlySpan<string>)["libGLX.so.0", "libGL.so.1"])
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glXGetCurrentDisplay", out var call))
                return (delegate* unmanaged<nint>)call;
        }

        return null;
    }

    [UnmanagedCallersOnly]
    private static int Fail(nint display, nint error)
    {
        s_Failed = true;
        return 0;
    }

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowAttributes(nint display, nint window, out WindowAttributes attributes);

    [DllImport("libX11.so.6")]
    private static extern delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [StructLayout(LayoutKind.Sequential)]
    internal struct WindowAttributes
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

    /// <summary>See <see cref="GuardErrors"/>.</summary>
    public readonly ref struct ErrorGuard
    {
        private readonly nint m_Display;
        private readonly delegate* unmanaged<nint, nint, int> m_Usual;

        internal ErrorGuard(nint display, delegate* unmanaged<nint, nint, int> usual)
        {
            m_Display = display;
            m_Usual = usual;
            s_Failed = false;
        }

        /// <summary>Waits for the answers to what was asked, and gives whether none was an error.</summary>
        public bool Succeeded()
        {
            XSync(m_Display, discard: 0);
            return !s_Failed;
        }

        public void Dispose() => XSetErrorHandler(m_Usual);
    }
}
