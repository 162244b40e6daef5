namespace Ombrel.Engine;

/// <summary>Tweens on one timeline. Give each its ease, delay and loops before adding it; the sequence's clock drives them all, forwards only.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> m_Steps = [];
    private float m_LastStart;

    internal TweenSequence() : base(null, 0, null) { }

    /// <summary>Plays a tween after everything added so far.</summary>
    public TweenSequence Then(Tween tween) => At(m_LastStart = Duration, tween);

    /// <summary>Plays a tween together with the one added last.</summary>
    public TweenSequence With(Tween tween) => At(m_LastStart, tween);

    public TweenSequence At(float seconds, Tween tween)
    {
        tween.InSequence = true;
        m_Steps.Add((seconds, tween));
        Duration = MathF.Max(Duration, seconds + tween.TotalSeconds);
        return this;
    }

    public TweenSequence Pause(float seconds)
    {
        m_LastStart = Duration;
        Duration += seconds;
        return this;
    }

    public TweenSequence Call(Action action) => Then(After(0, action));

    /// <summary>Whether one of the steps changes <paramref name="target"/>.</summary>
    internal bool Moves(object target) => m_Steps.Exists(step => ReferenceEquals(step.Tween.Target, target));

    internal override bool Places(Transform transform)
    {
        if (!IsPlaying)
            return false;
        foreach (var (_, tween) in m_Steps)
            if (tween.Places(transform))
                return true;
        return false;
    }

    internal override void Rewind()
    {
        base.Rewind();
        RewindSteps();
    }

    private protected override void Show(float t)
    {
        // At the end every step must end too, whatever rounding did to the sum of their times.
        for (int i = 0; i < m_Steps.Count && IsPlaying; i++)
            m_Steps[i].Tween.Seek(t >= 1 ? m_Steps[i].Tween.TotalSeconds + 1e-3f : t * Duration - m_Steps[i].Start);
    }

    private protected override void NextLap()
    {
        Show(1);
        RewindSteps();
    }

    private void RewindSteps()
    {
        foreach (var (_, tween) in m_Steps)
            tween.Rewind();
    }
}
