namespace Ombrel;

/// <summary>The composition root: the one container that holds every model, system and utility of a run.</summary>
public sealed class GameArchitecture : Container
{
    private static readonly AppLocal<GameArchitecture?> s_Instance = new();

    private GameArchitecture() { }

    /// <summary>The container, built on first use.</summary>
    public static GameArchitecture Interface
    {
        get
        {
            if (s_Instance.Value is { } known) return known;
            GameArchitecture architecture = s_Instance.Value = new GameArchitecture();
            architecture.Build();
            return architecture;
        }
    }

    public static bool IsBuilt => s_Instance.Value is not null;

    protected override void Init()
    {
        RegisterModels();
        RegisterSystems();
        RegisterUtilities();
    }

    // The order is the order of initialisation: a model sees only those above it loaded.
    private void RegisterModels()
    {
    }

    private void RegisterSystems()
    {
    }

    private void RegisterUtilities()
    {
    }
}
