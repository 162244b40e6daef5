namespace Ombrel.Engine;

/// <summary>
/// Whole numbers, fractions and texts by key. A key read as another kind than it holds (a text where a count belongs) is damaged:
/// it is kept aside as <see cref="KeepDamaged"/> does, and the caller gets its default. A whole number reads as a fraction.
/// </summary>
public sealed class KeyValueStore
{
    private readonly Dictionary<string, object> m_Values;
    private readonly Action<KeyValueStore, string, string, string?> m_KeepDamaged;

    internal KeyValueStore(Dictionary<string, object> values, Action<KeyValueStore, string, string, string?> keepDamaged) =>
        (m_Values, m_KeepDamaged) = (values, keepDamaged);

    public IReadOnlyDictionary<string, object> Entries => m_Values;

    internal bool HasChanges { get; private set; }

    internal bool WantsSave { get; set; }

    public int GetInt(string? key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string? key, float defaultValue = 0f) =>
        m_Values.GetValueOrDefault(key ?? "") is int whole ? whole : Get(key, defaultValue);

    public string GetString(string? key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string? key, int value) => Set(key, value);

    public void SetFloat(string? key, float value) => Set(key, float.IsFinite(value) ? value : 0f);

    public void SetString(string? key, string? value) => Set(key, value ?? "");

    public bool HasKey(string? key) => m_Values.ContainsKey(key ?? "");

    public void Remove(string? key)
    {
        if (!m_Values.Remove(key ?? "")) return;
        HasChanges = true;
    }

    /// <summary>Has both stores written, off this thread, as they stand at the end of the frame. Quitting saves too.</summary>
    public void Save() => WantsSave = true;

    /// <summary>
    /// For an entry that cannot be read: keeps a copy of the whole save as it stands beside the save file, and tells the player so,
    /// once for each damaged value. The entry stays until it is written over. <paramref name="what"/> names it to the player.
    /// <paramref name="mended"/>, when given, tells what the caller made of an entry that reads but holds what no play gives, in place
    /// of its starting afresh; the caller writes the mended entry back, so that the next start finds nothing to keep aside.
    /// </summary>
    public void KeepDamaged(string? key, string what, string? mended = null)
    {
        if (HasKey(key)) m_KeepDamaged(this, key ?? "", what, mended);
    }

    internal Dictionary<string, object> Copy() => new(m_Values);

    internal Dictionary<string, object> TakeSnapshot()
    {
        HasChanges = false;
        return Copy();
    }

    private T Get<T>(string? key, T defaultValue)
    {
        if (!m_Values.TryGetValue(key ?? "", out object? value)) return defaultValue;
        if (value is T known) return known;
        KeepDamaged(key, key ?? "");
        return defaultValue;
    }

    private void Set(string? key, object value)
    {
        if (value.Equals(m_Values.GetValueOrDefault(key ?? ""))) return;
        m_Values[key ?? ""] = value;
        HasChanges = true;
    }
}
