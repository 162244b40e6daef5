namespace Ombrel;

/// <summary>Reads the armour tables, once a run.</summary>
public interface IEnemyArmorTableLoaderUtility : IUtility
{
    List<EnemyArmorConfigData> LoadAllArmorConfigs();

    /// <summary>The first row of this armour and level.</summary>
    EnemyArmorConfigData? GetArmorConfig(string? armorId, int armorLevel);
}
