namespace Ombrel;

/// <summary>A cell of a table that names what does not exist, or a table that is not there.</summary>
/// <param name="File">The table's file.</param>
/// <param name="Line">The line of the file, counted from 1; 0 for the whole table.</param>
/// <param name="Column">The cell of the row, counted from 1.</param>
/// <param name="Id">What the cell names.</param>
public sealed record TableFault(string File, int Line, int Column, string Id, string Problem)
{
    public override string ToString() => Line == 0 ? $"{File}: {Problem}" : $"{File}:{Line}:{Column}: {Problem}";
}

/// <summary>
/// Looks up whatever the tables name: rows of other tables, models and pictures, and scenes. A published build reads tables that a
/// player may edit, and a wrong name fails quietly in play (a wave without enemies, a box without its picture), so each start reports
/// every such cell. The tests hold the shipped tables to none.
/// </summary>
public static class TableCheck
{
    private const string Folder = "Data";

    /// <summary>What each column names. A cell may list several names, split at ';' or ',', each with a count after ':'.</summary>
    private static readonly Reference[] s_References =
    [
        Row("Wave", "LevelId", "LevelConfig", "Id"),
        Row("Wave", "EnemyId", "Enemy", "EnemyId"),
        Row("Enemy", "ArmorId", "Enemy_Armor", "ArmorId"),
        Row("PlantUpgrade", "PlantId", "Plants", "Id"),
        Row("PlantUpgrade", "BuffIds", "Buffs", "Name"),
        Row("WeaponUpgrade", "WeaponId", "Weapons", "Id"),
        Row("WeaponUpgrade", "BuffIds", "Buffs", "Name"),
        Row("Plants", "Id", "ShopItems", "ContentId"),
        Row("Weapons", "Id", "ShopItems", "ContentId"),
        Row("VipTable", "IncludedItems", "ShopItems", "Id"),
        Row("VipTable", "Rewards", "ShopItems", "ContentId"),
        Row("BlindBoxItems", "BoxId", "BlindBoxConfig", "BoxId"),
        Row("BlindBoxItems", "ShopItemId", "ShopItems", "Id"),
        Row("BlindBoxConfig", "GuaranteedItems", "BlindBoxItems", "ItemId"),
        Row("GiftPackageConfig", "Rewards", "ShopItems", "ContentId"),
        Row("GiftPackageConfig", "HideCondition", "ShopItems", "ContentId"),
        Row("GiftPackageConfig", "PrerequisitePackageId", "GiftPackageConfig", "PackageId"),
        Asset("Enemy", "PrefabName"),
        Asset("Enemy_Armor", "BreakPrefab"),
        Asset("Plants", "Id", _ => "UI/ShopItems/Plant/"),
        Asset("Plants", "IconPath", _ => "UI/ShopItems/Plant/"),
        Asset("Weapons", "Id", _ => "UI/ShopItems/Weapon/"),
        Asset("ShopItems", "IconPath", row => row("ContentId").StartsWith("weapon_", StringComparison.Ordinal) ? "UI/ShopItems/Weapon/" : "UI/ShopItems/Plant/"),
        Asset("BlindBoxConfig", "BoxIconPath"),
        Asset("GiftPackageConfig", "Thumbnail"),
        Asset("GiftPackageConfig", "Banner"),
        new("LevelConfig", "SceneName", Kind.Scene),
    ];

    private enum Kind { Row, Asset, Scene }

    /// <summary>Reports every fault on the error stream and in the log. The game goes on, with the fallbacks that it has.</summary>
    public static void ReportAtStart()
    {
        foreach (TableFault fault in Run())
            Log.Alert(fault.ToString());
    }

    /// <summary>The faults of the running game's tables, table by table in the order of the references, and row by row.</summary>
    public static List<TableFault> Run()
    {
        var tables = new Tables();
        var faults = new List<TableFault>();
        foreach (string missing in s_References.SelectMany(reference => (string[])[reference.Table, reference.Target]).Where(name => name != "").Distinct())
        {
            if (tables.Get(missing) is { Problem: { } problem } table)
                faults.Add(new TableFault(table.File, 0, 0, missing, problem));
        }

        foreach (Reference reference in s_References)
            faults.AddRange(Check(reference, tables));
        return faults;
    }

    /// <summary>Every model and picture that the tables name, whether or not it exists.</summary>
    public static IEnumerable<string> AssetsNamed()
    {
        var tables = new Tables();
        return s_References.Where(reference => reference.Kind == Kind.Asset)
            .SelectMany(reference => Cells(reference, tables).Select(cell => cell.Path)).Distinct();
    }

    private static Reference Row(string table, string column, string target, string key) => new(table, column, Kind.Row, target, key);

    private static Reference Asset(string table, string column, Func<Func<string, string>, string>? folder = null) =>
        new(table, column, Kind.Asset, Folder: folder);

    private static IEnumerable<TableFault> Check(Reference reference, Tables tables)
    {
        HashSet<string>? keys = null;
        if (reference.Kind == Kind.Row)
        {
            if (tables.Get(reference.Target) is not { Problem: null } target)
                yield break;
            keys = [.. target.Names(reference.Key).Select(cell => cell.Name)];
        }

        var content = Application.Current.Content;
        foreach (Cell cell in Cells(reference, tables))
        {
            string? problem = reference.Kind switch
            {
                Kind.Row when !keys!.Contains(cell.Name) => $"is no {reference.Key} of {reference.Target}.csv",
                Kind.Asset when !content.Assets.ContainsKey(cell.Path) => cell.Path == cell.Name ? "names no model or picture" : $"names no picture at {cell.Path}",
                Kind.Scene when !content.Scenes.ContainsKey(cell.Name) => "names no scene",
                _ => null,
            };
            if (problem != null)
                yield return new TableFault(cell.File, cell.Line, cell.Column, cell.Name, $"{cell.Row}'s {reference.Column} \"{cell.Name}\" {problem}");
        }
    }

    private static IEnumerable<Cell> Cells(Reference reference, Tables tables) =>
        tables.Get(reference.Table) is { Problem: null } table ? table.Names(reference.Column, reference.Folder) : [];

    private sealed record Reference(
        string Table, string Column, Kind Kind, string Target = "", string Key = "", Func<Func<string, string>, string>? Folder = null);

    /// <param name="Row">The first cell of the row, which is its id.</param>
    /// <param name="Path">The name with its folder, for a model or a picture.</param>
    private readonly record struct Cell(string File, int Line, int Column, string Row, string Name, string Path);

    /// <summary>Each table read once for all the references.</summary>
    private sealed class Tables
    {
        private readonly Dictionary<string, Table> m_Read = [];

        public Table Get(string name)
        {
            if (!m_Read.TryGetValue(name, out Table? table))
                m_Read[name] = table = Table.Read(name);
            return table;
        }
    }

    /// <summary>A table's rows. The first names the columns and the second explains them.</summary>
    private sealed class Table(string file, CsvDocument? document, string? problem)
    {
        public string File => file;

        public string? Problem => problem;

        public static Table Read(string name)
        {
            string path = $"{Folder}/{name}";
            string file = Resources.FilePath(path) ?? System.IO.Path.Combine(Application.Current.Settings.ResourceDirectory, Folder, name + ".csv");
            if (Resources.LoadText(path) is not { } text)
                return new Table(file, null, "the table is missing");
            try
            {
                return new Table(file, CsvDocument.Parse(text), null);
            }
            catch (FormatException failure)
            {
                return new Table(file, null, $"the table cannot be read: {failure.Message}");
            }
        }

        /// <summary>The names in a column's cells, past the two rows of headings; none when the table has no such column.</summary>
        public IEnumerable<Cell> Names(string column, Func<Func<string, string>, string>? folderOf = null)
        {
            IReadOnlyList<string[]> rows = document!.Rows;
            int index = rows.Count == 0 ? -1 : Array.IndexOf(rows[0], column);
            if (index < 0)
                yield break;
            for (int row = 2; row < rows.Count; row++)
            {
                if (index >= rows[row].Length)
                    continue;
                string[] cells = rows[row];
                string folder = folderOf?.Invoke(other => Array.IndexOf(rows[0], other) is var at and >= 0 && at < cells.Length ? cells[at] : "") ?? "";
                foreach (string entry in cells[index].Split([';', ','], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                {
                    string name = entry.Split(':')[0].Trim();
                    if (name != "")
                        yield return new Cell(file, document.LineOf(row), index + 1, cells[0], name, folder + name);
                }
            }
        }
    }
}
