/*
 * Wraps each scene-loading command in a method that hands it to Run with a line describing it, and
 * logs the answers of the queries. Methods that need an argument have a Test counterpart without
 * one, which fills it in from the fields above, so that a button can call it. BindButtons connects
 * the five buttons to these methods.
 */
namespace Ombrel;

/// <summary>Shows every scene-loading command and query in use.</summary>
public sealed class SceneLoaderExample : SceneLoadingTool
{
    public Button? loadLevel1Button;
    public Button? loadLevel2Button;
    public Button? loadMainMenuButton;
    public Button? reloadCurrentButton;
    public Button? cancelLoadingButton;
    public string testLevel1Id = "Level_001";
    public string testLevel2Id = "Level_002";
    public string mainMenuScene = "MainMenu";

    protected override string ReadyLine => "场景加载器示例初始化完成";

    /// <summary>
    /// Takes a level id, not a scene name: the command looks up the level's scene, starts the level
    /// and only then asks for the scene. An unknown id ends in an error line.
    /// </summary>
    public void LoadLevel(string levelId) => Run($"加载关卡: {levelId}", new LoadSceneCommand(levelId));

    /// <summary>
    /// Loads the scene alone; no level is looked up or started.
    /// </summary>
    public void LoadScene(string sceneName) => Run($"加载场景: {sceneName}", new LoadSceneDirectCommand(sceneName));

    public void ReloadCurrentScene() => Run("重新加载当前场景", new ReloadCurrentSceneCommand());

    public void CancelLoading() => Run("取消加载", new CancelSceneLoadCommand());

    public void CheckSceneExists(string sceneName) => Log.Info($"{LogTag} 场景 {sceneName} 存在: {Game.Ask(new CheckSceneExistsQuery(sceneName))}");

    public void GetCurrentLevelInfo()
    {
        // The query may answer null, in which case a warning replaces the report; below this
        // check, level is known to be set.
        if (Game.Ask(new GetCurrentLevelInfoQuery()) is not { } level)
        {
            Log.Warning($"{LogTag} 未找到当前关卡信息");
            return;
        }

        Log.Info($"{LogTag} 当前关卡信息:");
        Log.Info($"  关卡ID: {level.Id}");
        Log.Info($"  关卡名称: {level.LevelName}");
        Log.Info($"  关卡描述: {level.LevelDescription}");
        Log.Info($"  场景名称: {level.SceneName}");
        Log.Info($"  难度: {level.Difficulty}");
    }

    public void TestLoadLevel1() => LoadLevel(testLevel1Id);
    public void TestLoadLevel2() => LoadLevel(testLevel2Id);
    public void TestLoadMainMenu() => LoadScene(mainMenuScene);
    public void TestReloadCurrentScene() => ReloadCurrentScene();
    public void TestGetCurrentLoadStatus() => GetCurrentLoadStatus();
    public void TestGetCurrentLevelInfo() => GetCurrentLevelInfo();
    public void TestGetAllAvailableScenes() => GetAllAvailableScenes();

    protected override void BindButtons()
    {
        Bind(loadLevel1Button, TestLoadLevel1);
        Bind(loadLevel2Button, TestLoadLevel2);
        Bind(loadMainMenuButton, TestLoadMainMenu);
        // Reloading and cancelling take no argument, so they are bound directly.
        Bind(reloadCurrentButton, ReloadCurrentScene);
        Bind(cancelLoadingButton, CancelLoading);
    }
}
