namespace Ombrel.Content;

/// <summary>What the notices of the start have in common: the warning over a glow, and the well that names a file or folder.</summary>
public static class NoticeParts
{
    /// <summary>A folder, or the file in one, that the notice is about.</summary>
    private static Sprite Folder { get; } = Icons.Draw(p => p
        .Part(Shape.Box(10, 18, 46, 44, 7), Theme.Wood.Deep(0.25f)).Part(Shape.Box(18, 30, 82, 60, 4), Theme.Card, 3)
        .Part(Shape.Box(10, 36, 90, 84, 8), Theme.Wood));

    /// <summary>The warning sign over its glow, at a scale of its full size.</summary>
    public static UiNode Emblem(float scale = 1) => Ui.Box("Emblem").Size(200 * scale, 170 * scale).With(
        Ui.Glow(Theme.Warn.WithAlpha(0.35f), 320 * scale), Ui.Icon(Icons.Warning, 150 * scale).Bob(0, 4 * scale));

    /// <summary>A sunk line on a card with the folder beside <paramref name="label"/>.</summary>
    public static UiNode Place(UiNode label) =>
        Ui.Well("Place", Theme.Sand).Wide().Row(16, new Insets(24, 16, 24, 16), Align.Left).With(Ui.Icon(Folder, 52), label.Grow());

    public static TextStyle PlaceStyle { get; } = TextStyle.CardSmall.Sized(28).Left;
}
