using System.Diagnostics;
using Ombrel.Content;
using Ombrel.Desktop;

namespace Ombrel.Playtesting;

/// <summary>Plays the real game through pointer and key events, so that what a player cannot click, it cannot click either.</summary>
public sealed partial class Playtest : IDisposable
{
    public const float FrameTime = 1f / 60f;

    /// <summary>What the wall clock shows when a playtest begins.</summary>
    public static readonly DateTime LaunchTime = new(2030, 1, 7, 9, 0, 0, DateTimeKind.Utc);

    private readonly TemporaryFolder? m_OwnFolder;
    private readonly PlaytestWindow? m_Window;
    private GridPoint m_Size;

    public Playtest(PlaytestOptions? options = null)
    {
        Options = options ?? new PlaytestOptions();
        m_Size = Options.Size;
        m_OwnFolder = Options.DataDirectory is null ? new TemporaryFolder() : null;
        m_Window = Options.Window ? new PlaytestWindow(m_Size) : null;
        try
        {
            Launch(Options.Scene, LaunchTime, Options.Prepare);
        }
        catch
        {
            // Nobody else can let go of the data folder's lock.
            Close();
            throw;
        }
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public PlaytestOptions Options { get; }

    public string DataDirectory => Options.DataDirectory ?? m_OwnFolder!.Path;

    /// <summary>The present run; a relaunch replaces it.</summary>
    public Application App { get; private set; } = null!;

    public FaultWatch Watch { get; private set; } = null!;

    /// <summary>What the last frame cost the game and the window, without the playtest's own looking.</summary>
    public double LastFrameMilliseconds { get; private set; }

    public double LongestFrameMilliseconds { get; private set; }

    /// <summary>The game's own part of the last frame, without drawing it.</summary>
    public double LastStepMilliseconds { get; private set; }

    /// <summary>What the last frame's picture cost, when the window drew one.</summary>
    public PictureCost? LastPicture { get; private set; }

    /// <summary>A player who has finished the tutorial, at the main menu, with its pop-ups clicked away.</summary>
    public static Playtest AtMainMenu(PlaytestOptions? options = null) => new Playtest(AfterTutorial(options)).SettleAtMainMenu();

    /// <summary>A player who has finished the tutorial, put straight into a scene.</summary>
    public static Playtest InScene(string scene, PlaytestOptions? options = null) => new(AfterTutorial(options) with { Scene = scene });

    /// <summary>Writes the keys of a player who has been through every guide. The newbie gift no longer pops up, but waits on its card.</summary>
    public static void MarkTutorialDone()
    {
        Prefs.Secure.SetInt(GiftPackageStorageUtility.PACKAGE_ONCE_CLAIM_KEY_PREFIX + "gift_01_newbie", 1);
        string[] flags =
        [
            "ZANTH_HAS_PLAYED", "ZANTH_TUTORIAL_COMPLETED", "ZANTH_TUTORIAL_STEP_A_DONE",
            "ZANTH_SHOP_TUTORIAL_COMPLETED", "ZANTH_COIN_PANEL_TUTORIAL_COMPLETED",
        ];
        foreach (string flag in flags) Prefs.Plain.SetInt(flag, 1);
        Prefs.Plain.SetInt("ZANTH_TUTORIAL_PHASE", (int)TutorialPhase.Completed);
        Prefs.Plain.SetInt("ZANTH_TUTORIAL_MAINMENU_STEP", (int)MainMenuTutorialStep.Completed);
    }

    public Playtest Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            App.Step(FrameTime);
            LastStepMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            ThrowIfBroken();
            LastPicture = m_Window?.AfterFrame(App, Options.DrawsEveryFrame, inputRead: start);
            LastFrameMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            LongestFrameMilliseconds = Math.Max(LongestFrameMilliseconds, LastFrameMilliseconds);
            Stepped?.Invoke();
        }

        return this;
    }

    public void ForgetLongestFrame() => LongestFrameMilliseconds = 0d;

    public Playtest Wait(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>Steps until the condition holds; false when the seconds run out first.</summary>
    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        App.MakeCurrent();
        for (int frame = 0; !condition(); frame++)
        {
            if (frame * FrameTime >= seconds) return false;
            Step();
        }

        return true;
    }

    public Playtest WaitUntil(Func<bool> condition, float seconds = 30f,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "") =>
        TryWaitUntil(condition, seconds) ? this : throw Failure($"Waited {seconds} s in vain for {what}.");

    /// <summary>Waits for a visible text that contains <paramref name="target"/>, or a visible object of that name.</summary>
    public Playtest WaitFor(string target, float seconds = 30f) => WaitUntil(() => Sees(target), seconds, $"\"{target}\"");

    public Playtest WaitUntilGone(string target, float seconds = 30f) => WaitUntil(() => !Sees(target), seconds, $"\"{target}\" to go");

    /// <summary>Waits for the scene, and for the loading panel to close.</summary>
    public Playtest WaitForScene(string scene, float seconds = 30f) =>
        WaitUntil(() => Scenes.ActiveName == scene && Panels.Get<LoadingUI>() == null, seconds, $"the scene {scene}");

    /// <summary>Waits for the main menu, then clicks its pop-ups away (claiming the newbie gift, if that is offered).</summary>
    public Playtest SettleAtMainMenu()
    {
        WaitForScene("MainMenu_New2").WaitFor("MainPanel");
        for (int round = 0; round < 20; round++)
        {
            Wait(1.25f);
            if (!Panels.All.Any(panel => panel.Name != "MainPanel" && ScreenReader.CatchesPointer(panel.Owner)) && ScreenReader.Controls().Count > 0)
                return this;
            if (ScreenReader.WayOutOfPopUp() is { } point) ClickAt(point);
        }

        throw Failure("The main menu's pop-ups would not go away.");
    }

    /// <summary>Quits and starts again on the same data folder, at the same time of day.</summary>
    public Playtest Relaunch(string? scene = null)
    {
        DateTime now = App.Clock.UtcNow;
        App.Dispose();
        Watch.ThrowIfFaulted();
        Launch(scene, now, prepare: null);
        return this;
    }

    public Playtest MoveClock(TimeSpan by)
    {
        App.Clock.WallClockShift += by;
        return Step();
    }

    /// <summary>Leaves the window for a while, as for another program.</summary>
    public Playtest LookAway(float seconds, bool minimises)
    {
        App.SetFocused(false);
        App.SetPaused(minimises);
        Send(InputEvent.ReleaseAll).Wait(seconds);
        App.SetFocused(true);
        App.SetPaused(false);
        return Step();
    }

    /// <summary>Gives the player a plant or a gun at a level, and equips it, opening a slot if need be.</summary>
    public Playtest Own(string contentId, int level)
    {
        App.MakeCurrent();
        (ShopModel shop, InventoryModel inventory) = (Game.Model<ShopModel>(), Game.Model<InventoryModel>());
        ShopItemData goods = shop.GetShopItemByContentId(contentId) ?? throw Failure($"The shop has no \"{contentId}\".");
        goods.Content!.SetLevel(level);
        if (!inventory.HasItem(contentId)) inventory.AddItem(goods.ToInventoryItem(), autoShowUI: false);
        int kind = goods.Content.Type == ContentType.Plant ? SlotKind.Plant : SlotKind.Weapon;
        EquipSlotManager slots = Game.Model<EquipSlotManager>();
        int locked = EquipSlotManager.DefaultSlots(kind).Keys.FirstOrDefault(slot => !slots.IsSlotUnlocked(kind, slot));
        if (inventory.FindAvailableSlot(kind) < 0) slots.UnlockSlot(kind, locked);
        inventory.EquipItem(contentId);
        shop.SyncFromInventory();
        return Step();
    }

    public Playtest Resize(int width, int height)
    {
        App.MakeCurrent();
        m_Size = new GridPoint(width, height);
        m_Window?.Resize(m_Size);
        Screen.Resize(width, height);
        return Step();
    }

    /// <summary>Saves a PNG of the window. Headless there is nothing to photograph, and nothing happens.</summary>
    public Playtest Screenshot(string path)
    {
        if (m_Window?.Photograph(App, path) == false) throw Failure($"The window drew nothing: {path} is all one colour.");
        return this;
    }

    /// <summary>
    /// A play on tables that the start found broken proves nothing, however it goes: the game has said why on its error stream, and
    /// its notice of them stands in the window.
    /// </summary>
    public Playtest ThrowIfTablesAreBroken()
    {
        App.MakeCurrent();
        if (TableCheck.Run() is [var first, .. var others])
            throw new PlaytestException($"The start reported {(others.Count == 0 ? "a fault" : $"{others.Count + 1} faults")} in the tables, the first: {first}");
        return this;
    }

    /// <summary>An exception that says what went wrong and what was on screen.</summary>
    public PlaytestException Failure(string message) => new($"{message}\n{Describe()}");

    public void Dispose()
    {
        Close();
        Watch.ThrowIfFaulted();
    }

    private static PlaytestOptions AfterTutorial(PlaytestOptions? options) =>
        (options ?? new PlaytestOptions()) with { Prepare = MarkTutorialDone + options?.Prepare };

    private void Close()
    {
        App?.Dispose();
        m_Window?.Dispose();
        m_OwnFolder?.Dispose();
    }

    private void Launch(string? scene, DateTime now, Action? prepare)
    {
        ContentCatalog content = OmbrelContent.Create();
        Options.ExtraContent?.Invoke(content);
        App = new Application(content, new ApplicationSettings
        {
            DataDirectory = DataDirectory,
            ResourceDirectory = Options.ResourceDirectory ?? new ApplicationSettings().ResourceDirectory,
            Scene = scene,
            Seed = Options.Seed,
            SimulatedStartTime = now,
            IsHandheld = Options.IsHandheld,
        });
        Watch = new FaultWatch(App, Options.HearLog);
        if (Options.HearLine is { } hear) App.LineLogged += (_, line) => hear(line);
        if (Options.EchoLog) App.LineLogged += (severity, line) => Console.WriteLine($"[{Time.UnscaledNow,7:F2}] {severity}: {line}");
        Screen.Resize(m_Size.X, m_Size.Y);
        m_Window?.Attach(App);
        if (!Options.CountLaunches) Prefs.Plain.Remove(AdManager.GAME_LAUNCH_COUNT_KEY);
        Guard.Run(prepare);
        App.Start();
        Step();
    }

    private void ThrowIfBroken()
    {
        Watch.ThrowIfFaulted();
        if (App.Failure is { } failure) throw new PlaytestException($"The game stopped: {failure}");
    }
}
