namespace Ombrel;

/// <summary>The level table, read once. Look-ups give the first matching row.</summary>
public interface ILevelTableLoaderUtility : IUtility
{
    /// <summary>A new list of the shared rows, in table order.</summary>
    List<LevelConfigData> LoadLevelConfigs();

    LevelConfigData? GetLevelConfig(string? levelId);

    LevelConfigData? GetLevelConfigByScene(string? sceneName);

    int GetLevelCount();

    bool HasLevelConfig(string? levelId);
}
