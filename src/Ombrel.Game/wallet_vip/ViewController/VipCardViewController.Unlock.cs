namespace Ombrel;

// The send-off of a card whose level has been reached. All times are seconds of game time.
public sealed partial class VipCardViewController
{
    private const float PausePerCard = 0.5f;

    public float ShakeDuration = 0.5f;
    public float ShakeStrength = 10;
    public float EnlargeScale = 1.2f;
    public float EnlargeDuration = 0.3f;
    public float FadeOutDuration = 0.5f;

    public bool IsAnimating { get; private set; }

    /// <summary>Walks through the cards and sends off each that is unlocked, unless that is under way.</summary>
    public void CheckUnlockedItems()
    {
        if (!IsAnimating && Owner.ActiveInHierarchy)
            StartRoutine(UnlockSequence());
    }

    private void StopUnlockSequence()
    {
        StopAllRoutines();
        IsAnimating = false;
    }

    private IEnumerator<Wait> UnlockSequence()
    {
        IsAnimating = true;
        foreach (var card in m_Cards.ToArray())
        {
            if (IsCardUnlocked(card))
            {
                yield return Wait.For(ScrollToCard(m_Cards.IndexOf(card)));
                yield return Wait.For(PlayUnlockAnimation(card));
                var group = card.Owner.GetOrAdd<OpacityGroup>();
                yield return TimedSteps.Over(FadeOutDuration, t => group.Alpha = 1 - t);
                RemoveCard(card);
                RearrangeCards();
            }

            yield return Wait.Seconds(PausePerCard);
        }

        IsAnimating = false;
        UpdateScrollButtons();
    }

    private IEnumerator<Wait> PlayUnlockAnimation(VipCardItem card)
    {
        var rect = card.Owner.UiRect;
        var (place, scale) = (rect.AnchoredPosition, rect.LocalScale);
        yield return TimedSteps.Over(ShakeDuration, t =>
            rect.AnchoredPosition = place + ShakeStrength * (1 - t) * new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)));
        yield return TimedSteps.Over(EnlargeDuration, t => rect.LocalScale = scale * float.Lerp(1, EnlargeScale, t));
        if (card.GetInChildren<Animator>() is { } animator)
        {
            animator.SetTrigger("Unlock");
            yield return Wait.Seconds(animator.CurrentState().Length);
        }

        yield return TimedSteps.Over(EnlargeDuration, t => rect.LocalScale = scale * float.Lerp(EnlargeScale, 1, t));
    }
}
