using System.Reflection;

namespace Ombrel;

/// <summary>
/// A cell of a table that names what does not exist, a row that its loader cannot read whole, a column that a table lacks, or a table
/// that is not there.
/// </summary>
/// <param name="File">The table's file.</param>
/// <param name="Line">The line of the file, counted from 1; 0 for the whole table.</param>
/// <param name="Column">The cell of the row, counted from 1; 0 for the whole line.</param>
/// <param name="Id">What the cell names.</param>
public sealed record TableFault(string File, int Line, int Column, string Id, string Problem)
{
    public override string ToString() => (Line, Column) switch
    {
        (0, _) => $"{File}: {Problem}",
        (_, 0) => $"{File}:{Line}: {Problem}",
        _ => $"{File}:{Line}:{Column}: {Problem}",
    };

    /// <summary>
    /// A cell's text in quotes as a fault shows it: a character that cannot be seen (a zero-width space, a byte-order mark, a control or
    /// a blank other than the plain space) is written as its code, as \u200B, so that two texts that look alike are told apart.
    /// </summary>
    public static string Quoted(string text)
    {
        if (!text.Any(IsUnseen))
            return $"\"{text}\"";
        var shown = new System.Text.StringBuilder(text.Length + 8).Append('"');
        foreach (char letter in text)
        {
            if (IsUnseen(letter))
                shown.Append(System.Globalization.CultureInfo.InvariantCulture, $"\\u{(int)letter:X4}");
            else
                shown.Append(letter);
        }
        return shown.Append('"').ToString();
    }

    /// <summary>A text without the characters that cannot be seen: what a player who reads it takes it for.</summary>
    public static string Visible(string text) => text.Any(IsUnseen) ? string.Concat(text.Where(letter => !IsUnseen(letter))) : text;

    /// <summary>Whether a character shows nothing of itself: a control, a format character, or a blank other than the plain space.</summary>
    public static bool IsUnseen(char letter) => letter != ' ' && System.Globalization.CharUnicodeInfo.GetUnicodeCategory(letter) is
        System.Globalization.UnicodeCategory.Control or System.Globalization.UnicodeCategory.Format or System.Globalization.UnicodeCategory.SpaceSeparator
        or System.Globalization.UnicodeCategory.LineSeparator or System.Globalization.UnicodeCategory.ParagraphSeparator;
}

/// <summary>
/// Reports what each loader's own reading of its table finds wrong, and looks up whatever the tables name: rows of other tables, models
/// and pictures, scenes and spawn points. A published build reads tables that a player may edit, and a wrong cell fails quietly in play
/// (a wave without enemies, a box without its picture), so each start reports every such cell. The tests hold the shipped tables to
/// none. Each table is read by its loader's <see cref="TableLayout"/>, so that the check reads every cell as the game does.
/// </summary>
public static partial class TableCheck
{
    private const string Folder = "Data";
    private const string ArmourTables = EnemyArmorTableLoaderUtility.TablePrefix;

    /// <summary>
    /// The tables, each as its loader reads it, in the order of their names; every table of armour is read as the first. Each loader
    /// declares its layout in a static field or property, where it is found, so that no table is left out of the check.
    /// </summary>
    private static readonly TableLayout[] s_Layouts =
    [
        .. typeof(TableLayout).Assembly.GetTypes().Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetMembers(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Select(member => member switch
            {
                FieldInfo field when field.FieldType == typeof(TableLayout) => (TableLayout?)field.GetValue(null),
                PropertyInfo property when property.PropertyType == typeof(TableLayout) && property.GetIndexParameters().Length == 0 => (TableLayout?)property.GetValue(null),
                _ => null,
            })
            .OfType<TableLayout>().Distinct().OrderBy(layout => layout.Name, StringComparer.Ordinal),
    ];

    /// <summary>The tables that the start reads, each as its loader reads it.</summary>
    internal static IReadOnlyList<TableLayout> Layouts => s_Layouts;

    /// <summary>What each column names. A cell that is empty names nothing.</summary>
    private static readonly Reference[] s_References =
    [
        Row("Wave", "LevelId", "LevelConfig.Id") with { Outcome = (_, _) => "so its enemies come in no battle" },
        Row("Wave", "EnemyId", "Enemy.EnemyId") with { OutcomeOfTables = (row, tables) => tables.Placement.OfRow(row) },
        Row("PlantUpgrade", "PlantId", "Plants.Id"),
        Row("PlantUpgrade", "BuffIds", "Buffs.Name") with { Split = BuffData.NamesIn },
        Row("WeaponUpgrade", "WeaponId", "Weapons.Id"),
        Row("WeaponUpgrade", "BuffIds", "Buffs.Name") with { Split = BuffData.NamesIn },
        Row("Plants", "Id", "ShopItems.ContentId"),
        Row("Weapons", "Id", "ShopItems.ContentId"),
        Row("ShopItems", "ContentId", "Plants.Id", "Weapons.Id"),
        Row("VipTable", "IncludedItems", "ShopItems.Id") with
        {
            Split = VipTableLoaderUtility.IncludedItemsIn,
            Outcome = (_, row) => $"so the VIP panels show the id itself for its name at VIP level {row.Text("Level")}, and no picture of it",
        },
        Row("VipTable", "Rewards", "ShopItems.ContentId") with
        {
            Split = VipTableLoaderUtility.RewardsIn, Outcome = (_, row) => $"so reaching VIP level {row.Text("Level")} gives nothing for it",
        },
        Row("BlindBoxItems", "BoxId", "BlindBoxConfig.BoxId"),
        Row("BlindBoxItems", "ShopItemId", "ShopItems.Id"),
        Row("BlindBoxConfig", "GuaranteedItems", "BlindBoxItems.ItemId") with
        {
            Split = BlindBoxTableLoaderUtility.GuaranteedItemsIn, Within = ("BoxId", "BoxId"), Outcome = (_, _) => "so no ten-draw of the box gives it as its guaranteed entry",
        },
        ShopItem("GiftPackageConfig", "Rewards", RewardsNeedingItems) with
        {
            Outcome = (id, row) => GiftPackageSystem.WhenNoShopItem(GiftPackageTableLoaderUtility.ParseRewards(row.Text("Rewards")).First(line => line.itemId == id)),
        },
        ShopItem("GiftPackageConfig", "HideCondition", GiftPackageTableLoaderUtility.ParseStringList) with
        {
            Outcome = (_, _) => "which the player can never own, so the package is never hidden",
        },
        Row("GiftPackageConfig", "PrerequisitePackageId", "GiftPackageConfig.PackageId") with
        {
            Outcome = (_, row) => GiftPackageTableLoaderUtility.ParseStringList(row.Text("PrerequisitePackageId")).Count > 1
                ? "so it is never met, and the package is shown only once another of them is"
                : "so it is never met, and the package is never shown",
        },
        Asset("Enemy", "PrefabName") with { OutcomeOfTables = (row, tables) => tables.Placement.OfEnemy(row.Text("EnemyId")) },
        Asset("Enemy_Armor", "BreakPrefab"),
        Asset("Plants", "Id", _ => "UI/ShopItems/Plant/"),
        Asset("Plants", "IconPath") with { Split = cell => Icon("Plant", cell) },
        Asset("Weapons", "Id", _ => "UI/ShopItems/Weapon/"),
        Asset("ShopItems", "IconPath") with { SplitInRow = (cell, row) => Icon(ShopTableLoaderUtility.IconFolderOf(row("ContentId")), cell) },
        Asset("BlindBoxConfig", "BoxIconPath"),
        Asset("GiftPackageConfig", "Thumbnail"),
        Asset("GiftPackageConfig", "Banner"),
        new("LevelConfig", "SceneName", Kind.Scene),
    ];

    private enum Kind { Row, ShopItem, Asset, Scene }

    /// <summary>
    /// Reports every fault on the error stream and in the log, and in the window before play. The game goes on, with the fallbacks that it has.
    /// </summary>
    public static void ReportAtStart()
    {
        List<TableFault> faults = Run();
        foreach (TableFault fault in faults.Where(fault => !IsSaidByReading(fault)))
            Log.Alert(fault.ToString());
        TableNoticePanel.Show(faults, StartsNoLevel, SeparatorMends);
    }

    /// <summary>How to mend each table that the start reads whose cells are separated by another character than the comma.</summary>
    internal static IReadOnlyList<string> SeparatorMends() =>
        [.. TableNames().Select(Table.Read).Where(table => table.Reading?.SeparatorMend is not null)
            .Select(table => $"{System.IO.Path.GetFileName(table.File)} 的{table.Reading!.SeparatorMend}")];

    /// <summary>The tables that the start reads, every table of armour among them.</summary>
    private static string[] TableNames() =>
        [.. s_Layouts.Select(layout => layout.Name).Where(name => !name.StartsWith(ArmourTables, StringComparison.Ordinal)).Concat(ArmourTableNames())];

    /// <summary>
    /// Whether the level table, as its loader reads it, gives the game no level, so that none can be started: one whose header lacks a
    /// column that every row needs, or that has no row with an id. A table that is missing, or that holds not even a header, gives the
    /// game ten levels of its own.
    /// </summary>
    private static bool StartsNoLevel() => Table.Read(LevelTableLoaderUtility.Layout.Name).Reading is { Document.Rows.Count: > 0 } levels
        && (levels.Lacking(Missing.RowsLeftOut) is not null || !levels.Rows.Any(row => row.Text("Id").Length > 0));

    /// <summary>A table's bytes in no encoding or in another than they should say, which the reading of the file has said already, on the error stream too.</summary>
    private static bool IsSaidByReading(TableFault fault) => Resources.ReadingFault($"{Folder}/{fault.Id}") == (fault.Line, fault.Problem);

    /// <summary>
    /// The faults of the running game's tables: missing and empty tables, rows that cannot be read whole, then reference by reference
    /// and row by row, and last the missing columns. What follows from a table or a row that cannot be read is not reported again: a
    /// table that is empty or that a quote leaves unclosed is not looked into for the names of its rows, and a short row's names still count.
    /// </summary>
    public static List<TableFault> Run()
    {
        var tables = new Tables();
        var faults = new List<TableFault>();
        Reference[] references = [.. s_References.SelectMany(ForEachArmourTable)];
        IEnumerable<string> named = references.SelectMany(reference => reference.Targets.Select(target => target.Table).Prepend(reference.Table));
        string[] read = TableNames();
        foreach (string name in named.Concat(read).Distinct())
        {
            if (tables.Get(name) is { Problem: { } problem } table)
                faults.Add(new TableFault(table.File, 0, 0, name, problem));
        }

        foreach (string name in read)
        {
            if (Resources.ReadingFault($"{Folder}/{name}") is var (line, problem))
                faults.Add(new TableFault(tables.Get(name).File, line, 0, name, problem));
        }

        faults.AddRange(UnreadFiles(read));

        // A table's own rows are said before the rows of other tables that name them, and what a header or the notes line under it
        // says last, unless other tables' rows say what follows from it: it is said before the first of them.
        var headersSaid = new HashSet<string>();
        IEnumerable<TableFault> Header(string name) => headersSaid.Add(name) && tables.Get(name) is { Problem: null, Reading: { } reading }
            ? reading.Faults.Where(fault => fault.Line <= reading.HeaderLine)
            : [];
        faults.AddRange(read.Select(tables.Get).Where(table => table.Problem is null).SelectMany(table => table.Reading!.Faults.Where(fault => fault.Line > table.Reading.HeaderLine)));

        List<Found> checks = [];
        foreach (TableLayout layout in s_Layouts.Where(layout => layout.Levels is not null))
        {
            string[] tops = layout.Levels!.Top is var (top, _, _, _) ? [top] : [];
            checks.Add(new([.. CheckLevels(layout, tables)], [.. tops, layout.Name], tops));
        }
        foreach (Reference reference in references)
        {
            string[] targets = [.. reference.Targets.Select(target => target.Table)];
            checks.Add(new([.. Check(reference, tables)], targets, [.. targets.Where(target => target != reference.Table)]));
        }
        checks.Add(new([.. CheckArmour(tables)], [.. ArmourTableNames()], [.. ArmourTableNames()]));
        checks.Add(new([.. CheckSpawnPoints(tables)], ["LevelConfig"], ["LevelConfig"]));
        checks.Add(new([.. CheckPlacement(tables)], ["Enemy", "LevelConfig"], ["Enemy", "LevelConfig"]));
        SayInOrder(checks, faults, Header, name => tables.Get(name).File);
        faults.AddRange(read.SelectMany(Header));
        return faults;
    }

    /// <summary>What one check found, the tables whose headers it follows from, and those whose rows it follows from.</summary>
    private sealed record Found(List<TableFault> Faults, string[] About, string[] Named);

    /// <summary>
    /// Adds what the checks found, each with the headers that it follows from before it. What the rows of a table that other rows name
    /// say of themselves comes before what those rows say, as it is likelier the cause: a plant's id renamed in its own row is said
    /// there first, then each upgrade row that names the old id.
    /// </summary>
    private static void SayInOrder(List<Found> checks, List<TableFault> faults, Func<string, IEnumerable<TableFault>> header, Func<string, string> fileOf)
    {
        var said = new HashSet<TableFault>(ReferenceEqualityComparer.Instance);
        void Say(IEnumerable<TableFault> found, IEnumerable<string> about)
        {
            List<TableFault> unsaid = [.. found.Where(fault => !said.Contains(fault))];
            if (unsaid.Count == 0)
                return;
            faults.AddRange(about.SelectMany(header));
            said.UnionWith(unsaid);
            faults.AddRange(unsaid);
        }

        foreach (Found found in checks.Where(found => found.Faults.Any(fault => !said.Contains(fault))))
        {
            string[] named = [.. found.Named.Select(fileOf)];
            foreach (Found own in checks)
                Say(own.Faults.Where(fault => named.Contains(fault.File)), own.About);
            Say(found.Faults, found.About);
        }
    }

    /// <summary>
    /// Each file in the tables' folder that no table is read from, as a save dialog that hides extensions (Wave.csv.csv), a file manager's
    /// copy (Wave - Copy.csv) or an editor's backup (Wave.bak) leaves one, where an edit meant for a table may have gone: named once, with
    /// the table whose name it carries and the file that the game reads that table from.
    /// </summary>
    private static IEnumerable<TableFault> UnreadFiles(string[] read)
    {
        bool IsRead(string path) => read.Any(name => string.Equals(path, $"{Folder}/{name}", StringComparison.OrdinalIgnoreCase));
        IEnumerable<(string File, string? Read)> unread = Resources.ListTexts(Folder).Where(path => !IsRead(path)).Select(path => (Resources.FilePath(path)!, (string?)null));
        IEnumerable<(string File, string? Read)> passedOver = Resources.PassedOver(Folder).Select(other => (other.File, (string?)other.Read));
        foreach ((string file, string? instead) in unread.Concat(passedOver).OrderBy(other => other.File, StringComparer.Ordinal))
        {
            string name = System.IO.Path.GetFileName(file);
            string? table = s_Layouts.Select(layout => layout.Name).Where(table => name.Contains(table, StringComparison.OrdinalIgnoreCase)).MaxBy(table => table.Length);
            string? tableFile = table is null ? null : System.IO.Path.GetFileName(Resources.FilePath($"{Folder}/{table}")) ?? $"{table}.csv";
            string problem = (table, instead) switch
            {
                (null, _) => "no table is read from this file, whose name is that of none of the game's tables, so nothing in it is played",
                (_, { } other) when System.IO.Path.GetFileName(other) == tableFile => $"the game reads {table} from {tableFile} and passes over this file, so nothing in it is played",
                _ => $"no table is read from this file, so nothing in it is played: the game reads {table} from {tableFile}",
            };
            yield return new TableFault(file, 0, 0, name, problem);
        }
    }

    /// <summary>Every model and picture that the tables name, whether or not it exists.</summary>
    public static IEnumerable<string> AssetsNamed()
    {
        var tables = new Tables();
        return s_References.SelectMany(ForEachArmourTable).Where(reference => reference.Kind == Kind.Asset)
            .SelectMany(reference => Cells(reference, tables).Select(cell => cell.Path)).Distinct();
    }

    /// <summary>What a table of armour names, every such table names, as the loader reads them all; the first stands for them when there is none.</summary>
    private static IEnumerable<Reference> ForEachArmourTable(Reference reference) =>
        reference.Table.StartsWith(ArmourTables, StringComparison.Ordinal) && ArmourTableNames().ToList() is [_, ..] names
            ? names.Select(name => reference with { Table = name })
            : [reference];

    private static Reference Row(string table, string column, params string[] targets) =>
        new(table, column, Kind.Row, targets.Select(target => target.Split('.') is [var name, var key] ? (name, key) : throw new ArgumentException(target)).ToArray());

    private static Reference ShopItem(string table, string column, Func<string, IEnumerable<string>> split) =>
        new(table, column, Kind.ShopItem, [("ShopItems", "Id"), ("ShopItems", "ContentId")]) { Split = split };

    private static Reference Asset(string table, string column, Func<Func<string, string>, string>? folder = null) =>
        new(table, column, Kind.Asset, Folder: folder);

    /// <summary>A name as it goes with the value of another column of its row.</summary>
    private static string Within(string value, string name) => $"{value}\n{name}";

    private static IEnumerable<string> Icon(string folder, string cell) => ShopTableLoaderUtility.IconPathOf(folder, cell) is { } path ? [path] : [];

    /// <summary>
    /// The ids of a package's reward lines that must name a shop item: all but coins, by their id or by a line that names itself a
    /// material. What else names nothing, a claim pays in coins or refuses, as its fault says. JSON that cannot be read is said, with
    /// what the claim gives for it, at its cell.
    /// </summary>
    private static IEnumerable<string> RewardsNeedingItems(string cell) => GiftPackageTableLoaderUtility.IsUnreadableJson(cell)
        ? []
        : GiftPackageTableLoaderUtility.ParseRewards(cell).Where(line => !GiftPackageSystem.IsCoinReward(line)).Select(line => line.itemId);

    private static IEnumerable<TableFault> Check(Reference reference, Tables tables)
    {
        // A missing table or column is reported once, rather than each cell that would name a row of it.
        HashSet<string>[] keys = [.. reference.Targets.Select(target => tables.Keys(target.Table, target.Key, reference.Within?.Target))];
        // So is a table whose rows, saved with another separator, are all left out.
        if (reference.Targets.Any(target => tables.Get(target.Table) is not { IsWhole: true } table || table.IndexOf(target.Key) < 0
            || table.Reading is { IsUnreadForSeparator: true }
            || (reference.Within is var (own, within) && (table.IndexOf(within) < 0 || tables.Get(reference.Table) is { Problem: null } mine && mine.IndexOf(own) < 0))))
            yield break;

        // The rows of a table that name one thing alike, as the ten levels of a plant whose id was renamed, are said once, at the first.
        var said = new List<(Cell First, string Text, List<int> Others)>();
        var firsts = new Dictionary<(string File, int Column, string Name, string Text), int>();
        var content = Application.Current.Content;
        foreach (Cell cell in Cells(reference, tables))
        {
            string? problem = reference.Kind switch
            {
                Kind.Row when reference.Within is var (own, _) && cell.InRow is { } inRow && !keys[0].Contains(Within(inRow.Text(own), cell.Name)) =>
                    $"is no {reference.Targets[0].Key} that {reference.Targets[0].Table}.csv gives {reference.Within.Value.Target} {TableFault.Visible(inRow.Text(own))}",
                Kind.Row when reference.Within is null && !keys.Any(set => set.Contains(cell.Name)) =>
                    $"is no {string.Join(" or ", reference.Targets.Select(target => $"{target.Key} of {target.Table}.csv"))}",
                Kind.ShopItem when GiftPackageModel.ResolveShopItem(cell.Name, id => keys[0].Contains(id) ? id : null, id => keys[1].Contains(id) ? id : null) is null =>
                    "is no Id nor ContentId of ShopItems.csv",
                Kind.Asset when !content.Assets.ContainsKey(cell.Path) => cell.Path == cell.Name ? "names no model or picture" : $"names no picture at {cell.Path}",
                Kind.Scene when !content.Scenes.ContainsKey(cell.Name) => "names no scene",
                _ => null,
            };
            if (problem is null)
                continue;
            if (reference.Kind is Kind.Row or Kind.ShopItem && reference.Targets.Select(target => tables.LookAlike(target, cell.Name)).FirstOrDefault(found => found is not null) is { } alike)
                problem += $", though {alike.Table}.csv:{alike.Line} has it with a character that cannot be seen";
            string outcome = cell.InRow is { } row && (reference.Outcome?.Invoke(cell.Name, row) ?? reference.OutcomeOfTables?.Invoke(row, tables)) is { } then ? $", {then}" : "";
            string text = $"{reference.Column} {TableFault.Quoted(cell.Name)} {problem}{outcome}";
            if (!firsts.TryAdd((cell.File, cell.Column, cell.Name, text), said.Count))
            {
                (Cell first, _, List<int> others) = said[firsts[(cell.File, cell.Column, cell.Name, text)]];
                if (cell.Line != (others is [.., int last] ? last : first.Line))
                    others.Add(cell.Line);
            }
            else
            {
                said.Add((cell, text, []));
            }
        }

        foreach ((Cell first, string text, List<int> others) in said)
            yield return first.Fault($"{first.Row}'s {text}{AlsoOn(others)}");
    }

    /// <summary>The other lines that name what a fault's line names, as "; lines 4 to 12 and 20 name it too"; empty for none.</summary>
    private static string AlsoOn(List<int> lines)
    {
        if (lines.Count == 0)
            return "";
        var runs = new List<string>();
        for (int at = 0; at < lines.Count;)
        {
            int end = at;
            while (end + 1 < lines.Count && lines[end + 1] == lines[end] + 1)
                end++;
            runs.Add(end == at ? $"{lines[at]}" : $"{lines[at]} to {lines[end]}");
            at = end + 1;
        }

        string listed = runs.Count == 1 ? runs[0] : $"{string.Join(", ", runs[..^1])} and {runs[^1]}";
        return lines.Count == 1 ? $"; line {listed} names it too" : $"; lines {listed} name it too";
    }

    /// <summary>
    /// An enemy's armour is the row of the id and level that the enemy's own id gives, in any table whose name begins with "Enemy_",
    /// and hangs on the node of the enemy's model that the row names: a wrong pair or node is a bare enemy. The enemy table's own
    /// armour columns are never read.
    /// </summary>
    private static IEnumerable<TableFault> CheckArmour(Tables tables)
    {
        if (tables.Get("Enemy") is not { Problem: null } enemies)
            yield break;

        // A missing table or column is reported once, rather than each enemy that would wear a row of it.
        var armours = new Dictionary<(string, int), Cell>();
        bool isAnyRead = false;
        foreach (string name in ArmourTableNames())
        {
            // A table without a column that its loader needs is not read at all, as its header's report says.
            if (tables.Get(name) is not { Problem: null } table || table.Reading!.Lacking(Missing.RowsLeftOut) is not null || table.Reading.IsUnreadForSeparator)
                continue;
            if (!table.IsWhole)
                yield break;
            isAnyRead = true;
            int node = table.IndexOf("AttachNode") + 1;
            foreach ((Cell id, TableRow row) in table.Rows("ArmorId", isForKeys: true))
            {
                if (armours.TryAdd((id.Name, row.Whole("ArmorLevel")), id with { Column = node, Name = row.Text("AttachNode") }))
                    continue;
                // The loader reads every table into one list, and the game finds the first row of an armour's id and level in it.
                Cell first = armours[(id.Name, row.Whole("ArmorLevel"))];
                if (first.File != id.File && row.IsSound)
                {
                    string pair = $"{id.Name},{row.Whole("ArmorLevel")}";
                    yield return id.Fault(pair,
                        $"ArmorId and ArmorLevel {TableFault.Quoted(pair)} are those of line {first.Line} of {System.IO.Path.GetFileName(first.File)} too, so the game finds only that row by them");
                }
            }
        }

        if (!isAnyRead)
            yield break;

        var content = Application.Current.Content;
        foreach ((Cell enemy, TableRow row) in enemies.Rows("EnemyId"))
        {
            if (!EnemyArmorHelper.TryGetArmorInfoFromEnemyId(enemy.Name, out string armourId, out int level))
                continue;
            string pair = $"{armourId},{level}";
            if (!armours.TryGetValue((armourId, level), out Cell node))
            {
                yield return new TableFault(enemy.File, enemy.Line, enemy.Column, pair,
                    $"{enemy.Row}'s armour {TableFault.Quoted(pair)}, which its id gives, is no ArmorId and ArmorLevel of {ArmourTables}*.csv");
                continue;
            }

            string model = row.Text("PrefabName");
            if (node.Name != "" && content.Assets.ContainsKey(model) && Resources.Load<SceneObject>(model)?.Transform.Find(node.Name) is null)
            {
                yield return new TableFault(node.File, node.Line, node.Column, node.Name,
                    $"{pair}'s AttachNode {TableFault.Quoted(node.Name)} is no node of {model}, the model of {enemy.Row}");
            }
        }

    }

    /// <summary>
    /// A content's rows reach the highest number that another table gives it, and every id of the table that the rows serve has rows:
    /// the game goes no further than the rows go.
    /// </summary>
    private static IEnumerable<TableFault> CheckLevels(TableLayout layout, Tables tables)
    {
        LevelRows levels = layout.Levels!;
        if (tables.Get(layout.Name) is not { IsWhole: true, Reading: { IsStopping: false } reading } table || reading.IndexOf(levels.Level) < 0 || (levels.Id is { } id && reading.IndexOf(id) < 0))
            yield break;
        Dictionary<string, TableRow> highest = reading.LevelsOf(levels)
            .ToDictionary(content => content.Key, content => content.MaxBy(row => row.Value(levels.Level))!);
        int column = reading.IndexOf(levels.Level) + 1;

        if (levels.Top is var (tops, key, top, outcome) && tables.Get(tops) is { IsWhole: true, Reading: { } catalogue } && catalogue.IndexOf(top) >= 0)
        {
            foreach ((Cell content, TableRow row) in tables.Get(tops).Rows(key))
            {
                if (!highest.TryGetValue(content.Name, out TableRow? last) || row.Value(top) is not { } most || (int)last.Value(levels.Level)!.Value is var reached && reached >= most)
                    continue;
                string missing = reached + 1 == (int)most ? $"row of {levels.Noun} {most}" : $"rows of {levels.Noun}s {reached + 1} to {most}";
                yield return new TableFault(table.File, last.Line, column, content.Name,
                    $"{content.Name} has no {missing}, which its {top} in {tops}.csv reaches, so {outcome(reached)}");
            }
        }

        if (levels.Every is var (served, named, without) && tables.Get(served) is { IsWhole: true } && reading.Rows.Any())
        {
            foreach ((Cell content, _) in tables.Get(served).Rows(named))
            {
                if (!highest.ContainsKey(content.Name))
                    yield return content.Fault($"{content.Name} has no row in {layout.Name}.csv, {without}");
            }
        }
    }

    private static IEnumerable<string> ArmourTableNames() => Resources.ListTexts(Folder).Select(path => System.IO.Path.GetFileName(path))
        .Where(name => name.StartsWith(ArmourTables, StringComparison.Ordinal));

    /// <summary>A wave's enemies come at the spawn point that its row names, among those of its level's scene.</summary>
    private static IEnumerable<TableFault> CheckSpawnPoints(Tables tables)
    {
        if (tables.Get("Wave") is not { Problem: null } waves || tables.Get("LevelConfig") is not { IsWhole: true })
            yield break;

        foreach ((Cell point, TableRow row) in waves.Rows("SpawnPointName"))
        {
            if (tables.Placement.PointsOf(row.Text("LevelId")) is var (scene, names) && !names.Contains(point.Name))
            {
                yield return new TableFault(point.File, point.Line, point.Column, point.Name,
                    $"{point.Row}'s SpawnPointName {TableFault.Quoted(point.Name)} is no spawn point of {scene}, {tables.Placement.OfPoint(row)}");
            }
        }
    }

    private static IEnumerable<Cell> Cells(Reference reference, Tables tables) =>
        tables.Get(reference.Table) is { Problem: null } table ? table.Names(reference) : [];

    /// <param name="Split">The names in a cell, as its loader splits them.</param>
    /// <param name="SplitInRow">The same, for a cell whose names depend on other cells of its row.</param>
    private sealed record Reference(
        string Table, string Column, Kind Kind, (string Table, string Key)[]? TargetList = null, Func<Func<string, string>, string>? Folder = null)
    {
        public (string Table, string Key)[] Targets => TargetList ?? [];

        public Func<string, IEnumerable<string>>? Split { get; init; }

        public Func<string, Func<string, string>, IEnumerable<string>>? SplitInRow { get; init; }

        /// <summary>
        /// The column of the row, and that of the target table, whose values must be alike for a name to find a row: a box's guaranteed
        /// entry is one of its own. Null when any row of the target table will do.
        /// </summary>
        public (string Own, string Target)? Within { get; init; }

        /// <summary>What play gives for a name that finds nothing, from the name and its row; null when the problem says it.</summary>
        public Func<string, TableRow, string>? Outcome { get; init; }

        /// <summary>The same, where it follows from what the other tables give, as a wave's enemies from what its level can place.</summary>
        public Func<TableRow, Tables, string>? OutcomeOfTables { get; init; }

        public IEnumerable<string> NamesIn(string cell, Func<string, string> row) =>
            SplitInRow?.Invoke(cell, row) ?? Split?.Invoke(cell) ?? [cell];
    }

    /// <param name="Row">The first cell of the row, which is its id.</param>
    /// <param name="Path">The name with its folder, for a model or a picture.</param>
    /// <param name="InRow">The row as its loader reads it.</param>
    private readonly record struct Cell(string File, int Line, int Column, string Row, string Name, string Path, TableRow? InRow = null)
    {
        public TableFault Fault(string problem) => Fault(Name, problem);

        public TableFault Fault(string id, string problem) => new(File, Line, Column, id, problem);
    }

    /// <summary>Each table read once for all the references, and each column that a table lacks reported once.</summary>
    private sealed class Tables
    {
        private readonly Dictionary<string, Table> m_Read = [];
        private readonly Dictionary<(string, string, string?), HashSet<string>> m_Keys = [];
        private Placement? m_Placement;

        /// <summary>What the waves can place, as the spawn sequence finds their enemies and spawn points.</summary>
        public Placement Placement => m_Placement ??= new Placement(this);

        public Table Get(string name)
        {
            if (!m_Read.TryGetValue(name, out Table? table))
                m_Read[name] = table = Table.Read(name);
            return table;
        }

        /// <summary>
        /// The line of a table whose key reads as a name, but for a character that cannot be seen that its own line reports; null when
        /// none does.
        /// </summary>
        public (string Table, int Line)? LookAlike((string Table, string Key) target, string name)
        {
            if (Get(target.Table) is not { Problem: null } table || table.IndexOf(target.Key) < 0)
                return null;
            foreach ((Cell key, _) in table.Rows(target.Key, isForKeys: true))
            {
                if (key.Name != name && key.Name.Any(TableFault.IsUnseen) && TableFault.Visible(key.Name).Trim() == name)
                    return (target.Table, key.Line);
            }
            return null;
        }

        /// <summary>The names in a column of a table; none when the table or the column is missing.</summary>
        /// <param name="within">A column of the same table whose value goes with each name, as <see cref="Within"/> gives it.</param>
        public HashSet<string> Keys(string table, string column, string? within = null)
        {
            if (!m_Keys.TryGetValue((table, column, within), out HashSet<string>? keys))
            {
                m_Keys[(table, column, within)] = keys = Get(table) is { Problem: null } read
                    ? [.. read.Names(new Reference(table, column, Kind.Row), isForKeys: true).Select(cell => within is null ? cell.Name : Within(cell.InRow!.Text(within), cell.Name))]
                    : [];
            }
            return keys;
        }

    }

    /// <summary>A table as its loader reads it, and where that reading finds the cells that the references name.</summary>
    private sealed class Table(string file, TableReading? reading, string? problem)
    {
        public string File => file;

        /// <summary>The loader's reading; null when the table is missing or cannot be split into rows.</summary>
        public TableReading? Reading => reading;

        public string? Problem => problem ?? reading!.Problem;

        /// <summary>Read to its end: no quote runs on past its row.</summary>
        public bool IsWhole => Problem is null && reading!.IsWhole;

        public static Table Read(string name)
        {
            string path = $"{Folder}/{name}";
            string file = Resources.FilePath(path) ?? System.IO.Path.Combine(Application.Current.Settings.ResourceDirectory, Folder, name + ".csv");
            TableLayout layout = name.StartsWith(ArmourTables, StringComparison.Ordinal)
                ? EnemyArmorTableLoaderUtility.Layout
                : Array.Find(s_Layouts, layout => layout.Name == name) ?? throw new ArgumentException($"no loader reads {name}", nameof(name));
            // A file that is there but cannot be read (one far too large, say) has had its reason said by the reading itself.
            if (Resources.LoadText(path) is not { } text)
                return new Table(file, null, Resources.FilePath(path) is null ? "the table is missing"
                    : Resources.IsHeldElsewhere(path) ? $"the table cannot be read, {layout.WhenEmpty}: {SharedFile.HeldElsewhere}"
                    : $"the table cannot be read, {layout.WhenEmpty}");
            try
            {
                return new Table(file, layout.Read(text, file), null);
            }
            catch (FormatException failure)
            {
                return new Table(file, null, $"the table cannot be read: {failure.Message}");
            }
        }

        /// <summary>The names in a column's cells, as the loader reads them; none, reported, when the table has no such column.</summary>
        /// <param name="isForKeys">
        /// The names are those that other tables may name: those of the rows that the game misreads count too, and a cell reported for
        /// a blank around it names what it was meant to, so that the rows that name it are not reported for its sake.
        /// </param>
        public IEnumerable<Cell> Names(Reference reference, bool isForKeys = false)
        {
            foreach ((Cell cell, TableRow row) in Rows(reference.Column, isForKeys))
            {
                string folder = reference.Folder?.Invoke(row.Text) ?? "";
                foreach (string entry in reference.NamesIn(cell.Name, row.Text).Where(entry => entry.Trim().Length > 0))
                    yield return cell with { Name = reference.Kind == Kind.Asset ? cell.Name : entry, Path = folder + entry };
                if (isForKeys && row.IsReported(reference.Column))
                    yield return cell with { Name = cell.Name.Trim() };
            }
        }

        /// <summary>
        /// Each row's cell of a column, as the loader takes it, with the row; none when the column is missing, or the cell empty. A row that
        /// the game misreads, and a cell already reported, are not looked into, unless <paramref name="isForKeys"/>: they name what that
        /// row would be. Nor is any row of a table that stops the game.
        /// </summary>
        public IEnumerable<(Cell Cell, TableRow Row)> Rows(string column, bool isForKeys = false)
        {
            int index = IndexOf(column);
            if (index < 0 || (!isForKeys && reading!.IsStopping))
                yield break;
            foreach (TableRow row in reading!.AllRows.Where(row => isForKeys || (row.IsSound && !row.IsReported(column))))
            {
                if (row.Cell(column) is { } text && text.Trim().Length > 0)
                    yield return (new Cell(file, row.Line, index + 1, TableFault.Visible(row.Label), text, text, row), row);
            }
        }

        /// <summary>Where the loader finds a column, counted from 0; -1 when the header lacks it, which the loader's reading has said if it matters.</summary>
        public int IndexOf(string column) => reading!.IndexOf(column);
    }
}
