/*
 * Shows a box's icon on a button and reports a click on it by event and then by callback.
 * Initialize must come first, as it stores the config that the refresh and the click handler read.
 */
namespace Ombrel;

/// <summary>The card by which a box is chosen.</summary>
public sealed class BlindBoxCategoryItemUI : Component
{
    public Image? categoryIconImage;
    public Button? selectButton;

    private Action? m_OnSelect;

    public BlindBoxConfig? Config { get; private set; }

    public void Initialize(BlindBoxConfig config, Action? onSelectCallback)
    {
        (Config, m_OnSelect) = (config, onSelectCallback);
        RefreshUI();
        selectButton.Rebind(OnSelectClick);
    }

    public void RefreshUI()
    {
        // A box without an icon leaves the image as it was, so a card initialized again keeps the
        // former picture.
        if (Config?.boxIcon is { } icon)
            categoryIconImage?.Sprite = icon;
    }

    public void PlayShowAnimation() => Get<Animator>()?.SetTrigger("Show");

    public void PlayHideAnimation() => Get<Animator>()?.SetTrigger("Hide");

    protected override void OnDestroy() => selectButton.Rebind(null);

    private void OnSelectClick()
    {
        Log.Info($"[BlindBoxCategoryItemUI] 选择盲盒: {Config!.boxId} {Config.boxName}");
        Game.Send(new BlindBoxSelectedEvent(Config!.boxId));
        m_OnSelect?.Invoke();
    }
}
