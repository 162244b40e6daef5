/*
 * Models what stands at a map's entrances: the gate, the crypt behind it, dead trees and
 * gravestones. Homestead shows the Gate mesh, scales it to the road and then calls FinishGate,
 * which hangs veil, lights, fires, mist and colliders on it as children, so their positions are in
 * the gate's unscaled units. The crypt, trees and graves are props that Homestead places itself.
 * Arch gives the outline for veil, crypt door and headstone, and for the windmill's door too.
 */
namespace Ombrel.Content;

/// <summary>Where the horde comes from.</summary>
public static class Graveyard
{
    /// <summary>From the middle of a gate to the middle of a pillar.</summary>
    public const float GateHalfWidth = 2.35f;

    private static readonly Color s_Witchfire = Color.Hex("#C67BFF"), s_Stone = Color.Hex("#9A98B0"), s_Iron = Color.Hex("#38344A");
    /// <summary>
    /// Static fields are set in the order they are written, and this one reads s_Stone, so it must
    /// stay below it.
    /// </summary>
    private static readonly Paint s_Masonry = (Color.Hex("#5E5C78"), s_Stone);

    /// <summary>
    /// Everything off the middle is drawn on the right and mirrored. The arch's ends at 1.95 lie
    /// inside the pillars, whose inner faces are at 1.86, so the joint is hidden.
    /// </summary>
    public static readonly Mesh Gate = MeshBuilder.Build(b => b.Detail(0.62)
        .Group((GateHalfWidth, 0, 0), pillar => pillar
            .Box((0, 0.25, 0), (1.25, 0.5, 1.25), s_Masonry, 0)
            .Box((0, 0.85, 0), (0.98, 0.72, 0.98), s_Masonry, 0).Repeat(3, (0, 0.72, 0))
            .Box((0, 2.75, 0), (1.25, 0.26, 1.25), s_Stone, 0.08)
            .Lathe((0, 2.85, 0), [(0.2, 0), (0.45, 0.35), (0, 0.3)], s_Iron, sides: 8)).Mirror()
        .Tube([(-1.95, 2.5, 0), (-1.3, 3.5, 0), (0, 3.95, 0), (1.3, 3.5, 0), (1.95, 2.5, 0)], [0.17], s_Iron)
        .Cone((0.85, 3.7, 0), (1.1, 4.4, 0), 0.12, s_Iron, sides: 4).Mirror().Cone((1.5, 3.3, 0), (1.9, 3.85, 0), 0.12, s_Iron, sides: 4).Mirror()
        .Group((0, 4.05, 0.1), Skull).Turn(-18)
        .Group((1.85, 0, -0.45), wing => wing
            .Lathe((-0.3, 0.15, 0), [(0.05, 0), (0.06, 1.9), (0, 2.2)], s_Iron, sides: 4).Repeat(4, (-0.4, 0, 0))
            .Box((-0.8, 0.5, 0), (1.65, 0.1, 0.1), s_Iron, 0).Repeat(2, (0, 1.2, 0))).Turn(0, -80).Mirror());

    /// <summary>
    /// The roof slabs follow the gable: it rises 1.2 over a half width of 2, an angle of 31
    /// degrees. Change one and the other must follow. The door sits on the front face, at half the
    /// depth of 3.2.
    /// </summary>
    public static readonly Prop Crypt = new(2.7, 4.4, b => b.Detail(0.7)
        .Box((0, 0.15, 0), (4.8, 0.3, 4), s_Masonry, 0)
        .Extrude(0, [(-2, 0), (2, 0), (2, 2.7), (0, 3.9), (-2, 2.7)], 3.2, s_Masonry)
        .Box((1.15, 3.35, 0), (2.9, 0.26, 3.8), ("#3F3A5E", "#665C94"), 0.06).Turn(0, 0, -31).Mirror()
        .Cylinder((1.65, 0.3, 1.7), (1.65, 2.8, 1.7), 0.25, s_Stone, sides: 8).Mirror()
        .Extrude((0, 0.3, 1.6), Arch(1, 2.3), 0.1, (s_Witchfire, Palette.Ink)).Glow(0.9)
        .Group((0, 3.1, 1.6), Skull).Scale(0.55));

    public static readonly Prop DeadTree = new(1.2, 4.2, b => b.Detail(0.55)
        .Tube([(0, -0.3, 0), (0.2, 1.2, 0), (-0.15, 2.6, 0.1), (0.35, 4, 0)], [0.48, 0.27, 0.17, 0.04], ("#3F3440", "#75626A"))
        .Tube([(0.1, 1.5, 0), (1, 2.1, 0.2), (1.3, 3.2, 0.1)], [0.17, 0.03], ("#54454F", "#75626A"))
        .Tube([(0, 2.1, 0), (-0.9, 2.5, -0.4), (-1.3, 3.4, -0.3)], [0.15, 0.03], ("#54454F", "#75626A"))
        .Tube([(-0.1, 2.6, 0.1), (-0.2, 3, 0.8), (0.1, 3.6, 1.1)], [0.11, 0.03], ("#54454F", "#75626A")));

    /// <summary>
    /// Stones are grouped apart from the mound so that they can lean while the earth stays level.
    /// They start below ground, which hides the gap a tilt would open.
    /// </summary>
    public static readonly Prop[] Graves =
    [
        new(0.65, 1.1, b => Mound(b).Group(0, stone => stone
            .Extrude((0, -0.1, 0), Arch(0.42, 1.25), 0.24, s_Masonry)
            .Box((0, 0.5, 0.12), (0.42, 0.06, 0.02), s_Iron, 0).Repeat(2, (0, 0.2, 0))).Turn(-7, 0, 5)),
        new(0.65, 1.3, b => Mound(b).Group(0, stone => stone
            .Box((0, 0.6, 0), (0.24, 1.4, 0.2), s_Masonry, 0).Box((0, 0.9, 0), (0.82, 0.24, 0.18), s_Stone, 0)).Turn(-4, 0, -9)),
        new(0.65, 1.4, b => b.Box((0, 0.14, 0), (0.8, 0.3, 0.8), s_Masonry, 0)
            .Lathe((0, 0.25, 0), [(0.38, 0), (0.26, 0.95), (0, 1.25)], s_Masonry, sides: 4).Turn(0, 45).Faceted()),
    ];

    /// <summary>
    /// Straight up to 1.9, then a half circle to 3.8. At 1.9 to each side it reaches just inside
    /// the pillars, so no light shows between.
    /// </summary>
    private static readonly Mesh s_Veil = MeshBuilder.Build(b =>
        b.Extrude(0, Arch(1.9, 3.8), 0.02, (Color.Hex("#7A2CE0").WithAlpha(0.6f), s_Witchfire.WithAlpha(0.12f))));

    /// <summary>The outline of a round-topped door or stone.</summary>
    public static (double X, double Y)[] Arch(double halfWidth, double height) =>
    [
        (-halfWidth, 0), (halfWidth, 0),
        .. Enumerable.Range(0, 7).Select(i => (halfWidth * Math.Cos(i * Math.PI / 6), height - halfWidth + halfWidth * Math.Sin(i * Math.PI / 6))),
    ];

    /// <summary>Gives a gate its fires, its mist, the veil that the living cannot pass, and solid pillars.</summary>
    public static void FinishGate(SceneObject gate)
    {
        gate.Name = "Gate";
        gate.Child("Veil").Show(s_Veil, new Material { Unlit = true, Blend = Blend.Transparent }, castsShadow: false);
        Furnishings.AddPoolOfLight(gate, Color.Hex("#6A14E0").WithAlpha(0.22f), 3.6f);
        // The fire burns at 3.2, the rim of the iron bowl on each pillar. The collider is 3 high
        // and centred at 1.5, so it stands on the ground. Only the pillars get colliders here.
        foreach (float x in (float[])[-GateHalfWidth, GateHalfWidth])
        {
            Effects.Fire(gate, Color.Hex("#A445FF")).At((x, 3.2, 0), 0.9).Delay = -1f;
            gate.Child("Pillar", new Vector3(x, 1.5f, 0f)).Add(new BoxCollider { Size = new Vector3(1f, 3f, 1f) });
        }
        // The line below replaces settings that Smoke has made, so it must come after it. Three
        // puffs a second, each living three seconds, keep about nine in the air.
        ParticleEmitter mist = Effects.Smoke(gate, Color.Hex("#9A5CE0").WithAlpha(0.2f), "Mist").At((0, 0.3, 0), 2);
        (mist.Radius, mist.Speed, mist.Spread, mist.Rate, mist.Lifetime, mist.Delay) = (0.8f, 0.15f, 80f, 3f, 3f, -3f);
    }

    /// <summary>
    /// Lies in front of the stone and is stretched along z to the length of a grave. Returns the
    /// builder so that the stone can be chained on.
    /// </summary>
    private static MeshBuilder Mound(MeshBuilder b) =>
        b.Lathe((0, 0, 0.55), [(0.45, 0), (0.3, 0.14), (0, 0.18)], ("#4A3C3C", "#6E5A50"), sides: 6).Scale((1, 1, 1.4));

    private static void Skull(MeshBuilder b) => b
        .Ball((0, 0.1, 0), (0.62, 0.55, 0.5), Palette.Bone.Shaded())
        .Box((-0.22, -0.48, 0.2), (0.19, 0.3, 0.3), Palette.Bone, 0).Repeat(3, (0.22, 0, 0))
        .Ball((0.25, 0.05, 0.38), (0.18, 0.2, 0.12), Palette.Ink).Mirror()
        .Ball((0.25, 0.03, 0.48), 0.07, s_Witchfire).Glow().Mirror();
}
