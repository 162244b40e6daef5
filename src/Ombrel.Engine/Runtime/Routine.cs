/*
 * Runs an iterator as a coroutine: the Wait it yields is stored, and Poll resumes it once that
 * wait is over. Resume then steps it until another wait holds it or it is done, with the callers
 * of nested iterators kept on a stack. An exception from a step is logged and ends the routine.
 * Stop marks it done, and Unwind disposes the iterators.
 */
namespace Ombrel.Engine;

/// <summary>A running sequence of steps and waits. Stopping it runs its <c>finally</c> blocks.</summary>
public sealed class Routine : IPending
{
    private readonly Component m_Owner;
    private IEnumerator<Wait> m_Steps;
    private Stack<IEnumerator<Wait>>? m_Callers;
    private Wait m_Wait;
    private double m_Due;
    private int m_WaitingSinceFrame;
    private bool m_Executing;

    internal Routine(Component owner, IEnumerator<Wait> steps) => (m_Owner, m_Steps) = (owner, steps);

    /// <summary>True once the routine has ended, thrown or been stopped.</summary>
    public bool IsDone { get; private set; }

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        m_Owner.Forget(this);
        // An iterator cannot be disposed while its own code runs, so a routine that stops itself
        // is unwound by Resume once the step returns.
        if (!m_Executing) Unwind();
    }

    /// <summary>Resumes the routine if its wait is over at <paramref name="moment"/> (Frame, FixedStep or EndOfFrame).</summary>
    internal void Poll(WaitKind moment, Clock clock)
    {
        // These two go by the moment alone. Other waits are checked in the Frame poll of a later
        // frame, so Seconds(0) still takes one frame.
        if (m_Wait.Kind is WaitKind.EndOfFrame or WaitKind.FixedStep)
        {
            if (m_Wait.Kind == moment) Resume(clock);
        }
        else if (moment == WaitKind.Frame && clock.FrameCount != m_WaitingSinceFrame && IsWaitOver(clock))
        {
            Resume(clock);
        }
    }

    internal void Resume(Clock clock)
    {
        m_Executing = true;
        try
        {
            while (!IsDone && !RunToNextWait(clock)) { }
        }
        catch (Exception e)
        {
            Log.Exception(e);
            Stop();
        }

        m_Executing = false;
        if (IsDone) Unwind();
    }

    private bool RunToNextWait(Clock clock)
    {
        if (!m_Steps.MoveNext())
        {
            // A finished nested iterator hands back to its caller, which goes on within the same
            // Resume.
            if (m_Callers is { Count: > 0 }) m_Steps = m_Callers.Pop();
            else Stop();
            return false;
        }

        m_Wait = m_Steps.Current;
        m_WaitingSinceFrame = clock.FrameCount;
        // Seconds(1) begun at game time 5 is due at 5.99999, so rounding in summed frame times
        // costs no extra frame.
        m_Due = (m_Wait.Kind == WaitKind.RealSeconds ? clock.UnscaledNow : clock.Now) + m_Wait.Duration - Clock.Tolerance;
        // False makes Resume step again at once, as for an Until that already holds.
        if (m_Wait.Kind != WaitKind.Nested) return m_Wait.Kind is not (WaitKind.Until or WaitKind.While or WaitKind.Pending) || !IsWaitOver(clock);

        (m_Callers ??= new()).Push(m_Steps);
        m_Steps = (IEnumerator<Wait>)m_Wait.Subject!;
        return false;
    }

    private bool IsWaitOver(Clock clock) => m_Wait.Kind switch
    {
        WaitKind.Seconds => clock.Now >= m_Due,
        WaitKind.RealSeconds => clock.UnscaledNow >= m_Due,
        WaitKind.Until or WaitKind.While => IsConditionMet(),
        WaitKind.Pending => m_Wait.Subject is not IPending { IsDone: false },
        _ => true,
    };

    private bool IsConditionMet()
    {
        try
        {
            return ((Func<bool>)m_Wait.Subject!)() == (m_Wait.Kind == WaitKind.Until);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            Stop();
            return false;
        }
    }

    private void Unwind()
    {
        try
        {
            // Innermost first, as nested finally blocks run.
            m_Steps.Dispose();
            while (m_Callers is { Count: > 0 }) m_Callers.Pop().Dispose();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
