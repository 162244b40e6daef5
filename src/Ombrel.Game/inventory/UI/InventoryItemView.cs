/*
 * Copies the values of one inventory entry into whatever widgets the card has, and keeps a
 * reference to that entry so that the buttons can follow its type and equipped flag. SetItemData
 * is the main way in: it stores the entry, binds missing widgets by name and then calls the single
 * setters, of which SetType also refreshes the buttons. The button actions are set separately, and
 * showing another entry leaves them as they are.
 */
namespace Ombrel;

/// <summary>The card of one inventory entry. Its owner says what each of its four buttons does; any field may be missing.</summary>
public sealed class InventoryItemView : Component
{
    public Label? nameText;
    public Label? descriptionText;
    public Label? countText;
    public Image? iconImage;
    public Label? typeText;
    public Label? rarityText;
    public Label? levelText;
    public Button? equipButton;
    public Button? unequipButton;
    public Button? useButton;
    public Button? dropButton;
    public Image? backgroundImage;

    private InventoryItem? m_Item;
    private bool m_HasBoundByName;

    public static string GetItemTypeDisplayName(ItemType type) => type switch
    {
        ItemType.Plant => "植物",
        ItemType.Weapon => "武器",
        ItemType.Material => "材料",
        ItemType.Consumable => "消耗品",
        ItemType.Equipment => "装备",
        _ => "未知",
    };

    /// <summary>
    /// Case does not matter, so "ssr" gives the same colour as "SSR"; null and unlisted codes give
    /// white.
    /// </summary>
    public static Color GetRarityColor(string? rarity) => rarity?.ToUpperInvariant() switch
    {
        "SSR" => new Color(1, 0.5f, 0, 1),
        "SS" => new Color(0.5f, 0, 1, 1),
        "S" => new Color(0, 0.5f, 1, 1),
        _ => Color.White,
    };

    public InventoryItem? GetItemData() => m_Item;

    /// <summary>Shows an entry as it is now; the card does not follow later changes.</summary>
    public void SetItemData(InventoryItem? item)
    {
        // Stored before the null check, so null detaches the entry while the old texts stay on the
        // card. It must also precede SetType, whose button refresh reads this field.
        m_Item = item;
        if (item == null)
            return;

        TryAutoBindReferences();
        SetName(item.Name);
        descriptionText?.Text = item.Description;
        SetCount(item.Count);
        SetIcon(Game.Utility<IconManagerUtility>().ValidateAndGetValidIcon(item.Icon, item.Id, item.Type));
        SetRarity(item.Rarity);
        SetLevel(item.Level);
        SetType(item.Type);
    }

    public void UpdateItemData(InventoryItem? item) => SetItemData(item);

    public void SetEquipButtonClick(Action? action) => equipButton.Rebind(action);

    public void SetUnequipButtonClick(Action? action) => unequipButton.Rebind(action);

    public void SetUseButtonClick(Action? action) => useButton.Rebind(action);

    public void SetDropButtonClick(Action? action) => dropButton.Rebind(action);

    public void SetName(string name) => nameText?.Text = name;

    public void SetCount(int count) => countText?.Text = $"x{count}";

    public void SetLevel(int level) => levelText?.Text = $"Lv.{level}";

    public void SetIcon(Sprite? icon)
    {
        iconImage?.Sprite = icon;
        iconImage?.Enabled = icon != null;
    }

    public void SetRarity(string? code)
    {
        // Null reads as unknown, but an unlisted code such as "A" is shown as it stands, on white.
        rarityText?.Text = code ?? "未知";
        backgroundImage?.Color = GetRarityColor(code);
    }

    public void SetType(ItemType type)
    {
        typeText?.Text = GetItemTypeDisplayName(type);
        RefreshButtonStates();
    }

    /// <summary>Writes the flag into the shown entry itself.</summary>
    public void SetEquipped(bool isEquipped)
    {
        m_Item?.IsEquipped = isEquipped;
        RefreshButtonStates();
    }

    public void TryReloadIcon()
    {
        if (m_Item == null)
            return;
        var icon = Game.Utility<IconManagerUtility>().GetItemIcon(m_Item.Id, m_Item.Type);
        if (icon == null)
            Log.Warning($"[InventoryItemView] 无法重新加载图标: {m_Item.Id}");
        // When no icon is found the entry keeps its earlier one, while the card gets null and
        // hides its image.
        m_Item.Icon = icon ?? m_Item.Icon;
        SetIcon(icon);
    }

    /// <summary>
    /// Depends on type and flag together: an unequipped weapon shows equip, an equipped one shows
    /// unequip, a consumable shows use, and an unequipped material shows drop alone. Call it after
    /// a change to either value, since nothing here watches the entry.
    /// </summary>
    private void RefreshButtonStates()
    {
        if (m_Item == null)
            return;
        equipButton?.Owner.SetActive(m_Item.IsPlantOrWeapon && !m_Item.IsEquipped);
        unequipButton?.Owner.SetActive(m_Item.IsEquipped);
        useButton?.Owner.SetActive(m_Item.Type == ItemType.Consumable);
        dropButton?.Owner.SetActive(true);
    }

    /// <summary>Fills the fields that the template left empty from children with the usual names, once.</summary>
    private void TryAutoBindReferences()
    {
        if (m_HasBoundByName)
            return;
        // Set before the search, so that a card without these child names is not searched again
        // for each entry. Fields set in the template win, because ??= fills only nulls.
        m_HasBoundByName = true;
        iconImage ??= Child<Image>(name => name is "img_CardImg" or "IconImage");
        nameText ??= Child<Label>(name => name is "txt_name" or "NameText");
        countText ??= Child<Label>(name => name is "txt_count" or "CountText");
        levelText ??= Child<Label>(name => name == "LevelText" || name.StartsWith("LV", StringComparison.Ordinal));
    }

    private T? Child<T>(Func<string, bool> isNamed) where T : Component =>
        Owner.GetAllInChildren<T>(includeInactive: true).FirstOrDefault(part => isNamed(part.Name));
}
