/*
 * Plays the farewell of each card whose level the player has reached: scroll to it, shake,
 * enlarge, shrink, fade, then remove it and close up the rest. IsAnimating is set for the whole
 * walk; it blocks a second walk and manual scrolling, and disables the scroll buttons.
 * StopUnlockSequence ends the walk early, and CreateCards calls it before it replaces the cards
 * that the walk is using.
 */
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

    public void ManualCheckUnlockedItems() => CheckUnlockedItems();

    private void StopUnlockSequence()
    {
        StopAllRoutines();
        // A stopped routine never reaches its own last lines, so the flag is cleared here;
        // otherwise CheckUnlockedItems would start no further walk.
        IsAnimating = false;
    }

    private IEnumerator<Wait> UnlockSequence()
    {
        IsAnimating = true;
        // The walk needs a copy because RemoveCard changes m_Cards.
        foreach (var card in m_Cards.ToArray())
        {
            if (IsCardUnlocked(card))
            {
                yield return Wait.For(ScrollToCard(m_Cards.IndexOf(card)));
                yield return Wait.For(PlayUnlockAnimation(card));
                yield return Wait.For(FadeOutCard(card));
                RemoveCard(card);
                RearrangeCards();
            }

            // The pause follows locked cards as well. At level 3 the cards 5 and 4 cost half a
            // second each before card 3 is sent off.
            yield return Wait.Seconds(PausePerCard);
        }

        // The flag has to fall first, because UpdateScrollButtons reads it.
        IsAnimating = false;
        UpdateScrollButtons();
    }

    private IEnumerator<Wait> PlayUnlockAnimation(VipCardItem card)
    {
        var scale = card.Transform.LocalScale;
        yield return ShakeAnimation(card.Owner.UiRect);
        yield return ScaleAnimation(card.Transform, scale * EnlargeScale);
        if (card.GetInChildren<Animator>() is { } animator)
        {
            animator.SetTrigger("Unlock");
            yield return Wait.Seconds(animator.CurrentState().Length);
        }

        yield return ScaleAnimation(card.Transform, scale);
    }

    private IEnumerator<Wait> FadeOutCard(VipCardItem card)
    {
        var group = card.Owner.GetOrAdd<OpacityGroup>();
        var start = group.Alpha;
        // Fading scales the opacity the card began with: from 0.8 it is 0.4 halfway, and exactly 0
        // at the last step.
        yield return TimedSteps.Over(FadeOutDuration, t => group.Alpha = start * (1 - t));
    }

    private Wait ShakeAnimation(UiRect target)
    {
        // Taken once before the shaking, so the offsets do not add up. At the last step the
        // strength is 0 and the card is back in this place.
        var place = target.AnchoredPosition;
        return TimedSteps.Over(ShakeDuration, t =>
            target.AnchoredPosition = place + ShakeStrength * (1 - t) * new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)));
    }

    private Wait ScaleAnimation(Transform target, Vector3 goal)
    {
        var start = target.LocalScale;
        return TimedSteps.Over(EnlargeDuration, t => target.LocalScale = Vector3.Lerp(start, goal, t));
    }
}
