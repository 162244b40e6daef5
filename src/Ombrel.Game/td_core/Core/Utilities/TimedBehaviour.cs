namespace Core;

/// <summary>A component that ticks its started timers every frame and drops those that have run out.</summary>
public abstract class TimedBehaviour : Component
{
    private readonly List<Timer> m_ActiveTimers = [];

    public void StartTimer(Timer newTimer)
    {
        if (m_ActiveTimers.Contains(newTimer)) Log.Warning("Timer already exists!");
        else m_ActiveTimers.Add(newTimer);
    }

    public void PauseTimer(Timer timer) => m_ActiveTimers.Remove(timer);

    public void StopTimer(Timer timer)
    {
        timer.Reset();
        PauseTimer(timer);
    }

    protected override void OnFrame()
    {
        // A callback may stop any number of timers, so the index is checked afresh on every round.
        for (int i = m_ActiveTimers.Count - 1; i >= 0; i = Math.Min(i, m_ActiveTimers.Count) - 1)
        {
            Timer timer = m_ActiveTimers[i];
            if (timer.Tick(Time.Delta)) StopTimer(timer);
        }
    }
}
