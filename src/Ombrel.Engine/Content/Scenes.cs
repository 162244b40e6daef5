namespace Ombrel.Engine;

/// <summary>Loads scenes. One scene is active at a time; persistent roots outlive it.</summary>
public static class Scenes
{
    /// <summary>Raised with the scene's name after its creation and enable steps, before its start steps.</summary>
    public static event Action<string> Loaded
    {
        add => Director.Loaded += value;
        remove => Director.Loaded -= value;
    }

    /// <summary>Empty before the first scene.</summary>
    public static string ActiveName => Director.ActiveName;

    private static SceneDirector Director => Application.Current.Service<SceneDirector>();

    public static bool Exists(string? name) => name is not null && Application.Current.Content.Scenes.ContainsKey(name);

    /// <summary>Replaces the scene at the start of the next frame. An unknown name is logged and ignored.</summary>
    public static void Load(string name) => Director.Begin(name, progress: SceneLoad.Ready);

    /// <summary>Loads over a few frames, abandoning any earlier load. Null for an unknown name.</summary>
    public static SceneLoad? LoadAsync(string name) => Director.Begin(name, progress: 0f);
}

/// <summary>A scene on its way.</summary>
public sealed class SceneLoad : IPending
{
    /// <summary>The progress at which a load stands while its activation is held.</summary>
    public const float Ready = 0.9f;

    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    /// <summary>Set to false to keep the old scene until the caller is ready.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>True once the scene is active, or the load has been abandoned.</summary>
    public bool IsDone { get; internal set; }

    public bool IsAbandoned { get; private set; }

    /// <summary>Gives the load up, unless its scene is active already.</summary>
    public void Abandon()
    {
        if (!IsDone) IsDone = IsAbandoned = true;
    }
}
