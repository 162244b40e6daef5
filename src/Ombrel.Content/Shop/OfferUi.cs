namespace Ombrel.Content;

/// <summary>What the top-up panels are made of.</summary>
public static class OfferUi
{
    /// <summary>One way to get <paramref name="goods"/>: its picture marked with the <paramref name="source"/>, the amount and the button.</summary>
    public static UiNode Card(string title, Sprite goods, Sprite source, Color color, UiNode amount, UiNode button) =>
        Ui.Card("Offer").Width(360).Column(16, new Insets(24, 24, 24, 32)).With(
            Ui.Text(title, TextStyle.CardBody).Wide(),
            Ui.Box("Picture").Size(300, 216).With(
                Ui.Rays(color.WithAlpha(0.5f), 290),
                Ui.Icon(goods, 176).On(Align.Center),
                Ui.Icon(source, 88).On(Align.Center, 88, -56)),
            amount.Wide(),
            button.Wide());
}
