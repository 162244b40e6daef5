/*
 * Spoils the resource tables and the stored records of a good save, one at a time, and checks what
 * the game still does and what the account still holds. TryAll pairs each subject with each entry
 * of Damage.Harmful and runs the trials side by side, each on its own copies. A trial plays Tour
 * through the menu into a battle, then asks GoodSave.LostIn which figures fell. Spoil changes
 * records through Prefs, so it is handed to the game as Prepare instead of editing the save file.
 * The remaining tests cover what the player is told and changes that must make no difference.
 */
using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Ombrel.Tests;

/// <summary>
/// xUnit makes one GoodSave for the whole class, so each test plays on a copy and leaves the shared
/// folder as it was.
/// </summary>
public class DamageTests(GoodSave save) : IClassFixture<GoodSave>
{
    private static readonly string s_Resources = new ApplicationSettings().ResourceDirectory;

    /// <summary>The figures of the account that may go with a stored record. Any other record takes none with it.</summary>
    private static readonly Dictionary<string, string> s_HeldBy = new()
    {
        ["BulletModel.BulletCount"] = "bullets",
        ["CurrentLevelId"] = "days passed",
        ["EquipSlotData"] = "slots",
        ["GiftPackageStates"] = "gift_",
        ["InventoryData"] = "equipped|plant_|weapon_",
        ["LevelProgress"] = "days won",
        ["OutGameCoinData"] = "coins",
        ["PlayerBlindBoxData"] = "_box_",
        ["ShopData"] = "plant_|weapon_",
        ["VipData"] = "VIP",
    };

    /// <summary>
    /// The paths are relative to the resource folder, so that PathOf finds the same table in a
    /// copy.
    /// </summary>
    private static IEnumerable<string> Tables => Directory.EnumerateFiles(s_Resources, "*", SearchOption.AllDirectories)
        .Where(file => Path.GetExtension(file) is ".csv" or ".json").Select(file => Path.GetRelativePath(s_Resources, file));

    /// <summary>
    /// Prefs is asked anew at each use, because each trial opens a game of its own.
    /// </summary>
    private static KeyValueStore[] Stores => [Prefs.Plain, Prefs.Secure];

    [Fact]
    public Task ADamagedTableIsDoneWithoutOrNamedAndCostsNoProgress() => TryAll(Tables, (table, damage) =>
    {
        using TemporaryFolder resources = TemporaryFolder.WithResources(), data = save.Copy();
        string file = resources.PathOf(table);
        // A damage that gives null stands for a missing table, so the file is deleted; an empty
        // text still leaves an empty file.
        if (damage(File.ReadAllText(file)) is { } text) File.WriteAllText(file, text);
        else File.Delete(file);

        // A tour that ends normally has done without the table. One that throws must have stopped
        // with a message that names the file; a failed assertion within Uncover is caught here too
        // and held to the same rule.
        if (Record.Exception(() => Tour(new PlaytestOptions { DataDirectory = data.Path, ResourceDirectory = resources.Path })) is { } stop)
        {
            Assert.True(stop.Message.StartsWith("The game stopped") && stop.Message.Contains(Path.GetFileName(table)), stop.ToString());
        }

        // The account is read back with sound tables, so a figure is missing only if the tour
        // wrote the loss into the save.
        Assert.Empty(save.LostIn(data.Path));
    });

    [Fact]
    public Task ADamagedRecordIsDoneWithoutAndTakesNoOtherWithIt() => TryAll(StoredKeys(), (record, damage) =>
    {
        using TemporaryFolder data = save.Copy();
        // Nothing catches an exception here: unlike a damaged table, a damaged record may not stop
        // the game.
        List<string> texts = Tour(new PlaytestOptions { DataDirectory = data.Path, Prepare = () => Spoil(key => key == record, damage) });
        Assert.DoesNotContain(texts, text => text.StartsWith(LoadSceneCommand.RefusedText));
        // The pattern may match anywhere in a figure's name: InventoryData may take a figure with
        // plant_ in it, but not coins. A record without an entry gets ^$, which matches no named
        // figure, so each loss fails.
        Assert.DoesNotContain(save.LostIn(data.Path), figure => !Regex.IsMatch(figure, s_HeldBy.GetValueOrDefault(record, "^$")));
    });

    /// <summary>
    /// The damaged text is in the copy that the game names, and the game says so in the log and on screen; when the splash advert
    /// of a returning player covers the screen, after it.
    /// </summary>
    [Theory]
    [InlineData(false, "InventoryData", "背包数据", false)]
    [InlineData(true, BulletModel.BulletCountKey, BulletModel.BulletCountKey, true)]
    public void ARecordThatCannotBeReadIsKeptAsideAndTold(bool isPlain, string key, string what, bool isReturning)
    {
        using TemporaryFolder data = save.Copy();
        string? spoilt = null;
        void Spoil()
        {
            KeyValueStore store = isPlain ? Prefs.Plain : Prefs.Secure;
            string text = $"{store.Entries[key]}";
            spoilt = isPlain ? "abc" : Regex.Replace(text, @"""Count"": \d+", @"""Count"": ""abc""");
            // Guards against a pattern that finds nothing, which would leave the record sound and
            // the rest of the test without a subject.
            Assert.NotEqual(text, spoilt);
            store.SetString(key, spoilt);
        }

        using var game = new Playtest(new PlaytestOptions { DataDirectory = data.Path, Prepare = Spoil, CountLaunches = isReturning });
        // The advert has to be seen starting first, since waiting only for its absence would
        // succeed before it has begun.
        if (isReturning) game.WaitUntil(() => AdManager.Instance.IsAdPlaying()).WaitUntil(() => !AdManager.Instance.IsAdPlaying());
        game.WaitFor($"存档中的“{what}”无法读取，当时的整份存档已另存为 save.json.damaged-1");
        Assert.Contains(game.Watch.Lines, line => line.Contains($"entry \"{key}\" of the save cannot be read"));

        // The copy is decoded with the key file of the same folder, and must hold the spoilt text
        // exactly, not a repaired one.
        SaveState kept = SaveState.Decode(File.ReadAllBytes(data.PathOf("save.json.damaged-1")), File.ReadAllBytes(data.PathOf("save.key")))!;
        Assert.Equal(spoilt, (isPlain ? kept.Plain : kept.Secure)[key]);
    }

    /// <summary>
    /// A returning player whose save cannot be written sees it said on screen once the splash advert has gone, though a frame that
    /// stalled came between the toast and the advert. The launch's first frame asks for a write, which fails on the writer's own
    /// thread; the game goes on only once it has failed, so that the toast comes before the advert however slow that thread is.
    /// </summary>
    [Fact]
    public void AWriteThatFailsIsShownToAReturningPlayerAfterTheSplashAdvert()
    {
        using TemporaryFolder data = save.Copy();
        // A folder under the temporary file's name cannot be opened as a file, which makes the
        // write fail.
        Directory.CreateDirectory(data.PathOf("save.json.tmp"));
        using var game = new Playtest(new PlaytestOptions { DataDirectory = data.Path, CountLaunches = true });
        SaveService saves = game.App.Service<SaveService>();
        Assert.True(SpinWait.SpinUntil(() => saves.FailedWrites > 0, TimeSpan.FromMinutes(1)), "The first write was never tried.");

        game.WaitFor("进度无法保存");
        Assert.False(AdManager.Instance.IsAdPlaying());
        // One long frame falls between toast and advert. The toast must then be hidden while the
        // advert plays and come back within a second of its end.
        game.App.Step(3f);
        game.WaitUntil(() => AdManager.Instance.IsAdPlaying()).Step();
        Assert.False(game.Sees("进度无法保存"));
        game.WaitUntil(() => !AdManager.Instance.IsAdPlaying()).WaitFor("进度无法保存", 1f);
        // The toast is seen twice, but the log tells of the failure once.
        Assert.Single(game.Watch.Lines, line => line.StartsWith("The game could not be saved"));
    }

    [Fact]
    public void ByteOrderMarksLineEndsAndAnOddFolderChangeNothing()
    {
        using TemporaryFolder resources = TemporaryFolder.WithResources(), plain = save.Copy(), home = new();
        foreach (string file in Tables.Select(resources.PathOf)) File.WriteAllText(file, Damage.AsAnEditorSavesIt(File.ReadAllText(file)));
        string odd = Directory.CreateDirectory(Path.Combine(home.Path, "我的 存档", "Ombrel (2) #1")).FullName, saveFile = Path.Combine(odd, "save.json");
        foreach (string file in Directory.GetFiles(plain.Path)) File.Copy(file, Path.Combine(odd, Path.GetFileName(file)));
        File.WriteAllText(saveFile, Damage.AsAnEditorSavesIt(File.ReadAllText(saveFile)));

        // Only keys whose secure value opens a JSON object are chosen, so bare numbers and other
        // texts stay as they are.
        static void EditRecords() => Spoil(key => Prefs.Secure.Entries.GetValueOrDefault(key) is string text && text.StartsWith('{'), Damage.AsAnEditorSavesIt);
        Assert.Equal(
            Tour(new PlaytestOptions { DataDirectory = plain.Path }),
            Tour(new PlaytestOptions { DataDirectory = odd, ResourceDirectory = resources.Path, Prepare = EditRecords }));
        Assert.Empty(save.LostIn(odd));
    }

    /// <summary>Tries every damage on every subject, and reports all that fail or hang.</summary>
    private static async Task TryAll(IEnumerable<string> subjects, Action<string, Func<string, string?>> trial)
    {
        var failures = new ConcurrentBag<string>();
        // Pairs each subject with each damage: five tables and six damages make thirty cases.
        var cases = subjects.SelectMany(_ => Damage.Harmful, (subject, damage) => (Subject: subject, Damage: damage));
        await Parallel.ForEachAsync(cases, new ParallelOptions { MaxDegreeOfParallelism = 3 }, async (next, cancel) =>
        {
            // The trial blocks its thread, so it runs as a task that can be given up after a
            // minute. A hung trial is not stopped, only reported as timed out.
            Task run = Task.Run(() => trial(next.Subject, next.Damage.Value), cancel).WaitAsync(TimeSpan.FromMinutes(1), cancel);
            // Failures are gathered, because one thrown from here would end the loop before the
            // other cases had run.
            if (await Record.ExceptionAsync(() => run) is { } failure) failures.Add($"{next.Subject}, {next.Damage.Key}: {failure.Message}");
        });
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures.Order()));
    }

    /// <summary>Looks at every screen and begins a battle, spending nothing that is saved. Gives the texts seen.</summary>
    private static List<string> Tour(PlaytestOptions options)
    {
        using var game = new Playtest(options with { HearLog = false });
        var texts = new List<string>();
        foreach (string button in new[] { "btn_VipScreen", "btn_Shop", "btn_Inventory", "btn_BlindBox", "btn_StartBattle", "btn_StartGame" })
        {
            // A player sent back to a guide ends the tour early with the texts so far, and the
            // caller's checks still follow.
            if (!Uncover(game, button)) return texts;
            texts.AddRange(game.Click(button).Wait(0.2f).VisibleTexts);
        }

        // A refused battle has no start button to wait for. The refusal is returned among the
        // texts, where the test of records looks for it.
        if (texts.Any(text => text.StartsWith(LoadSceneCommand.RefusedText))) return texts;
        game.WaitFor("StartGameButton").Click("StartGameButton").Press(Key.M).Press(Key.E).Wait(1f);
        return [.. texts, .. game.VisibleTexts];
    }

    /// <summary>False for a player whom the damage has sent back to a guide.</summary>
    private static bool Uncover(Playtest game, string button)
    {
        // Closes at most one pop-up per try and waits 0.2 seconds before each look, so a covered
        // button gets ten looks in about two seconds.
        for (int tries = 0; tries < 10 && !game.Wait(0.2f).CanClick(button); tries++)
        {
            if (ScreenReader.WayOutOfPopUp() is { } point) game.ClickAt(point);
        }

        // A button that stays out of reach is accepted only while the tutorial is not completed;
        // otherwise the trial fails with a description of the screen.
        Assert.True(game.CanClick(button) || Game.Model<TutorialModel>().CurrentPhase.Value != TutorialPhase.Completed, game.Describe());
        return game.CanClick(button);
    }

    private static void Spoil(Func<string, bool> isChosen, Func<string, string?> damage)
    {
        foreach (KeyValueStore store in Stores)
        {
            // The chosen entries are copied to a list first, because the loop changes the store
            // that they come from.
            foreach ((string key, object value) in store.Entries.Where(entry => isChosen(entry.Key)).ToList())
            {
                string? text = damage($"{value}");
                // A number stays an int while its damaged text still parses as one: 9000 turned
                // into 2147483647 does, but a 1 with forty zeros does not and is stored as a
                // string.
                if (text is null) store.Remove(key);
                else if (value is int && int.TryParse(text, out int number)) store.SetInt(key, number);
                else store.SetString(key, text);
            }
        }
    }

    /// <summary>
    /// The keys are listed from an application opened on a copy, and gathered before it is
    /// disposed.
    /// </summary>
    private List<string> StoredKeys()
    {
        using TemporaryFolder data = save.Copy();
        using var app = new Application(settings: new ApplicationSettings { DataDirectory = data.Path });
        return [.. Stores.SelectMany(store => store.Entries.Keys)];
    }
}
