using System.Globalization;

namespace Ombrel;

/// <summary>A column of an enemy or armour table, found in the header by any of its names.</summary>
internal readonly record struct EnemyTableColumn(int Index)
{
    public bool Exists => Index >= 0;

    /// <summary>Of two header cells that name the column, the later wins.</summary>
    public static EnemyTableColumn Find(string[] header, params string[] names) => new(Array.FindLastIndex(header, cell => names.Contains(cell.Trim())));

    /// <summary>The trimmed cell; empty when the table lacks the column.</summary>
    /// <exception cref="FormatException">The row ends before the column.</exception>
    public string Text(string[] row) => !Exists ? "" : Index < row.Length ? row[Index].Trim() : throw new FormatException($"有一行缺少第 {Index + 1} 列");

    public float Number(string[] row, float fallback) =>
        float.TryParse(Text(row), NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) ? value : fallback;

    public int Integer(string[] row, int fallback) => int.TryParse(Text(row), CultureInfo.InvariantCulture, out int value) ? value : fallback;
}
