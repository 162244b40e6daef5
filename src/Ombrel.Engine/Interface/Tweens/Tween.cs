namespace Ombrel.Engine;

/// <summary>
/// A change spread over time. It plays from the moment it is made, reads its starting value when its delay is over,
/// and ends quietly when its target is destroyed.
/// </summary>
public partial class Tween
{
    private readonly Func<Action<float>>? m_Begin;
    private Action<float>? m_Apply;
    private Action? m_Completed;
    private Ease m_Ease = Ease.OutQuad;
    private float m_Delay;
    private float m_Elapsed;
    private int m_Loops = 1;
    private int m_Lap;
    private bool m_Yoyo;
    private bool m_Begun;
    private bool m_Ended;

    /// <param name="begin">Reads the starting state and gives the function that shows a progress of 0 to 1.</param>
    private protected Tween(object? target, float seconds, Func<Action<float>>? begin)
    {
        (Target, Duration, m_Begin) = (target, MathF.Max(seconds, 0), begin);
        Application.Current.Service<TweenRunner>().Add(this);
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsPlaying { get; private set; } = true;

    internal object? Target { get; private set; }

    /// <summary>The transform whose place or size it changes, if any; unlike <see cref="Target"/>, <see cref="For"/> leaves it as it is.</summary>
    internal Transform? Moved { get; private init; }
    internal bool IsUnscaled { get; private set; }
    internal bool InSequence { get; set; }
    internal float TotalSeconds => m_Delay + Duration * Math.Max(m_Loops, 1);
    private bool TargetIsGone => Target is Entity { IsDestroyed: true };

    public Tween Eased(Ease ease) { m_Ease = ease; return this; }

    public Tween Delay(float seconds) { m_Delay = seconds; return this; }

    /// <summary>Plays <paramref name="count"/> times, or for ever when it is negative; a yoyo plays every second loop backwards.</summary>
    public Tween Loops(int count, bool yoyo = false) { (m_Loops, m_Yoyo) = (count == 0 ? 1 : count, yoyo); return this; }

    /// <summary>Runs on real time, so that it goes on while the game is paused.</summary>
    public Tween Unscaled(bool unscaled = true) { IsUnscaled = unscaled; return this; }

    /// <summary>Ties the tween to a target: it ends with it, and <see cref="KillAll"/> finds it.</summary>
    public Tween For(object target) { Target = target is UiRect rect ? rect.Transform : target; return this; }

    public Tween OnComplete(Action action) { m_Completed += action; return this; }

    /// <summary>Stops where it is, or jumps to the end and runs the completion callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsPlaying && m_Loops > 0)
            Seek(float.MaxValue);
        IsPlaying = false;
    }

    /// <summary>Kills every tween of this very target: a transform, a graphic, a group or whatever was given to <see cref="For"/>.</summary>
    public static void KillAll(object? target, bool complete = false) =>
        Application.Current.Service<TweenRunner>().Kill(target is UiRect rect ? rect.Transform : target, complete);

    /// <summary>
    /// Whether a tween that moves, scales or shakes the transform, or one above it, has yet to end: until then, where it stands on the
    /// screen is a step on its way and not its place.
    /// </summary>
    public static bool IsMoving(Transform target) => Application.Current.Service<TweenRunner>().Moves(target);

    /// <summary>Whether it has yet to end, and changes the place or size of <paramref name="transform"/>.</summary>
    internal virtual bool Places(Transform transform) => IsPlaying && !m_Ended && ReferenceEquals(Moved, transform);

    internal void Advance(float seconds) => Seek(m_Elapsed += seconds);

    internal void Seek(float time)
    {
        if (TargetIsGone)
            IsPlaying = false;
        if (!IsPlaying || m_Ended || time < m_Delay)
            return;
        if (!m_Begun)
        {
            m_Begun = true;
            m_Apply ??= m_Begin?.Invoke();
        }

        float laps = Duration > 0 ? (time - m_Delay) / Duration : Math.Max(m_Loops, 1);
        bool ends = m_Loops > 0 && laps >= m_Loops;
        int lap = ends ? m_Loops - 1 : (int)laps;
        if (lap != m_Lap)
            NextLap();
        m_Lap = lap;
        float t = ends ? 1 : laps - lap;
        Show(m_Yoyo && lap % 2 == 1 ? 1 - t : t);
        if (ends && IsPlaying)
            End();
    }

    /// <summary>Makes a step of a looping sequence ready to play again from the same starting value.</summary>
    internal virtual void Rewind() => (m_Begun, m_Ended, m_Lap) = (false, false, 0);

    private protected virtual void Show(float t) => m_Apply?.Invoke(m_Ease.At(t));

    private protected virtual void NextLap() { }

    private void End()
    {
        m_Ended = true;
        IsPlaying = InSequence;
        m_Completed?.Invoke();
    }
}
