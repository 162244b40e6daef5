namespace Ombrel.Engine;

/// <summary>Whole numbers, fractions and texts by key. Reading a key as another kind gives the caller's default.</summary>
public sealed class KeyValueStore
{
    private readonly Dictionary<string, object> m_Values;

    internal KeyValueStore(Dictionary<string, object> values) => m_Values = values;

    public IReadOnlyDictionary<string, object> Entries => m_Values;

    internal bool HasChanges { get; private set; }

    internal bool WantsSave { get; set; }

    public int GetInt(string? key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string? key, float defaultValue = 0f) => Get(key, defaultValue);

    public string GetString(string? key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string? key, int value) => Set(key, value);

    public void SetFloat(string? key, float value) => Set(key, float.IsFinite(value) ? value : 0f);

    public void SetString(string? key, string? value) => Set(key, value ?? "");

    public bool HasKey(string? key) => m_Values.ContainsKey(key ?? "");

    public void Remove(string? key) => HasChanges |= m_Values.Remove(key ?? "");

    /// <summary>Has both stores written, off this thread, as they stand at the end of the frame. Quitting saves too.</summary>
    public void Save() => WantsSave = true;

    internal Dictionary<string, object> TakeSnapshot()
    {
        HasChanges = false;
        return new Dictionary<string, object>(m_Values);
    }

    private T Get<T>(string? key, T defaultValue) => m_Values.GetValueOrDefault(key ?? "") is T value ? value : defaultValue;

    private void Set(string? key, object value)
    {
        if (value.Equals(m_Values.GetValueOrDefault(key ?? ""))) return;
        m_Values[key ?? ""] = value;
        HasChanges = true;
    }
}
