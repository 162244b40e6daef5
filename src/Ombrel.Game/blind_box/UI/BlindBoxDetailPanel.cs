/*
 * Fills its labels from a config, shows itself, and hides again on close or confirm. ShowDetail
 * keeps the config so that a later confirm can name the box in BlindBoxSelectedEvent; closing
 * sends nothing.
 */
namespace Ombrel;

/// <summary>A sheet in a scene that describes one box.</summary>
public sealed class BlindBoxDetailPanel : Component
{
    public Label? titleText;
    public Label? descriptionText;
    public Label? rulesText;
    public Label? priceText;
    public Label? typeText;
    public Label? rarityText;
    public Image? boxIconImage;
    public Button? closeButton;
    public Button? confirmButton;

    private BlindBoxConfig? m_Config;

    public void ShowDetail(BlindBoxConfig config)
    {
        m_Config = config;
        // The rarity word follows from the box type alone, not from the entries: a Plant box reads
        // 稀有 whatever it holds.
        var (type, rarity) = config.type switch
        {
            BlindBoxType.Plant => ("植物盲盒", "稀有"),
            BlindBoxType.Weapon => ("武器盲盒", "史诗"),
            BlindBoxType.Mixed => ("混合盲盒", "史诗"),
            _ => ("未知类型", "普通"),
        };
        titleText?.Text = config.boxName;
        descriptionText?.Text = config.description;
        rulesText?.Text = config.winningRules;
        priceText?.Text = $"单抽: {config.singlePrice} 金币\n十连抽: {config.tenDrawPrice} 金币";
        typeText?.Text = type;
        rarityText?.Text = rarity;
        if (config.boxIcon != null)
            boxIconImage?.Sprite = config.boxIcon;
        Owner.SetActive(true);
    }

    public void HideDetail()
    {
        Pointers.EndDoubleClick();
        Owner.SetActive(false);
    }

    protected override void OnStart()
    {
        // Added here rather than in ShowDetail, which may run many times and would stack up
        // handlers.
        closeButton?.Clicked.Add(HideDetail);
        confirmButton?.Clicked.Add(OnConfirmClick);
    }

    private void OnConfirmClick()
    {
        // Confirming before any box was shown only hides the sheet.
        if (m_Config != null)
            Game.Send(new BlindBoxSelectedEvent(m_Config.boxId));
        HideDetail();
    }
}
