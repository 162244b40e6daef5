/*
 * Sets up a scene for trying out sunlight pickups by hand. Register publishes two templates, which
 * differ only in path and model, and hands Build to the catalog as the scene's builder. Build lays
 * out the camera, lawn and tower, then loads both templates by the same paths for the set-up
 * guide. Production, collecting and the test tools are components on plain scene objects, so the
 * order here matters only where one object is handed to another.
 */
namespace Ombrel.Content;

/// <summary>Sunlight objects and their production. No level holds them: their coin sunlight would mint coins without limit.</summary>
public sealed class SunlightDeveloperScene : IContentPack
{
    private const string EnergyPath = "Developer/EnergySunlight", CoinPath = "Developer/CoinSunlight";

    public void Register(ContentCatalog content)
    {
        content.DeveloperScene("Dev_Sunlight",
            "Sunlight objects and their production, and a button that makes a placeholder. WASD: walk. E: collect. F1: log the state. F2: collect the nearest.", Build);
        content.Template(EnergyPath, root => Sunlight(root, PickupTemplates.Sun));
        content.Template(CoinPath, root => Sunlight(root, PickupTemplates.Coin));
    }

    private static void Sunlight(SceneObject root, Model model)
    {
        model.Place(root, "Model");
        // As a trigger the sphere detects whoever walks into it without blocking the way.
        root.Add(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        root.Add<SunlightItem>();
    }

    private static void Build()
    {
        PersistentServices.Place();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        // From 11 up and 11 back, a pitch of 45 degrees puts the middle of the view on the ground
        // at x = -3, z = 0.
        camera.Transform.SetPose(new Vector3(-3, 11, -11), Quaternion.Euler(45, 0, 0));
        camera.Add<Camera>();
        new Model(b => b.Ground(0, 400, 400, Palette.Lawn)).AddTo(new SceneObject("Lawn"));

        var tower = new SceneObject("Sun Tower");
        tower.Transform.Position = new Vector3(6, 0, 2);
        KitSamples.Bellflower.Place(tower, "Model", yaw: 180);

        var production = new SceneObject("Production");
        production.Add(new TowerSunlightManager { enableInRuntime = true });
        production.Add(new TowerSunlightSetup { targetTower = tower, autoAddOnStart = true, spawnInterval = 3f });

        UiNode hud = Ui.Canvas("Hud");
        // Needs the canvas built above and both templates registered, since Require is used for
        // all three.
        new SceneObject("Setup").Add(new SunlightSystemSetupGuide
        {
            enableInRuntime = true,
            energySunlightPrefab = Resources.Require<SceneObject>(EnergyPath),
            coinSunlightPrefab = Resources.Require<SceneObject>(CoinPath),
            sunlightMaterial = Material.Default,
            targetCanvas = hud.Owner.Require<Canvas>(),
        });

        // The example initialises the spawner, which would otherwise place every sunlight twice.
        var system = new SceneObject("SunlightSystem");
        system.Add(new SunlightSpawner { autoStart = false });
        system.Add(new SunlightSystemExample { enableInRuntime = true });
        system.Add<SunlightCollector>();
        system.Add<WalkWithPlayer>();

        var tools = new SceneObject("Tools");
        tools.Add<SunlightSystemTester>();
        tools.Add<SunlightDebugger>();
        tools.Add<SunlightAutoCollectTester>();

        // Both templates are set, so the guide makes no placeholder of its own: this button makes one by hand.
        var creator = tools.Add(new SunlightPrefabCreator { prefabName = "SunlightPlaceholder", addAudioSource = false });
        // Each press puts its placeholder on the same spot, so move the last one away to tell them
        // apart.
        hud.With(DeveloperUi.Key("btn_Placeholder", "生成占位阳光", () => creator.CreateSunlightPrefab().Transform.Position = new Vector3(-6f, 0.5f, 0f))
            .Width(320).At(Align.BottomRight, -24, 24));
    }

    /// <summary>The set-up guide leaves the collector where the player started; this carries it along.</summary>
    private sealed class WalkWithPlayer : Component
    {
        /// <summary>
        /// The search runs once, at start, so the player has to exist by then; one that appears
        /// later is not followed.
        /// </summary>
        protected override void OnStart() => Transform.SetParent(SceneObject.FindWithTag(BattleTags.Player)?.Transform);
    }
}
