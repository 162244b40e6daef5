using System.Text;

namespace Ombrel;

/// <summary>
/// Keeps one record as indented JSON under a key, with its format version beside it. No operation throws: a failure is logged
/// and answered with a neutral value.
/// </summary>
/// <param name="storage">The store that holds the keys.</param>
/// <param name="key">The record's key; the version's is this with "Version" after it.</param>
/// <param name="noun">What log lines call the record.</param>
public abstract class VersionedRecordStore<T>(IStorageUtility storage, string key, string noun) : IUtility
    where T : class, new()
{
    public const int CURRENT_VERSION = 1;

    private string VersionKey => key + "Version";

    /// <summary>What a log line of this store begins with.</summary>
    protected string Tag => $"[{GetType().Name}]";

    protected virtual string MissingBackupText => "未找到备份数据";

    protected bool HasRecord => storage.HasKey(key);

    protected string Text => storage.GetString(key, "");

    /// <summary>The stored format version; 0 when there is none.</summary>
    public int GetDataVersion() => storage.GetInt(VersionKey, 0);

    /// <summary>Bytes of the stored text.</summary>
    public int GetDataSize() => Guard("获取数据大小失败", 0, () => Encoding.UTF8.GetByteCount(Text));

    /// <summary>Whether a usable record is stored.</summary>
    public bool ValidateDataIntegrity() => Guard("数据完整性验证失败", false, IsIntact);

    protected virtual bool IsIntact() => ReadStored() != null;

    /// <summary>The stored record; null when there is none.</summary>
    /// <exception cref="System.Text.Json.JsonException">It was damaged, and has been kept aside.</exception>
    protected T? ReadStored() => StoredJson.Read<T>(storage, key, noun);

    protected void Save(T record) => Guard($"保存{noun}失败", false, () =>
    {
        Write("", Json.Write(record, indented: true), CURRENT_VERSION);
        // The record is in the store; the file is written off the frame's thread, and a write that fails is told there, once.
        return Done($"{noun}加密保存成功");
    });

    protected T? Load() => Guard($"加载{noun}失败", null, () =>
    {
        if (!HasRecord)
        {
            Log.Info($"{Tag} 未找到{noun}，将使用默认数据");
            return null;
        }

        if (GetDataVersion() != CURRENT_VERSION)
            Log.Warning($"{Tag} 数据版本不匹配，当前版本: {CURRENT_VERSION}，保存版本: {GetDataVersion()}");
        if (Text.Length == 0)
        {
            Refuse($"{noun}为空");
            return null;
        }

        var record = ReadStored();
        Done($"{noun}加密加载成功");
        return record;
    });

    protected void Clear() => Guard($"清除{noun}失败", false, () =>
    {
        storage.RemoveKey(key);
        storage.RemoveKey(VersionKey);
        storage.Save();
        return Done($"{noun}已清除");
    });

    protected void Backup(string name) => Guard($"备份{noun}失败", false, () =>
    {
        if (!HasRecord)
            return Refuse("没有数据可以备份");
        Write("_" + name, Text, CURRENT_VERSION);
        return Done($"{noun}加密备份成功: {name}");
    });

    protected bool Restore(string name) => Guard($"恢复{noun}失败", false, () =>
    {
        if (!storage.HasKey($"{key}_{name}"))
            return Refuse($"{MissingBackupText}: {name}");
        Write("", storage.GetString($"{key}_{name}", ""), storage.GetInt($"{VersionKey}_{name}", 0));
        return Done($"{noun}加密恢复成功: {name}");
    });

    protected string Export() => Guard($"导出{noun}失败", "", () =>
    {
        if (HasRecord)
            Done($"{noun}导出成功");
        else
            Refuse("没有数据可以导出");
        return Text;
    });

    protected bool Import(string? json) => Guard($"导入{noun}失败", false, () =>
    {
        if (string.IsNullOrEmpty(json))
            return Refuse("导入数据为空");
        if (Json.Read<T>(json) == null)
        {
            Log.Error($"{Tag} 导入数据格式错误");
            return false;
        }

        Write("", json, CURRENT_VERSION);
        return Done($"{noun}加密导入成功");
    });

    /// <summary>The lines that <paramref name="describe"/> makes of the stored record, followed by its size.</summary>
    protected string Statistics(Func<T, string> describe) => Guard("获取统计信息失败", "获取统计信息失败",
        () => Load() is { } record ? $"{describe(record)}数据大小: {GetDataSize()} 字节" : $"{noun}不存在");

    protected bool Done(string message)
    {
        Log.Info($"{Tag} {message}");
        return true;
    }

    protected bool Refuse(string message)
    {
        Log.Warning($"{Tag} {message}");
        return false;
    }

    private void Write(string suffix, string text, int version)
    {
        storage.SetString(key + suffix, text);
        storage.SetInt(VersionKey + suffix, version);
        storage.Save();
    }

    private TResult Guard<TResult>(string failure, TResult neutral, Func<TResult> operation)
    {
        try
        {
            return operation();
        }
        catch (Exception e)
        {
            Log.Error($"{Tag} {failure}: {e.Message}");
            return neutral;
        }
    }
}
