/*
 * Turns the two stores into the bytes of the save file and back. Encode writes the plain entries
 * as JSON, then makes a second JSON text of the secure ones and enciphers it into one base64
 * string; Decode undoes these steps and gives null on failure, so that SaveFolder can try the next
 * key or the backup. SaveService encodes on its writer thread, so a state handed over must hold
 * copies that the game no longer changes.
 */
using System.Security.Cryptography;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ombrel.Engine;

/// <summary>Both stores at one moment, and their form on disk: <c>{ "plain": { ... }, "secure": "base64" }</c>.</summary>
internal sealed record SaveState(Dictionary<string, object> Plain, Dictionary<string, object> Secure)
{
    public const int KeySize = 32;
    private const int NonceSize = 12, TagSize = 16;

    /// <summary>
    /// Makes new dictionaries at each call, because a KeyValueStore keeps the one it is given and
    /// writes into it.
    /// </summary>
    public static SaveState Empty => new([], []);

    /// <summary>Null when the bytes are not a whole save made with this key.</summary>
    public static SaveState? Decode(byte[] bytes, byte[] key)
    {
        try
        {
            // An editor may have added a byte-order mark when a setting was changed by hand.
            using JsonDocument file = JsonDocument.Parse(bytes.AsMemory(bytes is [0xEF, 0xBB, 0xBF, ..] ? 3 : 0));
            // A root that is not an object throws InvalidOperationException here, which the catch
            // below turns into null.
            if (!file.RootElement.TryGetProperty("plain", out JsonElement plain) || !file.RootElement.TryGetProperty("secure", out JsonElement secure))
                return null;
            using JsonDocument secrets = JsonDocument.Parse(Decrypt(secure.GetBytesFromBase64(), key));
            return new SaveState(ReadEntries(plain), ReadEntries(secrets.RootElement));
        }
        catch (Exception e) when (e is JsonException or CryptographicException or FormatException or InvalidOperationException)
        {
            return null;
        }
    }

    public byte[] Encode(byte[] key) => ToJson(writer =>
    {
        writer.WriteStartObject();
        writer.WritePropertyName("plain");
        WriteEntries(writer, Plain);
        writer.WriteBase64String("secure", Encrypt(ToJson(inner => WriteEntries(inner, Secure)), key));
        writer.WriteEndObject();
    });

    private static byte[] ToJson(Action<Utf8JsonWriter> write)
    {
        using var stream = new MemoryStream();
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // The writer is disposed before the stream is read, since that flushes its last bytes.
        using (var writer = new Utf8JsonWriter(stream, options)) write(writer);
        return stream.ToArray();
    }

    private static void WriteEntries(Utf8JsonWriter writer, Dictionary<string, object> entries)
    {
        writer.WriteStartObject();
        // Sorted by ordinal, so the same entries come out in the same order whatever order they
        // were set in.
        foreach ((string key, object value) in entries.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            writer.WritePropertyName(key);
            if (value is int whole) writer.WriteNumberValue(whole);
            else if (value is float fraction) writer.WriteRawValue(WithPoint($"{fraction:R}"));
            else writer.WriteStringValue((string)value);
        }

        writer.WriteEndObject();

        // The point is what tells a fraction from a whole number when it is read back.
        static string WithPoint(string number) => number.ContainsAny('.', 'E') ? number : number + ".0";
    }

    private static Dictionary<string, object> ReadEntries(JsonElement json)
    {
        var entries = new Dictionary<string, object>();
        foreach (JsonProperty entry in json.EnumerateObject())
        {
            // The integer is tried before the fraction: 3 comes back as an int, while 3.0 and
            // 3000000000 fail TryGetInt32 and become floats. True, false, null or a nested value
            // makes GetSingle throw, and the whole save then decodes to null.
            if (entry.Value.ValueKind == JsonValueKind.String) entries[entry.Name] = entry.Value.GetString()!;
            else if (entry.Value.TryGetInt32(out int whole)) entries[entry.Name] = whole;
            else entries[entry.Name] = entry.Value.GetSingle();
        }

        return entries;
    }

    private static byte[] Encrypt(byte[] clear, byte[] key)
    {
        // Laid out as nonce, tag, ciphertext: 2 clear bytes give 12 + 16 + 2 = 30. The nonce is
        // drawn anew for each call, as GCM must not repeat one under the same key.
        var sealedBytes = new byte[NonceSize + TagSize + clear.Length];
        RandomNumberGenerator.Fill(sealedBytes.AsSpan(0, NonceSize));
        using var cipher = new AesGcm(key, TagSize);
        cipher.Encrypt(sealedBytes.AsSpan(0, NonceSize), clear, sealedBytes.AsSpan(NonceSize + TagSize), sealedBytes.AsSpan(NonceSize, TagSize));
        return sealedBytes;
    }

    private static byte[] Decrypt(byte[] sealedBytes, byte[] key)
    {
        // Without this check a short input would give a negative array length, whose
        // OverflowException Decode does not catch.
        if (sealedBytes.Length < NonceSize + TagSize) throw new FormatException("The enciphered section is cut short.");
        var clear = new byte[sealedBytes.Length - NonceSize - TagSize];
        using var cipher = new AesGcm(key, TagSize);
        // A wrong key or a changed byte fails the tag check and throws a CryptographicException.
        cipher.Decrypt(sealedBytes.AsSpan(0, NonceSize), sealedBytes.AsSpan(NonceSize + TagSize), sealedBytes.AsSpan(NonceSize, TagSize), clear);
        return clear;
    }
}
