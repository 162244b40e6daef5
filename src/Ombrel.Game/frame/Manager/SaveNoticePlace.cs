namespace Ombrel;

/// <summary>
/// Where the toasts stand while the save tells something. The save's notices stay for seconds and often come with the pop-ups that
/// open with the game or after a reward, whose buttons sit low on the screen: the strip of toasts rises just clear of each button
/// of an open pop-up that it would cover, so that the button stays in sight, and sinks back to its place once the notices are gone.
/// </summary>
internal static class SaveNoticePlace
{
    /// <summary>Where the strip stands when nothing is in its way, in units of its canvas.</summary>
    public const float Rest = 100;

    /// <summary>Pixels kept between a button and a toast beside it.</summary>
    private const float Gap = 12;

    /// <summary>Moves <paramref name="container"/> to the lowest place, at its rest or above, where none of its toasts covers a pop-up's button.</summary>
    /// <param name="isTelling">Whether a notice of the save is in view; otherwise the strip stands at rest.</param>
    public static void Keep(UiRect container, bool isTelling)
    {
        float lift = isTelling && Band(container) is { } band ? LiftClearOf(band, ButtonsOfPopUps(band)) : 0;
        float scale = container.ScreenRect.Height / MathF.Max(1, container.Bounds.Height);
        var place = new Vector2(0, Rest + lift / scale);
        if (container.AnchoredPosition != place)
            container.AnchoredPosition = place;
    }

    /// <summary>The screen rectangle that the toasts take once slid in, as the strip stands at rest; null without a toast.</summary>
    private static Rect? Band(UiRect container)
    {
        List<Toast> toasts = container.Owner.GetAllInChildren<Toast>();
        if (toasts.Count == 0)
            return null;
        float scale = container.ScreenRect.Height / MathF.Max(1, container.Bounds.Height);
        float lifted = (container.AnchoredPosition.Y - Rest) * scale;
        List<Rect> places = toasts.ConvertAll(toast => toast.UiRect.ScreenRect with { Y = toast.UiRect.ScreenRect.Y + toast.Rise * scale - lifted });
        (float left, float right) = (places.Min(place => place.X), places.Max(place => place.XMax));
        (float bottom, float top) = (places.Min(place => place.Y), places.Max(place => place.YMax));
        return new Rect(left, bottom, right - left, top - bottom);
    }

    /// <summary>The buttons of open panels other than the main one that a press reaches now and that stand across the band's width.</summary>
    private static List<Rect> ButtonsOfPopUps(Rect band)
    {
        List<Rect> found = [];
        foreach (var button in SceneObject.FindComponents<Button>())
        {
            Rect place = button.UiRect.ScreenRect;
            if (button.Interactable && place.X < band.XMax && band.X < place.XMax && button.GetInParent<Panel>() is { } and not MainPanel
                && Pointers.HitTest(place.Center) is { } hit && hit.Transform.IsChildOf(button.Transform))
            {
                found.Add(place);
            }
        }

        return found;
    }

    /// <summary>The least lift, in pixels, that leaves the band clear of every button and within the screen; 0 where none does.</summary>
    private static float LiftClearOf(Rect band, List<Rect> buttons)
    {
        IEnumerable<float> lifts = buttons.Select(button => button.YMax + Gap - band.Y).Where(lift => lift > 0).Order().Prepend(0);
        foreach (float lift in lifts)
        {
            bool isClear = buttons.TrueForAll(button => button.YMax + Gap <= band.Y + lift || band.YMax + lift + Gap <= button.Y);
            if (isClear)
                return band.YMax + lift <= Screen.Size.Y ? lift : 0;
        }

        return 0;
    }
}
