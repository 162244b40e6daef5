/*
 * Grants items by looking up a content id in the shop and converting the catalogue entry into an
 * inventory item, so an id the shop does not sell is refused with a warning. Keys, buttons and the
 * bulk methods all end in AddItem, which may override level and rarity before Grant applies the
 * inventory's rules. The enable flag guards only the keys and their help text.
 */
namespace Ombrel;

/// <summary>A developer tool: grants the shop's items by content id.</summary>
public sealed class InventorySimpleTest : InventoryDebugTool
{
    public bool enableTest = true;
    public Key addItemKey = Key.F1;
    public Key showInfoKey = Key.F2;
    public Key clearKey = Key.F3;
    public string itemId = "plant_cornwarrior";
    public int itemCount = 1;

    /// <summary>Whether the custom level and rarity replace the catalogue's.</summary>
    public bool useAdvancedOptions;
    public int customLevel = 1;
    public string customRarity = "Common";
    /// <summary>
    /// When false, a copy of a lower level than the held one is no longer turned into coins. An
    /// item that can be bought only once still is.
    /// </summary>
    public bool enableLevelComparison = true;
    /// <summary>
    /// Starts as a copy of the VIP ids, so editing this list leaves the shared table alone.
    /// </summary>
    public List<string> commonItemIds = [.. s_VipItems.Select(item => item.Id)];

    public void AddItemById(string? id, int count = 1) => AddItem(id, count);

    /// <summary>Giving a level or a rarity uses the custom settings for this one grant.</summary>
    public void AddItem(string? id, int count = 1, int? level = null, string? rarity = null)
    {
        if (string.IsNullOrEmpty(id))
        {
            Log.Warning($"{Tag} 物品ID不能为空");
            return;
        }

        // Covers both a missing shop entry and a conversion that yields no item.
        if (Shop.GetShopItemByContentId(id)?.ToInventoryItem(count) is not { } item)
        {
            Log.Warning($"{Tag} 商店中未找到物品: {id}");
            return;
        }

        // Any one trigger replaces both values, and whichever was not given comes from the custom
        // fields. With the default fields, a call with level 5 alone gives level 5 and rarity
        // "Common", not the catalogue's rarity.
        if (useAdvancedOptions || level != null || !string.IsNullOrEmpty(rarity))
            (item.Level, item.Rarity) = (level ?? customLevel, string.IsNullOrEmpty(rarity) ? customRarity : rarity);
        Grant(item, count, enableLevelComparison);
    }

    /// <summary>
    /// Adds one of each. No level or rarity is passed, so the custom values apply only if
    /// useAdvancedOptions is on.
    /// </summary>
    public void AddCommonItems() => commonItemIds.ForEach(id => AddItemById(id));

    public void AddVIPItems() => Array.ForEach(s_VipItems, item => AddItemById(item.Id));

    public void ShowInventoryInfo() => LogInventory(_ => true);

    public void AddCurrentItemFromInspector() => RunByHand(AddCurrentItem);

    public void AddCommonItemsFromInspector() => RunByHand(AddCommonItems);

    public void ShowInventoryInfoFromInspector() => RunByHand(ShowInventoryInfo);

    public void ClearInventoryFromInspector() => RunByHand(ClearInventory);

    protected override void OnStart()
    {
        if (enableTest)
            Log.Info($"{Tag} 按 {addItemKey} 添加物品，按 {showInfoKey} 显示背包信息，按 {clearKey} 清空背包");
    }

    protected override void OnFrame()
    {
        if (!enableTest)
            return;
        if (Input.Pressed(addItemKey))
            AddCurrentItem();
        if (Input.Pressed(showInfoKey))
            ShowInventoryInfo();
        if (Input.Pressed(clearKey))
            ClearInventory();
    }

    private void AddCurrentItem() => AddItemById(itemId, itemCount);
}
