/*
 * Turns the view from one card to the next by moving the scroll view's normalised position. Two
 * routines share the work: RunCarousel waits out the interval and picks the next card, and
 * SmoothScroll animates the move to it. Timed and requested moves both go through ScrollToPackage,
 * which replaces a scroll still in progress but leaves the timer running.
 */
namespace Ombrel;

// Turning from card to card.
public sealed partial class GiftPackageViewController
{
    private const float ScrollSeconds = 0.8f;

    /// <summary>
    /// StartCarousel checks this once per start, so clearing it does not end a run already going.
    /// </summary>
    public bool m_EnableCarousel = true;

    /// <summary>Seconds of game time between two turns.</summary>
    public float m_CarouselInterval = 3f;

    /// <summary>Added to every scroll's target, in proportion to the share of the content that can scroll.</summary>
    public float m_ScrollOffset;

    /// <summary>
    /// Index into m_Cards, set when a scroll is requested rather than when it arrives.
    /// </summary>
    private int m_CurrentCarouselIndex;
    private Routine? m_Carousel;
    private Routine? m_Scroll;

    public void ManualStartCarousel()
    {
        m_EnableCarousel = true;
        StartCarousel();
    }

    /// <summary>
    /// Leaves m_EnableCarousel as it is, so a later refresh or enabling can start the turning
    /// again.
    /// </summary>
    public void ManualStopCarousel() => StopCarousel();

    public void StartCarousel()
    {
        if (!m_EnableCarousel || m_Cards.Count < 2 || !HasScrollView())
            return;
        StopRoutine(m_Carousel);
        m_Carousel = StartRoutine(RunCarousel());
    }

    public void StopCarousel()
    {
        StopRoutine(m_Carousel);
        // A scroll holds the rect of a card, so it has to end before RefreshPackageList clears the
        // cards.
        StopRoutine(m_Scroll);
    }

    public void ScrollToPackage(int index)
    {
        if (!HasScrollView())
            return;
        if (index < 0 || index >= m_Cards.Count)
        {
            Log.Warning($"{Tag} 索引超出范围: {index}/{m_Cards.Count - 1}");
            return;
        }

        m_CurrentCarouselIndex = index;
        StopRoutine(m_Scroll);
        m_Scroll = StartRoutine(SmoothScroll(ScrollView!, m_Cards[index].UiRect));
    }

    public void ScrollToPackageById(string packageId)
    {
        if (m_Cards.Views<GiftPackageItem>().ToList().FindIndex(card => card.PackageId == packageId) is >= 0 and var index)
            ScrollToPackage(index);
    }

    private bool HasScrollView()
    {
        if (ScrollView?.Content == null)
            Log.Warning($"{Tag} 滚动视图未设置");
        return ScrollView?.Content != null;
    }

    private IEnumerator<Wait> RunCarousel()
    {
        yield return Wait.Frame;
        while (true)
        {
            yield return Wait.Seconds(m_CarouselInterval);
            if (IsGrouped)
                CarouselGroupPackages();
            else
                ScrollToPackage((m_CurrentCarouselIndex + 1) % m_Cards.Count);
        }
    }

    /// <summary>A group turns only among the packages that it shows by default.</summary>
    private void CarouselGroupPackages()
    {
        string current = m_Cards[m_CurrentCarouselIndex].Require<GiftPackageItem>().PackageId;
        // A package due to be hidden that has a successor in its group calls for a rebuild, which
        // stops this routine and schedules a new start. Otherwise the turn goes to the next shown
        // package; if the current one is not among them, -1 + 1 = 0 picks the first.
        if (Model.ShouldHidePackage(current) && Model.GetNextPackageInGroup(m_CurrentGroupId, current) != null)
            RefreshPackageList();
        else if (Model.GetDefaultShowPackages(m_CurrentGroupId) is { Count: > 1 } shown)
            ScrollToPackageById(shown[(shown.FindIndex(package => package.packageId == current) + 1) % shown.Count].packageId);
    }

    private IEnumerator<Wait> SmoothScroll(ScrollView view, UiRect card)
    {
        yield return Wait.Frame;
        var content = view.Content!;
        int axis = view.Horizontal ? 0 : 1;
        float scrollable = view.Range[axis];
        if (scrollable <= 0)
            yield break;

        // Both corners are in content units, as is the scrollable length. With 600 units
        // scrollable, a start of 0.25 and a card 150 units past the viewport's corner, the target
        // is 0.25 + 150 / 600 = 0.5 before the offset.
        float distance = (LeadingCorner(card, content) - LeadingCorner(content.Transform.Parent!.Owner.UiRect, content))[axis];
        var position = view.NormalizedPosition;
        float start = position[axis];
        float target = Maths.Clamp01(start + distance / scrollable + scrollable / content.Size[axis] * m_ScrollOffset);
        // Skipped when the view is already at the target. The eased factor reaches 1 together with
        // t, so the last step lands on the target.
        for (float t = 0; t < 1 && MathF.Abs(target - start) > 1e-6f;)
        {
            t = Maths.Clamp01(t + Time.Delta / ScrollSeconds);
            position[axis] = Maths.Lerp(start, target, t * t * (3 - 2 * t));
            view.NormalizedPosition = position;
            yield return Wait.Frame;
        }
    }

    /// <summary>The top left corner of <paramref name="rect"/> in the units of <paramref name="space"/>.</summary>
    private static Vector2 LeadingCorner(UiRect rect, UiRect space)
    {
        var onScreen = rect.ScreenRect;
        return space.ScreenToLocal(onScreen.Center + onScreen.Size * new Vector2(-0.5f, 0.5f));
    }
}
