namespace Ombrel;

/// <summary>The saved progress records, by level id. Every read goes to the store, and no failure reaches the caller.</summary>
public interface ILevelStorageUtility : IUtility
{
    Dictionary<string, LevelProgress> LoadLevelProgress();

    void SaveLevelProgress(Dictionary<string, LevelProgress> levelProgress);

    LevelProgress? GetLevelProgress(string levelId);

    void SetLevelProgress(string levelId, LevelProgress progress);

    void DeleteLevelProgress(string levelId);

    void ClearAllLevelProgress();

    bool HasLevelProgressData();
}
