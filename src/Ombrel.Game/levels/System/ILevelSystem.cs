namespace Ombrel;

/// <summary>The campaign's rules. An unknown id gives false, null or no effect.</summary>
public interface ILevelSystem
{
    /// <summary>Makes the level current and playing. A locked level is started all the same.</summary>
    void StartLevel(string levelId);

    /// <summary>Records the victory, pays the level's reward, and unlocks the next level and makes it current.</summary>
    void CompleteLevel(string levelId, int stars);

    void FailLevel(string levelId);

    /// <summary>For this run only; each start-up derives the unlocks from the saved progress.</summary>
    void UnlockLevel(string levelId);

    bool IsLevelUnlocked(string levelId);

    bool IsLevelCompleted(string levelId);

    LevelProgress? GetLevelProgress(string levelId);

    string? GetNextLevelId(string currentLevelId);

    string? GetPreviousLevelId(string currentLevelId);
}
