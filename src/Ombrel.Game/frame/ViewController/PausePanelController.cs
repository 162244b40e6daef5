namespace Ombrel;

/// <summary>Opens and closes the pause panel with a key.</summary>
public sealed class PausePanelController : Component
{
    public Key pauseKey = Key.Escape;
    public bool enableDebugLog;

    // Late, so that the tower view has had its turn at the key.
    protected override void OnLateFrame()
    {
        if (pauseKey == Key.Escape && GameUI.instance is { UsedEscapeThisFrame: true })
            return;

        // A pause opened behind the loading panel would be carried into the next scene.
        if (!Input.Pressed(pauseKey) || Game.System<SceneLoaderSystem>().IsLoading.Value)
            return;
        var isOpen = Panels.Get<UIPausePanel>() != null;
        if (enableDebugLog)
            Log.Info(isOpen ? "[PausePanelController] 暂停面板已打开，关闭面板" : "[PausePanelController] 打开暂停面板");
        Game.Run(isOpen ? new ClosePausePanelCommand() : (ICommand)new OpenPausePanelCommand());
    }
}
