/*
 * Models the doctor's bust from simple solids and turns it into a picture for the interface.
 * Shoulders is the base mesh and Head hangs on a bone above it, so each is built round its own
 * origin and the head can be tilted as a whole. Portrait renders Bust from a slight angle.
 */
namespace Ombrel.Content;

/// <summary>The botanist who bred the plants: a small old lady in round glasses, with a seedling growing from her bun.</summary>
public static class Doctor
{
    /// <summary>
    /// Static fields are set in the order written, so this colour is ready before Bust is made,
    /// whose Head builder reads it.
    /// </summary>
    private static readonly Color s_Hair = Color.Hex("#E6E2F2");

    /// <summary>Head and shoulders.</summary>
    public static readonly Model Bust = new Model(Shoulders).Bone("Head", (0, 1.12, 0.04), Head, turn: (0, 0, 5));

    /// <summary>
    /// Rendered at the first read and kept, so later reads return the same sprite.
    /// </summary>
    public static Sprite Portrait => field ??= Bust.IconFrom(new IconView(Yaw: -14, Pitch: 4, Zoom: 1.04f, Size: 448, Outline: 0.008f));

    /// <summary>
    /// Paired parts are given once, at positive X, and Mirror adds the other side. The brooch is
    /// one petal repeated five times round its centre.
    /// </summary>
    private static void Shoulders(MeshBuilder b) => b.Detail(1.6)
        .Dome(0, (0.68, 0.7, 0.42), Palette.White.Shaded())
        .Ball((0, 0.3, 0.2), (0.2, 0.36, 0.22), Palette.Teal.Darker(0.15).Shaded())
        .Leaf((0.2, 0.62, 0.26), (0.16, 0.1, 0.44), 0.24, Palette.White, arch: 0.1).Mirror()
        .Torus((0, 0.63, 0.04), 0.24, 0.09, Palette.Orange.Shaded())
        .Ball((0.06, 0.53, 0.35), 0.085, Palette.Orange)
        .Group((-0.42, 0.26, 0.34), brooch => brooch
            .Ball((0, 0.075, 0), (0.045, 0.055, 0.02), Palette.Pink).Around(5, Vector3.UnitZ)
            .Ball((0, 0, 0.02), 0.04, Palette.Sun)).Turn(-15, -25);

    /// <summary>
    /// Positions count from the middle of the head. The bun is centred at 0.72 with a half height
    /// of 0.22, so its top is at 0.94; the stalk starts at 0.88, inside it, and the leaves sprout
    /// at 1.04. Move the bun, its band, the pin and the seedling together.
    /// </summary>
    private static void Head(MeshBuilder b) => b.Detail(1.8)
        .Ball(0, (0.54, 0.5, 0.48), (Palette.Skin.Darker(0.06), Palette.Skin.Lighter(0.2))).Glow(0.25)
        .Face(0, (0.54, 0.5, 0.48), Mood.Happy, size: 0.95, lift: -8)
        .Ball((0, -0.1, 0.48), (0.065, 0.055, 0.06), Color.Hex("#F2A283"))
        .Ball((0.53, -0.06, 0), (0.07, 0.11, 0.08), Palette.Skin).Mirror()
        .Ball((0.55, -0.22, 0.03), 0.055, Palette.Lime).Gloss().Mirror()
        .Group((0.205, 0.02, 0.5), lens => lens.Detail(1.8).Torus(0, 0.175, 0.024, Palette.Wine).Turn(90)).Turn(0, 12).Mirror()
        .Capsule((0.37, 0.04, 0.46), (0.53, 0.05, 0.08), 0.02, Palette.Wine).Mirror()
        .Ball((0, 0.16, -0.12), (0.6, 0.48, 0.5), s_Hair.Shaded())
        .Ball((0.26, 0.35, 0.2), (0.34, 0.17, 0.24), s_Hair.Shaded()).Turn(0, 0, -28).Mirror()
        .Ball((0.53, 0.13, 0.06), (0.14, 0.17, 0.18), s_Hair.Shaded()).Mirror()
        .Ball((0, 0.72, -0.08), (0.27, 0.22, 0.25), s_Hair.Shaded())
        .Torus((0, 0.6, -0.08), 0.22, 0.05, Palette.Teal)
        .Cylinder((-0.42, 0.66, 0), (0.38, 0.84, 0), 0.028, Palette.Sun)
        .Tube([(0, 0.88, -0.06), (0.02, 0.98, -0.04), (0, 1.06, -0.02)], [0.025], Palette.LeafDark)
        .Group((0, 1.04, -0.02), leaf => leaf.Leaf(0, (0.3, 0, -0.12), 0.2, (Palette.Leaf, Palette.Lime)).Turn(70)).Mirror();
}
