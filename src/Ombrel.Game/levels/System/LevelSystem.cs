/*
 * Holds the campaign's level list and the player's progress, and applies the rules for starting,
 * winning, losing and unlocking levels. OnInit loads the list, then the saved progress, and
 * derives the locks of numbered levels from it. A victory runs through CompleteLevel, which
 * records it, pays coins, moves on through AdvanceFrom and saves. The current level and its state
 * live in LevelModel; WaveSystem listens to the id there, so moving on also resets the waves.
 */
namespace Ombrel;

/// <inheritdoc cref="ILevelSystem"/>
public sealed class LevelSystem : GameSystem, ILevelSystem
{
    private const string Tag = "[LevelSystem]";

    private LevelModel m_LevelModel = null!;
    private List<LevelConfig> m_Levels = [];
    private Dictionary<string, LevelProgress> m_Progress = [];

    public void StartLevel(string levelId)
    {
        if (!IsLevelUnlocked(levelId)) Log.Warning($"{Tag} 关卡 {levelId} 未解锁，但仍将执行StartLevel以确保局内状态重置");
        m_LevelModel.SetCurrentLevel(levelId);
        m_LevelModel.StartLevel();
        ApplyInitialResourcesForLevel(levelId);
        Log.Info($"{Tag} 开始关卡: {levelId}");
    }

    public void CompleteLevel(string levelId, int stars)
    {
        m_LevelModel.CompleteLevel();
        // Recorded before AdvanceFrom makes another level current, because the duration is read
        // from the model. An id without a config is still recorded and saved, but it pays nothing
        // and leads nowhere.
        RecordCompletion(levelId, stars);
        if (Find(levelId) is { } level)
        {
            Game.Model<OutGameCoinModel>().AddCoins(level.RewardCoins);
            Log.Info($"{Tag} 关卡 {levelId} 完成，获得 {level.RewardCoins} 金币");
        }
        AdvanceFrom(levelId);
        Game.Utility<ILevelStorageUtility>().SaveLevelProgress(m_Progress);
        Log.Info($"{Tag} 关卡 {levelId} 完成，星星: {stars}");
    }

    public void FailLevel(string levelId)
    {
        m_LevelModel.FailLevel();
        Log.Info($"{Tag} 关卡 {levelId} 失败");
    }

    public void UnlockLevel(string levelId)
    {
        if (Find(levelId) is not { } level) return;

        level.IsUnlocked = true;
        Log.Info($"{Tag} 解锁关卡: {levelId}");
    }

    public bool IsLevelUnlocked(string levelId) => Find(levelId)?.IsUnlocked == true;

    public bool IsLevelCompleted(string levelId) => GetLevelProgress(levelId)?.IsCompleted == true;

    public LevelProgress? GetLevelProgress(string levelId) => m_Progress.GetValueOrDefault(levelId);

    public string? GetNextLevelId(string currentLevelId) => Neighbour(currentLevelId, 1);

    public string? GetPreviousLevelId(string currentLevelId) => Neighbour(currentLevelId, -1);

    /// <summary>A new list, in campaign order.</summary>
    public List<LevelConfig> GetAllLevelConfigs() => [.. m_Levels];

    public string[] GetCompletedLevelIds() => [.. m_Progress.Where(entry => entry.Value.IsCompleted).Select(entry => entry.Key)];

    public string[] GetUnlockableLevelIds()
    {
        string[] completed = GetCompletedLevelIds();
        return [.. m_Levels.Where(level => !level.IsUnlocked && level.CanUnlock(completed)).Select(level => level.LevelId)];
    }

    protected override void OnInit()
    {
        m_LevelModel = Game.Model<LevelModel>();
        m_Levels = LoadLevels();
        Log.Info($"{Tag} 加载关卡配置: {m_Levels.Count} 个关卡");
        m_Progress = Game.Utility<ILevelStorageUtility>().LoadLevelProgress();
        UnlockFromProgress();
    }

    private static List<LevelConfig> LoadLevels()
    {
        // The table wins when it has at least one row. A missing loader, a null result and an
        // empty table fall back to the config utility, whose order is kept as it comes.
        if (Game.FindUtility<ILevelTableLoaderUtility>()?.LoadLevelConfigs() is not { Count: > 0 } rows)
            return Game.Utility<ILevelConfigUtility>().GetAllLevelConfigs();

        // Sorting by number puts 10 after 2, which text order would not. Levels without a number
        // share int.MaxValue, so they come last, in ordinal order among themselves.
        return [.. rows.Select(row => row.ToLevelConfig())
            .OrderBy(level => LevelIds.NumberOf(level.LevelId) ?? int.MaxValue).ThenBy(level => level.LevelId, StringComparer.Ordinal)];
    }

    private static void ApplyInitialResourcesForLevel(string levelId)
    {
        // Apply does the work inside this condition, and what follows only logs it. An empty id
        // never reaches Apply.
        if (string.IsNullOrEmpty(levelId) || LevelResources.Apply(levelId) is not { } row) return;

        Log.Info($"[LevelInitSync] ApplyInitialResourcesForLevel: Level={levelId}, InitialSunlight={row.InitialSunlight}, " +
            $"BaseHealth={row.BaseHealth}, InitialBaseHealth={row.InitialBaseHealth}");
    }

    private LevelConfig? Find(string levelId) => m_Levels.Find(level => level.LevelId == levelId);

    /// <summary>
    /// Counts from the highest completed number, not from each level's predecessor: with only 1 and
    /// 4 completed, 1 to 5 are open. Max skips ids without a number and gives null when none is
    /// left, hence the 0, which opens number 1. Levels without a number keep the lock their config
    /// came with.
    /// </summary>
    private void UnlockFromProgress()
    {
        int highestCompleted = GetCompletedLevelIds().Max(LevelIds.NumberOf) ?? 0;
        foreach (LevelConfig level in m_Levels)
        {
            if (LevelIds.NumberOf(level.LevelId) is { } number) level.IsUnlocked = number <= highestCompleted + 1;
        }
        // Guarantees a way into the campaign when the rule above opened nothing, for example when
        // no level has a number.
        if (m_Levels.Count > 0 && !m_Levels.Exists(level => level.IsUnlocked)) UnlockLevel(m_Levels[0].LevelId);
    }

    private void RecordCompletion(string levelId, int stars)
    {
        LevelProgress progress = m_Progress[levelId] = GetLevelProgress(levelId) ?? new LevelProgress { LevelId = levelId };
        progress.IsCompleted = true;
        progress.StarsEarned = Math.Max(progress.StarsEarned, stars);
        progress.CompletionCount++;
        progress.LastCompletedTime = WallClock.Now;

        float duration = m_LevelModel.LevelDuration.Value;
        // A BestTime of 0 means that no time is held yet. Runs of 90, 70 and 80 leave it at 90, 70
        // and 70.
        if (progress.BestTime == 0f || duration < progress.BestTime) progress.BestTime = duration;
    }

    private void AdvanceFrom(string levelId)
    {
        if (GetNextLevelId(levelId) is not { } next)
        {
            Log.Info($"{Tag} 关卡 {levelId} 完成，这是最后一关，不再切换");
            return;
        }
        UnlockLevel(next);
        m_LevelModel.SetCurrentLevel(next);
        ApplyInitialResourcesForLevel(next);
        Log.Info($"{Tag} 关卡 {levelId} 完成，已解锁并切换到下一关: {next}");
    }

    // A numbered level's neighbours are numbered; any other level's are found in text order.
    private string? Neighbour(string levelId, int step)
    {
        IEnumerable<string> all = m_Levels.Select(level => level.LevelId);
        List<string> ids = LevelIds.NumberOf(levelId) is null
            ? [.. all.Order(StringComparer.Ordinal)]
            : [.. all.Where(id => LevelIds.NumberOf(id) is not null).OrderBy(LevelIds.NumberOf)];
        int index = ids.IndexOf(levelId);
        // An unknown id has index -1, and one step forward from there would wrongly land on the
        // first level, so it is turned away first. Stepping off either end gives null, because
        // ElementAtOrDefault accepts an index out of range.
        return index < 0 ? null : ids.ElementAtOrDefault(index + step);
    }
}
