namespace Ombrel.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly TemporaryFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void BothStoresSurviveARelaunchAndOnlyOneIsReadable()
    {
        using (Launch())
        {
            Prefs.Plain.SetFloat("volume", 1f);
            Prefs.Plain.SetInt("launches", 1);
            Prefs.Secure.SetString("wallet", "金币 secret");
        }

        Assert.Matches("(?s)^(?!.*(secret|wallet)).*launches", File.ReadAllText(m_Folder.PathOf("save.json")));
        using TestApp app = Launch();
        Assert.Equal((1f, 1, "金币 secret"), (Prefs.Plain.GetFloat("volume"), Prefs.Plain.GetInt("launches"), Prefs.Secure.GetString("wallet")));
    }

    /// <summary>A key file of the wrong length is named where it is kept aside, and the player is told what was lost and why.</summary>
    [Theory]
    [InlineData("truncated", 1, "存档已损坏，已恢复到上一份完好的存档")]
    [InlineData("garbled", 1, "存档已损坏，已恢复到上一份完好的存档")]
    [InlineData("key lost", 2, null)]
    [InlineData("both keys lost", 0, "存档的密钥文件丢失，存档无法读取")]
    [InlineData("key cut short", 2, null)]
    [InlineData("both keys cut short", 0, "存档的密钥文件已损坏，存档无法读取")]
    public void ADamagedSaveIsSetAsideAndTheLastGoodOneUsed(string damage, int expected, string? notice)
    {
        SaveCoins(1);
        SaveCoins(2);
        string save = m_Folder.PathOf("save.json");
        byte[] bytes = File.ReadAllBytes(save);
        if (damage == "truncated") bytes = bytes[..^9];
        if (damage == "garbled") bytes[^20] ^= 1;
        File.WriteAllBytes(save, bytes);
        string[] keys = [m_Folder.PathOf("save.key"), m_Folder.PathOf("save.key.bak")];
        foreach (string key in damage.StartsWith("both") ? keys : keys[..1])
        {
            if (damage.EndsWith("lost")) File.Delete(key);
            if (damage.EndsWith("cut short")) File.WriteAllBytes(key, File.ReadAllBytes(key)[..5]);
        }

        using TestApp app = Launch();
        Assert.Equal(expected, Prefs.Secure.GetInt("coins"));
        Assert.StartsWith(notice ?? "", Prefs.RecoveryNotice ?? "");
        Assert.Equal(notice is null, Prefs.RecoveryNotice is null);
        if (notice is not null) Assert.Equal(bytes, File.ReadAllBytes(save + ".damaged-1"));
        if (damage.EndsWith("cut short"))
        {
            Assert.Contains(app.Watch.Lines, line => line == $"The save key \"{keys[0]}\" holds 5 bytes where a key has 32, so it cannot be the key; it is kept as \"{keys[0]}.damaged-1\".");
            Assert.Equal(5, File.ReadAllBytes(keys[0] + ".damaged-1").Length);
        }
    }

    [Fact]
    public void AFailedWriteKeepsTheOldFileAndIsTriedAgain()
    {
        SaveCoins(1);
        byte[] before = File.ReadAllBytes(m_Folder.PathOf("save.json"));
        using (TestApp app = Launch())
        {
            DirectoryInfo obstacle = Directory.CreateDirectory(m_Folder.PathOf("save.json.tmp"));
            SaveAndWait(app, 2, () => app.App.Service<SaveService>().FailedWrites > 0);
            Assert.Equal(before, File.ReadAllBytes(m_Folder.PathOf("save.json")));
            obstacle.Delete();
        }

        using TestApp again = Launch();
        Assert.Equal(2, Prefs.Secure.GetInt("coins"));
    }

    [Fact]
    public void AFailedWriteIsToldOnceUntilASaveSucceedsAgain()
    {
        var told = new List<string>();
        List<string> notices;
        using (TestApp app = Launch())
        {
            app.App.LineLogged += (_, line) => told.Add(line);
            var saves = app.App.Service<SaveService>();
            DirectoryInfo obstacle = Directory.CreateDirectory(m_Folder.PathOf("save.json.tmp"));
            for (int coins = 1; coins <= 2; coins++) SaveAndWait(app, coins, () => saves.FailedWrites >= coins);
            Assert.False(File.Exists(m_Folder.PathOf("save.json")));

            obstacle.Delete();
            StepUntil(app, () => told.Contains("The game is saved again."));
            obstacle.Create();
            SaveAndWait(app, 3, () => saves.FailedWrites >= 3);
            notices = Notices();
        }

        // Nothing was saved when it was first told, so it claims no earlier save. The close, which loses the third, tells its own.
        List<string> failures = told.Where(line => line.StartsWith("The game could not be saved")).ToList();
        Assert.Equal([false, false, true], failures.Select(line => line.StartsWith("The game could not be saved as it closed")));
        Assert.All(failures, line => Assert.DoesNotContain("earlier", line));
        Assert.Equal(2, notices.Count(notice => notice.StartsWith("进度无法保存")));

        using TestApp again = Launch();
        Assert.Equal(2, Prefs.Secure.GetInt("coins"));
    }

    [Fact]
    public void AWriteThatFindsTheDiskFullLeavesTheFileAsItWasAndNoTemporary()
    {
        string file = m_Folder.PathOf("save.json");
        File.WriteAllText(file, "saved");
        File.CreateSymbolicLink(file + ".tmp", "/dev/full");
        Assert.ThrowsAny<IOException>(() => SafeFile.Write(file, new byte[1 << 16], file + ".bak"));
        Assert.Equal(("saved", false, false), (File.ReadAllText(file), Path.Exists(file + ".tmp"), File.Exists(file + ".bak")));
    }

    /// <summary>A text where a count belongs, in either store, is kept aside with the whole save and told; a whole number is a fine fraction.</summary>
    [Fact]
    public void AnEntryOfTheWrongKindIsKeptAsideWithTheWholeSaveAndTold()
    {
        using (Launch())
        {
            Prefs.Plain.SetString("BulletCount", "abc");
            Prefs.Secure.SetString("coins", "many");
            Prefs.Plain.SetInt("volume", 1);
        }

        using TestApp app = Launch();
        for (int read = 0; read < 2; read++)
            Assert.Equal((0, 0, 1f), (Prefs.Plain.GetInt("BulletCount"), Prefs.Secure.GetInt("coins"), Prefs.Plain.GetFloat("volume")));

        // Both were found before anything changed, so one copy holds both.
        SaveState kept = SaveState.Decode(File.ReadAllBytes(m_Folder.PathOf("save.json.damaged-1")), File.ReadAllBytes(m_Folder.PathOf("save.key")))!;
        Assert.Equal(("abc", "many"), (kept.Plain["BulletCount"], kept.Secure["coins"]));
        Assert.False(File.Exists(m_Folder.PathOf("save.json.damaged-2")));
        Assert.Equal(
            ["存档中的“BulletCount”无法读取，当时的整份存档已另存为 save.json.damaged-1，这一项将从头开始", "存档中的“coins”无法读取，当时的整份存档已另存为 save.json.damaged-1，这一项将从头开始"],
            Notices());
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderStopsWithAMessage()
    {
        using TestApp first = Launch(), second = Launch();
        Assert.Null(first.App.Failure);
        Assert.StartsWith("Another copy of the game", second.App.Failure);
        Assert.Equal(("游戏已经在运行", m_Folder.Path), (second.App.Fatal?.Notice?.Heading, second.App.Fatal?.Notice?.Place));

        // The lock is the first copy's, and the second leaves it as it is.
        second.Dispose();
        Assert.True(File.Exists(m_Folder.PathOf("game.lock")));
        using TestApp third = Launch();
        Assert.StartsWith("Another copy of the game", third.App.Failure);
    }

    /// <summary>
    /// A start that finds the folder's files unwritable (here a folder where the key belongs) lets go of the lock, takes away the lock
    /// file that it made, and leaves one that it found; once the fault is mended the game starts.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStartThatCannotWriteTheFolderLeavesTheLockAsItFoundIt(bool hadLockFile)
    {
        if (hadLockFile) File.WriteAllBytes(m_Folder.PathOf("game.lock"), []);
        Directory.CreateDirectory(m_Folder.PathOf("save.key"));
        using (TestApp failed = Launch())
        {
            Assert.StartsWith($"The data folder \"{m_Folder.Path}\" cannot be written: ", failed.App.Failure);
            Assert.Equal(("存档文件夹无法写入", m_Folder.Path), (failed.App.Fatal?.Notice?.Heading, failed.App.Fatal?.Notice?.Place));
            Assert.Equal(hadLockFile, File.Exists(m_Folder.PathOf("game.lock")));
            using TestApp beside = Launch();
            Assert.DoesNotContain("Another copy", beside.App.Failure);
        }

        Directory.Delete(m_Folder.PathOf("save.key"));
        using TestApp mended = Launch();
        Assert.Null(mended.App.Failure);
    }

    /// <summary>
    /// A run that stops once it has the folder, as a start does at a damaged font or table, takes away the lock file that it made and
    /// leaves one that it found; a quit in good order keeps it, as it always has.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void ARunThatStopsLeavesTheLockAsItFoundIt(bool hadLockFile, bool stops, bool isLockKept)
    {
        if (hadLockFile) File.WriteAllBytes(m_Folder.PathOf("game.lock"), []);
        using (TestApp app = Launch())
        {
            Prefs.Secure.SetInt("coins", 1);
            if (stops) Log.Exception(new FatalException("a table cannot be read"));
            Assert.Equal(stops, app.App.Failure is not null);
        }

        Assert.Equal(isLockKept, File.Exists(m_Folder.PathOf("game.lock")));
        using TestApp again = Launch();
        Assert.Null(again.App.Failure);
    }

    /// <summary>A full disk is told as such, on Unix and on Windows; any other fault that keeps the folder from being written is told as that.</summary>
    [Theory]
    [InlineData(28, "磁盘空间已满")]
    [InlineData(unchecked((int)0x80070070), "磁盘空间已满")]
    [InlineData(unchecked((int)0x80070027), "磁盘空间已满")]
    [InlineData(13, "存档文件夹无法写入")]
    public void AFolderThatCannotBeWrittenSaysWhetherTheDiskIsFull(int error, string heading)
    {
        var failure = SaveFolder.Unusable("/saves", new IOException("the system's words", error));
        Assert.Equal("The data folder \"/saves\" cannot be written: the system's words", failure.Message);
        Assert.Equal(new PlayerNotice(heading, failure.Notice!.Text, "/saves", "the system's words"), failure.Notice);
    }

    [Fact]
    public void JsonHoldsPublicFieldsAndForgivesWrongKinds()
    {
        var record = new Record { Ticks = long.MaxValue - 1, Children = [new Record { Name = "豌豆" }] };
        string text = Json.Write(record);
        Assert.Equal("""{"Name":"","Count":7,"Ticks":9223372036854775806,"Children":[{"Name":"豌豆","Count":7,"Ticks":0,"Children":[]}]}""", text);
        Assert.Equal(text, Json.Write(Json.Read<Record>(text)!));

        const string odd = """{"Count":"many","Ticks":1e40,"Children":[null,3,{}]}""";
        Record forgiven = Json.Read<Record>(odd)!;
        Assert.Equal((7, long.MaxValue, 1), (forgiven.Count, forgiven.Ticks, forgiven.Children!.Count));
        Assert.Equal(text, Json.Write(Json.ReadExact<Record>(text)!));
        Assert.StartsWith("Count holds \"many\"", Assert.ThrowsAny<System.Text.Json.JsonException>(() => Json.ReadExact<Record>(odd)).Message);
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => Json.Read<Record>(text[..^3]));
    }

    [Fact]
    public void CsvKeepsQuotedCommasAndRaggedRows() =>
        Assert.Equal([["a", "b"], ["x,\"y\""], ["1", "", "3"]], CsvDocument.Parse("\uFEFFa,b\r\n\"x,\"\"y\"\"\"\r\n1,,3\r\n").Rows);

    /// <summary>Quotes closed, even across lines and as doubled quotes inside a cell, are no fault; the one left open is found where it opens.</summary>
    [Theory]
    [InlineData("a,\"b\nc\",\"d\"\"\"\n", null)]
    [InlineData("a,\"b\nc\"\r\nd,e\"\"f,\"g\nh,i\n", "1 3 3")]
    [InlineData("\uFEFF\"a", "0 1 1")]
    public void CsvFindsTheQuoteThatIsNeverClosed(string text, string? rowLineAndCell) =>
        Assert.Equal(rowLineAndCell, CsvDocument.Parse(text).UnclosedQuote is { } quote ? $"{quote.Row} {quote.Line} {quote.Cell}" : null);

    /// <summary>
    /// A cell that runs over lines breaks where the game's texts break whatever ends the file's lines, a carriage return alone among
    /// them; the lines of the rows after it are counted as an editor counts them.
    /// </summary>
    [Theory]
    [InlineData("\r")]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void CsvReadsALineBreakInACellAsTheGameShowsOne(string end)
    {
        var document = CsvDocument.Parse($"a,b{end}\"x{end}y\",z{end}1,2{end}");
        Assert.Equal([["a", "b"], [end == "\r" ? "x\ny" : $"x{end}y", "z"], ["1", "2"]], document.Rows);
        Assert.Equal([1, 2, 4], Enumerable.Range(0, 3).Select(document.LineOf));
    }

    private static List<string> Notices() => [.. Enumerable.Range(0, 10).Select(_ => Prefs.TakeNotice()).OfType<string>()];

    private static void SaveAndWait(TestApp app, int coins, Func<bool> condition)
    {
        Prefs.Secure.SetInt("coins", coins);
        Prefs.Secure.Save();
        StepUntil(app, condition);
    }

    /// <summary>Steps until the save's writer, on its own thread, has done what is awaited, and one frame more to hear of it.</summary>
    private static void StepUntil(TestApp app, Func<bool> condition)
    {
        Assert.True(SpinWait.SpinUntil(() =>
        {
            app.Step();
            return condition();
        }, TimeSpan.FromMinutes(1)));
        app.Step();
    }

    private TestApp Launch() => new(settings: new ApplicationSettings { DataDirectory = m_Folder.Path });

    private void SaveCoins(int coins)
    {
        using (Launch()) Prefs.Secure.SetInt("coins", coins);
    }

    private sealed class Record
    {
        public string? Name;
        public int Count = 7;
        public DateTime When = DateTime.MaxValue;
        public long Ticks;
        public List<Record>? Children;
    }
}
