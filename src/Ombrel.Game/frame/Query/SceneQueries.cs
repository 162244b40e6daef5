/*
 * Read-only questions about scenes, run through Game.Ask.
 */
namespace Ombrel;

/// <summary>
/// Progress is a fraction of 1, and Error is empty when there is nothing to report.
/// </summary>
public sealed record SceneLoadStatus(bool IsLoading, float Progress, string CurrentScene, SceneLoadState LoadState, string Error);

public sealed record GetSceneLoadStatusQuery : IQuery<SceneLoadStatus>
{
    /// <summary>
    /// Copies the loader's values as they are now, so the result does not follow the load. Without
    /// a loader it answers with an error text instead of throwing.
    /// </summary>
    public SceneLoadStatus Evaluate() => Game.FindSystem<SceneLoaderSystem>() is { } loader
        ? new(loader.IsLoading.Value, loader.LoadingProgress.Value, loader.CurrentLoadingScene.Value, loader.LoadState.Value, loader.LoadError.Value)
        : new(false, 0, "", SceneLoadState.None, "场景加载系统未初始化");
}

public sealed record CheckSceneExistsQuery(string? SceneName) : IQuery<bool>
{
    /// <summary>
    /// A null or empty name is answered with false before the scene list is asked.
    /// </summary>
    public bool Evaluate() => !string.IsNullOrEmpty(SceneName) && Scenes.Exists(SceneName);
}

/// <summary>The names of all scenes, in build order.</summary>
public sealed record GetAllAvailableScenesQuery : IQuery<string[]>
{
    public string[] Evaluate() => [.. Application.Current.Content.Scenes.Keys];
}
