namespace Ombrel.Content;

/// <summary>The page that holds the card carousel and the VIP status view.</summary>
public sealed class VipScreen : Panel
{
    public Button BackButton = null!;

    protected override void OnInit(PanelData? data) => BackButton.Clicked.Add(CloseSelf);
}
