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
    /// <param name="beyondRange">Where given, receives the figures that lay beyond their fields' range, as written (see <see cref="Json.ReadExact{T}"/>).</param>
    /// <exception cref="JsonException">The record was damaged, and has been kept aside.</exception>
    public static T? Read<T>(IStorageUtility storage, string key, string what, IDictionary<string, string>? beyondRange = null) where T : class =>
        Read<T>(storage.GetString(key, ""), () => storage.KeepDamaged(key, what), beyondRange);

    /// <inheritdoc cref="Read{T}(IStorageUtility, string, string)"/>
    public static T? Read<T>(KeyValueStore store, string key, string what) where T : class =>
        Read<T>(store.GetString(key, ""), () => store.KeepDamaged(key, what), beyondRange: null);

    private static T? Read<T>(string text, Action keepDamaged, IDictionary<string, string>? beyondRange) where T : class
    {
        try
        {
            return Json.ReadExact<T>(text, beyondRange);
        }
        catch (JsonException)
        {
            keepDamaged();
            throw;
        }
    }
}
