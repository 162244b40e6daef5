namespace Ombrel;

/// <summary>How a table that the game cannot run without ends the start-up.</summary>
internal static class BrokenTable
{
    /// <summary>The fault to throw; the player reads its message.</summary>
    public static FatalException Fault(string table, string problem) => new($"数据表 {table}.csv 无法读取：{problem}");
}
