/*
 * Formats the figures of one tower level for the labels; the shorter Show picks the tower's
 * current level. Unset labels are skipped, so panels may carry different sets of them.
 */
namespace TowerDefense;

/// <summary>Writes a tower's details into whichever of its labels exist.</summary>
public class TowerInfoDisplay : Component
{
    public Label? towerName;
    public Label? description;
    public Label? dps;
    public Label? level;
    public Label? health;
    public Label? dimensions;
    public Label? upgradeCost;
    public Label? sellPrice;

    /// <summary>The catalogue's name of the tower's plant, or else the tower's own name.</summary>
    public static string GetTowerDisplayName(Tower? tower)
    {
        if (tower == null) return "";

        string plantId = PlantTowerTemplates.PlantIdOf(tower.Owner);

        // A missing shop model, a missing list or an entry with an empty name all fall through to
        // towerName.
        return Game.FindModel<ShopModel>()?.PlantDataList.Value?.FirstOrDefault(plant => plant.Id == plantId && !string.IsNullOrEmpty(plant.Name))?.Name
            ?? tower.towerName;
    }

    public void Show(Tower tower) => Show(tower, tower.currentLevel);

    public void Show(Tower tower, int levelIndex)
    {
        // An index outside the levels leaves the labels with their earlier text.
        if (tower.levels.ElementAtOrDefault(levelIndex) is not { } towerLevel) return;

        towerName?.Text = GetTowerDisplayName(tower);
        description?.Text = towerLevel.description;
        dps?.Text = FormattableString.Invariant($"{towerLevel.GetTowerDps():F2}");
        health?.Text = FormattableString.Invariant($"{tower.configuration.currentHealth}/{towerLevel.maxHealth}");
        // Levels count from 0 in code and from 1 on screen.
        level?.Text = $"{levelIndex + 1}";
        dimensions?.Text = $"{tower.dimensions.x}, {tower.dimensions.y}";
        // A negative cost blanks the label, while a cost of 0 is written out.
        upgradeCost?.Text = tower.GetCostForNextLevel() is >= 0 and var cost ? $"{cost}" : "";
        sellPrice?.Text = $"{tower.GetSellLevel(levelIndex)}";
    }
}
