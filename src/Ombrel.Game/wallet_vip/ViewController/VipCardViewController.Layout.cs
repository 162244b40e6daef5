/*
 * Works out where each card of m_Cards stands, on an arc or in a straight line, and writes that to
 * the cards through Arrange. The setters for the arc store their values and then deal the whole
 * hand again, which also cuts short a running send-off. Scrolling moves cards only in the straight
 * layout: ScrollBy picks the index, and ScrollToCard shifts the row frame by frame before it
 * updates the caption and the buttons. UnlockSequence uses ScrollToCard too, in either layout.
 */
namespace Ombrel;

// Where the cards stand, and scrolling in the straight layout.
public sealed partial class VipCardViewController
{
    public bool UseArcLayout = true;

    /// <summary>The arc rises to both sides of the container's origin; with a negative radius it falls, like a hand of cards.</summary>
    public float ArcRadius = 300;

    /// <summary>Degrees: from the first card to the last, where the first stands, and what is added to every tilt.</summary>
    public float ArcAngle = 120, ArcStartAngle = -60, CardRotation = 15;

    /// <summary>The most degrees between neighbours; fewer cards then keep to the middle of the arc.</summary>
    public float LargestArcStep = float.PositiveInfinity;

    public float CardSpacing = 200;

    /// <summary>Units a second.</summary>
    public float ScrollSpeed = 5;

    /// <summary>
    /// Dealing and removing cards leave this as it is, so it can point past the end of m_Cards.
    /// Readers have to allow for that, as UpdateCurrentCardInfo does with its default and ScrollBy
    /// with its clamp.
    /// </summary>
    private int m_CurrentCardIndex;

    public (Vector2 Position, float Tilt) CalculateArcPosition(int index, int totalCount)
    {
        // A lone card goes to the origin without any tilt, not even CardRotation. This also keeps
        // the division below from having a zero divisor.
        if (totalCount <= 1)
            return default;
        var step = MathF.Min(ArcAngle / (totalCount - 1), LargestArcStep);
        // Half of the arc that the steps leave unused goes before the first card. Five cards on
        // the default arc have steps of 30 and run from -60 to 60; with LargestArcStep at 20 they
        // take up 80 of the 120 degrees and run from -40 to 40.
        var degrees = ArcStartAngle + (ArcAngle - step * (totalCount - 1)) / 2 + step * index;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        // Degrees count from the container's origin, where sine and 1 - cosine are both 0. At -60
        // degrees and a radius of 300 the card stands at about (-260, 150).
        return (ArcRadius * new Vector2(sin, 1 - cos), degrees + CardRotation);
    }

    public Vector2 CalculateLinearPosition(int index) => new(CardSpacing * index, 0);

    public void RearrangeCards() => Arrange(m_Cards.Count);

    public void SetArcLayoutParameters(float radius, float angle, float startAngle, float rotation)
    {
        (ArcRadius, ArcAngle, ArcStartAngle, CardRotation) = (radius, angle, startAngle, rotation);
        RefreshIfStarted();
    }

    public void SetArcLayoutParameters(float radius, float angle, float rotation) => SetArcLayoutParameters(radius, angle, ArcStartAngle, rotation);

    public void SetUseArcLayout(bool useArc)
    {
        UseArcLayout = useArc;
        RefreshIfStarted();
    }

    public void ApplyArcPreset(string preset)
    {
        switch (preset.ToLowerInvariant())
        {
            // The start is minus half the arc in the first three presets, which centres the hand.
            // The last two begin or end at 0 degrees, so the hand lies wholly to one side.
            case "wide": SetArcLayoutParameters(400, 150, -75, 10); break;
            case "narrow": SetArcLayoutParameters(200, 90, -45, 20); break;
            case "medium": SetArcLayoutParameters(300, 120, -60, 15); break;
            case "bottom": SetArcLayoutParameters(300, 120, 0, 15); break;
            case "top": SetArcLayoutParameters(300, 120, -120, 15); break;
            default: Log.Warning($"{Tag} 未知的预设类型: {preset}"); break;
        }
    }

    public void UpdateCurrentCardInfo()
    {
        if (m_Cards.ElementAtOrDefault(m_CurrentCardIndex) is { } card)
            CurrentCardInfoText?.Text = $"VIP {card.VipLevel} - {card.VipLevelData?.Description}";
    }

    public void UpdateScrollButtons()
    {
        LeftScrollButton?.Owner.SetActive(!UseArcLayout);
        RightScrollButton?.Owner.SetActive(!UseArcLayout);
        LeftScrollButton?.Interactable = !IsAnimating && m_CurrentCardIndex > 0;
        RightScrollButton?.Interactable = !IsAnimating && m_CurrentCardIndex < m_Cards.Count - 1;
    }

    /// <summary>
    /// Places may exceed the number of cards, which leaves the far end of the arc free; the
    /// straight layout ignores it. A positive scrolled value moves the row to the left.
    /// </summary>
    private void Arrange(int places, float scrolled = 0)
    {
        for (var i = 0; i < m_Cards.Count; i++)
        {
            var (position, tilt) = UseArcLayout ? CalculateArcPosition(i, places) : (CalculateLinearPosition(i) - new Vector2(scrolled, 0), 0);
            m_Cards[i].Owner.UiRect.AnchoredPosition = position;
            m_Cards[i].Transform.LocalEulerAngles = new Vector3(0, 0, tilt);
        }
    }

    private void ScrollBy(int cards)
    {
        // An empty hand has to stop here, since Math.Clamp throws when its upper bound is -1.
        if (IsAnimating || UseArcLayout || m_Cards.Count == 0)
            return;
        m_CurrentCardIndex = Math.Clamp(m_CurrentCardIndex + cards, 0, m_Cards.Count - 1);
        StartRoutine(ScrollToCard(m_CurrentCardIndex));
    }

    /// <summary>Every scroll sets out from the first card.</summary>
    private IEnumerator<Wait> ScrollToCard(int index)
    {
        var distance = CardSpacing * index;
        // The time grows with the distance. Index 0 has none, so the step runs once with t at 1
        // and puts the row at its start.
        if (!UseArcLayout)
            yield return TimedSteps.Over(MathF.Abs(distance) / ScrollSpeed, t => Arrange(m_Cards.Count, distance * t));
        m_CurrentCardIndex = index;
        UpdateCurrentCardInfo();
        UpdateScrollButtons();
    }
}
