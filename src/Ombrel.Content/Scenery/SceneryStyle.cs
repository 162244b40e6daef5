/*
 * Holds what makes one battle setting look and feel different from another: sky, colours, meshes,
 * props to scatter and a callback for ambient life. Five private instances are created together
 * when the type is initialised, and Of hands out the one that matches a setting. Planting and Pond
 * read the props and numbers through site.Style, so a change here alters how much is placed as
 * well as how it looks. Properties marked required must be set by every style; the others fall
 * back to the defaults given here.
 */
namespace Ombrel.Content;

/// <summary>The weather, colours and props of one <see cref="BattleSetting"/>.</summary>
internal sealed record SceneryStyle
{
    /// <summary>Haze and shadows are set to reach beyond the field as the tower camera sees it in a narrow window.</summary>
    public required Sky Sky { get; init => field = value with { HazeStart = 74f, HazeEnd = 180f, ShadowDistance = 105f }; }

    /// <summary>The ground wanders between these two.</summary>
    public required Paint Ground { get; init; }

    /// <summary>What the ground fades to beside roads and ponds, beyond the fence, and round the gates.</summary>
    public required Color Verge { get; init; }
    public required Color Wilds { get; init; }
    public required Color Blight { get; init; }

    /// <summary>From its edge to its middle.</summary>
    public required Paint Road { get; init; }
    public required Color Paving { get; init; }

    /// <summary>Paving stones to a unit of road.</summary>
    public float PavingDensity { get; init; } = 0.9f;

    /// <summary>
    /// Garden keeps this default and the next, while the other styles replace one or both.
    /// </summary>
    public Color Soil { get; init; } = Color.Hex("#8A5A38");
    public Color Edging { get; init; } = Color.Hex("#D9A566");

    /// <summary>From the shore to the deep.</summary>
    public Paint Water { get; init; } = ("#8FE3E0", "#2F9FD8");

    /// <summary>
    /// Garden and Farm keep this height; Snow more than doubles it.
    /// </summary>
    public float HillHeight { get; init; } = 15f;

    /// <summary>From 0 to 1: how closely trees stand beyond the fence.</summary>
    public float Woodedness { get; init; } = 1f;

    /// <summary>
    /// Carries its own door, windows and lamplight, so lit and snowy are chosen in the call to
    /// Houses.Cottage, not here.
    /// </summary>
    public required Mesh House { get; init; }
    /// <summary>
    /// The default has the gabled outline of a cottage, so a style with a house of another shape
    /// must replace it, as Oasis does with null.
    /// </summary>
    public Mesh? HouseShadow { get; init; } = Houses.CottageShadow;

    /// <summary>One length of <see cref="Fences.Length"/>.</summary>
    public required Mesh Fence { get; init; }

    /// <summary>
    /// Planting draws from these at random for the wood near the fence, so listing a tree twice
    /// makes it more common. Height decides whether a tree would hide the field and Radius how much
    /// room it needs, so both must match the mesh.
    /// </summary>
    public required Prop[] Trees { get; init; }
    /// <summary>
    /// Only the mesh is used. These are shown without a shadow and without a check for room, so
    /// they may overlap one another.
    /// </summary>
    public required Prop[] DistantTrees { get; init; }
    /// <summary>
    /// The order matters, because Planting turns smooth noise into an index and so grows
    /// neighbouring entries side by side. With 4 kinds and a noise of 0.5 the sum is 4 to 5.5,
    /// which wraps round to entry 0 or 1. The array must not be empty, since the index is taken
    /// modulo its length.
    /// </summary>
    public required Prop[] Shrubs { get; init; }
    /// <summary>
    /// Picked by the same noise as the shrubs, first close to the ground in play and then in
    /// patches up to 4 units outside the bounds. It must not be empty either.
    /// </summary>
    public required Prop[] Clutter { get; init; }

    /// <summary>Each is placed once, where there is room in view.</summary>
    public required Prop[] Features { get; init; }

    /// <summary>What lines the pond, and what floats on it.</summary>
    public required Prop[] Shore { get; init; }
    /// <summary>
    /// With null, Pond leaves its loop at once and the water stays bare.
    /// </summary>
    public Prop? Afloat { get; init; } = Greenery.LilyPads;

    /// <summary>Stands at intervals along the roads.</summary>
    public Prop? Lamp { get; init; }

    /// <summary>
    /// Receives the site to fill, so one style can start several effects and another just one.
    /// </summary>
    public required Action<Site> AddLife { get; init; }

    /// <summary>
    /// Any value without an arm of its own gets Garden, so a new setting needs an arm here before
    /// its style is seen.
    /// </summary>
    public static SceneryStyle Of(BattleSetting setting) => setting switch
    {
        BattleSetting.Farm => Farm,
        BattleSetting.Oasis => Oasis,
        BattleSetting.Snow => Snow,
        BattleSetting.Marsh => Marsh,
        _ => Garden,
    };

    /// <summary>
    /// Also the fallback of Of. It takes the day sky as it is, apart from the haze and shadow
    /// distances that the Sky property overwrites in every style. Woodedness stays at 1, which
    /// gives Planting its full 800 tries for near trees and 480 for distant ones. Oak is listed
    /// twice to come up more often.
    /// </summary>
    private static SceneryStyle Garden { get; } = new()
    {
        Sky = Sky.Day,
        Ground = ("#69AE48", "#8AC353"),
        Verge = Color.Hex("#57993F"),
        Wilds = Color.Hex("#4E9846"),
        Blight = Color.Hex("#66756A"),
        Road = ("#BE955C", "#E3C690"),
        Paving = Color.Hex("#EBDDBA"),
        House = Houses.Cottage(wall: Palette.Cream, roof: Color.Hex("#D9553F"), timber: Color.Hex("#8A5632"), paint: Palette.Teal),
        Fence = Fences.Picket,
        Trees = [Greenery.Oak, Greenery.Oak, Greenery.AppleTree, Greenery.Blossom, Greenery.Fir],
        DistantTrees = [Greenery.DistantTree(Palette.Leaf), Greenery.DistantTree(Color.Hex("#7CC24A")), Greenery.DistantFir(Palette.LeafDark, Palette.Leaf)],
        Shrubs =
        [
            Greenery.Bush(Palette.Leaf), Greenery.Bush(Palette.Leaf, Palette.Pink),
            Greenery.Bush(Color.Hex("#3E9A52"), Palette.White), Greenery.Rocks(Palette.Stone),
        ],
        Clutter =
        [
            Greenery.Tuft(Palette.Lawn), Greenery.Flowers(Palette.White), Greenery.Flowers(Palette.Pink),
            Greenery.Tuft(Palette.Leaf), Greenery.Flowers(Palette.Sun), Greenery.Flowers(Color.Hex("#9C8CFF")),
        ],
        Features = [Furnishings.Well, Furnishings.Bench, Furnishings.Beehives, Furnishings.Barrels, Furnishings.Stump, Furnishings.Cart],
        Shore = [Greenery.Reeds, Greenery.Pebbles(Palette.Stone)],
        AddLife = site =>
        {
            // The leaf shape in pale pink passes for petals, to go with the blossom trees.
            AmbientLife.Falling(site, ParticleLook.Leaf, Color.Hex("#FFD3E0"), size: 0.24f, rate: 7f);
            AmbientLife.Butterflies(site);
        },
    };

    /// <summary>
    /// Changes only the sky members named below and keeps the rest of the day preset. Wheat and
    /// fallen leaves are listed twice, and side by side, so the noise in Planting gives them wider
    /// patches. The features are tried in the order listed, so the earlier ones find more free
    /// ground.
    /// </summary>
    private static SceneryStyle Farm { get; } = new()
    {
        Sky = Sky.Day with
        {
            Zenith = Color.Hex("#6A8FDA"),
            Horizon = Color.Hex("#FFDDB0"),
            SkyLight = new Color(0.62f, 0.63f, 0.74f),
            SunColor = new Color(0.55f, 0.45f, 0.24f),
            SunAngles = new Vector2(40f, 56f),
        },
        Ground = ("#93AC4C", "#C4BC58"),
        Verge = Color.Hex("#8A8438"),
        Wilds = Color.Hex("#BC9644"),
        Blight = Color.Hex("#75695F"),
        Road = ("#A87C50", "#DCC298"),
        Paving = Color.Hex("#CDB48C"),
        Soil = Color.Hex("#74492F"),
        House = Houses.Cottage(wall: Color.Hex("#C8473A"), roof: Color.Hex("#56718F"), timber: Palette.White, paint: Palette.Sun),
        Fence = Fences.Rails(capped: false),
        Trees =
        [
            Greenery.Broadleaf("#C4501E", "#FFA53A"), Greenery.Broadleaf("#9E2A28", "#F2603A"),
            Greenery.Broadleaf("#C98A1E", "#FFDC55"), Greenery.Poplar,
        ],
        DistantTrees = [Greenery.DistantTree(Palette.Orange), Greenery.DistantTree(Palette.Red), Greenery.DistantTree(Palette.Gold)],
        Shrubs =
        [
            Greenery.Bush(Color.Hex("#D9702A")), Furnishings.Pumpkins, Greenery.Wheat,
            Greenery.Wheat, Greenery.Bush(Color.Hex("#8C9A38"), Palette.Red),
        ],
        Clutter =
        [
            Greenery.Tuft(Color.Hex("#C8B450")), Greenery.FallenLeaves, Greenery.FallenLeaves,
            Greenery.Toadstools(Palette.Red, glow: 0), Greenery.Tuft(Palette.Moss),
        ],
        Features =
        [
            Furnishings.Windmill, Furnishings.Scarecrow, Furnishings.HayBales, Furnishings.Cart,
            Furnishings.HayBales, Furnishings.Well, Furnishings.Barrels,
        ],
        Shore = [Greenery.Reeds, Greenery.Pebbles(Palette.Stone)],
        AddLife = site =>
        {
            // One call carries one colour, so mixed leaves take two, with orange at the higher
            // rate.
            AmbientLife.Falling(site, ParticleLook.Leaf, Palette.Orange, size: 0.36f, rate: 7f);
            AmbientLife.Falling(site, ParticleLook.Leaf, Palette.Red, size: 0.32f, rate: 4f);
        },
    };

    /// <summary>
    /// Woodedness acts through powers, so 0.42 thins the trees far more than by half: 800 * 0.42 *
    /// 0.42 is about 141 tries near the fence, and 480 * 0.42 cubed about 36 in the distance.
    /// HouseShadow is null because the default has a cottage's gables, which the flat-roofed adobe
    /// lacks. Pond draws a lawn around the water here instead of the sandy Verge, so that colour
    /// does not reach the pond's rim.
    /// </summary>
    private static SceneryStyle Oasis { get; } = new()
    {
        Sky = Sky.Day with
        {
            Zenith = Color.Hex("#2E9BE6"),
            Horizon = Color.Hex("#FCEBCB"),
            SkyLight = new Color(0.66f, 0.63f, 0.74f),
            SunColor = new Color(0.42f, 0.4f, 0.25f),
            Clouds = 0.3f,
        },
        Ground = ("#E4C182", "#F0D9A0"),
        Verge = Color.Hex("#D2A260"),
        Wilds = Color.Hex("#E0B070"),
        Blight = Color.Hex("#A08478"),
        Road = ("#96583E", "#BC7C5A"),
        Paving = Color.Hex("#DCA47C"),
        PavingDensity = 2.6f,
        Soil = Color.Hex("#6E4A34"),
        Edging = Color.Hex("#3FB3B0"),
        Water = ("#9AF0DC", "#19AECB"),
        HillHeight = 16f,
        Woodedness = 0.42f,
        House = Houses.Adobe,
        HouseShadow = null,
        Fence = Fences.MudWall,
        Trees = [Greenery.Palm, Greenery.Palm, Greenery.TallCactus, Greenery.Butte],
        DistantTrees = [Greenery.Butte],
        Shrubs = [Greenery.BarrelCactus, Greenery.Agave, Greenery.Rocks(Color.Hex("#CF8A5A")), Greenery.Agave],
        Clutter = [Greenery.Tuft(Color.Hex("#A8B052")), Greenery.Pebbles(Color.Hex("#D29A68")), Greenery.Ripples],
        Features = [Furnishings.Stall, Furnishings.Ruin, Furnishings.Jars, Greenery.TallCactus, Furnishings.Jars, Furnishings.Ruin, Furnishings.Barrels],
        Shore = [Greenery.Reeds, Greenery.Tuft(Palette.Leaf), Greenery.Flowers(Palette.Red)],
        AddLife = site => AmbientLife.Motes(site, Palette.Cream.WithAlpha(0.5f), size: 0.2f, speed: 2f),
    };

    /// <summary>
    /// Afloat is null, so nothing drifts on the pale, icy water. The cottage is both lit and snowy,
    /// which hides most of its tiles and makes its windows glow. Drift fills entries 0 and 2 of the
    /// clutter, so it turns up in two separate bands of the noise. SnowyFir is the only near tree,
    /// and variety comes from the scale that Planting picks.
    /// </summary>
    private static SceneryStyle Snow { get; } = new()
    {
        Sky = Sky.Day with
        {
            Zenith = Color.Hex("#6FA3E0"),
            Horizon = Color.Hex("#E6EEFA"),
            SkyLight = new Color(0.68f, 0.75f, 0.9f),
            GroundLight = new Color(0.6f, 0.62f, 0.7f),
            SunColor = new Color(0.33f, 0.27f, 0.12f),
            SunAngles = new Vector2(42f, 50f),
        },
        Ground = ("#D2DEEE", "#E6ECF4"),
        Verge = Color.Hex("#BCCDE6"),
        Wilds = Color.Hex("#CFDDF0"),
        Blight = Color.Hex("#A9A6CB"),
        Road = ("#737A94", "#9298AA"),
        Paving = Color.Hex("#AEB2C0"),
        PavingDensity = 2.6f,
        Soil = Color.Hex("#7A5540"),
        Edging = Color.Hex("#C08A55"),
        Water = ("#DDF6FF", "#7CC6EE"),
        HillHeight = 34f,
        House = Houses.Cottage(wall: Color.Hex("#B57842"), roof: Color.Hex("#A83A3A"), timber: Palette.Bark, paint: Palette.Red, lit: true, snowy: true),
        Fence = Fences.Rails(capped: true),
        Trees = [Greenery.SnowyFir],
        DistantTrees = [Greenery.DistantFir(Color.Hex("#2F6E66"), Palette.White)],
        Shrubs = [Greenery.SnowyBush, Greenery.Rocks(Palette.StoneDark, Palette.White), Greenery.Sapling, Greenery.IceCrystals],
        Clutter = [Greenery.Drift, Greenery.Tuft(Color.Hex("#B9A582")), Greenery.Drift, Greenery.Pebbles(Color.Hex("#98A2B8"))],
        Features = [Furnishings.Snowman, Furnishings.LogPile, Furnishings.Sledge, Furnishings.Snowman, Furnishings.Bench, Furnishings.Barrels],
        Shore = [Greenery.Drift, Greenery.Pebbles(Color.Hex("#98A2B8"))],
        Afloat = null,
        Lamp = Furnishings.Lantern(poolOfLight: 0.1f),
        AddLife = site => AmbientLife.Falling(site, ParticleLook.Disc, Color.White, size: 0.13f, rate: 90f),
    };

    /// <summary>
    /// Starts from the night sky, unlike the other four, and so raises its ambient light by hand.
    /// Woodedness of 0.7 gives about 392 tries for near trees and 165 for distant ones. Willow and
    /// Reeds are repeated to weight the random draws. The lanterns get a stronger pool of light
    /// than in Snow, 0.36 against 0.1, and the motes drift at a fifth of their speed in Oasis.
    /// </summary>
    private static SceneryStyle Marsh { get; } = new()
    {
        Sky = Sky.Night with
        {
            Horizon = Color.Hex("#33507F"),
            SkyLight = new Color(0.47f, 0.53f, 0.72f),
            GroundLight = new Color(0.32f, 0.36f, 0.48f),
            SunColor = new Color(0.3f, 0.36f, 0.34f),
        },
        Ground = ("#3E7A62", "#559068"),
        Verge = Color.Hex("#2F6152"),
        Wilds = Color.Hex("#2C5C58"),
        Blight = Color.Hex("#564A78"),
        Road = ("#8A8070", "#C2B492"),
        Paving = Color.Hex("#DCD2B4"),
        PavingDensity = 1.8f,
        Soil = Color.Hex("#8A5E40"),
        Water = ("#6FD6C8", "#2A6FB0"),
        Woodedness = 0.7f,
        HillHeight = 16f,
        House = Houses.Cottage(wall: Color.Hex("#E6D6B8"), roof: Color.Hex("#8A5AA0"), timber: Palette.Bark, paint: Palette.Orange, lit: true),
        Fence = Fences.Railings,
        Trees = [Greenery.Willow, Greenery.Willow, Graveyard.DeadTree, Greenery.Broadleaf("#3A3F82", "#8A78CC"), Greenery.GiantToadstool],
        DistantTrees = [Greenery.DistantTree(Color.Hex("#357A6A")), Greenery.DistantFir(Color.Hex("#1F4A52"), Color.Hex("#3F8A7A"))],
        Shrubs =
        [
            Greenery.Bush(Color.Hex("#3F8F72")), Greenery.GlowCaps,
            Greenery.Rocks(Palette.StoneDark, Palette.Moss), Greenery.Bush(Color.Hex("#3F7F8A"), Palette.Purple),
        ],
        Clutter =
        [
            Greenery.Tuft(Color.Hex("#5FA878")), Greenery.Reeds, Greenery.Toadstools(Color.Hex("#6FF0E0"), glow: 0.9),
            Greenery.Tuft(Color.Hex("#3F8A6A")), Greenery.Flowers(Palette.Ice),
        ],
        Features = [Furnishings.Stump, Furnishings.Well, Furnishings.Pumpkins, Furnishings.LogPile, Furnishings.Stump, Furnishings.Barrels],
        Shore = [Greenery.Reeds, Greenery.Reeds, Greenery.Pebbles(Palette.StoneDark)],
        Lamp = Furnishings.Lantern(poolOfLight: 0.36f),
        AddLife = site => AmbientLife.Motes(site, Color.Hex("#E4FF7A"), size: 0.42f, speed: 0.4f),
    };
}
