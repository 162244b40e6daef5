/*
 * Puts plants back to level 1 in the inventory and then in the shop catalogue, adding up the
 * entries that changed. While tutorial isolation is on, it returns 0 and touches nothing unless
 * the caller opts in.
 */
namespace Ombrel;

/// <summary>A developer tool: sets every plant back to level 1.</summary>
public static class PlantLevelResetUtility
{
    /// <summary>Resets and saves the inventory and the catalogue, and returns how many of their entries changed level.</summary>
    public static int ResetAllPlantLevelsToOneAndSave(bool includeTutorialIsolation = false)
    {
        if (TutorialIsolationContext.Enabled && !includeTutorialIsolation)
        {
            Log.Warning("[PlantLevelResetUtility] 当前处于教程隔离模式，已跳过真实存档重置。若确实需要重置教程隔离数据，请传 includeTutorialIsolation=true");
            return 0;
        }

        // Operands run left to right, and the inventory must go first: the catalogue reset ends by
        // copying held levels into the shop, which would bring old ones back.
        int changed = ResetInventory(Game.Model<InventoryModel>()) + ResetCatalogue(Game.Model<ShopModel>());
        Log.Info($"[PlantLevelResetUtility] 已重置植物等级为1，变更条目数: {changed}");
        return changed;
    }

    private static bool IsPlant(ItemType type, string id) => type == ItemType.Plant || id.StartsWith("plant_", StringComparison.Ordinal);

    private static int ResetInventory(InventoryModel inventory)
    {
        var raised = inventory.Items.Value.FindAll(item => IsPlant(item.Type, item.Id) && item.Level != 1);
        raised.ForEach(item => item.Level = 1);
        inventory.Items.Publish();
        return raised.Count;
    }

    private static int ResetCatalogue(ShopModel shop)
    {
        var sold = shop.ShopItems.Value.Select(item => item.Content).OfType<ContentData>();
        // Union drops repeats, so a record held by both a shop item and a list counts once.
        var plants = sold.Union(shop.UnlockedContents.Value).Union(shop.PlantDataList.Value)
            .Where(content => IsPlant(content.ItemType, content.Id)).ToList();
        // Counted before the loop, since afterwards the old levels are gone.
        int raised = plants.Count(plant => plant.CurrentLevel != 1);
        foreach (var plant in plants)
        {
            plant.SetLevel(1);
            plant.WatchedAdViews = 0;
        }

        shop.SyncFromInventory();
        return raised;
    }
}
