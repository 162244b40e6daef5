/*
 * Keeps the level records in one list, filled with ten generated levels and changed only in
 * memory. Look-ups by id go through GetLevelConfig, so the first record with that id wins, and an
 * unknown id gives null, which the callers here turn into a no-op or a default. Lists handed out
 * are new but hold the same record objects, so a change to a record shows in all of them.
 */
namespace Ombrel;

/// <summary>The ten built-in levels that the campaign falls back on when the level table has no rows.</summary>
public sealed class DefaultLevelConfigUtility : ILevelConfigUtility
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the count logged there is already 10.
    /// </summary>
    private List<LevelConfig> m_Configs = [.. Enumerable.Range(1, 10).Select(Generate)];

    public DefaultLevelConfigUtility() => Log.Info($"[DefaultLevelConfigUtility] 初始化默认关卡配置: {m_Configs.Count} 个关卡");

    public List<LevelConfig> GetAllLevelConfigs() => [.. m_Configs];

    public LevelConfig? GetLevelConfig(string levelId) => m_Configs.Find(config => config.LevelId == levelId);

    public LevelConfig? GetLevelConfigByScene(string sceneName) => m_Configs.Find(config => config.SceneName == sceneName);

    /// <summary>
    /// Ids aren't checked here, unlike in AddLevelConfig; of two equal ids, look-ups find only the
    /// first.
    /// </summary>
    public void SaveLevelConfigs(List<LevelConfig> configs) => m_Configs = [.. configs];

    public void AddLevelConfig(LevelConfig? config)
    {
        if (config is not null && !HasLevelConfig(config.LevelId)) m_Configs.Add(config);
    }

    public void UpdateLevelConfig(LevelConfig? config)
    {
        // Replaces the record at its index, so the level keeps its place in the list.
        if (config is not null && GetLevelConfig(config.LevelId) is { } old) m_Configs[m_Configs.IndexOf(old)] = config;
    }

    public void DeleteLevelConfig(string levelId)
    {
        if (GetLevelConfig(levelId) is { } config) m_Configs.Remove(config);
    }

    public bool HasLevelConfig(string levelId) => GetLevelConfig(levelId) is not null;

    public int GetLevelCount() => m_Configs.Count;

    public List<LevelConfig> GetUnlockedLevels() => m_Configs.FindAll(config => config.IsUnlocked);

    public List<LevelConfig> GetCompletedLevels() => m_Configs.FindAll(config => config.IsCompleted);

    public void UnlockLevel(string levelId) => GetLevelConfig(levelId)?.IsUnlocked = true;

    public void CompleteLevel(string levelId, int stars)
    {
        // Keeps the best result: 1 star after 3 leaves 3. The next level isn't unlocked here.
        if (GetLevelConfig(levelId) is { } config) (config.IsCompleted, config.StarsEarned) = (true, Math.Max(config.StarsEarned, stars));
    }

    public int GetLevelDifficulty(string levelId) => GetLevelConfig(levelId)?.DifficultyLevel ?? 1;

    public int GetLevelRewardCoins(string levelId) => GetLevelConfig(levelId)?.RewardCoins ?? 0;

    public int GetLevelRewardExperience(string levelId) => GetLevelConfig(levelId)?.RewardExperience ?? 0;

    /// <summary>
    /// Level 3 gets 300 coins, 150 experience and level 2 as its prerequisite. Level 6 is the first
    /// to be time-limited, with 300 - 60 = 240, though TimeLimit is filled in for the earlier ones
    /// too.
    /// </summary>
    private static LevelConfig Generate(int n) => new()
    {
        LevelId = LevelIds.Of(n),
        LevelName = $"关卡 {n}",
        LevelDescription = $"这是第 {n} 个关卡，挑战你的策略能力！",
        SceneName = $"LevelScene_{n}",
        IsUnlocked = n == 1,
        DifficultyLevel = n,
        RewardCoins = 100 * n,
        RewardExperience = 50 * n,
        PrerequisiteLevelId = n == 1 ? "" : LevelIds.Of(n - 1),
        RecommendedLevel = n,
        IsTimeLimited = n > 5,
        TimeLimit = 300 - 10 * n,
        SpecialRules = n > 7 ? "特殊规则：敌人血量增加" : "",
        BaseHealth = 100 * n,
        InitialBaseHealth = 100 * n,
        InitialSunlight = 50 * n,
    };
}
