namespace Ombrel.Desktop;

/// <summary>
/// A thread with a context of its own that draws one part of the world while the window's thread draws another. A software
/// renderer prepares each context's triangles on the thread that hands them over, so two such threads prepare twice as many.
/// </summary>
internal sealed class PartThread : IDisposable
{
    private readonly SharedContext m_Context;
    private readonly Thread m_Thread;
    private readonly SemaphoreSlim m_Start = new(0);
    private readonly SemaphoreSlim m_Done = new(0);
    private WorldPart? m_Part;
    private Exception? m_Failure;
    private SceneTarget? m_Target;
    private Lighting? m_Lighting;
    private nint m_Fence;
    private bool m_IsStopping;

    private PartThread(SharedContext context, bool lean)
    {
        m_Context = context;
        m_Thread = new Thread(() => Serve(lean)) { IsBackground = true, Name = "World part" };
        m_Thread.Start();
        m_Done.Wait();
    }

    /// <summary>Its part, made on its own thread.</summary>
    public WorldPart Part => m_Part!;

    /// <summary>One, if the window's context can be shared; the calling thread must be the window's.</summary>
    public static PartThread? TryStart(bool lean)
    {
        if (SharedContext.TryCreate() is not { } context)
            return null;

        var thread = new PartThread(context, lean);
        if (thread.m_Part is not null)
            return thread;
        thread.Dispose();
        return null;
    }

    /// <summary>Has its part drawn into the picture, whose size the window's thread has already set.</summary>
    public void Begin(SceneTarget target, Lighting lighting)
    {
        (m_Target, m_Lighting) = (target, lighting);
        m_Start.Release();
    }

    /// <summary>Waits until its part is in the picture, so that what follows may read it.</summary>
    public unsafe void End()
    {
        m_Done.Wait();
        if (m_Failure is { } failure)
            throw new InvalidOperationException("A drawing thread failed.", failure);

        Gl.ClientWaitSync(m_Fence, Gl.SyncFlushCommands, ulong.MaxValue);
        Gl.DeleteSync(m_Fence);
        m_Fence = 0;
    }

    public void Dispose()
    {
        m_IsStopping = true;
        m_Start.Release();
        m_Thread.Join();
        m_Context.Dispose();
        m_Start.Dispose();
        m_Done.Dispose();
    }

    private unsafe void Serve(bool lean)
    {
        if (m_Context.MakeCurrent())
        {
            try
            {
                m_Part = new WorldPart(lean, ownsTarget: false);
            }
            catch (FatalException)
            {
            }
        }

        m_Done.Release();
        while (m_Part is not null)
        {
            m_Start.Wait();
            if (m_IsStopping)
                break;

            try
            {
                m_Part.Draw(m_Target!, m_Lighting!);
                m_Fence = Gl.FenceSync(Gl.SyncGpuCommandsComplete, 0);
                Gl.Flush();
            }
            catch (Exception failure)
            {
                m_Failure = failure;
            }

            m_Done.Release();
        }

        m_Context.Release();
    }
}
