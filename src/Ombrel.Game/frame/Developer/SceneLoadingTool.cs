/*
 * Base for developer components that drive scene loading and log what happens. On start it lets
 * the subclass bind its buttons through BindButtons, then listens for completed loads; a press
 * usually ends in Run, which logs and executes a command. The status and scene listings ask
 * queries and only write to the log.
 */
namespace Ombrel;

/// <summary>What the developer components for scene loading share: they send the commands and queries, and log what they learn.</summary>
public abstract class SceneLoadingTool : Component
{
    /// <summary>
    /// Keeps each action beside its button, because OnDestroy must hand Clicked.Remove the same
    /// action that was added.
    /// </summary>
    private readonly List<(Button Button, Action Action)> m_Bindings = [];

    protected string LogTag => $"[{GetType().Name}]";

    protected abstract string ReadyLine { get; }

    public virtual void GetCurrentLoadStatus()
    {
        var status = Game.Ask(new GetSceneLoadStatusQuery());
        Log.Info($"{LogTag} 当前加载状态:");
        Log.Info($"  正在加载: {status.IsLoading}");
        // Progress is a fraction: 0.256 is logged as 25.6%.
        Log.Info($"  进度: {status.Progress * 100:F1}%");
        Log.Info($"  当前场景: {status.CurrentScene}");
        Log.Info($"  加载状态: {status.LoadState}");
        if (status.Error.Length > 0)
            Log.Error($"  错误: {status.Error}");
    }

    public virtual void GetAllAvailableScenes()
    {
        var scenes = Game.Ask(new GetAllAvailableScenesQuery());
        Log.Info($"{LogTag} 所有可用场景 ({scenes.Length} 个):");
        foreach (var (index, name) in scenes.Index())
            Log.Info($"  {index + 1}. {name}");
    }

    protected abstract void BindButtons();

    protected void Bind(Button? button, Action action)
    {
        // A button left unset is skipped, so a subclass can bind all its fields without checking
        // them.
        if (button == null)
            return;
        button.Clicked.Add(action);
        m_Bindings.Add((button, action));
    }

    protected void Run(string line, ICommand command)
    {
        Log.Info($"{LogTag} {line}");
        Game.Run(command);
    }

    protected override void OnStart()
    {
        BindButtons();
        // The event arrives twice for one load, so this line is logged twice too.
        Game.Listen<SceneLoadCompletedEvent>(e => Log.Info($"{LogTag} 场景加载完成: {e.SceneName}")).Until(this);
        Log.Info($"{LogTag} {ReadyLine}");
    }

    protected override void OnDestroy() => m_Bindings.ForEach(binding => binding.Button.Clicked.Remove(binding.Action));
}
