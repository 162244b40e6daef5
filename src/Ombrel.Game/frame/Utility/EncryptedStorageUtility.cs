/*
 * Each keyed call is forwarded to Prefs.Secure with its key rewritten by Scoped, while Save takes
 * no key and goes straight through. The class holds no state of its own.
 */
namespace Ombrel;

/// <summary>Writes to the enciphered store, with every key passed through the tutorial key scope.</summary>
public sealed class EncryptedStorageUtility : IStorageUtility
{
    public void SetInt(string key, int value) => Prefs.Secure.SetInt(Scoped(key), value);
    public int GetInt(string key, int defaultValue = 0) => Prefs.Secure.GetInt(Scoped(key), defaultValue);
    public void SetString(string key, string value) => Prefs.Secure.SetString(Scoped(key), value);
    public string GetString(string key, string defaultValue = "") => Prefs.Secure.GetString(Scoped(key), defaultValue);
    public void SetFloat(string key, float value) => Prefs.Secure.SetFloat(Scoped(key), value);
    public float GetFloat(string key, float defaultValue = 0f) => Prefs.Secure.GetFloat(Scoped(key), defaultValue);
    public bool HasKey(string key) => Prefs.Secure.HasKey(Scoped(key));
    public void RemoveKey(string key) => Prefs.Secure.Remove(Scoped(key));
    public void Save() => Prefs.Secure.Save();
    public void KeepDamaged(string key, string what, string? mended = null) => Prefs.Secure.KeepDamaged(Scoped(key), what, mended);

    /// <summary>
    /// The key is formatted afresh at each call, so a read finds a value only where FormatKey gives
    /// what it gave at the write. A new keyed method must come through here too, or it would
    /// address a different entry.
    /// </summary>
    private static string Scoped(string key) => TutorialIsolationContext.FormatKey(key);
}
