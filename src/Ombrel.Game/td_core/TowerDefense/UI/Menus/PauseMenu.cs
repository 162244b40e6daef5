/*
 * Does not open itself: Pause and Unpause change the state of GameUI, whose stateChanged event
 * then opens or closes the canvas. Escape and other callers of GameUI therefore take the same path
 * as the buttons. While open, m_State tracks which question is pending, and ToggleQuestion moves
 * between that and Open.
 */
namespace TowerDefense;

/// <summary>Opens while the build controller is paused. Leaving and restarting each ask for a second click.</summary>
public class PauseMenu : Component
{
    public enum State
    {
        Open,
        LevelSelectPressed,
        RestartPressed,
        Closed,
    }

    public Canvas pauseMenuCanvas = null!;
    public Label? titleText;
    public Label? descriptionText;
    public Button levelSelectConfirmButton = null!;
    public Button restartConfirmButton = null!;
    public Button levelSelectButton = null!;
    public Button restartButton = null!;
    public Image topPanel = null!;
    public Color topPanelDisabledColor = Color.White;

    private State m_State;
    /// <summary>
    /// Set by a state change and cleared at the end of OnLateFrame, so it covers the rest of that
    /// frame only.
    /// </summary>
    private bool m_MenuChangedThisFrame;

    public void Pause() => GameUI.instance?.Pause();

    public void Unpause() => GameUI.instance?.Unpause();

    public void LevelSelectPressed() => ToggleQuestion(State.LevelSelectPressed, levelSelectConfirmButton, restartButton);

    public void RestartPressed() => ToggleQuestion(State.RestartPressed, restartConfirmButton, levelSelectButton);

    public void OpenPauseMenu()
    {
        SetPauseMenuCanvas(true);
        if (GameManager.instance?.GetLevelForCurrentScene() is not { } level) return;

        titleText?.Text = level.name;
        descriptionText?.Text = level.description;
        m_State = State.Open;
    }

    public void ClosePauseMenu()
    {
        SetPauseMenuCanvas(false);
        // Clears a pending question, so the menu does not reopen with a confirm button showing or
        // a choice locked.
        levelSelectConfirmButton.Owner.SetActive(false);
        restartConfirmButton.Owner.SetActive(false);
        levelSelectButton.Interactable = restartButton.Interactable = true;
        topPanel.Color = Color.White;
        m_State = State.Closed;
    }

    public void SetPauseMenuCanvas(bool enable) => pauseMenuCanvas.Enabled = enable;

    protected override void OnCreate() => ClosePauseMenu();

    protected override void OnStart() => GameUI.instance?.stateChanged += OnGameUIStateChanged;

    // Late, so that the key which opened the menu is always the one skipped, and the one that closes it reaches no input scheme.
    protected override void OnLateFrame()
    {
        // Without the flag, an escape press that paused the game would still read as pressed here
        // and unpause it in the same frame. The state check keeps the key from ending a game over.
        if (!m_MenuChangedThisFrame && Input.Pressed(Key.Escape) && GameUI.instance is { state: GameUI.State.Paused }) Unpause();
        m_MenuChangedThisFrame = false;
    }

    protected override void OnDestroy() => GameUI.instance?.stateChanged -= OnGameUIStateChanged;

    private void OnGameUIStateChanged(GameUI.State oldState, GameUI.State newState)
    {
        m_MenuChangedThisFrame = true;
        // Any state other than Paused closes the menu, GameOver included.
        if (newState == GameUI.State.Paused) OpenPauseMenu();
        else ClosePauseMenu();
    }

    private void ToggleQuestion(State asking, Button confirm, Button otherChoice)
    {
        // From Open, a press on restart shows its confirm button, locks level select and tints the
        // panel. A second press on restart finds RestartPressed, undoes all three and returns to
        // Open.
        bool asks = m_State == State.Open;
        otherChoice.Interactable = !asks;
        topPanel.Color = asks ? topPanelDisabledColor : Color.White;
        confirm.Owner.SetActive(asks);
        m_State = asks ? asking : State.Open;
    }
}
