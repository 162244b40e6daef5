namespace Core;

/// <summary>A countdown that its owner advances. Once due it fires on every tick until it is reset.</summary>
public class Timer
{
    private const float FallbackPeriod = 0.1f;

    private readonly Action m_Callback;
    private float m_Time;
    private float m_CurrentTime;

    public Timer(float newTime, Action onElapsed)
    {
        SetTime(newTime);
        m_Callback = onElapsed;
    }

    public float normalizedProgress => Maths.Clamp01(m_CurrentTime / m_Time);

    /// <summary>Advances the timer; true when it has run out.</summary>
    public virtual bool Tick(float deltaTime) => AssessTime(deltaTime);

    public void Reset() => m_CurrentTime = 0f;

    /// <summary>Changes the period and keeps the time already counted. A period of 0 or less becomes 0.1 s.</summary>
    public void SetTime(float newTime) => m_Time = newTime > 0f ? newTime : FallbackPeriod;

    public void FireEvent() => m_Callback();

    /// <summary>Adds the time, and fires when the period has been reached.</summary>
    public bool AssessTime(float deltaTime)
    {
        m_CurrentTime += deltaTime;
        if (m_CurrentTime < m_Time) return false;

        FireEvent();
        return true;
    }
}
