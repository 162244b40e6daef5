/*
 * Gives the inventory tools a common way to build items, grant them and log the outcome. A derived
 * tool makes an item with MakeItem, optionally passes it through MakeUnique, and hands it to
 * Grant, which applies the same level and duplicate rules as a feature's grant. RunByHand wraps
 * the actions that buttons start, and the log tag names the concrete tool.
 */
namespace Ombrel;

/// <summary>What the inventory's developer tools share. Coins from a conversion are logged, never paid.</summary>
public abstract class InventoryDebugTool : Component
{
    /// <summary>The items that the VIP levels give.</summary>
    protected static readonly (string Id, string Name, ItemType Type, int Level)[] s_VipItems =
    [
        ("plant_cornwarrior", "玉米战士", ItemType.Plant, 3),
        ("plant_ultrapeashooter", "超级豌豆射手", ItemType.Plant, 5),
        ("weapon_deserteagle", "沙漠之鹰", ItemType.Weapon, 2),
        ("weapon_vector", "Vector冲锋枪", ItemType.Weapon, 4),
        ("weapon_blt", "BLT狙击枪", ItemType.Weapon, 6),
    ];

    protected static InventoryModel Inventory => Game.Model<InventoryModel>();

    protected static ShopModel Shop => Game.Model<ShopModel>();

    protected string Tag => $"[{GetType().Name}]";

    public void ClearInventory()
    {
        Inventory.ClearInventory();
        Log.Info($"{Tag} 背包已清空");
    }

    /// <summary>
    /// Weapons and equipment start as not stackable and other types as stackable. A caller that
    /// wants otherwise must change the item before granting it.
    /// </summary>
    protected static InventoryItem MakeItem(string id, string name, string description, ItemType type, string? rarity, int level, int count = 1) => new()
    {
        Id = id,
        Name = name,
        Description = description,
        Type = type,
        Rarity = rarity,
        Level = level,
        Count = count,
        IsStackable = type is not (ItemType.Weapon or ItemType.Equipment),
    };

    /// <summary>
    /// Changes the item it is given and returns that same instance, so the call can be nested
    /// inside Grant.
    /// </summary>
    protected static InventoryItem MakeUnique(InventoryItem item)
    {
        (item.MaxStack, item.IsStackable) = (1, false);
        return item;
    }

    /// <summary>
    /// The count argument decides how many are added; a new entry's Count is overwritten with it,
    /// so an item built with Count 1 and granted with 5 is stored as 5. The model's panel option
    /// keeps its default, so a new entry that the shop sells also opens the item-result panel.
    /// </summary>
    protected void Grant(InventoryItem item, int count = 1, bool compareLevels = true)
    {
        var result = Inventory.AddItemWithLevelComparison(item, count, compareLevels);
        if (result.Success)
            Log.Info($"{Tag} 添加物品成功: {item.Name} x{count}, 结果: {result.Reason}, 转换金币: {result.ConvertedCoins}");
        else
            Log.Warning($"{Tag} ❌ 添加物品失败: {result.Message ?? result.Reason.ToString()}");
    }

    /// <summary>
    /// The filter limits only the lines per item. The totals in the first line cover the whole
    /// inventory.
    /// </summary>
    protected void LogInventory(Predicate<InventoryItem> isListed)
    {
        var items = Inventory.Items.Value;
        Log.Info($"{Tag} 总容量: {Inventory.Capacity}, 已使用: {Inventory.UsedCapacity}, 物品数: {items.Count}, 已装备数: {Inventory.EquippedItems.Value.Count}");
        foreach (var item in items.FindAll(isListed))
            Log.Info($"{Tag} {item.Name} (ID: {item.Id}) - 等级: {item.Level}, 数量: {item.Count}, 已装备: {item.IsEquipped}");
    }

    /// <summary>Runs an action that was asked for by a button rather than by a key.</summary>
    protected void RunByHand(Action action)
    {
        // Logs the delegate's method name, so pass a named method; a lambda would log a generated
        // name.
        Log.Info($"{Tag} 手动执行: {action.Method.Name}");
        action();
    }
}
