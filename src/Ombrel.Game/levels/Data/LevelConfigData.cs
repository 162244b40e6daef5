namespace Ombrel;

/// <summary>One row of the level table.</summary>
public class LevelConfigData
{
    public string Id = "";
    public string LevelName = "";
    public string LevelDescription = "";
    public string SceneName = "";
    public int Difficulty = 1;
    public int RewardCoins = 100;

    /// <summary>The most that killed enemies drop in one battle.</summary>
    public int MaxInGameCoins = 50;
    public int MaxBulletDrop = 30;
    public int MaxSunlightDrop = 50;

    /// <summary>The maximum health of each home base.</summary>
    public float BaseHealth = 100f;
    public int InitialSunlight = 50;
    public float InitialBaseHealth = 100f;

    public string GetDisplayName() => string.IsNullOrEmpty(LevelName) ? Id : LevelName;

    /// <summary>The campaign's record of this level, with no progress; only the first level is unlocked.</summary>
    public LevelConfig ToLevelConfig() => new()
    {
        LevelId = Id,
        LevelName = LevelName,
        LevelDescription = LevelDescription,
        SceneName = SceneName,
        IsUnlocked = Id == LevelIds.First,
        DifficultyLevel = Difficulty,
        RewardCoins = RewardCoins,
        BaseHealth = BaseHealth,
        MaxBulletDrop = MaxBulletDrop,
        MaxSunlightDrop = MaxSunlightDrop,
        InitialSunlight = InitialSunlight,
        InitialBaseHealth = InitialBaseHealth,
    };
}
