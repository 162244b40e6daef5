/*
 * Keeps unfinished routines and timed calls in two lists and polls them in order of entry. Entries
 * that end stay in place until a pass is over, so callbacks can stop or start others without
 * shifting the indices.
 */
namespace Ombrel.Engine;

/// <summary>Resumes routines and makes timed calls, each in the order in which they were started.</summary>
internal sealed class Scheduler(Clock clock)
{
    private readonly List<Routine> m_Routines = [];
    private readonly List<TimedCall> m_Calls = [];

    public void Start(Routine routine)
    {
        routine.Resume(clock);
        if (!routine.IsDone) m_Routines.Add(routine);
    }

    public void Add(TimedCall call) => m_Calls.Add(call);

    public void ResumeRoutines(WaitKind moment)
    {
        // The count is taken once, so a routine started during the pass is first polled in the
        // next.
        for (int i = 0, count = m_Routines.Count; i < count; i++)
        {
            if (!m_Routines[i].IsDone) m_Routines[i].Poll(moment, clock);
        }

        if (moment == WaitKind.EndOfFrame) m_Routines.RemoveAll(static routine => routine.IsDone);
    }

    public void MakeDueCalls()
    {
        for (int i = 0, count = m_Calls.Count; i < count; i++) m_Calls[i].Poll(clock.Now);
        m_Calls.RemoveAll(static call => call.HasEnded);
    }
}

internal sealed class TimedCall(Component owner, Action action, double due, float period)
{
    public Action Action => action;

    public bool HasEnded { get; private set; }

    public void End()
    {
        HasEnded = true;
        owner.Forget(this);
    }

    public void Poll(double now)
    {
        if (HasEnded || now < due - Clock.Tolerance) return;
        // Missed periods are not made up: due at 1 with period 0.5 and polled at 3, it runs once
        // and is next due at 3.
        if (period > 0f) due = Math.Max(due + period, now);
        else End();
        Guard.Run(action);
    }
}
