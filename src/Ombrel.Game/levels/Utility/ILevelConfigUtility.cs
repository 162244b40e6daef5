namespace Ombrel;

/// <summary>A list of level records in memory. Changes that name an unknown level are ignored.</summary>
public interface ILevelConfigUtility : IUtility
{
    List<LevelConfig> GetAllLevelConfigs();

    LevelConfig? GetLevelConfig(string levelId);

    LevelConfig? GetLevelConfigByScene(string sceneName);

    /// <summary>Replaces the list with a copy of this one.</summary>
    void SaveLevelConfigs(List<LevelConfig> configs);

    /// <summary>Ignored when the id is taken.</summary>
    void AddLevelConfig(LevelConfig? config);

    void UpdateLevelConfig(LevelConfig? config);

    void DeleteLevelConfig(string levelId);

    bool HasLevelConfig(string levelId);

    int GetLevelCount();

    List<LevelConfig> GetUnlockedLevels();

    List<LevelConfig> GetCompletedLevels();
}
