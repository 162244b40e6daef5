/*
 * Drives scene loads, the loading panel, the pause panel and the guided menu through a running
 * game, and checks where the player ends up. Each test starts its own game, asks for something by
 * a command or a click, lets time run, and then reads the active scene, the loader's state or the
 * visible texts. Listeners are attached before the command, because the stages of a load pass by
 * while the game runs. Tests of a bad level table write it to a temporary resource folder before
 * the game starts on it.
 */
namespace Ombrel.Tests;

public class SceneFlowTests
{
    /// <summary>
    /// A constant, because the InlineData attribute below accepts nothing else.
    /// </summary>
    private const string Elsewhere = FrameDeveloperScene.Name;

    [Fact]
    public void ALoadIsStagedHeldForASecondAndAnnouncedTwice()
    {
        using var game = Playtest.AtMainMenu();
        List<SceneLoadState> states = [];
        List<string> announced = [];
        Game.System<SceneLoaderSystem>().LoadState.Listen(states.Add);
        Game.Listen<SceneLoadCompletedEvent>(e => announced.Add(e.SceneName));
        Game.Run(new LoadSceneDirectCommand(Elsewhere));
        game.Wait(0.5f);
        // The second request arrives 0.5 s into the first. At 0.95 s the menu must still be
        // active, and the new scene must follow within 0.3 s more. The stages listed below run
        // through just once, so the repeated request starts no second load, while the completed
        // event is still heard twice.
        Game.Run(new LoadSceneDirectCommand(Elsewhere));
        game.Wait(0.45f);
        Assert.Equal(SceneNames.MainMenu, Scenes.ActiveName);

        game.WaitForScene(Elsewhere, 0.3f);
        Assert.Equal("Preparing ShowingUI Loading AlmostDone Completed None", string.Join(' ', states));
        Assert.Equal([Elsewhere, Elsewhere], announced);
        Assert.Single(SceneObject.FindComponents<AdManager>());
    }

    [Fact]
    public void AReloadWithoutThePanelHasNoStageForItAndIsNotHeldBack()
    {
        using var game = Playtest.InScene(Elsewhere);
        List<SceneLoadState> states = [];
        Game.System<SceneLoaderSystem>().LoadState.Listen(states.Add);
        Game.Run(new ReloadCurrentSceneCommand(ShowLoadingUI: false));
        Assert.Null(Panels.Get<LoadingUI>());

        // Half a second is less than the hold of a load with the panel, so a reload that was held
        // back would time out here.
        game.WaitUntil(() => states is [.., SceneLoadState.None], 0.5f);
        Assert.Equal("Preparing Loading AlmostDone Completed None", string.Join(' ', states));
    }

    /// <summary>What a load built is old by the time its panel goes, so that the first collections of the play that follows copy none of it.</summary>
    [Fact]
    public void WhatALoadBuiltIsOldOnceItsPanelHasGone()
    {
        using var game = Playtest.AtMainMenu();
        List<Transform> built = [];
        // Gathers the parts as the scene is loaded, inactive ones too. The list keeps them
        // reachable, so a collection can only move them to an older generation, which is what the
        // last assertion reads.
        Scenes.Loaded += _ => built.AddRange(SceneObject.FindComponents<Transform>(includeInactive: true));
        Game.Run(new LoadSceneDirectCommand(Elsewhere));
        game.WaitForScene(Elsewhere);

        Assert.NotEmpty(built);
        Assert.All(built, part => Assert.Equal(GC.MaxGeneration, GC.GetGeneration(part)));
    }

    [Fact]
    public void TheLoadingPanelCountsToTheEvenPercentAndKeepsAnErrorBesideTheFailedStatus()
    {
        using var game = Playtest.InScene(Elsewhere).Wait(0.5f);
        var loader = Game.System<SceneLoaderSystem>();
        Panels.Open<LoadingUI>();
        // The halves tell the rounding apart: 12.5 goes down to 12 and 87.5 up to 88, both to the
        // even neighbour. Rounding halves up would show 13%.
        foreach (var (progress, shown) in new[] { (0.125f, "12%"), (0.5f, "50%"), (0.875f, "88%") })
        {
            loader.LoadingProgress.Value = progress;
            game.Wait(0.6f);
            Assert.True(game.Sees(shown), shown);
        }

        loader.LoadError.Value = "坏了";
        game.Step();
        Assert.True(game.Sees("错误: 坏了"));
        // The error is set before the state, so the same text is first seen by itself and then
        // behind the failed status.
        loader.LoadState.Value = SceneLoadState.Failed;
        game.WaitFor("加载失败! 错误: 坏了", 0.5f);
    }

    [Fact]
    public void ALevelWhoseSceneIsMissingSaysWhyOnceThePanelIsShownAndCancelLeadsBackToTheMenu()
    {
        using var resources = TemporaryFolder.WithResources();
        // The row is valid but for its scene, Nope, so the level passes the check at the button
        // and fails only in the loader. The second line is left blank because the table reader
        // takes no record from the line under the header.
        File.WriteAllLines(resources.PathOf("Data/LevelConfig.csv"),
        [
            "Id,LevelName,LevelDescription,SceneName,Difficulty,RewardCoins,MaxInGameCoins,MaxBulletDrop,BaseHealth,InitialSunlight", "",
            $"{LevelIds.First},草坪,,Nope,1,200,0,0,100,125",
        ]);
        using var game = Playtest.AtMainMenu(new PlaytestOptions { ResourceDirectory = resources.Path });
        // The second round shows that a cancelled failure leaves the buttons, the panel and the
        // loader fit for another try.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            game.Click("btn_StartBattle").Click("btn_StartGame").Wait(1.5f);
            Assert.Equal(1f, Panels.Get<LoadingUI>()!.canvasGroup.Alpha);
            Assert.True(game.Sees("加载失败! 错误: 场景 Nope 不存在"), string.Join(" | ", game.VisibleTexts));

            game.Click("btn_Cancel").Wait(1f);
            Assert.Equal(SceneNames.MainMenu, Scenes.ActiveName);
            Assert.False(game.Sees("LoadingPanel"));
        }
    }

    /// <summary>
    /// A level that the level table cannot give, for a header that names no Id, so that no row is read, a row of another id, or a row
    /// without a scene, is refused where it was asked for, and why.
    /// </summary>
    [Theory]
    [InlineData(1, "ID,LevelName,LevelDescription,SceneName,Difficulty,RewardCoins,MaxInGameCoins,MaxBulletDrop,MaxSunlightDrop,BaseHealth,InitialSunlight,InitialBaseHealth",
        "关卡无法进入：LevelConfig.csv 一行也没有读出来，改正它后重新启动，游戏会再列出它的问题")]
    [InlineData(1, "Id;LevelName;LevelDescription;SceneName;Difficulty;RewardCoins;MaxInGameCoins;MaxBulletDrop;MaxSunlightDrop;BaseHealth;InitialSunlight;InitialBaseHealth",
        "关卡无法进入：LevelConfig.csv 的表头单元格之间用的是分号“;”，游戏只认逗号，请用逗号作分隔符重新保存它，然后重新启动游戏")]
    [InlineData(4, "Level_01,门前草坪,几只僵尸沿着小路晃了过来。,LevelScene_1,1,300,60,120,60,100,300,100", "关卡无法进入：LevelConfig.csv 里没有 Level_001 这一关")]
    [InlineData(4, "Level_001,门前草坪,几只僵尸沿着小路晃了过来。,,1,300,60,120,60,100,300,100", "关卡无法进入：LevelConfig.csv 里 Level_001 的场景名称是空的")]
    public void ALevelThatTheLevelTableCannotGiveIsRefusedWithItsReason(int line, string text, string told)
    {
        using var resources = TemporaryFolder.WithResources();
        // Lines count from 1, the header. The first two cases spoil the header, the other two the
        // row of the first level: Level_01 is not the Level_001 that is asked for, and the last
        // row has an empty scene cell.
        resources.ReplaceLine("LevelConfig", line, text);
        using var game = Playtest.AtMainMenu(new PlaytestOptions { ResourceDirectory = resources.Path });
        game.Click("btn_StartBattle").Click("btn_StartGame").WaitFor(told, 1);
        // The battle panel is still the last one open, so no loading panel came up for the refused
        // level.
        Assert.Equal([SceneNames.MainMenu, "UIBattlePanel"], [Scenes.ActiveName, Panels.All.Last().Name]);
    }

    /// <summary>
    /// The refusal of a level comes where 开始游戏 leaves room for it, and above the button where the toast's own place would cover it,
    /// at every size of window: the player reads both what was pressed and why it did nothing, here a level table saved with semicolons,
    /// and how to save it.
    /// </summary>
    [Fact]
    public void ARefusedLevelIsToldClearOfTheButtonThatAskedForIt()
    {
        using var resources = TemporaryFolder.WithResources();
        string file = resources.PathOf("Data/LevelConfig.csv");
        // Here every line has semicolons, not only the header, and so the expected message speaks
        // of cells in general and not of header cells.
        File.WriteAllText(file, File.ReadAllText(file).Replace(',', ';'));
        using var game = Playtest.AtMainMenu(new PlaytestOptions { ResourceDirectory = resources.Path });
        game.Click("btn_StartBattle");
        foreach ((int width, int height) in new[] { (1280, 720), (1920, 1080), (1024, 768) })
        {
            game.Resize(width, height).Step(2).Click("btn_StartGame").Wait(0.5f);
            Toast toast = SceneObject.FindComponents<Toast>().Single();
            Rect told = toast.UiRect.ScreenRect, button = SceneObject.Find("btn_StartGame")!.UiRect.ScreenRect;
            Assert.Equal("关卡无法进入：LevelConfig.csv 的单元格之间用的是分号“;”，游戏只认逗号，请用逗号作分隔符重新保存它，然后重新启动游戏", toast.messageText.PlainText);
            // No height in common means the toast is clear of the button, and the second condition
            // keeps it from being pushed past the window's edge to get there.
            Assert.True(UiMaths.Overlap(told, button).Height <= 0 && told.YMax <= Screen.Height, $"{told} against {button} at {width}x{height}");
            // The toast must be gone before the next size, or Single would find two.
            game.WaitUntil(() => toast.Live() == null);
        }
    }

    [Theory]
    [InlineData(Elsewhere, "%")]
    [InlineData("NoSuchScene", "加载失败!")]
    public void ACancelledOrFailedLoadEndsInAWorkingMenu(string scene, string shown)
    {
        using var game = Playtest.AtMainMenu();
        Game.Run(new LoadSceneDirectCommand(scene));
        // With the main panel closed, the start button can only be clickable at the end if
        // cancelling brings the menu back. The load after it shows that the cancelled one no
        // longer blocks the loader.
        Panels.Close<MainPanel>();
        game.WaitFor(shown, 1).Wait(0.4f).Click("btn_Cancel").Wait(2);

        Assert.Equal(SceneNames.MainMenu, Scenes.ActiveName);
        Assert.True(game.CanClick("btn_StartBattle"));
        Game.Run(new LoadSceneDirectCommand(Elsewhere));
        game.WaitForScene(Elsewhere, 2);
    }

    [Fact]
    public void APauseHoldsForMinutesAndSurvivesASecondOpening()
    {
        using var game = Playtest.InScene(Elsewhere);
        // Neither value is the usual one, so resuming has to restore what was there: a plain reset
        // to a scale of 1 and a free cursor would fail.
        Time.Scale = 2;
        Cursor.Locked = true;
        game.Press(Key.Escape).Wait(125);
        Assert.Equal((0, false, true), (Time.Scale, Cursor.Locked, VornPauseGame.IsPaused));

        // Opened while already paused, when the scale is 0 and the cursor free. If this opening
        // stored those values again, resuming would leave the game frozen.
        Game.Run(new OpenPausePanelCommand());
        game.Click("继续游戏");
        Assert.Equal((2, true, false), (Time.Scale, Cursor.Locked, VornPauseGame.IsPaused));
    }

    [Fact]
    public void GivingUpABattleCannotBeCancelledAndLeavesTheCursorFree()
    {
        using var game = Playtest.InScene(Elsewhere);
        Cursor.Locked = true;
        game.Press(Key.Escape).Click("取消战斗").Wait(0.8f);
        Assert.False(game.Sees("btn_Cancel") || Cursor.Locked || VornPauseGame.IsPaused);
        // Escape is pressed while the battle is being left, and must neither stop the way to the
        // menu nor leave the time scale at 0.
        game.Press(Key.Escape).SettleAtMainMenu();
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void TheGuidedMenuOffersOneButtonAtATimeAndRestoresThemAll()
    {
        // In the order of the guide. The coin button has no step of its own, so it must stay
        // blocked through all four steps and is clickable only at the end.
        string[] buttons = ["btn_Inventory", "btn_Shop", "btn_BlindBox", "btn_StartBattle", "img_AddCoin"];
        Action[] guideDone =
        [
            () => Game.Send(new MainMenuInventoryTutorialCompletedEvent()), () => Game.Send(new MainMenuShopClosedEvent()),
            () => Game.Send(new MainMenuBlindBoxClosedEvent()), () => Game.Send(new MainMenuBattleTutorialCompletedEvent()),
        ];
        using var game = Playtest.InScene(SceneNames.TutorialMainMenuDebug).WaitFor("点击背包").WaitFor("新手引导：点击【背包】");
        foreach (var (step, finish) in guideDone.Index())
        {
            game.Wait(0.5f);
            Assert.Equal([buttons[step]], buttons.Where(game.CanClick));
            finish();
        }

        game.Wait(0.5f);
        Assert.Equal(buttons, buttons.Where(game.CanClick));
        Assert.Equal(TutorialPhase.Completed, TutorialProgress.Phase);
    }
}
