/*
 * Builds the gun models from chained primitives. Each gun goes through Pistol or Gun into Build,
 * which draws the body at the root and adds the Slide, Muzzle and Grip bones that GunDesign.AddTo
 * looks up by name. The extension methods below add common parts, and return the builder so that
 * calls can go on. Body shapes are placed from the hand, so they add Bore or an equal height
 * themselves, while slide shapes are placed from the Slide bone, already at that height. Mixing up
 * the two spaces shifts a part by 0.11 up and 0.04 forward.
 */
using static Ombrel.Content.Palette;

namespace Ombrel.Content;

/// <summary>
/// The fifteen guns, as a garden shed would make them. Each is held at its origin and points along z; it has a "Muzzle",
/// a "Slide" from which shells leave, and a "Grip" for the other hand.
/// </summary>
public static class GunModels
{
    /// <summary>The height of every barrel above the hand.</summary>
    private const double Bore = 0.11;

    /// <summary>
    /// Brass is the palette's gold under another name, shared by Nozzle, Thunder, Falcon, Longbow
    /// and GreatHorn, so a new value recolours all five. The shells that GunDesign makes take
    /// Palette.Gold directly and would not follow. Static fields are set in textual order, so these
    /// stay above the models.
    /// </summary>
    private static readonly Color s_Brass = Gold, s_Cedar = Color.Hex("#B5452E"), s_Bamboo = Color.Hex("#7CC242");

    /// <summary>A hose nozzle with a tap on top.</summary>
    public static readonly Model Nozzle = Pistol(0.33, b => b.Handle(Orange)
        .Barrel(-0.07, 0.17, 0.052, Leaf).Barrel(0.16, 0.24, 0.036, s_Brass).Barrel(0.23, 0.33, 0.036, s_Brass, 0.066).Hole(0.33, 0.045)
        .Bands(0.02, 2, 0.11, 0.052, LeafDark)
        .Tube([(0, -0.08, -0.03), (0, -0.14, -0.05), (0, -0.14, -0.12), (0, -0.08, -0.14)], [0.018], Lime),
        slide => slide.Cylinder((0, 0.04, -0.04), (0, 0.1, -0.04), 0.012, s_Brass).Torus((0, 0.1, -0.04), 0.04, 0.014, Red)
            .Box((0, 0.1, -0.04), (0.07, 0.012, 0.014), Red, 0));

    /// <summary>An open pod, with its peas for a slide.</summary>
    public static readonly Model Pod = Pistol(0.32, b => b.Handle(LeafDark).Box((0, -0.13, -0.035), (0.05, 0.12, 0.06), Lime.Shaded(), 0.015).Turn(14)
        .Tube([(0, Bore + 0.06, -0.14), (0, Bore, -0.05), (0, Bore - 0.015, 0.1), (0, Bore, 0.27)], [0.012, 0.058, 0.06, 0.034], Leaf.Shaded()).Gloss(0.4)
        .Barrel(0.26, 0.32, 0.028, Cream).Hole(0.32, 0.018).Leaf((0, Bore + 0.05, -0.12), (0, Bore + 0.15, -0.19), 0.06, Lime),
        slide => slide.Ball((0, 0.05, -0.04), 0.042, Lime.Shaded()).Gloss().Repeat(3, (0, 0, 0.082)));

    /// <summary>A golden slab with an eagle's beak.</summary>
    public static readonly Model Eagle = Pistol(0.42, b => b.Handle(Bark).Box((0, 0.06, 0.14), (0.07, 0.05, 0.4), Gunmetal, 0.015)
        .Side([(0.33, 0.2), (0.44, 0.19), (0.5, 0.13), (0.48, 0.07), (0.44, 0.13), (0.33, 0.13)], 0.07, Orange).Barrel(0.3, 0.42, 0.03, Gunmetal)
        .Hole(0.42, 0.02)
        .Ball((0, 0.165, 0.29), (0.052, 0.055, 0.08), White).Ball((0.047, 0.18, 0.31), 0.013, Ink).Mirror(),
        slide => slide.Box((0, 0.03, 0.04), (0.088, 0.11, 0.34), Gold.Shaded(), 0.02).Gloss()
            .Leaf((0, 0.05, -0.08), (0, 0.17, -0.22), 0.07, Cream).Leaf((0, 0.03, -0.1), (0, 0.08, -0.26), 0.07, Wood));

    /// <summary>A plump little bird with a needle for a beak.</summary>
    public static readonly Model Hummingbird = Gun(0.46, 0.1, b => b.Handle(Navy).Box((0, -0.16, -0.035), (0.04, 0.18, 0.05), Steel, 0.01).Turn(12)
        .Ball((0, Bore + 0.01, 0.03), (0.07, 0.08, 0.14), (Cream, Teal)).Gloss().Ball((0, Bore + 0.02, 0.17), 0.062, (Pink, Teal)).Gloss()
        .Barrel(0.2, 0.46, 0.024, Gunmetal, 0.013).Ball((0.052, Bore + 0.04, 0.19), 0.014, Ink).Mirror()
        .Side([(-0.08, 0.14), (-0.25, 0.19), (-0.19, 0.12), (-0.26, 0.06), (-0.08, 0.09)], 0.025, Purple),
        slide => slide.Group((0.05, 0.05, 0), wing =>
            wing.Side([(0.07, 0), (-0.02, 0.14), (-0.14, 0.2), (-0.08, 0.06), (-0.05, 0)], 0.016, Teal.Lighter())).Turn(0, 0, -22).Mirror());

    /// <summary>Slim and hushed, with a crescent magazine and a wire stock.</summary>
    public static readonly Model Nightingale = Gun(0.58, 0.2, b => b.Handle(Ink).Box((0, Bore, 0.1), (0.07, 0.095, 0.38), Navy.Lighter(0.1).Shaded(), 0.03)
        .Barrel(0.28, 0.36, 0.02, Steel).Barrel(0.35, 0.58, 0.046, Purple.Darker()).Hole(0.58, 0.02).Bands(0.39, 2, 0.15, 0.046, Steel)
        .Tube([(0, 0.07, 0.13), (0, -0.05, 0.14), (0, -0.14, 0.21), (0, -0.17, 0.29)], [0.036, 0.03, 0.008], Lemon).Scale((0.6, 1, 1))
        .Tube([(0, 0.14, -0.08), (0, 0.135, -0.28), (0, 0.01, -0.29), (0, 0.08, -0.08)], [0.013], Steel)
        .Torus((0, 0.195, 0.26), 0.032, 0.009, Steel).Turn(90).Star((0.037, Bore, 0.02), 0.032, 0.008, Lemon).Turn(0, 90).Glow(0.6).Mirror());

    /// <summary>A shaggy hump with horns, over a barrel of a magazine.</summary>
    public static readonly Model Bison = Gun(0.54, 0.2, b => b.Handle(Bark).Box((0, Bore + 0.01, 0.12), (0.08, 0.09, 0.42), Soil.Shaded(), 0.03)
        .Blob((0, Bore + 0.05, 0.24), (0.07, 0.075, 0.12), Bark.Shaded()).Barrel(0.3, 0.54, 0.024, Gunmetal).Hole(0.54, 0.015)
        .Cylinder((0, 0.01, 0.13), (0, 0.01, 0.47), 0.066, Wood.Shaded(), round: 0.02).Torus((0, 0.01, 0.18), 0.066, 0.01, Gunmetal).Turn(90)
        .Repeat(3, (0, 0, 0.12))
        .Tube([(0.04, 0.18, 0.3), (0.11, 0.21, 0.33), (0.1, 0.31, 0.37)], [0.026, 0.02, 0.004], Bone).Mirror().Stock(0.24, Soil));

    /// <summary>A leaf blower's snail shell, with its rounds along the top.</summary>
    public static readonly Model Whirlwind = Gun(0.42, 0.17, b => b.Handle(Gunmetal)
        .Side([(-0.14, 0.17), (0.3, 0.16), (0.33, 0.05), (0.24, -0.07), (0.17, -0.07), (0.16, 0.05), (-0.14, 0.04)], 0.08, Water.Shaded())
        .Cylinder((-0.055, 0.07, -0.17), (0.055, 0.07, -0.17), 0.135, White.Shaded(), round: 0.03)
        .Cylinder((-0.058, 0.07, -0.17), (0.058, 0.07, -0.17), 0.1, Navy)
        .Group((0.06, 0.07, -0.17), fan => fan.Ball((0, 0.05, 0), (0.008, 0.048, 0.024), Ice).Turn(28).Around(5, (1, 0, 0)).Ball(0, 0.02, Orange)).Mirror()
        .Box((0, 0.185, 0.12), (0.056, 0.04, 0.32), Orange, 0.016).Glow(0.4).Barrel(0.3, 0.42, 0.036, White, 0.046).Hole(0.42, 0.032));

    /// <summary>A bolt of lightning with coils round its barrel.</summary>
    public static readonly Model Lightning = Gun(0.54, 0.18, b => b.Handle(Ink)
        .Side([(-0.32, 0.02), (-0.1, 0.21), (-0.07, 0.14), (0.13, 0.24), (0.15, 0.16), (0.33, 0.16), (0.33, 0.06), (0.24, 0.04), (0.12, -0.2),
            (0.13, 0.05), (-0.12, 0.04), (-0.14, 0.1)], 0.07, Sun.Shaded())
        .Gloss().Box((0, Bore, 0.1), (0.082, 0.035, 0.26), Ink, 0.012).Barrel(0.3, 0.52, 0.02, Gunmetal)
        .Bands(0.37, 3, 0.05, 0.042, Water.Lighter()).Glow(0.8).Ball((0, Bore, 0.53), 0.03, Ice).Glow());

    /// <summary>A brass trumpet of a blunderbuss.</summary>
    public static readonly Model Thunder =
        Gun(0.66, 0.21, b => b.Handle(Wood).Stock(0.3, Wood).Box((0, Bore, 0.03), (0.085, 0.11, 0.22), Gunmetal.Shaded(), 0.025)
        .Lathe((0, Bore, 0.12), [(0.042, 0), (0.045, 0.3), (0.065, 0.44), (0.125, 0.53), (0.125, 0.545), (0.1, 0.545), (0.04, 0.44)], s_Brass).Turn(90)
        .Gloss()
        .Hole(0.58, 0.055).Bands(0.2, 2, 0.2, 0.046, Brick).Cylinder((0.052, 0.07, -0.03), (0.052, 0.14, -0.03), 0.015, Red).Repeat(3, (0, 0, 0.04))
        .Mirror(),
        slide => slide.Capsule((0, -0.07, 0.14), (0, -0.07, 0.3), 0.04, Bark.Shaded()));

    /// <summary>A red log with a fir for a sight and a great curved magazine.</summary>
    public static readonly Model Cedar =
        Gun(0.7, 0.22, b => b.Handle(Bark).Stock(0.31, s_Cedar).Box((0, Bore, 0.06), (0.075, 0.1, 0.3), Gunmetal.Shaded(), 0.02)
        .Barrel(0.2, 0.44, 0.06, s_Cedar).Hole(0.44, 0.05, Sand).Barrel(0.42, 0.7, 0.02, Gunmetal).Barrel(0.65, 0.7, 0.03, Steel).Hole(0.7, 0.016)
        .Cylinder((0, 0.15, 0.3), (0, 0.21, 0.34), 0.018, s_Cedar).Cone((0, 0.13, 0.58), (0, 0.21, 0.58), 0.045, LeafDark).Repeat(2, (0, 0.045, 0))
        .Side([(0.09, 0.07), (0.18, 0.07), (0.2, -0.05), (0.29, -0.14), (0.22, -0.21), (0.11, -0.08)], 0.05, Orange.Shaded()));

    /// <summary>A cane of bamboo with a carrying handle.</summary>
    public static readonly Model Bamboo = Gun(0.72, 0.22, b => b.Handle(LeafDark).Barrel(-0.3, 0.46, 0.046, s_Bamboo).Bands(-0.2, 5, 0.16, 0.046, Lemon)
        .Barrel(0.45, 0.72, 0.026, s_Bamboo).Bands(0.58, 2, 0.13, 0.026, Lemon).Hole(0.72, 0.018)
        .Cylinder((0, -0.02, -0.3), (0, 0.18, -0.3), 0.04, LeafDark, round: 0.012)
        .Cylinder((0, 0.08, 0.13), (0, -0.13, 0.16), 0.036, Sand.Shaded(), round: 0.01)
        .Tube([(0, 0.14, -0.06), (0, 0.225, -0.03), (0, 0.225, 0.14), (0, 0.14, 0.19)], [0.015], Wood)
        .Group((0, 0.15, 0.44), sprig => sprig.Side([(0, 0), (-0.01, 0.08), (-0.08, 0.15), (-0.055, 0.05)], 0.012, Leaf)
        .Side([(0, 0), (0.07, 0.04), (0.11, 0.12), (0.03, 0.08)], 0.012, Lime)));

    /// <summary>Hewn blocks with crystals growing from them.</summary>
    public static readonly Model Bedrock = Gun(0.68, 0.22, b => b.Handle(Ink)
        .Side([(-0.1, 0.05), (-0.1, 0.2), (0.2, 0.21), (0.5, 0.17), (0.52, 0.04), (0.3, 0.02)], 0.105, Stone.Shaded(), 0.022).Faceted()
        .Side([(-0.1, 0.17), (-0.1, 0.07), (-0.2, 0.05), (-0.24, -0.06), (-0.33, -0.06), (-0.33, 0.19)], 0.09, StoneDark.Shaded(), 0.02).Faceted()
        .Box((0, -0.04, 0.16), (0.07, 0.18, 0.13), StoneDark, 0.015).Box((0, Bore, 0.3), (0.112, 0.018, 0.3), Orange, 0).Glow()
        .Barrel(0.5, 0.6, 0.028, Gunmetal).Box((0, Bore, 0.63), (0.08, 0.085, 0.1), StoneDark, 0.015).Hole(0.68, 0.022)
        .Ball((0, 0.195, -0.02), (0.058, 0.028, 0.08), Moss)
        .Cone((0, 0.19, 0.14), (0, 0.34, 0.09), 0.042, Orange, sides: 5).Glow(0.7).Cone((0, 0.19, 0.21), (0, 0.29, 0.25), 0.032, Sun, sides: 5).Glow(0.7));

    /// <summary>A long fowling piece with a brass spyglass and feathers.</summary>
    public static readonly Model Falcon = Gun(0.95, 0.22, b => b.Handle(Wood).Stock(0.32, Wood)
        .Side([(-0.08, 0.04), (-0.08, 0.12), (0.56, 0.11), (0.54, 0.07), (0.2, 0.03)], 0.07, Wood.Shaded()).Barrel(-0.06, 0.95, 0.026, Gunmetal, 0.017)
        .Hole(0.95, 0.012)
        .Bands(0.36, 2, 0.15, 0.036, s_Brass).Scope(-0.04, 0.3, 0.03, s_Brass)
        .Side([(0.52, 0.07), (0.46, -0.02), (0.47, -0.13), (0.52, -0.03)], 0.012, Cream)
        .Side([(0.52, 0.07), (0.54, -0.03), (0.59, -0.1), (0.58, 0)], 0.012, Red));

    /// <summary>A marksman's rifle strung like a bow.</summary>
    public static readonly Model Longbow = Gun(0.92, 0.22, b => b.Handle(Wine).Box((0, Bore, 0.18), (0.06, 0.08, 0.54), White.Shaded(), 0.025)
        .Barrel(0.4, 0.86, 0.018, Steel).Barrel(0.82, 0.92, 0.045, s_Brass, 0.014).Box((0, 0, 0.13), (0.045, 0.15, 0.09), Wine, 0.012)
        .Scope(-0.02, 0.24, 0.028, Wine)
        .Tube([(0, 0.13, -0.08), (0, 0.14, -0.32), (0, -0.03, -0.31), (0, -0.05, -0.03)], [0.02], Wine)
        .Group((0, Bore, 0.62), bow => bow
            .Tube([(0, 0, 0), (0, 0.13, -0.03), (0, 0.25, -0.14), (0, 0.3, -0.11)], [0.028, 0.022, 0.01], Wine.Lighter(0.15))
            .Cylinder((0, 0.25, -0.14), (0, 0.02, -0.3), 0.005, Lemon).Glow(0.6)).Around(2, (0, 0, 1), (0, Bore, 0)));

    /// <summary>A cannon with a stag beetle's horns.</summary>
    public static readonly Model GreatHorn = Gun(1.08, 0.22, b => b.Handle(Ink).Stock(0.33, Gunmetal)
        .Box((0, Bore, 0.2), (0.115, 0.14, 0.58), Purple.Darker(0.3).Shaded(), 0.04).Gloss()
        .Ball((0, Bore + 0.02, 0.46), (0.085, 0.095, 0.15), Purple.Shaded()).Gloss()
        .Barrel(0.5, 0.98, 0.038, Gunmetal).Bands(0.68, 2, 0.12, 0.04, s_Brass).Box((0, Bore, 1), (0.14, 0.11, 0.16), s_Brass.Shaded(), 0.025).Gloss()
        .Hole(1.08, 0.036)
        .Tube([(0, 0.18, 0.52), (0, 0.22, 0.66), (0, 0.33, 0.76), (0, 0.44, 0.74)], [0.05, 0.036, 0.006], s_Brass).Gloss()
        .Box((0, -0.04, 0.16), (0.08, 0.18, 0.17), Gunmetal, 0.02).Box((0, Bore, 0.14), (0.122, 0.022, 0.3), Pink, 0).Glow().Scope(-0.06, 0.28, 0.042, Ink)
        .Capsule((0.03, 0.05, 0.56), (0.09, -0.15, 0.66), 0.014, Steel).Mirror());

    /// <summary>
    /// The other hand's place is fixed for a pistol: level with the grip and 0.06 to one side, just
    /// outside the handle's half width of 0.029. This choice sets only the Grip bone; the pose,
    /// holster and scale come from IsPistol in the Guns list, so a model built here needs that flag
    /// there as well. There is no default slide, so each pistol draws its own.
    /// </summary>
    private static Model Pistol(double length, Action<MeshBuilder> body, Action<MeshBuilder> slide) => Build(length, (-0.06, -0.03, 0), body, slide);

    /// <summary>
    /// The grip argument is how far forward the other hand holds, between 0.1 and 0.22 for these
    /// guns; its height of 0.01 is 0.1 under the barrel's line. Without a slide of its own, a gun
    /// gets a small steel bolt with a knob, sticking out on the side away from that hand.
    /// Hummingbird passes wings instead, and Thunder a pump: drawn at -0.07 from the Slide bone, it
    /// lies at height 0.04 and runs from z 0.18 to 0.34, right above the hand at 0.21.
    /// </summary>
    private static Model Gun(double length, double grip, Action<MeshBuilder> body, Action<MeshBuilder>? slide = null) =>
        Build(length, (-0.03, 0.01, grip), body,
            slide ?? (bolt => bolt.Capsule((0, 0.02, 0), (0.07, 0.02, 0), 0.011, Steel).Ball((0.075, 0.02, 0), 0.02, Steel)));

    /// <summary>
    /// The muzzle is put at the given length and is not measured from the mesh, so a barrel made
    /// longer needs a new length too, or flash and bullets start from the old place. Nozzle, for
    /// example, passes 0.33 and ends its last barrel at 0.33. The slide has a bone of its own so
    /// that it can move apart from the body. Detail is set before either callback runs, so both
    /// draw at the same fineness unless they change it.
    /// </summary>
    private static Model Build(double length, Xyz grip, Action<MeshBuilder> body, Action<MeshBuilder> slide) => new Model(b => body(b.Detail(2)))
        .Bone("Slide", (0, Bore, 0.04), b => slide(b.Detail(2))).Bone("Muzzle", (0, Bore, length)).Bone("Grip", grip);

    /// <summary>The handle, with its trigger and guard.</summary>
    private static MeshBuilder Handle(this MeshBuilder b, Color color) => b
        .Box((0, -0.005, -0.008), (0.058, 0.18, 0.078), color.Shaded(), 0.024).Turn(14)
        .Tube([(0, 0.07, 0.105), (0, 0.01, 0.09), (0, 0, 0.03)], [0.008], Gunmetal);

    /// <summary>
    /// Runs along z at the height of Bore, with the end radius, if given, at the far end: 0.036 to
    /// 0.066 flares the nozzle's mouth, 0.024 to 0.013 narrows the hummingbird's beak. Sections
    /// that follow one another should overlap a little, as Nozzle's do at 0.16 to 0.17 and 0.23 to
    /// 0.24, because the rounding of 0.008 would otherwise show as a groove at the joint.
    /// </summary>
    private static MeshBuilder Barrel(this MeshBuilder b, double from, double to, double radius, Color color, double? endRadius = null) =>
        b.Cylinder((0, Bore, from), (0, Bore, to), radius, color, endRadius, round: 0.008).Gloss(0.4);

    /// <summary>
    /// Nothing is cut: a dark disc covers the barrel's end. It stands 0.002 proud, since two faces
    /// in the same plane would flicker. For Nozzle it spans 0.32 to 0.332 with radius 0.045, inside
    /// the mouth's 0.066, so a brass rim is left. Thunder puts its disc at 0.58, deep in the
    /// trumpet, where it fills the throat. Cedar passes a sand colour to show the log's sawn end
    /// rather than a bore.
    /// </summary>
    private static MeshBuilder Hole(this MeshBuilder b, double at, double radius, Color? color = null) =>
        b.Cylinder((0, Bore, at - 0.01), (0, Bore, at + 0.002), radius, color ?? Ink);

    /// <summary>
    /// A ring lies flat when made, so it is turned by 90 degrees to circle the barrel, and then
    /// repeated along z. The count includes the first ring: Bamboo's five from -0.2, 0.16 apart,
    /// end at 0.44, just inside the cane's end at 0.46. With the barrel's own radius, a band stands
    /// out by its thickness of 0.01; Lightning gives 0.042 round a barrel of 0.02, so its coils
    /// float free.
    /// </summary>
    private static MeshBuilder Bands(this MeshBuilder b, double from, int count, double gap, double radius, Color color) =>
        b.Torus((0, Bore, from), radius, 0.01, color).Turn(90).Repeat(count, (0, 0, gap));

    /// <summary>
    /// The length is a positive distance behind the hand and must be well over 0.06, where the
    /// stock begins, or the outline would fold over itself. The dark butt plate is centred on the
    /// rear end and covers heights -0.05 to 0.14, which is 0.01 beyond the wood above and below.
    /// </summary>
    private static MeshBuilder Stock(this MeshBuilder b, double length, Color color) => b
        .Side([(-0.06, 0.15), (-0.06, 0.06), (-length, -0.04), (-length, 0.13)], 0.062, color.Shaded())
        .Box((0, 0.045, -length), (0.07, 0.19, 0.03), Ink, 0.012);

    /// <summary>
    /// Sits at height 0.23, which is 0.12 above the barrel, and widens towards the front. The sizes
    /// all follow from the radius: Falcon's 0.03 gives a tube from 0.024 to 0.0345, a front bell of
    /// 0.0435 and a lens of 0.036, so the bell leaves a rim round the glass. The two mounts stand
    /// 0.07 and 0.19 past the rear end, so a tube shorter than about 0.2 would leave the second one
    /// in the air. This is only the look; the zoom comes from ScopeView in the Guns list.
    /// </summary>
    private static MeshBuilder Scope(this MeshBuilder b, double from, double to, double radius, Color color) => b
        .Cylinder((0, 0.23, from), (0, 0.23, to), radius * 0.8, color, radius * 1.15, 0.006).Gloss()
        .Cylinder((0, 0.23, to - 0.05), (0, 0.23, to + 0.02), radius * 1.45, color, round: 0.008)
        .Ball((0, 0.23, to + 0.018), (radius * 1.2, radius * 1.2, 0.012), Ice).Glow(0.6).Box((0, 0.17, from + 0.07), (0.02, 0.09, 0.025), Gunmetal, 0)
        .Repeat(2, (0, 0, 0.12));

    /// <summary>A plate cut to an outline of (z, y) points, as the gun is seen from its side.</summary>
    private static MeshBuilder Side(this MeshBuilder b, (double Z, double Y)[] outline, double thickness, Paint paint, double? bevel = null) =>
        b.Extrude(0, outline, thickness, paint, bevel ?? thickness * 0.14).Turn(0, -90);
}
