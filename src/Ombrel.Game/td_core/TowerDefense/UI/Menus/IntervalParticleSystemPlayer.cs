/*
 * Compares real time with a stored due time on each frame, so a change of the game's time scale
 * does not shift the rhythm. The first play comes one interval after the start.
 */
namespace TowerDefense;

/// <summary>Plays an emitter again and again, by the wall clock.</summary>
public class IntervalParticleSystemPlayer : Component
{
    public ParticleEmitter? particleSystemToPlay;

    /// <summary>Seconds.</summary>
    public float interval;

    private DateTime m_NextPlayTime;

    protected override void OnStart() => ScheduleNext();

    protected override void OnFrame()
    {
        if (particleSystemToPlay == null || WallClock.UtcNow < m_NextPlayTime) return;

        particleSystemToPlay.Play();
        // The next interval counts from this play, not from the missed due time, so a long stall
        // is followed by one play and no burst.
        ScheduleNext();
    }

    private void ScheduleNext() => m_NextPlayTime = WallClock.UtcNow.AddSeconds(interval);
}
