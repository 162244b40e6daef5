/*
 * Switches the current scheme off when the UI enters its paused state and on again at any other
 * state change, while OnFrame skips the base switching during the pause. Without a GameUI nothing
 * counts as paused.
 */
namespace TowerDefense;

/// <summary>A switcher that keeps every scheme off while the build controller is paused.</summary>
public class TowerDefenseInputSchemeSwitcher : InputSchemeSwitcher
{
    public bool isPaused => GameUI.instance is { state: GameUI.State.Paused };

    protected override void OnStart() => GameUI.instance?.stateChanged += OnUIStateChanged;

    protected override void OnFrame()
    {
        if (!isPaused) base.OnFrame();
    }

    protected override void OnDestroy() => GameUI.instance?.stateChanged -= OnUIStateChanged;

    private void OnUIStateChanged(GameUI.State oldState, GameUI.State newState)
    {
        if (newState == GameUI.State.Paused) CurrentScheme?.Deactivate(null);
        else CurrentScheme?.Activate(null);
    }
}
