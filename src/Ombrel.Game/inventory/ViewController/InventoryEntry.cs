/*
 * Fills one cloned entry with an item and hands its buttons back for the caller to bind. An entry
 * with an InventoryItemView is filled by that view; otherwise the parts are looked up by child
 * name, and those that are missing are skipped.
 */
namespace Ombrel;

/// <summary>The buttons of one entry of the stand-alone inventory screen.</summary>
internal readonly record struct InventoryEntry(Button? Equip, Button? Unequip, Button? Use, Button? Drop)
{
    /// <summary>Shows an item through the entry's item card, or else through its named children.</summary>
    public static InventoryEntry Fill(SceneObject entry, InventoryItem item)
    {
        if (entry.Get<InventoryItemView>() is { } view)
        {
            view.SetItemData(item);
            return new(view.equipButton, view.unequipButton, view.useButton, view.dropButton);
        }

        Child<Label>("NameText")?.Text = item.Name;
        Child<Label>("DescriptionText")?.Text = item.Description;
        Child<Label>("CountText")?.Text = $"x{item.Count}";
        Child<Label>("TypeText")?.Text = InventoryItemView.GetItemTypeDisplayName(item.Type);
        Child<Label>("RarityText")?.Text = item.Rarity ?? "未知";
        Child<Label>("LevelText")?.Text = $"Lv.{item.Level}";
        entry.Get<Image>()?.Color = GetRarityColorByString(item.Rarity);

        item.Icon = Game.Utility<IconManagerUtility>().ValidateAndGetValidIcon(item.Icon, item.Id, item.Type);
        // Without a sprite the image is disabled rather than left showing the template's picture.
        if ((Child<Image>("IconImage") ?? GuideTargets.FindExact(entry.Transform, "img_CardImg")?.Get<Image>()) is { } icon)
            (icon.Sprite, icon.Enabled) = (item.Icon, item.Icon != null);

        // The order must follow the record's parameters: all four are buttons, so a swap would
        // still compile.
        var buttons = new InventoryEntry(
            Child<Button>("EquipButton"), Child<Button>("UnequipButton"), Child<Button>("UseButton"), Child<Button>("DropButton"));
        // Unequip and Drop keep the visibility that the template gives them.
        buttons.Equip?.Owner.SetActive(item.IsPlantOrWeapon || item.Type == ItemType.Equipment);
        buttons.Use?.Owner.SetActive(item.Type == ItemType.Consumable);
        return buttons;

        T? Child<T>(string name) where T : Component => entry.Transform.Find(name)?.Get<T>();
    }

    /// <summary>
    /// Matches exact capitals only, so "ssr", null and unknown rarities come out grey. Used just
    /// for entries without a view.
    /// </summary>
    private static Color GetRarityColorByString(string? rarity) => rarity switch
    {
        "A" => Color.White,
        "S" => new Color(0, 1, 0, 1),
        "SS" => new Color(0, 0, 1, 1),
        "SSR" => new Color(1, 0, 1, 1),
        _ => new Color(0.5f, 0.5f, 0.5f, 1),
    };
}
