namespace Ombrel.Engine;

/// <summary>What the host decides about one run.</summary>
public sealed record ApplicationSettings
{
    /// <summary>Where saves live. With none, the stores are kept in memory only.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The folder of tables and fonts.</summary>
    public string ResourceDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>The whole path of the file to which the host writes every line of the log; none when it writes no such file.</summary>
    public string? LogFile { get; init; }

    /// <summary>A scene to open in place of the first scene. It wins over loads that start-up hooks ask for.</summary>
    public string? Scene { get; init; }

    /// <summary>Seeds <see cref="Rng"/>; with none, every run differs.</summary>
    public int? Seed { get; init; }

    /// <summary>When set, the wall clock starts here (UTC) and follows the frames instead of the machine's clock.</summary>
    public DateTime? SimulatedStartTime { get; init; }

    public bool IsHandheld { get; init; }

    /// <summary>
    /// Whether a run that quits with changes that it could not write leaves them in <see cref="Application.Unsaved"/>, its data
    /// folder still held, for the host to try again or give up. Without it they are given up as the run ends.
    /// </summary>
    public bool KeepsUnsavedProgress { get; init; }

    /// <summary>Hands an address to the platform. With none, links do nothing.</summary>
    public Action<string>? OpenLink { get; init; }
}
