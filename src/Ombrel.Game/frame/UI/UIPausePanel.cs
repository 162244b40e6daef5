/*
 * Freezes the game while the pause panel is open and puts back what it changed. PauseGame
 * remembers the time scale and cursor lock, then stops time, the tower view and the cursor lock;
 * ResumeGame restores time and the tower view, while the cursor waits for OnClose. Both buttons
 * resume before they close the panel, and giving up also resets the battle and loads the main
 * menu.
 */
namespace Ombrel;

public sealed class UIPausePanelData : PanelData;

/// <summary>Stops game time while it is open, and offers to continue or to give the battle up.</summary>
public sealed class UIPausePanel : Panel
{
    private const string Tag = "[ZANTH][UIPausePanel]";

    public Button? continueButton;
    public Button? cancelBattleButton;

    /// <summary>
    /// Like the cursor flag, holds a remembered value only once m_IsPaused is set.
    /// </summary>
    private float m_PreviousTimeScale = 1;
    private bool m_IsPaused;
    private bool m_CursorWasLocked;

    private static bool IsTowerViewPaused => GameUI.instance is { state: GameUI.State.Paused };

    public void PauseGame()
    {
        // Opening the open panel again must not remember the pause itself.
        if (!m_IsPaused)
            (m_IsPaused, m_PreviousTimeScale, m_CursorWasLocked) = (true, Time.Scale, Cursor.Locked);
        if (GameUI.instance is { state: not GameUI.State.GameOver } towerView)
            towerView.Pause();
        Time.Scale = 0;
        SetCursorLocked(false);
        VornPauseGame.IsPaused = true;
        Log.Info($"{Tag} 游戏已暂停");
    }

    public void ResumeGame()
    {
        if (IsTowerViewPaused)
            GameUI.instance!.Unpause();
        // Set after Unpause, so the remembered scale has the last word.
        Time.Scale = m_PreviousTimeScale;
        Log.Info($"{Tag} 游戏已恢复，timeScale={Time.Scale}");
    }

    public void OnContinueButtonClick()
    {
        ResumeGame();
        CloseSelf();
    }

    public void OnCancelBattleButtonClick()
    {
        Log.Info($"{Tag} 取消战斗，返回主菜单");
        ResumeGame();
        ResetBattle();
        Game.Run(new LoadSceneDirectCommand(SceneNames.MainMenu));
        CloseSelf();
    }

    protected override void OnInit(PanelData? data)
    {
        continueButton?.Clicked.Add(OnContinueButtonClick);
        cancelBattleButton?.Clicked.Add(OnCancelBattleButtonClick);
    }

    protected override void OnOpen(PanelData? data)
    {
        Log.Info("[UIPausePanel] 打开暂停面板");
        PauseGame();
    }

    protected override void OnClose()
    {
        // For a close that came by neither button; after a button's ResumeGame there is normally
        // nothing left to undo.
        if (Time.Scale == 0 || IsTowerViewPaused)
            ResumeGame();
        VornPauseGame.IsPaused = false;
        // While a scene is loading the cursor stays free, even if it was locked before the pause.
        if (m_CursorWasLocked && !Game.System<SceneLoaderSystem>().IsLoading.Value)
            SetCursorLocked(true);
    }

    private static void SetCursorLocked(bool locked) => (Cursor.Locked, Cursor.Visible) = (locked, !locked);

    private static void ResetBattle()
    {
        Game.System<WaveSystem>().ResetForExitToMainMenu();
        var levels = Game.Model<LevelModel>();
        // Without a current level row there is no starting amount, and the currency stays as it
        // is.
        if (levels.GetCurrentLevelConfig() is { } row)
            LevelResources.ResetCurrency(row.InitialSunlight);
        levels.LevelState.Value = LevelState.None;
    }
}
