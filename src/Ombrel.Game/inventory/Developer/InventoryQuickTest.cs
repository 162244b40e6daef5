/*
 * Builds test items from the fields below and grants them, singly or in a batch, when a key is
 * pressed. MakeTestItem borrows description and rarity from the shop where it sells the id and
 * falls back to made-up values otherwise, so unknown ids can be granted too. The VIP action is
 * stricter and skips what the shop lacks. The FromInspector methods reach the same actions without
 * checking the enable flags, which guard only the keys.
 */
namespace Ombrel;

/// <summary>A developer tool: a key adds one made-up item, another a batch of them.</summary>
public sealed class InventoryQuickTest : InventoryDebugTool
{
    public bool enableQuickTest = true;
    public Key testKey = Key.T;
    public string testItemId = "plant_cornwarrior";
    public string testItemName = "玉米战士";
    public ItemType testItemType = ItemType.Plant;
    public int testItemLevel = 3;
    public int testItemCount = 1;
    public bool enableBatchTest;
    public Key batchTestKey = Key.B;
    public int batchTestCount = 5;

    public void AddTestItemFromInspector() => RunByHand(AddTestItem);

    public void AddBatchTestItemsFromInspector() => RunByHand(AddBatchTestItems);

    public void AddVIPItemFromInspector() => RunByHand(AddVIPItem);

    public void ClearInventoryFromInspector() => RunByHand(ClearInventory);

    public void ShowInventoryStatusFromInspector() => RunByHand(ShowInventoryStatus);

    protected override void OnStart()
    {
        if (enableQuickTest)
            Log.Info($"{Tag} 按 {testKey} 添加测试物品，按 {batchTestKey} 批量添加");
    }

    protected override void OnFrame()
    {
        if (!enableQuickTest)
            return;
        if (Input.Pressed(testKey))
            AddTestItem();
        if (enableBatchTest && Input.Pressed(batchTestKey))
            AddBatchTestItems();
        // A sign of life: the line appears only if frames reach this component and the tool is
        // enabled.
        if (Input.Pressed(Key.Space))
            Log.Info($"{Tag} ===== 空格键被按下，Update方法正在运行 =====");
    }

    private void AddTestItem()
    {
        // This lookup only decides whether to warn. The grant goes ahead either way, because
        // MakeTestItem looks the id up again and supplies the fallbacks.
        if (Shop.GetShopItemByContentId(testItemId) == null)
            Log.Warning($"{Tag} 商店中未找到物品: {testItemId}，使用默认配置");
        Grant(MakeTestItem(testItemId, testItemName, "测试物品", testItemLevel, testItemCount), testItemCount);
    }

    private void AddBatchTestItems()
    {
        // Each round has its own id and a higher level: with the default fields and a count of 5,
        // the ids end in _0 to _4 and the levels run from 3 to 7. Different ids do not stack on
        // each other, so each one not yet held needs a free place. A count of 0 or less adds
        // nothing.
        for (int i = 0; i < batchTestCount; i++)
            Grant(MakeTestItem($"{testItemId}_{i}", $"{testItemName}_{i}", "批量测试物品", testItemLevel + i, 1));
    }

    private InventoryItem MakeTestItem(string id, string name, string kind, int level, int count)
    {
        var sold = Shop.GetShopItemByContentId(id);
        // Type, level and name come from the caller and the fields even when the shop knows the
        // id; only description and rarity are the shop's.
        return MakeItem(id, name, sold?.Description ?? $"{kind}: {name}", testItemType, sold?.Rarity ?? "Common", level, count);
    }

    private void AddVIPItem()
    {
        foreach (var (id, name, type, level) in s_VipItems)
        {
            if (Shop.GetShopItemByContentId(id) is { } sold)
                Grant(MakeUnique(MakeItem(id, name, sold.Description, type, sold.Rarity, level)));
            else
                Log.Warning($"{Tag} 商店中未找到VIP物品: {id}，跳过");
        }
    }

    private void ShowInventoryStatus() =>
        Log.Info($"{Tag} 背包状态 - 总容量: {Inventory.Capacity}, 已使用: {Inventory.UsedCapacity}, 物品数: {Inventory.Items.Value.Count}");
}
