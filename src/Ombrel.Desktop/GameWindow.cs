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

    /// <summary>Pictures dropped in a row, after which the next is shown whatever its size, should the window system never agree.</summary>
    private const int MostDropped = 2;

    /// <summary>What the window shows where neither the world nor the interface draws.</summary>
    private static readonly Raylib_cs.Color Background = new(18, 36, 26, 255);

    /// <summary>What the library logs when OpenGL, its version or a pixel format (the three numbered errors) is not to be had.</summary>
    private static readonly string[] s_OpenGlFailures = ["Error: 65542", "Error: 65543", "Error: 65545", "Failed to initialize Window", "Cannot load OpenGL"];

    private readonly InputDevices m_Devices = new();
    private readonly WorldRenderer m_World;
    private readonly InterfaceRenderer m_Interface;
    private int m_FrameRate;
    private long m_FrameEnd;
    private bool m_VSync;
    private bool m_WorldDrawn;
    private bool m_InterfaceDrawn;
    private (int Width, int Height) m_DrawnSize;
    private bool m_Dropped;
    private int m_DroppedInRow;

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
        WindowSurface.Open(Background.R, Background.G, Background.B);
        MousePresses.Listen();
        Raylib.SetWindowMinSize(Math.Min(width, 640), Math.Min(height, 360));
        Raylib.SetExitKey(Raylib_cs.KeyboardKey.Null);
        m_World = new WorldRenderer(lean: Gl.IsSoftware);
        m_Interface = new InterfaceRenderer();
    }

    /// <summary>In pixels, of which a high-density display has several to each unit of the window.</summary>
    public int Width => Raylib.GetRenderWidth();

    public int Height => Raylib.GetRenderHeight();

    /// <summary>What the last picture that <see cref="Draw"/> drew cost, and its latency if it was shown.</summary>
    public PictureCost LastPicture { get; private set; }

    /// <summary>
    /// When the input that the next picture answers was read, as a <see cref="Stopwatch"/> timestamp: <see cref="Run"/> sets it
    /// before it takes in the window's events, and a tool that feeds the application its input itself sets it before each step.
    /// </summary>
    public long InputRead { get; set; }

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
            InputRead = Stopwatch.GetTimestamp();
            Raylib.PollInputEvents();
            PollDevices(application);
            var now = Stopwatch.GetTimestamp();
            audio.SetPaused(application.IsPaused);
            if (!application.IsPaused)
                application.Step((float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
            lastFrame = now;
            Pace(application.IsPaused ? MinimisedFrameRate : Screen.TargetFrameRate, Screen.VSyncCount > 0);
            Draw(application, hearWindow: false);
            if (!m_Dropped)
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
    /// Shows the application as it stands, as soon as the picture is finished. It waits for no frame rate, except within
    /// <see cref="Run"/>, and there only once the picture is shown.
    /// </summary>
    public void Draw(Application application) => Draw(application, hearWindow: true);

    /// <summary>
    /// Draws the application and saves the picture as a PNG file, making its folder if need be. Gives whether the picture shows
    /// anything: a picture all of one colour means that nothing was drawn into the window.
    /// </summary>
    public bool Screenshot(Application application, string path)
    {
        Compose(application, waitForPictures: true);
        Finish();
        var pixels = new uint[Width * Height];
        fixed (uint* first = pixels)
            Gl.ReadPixels(0, 0, Width, Height, Gl.Rgba, Gl.UnsignedByte, first);
        PngFile.WriteBottomUp(path, Width, Height, pixels);
        Present(hearWindow: true);
        return pixels.AsSpan().ContainsAnyExcept(pixels[0]);
    }

    /// <summary>
    /// Shows lines in the library's own letters, which need none of the game's files, until the window is closed or Escape or
    /// Enter is pressed. The library's letters are those of ASCII only.
    /// </summary>
    public void ShowPlain(IReadOnlyList<string> lines)
    {
        const int Size = 20, Margin = 40, Leading = 30;
        var shown = lines.Append("").Append("Press Escape or Enter, or close the window, to quit.").ToList();
        while (!Raylib.WindowShouldClose() && !ClosingKeyPressed())
        {
            var scale = Math.Max(1f, Raylib.GetWindowScaleDPI().X);
            var (size, margin, leading) = ((int)(Size * scale), (int)(Margin * scale), (int)(Leading * scale));
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Background);
            var y = margin;
            foreach (var line in shown.SelectMany(line => Wrapped(line, size, Width - 2 * margin)))
            {
                Raylib.DrawText(line, margin, y, size, new Raylib_cs.Color(255, 244, 214, 255));
                y += leading;
            }

            Raylib_cs.Rlgl.DrawRenderBatchActive();
            Swap(hearWindow: true, out _);
            Raylib.WaitTime(1d / 30);
        }
    }

    /// <summary>Asks for a new size, and waits a moment for the window system to grant it.</summary>
    public void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        for (var tries = 0; tries < 50 && (tries < 2 || (Width, Height) != (width, height)); tries++)
        {
            Thread.Sleep(10);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Background);
            Swap(hearWindow: true, out _);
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
        var cost = Compose(application, waitForPictures: false);
        var (swap, latency) = Show(hearWindow);

        LastPicture = cost with
        {
            DrawMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds - swap - cost.GatherMilliseconds,
            SwapMilliseconds = swap,
            LatencyMilliseconds = latency,
        };
    }

    /// <summary>Draws the world, unless the interface hides it, and collects the interface. Gives what gathering cost, and what the world drew.</summary>
    private PictureCost Compose(Application application, bool waitForPictures)
    {
        Attach(application);
        Raylib.BeginDrawing();
        (m_WorldDrawn, m_InterfaceDrawn, m_DrawnSize, m_Dropped) = (false, false, (Width, Height), false);
        if (application.IsPaused || Width <= 0 || Height <= 0)
            return default;

        var start = Stopwatch.GetTimestamp();
        m_Interface.Prepare(waitForPictures);
        m_InterfaceDrawn = true;
        var cost = new PictureCost { GatherMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds };
        if (!m_Interface.CoversScreen && Camera.Shown is { } camera)
        {
            m_World.Draw(camera, Width, Height);
            m_WorldDrawn = true;
            cost = m_World.Cost with { GatherMilliseconds = cost.GatherMilliseconds + m_World.Cost.GatherMilliseconds };
        }

        return cost;
    }

    /// <summary>
    /// Finishes and shows the picture. Gives the milliseconds that the swap itself took, and those from reading the input that the
    /// picture answers to the end of the swap.
    /// </summary>
    private (double Swap, double? Latency) Show(bool hearWindow)
    {
        if (!m_InterfaceDrawn)
            return default;
        Finish();
        return Present(hearWindow);
    }

    /// <summary>Swaps the finished picture in, unless the window has changed its size since it was drawn.</summary>
    private (double Swap, double? Latency) Present(bool hearWindow)
    {
        if (!Fits(hearWindow))
            return default;

        var swap = Swap(hearWindow, out var shown);
        return (swap, Stopwatch.GetElapsedTime(InputRead, shown).TotalMilliseconds);
    }

    /// <summary>
    /// Whether the picture was drawn for the size that the window has now. One drawn for the size that the window had would show
    /// cut off or in a corner, so it is dropped, and the next is drawn for the new size. After <see cref="MostDropped"/> in a row
    /// the picture is shown anyway, so that the game is still seen where the window system never reports the size that the renderer has.
    /// </summary>
    private bool Fits(bool hearWindow)
    {
        m_Dropped = m_DroppedInRow < MostDropped && !WindowSurface.Fits(m_DrawnSize.Width, m_DrawnSize.Height);
        m_DroppedInRow = m_Dropped ? m_DroppedInRow + 1 : 0;
        if (!m_Dropped)
            return true;

        // The renderer asks for the window's size only after a swap, so what is swapped instead is the background alone.
        Raylib.ClearBackground(Background);
        Swap(hearWindow, out _);
        WindowSurface.Clear();
        return false;
    }

    /// <summary>Brings the world to the window and draws the interface over it.</summary>
    private void Finish()
    {
        if (m_WorldDrawn)
            m_World.Show();
        else
            Raylib.ClearBackground(Background);
        if (m_InterfaceDrawn)
            m_Interface.Draw();
        Raylib_cs.Rlgl.DrawRenderBatchActive();
    }

    /// <summary>The end of the library's frame, without its wait for the frame rate, which <see cref="Run"/> keeps itself.</summary>
    /// <returns>The milliseconds that the swap itself took.</returns>
    private static double Swap(bool hearWindow, out long shown)
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.SwapScreenBuffer();
        shown = Stopwatch.GetTimestamp();
        var swap = Stopwatch.GetElapsedTime(start, shown).TotalMilliseconds;
        if (hearWindow)
            Raylib.PollInputEvents();
        return swap;
    }

    /// <summary>Whether Escape or Enter went down since the last frame, however short the press: the library queues each.</summary>
    private static bool ClosingKeyPressed()
    {
        var pressed = false;
        while (Raylib.GetKeyPressed() is var code and not 0)
            pressed |= (Raylib_cs.KeyboardKey)code is Raylib_cs.KeyboardKey.Escape or Raylib_cs.KeyboardKey.Enter or Raylib_cs.KeyboardKey.KpEnter;
        return pressed;
    }

    /// <summary>The line broken at its blanks, or within a word too long for a line, to lines that fit the width in the library's letters.</summary>
    private static IEnumerable<string> Wrapped(string line, int size, int width)
    {
        var current = "";
        foreach (var word in line.Split(' '))
        {
            var next = current.Length == 0 ? word : $"{current} {word}";
            if (current.Length > 0 && Raylib.MeasureText(next, size) > width)
            {
                yield return current;
                next = word;
            }

            while (next.Length > 1 && Raylib.MeasureText(next, size) > width)
            {
                var fits = Enumerable.Range(1, next.Length - 1).Last(count => count == 1 || Raylib.MeasureText(next[..count], size) <= width);
                yield return next[..fits];
                next = next[fits..];
            }

            current = next;
        }

        yield return current;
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

    /// <summary>The last error that the window library reported, in its own words.</summary>
    private static string? s_LibraryError;

    /// <summary>
    /// After failing to make a window, the library only logs it and goes on to crash. No exception can pass through its
    /// native frames, so the process ends here; the window is opened before anything that would need saving.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void HearLibrary(int level, sbyte* format, sbyte* arguments)
    {
        var line = Raylib_cs.Logging.GetLogMessage((nint)format, (nint)arguments);
        const string Said = "Description: ";
        if (line.StartsWith("GLFW: Error:", StringComparison.Ordinal) && line.IndexOf(Said, StringComparison.Ordinal) is >= 0 and var at)
            s_LibraryError = line[(at + Said.Length)..];
        var failure = line.Contains("Failed to initialize GLFW") || line.Contains("primary monitor")
            ? DisplayFailure(Environment.GetEnvironmentVariable("DISPLAY"), s_LibraryError ?? line)
            : s_OpenGlFailures.Any(line.Contains) ? NoOpenGl
            : null;
        if (failure is null)
            return;

        RunLog.Tell(failure);
        Environment.Exit(1);
    }

    /// <summary>Why no window could be opened on the display named, if one is, in the window library's words.</summary>
    private static string DisplayFailure(string? display, string said) => string.IsNullOrEmpty(display)
        ? NoDisplay
        : $"Ombrel cannot open a window on the display \"{display}\". The window library says: {said}";
}
