using System.Text.Json;

namespace Ombrel;

/// <summary>
/// Reads the JSON records that the game saved. A record that cannot be read whole (cut short, or a text where a count belongs) is
/// never taken as its defaults and saved over unseen: the save as it stands is kept aside and the player is told, before its model
/// starts afresh.
/// </summary>
public static class StoredJson
{
    /// <summary>The record under <paramref name="key"/>; null when there is none.</summary>
    /// <param name="what">What the player is told was damaged.</param>
    /// <exception cref="JsonException">The record was damaged, and has been kept aside.</exception>
    public static T? Read<T>(IStorageUtility storage, string key, string what) where T : class =>
        Read<T>(storage.GetString(key, ""), () => storage.KeepDamaged(key, what));

    /// <inheritdoc cref="Read{T}(IStorageUtility, string, string)"/>
    public static T? Read<T>(KeyValueStore store, string key, string what) where T : class =>
        Read<T>(store.GetString(key, ""), () => store.KeepDamaged(key, what));

    private static T? Read<T>(string text, Action keepDamaged) where T : class
    {
        try
        {
            return Json.ReadExact<T>(text);
        }
        catch (JsonException)
        {
            keepDamaged();
            throw;
        }
    }
}
