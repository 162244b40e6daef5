using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ConfigFlags = Raylib_cs.ConfigFlags;
using Raylib = Raylib_cs.Raylib;

namespace Ombrel.Desktop;

/// <summary>
/// The game's window. <see cref="Run"/> plays an application in it with the real devices; a tool may instead step the application
/// itself and <see cref="Draw"/> only the frames that it wants. A process has one at a time, used from the thread that opened it.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string NoDisplay = "Ombrel cannot open a window: there is no display.";
    private const string NoOpenGl = "Ombrel cannot open a window: it needs a graphics driver with OpenGL 3.3.";
    private const int MinimisedFrameRate = 10;
    private const float UnscaledDensity = 96f;

    /// <summary>What the library logs when OpenGL, its version or a pixel format (the three numbered errors) is not to be had.</summary>
    private static readonly string[] s_OpenGlFailures = ["Error: 65542", "Error: 65543", "Error: 65545", "Failed to initialize Window", "Cannot load OpenGL"];

    private readonly InputDevices m_Devices = new();
    private readonly WorldRenderer m_World;
    private readonly InterfaceRenderer m_Interface;
    private readonly bool m_Overlaps;
    private int m_FrameRate;
    private long m_FrameEnd;
    private bool m_VSync;
    private bool m_Waiting;
    private bool m_WorldWaiting;
    private bool m_InterfaceWaiting;
    private bool m_Covered;

    /// <summary>Opens it, or throws a <see cref="FatalException"/> whose message is for the player.</summary>
    public GameWindow(int width = 1280, int height = 720)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new FatalException(NoDisplay);

        // Opening takes a while, in which another core can compile the table reader's vector code for this processor.
        Task.Run(() => CsvDocument.Parse("a,\"b\"\n"));
        Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&HearLibrary);
        // Left to itself the library sleeps while the window is minimised, and the game would neither hear of it nor save.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, "Ombrel");
        Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.None);
        MousePresses.Listen();
        Raylib.SetWindowMinSize(Math.Min(width, 640), Math.Min(height, 360));
        Raylib.SetExitKey(Raylib_cs.KeyboardKey.Null);
        m_Overlaps = Gl.IsSoftware;
        m_World = new WorldRenderer(lean: m_Overlaps);
        m_Interface = new InterfaceRenderer();
    }

    /// <summary>In pixels, of which a high-density display has several to each unit of the window.</summary>
    public int Width => Raylib.GetRenderWidth();

    public int Height => Raylib.GetRenderHeight();

    /// <summary>What the last picture that <see cref="Draw"/> showed cost.</summary>
    public PictureCost LastPicture { get; private set; }

    /// <summary>Tells an application the window's size, and that it is being watched. Call it before the application starts.</summary>
    public void Attach(Application application)
    {
        application.MakeCurrent();
        Screen.Resize(Width, Height);
        if (Raylib.GetWindowScaleDPI().X is > 0f and var scale)
            Screen.Density = UnscaledDensity * scale;
        Stage.Current.IsWatched = true;
    }

    /// <summary>Starts the application and plays it, with sound, until it quits or the window is closed. Minimised, it stands still.</summary>
    public void Run(Application application)
    {
        Attach(application);
        using var audio = new AudioOutput(application.Service<Mixer>());
        application.Start();
        var lastFrame = Stopwatch.GetTimestamp();
        while (!application.IsQuitting)
        {
            Raylib.PollInputEvents();
            PollDevices(application);
            var now = Stopwatch.GetTimestamp();
            audio.SetPaused(application.IsPaused);
            if (!application.IsPaused)
                application.Step((float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
            lastFrame = now;
            Pace(application.IsPaused ? MinimisedFrameRate : Screen.TargetFrameRate, Screen.VSyncCount > 0);
            Draw(application, hearWindow: false);
            WaitForFrameRate();
        }
    }

    /// <summary>Passes on what the window and the real devices did up to the last <see cref="Draw"/>.</summary>
    public void PollDevices(Application application)
    {
        Attach(application);
        application.SetFocused(Raylib.IsWindowFocused());
        application.SetPaused(Raylib.IsWindowMinimized());
        m_Devices.Poll(application.IsFocused, shown: !application.IsPaused);
        if (Raylib.WindowShouldClose())
            application.Quit();
    }

    /// <summary>
    /// Shows the application as it stands. It waits for no frame rate, except within <see cref="Run"/>. Under a software renderer
    /// the picture is finished and shown by the next call, after that call has gathered its own world and handed on its shadows:
    /// this thread then works on the next picture while the renderer's threads fill the pixels of the last.
    /// </summary>
    public void Draw(Application application) => Draw(application, hearWindow: true);

    /// <summary>
    /// Draws the application and saves the picture as a PNG file, making its folder if need be. Gives whether the picture shows
    /// anything: a picture all of one colour means that nothing was drawn into the window.
    /// </summary>
    public bool Screenshot(Application application, string path)
    {
        ShowWaiting(hearWindow: true);
        Compose(application, waitForPictures: true);
        Finish();
        var pixels = new uint[Width * Height];
        fixed (uint* first = pixels)
            Gl.ReadPixels(0, 0, Width, Height, Gl.Rgba, Gl.UnsignedByte, first);
        PngFile.WriteBottomUp(path, Width, Height, pixels);
        Swap(hearWindow: true);
        return pixels.AsSpan().ContainsAnyExcept(pixels[0]);
    }

    /// <summary>Asks for a new size, and waits a moment for the window system to grant it.</summary>
    public void Resize(int width, int height)
    {
        ShowWaiting(hearWindow: true);
        Raylib.SetWindowSize(width, height);
        for (var tries = 0; tries < 50 && (tries < 2 || (Width, Height) != (width, height)); tries++)
        {
            Thread.Sleep(10);
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }
    }

    public void Dispose()
    {
        m_Interface.Dispose();
        Raylib.CloseWindow();
    }

    /// <param name="hearWindow">Whether to take in what the window system has said since, as the library does at the end of a frame.</param>
    private void Draw(Application application, bool hearWindow)
    {
        var start = Stopwatch.GetTimestamp();
        Attach(application);
        if (m_Overlaps && !m_Covered && !application.IsPaused && Width > 0 && Height > 0 && Camera.Shown is { } camera)
            m_World.Prepare(camera, Width, Height);

        var swap = ShowWaiting(hearWindow);
        var cost = Compose(application, waitForPictures: false);
        if (!m_Overlaps)
            swap = ShowWaiting(hearWindow);

        LastPicture = cost with
        {
            DrawMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds - swap - cost.GatherMilliseconds,
            SwapMilliseconds = swap,
        };
    }

    /// <summary>
    /// Draws the world, unless the interface hides it, and collects the interface; what was drawn waits to be shown. Gives what
    /// gathering cost, and what the world drew.
    /// </summary>
    private PictureCost Compose(Application application, bool waitForPictures)
    {
        Attach(application);
        Raylib.BeginDrawing();
        if (application.IsPaused || Width <= 0 || Height <= 0)
            return default;

        (m_Waiting, m_WorldWaiting, m_InterfaceWaiting) = (true, false, false);

        var start = Stopwatch.GetTimestamp();
        m_Interface.Prepare(waitForPictures);
        m_InterfaceWaiting = true;
        var cost = new PictureCost { GatherMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds };
        m_Covered = m_Interface.CoversScreen;
        if (!m_Covered && Camera.Shown is { } camera)
        {
            if (!m_World.IsPreparedFor(camera, Width, Height))
                m_World.Prepare(camera, Width, Height);
            m_World.DrawPicture();
            m_WorldWaiting = true;
            cost = m_World.Cost with { GatherMilliseconds = cost.GatherMilliseconds + m_World.Cost.GatherMilliseconds };
        }
        else
        {
            Raylib.ClearBackground(new Raylib_cs.Color(18, 36, 26, 255));
        }

        return cost;
    }

    /// <summary>Finishes and shows the picture that waits, if any. Gives the milliseconds that the swap itself took.</summary>
    private double ShowWaiting(bool hearWindow)
    {
        if (!m_Waiting)
            return 0d;
        Finish();
        return Swap(hearWindow);
    }

    /// <summary>Brings the world to the window and draws the interface over it.</summary>
    private void Finish()
    {
        if (m_WorldWaiting)
            m_World.Show();
        if (m_InterfaceWaiting)
            m_Interface.Draw();
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        (m_Waiting, m_WorldWaiting, m_InterfaceWaiting) = (false, false, false);
    }

    /// <summary>The end of the library's frame, without its wait for the frame rate, which <see cref="Run"/> keeps itself.</summary>
    /// <returns>The milliseconds that the swap itself took.</returns>
    private static double Swap(bool hearWindow)
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.SwapScreenBuffer();
        var swap = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (hearWindow)
            Raylib.PollInputEvents();
        return swap;
    }

    private void WaitForFrameRate()
    {
        var now = Stopwatch.GetTimestamp();
        var left = (m_FrameRate > 0 ? 1d / m_FrameRate : 0d) - Stopwatch.GetElapsedTime(m_FrameEnd, now).TotalSeconds;
        if (left > 0d)
            Raylib.WaitTime(left);
        m_FrameEnd = Stopwatch.GetTimestamp();
    }

    private void Pace(int frameRate, bool vSync)
    {
        m_FrameRate = frameRate;
        if (vSync && !m_VSync)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else if (!vSync && m_VSync)
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        m_VSync = vSync;
    }

    /// <summary>
    /// After failing to make a window, the library only logs it and goes on to crash. No exception can pass through its
    /// native frames, so the process ends here; the window is opened before anything that would need saving.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void HearLibrary(int level, sbyte* format, sbyte* arguments)
    {
        var line = Raylib_cs.Logging.GetLogMessage((nint)format, (nint)arguments);
        var failure = line.Contains("Failed to initialize GLFW") || line.Contains("primary monitor") ? NoDisplay
            : s_OpenGlFailures.Any(line.Contains) ? NoOpenGl
            : null;
        if (failure is null)
            return;

        Console.Error.WriteLine(failure);
        Environment.Exit(1);
    }
}
