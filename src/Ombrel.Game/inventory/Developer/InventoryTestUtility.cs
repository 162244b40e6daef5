/*
 * Makes up items from random or given values and grants them without looking up a shop entry
 * itself, which suits testing the inventory with ids the catalogue lacks. Each adding method
 * builds its item with the shared helpers and ends in Grant, so the usual conversion, stacking and
 * capacity rules still decide the outcome. The keys work only while enableTestMode is set; the
 * public methods do not check it.
 */
namespace Ombrel;

/// <summary>A developer tool: adds random items of every type, and the VIP items without asking the shop.</summary>
public sealed class InventoryTestUtility : InventoryDebugTool
{
    private static readonly string[] s_Rarities = ["Common", "Rare", "Epic", "Legendary"];

    public bool enableTestMode = true;
    public Key addRandomItemKey = Key.F1;
    public Key addVIPItemsKey = Key.F2;
    public Key clearInventoryKey = Key.F3;
    public Key showInventoryInfoKey = Key.F4;

    public void AddRandomItem()
    {
        // The cast relies on ItemType running from 0 without gaps. A gap in its numbers would let
        // this produce an undefined type.
        var type = (ItemType)Rng.Range(0, Enum.GetValues<ItemType>().Length);
        int level = Rng.Range(1, 10);
        // The id joins type and number, as in "plant_test_42", so draws can repeat. A repeat
        // follows the duplicate rules: for instance, a held copy of a higher level turns the new
        // one into coins.
        var item = MakeItem(
            $"{type.ToString().ToLowerInvariant()}_test_{Rng.Range(1, 100)}", $"测试{InventoryItemView.GetItemTypeDisplayName(type)}_{level}级",
            $"这是一个测试用的{type}物品", type, s_Rarities[Rng.Range(0, s_Rarities.Length)], level);
        item.Quality = Rng.Range(0.8f, 1f);
        Grant(item);
    }

    public void AddVIPItems()
    {
        foreach (var (id, name, type, level) in s_VipItems)
            Grant(MakeUnique(MakeItem(id, name, $"这是一个VIP专属的{type}物品", type, "Legendary", level)));
    }

    public void AddSpecificItem(string itemId, string itemName, ItemType itemType, int level = 1, int count = 1) =>
        Grant(MakeItem(itemId, itemName, $"测试物品: {itemName}", itemType, "Common", level, count), count);

    /// <summary>Adds a stack, even of a type that does not usually stack.</summary>
    public void AddMultipleItems(string itemId, string itemName, ItemType itemType, int level, int count)
    {
        var item = MakeItem(itemId, itemName, $"测试物品: {itemName}", itemType, "Common", level);
        // Set after MakeItem, which leaves weapons and equipment unstackable. If a weapon of this
        // id is already held and does not stack, the grant merges into it instead of forming a
        // stack.
        item.IsStackable = true;
        Grant(item, count);
    }

    /// <summary>
    /// Lists only entries with VIP ids, so random test items show up in the totals but not by name.
    /// </summary>
    public void ShowInventoryInfo() => LogInventory(item => s_VipItems.Any(vip => vip.Id == item.Id));

    protected override void OnStart()
    {
        if (enableTestMode)
            Log.Info($"{Tag} {addRandomItemKey} 随机物品，{addVIPItemsKey} VIP物品，{clearInventoryKey} 清空背包，{showInventoryInfoKey} 背包信息");
    }

    protected override void OnFrame()
    {
        if (!enableTestMode)
            return;
        if (Input.Pressed(addRandomItemKey))
            AddRandomItem();
        if (Input.Pressed(addVIPItemsKey))
            AddVIPItems();
        if (Input.Pressed(clearInventoryKey))
            ClearInventory();
        if (Input.Pressed(showInventoryInfoKey))
            ShowInventoryInfo();
    }
}
