namespace Ombrel;

/// <summary>Makes a button open the pause panel.</summary>
public sealed class OpenPausePanelButton : Component
{
    /// <summary>The button on this object when unset.</summary>
    public Button? button;

    public bool useCommand = true;

    public void OnButtonClicked()
    {
        if (useCommand)
            Game.Run(new OpenPausePanelCommand());
        else
            Panels.Open<UIPausePanel>();
    }

    protected override void OnCreate() => button ??= Get<Button>();

    protected override void OnEnable() => button?.Clicked.Add(OnButtonClicked);

    protected override void OnDisable() => button?.Clicked.Remove(OnButtonClicked);
}
