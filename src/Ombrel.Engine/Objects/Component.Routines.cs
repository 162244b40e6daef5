namespace Ombrel.Engine;

public abstract partial class Component
{
    private List<Routine>? m_Routines;
    private List<TimedCall>? m_Calls;

    /// <summary>Runs <paramref name="steps"/> to its first wait and goes on with it until it ends or the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (!Owner.ActiveInHierarchy || IsDestroyed)
        {
            Log.Warning($"A routine cannot start on the inactive object '{Name}'.");
            routine.Stop();
            return routine;
        }

        (m_Routines ??= []).Add(routine);
        Owner.World.Scheduler.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        while (m_Routines is { Count: > 0 }) m_Routines[^1].Stop();
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> game seconds, even if the object is inactive by then.</summary>
    public void CallLater(Action action, float delay) => CallRepeating(action, delay, 0f);

    /// <summary>Like <see cref="CallLater"/>, and then again every <paramref name="period"/> seconds, at most once a frame.</summary>
    public void CallRepeating(Action action, float delay, float period)
    {
        if (IsDestroyed) return;
        var call = new TimedCall(this, action, Application.Current.Clock.Now + delay, period);
        (m_Calls ??= []).Add(call);
        Owner.World.Scheduler.Add(call);
    }

    public bool IsCallPending(Action action) => m_Calls is not null && m_Calls.Exists(call => call.Action == action);

    public void CancelCall(Action action)
    {
        for (int i = (m_Calls?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (m_Calls![i].Action == action) m_Calls[i].End();
        }
    }

    public void CancelCalls()
    {
        while (m_Calls is { Count: > 0 }) m_Calls[^1].End();
    }

    internal void Forget(Routine routine) => m_Routines?.Remove(routine);

    internal void Forget(TimedCall call) => m_Calls?.Remove(call);
}
