namespace Ombrel;

/// <summary>Asks <see cref="SceneLoaderSystem"/> for a scene.</summary>
public readonly record struct LoadSceneEvent(string SceneName, bool ShowLoadingUI);

/// <summary>A scene has loaded. It comes again three frames later, so listeners must tolerate two deliveries for one load.</summary>
public readonly record struct SceneLoadCompletedEvent(string SceneName);
