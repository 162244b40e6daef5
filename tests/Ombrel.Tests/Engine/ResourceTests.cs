using System.Text;

namespace Ombrel.Tests;

public sealed class ResourceTests : IDisposable
{
    private readonly TemporaryFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void PathsIgnoreCaseFoldersListInOrderAndNothingLeadsOutOfTheRoot()
    {
        string root = m_Folder.PathOf("Resources");
        Write("Resources/Data/Plants.csv", "pea,1");
        Write("Resources/Data/More/Waves.csv", "w,2");
        Write("Resources/Config/Game.json", "{}");
        Write("secret.txt", "not yours");
        var content = new ContentCatalog();
        content.Template("Prefabs/Towers/Pea", root => root.Add<Marker>());
        content.Template("Prefabs/Towers/Nut", _ => { });
        content.Template("Prefabs/Enemies/Zombie", _ => { });

        using var app = new TestApp(content, new ApplicationSettings { ResourceDirectory = root });

        Assert.Equal("pea,1", Resources.LoadText("data/PLANTS"));
        Assert.Equal(["Data/More/Waves", "Data/Plants"], Resources.ListTexts("data"));
        Assert.Same(Resources.Load<SceneObject>("Prefabs/Towers/Pea"), Resources.Load<SceneObject>("prefabs/towers/pea"));
        Assert.NotNull(Resources.Load<Marker>("Prefabs/Towers/Pea"));
        Assert.Equal(["Nut", "Pea"], Resources.LoadAll<SceneObject>("prefabs/towers/").Select(tower => tower.Name));
        Assert.All(["../secret", "Data/../../secret", "/" + m_Folder.PathOf("secret"), "Data/Plants.csv"], path => Assert.Null(Resources.LoadText(path)));
    }

    /// <summary>
    /// Files that an editor or a file manager leaves beside a table, and which of them a path reads: its own extension first, in small
    /// letters first, and never a file of another extension in its place, even when the table itself is gone. A backup that keeps the
    /// table's extension before its own is one of the table's files.
    /// </summary>
    [Theory]
    [InlineData("Wave.csv Wave.bak", "Wave.csv", "Wave.bak")]
    [InlineData("Wave.csv Wave.csv~ Wave.orig Wave", "Wave.csv", "Wave Wave.csv~ Wave.orig")]
    [InlineData("Wave.csv Wave.csv.bak Wave.csv.orig Wave.old", "Wave.csv", "Wave.csv.bak Wave.csv.orig Wave.old")]
    [InlineData("Wave.CSV", "Wave.CSV", "")]
    [InlineData("Wave.csv Wave.CSV", "Wave.csv", "Wave.CSV")]
    [InlineData("Wave.json Wave.csv", "Wave.csv", "Wave.json")]
    [InlineData("Wave.bak Wave.orig", null, "")]
    public void AResourceIsItsOwnFileAndNeverAnotherOfItsNameBesideIt(string files, string? read, string passedOver)
    {
        foreach (string name in files.Split(' '))
            Write($"Resources/Data/{name}", name);
        Write("Resources/Data/Enemy_Old.bak", "ArmorId");
        using var app = new TestApp(settings: new ApplicationSettings { ResourceDirectory = m_Folder.PathOf("Resources") });
        var logged = new List<string>();
        app.App.LineLogged += (_, line) => logged.Add(line);

        Assert.Equal(read, Resources.LoadText("Data/Wave"));
        Assert.Equal(read is null ? [] : ["Data/Wave"], Resources.ListTexts("Data"));
        Assert.Equal(
            passedOver.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name =>
                $"{m_Folder.PathOf($"Resources/Data/{name}")}: another file of the resource 'Data/Wave', which the game passes over: it reads {read}"),
            logged);
    }

    /// <summary>
    /// The shop table as a spreadsheet saves it: in a Chinese locale with characters beyond the simplified set in everyday use among
    /// its own (a rare name's, a traditional one, the round zero), which read as they were written; and in a Western one, its Chinese
    /// turned into question marks, with an accented name.
    /// </summary>
    public static TheoryData<string, string, string?> SpreadsheetSaves
    {
        get
        {
            string shop = File.ReadAllText(Path.Combine(new ApplicationSettings().ResourceDirectory, "Data/ShopItems.csv"));
            const string Chinese = "{0}: the file is no UTF-8 but reads whole in the Chinese code page GB18030, so the game reads it in that";
            string western = string.Concat(shop.Select(letter => letter > '\u007F' ? '?' : letter)).Replace("shop_plant_sunflower,???", "shop_plant_sunflower,Crème Brûlée");
            return new()
            {
                { "gb18030", shop, Chinese },
                { "gb18030", shop.Replace("稳稳吐出豆子的可靠射手", "堃喆昇經〇稳稳吐出豆子的可靠射手"), Chinese },
                { "windows-1252", western, "{0}:4: " + NeitherChinese },
            };
        }
    }

    /// <summary>
    /// A text is read in the encoding that its bytes show: UTF-8 when they are that, with a byte-order mark or without, another Unicode
    /// form by its mark, UTF-16 by the byte 0 beside each ASCII letter, and the Chinese code page in which a spreadsheet saves when the
    /// bytes read only in that, and as Chinese, also when only the notes line is Chinese. What its mark or its lack of one says wrongly
    /// is named at the file, and UTF-16 cut within its last character at the last line. Bytes that read in neither, or that read there
    /// as no Chinese text does, as a Western code page writes accented letters, are named by the first line that holds them, and shown
    /// as characters that cannot be read.
    /// </summary>
    [Theory]
    [InlineData("utf-8", "名字,数值\n豌豆,1\n", null)]
    [InlineData("utf-8-bom", "名字,数值\r\n豌豆,1\r\n", null)]
    [InlineData("utf-16", "名字,数值\n豌豆,1\n", null)]
    [InlineData("utf-16BE", "名字,数值\n豌豆,1\n", null)]
    [InlineData("gb18030", "名字,数值\r\n豌豆射手,1\r\n", "{0}: the file is no UTF-8 but reads whole in the Chinese code page GB18030, so the game reads it in that")]
    [InlineData("gb18030", "Name,Value\npea,1\n", null)]
    [InlineData("broken", "Name,Value\rpea,1\r\nnut,\u00FF\n", "{0}:3: " + NeitherChinese)]
    [InlineData("windows-1252", "Name,Value\npea,1\nCrème Brûlée,?\n", "{0}:3: " + NeitherChinese)]
    [InlineData("broken-bom", "Name,Value\npea,\u00FF\n", "{0}:2: " + NeitherChinese)]
    [InlineData("windows-1252", "Name,Value\npea,1\ncafé ,1\nrosé ,2\n", "{0}:3: " + NeitherChinese)]
    [InlineData("gb18030", "Name,Value\n名字,数值\npea,1\n", "{0}: the file is no UTF-8 but reads whole in the Chinese code page GB18030, so the game reads it in that")]
    [InlineData("utf-8-bom+gb18030", "名字,数值\r\n豌豆射手,1\r\n", "{0}: " + MarkedChinese)]
    [InlineData("utf-8-bom+gb18030", "Name,Value\n名字,数值\npea,1\n", "{0}: " + MarkedChinese)]
    [InlineData("utf-8-bom+windows-1252", "Name,Value\npea,1\nCrème Brûlée,1\n", "{0}:3: " + NeitherChinese)]
    [InlineData("utf-16-unmarked", "名字,数值\n豌豆,1\n", "{0}: the file is in UTF-16 " + Unmarked)]
    [InlineData("utf-16-unmarked", "Id,Name", "{0}: the file is in UTF-16 " + Unmarked)]
    [InlineData("utf-16BE-unmarked", "Id,Name\n编号,名字\n", "{0}: the file is in UTF-16 big-endian " + Unmarked)]
    [InlineData("utf-16-odd", "名字,数值\n豌豆,1\n", "{0}:2: " + CutShort)]
    [InlineData("utf-16-cut", "名字,数值\n豌豆,1\n", "{0}:2: " + CutShort)]
    [InlineData("utf-16-lone", "Name,Value\npea,\u00FF\n", "{0}:2: the line is no UTF-16, so the game shows each character of it that it cannot read as the replacement character U+FFFD")]
    [MemberData(nameof(SpreadsheetSaves))]
    public void ATextIsReadInTheEncodingThatItsBytesShow(string encoding, string text, string? said)
    {
        string file = m_Folder.PathOf("Resources/Data/Plants.csv");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        byte[] bytes = encoding switch
        {
            "utf-8" => Encoding.UTF8.GetBytes(text),
            "utf-8-bom" => [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)],
            "utf-16" => [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes(text)],
            "utf-16BE" => [.. Encoding.BigEndianUnicode.Preamble, .. Encoding.BigEndianUnicode.GetBytes(text)],
            "gb18030" => CodePage(54936).GetBytes(text),
            "windows-1252" => CodePage(1252).GetBytes(text),
            "utf-8-bom+gb18030" => [.. Encoding.UTF8.Preamble, .. CodePage(54936).GetBytes(text)],
            "utf-8-bom+windows-1252" => [.. Encoding.UTF8.Preamble, .. CodePage(1252).GetBytes(text)],
            "utf-16-unmarked" => Encoding.Unicode.GetBytes(text),
            "utf-16BE-unmarked" => Encoding.BigEndianUnicode.GetBytes(text),
            // A byte too many after the mark, and a file cut between the two halves of its last character.
            "utf-16-odd" => [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes(text), 0x41],
            "utf-16-cut" => [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes(text + "😀")[..^2]],
            // Half of a character of two units in the place of U+00FF, standing alone.
            "utf-16-lone" => [.. Encoding.Unicode.Preamble, .. System.Runtime.InteropServices.MemoryMarshal.AsBytes(text.Replace('\u00FF', '\uDC00').AsSpan())],
            // A byte of U+00FF that no encoding reads, after a lone carriage return and a pair of line ends.
            "broken" => [.. text.Select(letter => (byte)letter)],
            _ => [.. Encoding.UTF8.Preamble, .. text.Select(letter => (byte)letter)],
        };
        File.WriteAllBytes(file, bytes);
        using var app = new TestApp(settings: new ApplicationSettings { ResourceDirectory = m_Folder.PathOf("Resources") });
        var logged = new List<string>();
        app.App.LineLogged += (_, line) => logged.Add(line);

        bool isUnread = said?.Contains("replacement character", StringComparison.Ordinal) == true;
        Assert.Equal(isUnread ? string.Concat(text.Select(letter => letter > '\u007F' ? '\uFFFD' : letter)) : text, Resources.LoadText("Data/Plants"));
        Assert.Equal(said is null ? [] : [string.Format(said, file)], logged);

        static Encoding CodePage(int number)
        {
            Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
            return Encoding.GetEncoding(number);
        }
    }

    private const string MarkedChinese = "the byte-order mark says UTF-8, but the text after it is in the Chinese code page GB18030, and the game reads it in that: " +
        "save the file as UTF-8 again, or in GB18030 without the mark";

    private const string Unmarked = "without the byte-order mark that says so, and the game reads it in that: save it as UTF-8, or as UTF-16 with its mark";

    private const string CutShort = "the file ends within a character, which the game leaves out: the file may have been cut short";

    private const string NeitherChinese =
        "the line is no UTF-8, nor does the file read as Chinese in the code page GB18030, so the game shows each character of it that it cannot read as the replacement character U+FFFD";

    private void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(m_Folder.PathOf(path))!);
        File.WriteAllText(m_Folder.PathOf(path), text);
    }

    private sealed class Marker : Component;
}
