/*
 * Keeps developer tools and training yard pieces out of what a player can reach. The tests take
 * scenes and asset paths from the content catalog, start a scene or load templates, and sift the
 * components found there through ToolsAmong and YardKitAmong. An empty result proves something
 * only while those filters still recognise their targets, so one test runs ToolsAmong on scenes
 * that hold tools and another requires the listed yard types to be in use. The remaining tests
 * cover the save folder of a developer scene and its mention in a script.
 */
using System.Text.RegularExpressions;
using Ombrel.Desktop;

namespace Ombrel.Tests;

public partial class DeveloperSceneTests
{
    /// <summary>Hazards, cars, cover, sparring partners, the lodestone and what breaks belong to the training yard, never to a battle.</summary>
    private static readonly Type[] s_YardKit =
    [
        typeof(Explosion), typeof(VornDamageTrigger), typeof(FallDamage), typeof(HealthPowerUp), typeof(Shaker), typeof(ShakeOneTime),
        typeof(VornCharacterArtificialInteligenceBrain), typeof(AIRandomDestination), typeof(WaypointPath), typeof(VornCoverController),
        typeof(VornCoverTrigger), typeof(Vehicle), typeof(DriveVehicles), typeof(ProceduralDrivingAnimation), typeof(VehicleAI),
        typeof(VehicleAIRandomDestination), typeof(BikePedal), typeof(VornVehicleCharacterIK), typeof(GravitySphere), typeof(DestructibleObject),
        typeof(VornSlowmotion), typeof(UIInteractMessages), typeof(GlowBlink),
    ];

    /// <summary>Screens and views that only a developer scene places: the game's own flow has others in their stead.</summary>
    private static readonly HashSet<Type> s_DeveloperScreens =
    [
        typeof(TowerDefenseMainMenu), typeof(OptionsMenu), typeof(LevelSelectScreen), typeof(LevelSelectButton), typeof(PauseMenu),
        typeof(EndGameScreen), typeof(ScorePanel), typeof(GameManager), typeof(ExitButton), typeof(BlindBoxViewController),
        typeof(BlindBoxUIManager), typeof(VipItemController), typeof(Gizmos),
    ];

    [Fact]
    public void NothingThatAPlayerReachesHoldsADeveloperTool()
    {
        ContentCatalog content = OmbrelContent.Create();

        // The debug preset of the guided menu is opened by --scene alone.
        foreach (SceneDefinition scene in content.Scenes.Values.Where(scene => !scene.IsForDevelopers && !scene.Name.EndsWith("_Debug")))
        {
            using Playtest game = Playtest.InScene(scene.Name).Wait(1.5f);
            // Hidden objects count too, since play may switch them on later. The filter runs
            // lazily inside the assertion, while this scene is still loaded, and the scene name is
            // added so that a failure says where the piece was found.
            Assert.Empty(ToolsAmong(SceneObject.FindComponents<Component>(includeInactive: true)).Select(tool => $"{tool} in {scene.Name}"));
            Assert.Empty(YardKitAmong(SceneObject.FindComponents<Component>(includeInactive: true)).Select(piece => $"{piece} in {scene.Name}"));
        }

        using TestApp app = TestApp.InScene();
        // OfType drops the nulls among the loaded assets. The query is lazy, so the templates load
        // during the assertion below, while the app is still open.
        IEnumerable<SceneObject> templates = content.Assets.Keys.Where(path => !path.StartsWith("Developer/"))
            .Select(Resources.Load<SceneObject>).OfType<SceneObject>();
        Assert.Empty(ToolsAmong(templates.SelectMany(template => template.GetAllInChildren<Component>(includeInactive: true))));
        // Templates under Yard/ may hold the kit, so they are left out here, but the tool check
        // above still covers them.
        IEnumerable<SceneObject> battleTemplates = content.Assets.Keys.Where(path => !path.StartsWith("Developer/") && !path.StartsWith("Yard/"))
            .Select(Resources.Load<SceneObject>).OfType<SceneObject>();
        Assert.Empty(YardKitAmong(battleTemplates.SelectMany(template => template.GetAllInChildren<Component>(includeInactive: true))));
    }

    /// <summary>
    /// Guards against an empty pass: if the name pattern or the screen list stopped matching, the
    /// test above would succeed without checking anything.
    /// </summary>
    [Theory]
    [InlineData("Dev_Settlement")]
    [InlineData(DefenceMenusPack.TitleScene)]
    [InlineData("Dev_BlindBox")]
    public void TheCheckKnowsADeveloperToolWhenItSeesOne(string scene)
    {
        using Playtest game = Playtest.InScene(scene);
        Assert.NotEmpty(ToolsAmong(SceneObject.FindComponents<Component>()));
    }

    [Fact]
    public void TheTrainingYardHoldsTheWholeKit()
    {
        ContentCatalog content = OmbrelContent.Create();
        using Playtest game = Playtest.InScene(TrainingYardPack.SceneName).Wait(0.5f);
        List<Component> placed = SceneObject.FindComponents<Component>(includeInactive: true);
        // A piece may also exist only in a template, to be spawned during play, so the Yard/
        // templates count as placed.
        placed.AddRange(content.Assets.Keys.Where(path => path.StartsWith("Yard/")).Select(Resources.Load<SceneObject>).OfType<SceneObject>()
            .SelectMany(template => template.GetAllInChildren<Component>(includeInactive: true)));
        // A type added to s_YardKit fails here until the yard scene or a Yard/ template holds it
        // or a subclass of it.
        Assert.DoesNotContain(s_YardKit, kit => !placed.Any(kit.IsInstanceOfType));
    }

    [Fact]
    public void ADeveloperSceneHasItsOwnSaveUnlessOneIsNamed()
    {
        ContentCatalog content = OmbrelContent.Create();
        Assert.NotEqual(FolderFor(), FolderFor("--scene", "Dev_Inventory"));
        // A folder named on the command line wins over the one derived from the scene.
        Assert.Equal("mine", FolderFor("--scene", "Dev_Inventory", "--data-dir", "mine"));

        string FolderFor(params string[] arguments) => LaunchOptions.Parse(arguments, content).DataDirectory;
    }

    [Fact]
    public void EveryDeveloperSceneIsPlayedByAScript()
    {
        // Joins the files directly in the folder into one text, so a scene counts as played when
        // its name occurs anywhere in it.
        string scripts = string.Concat(Directory.EnumerateFiles(ScriptRunner.Folder).Select(File.ReadAllText));
        Assert.All(OmbrelContent.Create().Scenes.Values.Where(scene => scene.IsForDevelopers), scene => Assert.Contains(scene.Name, scripts));
    }

    /// <summary>
    /// Matches subclasses of the listed types as well.
    /// </summary>
    private static IEnumerable<Component> YardKitAmong(IEnumerable<Component> components) =>
        components.Where(component => s_YardKit.Any(kit => kit.IsInstanceOfType(component)));

    /// <summary>
    /// Names are matched by pattern, case-sensitively, while the listed screens must match by exact
    /// type, so a subclass of one passes. In the pattern, "Tool" counts only at the end of a name,
    /// and the dot before "Example" demands a preceding character: "AdExample" matches, "Example"
    /// alone does not.
    /// </summary>
    private static IEnumerable<Component> ToolsAmong(IEnumerable<Component> components) =>
        components.Where(component => ToolName().IsMatch(component.GetType().Name) || s_DeveloperScreens.Contains(component.GetType()));

    /// <summary>The class named just <c>Example</c> is the advert adapter, which every entry scene needs.</summary>
    [GeneratedRegex("Test|Debug|Demo|Tool$|.Example|SetupGuide|PrefabCreator")]
    private static partial Regex ToolName();
}
