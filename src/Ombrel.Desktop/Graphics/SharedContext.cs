using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ombrel.Desktop;

/// <summary>
/// A second OpenGL context that shares the window's buffers, textures and programs, for another thread to draw with, into a
/// framebuffer of its own. Made on X11 only, from the thread whose context is current; elsewhere there is none.
/// </summary>
internal sealed unsafe partial class SharedContext : IDisposable
{
    private const string Gl = "libGL.so.1", X11 = "libX11.so.6";
    private const int Screen = 0x800C, ConfigId = 0x8013, PbufferWidth = 0x8041, PbufferHeight = 0x8040, RenderType = 0x8011;
    private const int DrawableType = 0x8010, RgbaBit = 1, PbufferBit = 4, MajorVersion = 0x2091, MinorVersion = 0x2092;
    private const int ProfileMask = 0x9126, CoreProfile = 1;

    private static int s_Errors;

    private readonly nint m_Display;
    private readonly nint m_Context;
    private readonly nint m_Surface;

    private SharedContext(nint display, nint context, nint surface) => (m_Display, m_Context, m_Surface) = (display, context, surface);

    /// <summary>Before any other call to the window system, so that two threads may speak to it.</summary>
    public static void AllowThreads()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return;
        try
        {
            _ = XInitThreads();
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    public static SharedContext? TryCreate()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            return Create();
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Makes it the calling thread's context, while no other thread speaks to the window system.</summary>
    public bool MakeCurrent()
    {
        var before = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&OnError);
        s_Errors = 0;
        var made = glXMakeContextCurrent(m_Display, m_Surface, m_Surface, m_Context) != 0;
        _ = XSync(m_Display, 0);
        _ = XSetErrorHandler(before);
        return made && s_Errors == 0;
    }

    /// <summary>Leaves the calling thread without a context.</summary>
    public void Release() => glXMakeContextCurrent(m_Display, 0, 0, 0);

    public void Dispose()
    {
        glXDestroyContext(m_Display, m_Context);
        glXDestroyPbuffer(m_Display, m_Surface);
    }

    private static SharedContext? Create()
    {
        var (display, window) = (glXGetCurrentDisplay(), glXGetCurrentContext());
        if (display == 0 || window == 0)
            return null;

        int screen;
        if (glXQueryContext(display, window, Screen, &screen) != 0)
            return null;

        // Any configuration of the same screen will share; it needs only an off-screen surface, since it draws into framebuffers.
        var wanted = stackalloc int[] { DrawableType, PbufferBit, RenderType, RgbaBit, 0 };
        int count;
        var configs = glXChooseFBConfig(display, screen, wanted, &count);
        if (configs == null || count == 0)
        {
            if (configs != null)
                _ = XFree(configs);
            return null;
        }

        var config = configs[0];
        _ = XFree(configs);
        var (context, surface) = ((nint)0, (nint)0);
        var before = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&OnError);
        s_Errors = 0;
        fixed (byte* name = "glXCreateContextAttribsARB\0"u8)
        {
            var createContext = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)glXGetProcAddressARB(name);
            var attributes = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfile, 0 };
            if (createContext != null)
                context = createContext(display, config, window, 1, attributes);
        }

        var size = stackalloc int[] { PbufferWidth, 1, PbufferHeight, 1, 0 };
        if (context != 0)
            surface = glXCreatePbuffer(display, config, size);
        _ = XSync(display, 0);
        _ = XSetErrorHandler(before);
        if (s_Errors == 0 && context != 0 && surface != 0)
            return new SharedContext(display, context, surface);

        if (surface != 0)
            glXDestroyPbuffer(display, surface);
        if (context != 0)
            glXDestroyContext(display, context);
        return null;
    }

    /// <summary>Counts an error of the window system instead of ending the process, as the default handler does.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, nint error)
    {
        s_Errors++;
        return 0;
    }

    [LibraryImport(X11)]
    private static partial int XInitThreads();

    [LibraryImport(X11)]
    private static partial int XFree(void* data);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(Gl)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(Gl)]
    private static partial nint glXGetCurrentContext();

    [LibraryImport(Gl)]
    private static partial int glXQueryContext(nint display, nint context, int attribute, int* value);

    [LibraryImport(Gl)]
    private static partial nint* glXChooseFBConfig(nint display, int screen, int* attributes, int* count);

    [LibraryImport(Gl)]
    private static partial nint glXCreatePbuffer(nint display, nint config, int* attributes);

    [LibraryImport(Gl)]
    private static partial int glXMakeContextCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(nint display, nint context);

    [LibraryImport(Gl)]
    private static partial void glXDestroyPbuffer(nint display, nint surface);

    [LibraryImport(Gl)]
    private static partial nint glXGetProcAddressARB(byte* name);
}
