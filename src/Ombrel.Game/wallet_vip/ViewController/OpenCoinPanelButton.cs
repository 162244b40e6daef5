namespace Ombrel;

/// <summary>Makes a button open the coin panel.</summary>
public sealed class OpenCoinPanelButton : Component
{
    /// <summary>The button on this object when unset.</summary>
    public Button? button;

    protected override void OnCreate() => button ??= Get<Button>();

    protected override void OnEnable() => button?.Clicked.Add(OpenPanel);

    protected override void OnDisable() => button?.Clicked.Remove(OpenPanel);

    private static void OpenPanel() => Panels.Open<CoinPanel>();
}
