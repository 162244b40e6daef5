/*
 * Keeps the progress of the levels as one text record under a single key. A change is made by
 * reading the whole record into a dictionary, altering it there and writing the whole back, so a
 * change that a caller makes to a loaded dictionary lasts only once it is saved.
 */
namespace Ombrel;

/// <summary>Keeps all progress records as one JSON record.</summary>
public sealed class LevelStorageUtility(IStorageUtility storage) : ILevelStorageUtility
{
    public const string STORAGE_KEY = "LevelProgress";
    private const string Tag = "[LevelStorageUtility]";

    private readonly StoredRecord<LevelProgressData> m_Record = new(storage, STORAGE_KEY, "关卡进度");

    public Dictionary<string, LevelProgress> LoadLevelProgress() => Guarded.Get($"{Tag} 加载关卡进度失败: ", Read) ?? [];

    public void SaveLevelProgress(Dictionary<string, LevelProgress> levelProgress) => Guarded.Run($"{Tag} 保存关卡进度失败: ", () =>
    {
        // The keys are not stored. Read files a record under its own LevelId again, so one saved
        // under another key comes back under its LevelId.
        m_Record.Save(new LevelProgressData { ProgressList = [.. levelProgress.Values] });
        Log.Info($"{Tag} 成功保存关卡进度: {levelProgress.Count} 个关卡");
    });

    public LevelProgress? GetLevelProgress(string levelId) => LoadLevelProgress().GetValueOrDefault(levelId);

    public void SetLevelProgress(string levelId, LevelProgress progress)
    {
        var all = LoadLevelProgress();
        all[levelId] = progress;
        SaveLevelProgress(all);
    }

    public void DeleteLevelProgress(string levelId)
    {
        var all = LoadLevelProgress();
        // An unknown id ends here, with no write and no log line.
        if (!all.Remove(levelId)) return;

        SaveLevelProgress(all);
        Log.Info($"{Tag} 删除关卡进度: {levelId}");
    }

    public void ClearAllLevelProgress()
    {
        storage.SetString(STORAGE_KEY, "");
        storage.Save();
        Log.Info($"{Tag} 清除所有关卡进度");
    }

    public bool HasLevelProgressData() => m_Record.Text.Length > 0;

    private Dictionary<string, LevelProgress> Read()
    {
        if (!HasLevelProgressData()) Log.Info($"{Tag} 没有找到关卡进度数据，返回空字典");

        var all = new Dictionary<string, LevelProgress>();
        foreach (LevelProgress? progress in m_Record.Load()?.ProgressList ?? [])
        {
            // Null entries and entries without an id are dropped. Of two with the same id the
            // later one stays.
            if (!string.IsNullOrEmpty(progress?.LevelId)) all[progress.LevelId] = progress;
        }
        return all;
    }
}
