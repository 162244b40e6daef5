/*
 * Registers the sample towers and enemies, and a developer scene that fights a whole battle
 * without a player. Build lays out the front garden, gives the first spawn node a short cut and a
 * wedge-shaped spawn area, adds the tuning buttons and fills the wave list. From then on the
 * Director drives: it polls the level each frame until the state is Building, plants eight towers,
 * reports building as completed and switches itself off. The buttons hold no towers; they look for
 * one when pressed.
 */
namespace Ombrel.Content;

/// <summary>A battle that plays itself: scripted waves against one tower of every kind.</summary>
public sealed class ProvingGroundPack : IContentPack
{
    public const string SceneName = "Dev_ProvingGround";

    /// <summary>
    /// Only templates and the scene entry are set up here. Build requires the enemies by path, so
    /// they must be registered before the scene is built.
    /// </summary>
    public void Register(ContentCatalog content)
    {
        ProvingTowers.Register(content);
        ProvingEnemies.Register(content);
        content.DeveloperScene(SceneName, "Scripted waves against every launcher, projectile and aura. Buttons tune the fire rate and the slow.", Build);
    }

    private static void Build()
    {
        PersistentServices.Place();
        Battlefield field = BattleScene.BuildField(BattleMaps.FrontGarden);
        BattleScenery.Add(field);
        Camera camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>(view => view.FieldOfView = 40f);
        camera.Transform.SetPose(new Vector3(10f, 19f, -20f), Quaternion.Euler(44f, 0f, 0f));

        AddShortCut(field.SpawnNodes[0]);
        DrawWedge(field.SpawnNodes[0].areaMesh!);
        AddTuningBoard();

        var director = new SceneObject("Director");
        director.Add<Director>();
        field.Hub.intro = director.Add<TimedLevelIntro>(intro => intro.time = 0.5f);
        WaveManager waves = field.Hub.Require<WaveManager>();
        waves.useNewArchitecture = false;
        // In list order: 8 walkers, 1 brute, 3 drifters and 14 walkers, 26 enemies in all. Only
        // the first is a TimedWave with a time to the next wave.
        waves.waves =
        [
            director.Add<TimedWave>(wave => (wave.spawnInstructions, wave.timeToNextWave) = (Column(field, ProvingEnemies.Walker, 8, 0.9f), 9f)),
            director.Add<Wave>(wave => wave.spawnInstructions = Column(field, ProvingEnemies.Brute, 1, 0.1f)),
            director.Add<Wave>(wave => wave.spawnInstructions = Column(field, ProvingEnemies.Drifter, 3, 1f)),
            director.Add<Wave>(wave => wave.spawnInstructions = Column(field, ProvingEnemies.Walker, 14, 0.5f)),
        ];
    }

    /// <summary>One in four of the enemies that start here cuts the first corner.</summary>
    private static void AddShortCut(Node start)
    {
        // The start used to lead only to the corner. Now it chooses between the corner, at weight
        // 3, and the node after it, whose weight is left alone; at a weight of 1 that gives 3 to
        // 1. The weight belongs to the corner node itself, so another weighted selector that links
        // to it would see 3 as well.
        FixedNodeSelector inTurn = start.Require<FixedNodeSelector>();
        Node corner = inTurn.linkedNodes[0];
        corner.weight = 3;
        // Removed at once, after its link has been read, so that the node doesn't carry two
        // selectors when the new one is added.
        inTurn.DestroyNow();
        start.Owner.Add(new RandomNodeSelector { linkedNodes = [corner, corner.Require<NodeSelector>().linkedNodes[0]] });
    }

    /// <summary>The enemies appear in an area that is drawn by its corners, where the levels have discs.</summary>
    private static void DrawWedge(AreaMeshCreator area)
    {
        // The corners go round the outline in order, and the third is a notch: its z of -0.3 lies
        // ahead of the two tails at -0.7. Swapping neighbours would make the edges cross.
        // FillOutline has to wait until all four hang under pointsCenter.
        foreach (Vector3 corner in (Vector3[])[new(0f, 0f, 0.7f), new(0.7f, 0f, -0.7f), new(0f, 0f, -0.3f), new(-0.7f, 0f, -0.7f)])
            area.pointsCenter.Owner.Child("Corner", corner);
        area.FillOutline();
    }

    private static void AddTuningBoard() => Ui.Canvas("Tuning").With(
        DeveloperUi.Section("机枪塔射速",
            Key<MachineGunTowerController>("Faster", "加快", gun => gun.TestIncreaseFireRate()),
            Key<MachineGunTowerController>("Slower", "减慢", gun => gun.TestDecreaseFireRate()),
            Key<MachineGunTowerController>("Double", "翻倍", gun => gun.TestDoubleFireRate()),
            Key<MachineGunTowerController>("Halve", "减半", gun => gun.TestHalfFireRate()),
            Key<MachineGunTowerController>("Fastest", "最快", gun => gun.TestUltraHighFireRate()),
            Key<MachineGunTowerController>("ResetRate", "重置", gun => gun.TestResetFireRate())).At(Align.BottomLeft, 32, 32),
        DeveloperUi.Section("减速塔预设",
            Key<SlowdownEffectExample>("Frost", "冰霜", presets => presets.CreateFrostTowerConfig()),
            Key<SlowdownEffectExample>("Slime", "粘液", presets => presets.CreateSlimeTowerConfig()),
            Key<SlowdownEffectExample>("Weak", "弱减速", presets => presets.CreateWeakSlowdownTowerConfig()),
            Key<SlowdownEffectExample>("NoSlow", "禁用", presets => presets.DisableSlowdownEffect()),
            Key<SlowdownEffectExample>("ShowSlow", "写入日志", presets => presets.ShowCurrentConfig())).At(Align.BottomRight, -32, 32));

    /// <summary>The towers come later than the board, and may be eaten.</summary>
    private static UiNode Key<T>(string name, string text, Action<T> action) where T : Component => DeveloperUi.Key(name, text, () =>
    {
        // Looked up anew at each press, and only one component is acted on. If there is none, the
        // press does nothing.
        if (SceneObject.FindComponent<T>() is { } tool) action(tool);
    });

    /// <summary>
    /// Deals the enemies out over the spawn nodes in turn: with two nodes, three drifters start at
    /// 0, 1, 0. Each instruction carries the same gap, the first included, and all share one
    /// AgentConfiguration. A count of zero gives an empty list; a positive count needs at least one
    /// spawn node, or the remainder divides by zero.
    /// </summary>
    private static List<SpawnInstruction> Column(Battlefield field, Agent enemy, int count, float gap)
    {
        var kind = new AgentConfiguration { agentName = enemy.Name, agentPrefab = enemy };
        return [.. Enumerable.Range(0, count).Select(i => new SpawnInstruction
        {
            agentConfiguration = kind,
            delayToSpawn = gap,
            startingNode = field.SpawnNodes[i % field.SpawnNodes.Count],
        })];
    }

    /// <summary>Plays the player's part: plants the towers when the intro is over, and calls the first wave.</summary>
    private sealed class Director : Component
    {
        protected override void OnFrame()
        {
            // Also waits while there is no level manager yet.
            if (LevelManager.instance is not { levelState: TowerDefense.LevelState.Building } hub) return;

            GridPlot middle = BattleMaps.FrontGarden.Grids[0], east = BattleMaps.FrontGarden.Grids[1];
            // The grids only supply positions here: Place hands the tower no grid, so nothing in
            // this code claims the cells.
            ProvingTowers.Place(ProvingTower.Wall, east.CellCentre(1, 3));
            ProvingTowers.Place(ProvingTower.Battery, east.CellCentre(2, 1));
            ProvingTowers.Place(ProvingTower.Mortar, east.CellCentre(1, 0));
            ProvingTowers.Place(ProvingTower.Frost, middle.CellCentre(3, 4));
            ProvingTowers.Place(ProvingTower.Aura, middle.CellCentre(3, 1));
            ProvingTowers.Place(ProvingTower.Torch, middle.CellCentre(2, 2));
            ProvingTowers.Place(ProvingTower.Gatling, middle.CellCentre(1, 0));
            ProvingTowers.Place(ProvingTower.Sun, middle.CellCentre(0, 4));
            hub.BuildingCompleted();
            // Without this, a later frame that still finds the state Building would plant all the
            // towers again.
            Enabled = false;
        }
    }
}
