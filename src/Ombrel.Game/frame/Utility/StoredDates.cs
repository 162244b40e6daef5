using System.Globalization;

namespace Ombrel;

/// <summary>Dates are saved as tick counts of local time, with 0 for "never", or as text to the second.</summary>
public static class StoredDates
{
    /// <summary>The date of a stored count; "never" when it is out of range.</summary>
    public static DateTime FromTicks(long ticks) => ticks > 0 && ticks <= DateTime.MaxValue.Ticks ? new DateTime(ticks) : DateTime.MinValue;

    /// <summary>The date of a count stored as decimal text; "never" when it is malformed.</summary>
    public static DateTime Parse(string? ticks) => long.TryParse(ticks, out var value) ? FromTicks(value) : DateTime.MinValue;

    public static string ToText(DateTime date) => date.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>The date of a stored text; "never" when it is malformed.</summary>
    public static DateTime FromText(string? text) => DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) ? date : DateTime.MinValue;
}
