/*
 * Builds a developer scene for trying out towers on the front garden map: the field, its scenery
 * and the tower view, with no player character and no enemy spawners. DefenceLevel starts from the
 * same Build and lays its own menus over the result. The sample towers come from a loader that
 * does not load by itself; a Stockist on the same object empties the hub's library and then tells
 * the loader to fill it.
 */
namespace Ombrel.Content;

/// <summary>The tower view with the sample towers on offer, uncapped, and no waves.</summary>
public sealed class BuildingYardPack : IContentPack
{
    public const string SceneName = "Dev_BuildingYard";

    /// <summary>A spot for one tower, away from the grids.</summary>
    public static readonly Vector3 LoneSpot = new(3f, 0f, 10f);

    private static readonly ProvingTower[] s_Offered = [ProvingTower.Gatling, ProvingTower.Frost, ProvingTower.Mortar, ProvingTower.Wall];

    public void Register(ContentCatalog content) =>
        content.DeveloperScene(SceneName, "Sample towers to place, upgrade and sell. 1 to 4: pick one.", () => Build());

    public static Battlefield Build()
    {
        PersistentServices.Place();
        Battlefield field = BattleScene.BuildField(BattleMaps.FrontGarden);
        // Replaces the 150 that BattleHub.Add has just set.
        field.Hub.startingCurrency = 125;
        // The loader goes on the object before Stockist, whose OnCreate requires it there. With
        // loadOnStart off, the loading waits until the library has been cleared.
        new SceneObject(nameof(TowerLibraryLoader)).Add(new TowerLibraryLoader
        {
            targetTowerLibrary = field.Hub.towerLibrary,
            customTowerPaths = [.. s_Offered.Select(ProvingTowers.PathOf)],
            loadOnStart = false,
        }).Owner.Add<Stockist>();
        BattleScenery.Add(field);
        BattleView.Add(field);

        var spot = new SceneObject("LoneSpot") { Layer = BattleLayers.PlacementLocations };
        spot.Transform.SetPose(LoneSpot, Quaternion.Euler(0f, 180f, 0f));
        // One cell of 2 by 2 units about LoneSpot covers x 2 to 4 and z 9 to 11; the grid nearest
        // in x starts at z -4, has five rows and so ends at z 6.
        spot.Add(new BoxCollider { Size = new Vector3(BattleLayout.CellSize, 0f, BattleLayout.CellSize), IsTrigger = true });
        spot.Add(new SingleTowerPlacementArea { placementTilePrefab = PlacementArt.Tile });

        // Nothing checks this lookup: without a BuildSidebar in the scene, the failure would show
        // only when the button is clicked.
        BuildSidebar tray = SceneObject.FindComponent<BuildSidebar>()!;
        BattleHud.BuildMenu.With(Ui.Button("AddSunlight", "+100", Icons.Sun, out _).At(Align.BottomRight, -BattleHud.Margin, BattleHud.Margin)
            .OnClick(() => tray.AddCurrency(100)));
        return field;
    }

    /// <summary>Puts the samples in the place of any equipped plants that the hub has offered.</summary>
    private sealed class Stockist : Component
    {
        protected override void OnCreate()
        {
            TowerLibraryLoader loader = Owner.Require<TowerLibraryLoader>();
            loader.targetTowerLibrary!.Clear();
            loader.LoadTowers();
        }
    }
}
