namespace Ombrel;

/// <summary>One entry of the loadout's picker: an item card, or a plain card filled through its named children.</summary>
public sealed class ItemSelectEntry : Component
{
    public string itemId = "";
    public Button? equipButton;

    /// <summary>Lit by the loadout's guide.</summary>
    public SceneObject? tutorialEquipHighlight;

    /// <summary>Shows an item, and has its equip button call <paramref name="select"/>.</summary>
    public void Show(InventoryItem item, Action select)
    {
        itemId = item.Id;
        tutorialEquipHighlight = GuideTargets.FindExact(Transform, "Tutorial_Equip");
        if (Get<InventoryItemView>() is { } view)
        {
            view.SetItemData(item);
            equipButton = view.equipButton;
        }
        else
        {
            FillPlainCard(item);
        }
        equipButton.Rebind(select);
    }

    private void FillPlainCard(InventoryItem item)
    {
        item.Icon ??= Game.Utility<IconManagerUtility>().GetItemIcon(item.Id, item.Type);
        Part<Label>("txt_name")?.Text = item.Name;
        Part<Label>("txt_count")?.Text = $"x{item.Count}";
        if (GuideTargets.FindByPrefix(Transform, "LV")?.Get<Label>() is { } level)
            level.Owner.Name = level.Text = $"LV.{item.Level}";
        if (Part<Image>("img_CardImg") is { } icon)
            (icon.Sprite, icon.Enabled) = (item.Icon, item.Icon != null);
        equipButton = Part<Button>("bg_Use");
    }

    private T? Part<T>(string name) where T : Component => GuideTargets.FindExact(Transform, name)?.Get<T>();
}
