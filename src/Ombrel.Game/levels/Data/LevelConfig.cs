/*
 * Holds a level's table values side by side with the player's standing in it, and answers whether
 * the level may be unlocked and how it is labelled.
 */
namespace Ombrel;

/// <summary>The campaign's record of one level.</summary>
public class LevelConfig
{
    public string LevelId = "";
    public string LevelName = "新关卡";
    public string LevelDescription = "关卡描述";
    public string SceneName = "";
    public bool IsUnlocked;
    public bool IsCompleted;
    public int StarsEarned;
    public int DifficultyLevel = 1;
    public Sprite? LevelIcon;
    public Sprite? LevelBackground;
    public int RewardCoins = 100;
    public int RewardExperience = 50;
    public string PrerequisiteLevelId = "";
    public int RecommendedLevel = 1;
    public bool IsTimeLimited;

    /// <summary>Seconds.</summary>
    public float TimeLimit = 300f;
    public string SpecialRules = "";
    public float BaseHealth = 100f;
    public int InitialSunlight = 50;
    public float InitialBaseHealth = 100f;
    public int MaxBulletDrop = 30;
    public int MaxSunlightDrop = 50;

    /// <summary>
    /// Ids must match exactly, case included. With the prerequisite "Level_001", a list holding
    /// "Level_001" gives true and an empty list false; an empty prerequisite gives true without
    /// looking at the list.
    /// </summary>
    public bool CanUnlock(string[] completedLevels) => string.IsNullOrEmpty(PrerequisiteLevelId) || completedLevels.Contains(PrerequisiteLevelId);

    public string GetDisplayName() => $"{LevelId} - {LevelName}";
}
