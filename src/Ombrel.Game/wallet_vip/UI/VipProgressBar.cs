namespace Ombrel;

/// <summary>An advert progress bar that starts empty, eases to each new value and changes colour while it moves.</summary>
public sealed class VipProgressBar : Component
{
    public Image? Fill;

    /// <summary>Seconds of game time.</summary>
    public float AnimationDuration = 0.8f;

    public Curve AnimationCurve = Curve.EaseInOut(0, 0, 1, 1);
    public Color NormalColor = Color.White;
    public Color AnimatingColor = VipColors.Yellow;

    private Routine? m_Animation;
    private float m_Progress;

    /// <summary>An animation has run to its end, at this value.</summary>
    public event Action<float>? Arrived;

    /// <summary>Where the running animation is heading; null at rest.</summary>
    public float? Target { get; private set; }

    public void AnimateTo(float target)
    {
        Stop();
        if (Owner.ActiveInHierarchy)
            m_Animation = StartRoutine(Animate(target));
        else
            Draw(target);
    }

    public void JumpTo(float progress)
    {
        Stop();
        Draw(progress);
        Fill?.Color = NormalColor;
    }

    protected override void OnDisable() => Stop();

    private void Stop()
    {
        StopRoutine(m_Animation);
        Target = null;
    }

    private IEnumerator<Wait> Animate(float target)
    {
        var start = m_Progress;
        Target = target;
        Fill?.Color = AnimatingColor;
        yield return TimedSteps.Over(AnimationDuration, t => Draw(float.Lerp(start, target, Maths.Clamp01(AnimationCurve.Evaluate(t)))));
        Fill?.Color = NormalColor;
        Target = null;
        Arrived?.Invoke(target);
    }

    private void Draw(float progress)
    {
        m_Progress = progress;
        Fill?.FillAmount = progress;
    }
}
