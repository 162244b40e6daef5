/*
 * Compares the equipped-items query with the model's own equipped list, first row by row for
 * reading, then as sorted id lists for the verdict, so a difference in order alone shows in the
 * rows but raises no error.
 */
namespace Ombrel;

/// <summary>A diagnostic: writes to the log whether the inventory's two records of what is equipped agree. Changes nothing.</summary>
internal static class EquippedStateCheck
{
    private const string Tag = "[UIInventoryPanel]";

    public static void Run()
    {
        var marked = Game.Ask(new GetEquippedItemsQuery());
        var listed = Game.Model<InventoryModel>().EquippedItems.Value;
        // Runs to the end of the longer list; past the end of the shorter one its side reads
        // "null".
        for (int i = 0; i < Math.Max(marked.Count, listed.Count); i++)
            Log.Info($"{Tag} [{i}] 查询: {Describe(marked.ElementAtOrDefault(i))} | 模型: {Describe(listed.ElementAtOrDefault(i))}");

        if (Ids(marked) == Ids(listed))
            Log.Info($"{Tag} 装备数据验证通过");
        else
            Log.Error($"{Tag} 装备数据不一致 - 查询({marked.Count}): {Ids(marked)}; 模型({listed.Count}): {Ids(listed)}");

        int withoutSlot = marked.Count(item => string.IsNullOrEmpty(item.EquipSlot) || item.EquipSlotIndex < 0);
        Log.Info($"{Tag} 已装备物品: {marked.Count}, 槽位无效: {withoutSlot}");
    }

    /// <summary>
    /// Sorting removes the list order but keeps duplicates: "a, a" still differs from "a".
    /// </summary>
    private static string Ids(List<InventoryItem> items) => string.Join(", ", items.Select(item => item.Id).Order(StringComparer.Ordinal));

    private static string Describe(InventoryItem? item) => item == null ? "null" : $"{item.Name} (ID: {item.Id}) {item.EquipSlot} {item.EquipSlotIndex}";
}
