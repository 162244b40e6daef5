/*
 * Holds one pending scene load and carries it out on a later call. Begin only records the request;
 * AdvanceLoad raises its progress, then destroys the old scene's roots and opens the new one.
 * OpenFirstScene runs the start-up steps in order, stopping at a failure, and shares Open with
 * AdvanceLoad.
 */
namespace Ombrel.Engine;

/// <summary>Runs the start-up sequence and swaps scenes between frames.</summary>
internal sealed class SceneDirector
{
    private const float ProgressPerFrame = 0.3f;

    private readonly Application m_App = Application.Current;
    private SceneLoad? m_Pending;

    public Action<string>? Loaded;

    public string ActiveName { get; private set; } = "";

    public void OpenFirstScene()
    {
        string? forced = m_App.Settings.Scene;
        if (forced is not null && !Scenes.Exists(forced)) Log.Exception(new FatalException($"There is no scene named \"{forced}\"."));
        if (m_App.Failure is null) Guard.Run(() => m_App.Service<SaveService>());
        if (m_App.Failure is null) Guard.Run(m_App.Content.EarlyHooks);
        if (m_App.Failure is not null) return;

        SceneLoad? early = m_Pending;
        m_Pending = null;
        if (forced is not null) early?.Abandon();
        // A scene forced by the settings beats one requested during the steps above, which beats
        // the content's own first scene.
        string? first = forced ?? early?.SceneName ?? m_App.Content.FirstScene;
        if (Scenes.Exists(first)) Open(first!, early);
        if (m_App.Failure is null) Guard.Run(m_App.Content.LateHooks);
    }

    public SceneLoad? Begin(string name, float progress)
    {
        if (!Scenes.Exists(name))
        {
            Log.Error($"There is no scene named '{name}'.");
            return null;
        }

        m_Pending?.Abandon();
        return m_Pending = new SceneLoad(name) { Progress = progress };
    }

    public void AdvanceLoad()
    {
        if (m_Pending is not { IsDone: false } load) return;
        // From 0 the progress goes 0.3, 0.6, 0.9, so the fourth call opens the scene if activation
        // is allowed; a load begun at Ready can open on the first.
        if (load.Progress < SceneLoad.Ready)
        {
            load.Progress = Math.Min(load.Progress + ProgressPerFrame, SceneLoad.Ready);
        }
        else if (load.AllowActivation)
        {
            // Cleared before Open, so that a load begun by Build or a Loaded handler is kept.
            m_Pending = null;
            m_App.World.DestroyRoots(includePersistent: false);
            Open(load.SceneName, load);
        }
    }

    private void Open(string name, SceneLoad? load)
    {
        ActiveName = name;
        m_App.Clock.SceneLoadedAt = m_App.Clock.Now;
        using (m_App.World.BeginAssembly())
        {
            Guard.Run(m_App.Content.Scenes[name].Build);
        }

        if (load is not null) (load.Progress, load.IsDone) = (1f, true);
        Guard.Run(Loaded, name);
    }
}
