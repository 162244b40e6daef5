/*
 * Reuses the buttons and loading calls of SceneLoaderTest and replaces only its log texts and two
 * reports, each of which puts a query's answer on one line.
 */
namespace Ombrel;

/// <summary>The same four buttons, with one-line reports and a check of the loading panel.</summary>
public sealed class LoadingUITest : SceneLoaderTest
{
    protected override string ReadyLine => "LoadingUI测试初始化完成";

    protected override string LoadSceneLine => "测试直接加载场景";

    public override void GetCurrentLoadStatus() => Log.Info($"{LogTag} 当前加载状态: {Game.Ask(new GetSceneLoadStatusQuery())}");

    public override void GetAllAvailableScenes() => Log.Info($"{LogTag} 所有可用场景: {string.Join(", ", Game.Ask(new GetAllAvailableScenesQuery()))}");

    public void CheckLoadingUIStatus()
    {
        // ActiveInHierarchy is also false when a parent is inactive, so a panel that exists can
        // still be reported as not shown.
        if (Panels.Get<LoadingUI>() is { } panel)
            Log.Info($"{LogTag} LoadingUI显示状态: {panel.Owner.ActiveInHierarchy}");
        else
            Log.Error($"{LogTag} LoadingUI未找到");
    }
}
