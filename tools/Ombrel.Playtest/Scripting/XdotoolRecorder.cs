namespace Ombrel.Playtesting;

/// <summary>
/// Writes a playtest's input as an xdotool script, whose first argument is the game's window. Before the first input after the
/// tutorial's doctor has said something new, it writes <c># await SECONDS TEXT</c>: the input waits for the real game to say it too,
/// as the real game may take longer than SECONDS to get there. A player of the script is to wait for it in the game's log. A line that
/// comes while a key or button is held is awaited at the next input after its release, so that nothing is held for the wait.
/// </summary>
internal sealed class XdotoolRecorder(TextWriter output)
{
    public const string Await = "# await";

    /// <summary>The real game keeps no exact time, so every pause is made this much longer.</summary>
    private const float Slack = 1.25f;

    /// <summary>Seconds; long enough for a slow renderer to see each event in a frame of its own.</summary>
    private const float ShortestPause = 0.1f;

    private float m_LastTime;
    private int m_Held;
    private (string Text, float Time)? m_Said;

    /// <summary>Takes note of what the doctor says, and when.</summary>
    public void Hear(string line)
    {
        if (line.StartsWith(TutorialStepControllerBase.DoctorSays, StringComparison.Ordinal))
            m_Said = (line[TutorialStepControllerBase.DoctorSays.Length..].Trim(), Time.UnscaledNow);
    }

    public void Write(InputEvent input)
    {
        // What the input followed: the last input, or the doctor's new line, once the game has said it.
        float since = m_LastTime;
        if (m_Said is var (text, time) && m_Held == 0)
        {
            output.WriteLine($"{Await} {Lengthened(time - m_LastTime):F2} {text}");
            (since, m_Said) = (MathF.Max(time, m_LastTime), null);
        }
        output.WriteLine($"sleep {Lengthened(Time.UnscaledNow - since):F2}");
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
