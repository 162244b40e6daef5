using System.Collections.Concurrent;

namespace Ombrel.Tests;

public class DamageTests(GoodSave save) : IClassFixture<GoodSave>
{
    private static readonly string s_Resources = new ApplicationSettings().ResourceDirectory;

    private static IEnumerable<string> Tables => Directory.EnumerateFiles(s_Resources, "*", SearchOption.AllDirectories)
        .Where(file => Path.GetExtension(file) is ".csv" or ".json").Select(file => Path.GetRelativePath(s_Resources, file)).Order();

    [Fact]
    public Task ADamagedTableIsDoneWithoutOrNamedAndCostsNoProgress() => TryAll(Tables, (table, damage) =>
    {
        using TemporaryFolder resources = TemporaryFolder.WithResources(), data = save.Copy();
        string file = resources.PathOf(table);
        if (damage(File.ReadAllText(file)) is { } text) File.WriteAllText(file, text);
        else File.Delete(file);

        try
        {
            Tour(new PlaytestOptions { DataDirectory = data.Path, ResourceDirectory = resources.Path });
        }
        catch (PlaytestException stop) when (stop.Message.StartsWith("The game stopped") && stop.Message.Contains(Path.GetFileName(table)))
        {
        }

        string after = Account.Read(data.Path).Description;
        Assert.True(save.Progress == after, after);
    });

    [Fact]
    public Task ADamagedRecordIsDoneWithout() => TryAll(Records(), (record, damage) =>
    {
        using TemporaryFolder data = save.Copy();
        Tour(new PlaytestOptions { DataDirectory = data.Path, Prepare = () => Spoil(key => RecordOf(key) == record, damage) });
        Console.WriteLine($"{record}: {Account.Read(data.Path).Description}");
    });

    [Fact]
    public void ByteOrderMarksLineEndsAndAnOddFolderChangeNothing()
    {
        using TemporaryFolder resources = TemporaryFolder.WithResources(), plain = save.Copy(), edited = save.Copy(), home = new();
        foreach (string file in Tables.Select(resources.PathOf)) File.WriteAllText(file, Damage.AsAnEditorSavesIt(File.ReadAllText(file)));
        string odd = Path.GetDirectoryName(home.PathOf("我的 存档/Ombrel (2) #1/save.json"))!;
        foreach (string file in Directory.GetFiles(edited.Path)) File.Copy(file, Path.Combine(odd, Path.GetFileName(file)));

        Action editRecords = () => Spoil(key => RecordOf(key) == key, Damage.AsAnEditorSavesIt);
        Assert.Equal(
            Tour(new PlaytestOptions { DataDirectory = plain.Path }),
            Tour(new PlaytestOptions { DataDirectory = odd, ResourceDirectory = resources.Path, Prepare = editRecords }));
        Assert.Equal(save.Progress, Account.Read(odd).Description);
    }

    /// <summary>Runs every pairing side by side, and reports all that fail or hang.</summary>
    private static async Task TryAll(IEnumerable<string> subjects, Action<string, Func<string, string?>> trial)
    {
        var failures = new ConcurrentBag<string>();
        var cases = subjects.SelectMany(_ => Damage.Harmful, (subject, damage) => (Subject: subject, Damage: damage)).ToList();
        await Parallel.ForEachAsync(cases, new ParallelOptions { MaxDegreeOfParallelism = 3 }, async (next, cancel) =>
        {
            Task run = Task.Run(() => trial(next.Subject, next.Damage.Value), cancel).WaitAsync(TimeSpan.FromMinutes(1), cancel);
            if (await Record.ExceptionAsync(() => run) is { } failure) failures.Add($"{next.Subject}, {next.Damage.Key}: {(failure is PlaytestException or Xunit.Sdk.XunitException ? failure.Message : failure)}");
        });
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures.Order()));
    }

    /// <summary>Looks at every screen and begins a battle, spending nothing. Gives the texts seen.</summary>
    private static List<string> Tour(PlaytestOptions options)
    {
        using var game = new Playtest(options with { HearLog = false });
        var texts = new List<string>();
        foreach (string screen in new[] { "btn_VipScreen", "btn_Shop", "btn_Inventory", "btn_BlindBox", "btn_StartBattle" })
        {
            if (!Uncover(game, screen)) return texts;
            texts.AddRange(game.Click(screen).Wait(0.3f).VisibleTexts);
        }

        if (!game.TryClick("btn_StartGame") || !game.TryWaitUntil(() => game.CanClick("StartGameButton"), 10f)) return texts;
        game.Press(Key.Digit1).Click("%0.5,0.5").Press(Key.Escape).TryClick("btn_Continue");
        game.TryClick("StartGameButton");
        return [.. texts, .. game.Wait(1f).Press(Key.M).Press(Key.E).Wait(1f).VisibleTexts];
    }

    /// <summary>False for a player whom the damage has sent back to a guide.</summary>
    private static bool Uncover(Playtest game, string button)
    {
        for (int tries = 0; tries < 10 && !game.Wait(0.3f).CanClick(button); tries++)
        {
            if (ScreenReader.WayOutOfPopUp() is { } point) game.ClickAt(point);
        }

        Assert.True(game.CanClick(button) || Game.Model<TutorialModel>().CurrentPhase.Value != TutorialPhase.Completed, game.Describe());
        return game.CanClick(button);
    }

    /// <summary>A JSON record goes by its key; all the single values count as one record.</summary>
    private static string RecordOf(string key) => Prefs.Secure.GetString(key, Prefs.Plain.GetString(key)).StartsWith('{') ? key : "single values";

    private static void Spoil(Func<string, bool> isChosen, Func<string, string?> damage)
    {
        foreach (KeyValueStore store in new[] { Prefs.Plain, Prefs.Secure })
        {
            foreach ((string key, object value) in store.Entries.Where(entry => isChosen(entry.Key)).ToList())
            {
                string? text = damage($"{value}");
                if (text is null) store.Remove(key);
                else if (value is int && int.TryParse(text, out int number)) store.SetInt(key, number);
                else store.SetString(key, text);
            }
        }
    }

    private List<string> Records()
    {
        using TemporaryFolder data = save.Copy();
        using var app = new Application(settings: new ApplicationSettings { DataDirectory = data.Path });
        Console.WriteLine(string.Join("\n", Prefs.Plain.Entries.Concat(Prefs.Secure.Entries).Select(e => $"{e.Key} = {new string([.. $"{e.Value}".Where(c => !char.IsWhiteSpace(c)).Take(200)])}")) + "\n" + save.Progress);
        return [.. Prefs.Plain.Entries.Keys.Concat(Prefs.Secure.Entries.Keys).Select(RecordOf).Distinct()];
    }
}
