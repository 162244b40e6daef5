namespace Core;

/// <summary>Fires at most once a tick and starts over, dropping the excess time.</summary>
public class RepeatingTimer(float time, Action onElapsed) : Timer(time, onElapsed)
{
    /// <summary>Always false: a repeating timer never runs out.</summary>
    public override bool Tick(float deltaTime)
    {
        if (AssessTime(deltaTime)) Reset();
        return false;
    }
}
