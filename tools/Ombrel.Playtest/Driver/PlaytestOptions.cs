namespace Ombrel.Playtesting;

/// <summary>How a playtest launches the game.</summary>
public sealed record PlaytestOptions
{
    /// <summary>Opens this scene instead of following the game's own routing.</summary>
    public string? Scene { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>With none, a temporary folder that lasts as long as the playtest.</summary>
    public string? DataDirectory { get; init; }

    public string? ResourceDirectory { get; init; }

    public GridPoint Size { get; init; } = new(1280, 720);

    /// <summary>Draws in a real window, which screenshots need.</summary>
    public bool Window { get; init; }

    /// <summary>Otherwise the window shows only some frames, so that a script runs faster than real time.</summary>
    public bool DrawsEveryFrame { get; init; }

    public bool IsHandheld { get; init; }

    /// <summary>Lets launches be counted, so that a relaunch shows the splash advert and pays its coins as it does for a player.</summary>
    public bool CountLaunches { get; init; }

    /// <summary>Prints every log line.</summary>
    public bool EchoLog { get; init; }

    /// <summary>False leaves log lines unformatted, as they are for a player.</summary>
    public bool HearLog { get; init; } = true;

    /// <summary>Hears every device event that the playtest sends.</summary>
    public Action<InputEvent>? HearInput { get; init; }

    /// <summary>Hears every line that the game logs, as it is logged.</summary>
    public Action<string>? HearLine { get; init; }

    /// <summary>Adds to the game's content at every launch: a scene for one test, say.</summary>
    public Action<ContentCatalog>? ExtraContent { get; init; }

    /// <summary>Runs before the first launch's start-up hooks, when the stores can already be written.</summary>
    public Action? Prepare { get; init; }
}
