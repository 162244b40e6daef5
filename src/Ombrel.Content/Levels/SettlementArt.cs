/*
 * Makes the settlement's pictures: two brains painted from shapes and two zombies rendered from
 * their models. The sprites are made once, when the class is initialised, and then shared, while
 * the shape properties build a new shape at each read. Both brains start from the same Lobes and
 * Folds, so a change there alters the two together.
 */
namespace Ombrel.Content;

/// <summary>What the battle was fought over: a brain, saved or bitten, and those who were after it.</summary>
public static class SettlementArt
{
    /// <summary>
    /// Static initialisers run in textual order, so the colours stay above the sprites whose
    /// painting reads them.
    /// </summary>
    private static readonly Color s_Flesh = Color.Hex("#FF9DB8");
    private static readonly Color s_PaleFlesh = Color.Hex("#D9A6BC");

    public static Sprite SavedBrain { get; } = Large(p => p
        .Part(Lobes, s_Flesh, 2.6f).Fill(Folds, s_Flesh.Deep(0.28f)).Gleam(Shape.Arc(37, 33, 12, 300, 350, 2.6f))
        .Fill(Shape.Ellipse(26, 63, 5.5f, 3.4f).Mirrored(), Theme.Warn.WithAlpha(0.45f))
        .Fill(Shape.Arc(36, 57, 5, 285, 435, 2.8f).Mirrored(), Theme.Line)
        .Fill(Smile, Theme.Line).Fill(Smile.Grow(-1.4f) & Shape.Circle(50, 72, 6), Theme.Warn));

    /// <summary>
    /// The folds are cut 3 units wider than the bite, and the 3.5 units around the bite are filled
    /// darker as a rim.
    /// </summary>
    public static Sprite BittenBrain { get; } = Large(p => p
        .Part(Lobes - Bite, s_PaleFlesh, 2.6f).Fill(Folds - Bite.Grow(3), s_PaleFlesh.Deep(0.28f))
        .Fill((Lobes & Bite.Grow(3.5f)) - Bite, s_PaleFlesh.Deep(0.22f))
        .Fill((Shape.Line(2.6f, 32, 51, 40, 59) + Shape.Line(2.6f, 40, 51, 32, 59)).Mirrored(), Theme.Line)
        .Fill(Shape.Arc(50, 72, 7, 300, 420, 2.6f), Theme.Line));

    public static Sprite LeftLurker { get; } = ZombieModels.Caretaker.IconFrom(new IconView(Yaw: 35, Pitch: 5, Size: 400, Outline: 0.01f));

    public static Sprite RightLurker { get; } = ZombieModels.Sleepwalker.IconFrom(new IconView(Yaw: -35, Pitch: 5, Size: 400, Outline: 0.01f));

    private static Shape Lobes =>
        (Shape.Circle(39, 33, 15) + Shape.Circle(24, 42, 13) + Shape.Circle(19, 57, 13) + Shape.Circle(31, 67, 14)).Mirrored() + Shape.Ellipse(50, 58, 30, 23);

    private static Shape Folds =>
        (Shape.Arc(36, 39, 7, 290, 420, 2) + Shape.Arc(20, 52, 6, 310, 440, 2) + Shape.Arc(22, 34, 7, 100, 160, 2))
            .Mirrored() + Shape.Line(2.2f, 50, 25, 50, 45);

    /// <summary>
    /// Of a circle from y 53 to 71, the box keeps the part from 61 on, which leaves an open
    /// half-moon.
    /// </summary>
    private static Shape Smile => Shape.Circle(50, 62, 9) & Shape.Box(0, 61, 100, 100);

    private static Shape Bite => Shape.Circle(67, 22, 10) + Shape.Circle(76, 33, 10) + Shape.Circle(88, 40, 10) + Shape.Circle(82, 20, 14);

    /// <summary>Drawn like an icon, with pixels enough to be shown at several times the size.</summary>
    private static Sprite Large(Action<Painting> paint) => new(Painting.Texture(300, 300, 3f, paint));
}
