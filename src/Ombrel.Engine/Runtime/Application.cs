using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Ombrel.Engine;

/// <summary>One run of the game. It owns the scenes, clocks, random source and every service, and is driven by <see cref="Step"/>.</summary>
public sealed class Application : IDisposable
{
    [ThreadStatic] private static Application? s_Current;
    private const long YoungGenerationBytes = 1 << 20;
    private static int s_SlotCount;

    private readonly Action?[] m_Phases = new Action?[Enum.GetValues<FramePhase>().Length];
    private readonly ConcurrentQueue<Action> m_Posted = new();
    private readonly List<IDisposable> m_Disposables = [];
    private object?[] m_Slots = new object?[256];
    private bool m_Disposed;
    private long m_AllocatedAtCollection;

    /// <summary>Makes the application and makes it current on this thread. Nothing runs before <see cref="Start"/>.</summary>
    public Application(ContentCatalog? content = null, ApplicationSettings? settings = null)
    {
        Content = content ?? new ContentCatalog();
        Settings = settings ?? new ApplicationSettings();
        Clock = new Clock(Settings.SimulatedStartTime);
        Random = Settings.Seed is { } seed ? new Random(seed) : new Random();
        World = new World(Clock);
        MakeCurrent();
    }

    /// <summary>Hears every log line, even while logging is off.</summary>
    public event Action<LogSeverity, string>? LineLogged;

    /// <summary>Hears every exception that ended a callback. With no listener they go to the error stream.</summary>
    public event Action<Exception>? ExceptionReported;

    /// <summary>The application that is running on this thread.</summary>
    public static Application Current => s_Current ?? ThrowNoApplication();

    public static Application? CurrentOrNull => s_Current;

    public ContentCatalog Content { get; }

    public ApplicationSettings Settings { get; }

    public Clock Clock { get; }

    public bool IsFocused { get; private set; } = true;

    /// <summary>True while the window is minimised.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True once the game has asked to end; the host then disposes the application.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>The message of the <see cref="FatalException"/> that ended the run, if one did.</summary>
    public string? Failure => Fatal?.Message;

    /// <summary>The <see cref="FatalException"/> that ended the run, if one did.</summary>
    public FatalException? Fatal { get; private set; }

    /// <summary>What changed since the last save, where the run quit, could not write it and the settings keep it.</summary>
    public UnsavedProgress? Unsaved { get; internal set; }

    /// <summary>Whether the run was asked to quit before it ended, rather than left by its host on a fault.</summary>
    internal bool WasQuit { get; private set; }

    internal Random Random { get; }

    internal World World { get; }

    internal bool LogEnabled { get; set; } = true;

    internal bool IsLogHeard => LogEnabled || LineLogged is not null;

    /// <summary>Points the static accessors on this thread at this application.</summary>
    public void MakeCurrent() => s_Current = this;

    /// <summary>The run's one <typeparamref name="T"/>, made on first use and disposed with the application.</summary>
    public T Service<T>() where T : class, new()
    {
        if (Slot(ServiceSlot<T>.Index) is T known) return known;
        T service;
        using (World.SuspendAssembly())
        {
            service = Construct<T>();
        }

        Slot(ServiceSlot<T>.Index) = service;
        if (service is IDisposable disposable) m_Disposables.Add(disposable);
        return service;
    }

    /// <summary>Calls <paramref name="work"/> at that phase of every frame from now on.</summary>
    public void Schedule(FramePhase phase, Action work) => m_Phases[(int)phase] += work;

    /// <summary>Calls <paramref name="work"/> at the start of the next frame. Any thread may post.</summary>
    public void Post(Action work) => m_Posted.Enqueue(work);

    /// <summary>Runs the start-up hooks and opens the first scene.</summary>
    public void Start()
    {
        MakeCurrent();
        Service<SceneDirector>().OpenFirstScene();
    }

    /// <summary>Runs one frame that covers <paramref name="seconds"/> of real time.</summary>
    public void Step(float seconds = 1f / 60f)
    {
        MakeCurrent();
        if (Failure is not null) return;
        Clock.Advance(seconds);
        Service<SceneDirector>().AdvanceLoad();
        for (int count = m_Posted.Count; count > 0 && m_Posted.TryDequeue(out Action? work); count--) Guard.Run(work);
        World.StartWaiting();
        Run(FramePhase.Input);
        Run(FramePhase.Pointer);
        Run(FramePhase.Actions);
        RunFixedSteps();
        Run(FramePhase.Interpolation);
        World.Take(ComponentStep.Frame);
        World.Scheduler.MakeDueCalls();
        World.Scheduler.ResumeRoutines(WaitKind.Frame);
        Run(FramePhase.Navigation);
        Run(FramePhase.Tween);
        Run(FramePhase.Animation);
        World.Take(ComponentStep.LateFrame);
        Run(FramePhase.Effects);
        World.Scheduler.ResumeRoutines(WaitKind.EndOfFrame);
        World.DestroyDue();
        Run(FramePhase.Layout);
        Run(FramePhase.Save);
        CollectYoung();
    }

    public void SetFocused(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        Broadcast(focused ? ComponentStep.Focus : ComponentStep.Blur);
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Broadcast(paused ? ComponentStep.Pause : ComponentStep.Resume);
        Run(FramePhase.Save);
    }

    /// <summary>Asks the host to end the run after this frame. Any thread may ask.</summary>
    public void Quit() => IsQuitting = true;

    /// <summary>Tells the components that the run ends, destroys them and flushes the stores.</summary>
    public void Dispose()
    {
        if (m_Disposed) return;
        WasQuit = IsQuitting;
        m_Disposed = IsQuitting = true;
        MakeCurrent();
        if (Failure is null)
        {
            Broadcast(ComponentStep.Quit);
            World.DestroyRoots(includePersistent: true);
        }

        for (int i = m_Disposables.Count - 1; i >= 0; i--) Guard.Run(m_Disposables[i].Dispose);
        s_Current = null;
    }

    internal static int ReserveSlot() => Interlocked.Increment(ref s_SlotCount);

    internal ref object? Slot(int index)
    {
        if (index >= m_Slots.Length) Array.Resize(ref m_Slots, index * 2);
        return ref m_Slots[index];
    }

    internal void Write(LogSeverity severity, string line)
    {
        LineLogged?.Invoke(severity, line);
        if (LogEnabled && LineLogged is null) Console.Error.WriteLine(line);
    }

    internal void Alert(string line, LogSeverity severity)
    {
        LineLogged?.Invoke(severity, line);
        Console.Error.WriteLine(line);
    }

    internal void Report(Exception exception)
    {
        if (exception is FatalException fatal)
        {
            Fatal ??= fatal;
            Quit();
        }
        else if (Failure is null)
        {
            if (ExceptionReported is null) Console.Error.WriteLine(exception);
            else ExceptionReported(exception);
        }
    }

    /// <summary>Like <c>new T()</c>, but a constructor's exception arrives unwrapped.</summary>
    private static T Construct<T>() where T : new() =>
        (T)typeof(T).GetConstructor(Type.EmptyTypes)!.Invoke(System.Reflection.BindingFlags.DoNotWrapExceptions, null, null, null);

    [DoesNotReturn]
    private static Application ThrowNoApplication() => throw new InvalidOperationException("No application is running on this thread.");

    /// <summary>
    /// Collects the two young generations after every MiB that the frames allocate. Left to itself, the runtime sizes the youngest
    /// generation from the processor's cache, which can make it tens of MiB; a battle makes its enemies and towers as it goes, and
    /// they outlive their first collection, so that one collection copies them all at once: 15 MiB, a stall of 15 to 30 ms. Taken
    /// often, each collection copies only what the last few seconds made. In a battle more than half of what the frames allocate
    /// outlives a collection, and beyond a fixed part, spent on the old objects' references, the pause grows with what is copied.
    /// The middle generation is collected each time too: left to the runtime, it gathers the survivors of twenty collections or
    /// more, which its own collection then copies at once, in a battle 1.5 MiB or more and a stall of 5 to 20 ms, while the young
    /// collections' own pauses grow with what they leave in place. Taken each time, no pause in a battle of 200 enemies and 60
    /// towers passed 4 ms.
    /// </summary>
    private void CollectYoung()
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        if (allocated - m_AllocatedAtCollection < YoungGenerationBytes) return;
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        m_AllocatedAtCollection = allocated;
    }

    private void RunFixedSteps()
    {
        while (Clock.BeginFixedStep())
        {
            Run(FramePhase.BeforeFixedStep);
            World.Take(ComponentStep.FixedStep);
            Run(FramePhase.Physics);
            World.Scheduler.ResumeRoutines(WaitKind.FixedStep);
        }
    }

    private void Run(FramePhase phase) => Guard.Run(m_Phases[(int)phase]);

    private void Broadcast(ComponentStep step)
    {
        MakeCurrent();
        foreach (Component component in SceneObject.FindComponents<Component>())
        {
            if (!component.IsDestroyed) component.Take(step);
        }
    }

    private static class ServiceSlot<T>
    {
        public static readonly int Index = ReserveSlot();
    }
}
