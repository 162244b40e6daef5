namespace Ombrel.Content;

/// <summary>The pieces that every card of a plant or weapon is made of.</summary>
public static class ItemUi
{
    /// <summary>An item's picture on a lit backing that is left white, to be tinted by rarity. A wash of sand tones a pure tint down.</summary>
    public static UiNode Stage(out Image backing, out Image icon, float wash = 0) =>
        Ui.Decor("Stage", Skins.Well(Color.White, 20), Color.White).Out(out backing).With(
            Ui.Decor("Wash", Skins.Well(Theme.Sand, 20), Color.White.WithAlpha(wash)).Stretch(),
            Ui.Decor("Light", Skins.Glow, Color.White.WithAlpha(0.95f)).Stretch(2),
            Ui.Icon("img_CardImg", 0, out icon, Icons.Box).Stretch(10, 6, 10, 6));

    /// <summary>The rarity code, for a stage's corner. It colours itself and <paramref name="alsoTinted"/>.</summary>
    public static UiNode RarityBadge(out Label code, Image? alsoTinted = null)
    {
        var badge = Ui.Badge("Rarity", "", Color.White).At(Align.TopLeft, -4, 4).Out(out code).Out(out Image plate).Add(out RarityTint tint);
        tint.Code = code;
        tint.Tinted = alsoTinted == null ? [plate] : [plate, alsoTinted];
        return badge;
    }

    /// <summary>Gives a card the theme's rarity colours.</summary>
    public static void UseRarityTints(RarityFramedCard card)
    {
        (card.aGradeColor, card.sGradeColor, card.ssGradeColor) = (RarityTint.ColorOf("A"), RarityTint.ColorOf("S"), RarityTint.ColorOf("SS"));
        (card.ssrGradeColor, card.sssrGradeColor) = (RarityTint.ColorOf("SSR"), RarityTint.ColorOf("SSSR"));
    }

    /// <summary>A yellow button whose caption is a price, in white or in red.</summary>
    public static UiNode PriceButton(string name, out Button button, out Label price, float height = 96)
    {
        var node = Ui.Button(name, "0", Icons.Coin, out button, Theme.Sun, height).Out(out price).Add(out PriceOutline outline);
        (outline.Price, price.FontSize, price.Outline) = (price, height * 0.2f + 20, 3.5f);
        return node;
    }

    /// <summary>Narrows a button's sides for the foot of a card.</summary>
    public static UiNode Compact(this UiNode button) => button.Width(0).Row(6, new Insets(8, 0, 8, 8));

    /// <summary>What a list says while it is empty.</summary>
    public static UiNode WithEmptyHint(this UiNode list, Sprite icon, string text) => list.WithEmptyHint(icon, text, out _);

    /// <summary>What a list says while it is empty, in a label that its panel may change.</summary>
    public static UiNode WithEmptyHint(this UiNode list, Sprite icon, string text, out Label label)
    {
        var hint = Ui.Column(16, Ui.Icon(icon, 160).Tint(Color.White.WithAlpha(0.55f)), Ui.Text(text, TextStyle.Small.Sized(32)).Width(640).Out(out label))
            .Named("EmptyHint").On(Align.Center).Under(list.Owner.Transform).Hidden();
        list.OutContent(out SceneObject content);
        content.Add<EmptyListHint>(watcher => watcher.Hint = hint);
        return list;
    }
}
