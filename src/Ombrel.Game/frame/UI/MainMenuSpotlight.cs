/*
 * Puts one tutorial button above a dimming mask by reordering the main panel's children, and later
 * returns it to its place. Show runs when the tutorial state is refreshed and makes the mask, the
 * tip and the overlays on first need; after that they are only switched on and off. Follow runs at
 * the end of Show and in each frame of the panel, to keep the order and to move the pointers along
 * with the inventory button. The order to keep is mask, overlay root, focused button, with the
 * button last.
 */
namespace Ombrel;

/// <summary>The main panel's tutorial focus: a dark mask with one button raised above it, and the overlays and hint of the step.</summary>
internal sealed class MainMenuSpotlight(MainPanel panel)
{
    private static readonly Vector2 s_TipSize = new(260, 70);
    private static readonly Vector2 s_TipOffset = new(0, 70);

    /// <summary>
    /// Slot i belongs to entry i of the panel's tutorialStepOverlays. The length is fixed at
    /// construction, so that array must be complete by then and keep its length.
    /// </summary>
    private readonly SceneObject?[] m_Overlays = new SceneObject?[panel.tutorialStepOverlays.Length];
    private UiRect? m_Mask;
    private UiRect? m_OverlayRoot;
    private UiRect? m_Tip;
    private Button? m_Focused;
    private int m_FocusedIndex;

    private UiRect OverlayRoot => m_OverlayRoot ??= CreateOverlayRoot();

    /// <summary>Moves the focus to a step's button; none lifts it.</summary>
    public void Show(MainMenuTutorialStep step, Button? focus)
    {
        if (focus != m_Focused)
        {
            // With the mask and the overlays behind all the buttons again, the remembered place is the one the button came from.
            m_Focused?.Transform.SiblingIndex = m_FocusedIndex;
            m_Focused = focus;
            // Read only after the previous button has gone back, since that move shifts the
            // indexes of its siblings.
            m_FocusedIndex = focus?.Transform.SiblingIndex ?? 0;
        }

        if (focus != null)
            m_Mask ??= CreateMask();
        m_Mask?.Owner.SetActive(focus != null);

        // The built-in tip appears only in the inventory step, and only when no entry for that
        // step brings an overlay of its own.
        var needsTip = step == MainMenuTutorialStep.OpenInventory
            && !panel.tutorialStepOverlays.Any(entry => entry.step == step && entry.overlayPrefab != null);
        if (needsTip)
            m_Tip ??= CreateTip();
        m_Tip?.Owner.SetActive(needsTip);

        for (var i = 0; i < m_Overlays.Length; i++)
            ShowOverlay(i, step != MainMenuTutorialStep.None && panel.tutorialStepOverlays[i].step == step);
        Follow();
    }

    /// <summary>Keeps the focused button on top, and whatever points at the inventory button on it.</summary>
    public void Follow()
    {
        if (m_Focused == null)
            return;
        // With 8 children the button belongs at index 7. If it isn't there, the three moves leave
        // the mask at 5, the overlay root at 6 and the button at 7; their order matters, as each
        // move goes above the one before.
        if (m_Focused.Transform.SiblingIndex != panel.Transform.ChildCount - 1)
        {
            m_Mask!.Transform.SetAsLastSibling();
            OverlayRoot.Transform.SetAsLastSibling();
            m_Focused.Transform.SetAsLastSibling();
        }

        if (m_Focused != panel.inventoryButton)
            return;
        var button = m_Focused.UiRect.ScreenRect;
        // From the middle of the button's top edge, turned from screen to root coordinates because
        // the tip is a child of the root, then 70 units up.
        m_Tip?.AnchoredPosition = OverlayRoot.ScreenToLocal(new Vector2(button.Center.X, button.Max.Y)) + s_TipOffset;
        for (var i = 0; i < m_Overlays.Length; i++)
        {
            if (panel.tutorialStepOverlays[i] is { followInventoryButton: true } entry && m_Overlays[i].Live() is { ActiveInHierarchy: true } overlay)
                overlay.UiRect.AnchoredPosition = OverlayRoot.ScreenToLocal(button.Center) + entry.followOffset;
        }
    }

    private void ShowOverlay(int index, bool shown)
    {
        if (panel.tutorialStepOverlays[index].overlayPrefab.Live() is not { } source)
            return;
        // A template is cloned only when first shown. An object of the scene is taken over even
        // while its step is not active, so that it gets hidden below.
        if (m_Overlays[index] == null && (shown || !source.IsTemplate))
            m_Overlays[index] = source.IsTemplate ? source.Clone(OverlayRoot.Transform) : source;
        if (m_Overlays[index].Live() is not { } overlay)
            return;
        overlay.Transform.SetParent(OverlayRoot.Transform, keepWorld: false);
        overlay.Transform.SetAsLastSibling();
        overlay.SetActive(shown);
    }

    private UiRect CreateMask()
    {
        var mask = UiRect.Create("TutorialMask", panel.Transform).Stretch();
        mask.Owner.Add<Image>(image => (image.Color, image.CatchesPointer) = (new Color(0, 0, 0, 0.6f), true));
        return mask;
    }

    private UiRect CreateOverlayRoot()
    {
        var root = UiRect.Create("TutorialOverlayRoot", panel.Transform).Stretch();
        // The overlays only point at things: the group takes no presses.
        root.Owner.Add<OpacityGroup>(group => group.Interactable = group.BlocksPointer = false);
        return root;
    }

    private UiRect CreateTip()
    {
        var tip = UiRect.Create("TutorialInventoryTip", OverlayRoot.Transform);
        tip.SizeChange = s_TipSize;
        tip.Owner.Add<Image>(image => image.Color = new Color(0, 0, 0, 0.7f));
        var text = UiRect.Create("Text", tip.Transform).Stretch();
        // Relative to the stretched parent: 260 by 70 leaves 224 by 50 for the text.
        text.SizeChange = new Vector2(-36, -20);
        text.Owner.Add<Label>(label => (label.Text, label.Color, label.FontSize, label.Align) = ("点击背包", Color.White, 32, Align.Center));
        return tip;
    }
}
