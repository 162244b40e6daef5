/*
 * Lays out a tower's card and keeps its dressing up to date. Layout fills the fields of both the
 * spawn button and this component, OnStart then reads the tower and the card's place in the tray,
 * and OnLateFrame shows the frame while that tower is being placed. The button must have its
 * TowerData before OnStart, which reads it once.
 */
namespace Ombrel.Content;

/// <summary>The dressing of a tower's card: its name, its number key, and a frame while its ghost is out.</summary>
public sealed class SeedCard : Component
{
    /// <summary>A centred tray of more cards would run under the start button, so a full one stands further left.</summary>
    private const int MostCentredCards = 6;
    private const float ShiftPerCard = 48;

    public Label? Caption;
    public Label? Digit;
    public SceneObject? PickedMark;

    private Tower? m_Tower;

    public static UiNode Layout(TowerSpawnButton card) => Ui.Widget<SeedCard>(dressing =>
    {
        card.energyInvalidColor = new Color(0.6f, 0.6f, 0.6f);
        return Ui.Card("SeedCard").Size(132, 164).Clickable(out card.buyButton, feedback: 1f).With(
            Ui.Decor("Plot", Skins.Well(Color.Hex("#BFE59A"), 18), Color.White).Stretch(8, 8, 8, 56).With(
                Ui.Glow(Color.White, 120),
                Ui.Icon("Plant", 112, out card.towerIcon).On(Align.Center, 0, 8),
                Ui.Label("Name", TextStyle.Tag.Sized(22), out dressing.Caption).At(Align.Bottom, 0, -2).Wide(4)),
            Ui.Row(2, Ui.Icon("Sun", 40, out card.energyIcon, Icons.Sun), Ui.Label("Price", TextStyle.CardTitle.Sized(34), out card.buttonText))
                .On(Align.Bottom, -2, 34),
            Ui.Decor("Picked", Skins.Highlight, Color.White).Stretch(-4).Hidden().Out(out dressing.PickedMark),
            Ui.Decor("Key", Skins.Button(Theme.Moss, 10), Color.White).Size(38, 42).On(Align.TopLeft, 12, -10)
                .With(Ui.Label("Digit", TextStyle.Tag.Sized(24), out dressing.Digit).On(Align.Center, 0, 5)));
    });

    protected override void OnStart()
    {
        UiRect tray = Transform.Parent!.Owner.UiRect;
        // The tray's image starts disabled, so the first card to start reveals it.
        tray.Owner.Require<Image>().Enabled = true;
        // Eight cards give an X of -96, six or fewer give 0. The value is assigned, not added to,
        // so it doesn't pile up as every card repeats this.
        tray.AnchoredPosition = tray.AnchoredPosition with { X = -ShiftPerCard * Math.Max(0, tray.Transform.ChildCount - MostCentredCards) };
        m_Tower = Owner.Require<TowerSpawnButton>().TowerData;
        Caption!.Text = TowerInfoDisplay.GetTowerDisplayName(m_Tower);
        // Null for a place without a number key: the text is then empty and the badge around it is
        // hidden.
        int? digit = TowerDefenseKeyboardMouseInput.DigitFor(Transform.SiblingIndex);
        Digit!.Text = $"{digit}";
        Digit.Transform.Parent!.Owner.SetActive(digit is not null);
    }

    protected override void OnLateFrame() => PickedMark!.SetActive(GameUI.instance?.TowerBeingPlaced == m_Tower);
}
