namespace Ombrel;

/// <summary>The key-value store that saved records are written through. Nothing is flushed before <see cref="Save"/>.</summary>
public interface IStorageUtility : IUtility
{
    void SetInt(string key, int value);
    int GetInt(string key, int defaultValue = 0);
    void SetString(string key, string value);
    string GetString(string key, string defaultValue = "");
    void SetFloat(string key, float value);
    float GetFloat(string key, float defaultValue = 0f);
    bool HasKey(string key);
    void RemoveKey(string key);
    void Save();

    /// <summary>
    /// Keeps the save aside for a record that cannot be read, and tells the player, once for each damaged text. <paramref name="what"/>
    /// names it to the player; <paramref name="mended"/>, for a record that reads but holds what no play gives, tells what was made of it.
    /// </summary>
    void KeepDamaged(string key, string what, string? mended = null);
}
