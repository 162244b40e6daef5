namespace Ombrel;

/// <summary>Reads the enemy table, once a run.</summary>
public interface IEnemyTableLoaderUtility : IUtility
{
    /// <summary>Every row in file order; the same list on every call.</summary>
    List<EnemyConfigData> LoadEnemyConfigs();

    /// <summary>The first row with exactly this id.</summary>
    EnemyConfigData? GetEnemyConfig(string enemyId);
}
