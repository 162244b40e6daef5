/*
 * Announces newly unlocked shop items with a count and one cloned row for each item found in the
 * shop. The event arrives by two paths, as panel data on opening or through the listener while the
 * panel is open, and both lead to ShowUnlockNotification. Either button just closes the panel.
 */
namespace Ombrel;

/// <summary>The event that opens the panel, which comes too early for the panel to hear it.</summary>
public sealed class ShopUnlockNotificationPanelData(VipLimitedItemsUnlockedEvent unlocked) : PanelData
{
    public VipLimitedItemsUnlockedEvent Unlocked => unlocked;
}

/// <summary>Lists the shop items that a new VIP level has unlocked.</summary>
public sealed class ShopUnlockNotificationPanel : ListeningPanel
{
    public Label? TitleText, DescriptionText, UnlockedCountText;
    public Transform? UnlockedItemsContainer;
    public SceneObject? UnlockedItemPrefab;
    public Button? CloseButton, ViewShopButton;
    public UiBurst? UnlockEffect;
    public SoundSource? UnlockSound;

    private readonly CloneList m_Rows = [];

    protected override void OnInit(PanelData? data)
    {
        Listen<VipLimitedItemsUnlockedEvent>(ShowUnlockNotification);
        CloseButton?.Clicked.Add(CloseSelf);
        ViewShopButton?.Clicked.Add(CloseSelf);
    }

    protected override void OnOpen(PanelData? data)
    {
        UnlockEffect?.Play();
        UnlockSound?.Play();
        // Without this data the texts and rows stay as they are, and only the effect and the sound
        // play.
        if (data is ShopUnlockNotificationPanelData given)
            ShowUnlockNotification(given.Unlocked);
    }

    private void ShowUnlockNotification(VipLimitedItemsUnlockedEvent unlocked)
    {
        TitleText?.Text = "新商品解锁！";
        DescriptionText?.Text = "VIP升级解锁了新商品";
        UnlockedCountText?.Text = $"解锁了 {unlocked.UnlockedItems.Count} 个新商品";
        // Cleared before the check below, so rows of an earlier event never mix with the new ones.
        m_Rows.Clear();
        if (UnlockedItemPrefab == null || UnlockedItemsContainer == null)
            return;
        // OfType drops the ids for which the shop returns null: of three ids with one unknown, two
        // get a row.
        foreach (var item in unlocked.UnlockedItems.Select(Game.Model<ShopModel>().GetShopItem).OfType<ShopItemData>())
            m_Rows.Add(UnlockedItemPrefab, UnlockedItemsContainer).Get<ShopUnlockedItemUI>()?.SetupItem(item);
    }
}
