/*
 * Registers two developer scenes by handing the catalogue a build method for each. One builds a
 * battle on the front garden map and adds level tools, while the other places the pieces of a
 * settlement by hand, so that results can be tried without a battle. In both, the tool components
 * are made before the canvas, because its buttons are bound to them or stored in their fields.
 */
namespace Ombrel.Content;

/// <summary>Developer scenes for the level table, the waves and the settlement.</summary>
public sealed class LevelsDeveloperScenes : IContentPack
{
    public const string Levels = "Dev_Levels";
    public const string Settlement = "Dev_Settlement";

    public void Register(ContentCatalog content)
    {
        content.DeveloperScene(Levels, "A battle with the level tools. F5: first level. F6: prepare the waves again. 1 to 5: that level.", BuildLevels);
        content.DeveloperScene(Settlement,
            "Settlements without a battle. V, F1: victory. D, F2: defeat. T: both. M: victory and advert. S: the panel alone. R: menu.", BuildSettlement);
    }

    private static void BuildLevels()
    {
        BattleScene.Build(BattleMaps.FrontGarden);
        var tools = new SceneObject("Tools");
        tools.Add<LevelJumpDebugOverlay>();
        var debug = tools.Add<LevelDebugTool>();
        var demo = tools.Add<LevelConfigDemo>();
        Ui.Canvas("ToolsHud", 20).With(Ui.Plate("LevelTools").Width(440).Column(10, 20).At(Align.Left, 32).With(
            Ui.Label("txt_Info", TextStyle.Small.TopLeft, out demo.infoText).Wide(),
            Key("btn_Load", "重新加载关卡表").Out(out demo.loadButton),
            Key("btn_Test", "查看关卡").Out(out demo.testButton),
            Key("btn_Info", "打印关卡状态").OnClick(debug.ShowLevelInfo)));
    }

    private static void BuildSettlement()
    {
        PersistentServices.Place();
        BattleScenery.Add(BattleScene.BuildField(BattleMaps.FrontGarden));
        // From 22 up and 22 back, a pitch of 46 degrees meets the ground near the origin: 22 / tan
        // 46° is about 21.
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>().Transform.SetPose(new Vector3(0f, 22f, -22f), Quaternion.Euler(46f, 0f, 0f));
        new SceneObject(nameof(SettlementManager)).Add<SettlementManager>();

        var tools = new SceneObject("Tools");
        var presets = tools.Add<SettlementTestComponent>();
        var test = tools.Add<SettlementTest>();
        // Keep these keys in step with the F1 and F2 in the scene's description.
        var example = tools.Add<SettlementExample>(keys => (keys.testVictoryKey, keys.testDefeatKey) = (Engine.Key.F1, Engine.Key.F2));
        // One above the panels' order, so that an open settlement does not cover the tools.
        Ui.Canvas("ToolsHud", Panels.SortOrder + 1).With(Ui.Plate("SettlementTools").Width(280).Column(10, 16).At(Align.TopLeft, 16, -16).With(
            Key("btn_QuickVictory", "预设胜利").OnClick(presets.QuickTestVictory),
            Key("btn_QuickDefeat", "预设失败").OnClick(presets.QuickTestDefeat),
            Key("btn_QuickMultiplier", "预设倍率").OnClick(presets.QuickTestMultiplier),
            Key("btn_Manager", "经管理器结算").OnClick(example.TestSettlementManager),
            Key("btn_Queries", "打印查询").OnClick(test.TestQueries)));
    }

    /// <summary>
    /// The button handed out is dropped here; callers that need it take it from the node with Out.
    /// </summary>
    private static UiNode Key(string name, string text) => Ui.Button(name, text, null, out _, Theme.Moss, 64).Wide();
}
