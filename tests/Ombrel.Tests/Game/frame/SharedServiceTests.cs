/*
 * Checks the services that scenes share: table loading, rarity order, icons, the log, toasts and
 * the save's notices. The first tests call a service directly on a small test app and compare its
 * result or the log lines that the app's watch collected. The later ones run a whole game, let
 * frames pass, and look at the toasts on screen. Those about a failing save prepare the data
 * folder before the game starts, and those about visibility share IsInFullView, which follows the
 * drawing order.
 */
using Ombrel.Playtesting;

namespace Ombrel.Tests;

public class SharedServiceTests
{
    [Fact]
    public void ATableDropsShortAndFailingRowsAndDefaultsBadCells()
    {
        using var folder = new TemporaryFolder();
        // The header names N twice and the last one counts, so the quoted row gives 12, not 1, and
        // keeps its comma inside the cell. The line under the header yields no record, "short" has
        // too few cells, and "throws" fails in the callback without stopping the rest. 12.5 is no
        // whole number, so that cell falls back to -1.
        File.WriteAllText(Path.Combine(folder.Path, "T.csv"), "Id,N,N\nnotes,,\n\"a,b\",1,12\nshort\nthrows,1,1\nc,1,12.5\n");
        using var app = new TestApp(settings: new ApplicationSettings { ResourceDirectory = folder.Path });
        var records = CSVLoaderUtility.LoadFromCSV("T", (row, columns) =>
            row[0] == "throws" ? throw new FormatException() : $"{row[0]}={CSVLoaderUtility.GetIntValue(row, columns, "N", -1)}");

        Assert.Equal(["a,b=12", "c=-1"], records);
        Assert.Empty(CSVLoaderUtility.LoadFromCSV("Missing", (row, _) => row[0]));
    }

    [Fact]
    public void ItemsSortByRarityThenByName()
    {
        using var app = new TestApp();
        (string Name, string Rarity)[] items = [("none", ""), ("Pea", "SS"), ("low", "s"), ("cactus", "SS"), ("top", "SSSR"), ("a", "A")];
        // Rarity is matched without regard to case, as "s" ranks between SS and A, and so are
        // names: cactus comes before Pea, though a capital P sorts first by character code.
        var sorted = RaritySortUtility.SortByRarity(items.Select(item => new InventoryItem { Name = item.Name, Rarity = item.Rarity }));
        Assert.Equal(["top", "cactus", "Pea", "low", "a", "none"], sorted.Select(item => item.Name));
    }

    [Fact]
    public void AscendingPutsUnknownRaritiesFirstAndTiesKeepTheirOrder()
    {
        using var app = TestApp.InScene();
        (string Name, string Rarity, int Level)[] items = [("twin", "SS", 1), ("b", "?", 2), ("twin", "SS", 3), ("top", "sssr", 1), ("a", "?", 1)];
        var inventory = items.Select(item => new InventoryItem { Name = item.Name, Rarity = item.Rarity, Level = item.Level }).ToList();

        // Equal rarities are ordered by name, a before b, and the twins, equal in both, stay as
        // listed.
        Assert.Equal(["a", "b", "twin1", "twin3", "top"], RaritySortUtility.SortByRarity(inventory, ascending: true).Select(Label));
        // Here the higher level decides within a rarity: twin3 before twin1, and b at level 2
        // before a at level 1.
        Assert.Equal(["top", "twin3", "twin1", "b", "a"], RaritySortUtility.SortByRarityAndLevel(inventory).Select(Label));
        Assert.Equal(new Color(1, 0, 1, 1), RarityColorConfig.GetRarityColor("ssr", 1.5f));
        // A rarity that is not known, such as B, is shown as A级, and alpha is held between 0 and
        // 1: 1.5 became 1 above, and -0.2 becomes 0.
        Assert.Equal(("A级", 0f), (RarityColorConfig.GetRarityDisplayName("B"), RarityColorConfig.GetRarityColor("SSR", -0.2f).A));

        static string Label(InventoryItem item) => item.Name == "twin" ? $"twin{item.Level}" : item.Name;
    }

    [Fact]
    public void AnIconComesFromTheShopFirstAndAMissIsNeverCached()
    {
        using var app = TestApp.InScene();
        var icons = Game.Utility<IconManagerUtility>();
        // Emptied first, so that the count at the end covers only the lookups made here.
        icons.ClearCache();
        // A picture without pixels passes only under one of the placeholder names.
        var (placeholder, blank, own) = (new Sprite(new Texture(0, 0, () => []), name: "Sprite"), new Sprite(new Texture(0, 0, () => [])), new Sprite(Texture.White));
        Game.Ask(new GetShopItemsQuery()).First(item => item.Content?.Id == "plant_peashooter").Icon = placeholder;

        // The type does not fit a plant, yet the icon is found, because the shop is searched by id
        // before any path is built from the type.
        Assert.Same(placeholder, icons.GetItemIcon("plant_peashooter", ItemType.Material));
        Assert.Same(placeholder, icons.ValidateAndGetValidIcon(own, "plant_peashooter", ItemType.Plant));
        Assert.Contains(app.Watch.Lines, line => line.Contains("Icon mismatch, use expected. itemId=plant_peashooter, type=Plant"));
        // The same picture and id as for Plant, but for this type the caller's own picture is
        // kept.
        Assert.Same(own, icons.ValidateAndGetValidIcon(own, "plant_peashooter", ItemType.Equipment));
        Assert.False(icons.IsSpriteValid(blank));

        Assert.Null(icons.GetItemIcon("nothing_here", ItemType.Consumable));
        Assert.Null(icons.ValidateAndGetValidIcon(blank, "nothing_here", ItemType.Consumable));
        // Two asks and two failed loads: the second one tried again, so the miss was not stored,
        // and the cache still holds only its two valid entries.
        Assert.Equal(2, app.Watch.Lines.Count(line => line.Contains("直接加载图标失败: UI/ShopItems/Consumable/nothing_here")));
        Assert.Equal("缓存总数: 2, 有效: 2, 无效: 0", icons.GetCacheInfo());
    }

    [Fact]
    public void ALogLineCarriesColourTagLevelAndTime()
    {
        using var app = TestApp.InScene();
        LogManager.LogWarning("late", LogTag.Ad);
        // The time is compared to the millisecond, which relies on WallClock giving the same
        // reading for the log call and for this line.
        Assert.EndsWith($"<color=#FF0000>[Ad][WARNING] [{WallClock.Now:HH:mm:ss.fff}] late</color>", app.Watch.Lines[^1]);
    }

    [Fact]
    public void OnlyTheConfigurationsSwitchSilencesTheLogAndAnUncolouredTagIsWhite()
    {
        using var app = TestApp.InScene();
        var logger = LogManager.Instance;
        LogManager.Log("plain", LogTag.CheckPoint);
        Assert.Contains("<color=white>[CheckPoint][INFO] [", app.Watch.Lines[^1]);

        logger.SetConfigLoggingEnabled(false);
        // Turning on the other switch must not undo the configuration's. The lines are counted
        // only afterwards, so anything the switches log themselves does not matter.
        logger.SetLoggingEnabled(true);
        var written = app.Watch.Lines.Count;
        LogManager.LogError("quiet");
        Assert.Equal(written, app.Watch.Lines.Count);
    }

    [Theory]
    [InlineData(false, SceneNames.Tutorial)]
    [InlineData(true, SceneNames.MainMenu)]
    public void BothEntryScenesPlaceEveryServiceReadyToWork(bool returning, string entryScene)
    {
        // One made on demand would have no toast template and no advert adapter for the rest of the run.
        using var game = returning ? Playtest.AtMainMenu() : new Playtest().Wait(1);
        Assert.Equal(entryScene, Scenes.ActiveName);
        var (toasts, adverts) = (ToastManager.Existing!, AdManager.Existing!);
        SceneObject[] services = [toasts.Owner, adverts.Owner, DataAnalyticsManager.Existing!.Owner, UIAudioManager.Existing!.Owner];

        // The services are separate objects at the root of the scene, not children of something
        // that could take them along when it is destroyed.
        Assert.All(services, service => Assert.Null(service.Transform.Parent));
        Assert.Equal(services.Length, services.Distinct().Count());
        Assert.NotNull(toasts.toastPrefab);
        // The canvas hangs below the manager, so it lasts as long as the manager does and toasts
        // still have a place after a change of scene, as the one shown below proves.
        Assert.Same(toasts.Transform, toasts.targetCanvas!.Transform.Parent);
        Assert.Same(adverts.Owner, adverts.adExampleInspector!.Owner);
        Assert.DoesNotContain(null, UIAudioManager.Existing.clips);

        Game.Run(new LoadSceneDirectCommand(FrameDeveloperScene.Name));
        game.WaitForScene(FrameDeveloperScene.Name, 3);
        ToastManager.Show("还在");
        game.WaitFor("还在", 1);

        // The second scene placed them all again: one copy of each stays, however often scenes come back.
        Assert.Single(SceneObject.FindComponents<ArchitectureInit>(includeInactive: true));
        Assert.Single(SceneObject.FindComponents<ToastManager>(includeInactive: true));
    }

    [Fact]
    public void ToastsPlayTogetherAndGoEvenWhileTheGameIsPaused()
    {
        // The pause comes after the toasts have started and stops scaled time, so they can only be
        // gone a second later if they run on unscaled time.
        using var game = Playtest.InScene(FrameDeveloperScene.Name).Click("Toasts").Press(Key.Escape).Wait(2);
        Assert.Equal(3, game.VisibleTexts.Count(text => text.StartsWith("测试Toast消息")));
        game.Wait(1);
        Assert.Empty(SceneObject.FindComponents<Toast>());
    }

    [Fact]
    public void AFailedWriteStaysInViewLongAfterAPassingToastHasGone()
    {
        using var data = new TemporaryFolder();
        // A folder that bears the name of the save's temporary file makes each write fail, since
        // no file can be created in its place.
        Directory.CreateDirectory(data.PathOf("save.json.tmp"));
        using var game = new Playtest(new PlaytestOptions { DataDirectory = data.Path });
        game.WaitFor("进度无法保存", 5);
        ToastManager.Show("路过");
        game.Wait(5);
        Assert.Contains(game.VisibleTexts, text => text.StartsWith("进度无法保存"));
        Assert.DoesNotContain("路过", game.VisibleTexts);
    }

    /// <summary>
    /// What the save tells at the start is in full view within the first frames in which the menu can be seen, after the splash advert
    /// where one comes, and stays so, over the pop-ups that open with the menu and beside a passing toast, which is in full view too,
    /// until its time is up.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSavesNoticeAtTheStartStandsInFullViewOverThePopUpsForItsWholeTime(bool splash)
    {
        using var game = Playtest.AtMainMenu(new PlaytestOptions { CountLaunches = splash });
        // A negative amount is what the save reports as wrong at the next start. The watcher is
        // attached before the relaunch so that it misses none of its frames.
        Stock.Coins = -50;
        var seen = new List<bool>();
        game.Stepped += () =>
        {
            // Clearing the list while an advert plays makes index 0 the first frame with the menu
            // in sight after it.
            if (AdManager.Instance.IsAdPlaying())
                seen.Clear();
            else if (game.Sees("MainPanel"))
                seen.Add(SceneObject.FindComponents<Toast>().Any(toast => toast.messageText.Text.StartsWith("存档中的“金币数据”有误") && IsInFullView(toast)));
        };

        game.Relaunch().Wait(splash ? 7 : 2);
        ToastManager.Show("路过");
        game.Wait(0.5f);
        Assert.True(SceneObject.FindComponents<Toast>().Single(toast => toast.messageText.Text == "路过") is var passing && IsInFullView(passing));
        game.WaitUntil(() => seen.Count > 0 && !seen[^1]);
        // Counts in frames: for false, false, true, true, true, false the notice is shown from 2
        // and stands for 5 - 2 = 3. Multiplied by the frame time this gives seconds, with one
        // second allowed on top of the set stay.
        int shownFrom = seen.IndexOf(true), stood = seen.IndexOf(false, shownFrom) - shownFrom;
        Assert.InRange(shownFrom, 0, 30);
        Assert.InRange(stood * Playtest.FrameTime, ToastManager.Instance.saveNoticeStayDuration, ToastManager.Instance.saveNoticeStayDuration + 1);
    }

    /// <summary>Two things that the save tells at one start, a record mended and a write that fails, stand one above the other, both read.</summary>
    [Fact]
    public void TwoNoticesOfTheSaveAtOneStartAreBothInFullView()
    {
        using var data = new TemporaryFolder();
        // A quit writes what is left to save before it returns.
        using (Playtest.AtMainMenu(new PlaytestOptions { DataDirectory = data.Path }))
            Stock.Coins = -50;
        // Only after the first game has closed, or its last write would fail too and the wrong
        // amount would never reach the save.
        Directory.CreateDirectory(data.PathOf("save.json.tmp"));
        using var game = new Playtest(new PlaytestOptions { DataDirectory = data.Path });
        // The extra half second lets both notices fade in, as IsInFullView asks for nearly full
        // alpha.
        game.WaitUntil(() => Notices().Count() == 2, 10).Wait(0.5f);
        Assert.All(Notices(), notice => Assert.True(IsInFullView(notice), notice.messageText.Text));

        // Searches anew on every use, so the wait sees toasts that appear later.
        static IEnumerable<Toast> Notices() => SceneObject.FindComponents<Toast>().Where(toast => toast.messageText.Text.StartsWith("存档中的“金币数据”有误")
            || toast.messageText.Text.StartsWith("进度无法保存"));
    }

    /// <summary>
    /// The save's notice of a write that fails, which stays for seconds, rises clear of each button of the pop-ups that a VIP level
    /// opens beneath it, one after the other, at the window sizes that players use.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void TheNoticeOfTheSaveLeavesTheButtonsOfPopUpsInSight(int width, int height)
    {
        using var data = new TemporaryFolder();
        Directory.CreateDirectory(data.PathOf("save.json.tmp"));
        using var game = Playtest.AtMainMenu(new PlaytestOptions { DataDirectory = data.Path, Size = new GridPoint(width, height) });
        game.WaitFor("进度无法保存", 10);
        Game.Run(new UpgradeVipCommand(1));
        // In the order in which the pop-ups lie open: the click at the end of each round closes
        // one and brings up the next, whose button is then measured against the notice.
        foreach (string button in (string[])["太棒了", "知道了"])
        {
            game.Wait(1);
            Rect notice = SceneObject.FindComponents<Toast>().Single(toast => toast.messageText.Text.StartsWith("进度无法保存")).UiRect.ScreenRect;
            Rect place = SceneObject.FindComponents<Button>().First(found => found.GetAllInChildren<Label>().Exists(label => label.Text == button)).UiRect.ScreenRect;
            // They overlap only if they do so on both axes, and edges that merely touch count as
            // clear.
            Assert.False(place.X < notice.XMax && notice.X < place.XMax && place.Y < notice.YMax && notice.Y < place.YMax, $"{button} at {place}, the notice at {notice}");
            game.Click(button);
        }
    }

    /// <summary>Whether the toast is drawn, faded in, and nothing drawn after it, as the interface is drawn back to front, overlaps it.</summary>
    private static bool IsInFullView(Toast toast)
    {
        Rect place = toast.UiRect.ScreenRect;
        bool isPast = false, isCovered = false;
        // Both flags are shared by the whole walk, so once the toast has been met, whatever the
        // later canvases draw counts as lying over it as well.
        foreach (Canvas canvas in CanvasStack.Current.Sorted())
            Visit(canvas.Transform);
        return toast.canvasGroup.Alpha > 0.99f && toast.messageText.IsVisible && !isCovered;

        void Visit(Transform at)
        {
            // Returns without visiting the toast's children, which would otherwise count as
            // covering it.
            if (at == toast.Transform)
            {
                isPast = true;
                return;
            }

            // Looks at a parent before its children, as they are drawn. Only the visible part of a
            // graphic counts, so one that is clipped away from the toast does not cover it.
            isCovered |= isPast && at.Owner.Get<Graphic>() is { IsVisible: true } graphic && !graphic.VisibleRect.Intersect(place).IsEmpty;
            // Inactive children draw nothing, and a child with a canvas of its own is left to its
            // own turn in the sorted canvases, since its place in the drawing order is not that of
            // its parent.
            foreach (Transform child in at.Children.Where(child => child.Owner.ActiveSelf && child.Rect?.OwnCanvas is null))
                Visit(child);
        }
    }
}
