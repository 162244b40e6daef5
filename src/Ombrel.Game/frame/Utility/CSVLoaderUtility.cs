using System.Globalization;
using Columns = System.Collections.Generic.IReadOnlyDictionary<string, int>;
using Row = System.Collections.Generic.IReadOnlyList<string>;

namespace Ombrel;

/// <summary>Reads the design tables: column names on the first line, a line for people on the second, then one record a line.</summary>
public static class CSVLoaderUtility
{
    private const int HeaderRows = 2;

    /// <summary>The table's records. Short rows, and rows that the parser drops or fails on, are left out.</summary>
    public static List<T> LoadFromCSV<T>(string resourcePath, Func<Row, Columns, T?> parser) where T : class =>
        LoadFromCSV(resourcePath, HeaderRows, parser);

    /// <summary>The same, with the data starting at row index <paramref name="skipRows"/>.</summary>
    public static List<T> LoadFromCSV<T>(string resourcePath, int skipRows, Func<Row, Columns, T?> parser) where T : class
    {
        var records = new List<T>();
        if (LoadRows(resourcePath) is not { } rows)
            return records;
        if (rows.Count <= skipRows)
        {
            Log.Warning($"[CSVLoaderUtility] CSV文件行数不足: {resourcePath}");
            return records;
        }

        var columns = MapColumns(rows[0]);
        foreach (var row in rows.Skip(skipRows).Where(row => row.Count >= columns.Count))
        {
            try
            {
                if (parser(row, columns) is { } record)
                    records.Add(record);
            }
            catch (Exception e)
            {
                Log.Error($"[CSVLoaderUtility] 解析行数据时出错: {e.Message}");
            }
        }

        Log.Info($"[CSVLoaderUtility] 已加载 {typeof(T).Name} 数量: {records.Count}");
        return records;
    }

    public static Dictionary<string, int> GetColumnMap(string resourcePath) => LoadRows(resourcePath) is [var header, ..] ? MapColumns(header) : [];

    /// <summary>How many cells a row needs to be read: one for each name in the header. A shorter row is left out.</summary>
    public static int CellsNeeded(Row header) => MapColumns(header).Count;

    /// <summary>Column name to index. Of two columns with one name the later wins.</summary>
    public static Dictionary<string, int> MapColumns(Row header)
    {
        var columns = new Dictionary<string, int>();
        for (var i = 0; i < header.Count; i++)
            columns[header[i]] = i;
        return columns;
    }

    public static string GetCellValue(Row row, Columns columns, string column, string defaultValue = "") =>
        columns.TryGetValue(column, out var index) && index < row.Count ? row[index] : defaultValue;

    public static int GetIntValue(Row row, Columns columns, string column, int defaultValue = 0) =>
        TryWhole(GetCellValue(row, columns, column), out var value) ? value : defaultValue;

    public static float GetFloatValue(Row row, Columns columns, string column, float defaultValue = 0f) =>
        TryDecimal(GetCellValue(row, columns, column), out var value) ? value : defaultValue;

    /// <summary>A whole number with an optional sign, blanks around allowed, whatever the device's language.</summary>
    public static bool TryWhole(string? cell, out int value) => int.TryParse(cell, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// A number with an optional sign, fraction and exponent, blanks around allowed, whatever the device's language. "NaN", "Infinity"
    /// and a number too large for a float are none: no column can mean them.
    /// </summary>
    public static bool TryDecimal(string? cell, out float value) =>
        float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public static bool GetBoolValue(Row row, Columns columns, string column, bool defaultValue = false) =>
        bool.TryParse(GetCellValue(row, columns, column), out var value) ? value : defaultValue;

    public static T GetEnumValue<T>(Row row, Columns columns, string column, T defaultValue = default) where T : struct, Enum =>
        Enum.TryParse<T>(GetCellValue(row, columns, column), out var value) ? value : defaultValue;

    private static IReadOnlyList<Row>? LoadRows(string resourcePath)
    {
        if (Resources.LoadText(resourcePath) is { } text)
            return CsvDocument.Parse(text).Rows;
        Log.Error($"[CSVLoaderUtility] 未找到CSV文件: {resourcePath}");
        return null;
    }
}
