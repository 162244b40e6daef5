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
}

/// <summary>
/// Looks up whatever the tables name: rows of other tables, models and pictures, and scenes. A published build reads tables that a
/// player may edit, and a wrong name fails quietly in play (a wave without enemies, a box without its picture), so each start reports
/// every such cell. The tests hold the shipped tables to none. Each column is found in its header, and each cell split, by the loader's
/// own rules, so that the check reads a table as the game does.
/// </summary>
public static class TableCheck
{
    private const string Folder = "Data";
    private const string ArmourTables = "Enemy_";
    private const string Stops = "so the game cannot read it and stops";

    /// <summary>What each column names. A cell that is empty names nothing.</summary>
    private static readonly Reference[] s_References =
    [
        Row("Wave", "LevelId", "LevelConfig.Id"),
        Row("Wave", "EnemyId", "Enemy.EnemyId"),
        Row("PlantUpgrade", "PlantId", "Plants.Id"),
        Row("PlantUpgrade", "BuffIds", "Buffs.Name") with { Split = BuffData.NamesIn },
        Row("WeaponUpgrade", "WeaponId", "Weapons.Id"),
        Row("WeaponUpgrade", "BuffIds", "Buffs.Name") with { Split = BuffData.NamesIn },
        Row("Plants", "Id", "ShopItems.ContentId"),
        Row("Weapons", "Id", "ShopItems.ContentId"),
        Row("ShopItems", "ContentId", "Plants.Id", "Weapons.Id"),
        Row("VipTable", "IncludedItems", "ShopItems.Id") with { Split = VipTableLoaderUtility.IncludedItemsIn },
        Row("VipTable", "Rewards", "ShopItems.ContentId") with { Split = VipTableLoaderUtility.RewardsIn },
        Row("BlindBoxItems", "BoxId", "BlindBoxConfig.BoxId"),
        Row("BlindBoxItems", "ShopItemId", "ShopItems.Id"),
        Row("BlindBoxConfig", "GuaranteedItems", "BlindBoxItems.ItemId") with { Split = BlindBoxTableLoaderUtility.GuaranteedItemsIn },
        ShopItem("GiftPackageConfig", "Rewards", RewardsNeedingItems),
        ShopItem("GiftPackageConfig", "HideCondition", GiftPackageTableLoaderUtility.ParseStringList),
        Row("GiftPackageConfig", "PrerequisitePackageId", "GiftPackageConfig.PackageId"),
        Asset("Enemy", "PrefabName"),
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

    /// <summary>How each loader finds a column in its header, for the tables that do not take the header's cell as it stands.</summary>
    private static readonly Dictionary<string, Func<string[], string, int>> s_ColumnOf = new()
    {
        ["Wave"] = WaveTableLoaderUtility.ColumnOf,
        ["Enemy"] = (header, column) => EnemyTableColumn.Find(header, column).Index,
        ["Enemy_Armor"] = (header, column) => EnemyTableColumn.Find(header, column).Index, // and every other table of armour
        ["Plants"] = ShopTableLoaderUtility.PlantColumnOf,
        ["GiftPackageConfig"] = GiftPackageTableLoaderUtility.ColumnOf,
        ["PlantUpgrade"] = (header, column) => PlantUpgradeTableLoaderUtility.ColumnOf(header, column, column switch
        {
            "PlantId" => PlantUpgradeTableLoaderUtility.PlantIdCell,
            "BuffIds" => PlantUpgradeTableLoaderUtility.BuffIdsCell,
            _ => PlantUpgradeTableLoaderUtility.NumberCells.GetValueOrDefault(column, -1),
        }),
        ["WeaponUpgrade"] = (_, column) => column switch
        {
            "WeaponId" => WeaponUpgradeTableLoaderUtility.WeaponIdCell,
            "BuffIds" => WeaponUpgradeTableLoaderUtility.BuffIdsCell,
            _ => WeaponUpgradeTableLoaderUtility.NumberCells.GetValueOrDefault(column, -1),
        },
        ["VipTable"] = (_, column) => column switch
        {
            "IncludedItems" => VipTableLoaderUtility.IncludedItemsCell,
            "Rewards" => VipTableLoaderUtility.RewardsCell,
            "Level" => VipTableLoaderUtility.LevelCell,
            _ => -1,
        },
    };

    /// <summary>
    /// How each loader splits its table into rows, and how many cells it needs of a row to read it: a shorter row it leaves out. Of the
    /// tables of armour, a row that has the fewest cells but not every cell that is read ends the reading of its table.
    /// </summary>
    private static readonly Dictionary<string, RowRule> s_RowRules = new()
    {
        ["Wave"] = new(WaveTableLoaderUtility.CellsNeeded)
        {
            WhenEmpty = "so no battle has an enemy, and each is won without one",
            Numbers = [.. Whole("WaveIndex", "EnemyCount"), .. Decimal("EnemySpawnDelay", "WaveStartDelay")],
        },
        ["Enemy"] = new(EnemyTableLoaderUtility.CellsNeeded)
        {
            Key = "EnemyId",
            WhenEmpty = "so no wave finds its enemies, and none is placed",
            WhenHeaderless = Stops,
            Numbers = [.. Finite("Hp", "Attack", "AttackSpeed", "AttackRange", "MoveSpeed"), .. Whole("ArmorLevel")],
        },
        ["Enemy_Armor"] = new(_ => EnemyArmorTableLoaderUtility.FewestCells)
        {
            CellsRead = EnemyArmorTableLoaderUtility.CellsRead,
            WhenEmpty = "so no enemy wears the armour of its id",
            Numbers = [.. Whole("ArmorLevel"), .. Finite("Durability")],
        },
        ["Buffs"] = new(ShopTableLoaderUtility.CellsNeeded)
        {
            WhenEmpty = "so no level of a plant or weapon has a buff",
            WhenHeaderless = Stops,
            Numbers = Decimal("Value"),
        },
        ["Plants"] = new(ShopTableLoaderUtility.PlantCellsNeeded) { Key = "Id", WhenEmpty = "so the game has no plant", WhenHeaderless = Stops, Numbers = Whole("MaxLevel") },
        ["Weapons"] = new(ShopTableLoaderUtility.CellsNeeded) { Key = "Id", WhenEmpty = "so the game has no weapon", WhenHeaderless = Stops, Numbers = Whole("MaxLevel") },
        ["ShopItems"] = new(ShopTableLoaderUtility.CellsNeeded)
        {
            Key = "Id",
            WhenEmpty = "so the shop sells nothing",
            WhenHeaderless = Stops,
            Numbers = [.. Whole("RequiredCoins", "RequiredAdViews", "MaxPurchaseCount", "VipRequired"), .. Decimal("Discount")],
        },
        ["LevelConfig"] = new(LevelTableLoaderUtility.CellsNeeded)
        {
            Key = "Id",
            WhenEmpty = "so no level can be started",
            WhenHeaderless = "so the game plays ten levels of its own",
            Required = (LevelTableLoaderUtility.RequiredColumns, "so the game reads none of its rows, and no level can be started"),
            Numbers = [.. Whole([.. LevelTableLoaderUtility.WholeNumberCells.Keys]), .. Decimal([.. LevelTableLoaderUtility.DecimalCells])],
        },
        ["BlindBoxConfig"] = new(header => CSVLoaderUtility.CellsNeeded(header))
        {
            Key = "BoxId",
            WhenEmpty = "so the shop has no blind box",
            Numbers = Whole("SinglePrice", "TenDrawPrice", "GuaranteedItemCount"),
        },
        ["BlindBoxItems"] = new(header => CSVLoaderUtility.CellsNeeded(header))
        {
            WhenEmpty = "so no blind box has anything to draw",
            Numbers = Whole("Weight", "MaxQuantity"),
        },
        ["GiftPackageConfig"] = new(GiftPackageTableLoaderUtility.CellsNeeded)
        {
            Key = "PackageId",
            WhenEmpty = $"so the game takes its packages from {GiftPackageConfigLoaderUtility.CONFIG_FILE_PATH}.json",
            Numbers = Whole("RequiredAdCount", "MaxClaimTimes", "CoinReward", "UnlockAtLevel"),
        },
        ["VipTable"] = new(_ => VipTableLoaderUtility.FieldCount)
        {
            IsUnquoted = true,
            Key = "Level",
            WhenEmpty = "so the game has no VIP level",
            Reads = (VipTableLoaderUtility.Reads, "the row's Level, RequiredAdCount, DowngradeTimeHours or DailyOutGameCoins is no number"),
        },
        ["PlantUpgrade"] = new(_ => PlantUpgradeTableLoaderUtility.FewestCells)
        {
            IsUnquoted = true,
            WhenEmpty = "so no plant finds the figures of its levels",
            Defaulted = ["PlantId", "BuffIds", .. PlantUpgradeTableLoaderUtility.NumberCells.Keys],
            Numbers = [.. Whole("Level", "OutGameUpgradeCost", "InGameUpgradeCost", "ADCost", "HP", "Yield", "NormalDamage", "CritDamage"),
                .. Decimal("AttackSpeed", "CritChance", "AttackRange")],
        },
        ["WeaponUpgrade"] = new(_ => WeaponUpgradeTableLoaderUtility.FieldCount)
        {
            IsUnquoted = true,
            WhenEmpty = "so no weapon finds the figures of its levels",
            Numbers = [.. Whole("Level", "OutGameUpgradeCost", "InGameUpgradeCost", "ADCost", "AttackPower", "MagazineSize", "BulletConsume"),
                .. Decimal("AttackRange", "AttackSpeed", "ReloadTime")],
            NumberOutcome = "so the game cannot read the table and stops",
            IsStrict = true,
        },
    };

    private enum Kind { Row, ShopItem, Asset, Scene }

    /// <summary>Reports every fault on the error stream and in the log. The game goes on, with the fallbacks that it has.</summary>
    public static void ReportAtStart()
    {
        foreach (TableFault fault in Run())
            Log.Alert(fault.ToString());
    }

    /// <summary>
    /// The faults of the running game's tables: missing and empty tables, rows that cannot be read whole, then reference by reference
    /// and row by row, and last the missing columns. What follows from a table or a row that cannot be read is not reported again: a
    /// table that is empty or that a quote leaves unclosed is not looked into for the names of its rows, and a short row's names still count.
    /// </summary>
    public static List<TableFault> Run()
    {
        var tables = new Tables();
        var faults = new List<TableFault>();
        IEnumerable<string> named = s_References.SelectMany(reference => reference.Targets.Select(target => target.Table).Prepend(reference.Table));
        foreach (string name in named.Concat(s_RowRules.Keys).Concat(ArmourTableNames()).Distinct())
        {
            if (tables.Get(name) is { Problem: { } problem } table)
                faults.Add(new TableFault(table.File, 0, 0, name, problem));
        }

        foreach (string name in s_RowRules.Keys.Where(name => name != "Enemy_Armor").Concat(ArmourTableNames()))
        {
            faults.AddRange(tables.Get(name).RowFaults());
            tables.Get(name).FindRequiredColumns(tables);
        }
        foreach (Reference reference in s_References)
            faults.AddRange(Check(reference, tables));
        faults.AddRange(CheckArmour(tables));
        faults.AddRange(CheckSpawnPoints(tables));
        foreach (string name in s_RowRules.Keys.Where(name => name != "Enemy_Armor").Concat(ArmourTableNames()))
            faults.AddRange(tables.Get(name).NumberFaults(tables).Concat(tables.Get(name).KeyFaults(tables)));
        faults.AddRange(tables.MissingColumns);
        return faults;
    }

    /// <summary>Every model and picture that the tables name, whether or not it exists.</summary>
    public static IEnumerable<string> AssetsNamed()
    {
        var tables = new Tables();
        return s_References.Where(reference => reference.Kind == Kind.Asset)
            .SelectMany(reference => Cells(reference, tables).Select(cell => cell.Path)).Distinct();
    }

    private static Reference Row(string table, string column, params string[] targets) =>
        new(table, column, Kind.Row, targets.Select(target => target.Split('.') is [var name, var key] ? (name, key) : throw new ArgumentException(target)).ToArray());

    private static Reference ShopItem(string table, string column, Func<string, IEnumerable<string>> split) =>
        new(table, column, Kind.ShopItem, [("ShopItems", "Id"), ("ShopItems", "ContentId")]) { Split = split };

    private static Reference Asset(string table, string column, Func<Func<string, string>, string>? folder = null) =>
        new(table, column, Kind.Asset, Folder: folder);

    private static IEnumerable<string> Icon(string folder, string cell) => ShopTableLoaderUtility.IconPathOf(folder, cell) is { } path ? [path] : [];

    /// <summary>The ids of a package's reward lines that must name a shop item: coins, and what a claim pays in coins, need none.</summary>
    private static IEnumerable<string> RewardsNeedingItems(string cell) => GiftPackageTableLoaderUtility.ParseRewards(cell)
        .Where(line => !line.HasCoinId && !GiftPackageSystem.IsPaidInCoinsWithoutItem(line)).Select(line => line.itemId);

    private static IEnumerable<TableFault> Check(Reference reference, Tables tables)
    {
        // A missing table or column is reported once, rather than each cell that would name a row of it.
        HashSet<string>[] keys = [.. reference.Targets.Select(target => tables.Keys(target.Table, target.Key))];
        if (reference.Targets.Any(target => tables.Get(target.Table) is not { IsWhole: true } table || table.IndexOf(target.Key, tables) < 0))
            yield break;

        var content = Application.Current.Content;
        foreach (Cell cell in Cells(reference, tables))
        {
            string? problem = reference.Kind switch
            {
                Kind.Row when !keys.Any(set => set.Contains(cell.Name)) =>
                    $"is no {string.Join(" or ", reference.Targets.Select(target => $"{target.Key} of {target.Table}.csv"))}",
                Kind.ShopItem when GiftPackageModel.ResolveShopItem(cell.Name, id => keys[0].Contains(id) ? id : null, id => keys[1].Contains(id) ? id : null) is null =>
                    "is no Id nor ContentId of ShopItems.csv",
                Kind.Asset when !content.Assets.ContainsKey(cell.Path) => cell.Path == cell.Name ? "names no model or picture" : $"names no picture at {cell.Path}",
                Kind.Scene when !content.Scenes.ContainsKey(cell.Name) => "names no scene",
                _ => null,
            };
            if (problem != null)
                yield return new TableFault(cell.File, cell.Line, cell.Column, cell.Name, $"{cell.Row}'s {reference.Column} \"{cell.Name}\" {problem}");
        }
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
            if (tables.Get(name) is not { Problem: null } table || table.IndexOf("ArmorId", tables) < 0)
                continue;
            if (!table.IsWhole)
                yield break;
            isAnyRead = true;
            int node = table.IndexOf("AttachNode", tables) + 1;
            foreach ((Cell id, Func<string, string> cell) in table.Rows("ArmorId", tables, isForKeys: true))
                armours.TryAdd((id.Name, Level(cell("ArmorLevel"), 1)), id with { Column = node, Name = cell("AttachNode") });
        }

        if (!isAnyRead)
            yield break;

        var content = Application.Current.Content;
        foreach ((Cell enemy, Func<string, string> cell) in enemies.Rows("EnemyId", tables))
        {
            if (!EnemyArmorHelper.TryGetArmorInfoFromEnemyId(enemy.Name, out string armourId, out int level))
                continue;
            string pair = $"{armourId},{level}";
            if (!armours.TryGetValue((armourId, level), out Cell node))
            {
                yield return new TableFault(enemy.File, enemy.Line, enemy.Column, pair,
                    $"{enemy.Row}'s armour \"{pair}\", which its id gives, is no ArmorId and ArmorLevel of {ArmourTables}*.csv");
                continue;
            }

            string model = cell("PrefabName");
            if (node.Name != "" && content.Assets.ContainsKey(model) && Resources.Load<SceneObject>(model)?.Transform.Find(node.Name) is null)
            {
                yield return new TableFault(node.File, node.Line, node.Column, node.Name,
                    $"{pair}'s AttachNode \"{node.Name}\" is no node of {model}, the model of {enemy.Row}");
            }
        }

        static int Level(string cell, int fallback) => CSVLoaderUtility.TryWhole(cell, out int value) ? value : fallback;
    }

    private static NumberColumn[] Whole(params string[] columns) => [.. columns.Select(column => new NumberColumn(column, "whole number", IsWhole))];

    private static NumberColumn[] Decimal(params string[] columns) => [.. columns.Select(column => new NumberColumn(column, "number", IsDecimal))];

    private static NumberColumn[] Finite(params string[] columns) =>
        [.. columns.Select(column => new NumberColumn(column, "number", cell => EnemyTableColumn.TryNumber(cell, out _)))];

    private static bool IsWhole(string cell) => CSVLoaderUtility.TryWhole(cell, out _);

    private static bool IsDecimal(string cell) => CSVLoaderUtility.TryDecimal(cell, out _);

    private static IEnumerable<string> ArmourTableNames() => Resources.ListTexts(Folder).Select(path => System.IO.Path.GetFileName(path))
        .Where(name => name.StartsWith(ArmourTables, StringComparison.Ordinal));

    /// <summary>A wave's enemies come at the spawn point that its row names, among those of its level's scene.</summary>
    private static IEnumerable<TableFault> CheckSpawnPoints(Tables tables)
    {
        if (tables.Get("Wave") is not { Problem: null } waves || tables.Get("LevelConfig") is not { IsWhole: true } levels)
            yield break;

        var scenes = new Dictionary<string, string>();
        foreach ((Cell level, Func<string, string> cell) in levels.Rows("Id", tables, isForKeys: true))
            scenes.TryAdd(level.Name, cell("SceneName"));
        foreach ((Cell point, Func<string, string> cell) in waves.Rows("SpawnPointName", tables))
        {
            if (scenes.GetValueOrDefault(cell("LevelId")) is { } scene && SceneSpawnPoints.Current.Of(scene) is { } names && !names.Contains(point.Name))
            {
                yield return new TableFault(point.File, point.Line, point.Column, point.Name,
                    $"{point.Row}'s SpawnPointName \"{point.Name}\" is no spawn point of {scene}");
            }
        }
    }

    private static IEnumerable<Cell> Cells(Reference reference, Tables tables) =>
        tables.Get(reference.Table) is { Problem: null } table ? table.Names(reference, tables) : [];

    /// <param name="Split">The names in a cell, as its loader splits them.</param>
    /// <param name="SplitInRow">The same, for a cell whose names depend on other cells of its row.</param>
    private sealed record Reference(
        string Table, string Column, Kind Kind, (string Table, string Key)[]? TargetList = null, Func<Func<string, string>, string>? Folder = null)
    {
        public (string Table, string Key)[] Targets => TargetList ?? [];

        public Func<string, IEnumerable<string>>? Split { get; init; }

        public Func<string, Func<string, string>, IEnumerable<string>>? SplitInRow { get; init; }

        public IEnumerable<string> NamesIn(string cell, Func<string, string> row) =>
            SplitInRow?.Invoke(cell, row) ?? Split?.Invoke(cell) ?? [cell];
    }

    /// <param name="Row">The first cell of the row, which is its id.</param>
    /// <param name="Path">The name with its folder, for a model or a picture.</param>
    private readonly record struct Cell(string File, int Line, int Column, string Row, string Name, string Path);

    /// <summary>Each table read once for all the references, and each column that a table lacks reported once.</summary>
    private sealed class Tables
    {
        private readonly Dictionary<string, Table> m_Read = [];
        private readonly Dictionary<(string, string), TableFault> m_MissingColumns = [];
        private readonly Dictionary<(string, string), HashSet<string>> m_Keys = [];

        public IEnumerable<TableFault> MissingColumns => m_MissingColumns.Values;

        public Table Get(string name)
        {
            if (!m_Read.TryGetValue(name, out Table? table))
                m_Read[name] = table = Table.Read(name);
            return table;
        }

        /// <summary>The names in a column of a table; none when the table or the column is missing.</summary>
        public HashSet<string> Keys(string table, string column)
        {
            if (!m_Keys.TryGetValue((table, column), out HashSet<string>? keys))
            {
                m_Keys[(table, column)] = keys =
                    Get(table) is { Problem: null } read ? [.. read.Names(new Reference(table, column, Kind.Row), this, isForKeys: true).Select(cell => cell.Name)] : [];
            }
            return keys;
        }

        public void Lacks(Table table, string column, string? outcome = null) =>
            m_MissingColumns.TryAdd((table.File, column), new TableFault(table.File, 1, 0, column, $"has no column {column}{(outcome is null ? "" : $", {outcome}")}"));
    }

    /// <param name="CellsNeeded">How many cells a row needs, by the header; a row with fewer is left out.</param>
    /// <param name="CellsRead">How many cells are read of a row that has those it needs; one with fewer ends the reading of its table.</param>
    /// <param name="IsUnquoted">The loader splits at every comma, and quotes are part of their cells.</param>
    /// <param name="Numbers">The columns that the loader reads as numbers; <see cref="NumberOutcome"/> says what it does with a cell that is not one.</param>
    /// <param name="Reads">Whether the loader reads a row that has the cells it needs, and what is wrong with one that it does not.</param>
    private sealed record RowRule(Func<string[], int> CellsNeeded)
    {
        public Func<string[], int>? CellsRead { get; init; }

        public bool IsUnquoted { get; init; }

        public NumberColumn[] Numbers { get; init; } = [];

        /// <summary>What the game does with a number cell that is none.</summary>
        public string NumberOutcome { get; init; } = "so the game takes its default";

        /// <summary>An empty number cell is none too, and so is each number cell of a row that holds nothing.</summary>
        public bool IsStrict { get; init; }

        public (Func<string[], bool> Row, string Problem)? Reads { get; init; }

        /// <summary>The column of each row's id, by which the game finds the first row that has it, and never a later one.</summary>
        public string? Key { get; init; }

        /// <summary>What the game does with a table that has no rows.</summary>
        public string WhenEmpty { get; init; } = "so nothing that names one of its rows finds it";

        /// <summary>What the game does with a table that lacks even its header, when that differs.</summary>
        public string? WhenHeaderless { get; init; }

        /// <summary>The columns without which the loader reads no row, and what the game does then.</summary>
        public (IReadOnlyList<string> Columns, string Outcome)? Required { get; init; }

        /// <summary>The columns whose cell a row may lack: the loader reads the row, and each cell that it lacks takes its default.</summary>
        public IReadOnlyList<string>? Defaulted { get; init; }
    }

    /// <param name="Kind">What the cell must be.</param>
    /// <param name="Parses">The loader's own reading of the cell.</param>
    private sealed record NumberColumn(string Column, string Kind, Func<string, bool> Parses);

    /// <summary>A table's rows. The first names the columns and the second explains them.</summary>
    private sealed class Table(string name, string file, CsvDocument? document, string? problem)
    {
        public string File => file;

        public string? Problem => problem;

        private HashSet<int>? m_Misread;

        /// <summary>Read to its end: no quote runs on past its row.</summary>
        public bool IsWhole => problem is null && document!.UnclosedQuote is null;

        /// <summary>The loader whose rules the table follows: every table of armour follows those of the first.</summary>
        private string Loader => IsArmour(name) ? "Enemy_Armor" : name;

        private static bool IsArmour(string name) => name.StartsWith(ArmourTables, StringComparison.Ordinal);

        public static Table Read(string name)
        {
            string path = $"{Folder}/{name}";
            string file = Resources.FilePath(path) ?? System.IO.Path.Combine(Application.Current.Settings.ResourceDirectory, Folder, name + ".csv");
            if (Resources.LoadText(path) is not { } text)
                return new Table(name, file, null, "the table is missing");
            try
            {
                RowRule? rule = s_RowRules.GetValueOrDefault(IsArmour(name) ? "Enemy_Armor" : name);
                CsvDocument document = rule?.IsUnquoted == true ? CsvDocument.ParseUnquoted(text) : CsvDocument.Parse(text);
                // Like a missing table, an empty one is said once, and not again at each row of other tables that names one of its rows.
                bool isEmpty = document.UnclosedQuote is null && document.Rows.Skip(2).All(cells => cells.All(cell => cell.Trim().Length == 0));
                string? empty = (isEmpty, rule) switch
                {
                    (false, _) or (_, null) => null,
                    (_, { WhenHeaderless: { } outcome }) when document.Rows.Count == 0 => $"the table is empty, {outcome}",
                    _ => $"the table has no rows, {rule.WhenEmpty}",
                };
                return new Table(name, file, document, empty);
            }
            catch (FormatException failure)
            {
                return new Table(name, file, null, $"the table cannot be read: {failure.Message}");
            }
        }

        /// <summary>
        /// The rows that the loader cannot read whole: the one whose quote runs on to the end, each shorter than the loader needs (but a
        /// blank one, which holds nothing), and each longer than its header by a cell that holds something, since a comma too many moves
        /// every cell after it into the next column.
        /// </summary>
        public IEnumerable<TableFault> RowFaults() => Misreadings().Select(misread => misread.Fault);

        private IEnumerable<(int Row, TableFault Fault)> Misreadings()
        {
            if (problem is not null || document!.Rows.Count == 0)
                yield break;
            RowRule rule = s_RowRules[Loader];
            string[] header = document.Rows[0];
            (int needed, int read) = (rule.CellsNeeded(header), rule.CellsRead?.Invoke(header) ?? 0);
            foreach ((int row, string[] cells) in DataRows())
            {
                if (cells.All(cell => cell.Trim().Length == 0))
                    continue;
                (int, TableFault) Fault(string problem) => (row, new(file, document.LineOf(row), 0, cells[0].Trim(), problem));
                if (cells.Length < needed)
                    yield return Fault($"the row has {cells.Length} cells where {needed} are needed, so the game leaves it out");
                else if (rule.Defaulted?.Where(column => s_ColumnOf[Loader](header, column) >= cells.Length).ToList() is [_, ..] lacking)
                    yield return Fault($"the row has {cells.Length} cells where the header has {header.Length}, so the game takes the default for {string.Join(", ", lacking)}");
                else if (cells.Length < read && !IsSkipped(cells, header))
                {
                    yield return Fault($"the row has {cells.Length} cells where {read} are read, so the game reads no further row of the table");
                    yield break;
                }
                else if (cells.Skip(header.Length).Any(cell => cell.Trim().Length > 0))
                    yield return Fault($"the row has {cells.Length} cells where the header has {header.Length}: a comma that no quotes enclose moves the cells after it");
                else if (rule.Reads is var (reads, why) && !reads(cells))
                    yield return Fault($"{why}, so the game leaves it out");
            }

            if (document.UnclosedQuote is { } quote)
            {
                yield return (quote.Row, new TableFault(file, quote.Line, quote.Cell, document.Rows[quote.Row][0].Trim(),
                    "the quote that opens this cell is never closed, so the game reads the rest of the table as one cell"));
            }
        }

        /// <summary>Reports each column without which the loader reads no row.</summary>
        public void FindRequiredColumns(Tables tables)
        {
            if (problem is null && s_RowRules[Loader].Required is var (columns, outcome))
            {
                foreach (string column in columns.Where(column => IndexOf(column, tables, isRequired: false) < 0))
                    tables.Lacks(this, column, outcome);
            }
        }

        /// <summary>
        /// Each cell that the loader reads as a number and is none: it takes its default, or the game stops. An empty cell means the
        /// default, except to a strict loader.
        /// </summary>
        public IEnumerable<TableFault> NumberFaults(Tables tables)
        {
            if (problem is not null)
                return [];
            RowRule rule = s_RowRules[Loader];
            IEnumerable<TableFault> faults =
                from number in rule.Numbers
                where IndexOf(number.Column, tables, isRequired: false) >= 0
                from row in Rows(number.Column, tables, isEmptyKept: rule.IsStrict)
                where !number.Parses(row.Cell.Name)
                let cell = row.Cell
                select new TableFault(file, cell.Line, cell.Column, cell.Name,
                    $"{(cell.Row.Length > 0 ? cell.Row : "the row")}'s {number.Column} \"{cell.Name}\" is no {number.Kind}, {rule.NumberOutcome}");

            // The game stops at the first such cell of a row: one is enough to mend.
            return rule.IsStrict ? faults.OrderBy(fault => fault.Line).ThenBy(fault => fault.Column).DistinctBy(fault => fault.Line) : faults;
        }

        /// <summary>Each row whose id an earlier row has: the game finds the first by it, and never this one.</summary>
        public IEnumerable<TableFault> KeyFaults(Tables tables)
        {
            if (problem is not null || s_RowRules[Loader].Key is not { } key || IndexOf(key, tables, isRequired: false) < 0)
                yield break;
            var first = new Dictionary<string, int>();
            foreach ((Cell cell, _) in Rows(key, tables))
            {
                if (!first.TryAdd(cell.Name, cell.Line))
                {
                    yield return new TableFault(file, cell.Line, cell.Column, cell.Name,
                        $"{key} \"{cell.Name}\" is that of line {first[cell.Name]} too, so the game finds only that row by it");
                }
            }
        }

        /// <summary>The names in a column's cells, past the two rows of headings; none, reported, when the table has no such column.</summary>
        /// <param name="isForKeys">The names are those that other tables may name: those of the rows that the game misreads count too.</param>
        public IEnumerable<Cell> Names(Reference reference, Tables tables, bool isForKeys = false)
        {
            foreach ((Cell cell, Func<string, string> row) in Rows(reference.Column, tables, isForKeys))
            {
                string folder = reference.Folder?.Invoke(row) ?? "";
                foreach (string entry in reference.NamesIn(cell.Name, row))
                {
                    if (entry.Trim() is { Length: > 0 } item)
                        yield return cell with { Name = reference.Kind == Kind.Asset ? cell.Name : item, Path = folder + item };
                }
            }
        }

        /// <summary>
        /// Each row's cell of a column, trimmed, with a look-up of the row's other cells; none when it is missing, or empty unless kept. A row that
        /// the game misreads is reported as such, and its cells are not looked into, unless <paramref name="isForKeys"/>: they name what
        /// that row would be, so that the rows that name it are not reported for its sake.
        /// </summary>
        /// <param name="isEmptyKept">A row whose cell of the column is empty is kept too.</param>
        public IEnumerable<(Cell Cell, Func<string, string> Row)> Rows(string column, Tables tables, bool isForKeys = false, bool isEmptyKept = false)
        {
            int index = IndexOf(column, tables);
            if (index < 0)
                yield break;
            m_Misread ??= [.. Misreadings().Select(misread => misread.Row)];
            foreach ((int row, string[] cells) in DataRows())
            {
                if ((!isForKeys && m_Misread.Contains(row)) || index >= cells.Length)
                    continue;
                string text = cells[index].Trim();
                if (text.Length == 0 && !isEmptyKept)
                    continue;
                string Other(string other) => IndexOf(other, tables) is var at and >= 0 && at < cells.Length ? cells[at].Trim() : "";
                yield return (new Cell(file, document!.LineOf(row), index + 1, cells[0].Trim(), text, text), Other);
            }
        }

        /// <summary>Where the loader finds a column, counted from 0; -1, reported unless the column may be left out, when the header lacks it.</summary>
        public int IndexOf(string column, Tables tables, bool isRequired = true)
        {
            string[] header = document is { Rows.Count: > 0 } ? document.Rows[0] : [];
            int index = s_ColumnOf.TryGetValue(Loader, out var find) ? find(header, column) : Array.FindLastIndex(header, cell => cell.Trim() == column);
            if (index < 0 && isRequired)
                tables.Lacks(this, column);
            return index;
        }

        /// <summary>The rows past the two of headings, up to the one that an unclosed quote runs on from, which is no row of its own.</summary>
        private IEnumerable<(int Row, string[] Cells)> DataRows()
        {
            int end = document!.UnclosedQuote?.Row ?? document.Rows.Count;
            for (int row = 2; row < end; row++)
                yield return (row, document.Rows[row]);
        }

        /// <summary>A row of armour without its id is passed over before any other cell is read.</summary>
        private static bool IsSkipped(string[] cells, string[] header) =>
            EnemyTableColumn.Find(header, "ArmorId") is { Exists: true, Index: var id } && id < cells.Length && cells[id].Trim().Length == 0;
    }
}
