/*
 * Runs inventory changes as commands that delegate the work to InventoryModel and report the
 * outcome. Each Execute calls the model before it passes a log line and an event to Succeed or
 * Fail, so listeners hear of a change after it is made. Execute returns nothing, hence a caller
 * learns of a refusal through the failure event. The commands that expand, clear and reset have no
 * refusal branch.
 */
namespace Ombrel;

/// <summary>One operation on the inventory, whose outcome is logged and announced.</summary>
public abstract class InventoryCommand : ICommand
{
    protected static InventoryModel Inventory => Game.Model<InventoryModel>();

    public abstract void Execute();

    /// <summary>
    /// An entry that is missing or has an empty name yields the placeholder, so an event built from
    /// this carries a readable name.
    /// </summary>
    protected static string NameOf(string itemId) => Inventory.FindItem(itemId)?.Name is { Length: > 0 } name ? name : "未知物品";

    /// <summary>
    /// GetType gives the concrete command, so a line logged from here is tagged, for example,
    /// [EquipItemCommand].
    /// </summary>
    protected void Succeed<TEvent>(string line, TEvent outcome)
        where TEvent : struct
    {
        Log.Info($"[{GetType().Name}] {line}");
        Game.Send(outcome);
    }

    protected void Fail<TEvent>(string line, TEvent outcome)
        where TEvent : struct
    {
        Log.Warning($"[{GetType().Name}] {line}");
        Game.Send(outcome);
    }
}

public sealed class AddItemToInventoryCommand(InventoryItem item, int count = 1) : InventoryCommand
{
    public override void Execute()
    {
        if (Inventory.AddItem(item, count))
            Succeed($"成功添加物品到背包: {item.Name} x{count}", new ItemAddedToInventoryEvent(item.Id, item.Name, count));
        else
            Fail($"添加物品到背包失败: {item.Name}", new ItemAddToInventoryFailedEvent(item.Id, "背包已满或物品无效"));
    }
}

/// <summary>Grants an item, and pays its worth when it turns out to be a duplicate.</summary>
public sealed class AddItemWithLevelComparisonCommand(InventoryItem item, int count = 1, bool enableLevelComparison = true) : InventoryCommand
{
    public override void Execute()
    {
        var result = Inventory.AddItemWithLevelComparison(item, count, enableLevelComparison);
        // Success covers Added, Stacked and ConvertedToCoins, so the conversion needs its own test
        // before the last branch, which reports the other two alike.
        if (!result.Success)
        {
            Fail($"添加物品到背包失败: {item.Name}, 原因: {result.Reason}", new ItemAddToInventoryFailedEvent(item.Id, "背包已满或物品无效"));
        }
        else if (result.Reason == AddItemReason.ConvertedToCoins)
        {
            // The result only states the sum, and this command pays it. The credit comes before
            // the event, so a listener that reads the wallet finds the coins already added.
            Game.Model<OutGameCoinModel>().AddCoins(result.ConvertedCoins);
            Succeed($"物品转换为金币: {item.Name}", new ItemConvertedToCoinsEvent(item.Name, result.ConvertedCoins, result.Message));
        }
        else
        {
            Succeed($"成功添加物品到背包: {item.Name} x{count}", new ItemAddedToInventoryEvent(item.Id, item.Name, count));
        }
    }
}

public sealed class RemoveItemFromInventoryCommand(string itemId, int count = 1) : InventoryCommand
{
    public override void Execute()
    {
        // Looked up before the removal, which may take the entry away and leave only the
        // placeholder to report.
        string name = NameOf(itemId);
        if (Inventory.RemoveItem(itemId, count))
            Succeed($"成功从背包移除物品: {itemId} x{count}", new ItemRemovedFromInventoryEvent(itemId, name, count));
        else
            Fail($"从背包移除物品失败: {itemId}", new ItemRemoveFromInventoryFailedEvent(itemId, "物品不存在或数量不足"));
    }
}

/// <summary>Equips an item into the slot named, or into the first free one when none is.</summary>
public sealed class EquipItemCommand(string itemId, int slotType = -1, int slotIndex = -1) : InventoryCommand
{
    public override void Execute()
    {
        // Both numbers must be zero or more to name a slot: type 0 with index 2 asks for that
        // weapon slot, while type 0 with index -1 ignores the type and leaves the choice to the
        // model.
        bool anySlot = slotType < 0 || slotIndex < 0;
        if (anySlot ? Inventory.EquipItem(itemId) : Inventory.EquipItemToSlot(itemId, slotType, slotIndex))
            Succeed($"成功装备物品: {itemId}", new ItemEquippedEvent(itemId, NameOf(itemId)));
        else
            Fail($"装备物品失败: {itemId}", new ItemEquipFailedEvent(itemId, "物品不存在或无法装备"));
    }
}

public sealed class UnequipItemCommand(string itemId) : InventoryCommand
{
    public override void Execute()
    {
        if (Inventory.UnequipItem(itemId))
            Succeed($"成功卸下物品: {itemId}", new ItemUnequippedEvent(itemId, NameOf(itemId)));
        else
            Fail($"卸下物品失败: {itemId}", new ItemUnequipFailedEvent(itemId, "物品不存在或未装备"));
    }
}

public sealed class ExpandInventoryCapacityCommand(int additionalCapacity) : InventoryCommand
{
    public override void Execute()
    {
        Inventory.ExpandCapacity(additionalCapacity);
        // Capacity is read after the expansion, so the event carries both the growth asked for and
        // the resulting total.
        Succeed($"成功扩展背包容量: +{additionalCapacity}", new InventoryCapacityExpandedEvent(additionalCapacity, Inventory.Capacity.Value));
    }
}

public sealed class ClearInventoryCommand : InventoryCommand
{
    public override void Execute()
    {
        Inventory.ClearInventory();
        Succeed("背包已清空", new InventoryClearedEvent());
    }
}

public sealed class ResetInventoryCommand : InventoryCommand
{
    public override void Execute()
    {
        Inventory.ResetInventory();
        Succeed("背包已重置", new InventoryResetEvent());
    }
}
