using System.Text;
using System.Text.RegularExpressions;

namespace Ombrel.Tests;

/// <summary>A loader and the start's check read a table once, by the columns that the loader declares.</summary>
public class TableReadingTests
{
    /// <summary>
    /// The wave loader's count below 0 is none to the game, and the start says so, though no list of the check names the column: the
    /// loader's own reading found it. A loader that asks for a column that it has not declared fails at once, so that the check cannot
    /// lose sight of what the loader reads.
    /// </summary>
    [Fact]
    public void WhatALoaderReadsOutOfItsRangeIsReportedByThatReading()
    {
        using var resources = TemporaryFolder.WithResources();
        string file = resources.PathOf("Data/Wave.csv");
        string[] lines = File.ReadAllLines(file);
        lines[4] = "Level_001,1,zombieNormal_Lv1,-5,5,Start_1,30";
        File.WriteAllLines(file, lines);
        using var app = TestApp.InScene(settings: new ApplicationSettings { ResourceDirectory = resources.Path });

        Assert.Equal(1, new WaveTableLoaderUtility().GetWaveConfigsByLevel(LevelIds.Of(1)).First(row => row.waveIndex == 1).enemyCount);
        Assert.Equal([$"{file}:5:4: Level_001's EnemyCount \"-5\" is below 0, so the game takes its default, 1"], TableCheck.Run().Select(fault => fault.ToString()));
        TableRow row = WaveTableLoaderUtility.Layout.Read(string.Join('\n', lines)).Rows.First();
        Assert.Throws<ArgumentException>(() => row.Whole("EnemyTotal"));
    }

    /// <summary>A box whose price is below 0 costs its default, so that a draw never pays the player; one whose entries weigh nothing is reported.</summary>
    [Fact]
    public void ABoxOfANegativePriceCostsItsDefaultAndOneOfNoWeightIsReported()
    {
        using var resources = TemporaryFolder.WithResources();
        string boxes = resources.PathOf("Data/BlindBoxConfig.csv"), items = resources.PathOf("Data/BlindBoxItems.csv");
        File.WriteAllText(boxes, File.ReadAllText(boxes).Replace("plant_box_icon,100,900,", "plant_box_icon,-100,-900,"));
        File.WriteAllText(items, Regex.Replace(File.ReadAllText(items), @"(,plant_box_001,\w+,\w+,)\d+,", "${1}0,"));
        using var app = TestApp.InScene(settings: new ApplicationSettings { ResourceDirectory = resources.Path });

        Assert.Equal(
        [
            $"{boxes}:3:7: plant_box_001's SinglePrice \"-100\" is below 0, so the game takes its default, 100",
            $"{boxes}:3:8: plant_box_001's TenDrawPrice \"-900\" is below 0, so the game takes its default, 900",
            $"{items}:3:5: plant_peashooter's Weight \"0\" is that of every entry of plant_box_001, so each draw of the box gives this one",
        ], TableCheck.Run().Select(fault => fault.ToString()));

        Stock.Coins = 900;
        Assert.True(Game.System<BlindBoxSystem>().DrawSingle("plant_box_001").isSuccess);
        Assert.Equal(800, Stock.Coins);
    }

    /// <summary>
    /// Every table whose name begins as the armour table's is read with it, as a copy that a file manager makes: it is checked as the
    /// first, and a row of an armour that the first table has too is named, since play finds the first table's row.
    /// </summary>
    [Fact]
    public void AnArmourTableBesideTheFirstIsCheckedAsItAndARowThatBothHaveIsNamed()
    {
        using var resources = TemporaryFolder.WithResources();
        string copy = resources.PathOf("Data/Enemy_Armor - Copy.csv");
        string[] lines = File.ReadAllLines(resources.PathOf("Data/Enemy_Armor.csv"));
        File.WriteAllLines(copy, [lines[0], lines[1], "roadblock,1,999,,Visuals/Walker/Body/Chest/Barrier,true", "knight,1,50,Effects/NoSuchPieces,,true"]);
        using var app = TestApp.InScene(settings: new ApplicationSettings { ResourceDirectory = resources.Path });

        Assert.Equal(
        [
            $"{copy}:4:4: knight's BreakPrefab \"Effects/NoSuchPieces\" names no model or picture",
            $"{copy}:3:1: ArmorId and ArmorLevel \"roadblock,1\" are those of line 3 of Enemy_Armor.csv too, so the game finds only that row by them",
        ], TableCheck.Run().Select(fault => fault.ToString()));
        Assert.Equal(120, new EnemyArmorTableLoaderUtility().GetArmorConfig("roadblock", 1)!.durability);
    }

    /// <summary>A loader logs in its own words each row that it passes over and each number that it cannot read, with what it takes.</summary>
    [Theory]
    [InlineData("LevelConfig", 4, "Level_001,门前草坪", "[LevelTableLoaderUtility] 跳过字段不全的行，字段数: 2, 需要: 12")]
    [InlineData("GiftPackageConfig", 3, "gift_01_newbie,新手礼包", "[GiftPackageTableLoaderUtility] 跳过字段不全的行 2，字段数: 2, 需要: 17")]
    [InlineData(
        "GiftPackageConfig", 3, "gift_01_newbie,新手礼包,欢迎,x0,1,true,true,0,,,,false,plant_sunflower:1,UI/Gift/新手礼包,UI/Gift/新手礼包-展开,,0",
        "[GiftPackageTableLoaderUtility] 无法解析整数: x0，使用默认值: 3")]
    [InlineData("PlantUpgrade", 4, "", "[PlantUpgradeTableLoaderUtility] 跳过第4行空行")]
    [InlineData("PlantUpgrade", 4, "plant_peashooter", "[PlantUpgradeTableLoaderUtility] 第4行列数不足: 1, 内容: plant_peashooter")]
    [InlineData("PlantUpgrade", 4, "plant_peashooter,2,160,50,1,33x5,0,1,23,46,0.1,,7.2", "[PlantUpgradeTableLoaderUtility] 无法解析整数: '33x5', 使用默认值: 100")]
    [InlineData("PlantUpgrade", 4, "plant_peashooter,2,160,50,1,335,0,fast,23,46,0.1,,7.2", "[PlantUpgradeTableLoaderUtility] 无法解析浮点数: 'fast', 使用默认值: 1")]
    public void ALoaderLogsWhatItPassesOverInItsOwnWords(string table, int line, string text, string expected)
    {
        using var resources = TemporaryFolder.WithResources();
        resources.ReplaceLine(table, line, text);
        using var app = new TestApp(settings: new ApplicationSettings { ResourceDirectory = resources.Path });
        var logged = new List<string>();
        app.App.LineLogged += (_, said) => logged.Add(said);

        _ = new LevelTableLoaderUtility().LoadLevelConfigs();
        _ = new GiftPackageTableLoaderUtility().LoadPackageConfigs();
        _ = PlantUpgradeTableLoaderUtility.LoadAll();

        Assert.Contains(logged, said => said.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// A table saved again by a spreadsheet, with line ends of two characters, a byte-order mark, a row of empty cells and blank lines at
    /// its end, gives the game what it gave before, and the start says nothing of it.
    /// </summary>
    [Fact]
    public void TablesSavedByASpreadsheetReadAsBefore()
    {
        string before;
        using (var app = TestApp.InScene())
            before = TableRecords.Written();

        using var resources = TemporaryFolder.WithResources();
        foreach (string file in Directory.EnumerateFiles(resources.PathOf("Data"), "*.csv"))
        {
            string[] lines = File.ReadAllLines(file);
            string empty = new(',', lines[0].Split(',').Length - 1);
            File.WriteAllText(file, "\uFEFF" + string.Join("\r\n", [.. lines, empty, "", ""]));
        }
        using var edited = TestApp.InScene(settings: new ApplicationSettings { ResourceDirectory = resources.Path });

        Assert.Empty(TableCheck.Run());
        Assert.Equal(before, TableRecords.Written());
    }

    /// <summary>
    /// A table saved in another way than the shipped one, as an editor or a spreadsheet saves it, gives the game what the shipped table
    /// gives: line ends of a carriage return alone or of every kind, the Chinese code page (in which the waves hold Chinese in their
    /// notes line alone) or UTF-16, a first line that names the comma as the separator (which the start names, once a table), every
    /// cell in quotes, or an old copy of the table beside it under another extension (which the start names, once a file, since nothing
    /// in it is played). Bytes that say another encoding than their own are read in their own, and named once a file: UTF-16 of either
    /// order without its mark, the Chinese code page after a mark that says UTF-8 (in each table that holds more than ASCII), and
    /// UTF-16 cut within its last character, at the last line.
    /// </summary>
    [Theory]
    [InlineData("cr")]
    [InlineData("mixed")]
    [InlineData("gb18030")]
    [InlineData("utf-16")]
    [InlineData("utf-16-unmarked")]
    [InlineData("utf-16BE-unmarked")]
    [InlineData("utf-16-cut")]
    [InlineData("utf-8-marked-gb18030")]
    [InlineData("sep")]
    [InlineData("quoted")]
    [InlineData("backups")]
    public void TablesSavedInOtherWaysReadAsTheShippedOnes(string way)
    {
        string before;
        using (var app = TestApp.InScene())
            before = TableRecords.Written();

        using var resources = TemporaryFolder.WithResources();
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        string[] files = [.. Directory.EnumerateFiles(resources.PathOf("Data"), "*.csv")];
        foreach (string file in files)
        {
            string[] lines = File.ReadAllLines(file);
            string Joined(string end) => string.Join(end, lines) + end;
            string text = way switch
            {
                "cr" => Joined("\r"),
                "mixed" => string.Concat(lines.Select((line, at) => line + (at % 3) switch { 0 => "\r\n", 1 => "\r", _ => "\n" })),
                "sep" => "sep=,\r\n" + Joined("\r\n"),
                "quoted" => string.Concat(CsvDocument.Parse(Joined("\n")).Rows.Select(row => string.Join(',', row.Select(cell => $"\"{cell.Replace("\"", "\"\"")}\"")) + "\r\n")),
                _ => Joined("\n"),
            };
            byte[] bytes = way switch
            {
                "gb18030" => Encoding.GetEncoding(54936).GetBytes(text),
                "utf-16" => [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes(text)],
                "utf-16-unmarked" => Encoding.Unicode.GetBytes(text),
                "utf-16BE-unmarked" => Encoding.BigEndianUnicode.GetBytes(text),
                "utf-16-cut" => [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes(text)[..^1]],
                "utf-8-marked-gb18030" => [.. Encoding.UTF8.Preamble, .. Encoding.GetEncoding(54936).GetBytes(text)],
                _ => Encoding.UTF8.GetBytes(text),
            };
            File.WriteAllBytes(file, bytes);
            if (way == "backups")
            {
                // An old table of the header alone, an editor's copy, and a file that names nothing.
                File.WriteAllText(Path.ChangeExtension(file, ".bak"), lines[0] + "\n");
                File.WriteAllText(file + "~", lines[0] + "\n");
                File.WriteAllText(Path.ChangeExtension(file, null), "");
            }
        }
        using var edited = TestApp.InScene(settings: new ApplicationSettings { ResourceDirectory = resources.Path });

        string sep = "1: the first line \"sep=,\" names the separator, as one spreadsheet writes it: the game passes over it and reads the header on line 2";
        IEnumerable<string> said = way switch
        {
            "sep" => files.Select(file => $"{file}:{sep}"),
            "backups" => files.SelectMany(file => new[] { Path.ChangeExtension(file, ".bak"), file + "~", Path.ChangeExtension(file, null) }.Select(backup =>
                $"{backup}: the game reads {Path.GetFileNameWithoutExtension(file)} from {Path.GetFileName(file)} and passes over this file, so nothing in it is played")),
            "utf-16-unmarked" or "utf-16BE-unmarked" => files.Select(file =>
                $"{file}: the file is in {(way == "utf-16-unmarked" ? "UTF-16" : "UTF-16 big-endian")} without the byte-order mark that says so, and the game reads it in that: " +
                "save it as UTF-8, or as UTF-16 with its mark"),
            "utf-16-cut" => files.Select(file => $"{file}:{File.ReadAllLines(file).Length}: the file ends within a character, which the game leaves out: the file may have been cut short"),
            "utf-8-marked-gb18030" => files.Where(file => File.ReadAllText(file, Encoding.GetEncoding(54936)).Any(letter => letter > '\u007F')).Select(file =>
                $"{file}: the byte-order mark says UTF-8, but the text after it is in the Chinese code page GB18030, and the game reads it in that: " +
                "save the file as UTF-8 again, or in GB18030 without the mark"),
            _ => [],
        };
        Assert.Equal(said.Order(), TableCheck.Run().Select(fault => fault.ToString()).Order());
        Assert.Equal(before, TableRecords.Written());
    }

    /// <summary>
    /// A table saved with another separator than the comma, as a spreadsheet of a region whose list separator is the semicolon saves
    /// it, with quotes where a cell holds the separator, is said in one line at its header that names the separator and how to save the
    /// table, in place of a line for each column and row: whether or not the table's columns are read by name, and whether a first line
    /// names the separator. The loader reads it at its commas, and does what the line says: it stops, in the game's own words for the
    /// separator, or gives no row. A header alone saved so, over rows of commas, is one such line that names the header; rows alone saved
    /// so, under a header of commas, are one line at the first of them, with what the game does with them. A comma table with the
    /// separator in a cell of every row is read as meant, and said nothing of.
    /// </summary>
    [Theory]
    [InlineData("LevelConfig", ";", "whole", "so the game reads none of its rows, and no level can be started")]
    [InlineData("LevelConfig", "\t", "sep= line", "so the game reads none of its rows, and no level can be started")]
    [InlineData("Wave", ";", "whole", "so no battle has an enemy, and each is won without one")]
    [InlineData("VipTable", "\t", "whole", "so the game has no VIP level")]
    [InlineData("GiftPackageConfig", "|", "whole", "so the game takes its packages from Config/GiftPackageConfig.json")]
    [InlineData("Enemy", ";", "whole", "so the game cannot read the table and stops")]
    [InlineData("LevelConfig", ";", "header", "so the game reads none of its rows, and no level can be started")]
    [InlineData("Wave", "\t", "header", "so no battle has an enemy, and each is won without one")]
    [InlineData("Enemy", "|", "header", "so the game cannot read the table and stops")]
    [InlineData("LevelConfig", ";", "rows", "so the game leaves them out")]
    [InlineData("VipTable", "\t", "rows", "so the game leaves them out")]
    [InlineData("Enemy_Armor", "|", "rows", "so the game leaves them out")]
    [InlineData("LevelConfig", ";", "in cells", null)]
    [InlineData("GiftPackageConfig", ";", "in cells", null)]
    public void ATableSavedWithAnotherSeparatorIsSaidInOneLineThatNamesIt(string table, string separator, string saved, string? outcome)
    {
        int shipped;
        using (TestApp.InScene())
            shipped = TableRecords.Count(table);
        using var resources = TemporaryFolder.WithResources();
        string file = resources.PathOf($"Data/{table}.csv");
        IReadOnlyList<string[]> rows = CsvDocument.Parse(File.ReadAllText(file)).Rows;
        string Cell(string cell) => cell.Contains(separator) || cell.Contains('"') || cell.Contains('\n') ? $"\"{cell.Replace("\"", "\"\"")}\"" : cell;
        string Line(string[] cells, int row) => saved switch
        {
            "in cells" => string.Join(',', cells.Select((cell, at) => Quoted(row >= 2 && at == 2 ? $"{cell}{separator}{cell}" : cell))),
            "header" when row > 0 => string.Join(',', cells.Select(Quoted)),
            "rows" when row < 2 => string.Join(',', cells.Select(Quoted)),
            _ => string.Join(separator, cells.Select(Cell)),
        };
        bool isNamed = saved == "sep= line";
        File.WriteAllText(file, (isNamed ? $"sep={separator}\r\n" : "") + string.Join("\r\n", rows.Select(Line)) + "\r\n");
        using var app = TestApp.InScene(settings: new ApplicationSettings { ResourceDirectory = resources.Path });

        string[] said = [.. TableCheck.Run().Select(fault => fault.ToString())];
        if (outcome is null)
        {
            Assert.Empty(said);
            Assert.Equal(shipped, TableRecords.Count(table));
            return;
        }
        string named = separator == "\t" ? "tabs" : $"\"{separator}\"";
        string where = saved == "rows" ? $"{file}:3: the cells of this row and of {rows.Count - 3} more"
            : $"{file}:{(isNamed ? 2 : 1)}: the {(saved == "header" ? "header's " : "")}cells";
        Assert.Equal([$"{where} are separated by {named}, where the game separates them at commas only, {outcome}: " +
            "save the table again with the comma as its separator, which a spreadsheet takes from its export options or from the system's list separator"], said);
        if (outcome.EndsWith("stops", StringComparison.Ordinal))
            Assert.Contains($"单元格之间用的是{(separator == ";" ? "分号“;”" : $"“{separator}”")}，游戏只认逗号", Assert.Throws<FatalException>(() => TableRecords.Count(table)).Message);
        else
            Assert.Equal(0, TableRecords.Count(table));
    }

    public static TheoryData<string, string> DeclaredColumns()
    {
        var columns = new TheoryData<string, string>();
        foreach (TableLayout layout in TableCheck.Layouts)
        {
            foreach (TableColumn column in layout.Columns)
                columns.Add(layout.Name, column.Name);
        }
        return columns;
    }

    /// <summary>
    /// Each column that a loader declares, its heading spoilt in a copy of the shipped header by a character that cannot be seen, is named
    /// by the start with what play then does and with the heading that was meant for it, shown as it is; and the loader does that: the game
    /// stops, or the loader reads none of the table's rows, or every row as before, or every row as though each of its cells held what the
    /// line says that it takes. A column that a header may leave out is not named, and a table read by the place of each column reads as
    /// before and names the heading at that place.
    /// </summary>
    [Theory]
    [MemberData(nameof(DeclaredColumns))]
    public void AHeaderThatLacksADeclaredColumnIsNamedWithWhatTheLoaderThenDoes(string table, string name)
    {
        TableLayout layout = TableCheck.Layouts.First(layout => layout.Name == table);
        TableColumn column = layout.Columns[layout.IndexOf(name)];
        int shipped;
        string written;
        using (TestApp.InScene())
            (shipped, written) = (TableRecords.Count(table), TableRecords.Written());

        using var resources = TemporaryFolder.WithResources();
        string file = resources.PathOf($"Data/{table}.csv");
        string[] lines = File.ReadAllLines(file);
        string text = string.Join('\n', lines);
        string[] header = lines[0].Split(',');
        int cell = Array.FindIndex(header, heading => column.IsNamedBy(heading, StringComparison.Ordinal));
        if (cell < 0)
        {
            Assert.Equal(Missing.Optional, column.IfMissing);
            return;
        }
        header[cell] += "\u200B";
        lines[0] = string.Join(',', header);
        File.WriteAllLines(file, lines);
        var settings = new ApplicationSettings { ResourceDirectory = resources.Path };
        Missing outcome = layout.Header == HeaderRule.Positional ? Missing.AtPlace : column.IfMissing;
        string spoilt = "";
        using (TestApp.InScene(settings: settings))
        {
            string[] said = [.. TableCheck.Run().Select(fault => fault.ToString())];
            string heading = $"\"{header[cell].TrimEnd('\u200B')}\\u200B\"";
            if (layout.Header == HeaderRule.Positional)
                Assert.Contains($"{file}:1:{cell + 1}: the header has {heading} where the game reads {name}, since it reads each column of this table by its place", said);
            else if (column.IfMissing == Missing.Optional)
                Assert.Empty(said);
            else
                Assert.Contains($"{file}:1: has no column {name}, {column.MissingOutcome}: the header's {heading} in cell {cell + 1} names no column, and may be meant for it", said);

            if (outcome == Missing.Stops)
            {
                Assert.Throws<FatalException>(() => TableRecords.Count(table));
            }
            else
            {
                Assert.Equal(outcome == Missing.RowsLeftOut ? 0 : shipped, TableRecords.Count(table));
                spoilt = TableRecords.Written();
            }
        }

        // What the line says of the rows is what the loader gives them: as before for a column that may be left out or is read by its
        // place, and for one that every row then takes a value of, what the rows give when each of their cells holds that value, read
        // afresh by another run. An enemy's armour columns are only logged: play gives an enemy the armour that its id names.
        bool isLogged = table == "Enemy" && name is "ArmorId" or "ArmorLevel";
        if (outcome == Missing.AtPlace || (outcome == Missing.Optional && !isLogged))
            Assert.Equal(written, spoilt);
        if (outcome is Missing.Defaults or Missing.Optional)
        {
            File.WriteAllText(file, WithColumnTaken(layout, text, column));
            using (TestApp.InScene(settings: settings))
                Assert.Equal(TableRecords.Written().Replace($"\"{None}\"", "null", StringComparison.Ordinal), spoilt);
        }
    }

    /// <summary>
    /// A column cut out of a table, cells and all, as a spreadsheet deletes it, is said once, at the header, with what every row then
    /// takes; and every row takes that: the loaders give what they give for the table with the column's cells emptied.
    /// </summary>
    [Theory]
    [InlineData("PlantUpgrade", "AttackRange", "has no column AttackRange, so every row's AttackRange is 0")]
    [InlineData("Enemy", "MoveSpeed", "has no column MoveSpeed, so every row's MoveSpeed is 3")]
    public void AColumnCutOutCellsAndAllIsSaidOnceAtTheHeader(string table, string column, string expected)
    {
        using var resources = TemporaryFolder.WithResources();
        string file = resources.PathOf($"Data/{table}.csv");
        string text = File.ReadAllText(file);
        int cell = Array.IndexOf(CsvDocument.Parse(text).Rows[0], column);
        string emptied;
        File.WriteAllText(file, WithColumnEmptied(text, cell));
        using (TestApp.InScene(settings: new ApplicationSettings { ResourceDirectory = resources.Path }))
            emptied = TableRecords.Written();

        File.WriteAllText(file, WithColumnEmptied(text, cell, isCut: true));
        using var app = TestApp.InScene(settings: new ApplicationSettings { ResourceDirectory = resources.Path });
        Assert.Equal([$"{file}:1: {expected}"], TableCheck.Run().Select(fault => fault.ToString()));
        Assert.Equal(emptied, TableRecords.Written());
    }

    public static TheoryData<string, string> KeyColumns()
    {
        var columns = new TheoryData<string, string>();
        foreach (TableLayout layout in TableCheck.Layouts)
        {
            foreach (TableColumn column in layout.Columns.Where(column => !column.IsNumber && (column.IsNeeded || layout.Key.Contains(column.Name))))
                columns.Add(layout.Name, column.Name);
        }
        return columns;
    }

    /// <summary>
    /// Each text cell by which a table's rows are found, or that a row cannot do without, emptied in the first row, is named by the start
    /// at that cell, with what the game does: it leaves the row out, or keeps it where nothing can name it. And the loader does that.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeyColumns))]
    public void ARowWhoseKeyIsEmptyIsNamedAndReadAsItsLineSays(string table, string name)
    {
        int shipped;
        using (TestApp.InScene())
            shipped = TableRecords.Count(table);
        using var resources = TemporaryFolder.WithResources();
        string file = resources.PathOf($"Data/{table}.csv");
        TableReading reading = TableCheck.Layouts.First(layout => layout.Name == table).Read(File.ReadAllText(file));
        int cell = reading.IndexOf(name);
        string[][] rows = [.. reading.Document.Rows.Select(cells => cells.ToArray())];
        rows[2][cell] = "";
        File.WriteAllText(file, string.Concat(rows.Select(cells => string.Join(',', cells.Select(Quoted)) + "\n")));
        using var app = TestApp.InScene(settings: new ApplicationSettings { ResourceDirectory = resources.Path });

        string subject = cell == 0 ? "the row" : rows[2][0];
        string said = Assert.Single(TableCheck.Run().Select(fault => fault.ToString()), line => line.StartsWith($"{file}:3:{cell + 1}: ", StringComparison.Ordinal));
        Assert.Matches($"^{Regex.Escape($"{file}:3:{cell + 1}: {subject}'s {name} is empty, ")}(so the game leaves it out|which the game keeps, though nothing can name the row)", said);
        Assert.Equal(said.Contains("leaves it out", StringComparison.Ordinal) ? shipped - 1 : shipped, TableRecords.Count(table));
    }

    /// <summary>Each cell of the wave and enemy tables, cleared or named wrongly, or each number 0, in the played level's one row or its enemy's.</summary>
    public static TheoryData<string, string, string, string> BattleCells()
    {
        var cells = new TheoryData<string, string, string, string>();
        foreach (TableLayout layout in new[] { WaveTableLoaderUtility.Layout, EnemyTableLoaderUtility.Layout })
        {
            string[] levels = layout == WaveTableLoaderUtility.Layout ? [LevelIds.First, LevelIds.Tutorial] : [LevelIds.First];
            foreach ((TableColumn column, string level) in layout.Columns.SelectMany(column => levels.Select(level => (column, level))))
            {
                foreach (string value in column.IsNumber ? (string[])["0"] : ["", "nobody"])
                    cells.Add(level, layout.Name, column.Name, value);
            }
        }
        return cells;
    }

    /// <summary>
    /// A cell of the wave or enemy table that leaves a battle without its enemy, or with one that cannot walk, is named at the start, and
    /// the battle does what the start's lines say: a battle that they say has no enemy is won at the first press without one, an enemy
    /// that they say never reaches the base stands where it is placed, and any other walks its way until it is killed. So no such cell
    /// is silent, and no line says what the battle does not do.
    /// </summary>
    [Theory]
    [MemberData(nameof(BattleCells))]
    public void ACellThatLeavesABattleWithoutAWalkingEnemyIsNamedAndTheBattleDoesWhatItsLineSays(string level, string table, string name, string value)
    {
        string folder = "";
        using var battle = new SmallCampaign([$"1,{SmallCampaign.Zombie},1,1,Start_1,60"], level: level, tables: resources =>
        {
            folder = resources.Path;
            string file = resources.PathOf($"Data/{table}.csv");
            string[] lines = File.ReadAllLines(file);
            int row = Array.FindIndex(lines, line => line.StartsWith($"{(table == "Wave" ? level : SmallCampaign.Zombie)},", StringComparison.Ordinal));
            string[] cells = lines[row].Split(',');
            cells[TableCheck.Layouts.First(layout => layout.Name == table).Read(string.Join('\n', lines)).IndexOf(name)] = value;
            lines[row] = string.Join(',', cells);
            File.WriteAllLines(file, lines);
        });
        string[] said = [.. battle.Play.Watch.Lines.Where(line => line.StartsWith(folder, StringComparison.Ordinal))];
        battle.Play.Click("StartGameButton").Step();

        if (said.Any(line => line.EndsWith("won without one", StringComparison.Ordinal)))
        {
            Assert.Empty(battle.Spawns);
            Assert.Equal((true, 0), (Assert.Single(battle.Settlements).IsVictory, battle.Settlements[0].KillCount));
            return;
        }
        Agent enemy = Assert.Single(SmallCampaign.Enemies);
        Vector3 placed = enemy.Transform.Position;
        battle.Play.Wait(2f);
        Assert.Equal(said.Any(line => line.Contains("never reaches the base", StringComparison.Ordinal)), Vector3.Distance(placed, enemy.Transform.Position) < 0.1f);
        Assert.Empty(battle.Settlements);
        battle.KillAll();
        Assert.Equal((true, 1), (Assert.Single(battle.Settlements).IsVictory, battle.Settlements[0].KillCount));
    }

    /// <summary>
    /// A table with every cell of a column emptied below the notes line, or the column cut out of every line, each cell quoted as the
    /// reader reads it.
    /// </summary>
    private static string WithColumnEmptied(string text, int cell, bool isCut = false)
    {
        IReadOnlyList<string[]> rows = CsvDocument.Parse(text).Rows;
        IEnumerable<string> Cells(string[] cells, int row) =>
            cells.Select((value, at) => (Value: value, At: at)).Where(each => !isCut || each.At != cell).Select(each => row >= 2 && each.At == cell ? "" : Quoted(each.Value));
        return string.Join('\n', rows.Select((cells, row) => string.Join(',', Cells(cells, row)))) + "\n";
    }

    /// <summary>A cell's text as a spreadsheet writes it, in quotes where it holds a comma, a quote or a line break.</summary>
    private static string Quoted(string value) => value.Contains(',') || value.Contains('"') || value.Contains('\n') ? $"\"{value.Replace("\"", "\"\"")}\"" : value;

    /// <summary>Stands in a cell for no text at all, as a text column gives when the header lacks it and its default is none.</summary>
    private const string None = "\u2400";

    /// <summary>
    /// A table whose every cell of a column below the notes line holds what the column gives when the header lacks it: its default, the
    /// cell of the column that gives its default, or <see cref="None"/>. Each cell is quoted as the reader reads it.
    /// </summary>
    private static string WithColumnTaken(TableLayout layout, string text, TableColumn column)
    {
        TableReading reading = layout.Read(text);
        int at = reading.IndexOf(column.Name);
        string Taken(string[] cells) => column switch
        {
            { DefaultFrom: { } other } => cells[reading.IndexOf(other)],
            { Kind: CellKind.Truth, Default: { } truth } => truth != 0 ? column.Yes[0] : column.No[0],
            { IsNumber: true, Default: { } number } => number.ToString(System.Globalization.CultureInfo.InvariantCulture),
            { IsNumber: true } => "",
            _ => column.TextDefault ?? None,
        };
        return string.Join('\n', reading.Document.Rows.Select((cells, row) => string.Join(',', cells.Select((value, cell) => Quoted(row >= 2 && cell == at ? Taken(cells) : value))))) + "\n";
    }
}
