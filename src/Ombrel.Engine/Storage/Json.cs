using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ombrel.Engine;

/// <summary>
/// Turns records into JSON and back by their public fields, in declared order. Dates, dictionaries, assets, scene references
/// and fields marked <see cref="JsonIgnoreAttribute"/> are left out; enums are numbers; a null text is "" and a null list [].
/// </summary>
public static class Json
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_Fields = new();

    public static string Write(object record, bool indented = false)
    {
        using var stream = new MemoryStream();
        var options = new JsonWriterOptions { Indented = indented, IndentSize = 4, NewLine = "\n", Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var writer = new Utf8JsonWriter(stream, options)) WriteValue(writer, record, record.GetType());
        return Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }

    /// <summary>Null for a blank text. A member that is absent or of the wrong kind keeps the record's initial value.</summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static T? Read<T>(string? text) where T : class => Read<T>(text, isExact: false, beyondRange: null);

    /// <summary>
    /// Like <see cref="Read{T}"/>, for a record that this program wrote: a member or an item of the wrong kind, such as a text
    /// where a number belongs, means that the record was spoilt, and is refused. A member that is absent, or null where a record
    /// or a text belongs, still keeps the initial value. A number beyond its field's range is held at the nearer limit.
    /// </summary>
    /// <param name="beyondRange">
    /// Where given, receives each number that lay beyond its field's range, by its path (a field of the record by its name), with
    /// its text as written, so that the caller can tell it as it stood.
    /// </param>
    /// <exception cref="JsonException">The text is not a JSON object, or holds a value of the wrong kind.</exception>
    public static T? ReadExact<T>(string? text, IDictionary<string, string>? beyondRange = null) where T : class => Read<T>(text, isExact: true, beyondRange);

    private static T? Read<T>(string? text, bool isExact, IDictionary<string, string>? beyondRange) where T : class
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        using JsonDocument document = JsonDocument.Parse(text.TrimStart('\uFEFF'));
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("The JSON text is not an object.");
        return (T?)ReadValue(document.RootElement, typeof(T), isExact ? "" : null, beyondRange);
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value, Type type)
    {
        switch (value)
        {
            case null when type == typeof(string): writer.WriteStringValue(""); break;
            case string text: writer.WriteStringValue(text); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            case float number: writer.WriteNumberValue(float.IsFinite(number) ? number : 0f); break;
            case double number: writer.WriteNumberValue(double.IsFinite(number) ? number : 0d); break;
            case IConvertible whole: writer.WriteNumberValue(whole.ToInt64(null)); break;
            case var _ when ElementType(type) is { } elementType: WriteList(writer, (IList?)value, elementType); break;
            case null: writer.WriteNullValue(); break;
            default: WriteRecord(writer, value, type); break;
        }
    }

    private static void WriteList(Utf8JsonWriter writer, IList? items, Type elementType)
    {
        writer.WriteStartArray();
        foreach (object? item in items ?? Array.Empty<object>()) WriteValue(writer, item, elementType);
        writer.WriteEndArray();
    }

    private static void WriteRecord(Utf8JsonWriter writer, object record, Type type)
    {
        writer.WriteStartObject();
        foreach (FieldInfo field in FieldsOf(type))
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.GetValue(record), field.FieldType);
        }

        writer.WriteEndObject();
    }

    /// <param name="path">Where the value is, for the message that refuses it; null reads forgivingly.</param>
    /// <param name="beyondRange">Where given, receives the numbers beyond their fields' range.</param>
    private static object? ReadValue(JsonElement json, Type type, string? path, IDictionary<string, string>? beyondRange)
    {
        object? value = json.ValueKind switch
        {
            JsonValueKind.String when type == typeof(string) => json.GetString(),
            JsonValueKind.True or JsonValueKind.False when type == typeof(bool) => json.GetBoolean(),
            JsonValueKind.Number => ReadNumber(json, type, path, beyondRange),
            JsonValueKind.Array when ElementType(type) is { } elementType => ReadList(json, type, elementType, path, beyondRange),
            JsonValueKind.Object when Type.GetTypeCode(type) == TypeCode.Object && ElementType(type) is null => ReadRecord(json, type, path, beyondRange),
            _ => null,
        };
        bool isWrongKind = value is null && !(json.ValueKind == JsonValueKind.Null && !type.IsValueType);
        if (isWrongKind && path is not null) throw new JsonException($"{path} holds {json.GetRawText()}, which is no {type.Name}.");
        return value;
    }

    /// <summary>A number beyond its field's range is held at the limit, and named where <paramref name="beyondRange"/> is given.</summary>
    private static object? ReadNumber(JsonElement json, Type type, string? path, IDictionary<string, string>? beyondRange)
    {
        if (!json.TryGetDouble(out double number) || !double.IsFinite(number)) return null;
        bool isBeyond = type.IsEnum || type == typeof(int) ? number is < int.MinValue or > int.MaxValue
            : type == typeof(long) ? !json.TryGetInt64(out _) && double.IsInteger(number)
            : type == typeof(float) && Math.Abs(number) > float.MaxValue;
        if (isBeyond && path is not null && beyondRange is not null) beyondRange[path] = json.GetRawText();
        if (type.IsEnum) return Enum.ToObject(type, int.CreateSaturating(number));
        if (type == typeof(int)) return int.CreateSaturating(number);
        if (type == typeof(long)) return json.TryGetInt64(out long exact) ? exact : long.CreateSaturating(number);
        if (type == typeof(float)) return (float)Math.Clamp(number, float.MinValue, float.MaxValue);
        return type == typeof(double) ? number : null;
    }

    private static object ReadList(JsonElement json, Type type, Type elementType, string? path, IDictionary<string, string>? beyondRange)
    {
        object[] items = [.. json.EnumerateArray().Select((item, index) => ReadValue(item, elementType, path is null ? null : $"{path}[{index}]", beyondRange)).OfType<object>()];
        var array = Array.CreateInstance(elementType, items.Length);
        items.CopyTo(array, 0);
        return type.IsArray ? array : Activator.CreateInstance(type, array)!;
    }

    private static object ReadRecord(JsonElement json, Type type, string? path, IDictionary<string, string>? beyondRange)
    {
        object record = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (FieldInfo field in FieldsOf(type))
        {
            string? memberPath = path is null ? null : path.Length == 0 ? field.Name : $"{path}.{field.Name}";
            if (json.TryGetProperty(field.Name, out JsonElement member) && ReadValue(member, field.FieldType, memberPath, beyondRange) is { } value) field.SetValue(record, value);
        }

        return record;
    }

    private static FieldInfo[] FieldsOf(Type type) => s_Fields.GetOrAdd(type, static type =>
    [
        .. type.BaseType is { } parent ? FieldsOf(parent) : [],
        .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
            .Where(field => !field.IsDefined(typeof(JsonIgnoreAttribute)) && IsStored(field.FieldType))
            .OrderBy(field => field.MetadataToken),
    ]);

    private static bool IsStored(Type type)
    {
        if (ElementType(type) is { } elementType) return IsStored(elementType);
        if (type.IsPrimitive || type.IsEnum || type == typeof(string)) return true;
        bool isLibraryType = type.Namespace?.StartsWith("System") == true && type.Namespace != "System.Numerics";
        return !isLibraryType && !type.IsAbstract && !type.IsAssignableTo(typeof(IAsset)) && !type.IsAssignableTo(typeof(Entity));
    }

    private static Type? ElementType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : type.GetElementType();
}
