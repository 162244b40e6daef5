namespace Ombrel;

/// <summary>How a table that the game cannot run without ends the start-up.</summary>
internal static class BrokenTable
{
    /// <summary>The fault to throw; the window shows the player its notice, with the table's whole path.</summary>
    /// <param name="table">The table's resource, as "Data/Wave".</param>
    public static FatalException Fault(string table, string problem)
    {
        string file = Resources.FilePath(table)
            ?? System.IO.Path.Combine(Application.Current.Settings.ResourceDirectory, table.Replace('/', System.IO.Path.DirectorySeparatorChar) + ".csv");
        return new FatalException($"数据表 {table}.csv 无法读取：{problem}")
        {
            Notice = new PlayerNotice("数据表无法读取", $"游戏的一个数据表无法读取：{problem}。请改正这个文件，或者重新安装游戏。", file),
        };
    }
}
