/*
 * Keeps one list of animators and advances each active one once per animation phase, dropping
 * inactive entries in the same pass; IsListed on the entries prevents double listing.
 */
namespace Ombrel.Engine;

/// <summary>Moves every running animator on, between the frame steps and the late frame steps.</summary>
internal sealed class AnimationStep
{
    private readonly List<Animated> m_Running = [];

    public AnimationStep() => Application.Current.Schedule(FramePhase.Animation, Step);

    public void Add(Animated animated)
    {
        if (!animated.IsListed) m_Running.Add(animated);
        animated.IsListed = true;
    }

    private void Step()
    {
        var (scaled, unscaled, kept) = (Time.Delta, Time.UnscaledDelta, 0);
        // Count is read afresh, so an active animator added during an Advance call still moves in
        // this pass.
        for (var i = 0; i < m_Running.Count; i++)
        {
            var animated = m_Running[i];
            animated.IsListed = animated.IsActiveAndEnabled;
            if (!animated.IsListed) continue;
            // kept never passes i, so closing the gaps overwrites no unvisited entry.
            m_Running[kept++] = animated;
            try
            {
                animated.Advance(animated.Unscaled ? unscaled : scaled);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        m_Running.RemoveRange(kept, m_Running.Count - kept);
    }
}
