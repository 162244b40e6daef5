/*
 * Builds the tutorial's canvas in one expression: the caller's steps, a dialog card, a hint plate
 * and a next button all go under one TutorialUIRoot. Names such as HintText are part of the
 * contract with that component, so a renamed node still compiles but is no longer found. The hint
 * and the button start hidden, while the dialog card does not.
 */
namespace Ombrel.Content;

/// <summary>The battle tutorial's canvas: above the HUD, below the panels. The overlay finds its parts by their names.</summary>
internal static class TutorialOverlay
{
    private const int SortOrder = 40;
    /// <summary>
    /// Taken from the HUD, so that the dialog and the next button keep the same distance from the
    /// screen's edges as the HUD does.
    /// </summary>
    private const float Margin = BattleHud.Margin;

    /// <summary>
    /// The button's out value is dropped and no handler is attached here, as the root looks the
    /// button up by name.
    /// </summary>
    public static void Build(UiNode steps) => Ui.Canvas("TutorialUIRoot", SortOrder).Add<TutorialUIRoot>().With(
        steps,
        Dialog(),
        Ui.Plate("HintPanel").Row(0, new Insets(32, 14, 32, 16)).At(Align.Top, 0, -150).ClickThrough().Hidden()
            .With(Ui.Label("HintText", "", TextStyle.Heading.Sized(32))),
        Ui.Button("NextButton", "继续", Icons.Next, out _).At(Align.BottomRight, -Margin, Margin).Hidden());

    // In the third person the bottom left corner is the health bar's.
    private static UiNode Dialog() => Ui.Card("DialogPanel").Size(790, 200).At(Align.BottomLeft, Margin, Margin).ClickThrough()
        .Add<ModePlacement>(place => (place.TowerModeCorner, place.ThirdPersonCorner, place.ThirdPersonOffset) =
            (Align.BottomLeft, Align.TopLeft, new Vector2(Margin, -310)))
        .With(
            GuideUi.Rim(),
            Ui.Decor("Plot", Skins.Well(Color.Hex("#8FD3C1"), 20), Color.White).Size(196, 172).At(Align.BottomLeft, 14, 16).With(Ui.Glow(Color.White, 200)),
            Ui.Decor("AvatarMask", null, Color.White.WithAlpha(0)).Size(260, 320).At(Align.BottomLeft, -18, 17).Masked()
                .With(Ui.Icon("AvatarImage", 350, out _, Doctor.Portrait).At(Align.Bottom, 0, -36)),
            Ui.Badge("Name", "苔博士", Theme.Leaf).At(Align.TopLeft, 228, 22),
            Ui.Label("DialogText", "", TextStyle.CardBody.Sized(30).Left).Size(0).Stretch(236, 26, 22, 20));
}
