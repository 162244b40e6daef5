/*
 * Turns the building yard into a level that is paused and ended through the tower-defence core's
 * own widgets. Build makes the yard first, because the later lookups and the additions to the
 * build menu depend on it. It then makes a SceneLoader, the end screen and the pause menu, and
 * takes the two screen components out of their trees so that buttons can call them. PauseScreen
 * and EndScreen fill the fields of their component through out parameters while they lay out the
 * widgets.
 */
namespace Ombrel.Content;

/// <summary>A level of the tower-defence menus: the building yard, with their pause menu and end screen in place of the game's.</summary>
internal static class DefenceLevel
{
    /// <summary>
    /// Both screens use this order. The end screen's next-level button has a canvas of its own one
    /// step higher, at 51, which puts it above the screen that it sits on.
    /// </summary>
    private const int SortOrder = 50;

    public static void Build()
    {
        PlayerHomeBase home = BuildingYardPack.Build().HomeBase;
        // Serves both confirm buttons of the pause menu: the title scene named here is the target
        // of LoadScene, while RestartCurrentScene needs no name.
        SceneLoader loader = new SceneObject(nameof(SceneLoader)).Add(new SceneLoader { sceneToLoadName = DefenceMenusPack.TitleScene });
        EndScreen().Out(out EndGameScreen end);
        PauseScreen(loader).Out(out PauseMenu pause);

        // The yard's pause panel gives way to PauseMenu. Its button is kept, but with the old
        // component disabled and the click wired to the new menu.
        SceneObject.FindComponent<PausePanelController>()!.Destroy();
        OpenPausePanelButton opener = SceneObject.FindComponent<OpenPausePanelButton>()!;
        opener.Enabled = false;
        opener.Owner.Require<Button>().Clicked.Wire(pause.Pause);

        // The first button sends 5 points of damage through the home base itself, while the other
        // two call the end screen directly, so either ending can be seen without playing for it.
        // The offset of 144 leaves the corner below to the yard's +100 button.
        BattleHud.BuildMenu.With(Ui.Column(16,
            Ui.Button("HurtBase", "基地 -5", Icons.Heart, out _, Theme.Moss).Width(280).OnClick(() => home.TakeDamage(5f, home.position, null)),
            Ui.Button("Victory", "胜利", Icons.Trophy, out _, Theme.Leaf).Width(280).OnClick(end.Victory),
            Ui.Button("Defeat", "失败", Icons.Skull, out _, Theme.Warn).Width(280).OnClick(end.Defeat)).At(Align.BottomRight, -BattleHud.Margin, 144));
    }

    /// <summary>
    /// Restarting and leaving take two presses. The wide button only informs the menu; the small
    /// check button beside it is the one that calls the loader.
    /// </summary>
    private static UiNode PauseScreen(SceneLoader loader) => Ui.Widget<PauseMenu>(menu =>
    {
        menu.topPanelDisabledColor = Color.White.Shade(0.8f);
        return Ui.Canvas("PauseMenu", SortOrder).Out(out menu.pauseMenuCanvas).With(Ui.Window("暂停", 760).With(
            Ui.Card("TopPanel").Wide().Column(8, 24).Out(out menu.topPanel).With(
                Ui.Label("LevelName", TextStyle.CardTitle, out menu.titleText),
                Ui.Label("LevelDescription", TextStyle.CardSmall, out menu.descriptionText).Wide()),
            Ui.Button("Resume", "继续", Icons.Play, out _).Width(400).OnClick(menu.Unpause),
            Ui.Row(16,
                Ui.Button("Restart", "重新开始", Icons.Refresh, out menu.restartButton, Theme.Moss).Width(400).OnClick(menu.RestartPressed),
                Ui.IconButton("ConfirmRestart", Icons.Check, out menu.restartConfirmButton).OnClick(loader.RestartCurrentScene)),
            Ui.Row(16,
                Ui.Button("LevelSelect", "选择关卡", Icons.Home, out menu.levelSelectButton, Theme.Moss).Width(400).OnClick(menu.LevelSelectPressed),
                Ui.IconButton("ConfirmLevelSelect", Icons.Check, out menu.levelSelectConfirmButton).OnClick(loader.LoadScene))));
    });

    /// <summary>
    /// The menu scene named here is the same title scene that Build gives to the pause menu's
    /// loader, so change the two together. Both result texts need their {0} slot.
    /// </summary>
    private static UiNode EndScreen() => Ui.Widget<EndGameScreen>(screen =>
    {
        (screen.victorySound, screen.defeatSound) = (Sounds.Clip(Sfx.Victory), Sounds.Clip(Sfx.Defeat));
        (screen.menuSceneName, screen.levelCompleteText, screen.levelFailedText) = (DefenceMenusPack.TitleScene, "{0} 守住了！", "{0} 失守了！");
        (screen.winBackgroundColor, screen.loseBackgroundColor) = (Theme.Panel.WithAlpha(0.9f), Theme.Warn.Deep(0.8f).WithAlpha(0.9f));
        // ScorePanel gets three unlit star images and, separately, the lit sprite for those that
        // are achieved.
        return Ui.Canvas("EndGameScreen", SortOrder).Out(out screen.endGameCanvas).Add<SoundSource>().Out(out screen.audioSource).With(
            Ui.Image("Background").Stretch().Column(40).Out(out screen.background).With(
                Ui.Label("Message", TextStyle.Banner, out screen.endGameMessageText),
                Ui.Widget<ScorePanel>(score => DefenceMenusPack.Stars(160, out score.starImages))
                    .Set<ScorePanel>(score => score.achievedStarSprite = Icons.Star).Out(out screen.scorePanel),
                Ui.Row(24,
                    Ui.Button("ToMenu", "菜单", Icons.Home, out _, Theme.Moss).OnClick(screen.GoToMainMenu),
                    Ui.Button("Again", "重来", Icons.Refresh, out _, Theme.Leaf).OnClick(screen.RestartLevel),
                    Ui.Button("NextLevel", "下一关", Icons.Next, out _).OnClick(screen.GoToNextLevel)
                        .Add<Canvas>(canvas => canvas.SortOrder = SortOrder + 1).Out(out screen.nextLevelButton))));
    });
}
