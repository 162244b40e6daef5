namespace Ombrel;

/// <summary>One JSON record under one key, with named backup copies. Failures reach the caller; a damaged record is kept aside first.</summary>
/// <param name="what">What the player is told was damaged.</param>
internal sealed class StoredRecord<T>(IStorageUtility storage, string key, string what) where T : class, new()
{
    public bool Exists => storage.HasKey(key);

    public string Text => storage.GetString(key);

    public T? Load() => StoredJson.Read<T>(storage, key, what);

    /// <inheritdoc cref="Load()"/>
    /// <param name="beyondRange">Receives the figures that lay beyond their fields' range, as written.</param>
    public T? Load(IDictionary<string, string>? beyondRange) => StoredJson.Read<T>(storage, key, what, beyondRange);

    /// <summary>
    /// Keeps the save aside for a record that reads, but holds what the game can never have written, and tells the player what
    /// <paramref name="mended"/> says was made of it. The caller saves the mended record.
    /// </summary>
    public void KeepMended(string mended) => storage.KeepDamaged(key, what, mended);

    /// <summary>Saves the record and returns the length of its text.</summary>
    public int Save(T record)
    {
        var text = Json.Write(record);
        storage.SetString(key, text);
        storage.Save();
        return text.Length;
    }

    public void Clear()
    {
        storage.RemoveKey(key);
        storage.Save();
    }

    public string BackupKey(string suffix) => $"{key}_Backup_{suffix}";

    public bool Backup(string suffix) => Copy(key, BackupKey(suffix));

    public bool Restore(string suffix) => Copy(BackupKey(suffix), key);

    private bool Copy(string from, string to)
    {
        var text = storage.GetString(from);
        if (text.Length == 0)
            return false;
        storage.SetString(to, text);
        storage.Save();
        return true;
    }
}
