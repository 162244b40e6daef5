using System.Globalization;
using State = Ombrel.LevelState;

namespace Ombrel;

/// <summary>The campaign: which level is current, how it stands, and the level table.</summary>
public sealed class LevelModel : GameModel
{
    public const string CURRENT_LEVEL_ID_KEY = "CurrentLevelId";
    private const int MaxPassedLevelCount = 9999;

    private float m_StartTime;

    /// <summary>The level being played, or to be played next; empty at first. <see cref="SetCurrentLevel"/> saves it.</summary>
    public Observable<string> CurrentLevelId { get; } = new("");
    public Observable<State> LevelState { get; } = new(State.None);

    /// <summary>Game seconds from the start of the last level to its end.</summary>
    public Observable<float> LevelDuration { get; } = new(0f);
    public Observable<int> CurrentWave { get; } = new(0);
    public Observable<int> TotalWaves { get; } = new(0);
    public Observable<List<LevelConfigData>> LevelConfigs { get; } = new([]);

    /// <summary>The progress as it stood at start-up. <see cref="ILevelSystem"/> has the living records.</summary>
    public Observable<Dictionary<string, LevelProgress>> LevelProgress { get; } = new([]);

    /// <summary>Whether the battle has its result. The opposite is not "playing": the first launch's tutorial is never started.</summary>
    public bool HasEnded => LevelState.Value is State.Completed or State.Failed;

    public void SetCurrentLevel(string levelId)
    {
        CurrentLevelId.Value = levelId;
        Guarded.Run("[LevelModel] 保存当前关卡ID失败: ", SaveCurrentLevelId);
    }

    public void StartLevel()
    {
        LevelState.Value = State.Playing;
        m_StartTime = Time.Now;
        if (CurrentLevelId.Value == LevelIds.Tutorial) DataAnalyticsManager.RecordTutorialLevel();
        else DataAnalyticsManager.RecordLevel(CurrentLevelId.Value);
    }

    public void CompleteLevel() => End(State.Completed);

    public void FailLevel() => End(State.Failed);

    public LevelConfigData? GetCurrentLevelConfig() => string.IsNullOrEmpty(CurrentLevelId.Value) ? null : GetLevelConfig(CurrentLevelId.Value);

    public LevelConfigData? GetLevelConfig(string? levelId) => Game.FindUtility<ILevelTableLoaderUtility>()?.GetLevelConfig(levelId);

    public LevelProgress? GetLevelProgress(string levelId) => LevelProgress.Value.GetValueOrDefault(levelId);

    /// <summary>In memory only.</summary>
    public void SetLevelProgress(string levelId, LevelProgress progress) => LevelProgress.Value[levelId] = progress;

    public void UpdateWaveInfo(int currentWave, int totalWaves)
    {
        CurrentWave.Value = currentWave;
        TotalWaves.Value = totalWaves;
    }

    /// <summary>How many levels come before the current one: by the number in its id, else by its place in the table.</summary>
    public int GetPassedLevelCount()
    {
        string id = CurrentLevelId.Value;
        if (string.IsNullOrEmpty(id) || id == LevelIds.Tutorial) return 0;

        string digits = id.TrimStart().StartsWith(LevelIds.Prefix, StringComparison.Ordinal) ? id.TrimStart()[LevelIds.Prefix.Length..] : id;
        return int.TryParse(digits, CultureInfo.InvariantCulture, out int number) && number >= 1
            ? Math.Min(number - 1, MaxPassedLevelCount)
            : Math.Max(0, LevelConfigs.Value.FindIndex(row => row.Id == id));
    }

    protected override void OnInit()
    {
        if (Game.FindUtility<ILevelTableLoaderUtility>() is { } table) LevelConfigs.Value = table.LoadLevelConfigs();
        else Log.Warning("[LevelModel] 未找到关卡表格加载器，使用空配置");

        if (Game.FindUtility<ILevelStorageUtility>() is { } storage) LevelProgress.Value = storage.LoadLevelProgress();
        else Log.Warning("[LevelModel] 未找到关卡存储工具，使用空字典");

        CurrentLevelId.Value = Guarded.Get("[LevelModel] 加载当前关卡ID失败: ", LoadCurrentLevelId) ?? "";
        LevelState.Listen(OnLevelStateChanged);
    }

    /// <summary>A text that can be no level's id counts as none, since it would bar every battle for good.</summary>
    private string? LoadCurrentLevelId() => Game.FindUtility<EncryptedStorageUtility>()?.GetString(CURRENT_LEVEL_ID_KEY) is { } id
        && (id.StartsWith(LevelIds.Prefix, StringComparison.Ordinal) || LevelConfigs.Value.Count == 0 || LevelConfigs.Value.Exists(row => row.Id == id))
        ? id
        : null;

    private void SaveCurrentLevelId()
    {
        if (Game.FindUtility<EncryptedStorageUtility>() is not { } store)
        {
            Log.Warning("[LevelModel] 未找到存储工具，无法保存当前关卡ID");
            return;
        }
        store.SetString(CURRENT_LEVEL_ID_KEY, CurrentLevelId.Value);
        store.Save();
    }

    private void End(State result)
    {
        LevelState.Value = result;
        LevelDuration.Value = Time.Now - m_StartTime;
    }

    private void OnLevelStateChanged(State state)
    {
        if (state == State.Playing) m_StartTime = Time.Now;
        else if (HasEnded) LevelDuration.Value = Time.Now - m_StartTime;
    }
}
