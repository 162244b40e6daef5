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
    private nint m_Ready;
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

    /// <summary>Has its part drawn into the picture once the device has passed a fence, which it then deletes.</summary>
    public void Begin(SceneTarget target, Lighting lighting, nint ready)
    {
        (m_Target, m_Lighting, m_Ready) = (target, lighting, ready);
        m_Start.Release();
    }

    /// <summary>
    /// Waits until its part has been handed over, and has what the calling thread's context draws from now on wait for the device
    /// to finish it. The thread goes on meanwhile. False if its thread failed, which then draws nothing more.
    /// </summary>
    public unsafe bool End()
    {
        m_Done.Wait();
        if (m_Failure is { } failure)
        {
            Console.Error.WriteLine($"The second drawing thread failed, and the window's thread draws alone: {failure.Message}");
            return false;
        }

        Gl.WaitSync(m_Fence, 0, Gl.TimeoutIgnored);
        Gl.DeleteSync(m_Fence);
        m_Fence = 0;
        return true;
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
            catch (Exception)
            {
                // Without its part the window's thread draws alone.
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
                Gl.WaitSync(m_Ready, 0, Gl.TimeoutIgnored);
                Gl.DeleteSync(m_Ready);
                m_Part.Draw(m_Target!, m_Lighting!);
                m_Fence = Gl.FenceSync(Gl.SyncGpuCommandsComplete, 0);
                Gl.Flush();
            }
            catch (Exception failure)
            {
                m_Failure = failure;
            }

            m_Done.Release();
            if (m_Failure is not null)
                break;
        }

        m_Context.Release();
    }
}
