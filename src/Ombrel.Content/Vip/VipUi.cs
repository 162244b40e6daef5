/*
 * Builds the stage, progress bar, emblem and sound source for VIP screens. Callers place the nodes
 * themselves, and Bar also hands back its widget and caption for later updates. The one drawing
 * made here, the laurels, is painted once and shared by the emblems.
 */
using static Ombrel.Engine.Shape;

namespace Ombrel.Content;

/// <summary>The pieces that the VIP screens share.</summary>
public static class VipUi
{
    public static readonly Color Velvet = Color.Hex("#3A1F63");

    /// <summary>A lit velvet stage with a gold rim and a few stars.</summary>
    public static UiNode Stage(string name) => Ui.Decor(name, Skins.Well(Velvet), Color.White).With(
        Ui.Decor("Light", Skins.Glow, Theme.Plum.WithAlpha(0.75f)).Stretch(),
        Ui.Decor("Rim", Skins.Frame(24), Theme.Sun).Stretch(-2),
        Star(Align.TopLeft, 44, -48, 40, 2.3f), Star(Align.Left, 30, -90, 26, 3.1f), Star(Align.BottomLeft, 52, 56, 32, 1.9f),
        Star(Align.TopRight, -48, -56, 32, 2.7f), Star(Align.Right, -30, 70, 24, 2.1f), Star(Align.BottomRight, -44, 48, 40, 2.9f));

    /// <summary>A golden bar that eases to its value; <paramref name="caption"/> stands on it.</summary>
    public static UiNode Bar(float width, float height, out VipProgressBar bar, out Label caption) => Ui.Widget<VipProgressBar>(made =>
    {
        (made.NormalColor, made.AnimatingColor) = (Theme.Sun, Palette.Lemon);
        // ProgressBar has assigned Fill by the time Set is called on its result, so the lambda can
        // use it; the bar thus starts empty.
        return Ui.ProgressBar("ProgressBar", out made.Fill, Color.White, width, height).Set<Image>(_ => made.Fill!.FillAmount = 0);
    }).Out(out bar).With(Ui.Label("txt_Progress", TextStyle.Amount.Sized(height * 0.56f), out caption).Stretch(12, 0, 12, 2));

    /// <summary>A large crown between laurels.</summary>
    public static UiNode Emblem(float size) => Ui.Box("Emblem").Size(size).With(
        Ui.Glow(Theme.Sun.WithAlpha(0.55f), size * 1.3f),
        Ui.Icon(Laurels, size).On(Align.Center),
        Ui.Icon(Icons.Crown, size * 0.58f).On(Align.Center, 0, size * 0.06f).Bob(0, 4).Set<IdleMotion>(idle => idle.Period = 2.4f));

    /// <summary>A source on the panel that the game plays.</summary>
    public static SoundSource Sound(Panel panel, string name) => panel.Owner.Add<SoundSource>(source => source.Clip = Sounds.Clip(name));

    private static Sprite Laurels { get; } = new(Painting.Texture(320, 320, 3.2f, p =>
    {
        // The stem comes first, so that the leaves lie over it. The loop then runs for 112, 90,
        // 68, 46, 24 and 2, turning a pair of leaves by 110 down to 0 to follow the arc's 112
        // degrees.
        p.Part(Arc(50, 50, 37, 180, 292, 1.6f).Mirrored(), Palette.LeafDark, 1.2f);
        for (var turn = 112; turn > 0; turn -= 22)
            p.Part((Leaf(52, 87, 36, 96, 6.5f) + Leaf(52, 87, 38, 78, 6)).Turn(turn - 2).Mirrored(), Theme.Leaf, 1.3f);
    }));

    /// <summary>
    /// Stage gives each star a different period, from 1.9 to 3.1, so that they do not pulse in
    /// step. The period is set after Pulse, whose motion it adjusts.
    /// </summary>
    private static UiNode Star(Align where, float x, float y, float size, float period) =>
        Ui.Icon(Icons.Sparkle, size).Tint(Color.White.WithAlpha(0.7f)).On(where, x, y).Pulse(0.25f).Set<IdleMotion>(idle => idle.Period = period);
}
