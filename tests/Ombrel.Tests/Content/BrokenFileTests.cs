namespace Ombrel.Tests;

/// <summary>
/// Files of a build as a player or a copy may leave them: each is either named at the start, with what is wrong, or shown within its
/// place. The rows of a table are checked in <see cref="ContentCheckTests"/>.
/// </summary>
public class BrokenFileTests
{
    private const string Main = "NotoSansSC-Bold-subset.ttf", Symbols = "NotoEmoji-Bold-subset.ttf";

    /// <summary>
    /// A font, how it is broken (cut to a length, a folder in its place, or another font copied over it), and what the start says of
    /// it, on the error stream and in the window.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFonts => new()
    {
        { Main, "1000000", "is cut short or damaged." },
        { Main, "10", "is cut short or damaged." },
        { Symbols, "4000", "is cut short or damaged." },
        { Main, "folder", "cannot be read: it is a folder, not a file." },
        { Main, Symbols, "lacks the letters 商店背包抽卡备战特权礼开始游戏金币阳光子弹领取0123456789 that the game shows: it is another font." },
        { Symbols, Main, "lacks the letters ✨ that the game shows: it is another font." },
    };

    /// <summary>
    /// A text that a table gives, 5000 characters long, and the screen that shows it: each is cut within its card or banner, rather
    /// than run over the next card or off the screen.
    /// </summary>
    public static TheoryData<string, string, string, string?> LongTexts => new()
    {
        { "ShopItems", "Name", "shop_plant_peashooter", "btn_Shop" },
        { "ShopItems", "Description", "shop_plant_sunflower", "btn_Shop" },
        { "GiftPackageConfig", "PackageName", "gift_02_weapon_starter", null },
        { "BlindBoxConfig", "BoxName", "plant_box_001", "btn_BlindBox" },
    };

    [Theory]
    [MemberData(nameof(BrokenFonts))]
    public void AStartNamesAFontThatIsCutShortOrIsAnother(string font, string breakage, string expected)
    {
        using var fonts = TemporaryFolder.CopyOf(Path.Combine(new ApplicationSettings().ResourceDirectory, "Fonts"));
        string file = fonts.PathOf(font);
        if (breakage == "folder")
        {
            File.Delete(file);
            Directory.CreateDirectory(file);
        }
        else if (int.TryParse(breakage, out int length))
        {
            using var stream = new FileStream(file, FileMode.Open);
            stream.SetLength(length);
        }
        else
        {
            File.Copy(fonts.PathOf(breakage), file, overwrite: true);
        }

        var failure = Assert.Throws<FatalException>(() => Fonts.Read(fonts.Path));
        Assert.Equal($"The font \"{file}\" {expected}", failure.Message);
        Assert.Equal(("字体文件无法读取", file), (failure.Notice?.Heading, failure.Notice?.Place));

        // The window that tells of it reads the other font still.
        Assert.Single(Fonts.ReadReadable(fonts.Path));
    }

    /// <summary>
    /// A link to a device that never ends is refused at its limit, a folder in a table's place is not taken for a table that is
    /// missing, and a table that another program holds open sharing nothing is named for that: each is said once, however often the
    /// game asks for the table, and the start says that the table cannot be read, and why where the reading could not say it.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "{0}: the file is larger than 8 MiB, far larger than any table, so the game leaves it unread", "")]
    [InlineData("folder", "The resource 'Data/Wave' cannot be read: it is a folder, not a file", "")]
    [InlineData("held", "The resource 'Data/Wave' cannot be read: " + SharedFile.HeldElsewhere, ": " + SharedFile.HeldElsewhere)]
    public void AStartRefusesATableThatCannotBeReadByItsNameAndReadsItOnce(string breakage, string told, string why)
    {
        using var resources = TemporaryFolder.WithResources();
        string file = resources.PathOf("Data/Wave.csv");
        if (breakage != "held") File.Delete(file);
        if (breakage == "folder") Directory.CreateDirectory(file);
        else if (breakage != "held") File.CreateSymbolicLink(file, breakage);
        using var holder = breakage == "held" ? new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None) : null;
        using var game = Playtest.InScene("Dev_Widgets", new PlaytestOptions { ResourceDirectory = resources.Path });

        Assert.Null(Resources.LoadText("Data/Wave"));
        Assert.Single(game.Watch.Lines, string.Format(told, file));
        Assert.Contains($"{file}: the table cannot be read, so no battle has an enemy, and each is won without one{why}", TableCheck.Run().Select(fault => fault.ToString()));
    }

    /// <summary>
    /// A spreadsheet holds the table that it shows open for writing, sharing reading alone: the game reads it, and lets the spreadsheet
    /// save over it or take it away while it reads. Only the first can be seen on this system, whose locks bar no writer.
    /// </summary>
    [Fact]
    public void ATableThatASpreadsheetHoldsOpenIsRead()
    {
        using var resources = TemporaryFolder.WithResources();
        string file = resources.PathOf("Data/Wave.csv");
        using var spreadsheet = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.Read);
        using var game = Playtest.InScene("Dev_Widgets", new PlaytestOptions { ResourceDirectory = resources.Path });

        Assert.Equal(File.ReadAllText(Path.Combine(new ApplicationSettings().ResourceDirectory, "Data/Wave.csv")), Resources.LoadText("Data/Wave"));
        Assert.DoesNotContain(TableCheck.Run(), fault => fault.ToString().StartsWith(file, StringComparison.Ordinal));
        Assert.True(SharedFile.Sharing.HasFlag(FileShare.Write | FileShare.Delete));
    }

    private const string NotPlayed = "no table is read from this file, so nothing in it is played: the game reads Wave from Wave.csv";
    private const string PassedOver = "the game reads Wave from Wave.csv and passes over this file, so nothing in it is played";

    /// <summary>
    /// A copy of the wave table in the tables' folder where a player's edit may have gone (a save dialog that hides extensions, a file
    /// manager's copy, an editor's backup, a spreadsheet's lock file, a folder of its own) and what the start says of it, once.
    /// </summary>
    [Theory]
    [InlineData("Wave.csv.csv", NotPlayed)]
    [InlineData("Wave - Copy.csv", NotPlayed)]
    [InlineData("Wave (2).csv", NotPlayed)]
    [InlineData("Old/Wave.csv", NotPlayed)]
    [InlineData("Wave.bak", PassedOver)]
    [InlineData("Wave.csv.bak", PassedOver)]
    [InlineData("Wave.csv.orig", PassedOver)]
    [InlineData("Wave.csv~", PassedOver)]
    [InlineData("Wave.old", PassedOver)]
    [InlineData("~$Wave.csv", NotPlayed)]
    [InlineData("Notes.txt", "no table is read from this file, whose name is that of none of the game's tables, so nothing in it is played")]
    public void AStartNamesAFileInTheTablesFolderThatNoTableIsReadFrom(string name, string told)
    {
        using var resources = TemporaryFolder.WithResources();
        string file = resources.PathOf($"Data/{name}");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.Copy(resources.PathOf("Data/Wave.csv"), file);
        using var game = Playtest.InScene("Dev_Widgets", new PlaytestOptions { ResourceDirectory = resources.Path });

        Assert.Single(game.Watch.Lines, $"{file}: {told}");
        game.App.MakeCurrent();
        Assert.Equal([$"{file}: {told}"], TableCheck.Run().Select(fault => fault.ToString()));
    }

    [Theory]
    [MemberData(nameof(LongTexts))]
    public void ATextThatATableMakesLongStaysWithinItsPlace(string table, string column, string row, string? screen)
    {
        using var resources = TemporaryFolder.WithResources();
        string text = string.Concat(Enumerable.Repeat("豌豆射手", 1250));
        Lengthen(resources.PathOf($"Data/{table}.csv"), column, row, text);
        using var game = Playtest.AtMainMenu(new PlaytestOptions { ResourceDirectory = resources.Path });
        if (screen is not null)
            game.Click(screen).Wait(1f);

        Label[] shown = [.. SceneObject.FindComponents<Label>().Where(label => label.PlainText == text)];
        Assert.NotEmpty(shown);
        Assert.All(shown, label => Assert.False(label.Overflows));
        Assert.All(shown, label => Assert.InRange(label.UiRect.ScreenRect.Width, 1, Screen.Size.X * 0.6f));
        Assert.Empty(ScreenReader.ClippedTexts());
    }

    /// <summary>Puts the text in the cell of a column in the row of an id. Every column that it is given lies before any quoted cell.</summary>
    private static void Lengthen(string file, string column, string id, string text)
    {
        string[] lines = File.ReadAllLines(file);
        int at = Array.IndexOf(lines[0].Split(','), column);
        int line = Array.FindIndex(lines, line => line.StartsWith(id + ",", StringComparison.Ordinal));
        string[] cells = lines[line].Split(',');
        cells[at] = text;
        lines[line] = string.Join(',', cells);
        File.WriteAllLines(file, lines);
    }
}
