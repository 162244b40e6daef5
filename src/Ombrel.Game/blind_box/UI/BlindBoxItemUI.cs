/*
 * Presents a box with its name, type, icon and a rarity worked out from its entries through the
 * shop. Initialize stores the config and callback, draws the card and then binds both buttons, so
 * the click handlers can count on a config. Selecting sends the event before running the callback,
 * while the info button only logs.
 */
namespace Ombrel;

/// <summary>A card of a box, or of one item dressed as a box, framed in the highest rarity that it holds.</summary>
public sealed class BlindBoxItemUI : RarityFramedCard
{
    /// <summary>
    /// Ordered from lowest to highest, because the index serves as the rank.
    /// </summary>
    private static readonly string[] s_Rarities = ["A", "S", "SS", "SSR", "SSSR"];

    public Label? boxNameText;
    public Label? boxTypeText;
    public Label? boxRarityText;
    public Image? boxIconImage;
    public Button? selectButton;
    public Button? infoButton;

    private BlindBoxConfig? m_Config;
    private Action? m_OnSelect;

    public void Initialize(BlindBoxConfig config, Action? onSelectCallback)
    {
        (m_Config, m_OnSelect) = (config, onSelectCallback);
        RefreshUI();
        selectButton.Rebind(OnSelectClick);
        infoButton.Rebind(OnInfoClick);
    }

    public void RefreshUI()
    {
        if (m_Config == null)
            return;
        string rarity = GetHighestRarityFromBlindBox(m_Config);
        boxNameText?.Text = m_Config.boxName;
        boxTypeText?.Text = GetTypeDisplayName(m_Config.type);
        boxRarityText?.Text = RarityColorConfig.GetRarityDisplayName(rarity);
        if (m_Config.boxIcon != null)
            boxIconImage?.Sprite = m_Config.boxIcon;
        SetRarityColor(rarity);
    }

    protected override void OnDestroy() => selectButton.Rebind(null);

    private static string GetTypeDisplayName(BlindBoxType type) => type switch
    {
        BlindBoxType.Plant => "植物",
        BlindBoxType.Weapon => "武器",
        BlindBoxType.Mixed => "混合",
        _ => "未知",
    };

    /// <summary>
    /// Entries unknown to the shop are skipped, and the prepended "A" answers for a box with none
    /// left. Codes A, SS and S rank 0, 2 and 1, so SS wins; an unlisted code ranks -1 and loses
    /// even to "A".
    /// </summary>
    private static string GetHighestRarityFromBlindBox(BlindBoxConfig config) => config.items
        .Select(entry => Game.Model<ShopModel>().GetShopItem(entry.shopItemId)).OfType<ShopItemData>()
        .Select(RarityCodeOf)
        .Prepend("A").MaxBy(code => Array.IndexOf(s_Rarities, code.ToUpperInvariant()))!;

    private void OnSelectClick()
    {
        Game.Send(new BlindBoxSelectedEvent(m_Config!.boxId));
        m_OnSelect?.Invoke();
    }

    private void OnInfoClick() => Log.Info($"[BlindBoxItemUI] 查看详情: {m_Config!.boxName}");
}
