/*
 * Holds the tweens that the Tween constructor adds, and advances them in the Tween phase of the
 * frame. Ended tweens leave the list only at the end of Step, so indices stay valid while
 * callbacks add or kill tweens.
 */
namespace Ombrel.Engine;

/// <summary>Advances the application's tweens once a frame, oldest first, so that the newest has the last word on a shared target.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> m_Tweens = [];

    public TweenRunner() => Application.Current.Schedule(FramePhase.Tween, Step);

    public void Add(Tween tween) => m_Tweens.Add(tween);

    public void Kill(object? target, bool complete)
    {
        for (int i = 0, count = m_Tweens.Count; i < count && target is not null; i++)
        {
            var tween = m_Tweens[i];
            // A step is not killed by itself: its whole sequence goes when one of the steps has
            // this target.
            if (!tween.InSequence && (ReferenceEquals(tween.Target, target) || (tween is TweenSequence sequence && sequence.Moves(target))))
                tween.Kill(complete);
        }
    }

    public bool Moves(Transform transform)
    {
        for (var at = transform; at is not null; at = at.Parent)
            foreach (var tween in m_Tweens)
                if (tween.Places(at))
                    return true;
        return false;
    }

    private void Step()
    {
        // The count is taken first, so a tween made by a callback during this pass first advances
        // in the next one.
        for (int i = 0, count = m_Tweens.Count; i < count; i++)
        {
            var tween = m_Tweens[i];
            try
            {
                if (!tween.InSequence)
                    tween.Advance(tween.IsUnscaled ? Time.UnscaledDelta : Time.Delta);
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception);
            }
        }

        // Steps leave too, because their sequence holds them and drives them through Seek.
        m_Tweens.RemoveAll(static tween => !tween.IsPlaying || tween.InSequence);
    }
}
