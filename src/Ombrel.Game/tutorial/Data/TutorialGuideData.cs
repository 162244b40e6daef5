namespace Ombrel;

/// <summary>The tip and the highlight of one guided step. Once shown, neither takes a press.</summary>
public sealed class TutorialGuideData
{
    public SceneObject? tipOverlay;
    public SceneObject? highlightObject;

    /// <summary>The control that the step wants pressed.</summary>
    public Button? targetButton;
    public string buttonPath = "";
    public string buttonName = "";

    public bool IsValid() => tipOverlay != null || highlightObject != null;

    public void SetActive(bool active)
    {
        ShowClickThrough(tipOverlay, active);
        ShowClickThrough(highlightObject, active);
    }

    public void Clear() => SetActive(false);

    /// <summary>Moves the highlight onto a target.</summary>
    public void PlaceOver(Transform target) => highlightObject.Live()?.Transform.Position = target.Position;

    /// <summary>Shows or hides an object; shown, it lets every press through to what lies beneath.</summary>
    public static void ShowClickThrough(SceneObject? overlay, bool shown)
    {
        if (overlay == null)
            return;
        if (shown)
        {
            if (overlay.Get<OpacityGroup>() is { } group)
                group.BlocksPointer = group.Interactable = false;
            foreach (var graphic in overlay.GetAllInChildren<Graphic>(includeInactive: true))
                graphic.CatchesPointer = false;
        }
        overlay.SetActive(shown);
    }
}
