/*
 * Sets up a sunlight test scene in order: the ArchitectureInit object, placeholders, a host object
 * with the sunlight components, the text panel and a player. ConfigureAllComponents comes last,
 * because it finds the earlier results by type, tag and name and stores them in the
 * SunlightSystemExample. Passing them on to spawner, collector and panel is the work of that
 * component's own SetupSunlightSystem. The text names used for creation and for lookup must stay
 * equal, or a label comes back null.
 */
namespace Ombrel;

/// <summary>Builds a whole sunlight test scene: spawner, collector, text panel and a stand-in player.</summary>
public sealed class SunlightSystemSetupGuide : Component
{
    private const string PanelName = "SunlightUI Panel";

    public bool enableInRuntime;
    public bool autoSetup = true;
    public bool createUI = true;
    public bool createTestPlayer = true;
    public SceneObject? energySunlightPrefab, coinSunlightPrefab;
    public Material? sunlightMaterial;
    public Canvas? targetCanvas;
    public Color uiColor = Color.White;

    public void SetupCompleteSystem()
    {
        // The search first keeps a repeated setup from adding a second one.
        if (SceneObject.FindComponent<ArchitectureInit>() == null) new SceneObject(nameof(ArchitectureInit)).Add<ArchitectureInit>();
        CreateSunlightPrefabIfNeeded();
        SetupSunlightSystem();
        if (createUI) CreateUIInterface();
        if (createTestPlayer && SceneObject.FindWithTag(BattleTags.Player) == null) CreateTestPlayer();
        ConfigureAllComponents();
    }

    public void AddTester() => new SceneObject(nameof(SunlightSystemTester)).Add<SunlightSystemTester>();

    public void RunSystemTest()
    {
        if (SceneObject.FindComponent<SunlightSystemTester>() is { } tester) tester.RunTests();
        else Log.Warning("未找到测试器，请先添加测试器");
    }

    protected override void OnStart()
    {
        Enabled = enableInRuntime;
        // Both flags are needed for the automatic run; a direct call to SetupCompleteSystem heeds
        // neither.
        if (enableInRuntime && autoSetup) SetupCompleteSystem();
    }

    private static void CreateTestPlayer()
    {
        var player = new SceneObject("TestPlayer") { Tag = BattleTags.Player };
        // With its middle at height 1, a capsule 2 high stands with its foot at 0.
        player.Transform.Position = Vector3.Up;
        player.Add(new MeshRenderer { Mesh = PlainShapes.Capsule });
        player.Add(new CapsuleCollider { Radius = 0.5f, Height = 2f });
        player.Add<TestPlayerController>();
    }

    private void CreateSunlightPrefabIfNeeded()
    {
        // A missing material ends only this step; SetupCompleteSystem carries on with the prefab
        // fields as they are.
        if (sunlightMaterial is null)
        {
            Log.Error("阳光材质未设置！请在预制体设置中指定。");
            return;
        }

        if (energySunlightPrefab == null) CreatePlaceholder("EnergySunlightPrefabCreator");
        if (coinSunlightPrefab == null) CreatePlaceholder("CoinSunlightPrefabCreator");
    }

    private void CreatePlaceholder(string creatorName)
    {
        var creator = new SceneObject(creatorName);
        creator.Add(new SunlightPrefabCreator { sunlightMaterial = sunlightMaterial }).CreateSunlightPrefab();
        // The creator serves for one call. What it built is not its child and stays in the scene.
        creator.DestroyNow();
    }

    private void SetupSunlightSystem()
    {
        // Finding the host by name and using GetOrAdd lets the setup run again without doubling
        // objects or components.
        SceneObject host = SceneObject.Find("SunlightSystem") ?? new SceneObject("SunlightSystem");
        SunlightSpawner spawner = host.GetOrAdd<SunlightSpawner>();
        (spawner.energySunlightPrefab, spawner.coinSunlightPrefab) = (energySunlightPrefab, coinSunlightPrefab);
        host.GetOrAdd<SunlightCollector>();
        host.GetOrAdd<SunlightUIController>();
        // The example shares the host with the other three, since ConfigureAllComponents reaches
        // them through Get on the example.
        host.GetOrAdd<SunlightSystemExample>();
    }

    private void CreateUIInterface()
    {
        // The assigned canvas comes first, then one found in the scene, and a new one is made only
        // when both are missing.
        Canvas canvas = targetCanvas.Live() ?? SceneObject.FindComponent<Canvas>() ?? UiRect.Create("SunlightUI Canvas").Owner.Add<Canvas>();
        // The anchors set next narrow the stretched panel to the left 30 percent and top 20
        // percent of the canvas.
        UiRect panel = UiRect.Create(PanelName, canvas.Transform).Stretch();
        (panel.AnchorMin, panel.AnchorMax) = (new Vector2(0f, 0.8f), new Vector2(0.3f, 1f));
        panel.Owner.Add<Image>().Color = new Color(0f, 0f, 0f, 0.7f);
        AddText(panel, "CurrencyText", "货币: 0", 0.9f);
        AddText(panel, "CoinsText", "金币: 0", 0.8f);
        AddText(panel, "CollectedText", "已收集: 0", 0.7f);
        AddText(panel, "SpawnIntervalText", "生成间隔: 5.0秒", 0.6f);
        AddText(panel, "SunlightValueText", "阳光价值: 25", 0.5f);
        // It starts hidden; a collector that has been given this prompt shows it while its
        // automatic check finds sunlight.
        AddText(panel, "CollectPrompt", "按E收集阳光", 0.1f).SetActive(false);
    }

    private SceneObject AddText(UiRect panel, string name, string text, float height)
    {
        UiRect rect = UiRect.Create(name, panel);
        // Both anchors sit on one point, so the size below is a fixed 200 by 30. The height is a
        // share of the panel, 0 at the bottom and 1 at the top.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, height);
        rect.SizeChange = new Vector2(200f, 30f);
        return rect.Owner.Add(new Label { Text = text, FontSize = 16f, Color = uiColor }).Owner;
    }

    private void ConfigureAllComponents()
    {
        if (SceneObject.FindComponent<SunlightSystemExample>() is not { } example) return;
        // These are read from the example's own object, so an example found elsewhere without such
        // neighbors gets null here.
        example.spawner = example.Get<SunlightSpawner>();
        example.collector = example.Get<SunlightCollector>();
        example.uiController = example.Get<SunlightUIController>();
        example.playerTransform = SceneObject.FindWithTag(BattleTags.Player)?.Transform;
        (example.energySunlightPrefab, example.coinSunlightPrefab) = (energySunlightPrefab, coinSunlightPrefab);

        // With no panel in the scene, as after a first run with createUI off, the text fields keep
        // what they hold.
        if (SceneObject.Find(PanelName)?.Transform is not { } panel) return;
        example.currencyText = panel.Find("CurrencyText")?.Get<Label>();
        example.coinsText = panel.Find("CoinsText")?.Get<Label>();
        example.collectedText = panel.Find("CollectedText")?.Get<Label>();
        example.spawnIntervalText = panel.Find("SpawnIntervalText")?.Get<Label>();
        example.sunlightValueText = panel.Find("SunlightValueText")?.Get<Label>();
        example.collectPrompt = panel.Find("CollectPrompt")?.Owner;
    }
}
