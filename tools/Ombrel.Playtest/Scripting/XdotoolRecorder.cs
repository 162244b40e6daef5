namespace Ombrel.Playtesting;

/// <summary>
/// Writes a playtest's input as an xdotool script, whose first argument is the game's window. Before the first input after the game
/// has logged that it shows something new for the player to act on (the tutorial's doctor says a line, the player's gun is raised, the
/// tutorial's victory is shown), it writes <c># await SECONDS LINE</c>: the input waits for the real game to log that line too, however
/// long past SECONDS it takes to get there. A player of the script is to wait for it in the game's log. A line that comes while a key or
/// button is held is awaited at the next input after its release, so that nothing is held for the wait. The pauses between the inputs
/// that follow are those of the headless run, lengthened: they are part of the input itself, such as a drag's motion or a press's length.
/// </summary>
internal sealed class XdotoolRecorder(TextWriter output)
{
    public const string Await = "# await";

    /// <summary>The beginnings of the lines that say what the game shows.</summary>
    private static readonly string[] s_Shown = [TutorialStepControllerBase.DoctorSays, VornTPS.VornCharacterBrain.GunRaised, TutorialStepAController.VictoryShown];

    /// <summary>The real game keeps no exact time, so every pause within an input is made this much longer.</summary>
    private const float Slack = 1.25f;

    /// <summary>Seconds; long enough for a slow renderer to see each event in a frame of its own.</summary>
    private const float ShortestPause = 0.1f;

    private float m_LastTime;
    private int m_Held;
    private (string Line, float Time)? m_Shown;

    /// <summary>Takes note of what the game says that it shows, and when.</summary>
    public void Hear(string line)
    {
        if (s_Shown.Any(shown => line.StartsWith(shown, StringComparison.Ordinal)))
            m_Shown = (line.ReplaceLineEndings(" ").Trim(), Time.UnscaledNow);
    }

    public void Write(InputEvent input)
    {
        // What the input waits for: the game's word that it shows what the input is for, or else the input before, as it is part of it.
        float pause = Lengthened(Time.UnscaledNow - m_LastTime);
        if (m_Shown is var (line, time) && m_Held == 0)
        {
            output.WriteLine($"{Await} {Lengthened(time - m_LastTime):F2} {line}");
            (pause, m_Shown) = (ShortestPause, null);
        }
        output.WriteLine($"sleep {pause:F2}");
        m_LastTime = Time.UnscaledNow;
        if (input.Kind is InputEventKind.MouseButton or InputEventKind.Key) m_Held += input.Down ? 1 : -1;
        string edge = input.Down ? "down" : "up";
        output.WriteLine(input.Kind switch
        {
            InputEventKind.MouseMove => $"mousemove --window $1 {input.Value.X:F0} {Screen.Height - input.Value.Y:F0}",
            InputEventKind.MouseButton => $"mouse{edge} {(MouseButton)input.Code switch { MouseButton.Left => 1, MouseButton.Middle => 2, _ => 3 }}",
            InputEventKind.Wheel => $"click {(input.Value.Y > 0f ? 4 : 5)}",
            InputEventKind.Key => $"key{edge} {NameOf((Key)input.Code)}",
            _ => throw new PlaytestException($"xdotool cannot play a {input.Kind} event."),
        });
    }

    private static float Lengthened(float seconds) => MathF.Max(seconds * Slack, ShortestPause);

    private static string NameOf(Key key) => key switch
    {
        (>= Key.A and <= Key.Z) or Key.Space => key.ToString().ToLowerInvariant(),
        >= Key.Digit0 and <= Key.Digit9 => $"{key - Key.Digit0}",
        _ => key.ToString(),
    };
}
