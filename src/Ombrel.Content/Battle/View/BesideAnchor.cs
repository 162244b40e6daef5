namespace Ombrel.Content;

/// <summary>Holds a card beside its parent's point, on the side that has room, and keeps it on screen.</summary>
public sealed class BesideAnchor : Component
{
    /// <summary>Interface units from the point, and from the screen's edges.</summary>
    private const float Gap = 88f, Margin = 40f;

    protected override void OnLateFrame()
    {
        UiRect card = Owner.UiRect, anchor = Transform.Parent!.Owner.UiRect;
        if (card.Canvas is not { Enabled: true }) return;

        Vector2 half = card.Size / 2f;
        Vector2 least = anchor.ScreenToLocal(Vector2.Zero) + half + new Vector2(Margin), most = anchor.ScreenToLocal(Screen.Size) - half - new Vector2(Margin);
        float reach = Gap + half.X;
        card.AnchoredPosition = Vector2.Clamp(new Vector2(reach <= most.X ? reach : -reach, 0f), least, Vector2.Max(least, most));
    }
}
