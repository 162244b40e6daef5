/*
 * Gives a tester buttons that send scene-loading commands. The base class calls BindButtons when
 * the component starts, and each press then goes through Run, which logs a line and executes the
 * command.
 */
namespace Ombrel;

/// <summary>Four buttons that load a level, load a scene, reload and cancel.</summary>
public class SceneLoaderTest : SceneLoadingTool
{
    public Button? testLoadLevelButton;
    public Button? testLoadSceneButton;
    public Button? testReloadButton;
    public Button? testCancelButton;
    public string testLevelId = "Level_001";
    public string testSceneName = "MainMenu";

    /// <summary>
    /// The base logs this at the end of its start-up, after the buttons are bound.
    /// </summary>
    protected override string ReadyLine => "场景加载器测试初始化完成";

    protected virtual string LoadSceneLine => "测试加载场景";

    /// <summary>
    /// The level id is read at the press, so a changed field counts from the next press on.
    /// </summary>
    public void TestLoadLevel() => Run($"测试加载关卡: {testLevelId}", new LoadSceneCommand(testLevelId));

    public void TestLoadScene() => Run($"{LoadSceneLine}: {testSceneName}", new LoadSceneDirectCommand(testSceneName));

    public void TestReloadScene() => Run("测试重新加载当前场景", new ReloadCurrentSceneCommand());

    public void TestCancelLoading() => Run("测试取消加载", new CancelSceneLoadCommand());

    protected override void BindButtons()
    {
        Bind(testLoadLevelButton, TestLoadLevel);
        Bind(testLoadSceneButton, TestLoadScene);
        Bind(testReloadButton, TestReloadScene);
        Bind(testCancelButton, TestCancelLoading);
    }
}
