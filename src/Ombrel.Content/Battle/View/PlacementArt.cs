/*
 * Holds the materials and meshes of the building aids and turns them into objects. Register stores
 * the cell and range ring templates, and AddGrids and AddRangeRings fetch them by path, so it has
 * to run before either. AddGrids lays one grid object per plot of the layout, while MakeGhost
 * dresses an object that already carries a tower's model. The materials are static and shared, so
 * a change to one shows wherever it is used.
 */
namespace Ombrel.Content;

/// <summary>What is drawn for building: cells, ghosts and range rings.</summary>
public sealed class PlacementArt : IContentPack
{
    private const string TilePath = "Placement/Tile", RingPath = "Placement/RadiusVisualiser";

    /// <summary>Clears the roads and beds that are painted on the ground.</summary>
    private const float GridLift = 0.04f;

    private static readonly Material s_FreeCell = Marker(Color.Hex("#F4FFC8").WithAlpha(0.07f));
    private static readonly Material s_TakenCell = Marker(Color.Hex("#4A2E14").WithAlpha(0.42f));
    private static readonly Material s_Fits = Material.Ghost(Color.Hex("#D8FFB8").WithAlpha(0.85f)) with { Cover = 0.3f };
    private static readonly Material s_Refused = Material.Ghost(Color.Hex("#FF4A38").WithAlpha(0.7f));

    /// <summary>
    /// Each side stops 0.09 short of the cell's edge, which leaves a gap of 0.18 between
    /// neighbours.
    /// </summary>
    private static readonly Mesh s_Cell = MeshBuilder.Build(b => b.Polygon(Color.White, RoundedSquare(BattleLayout.CellSize / 2f - 0.09f, 0.28f)));
    /// <summary>
    /// The three round meshes have a radius of 0.5, so their scale equals the diameter. At a scale
    /// of 12 the outer edge lies at 6, the band is 0.36 wide and the rim 0.084.
    /// </summary>
    private static readonly Mesh s_Disc = MeshBuilder.Build(b => b.Disc(0, 0.5, Color.White, sides: 72));
    private static readonly Mesh s_Band = MeshBuilder.Build(b => b.Disc(0, 0.5, Color.White, hole: 0.47, sides: 72));
    private static readonly Mesh s_Rim = MeshBuilder.Build(b => b.Disc(0, 0.5, Color.White, hole: 0.493, sides: 72));

    public static PlacementTile Tile => Resources.Require<PlacementTile>(TilePath);

    public void Register(ContentCatalog content)
    {
        // Starts out with the free material, the same one that the tile later uses for an empty
        // cell.
        content.Template(TilePath, root => root.Add(new PlacementTile
        {
            tileRenderer = root.Show(s_Cell, s_FreeCell, castsShadow: false),
            emptyMaterial = s_FreeCell,
            filledMaterial = s_TakenCell,
        }));
        content.Template(RingPath, root =>
        {
            root.Show(s_Disc, Marker(Color.White), castsShadow: false);
            root.Add<RadiusVisualiserAppearance>();
            // Band and rim are lifted by a hair, in this order, so that the coplanar faces don't
            // flicker against the disc.
            root.Child("Band", Vector3.Up * 0.001f).Show(s_Band, Marker(Color.Hex("#C8FFF0").WithAlpha(0.22f)), castsShadow: false);
            root.Child("Rim", Vector3.Up * 0.002f).Show(s_Rim, Marker(Color.White.WithAlpha(0.92f)), castsShadow: false);
        });
    }

    public static void AddGrids(BattleLayout layout)
    {
        var areas = new SceneObject("Level1PlacementAreas");
        // The index starts at 0, so the names run Grid, Grid_2, Grid_3.
        foreach ((int index, GridPlot plot) in layout.Grids.Index())
        {
            // A tower takes its grid's rotation. Laid from the far corner and turned about, the grid makes it face the player.
            SceneObject grid = areas.Child(index == 0 ? "Grid" : $"Grid_{index + 1}", plot.Area.Max.X0Z + Vector3.Up * GridLift);
            // Turned by 180 degrees, local (2, 0, 1) lands 2 below the area's Max in x and 1 below
            // it in z, so the cells run back over the plot towards its Min.
            grid.Transform.Rotation = Quaternion.Euler(0f, 180f, 0f);
            grid.Layer = BattleLayers.PlacementLocations;
            grid.Add<BoxCollider>(box => box.IsTrigger = true);
            grid.Add(new TowerPlacementGrid { dimensions = new(plot.Columns, plot.Rows), gridSize = BattleLayout.CellSize, placementTilePrefab = Tile });
            grid.Add(new PlacementGridVisualController { highlightColor = Theme.Sun.WithAlpha(0.7f) });
        }
    }

    public static RadiusVisualizerController AddRangeRings() => new SceneObject("RangeRings")
        .Add(new RadiusVisualizerController { radiusVisualizerPrefab = Resources.Require<SceneObject>(RingPath), radiusVisualizerHeight = 0.06f });

    /// <summary>Makes a placement ghost of an object that shows a tower's model.</summary>
    public static void MakeGhost(SceneObject ghost, float height)
    {
        // Only a finger aims at this collider; on the grids' layer it would catch the placement ray, and on the player's lure enemies.
        ghost.Layer = Layers.IgnoreRaycast;
        // Larger than the model, to be easy to touch: a height of 2 gives a radius of 1.4 around
        // height 1, reaching from -0.4 to 2.4.
        ghost.Add(new SphereCollider { Radius = height * 0.7f, Center = Vector3.Up * (height / 2f), IsTrigger = true, ExcludeLayers = Physics.AllLayers });
        ghost.Add(new TowerPlacementGhost { material = s_Fits, invalidPositionMaterial = s_Refused, dampSpeed = 0.045f });
    }

    private static Material Marker(Color color) => Material.Flat(color) with { DoubleSided = true };

    /// <summary>
    /// Yields 16 points in order around the outline, four per corner at 0, 30, 60 and 90 degrees.
    /// With half = 1 and radius = 0.28 the first corner's arc is centred on 0.72 and runs from
    /// (0.72, 0, 1) to (1, 0, 0.72); the next corner repeats it a quarter turn on. The radius must
    /// not exceed half.
    /// </summary>
    private static Xyz[] RoundedSquare(float half, float radius) =>
    [
        .. from corner in Enumerable.Range(0, 4)
           from step in Enumerable.Range(0, 4)
           let turn = Quaternion.Euler(0f, corner * 90f, 0f)
           select (Xyz)(turn * (new Vector3(1f, 0f, 1f) * (half - radius) + Quaternion.Euler(0f, step * 30f, 0f) * Vector3.Forward * radius)),
    ];
}
