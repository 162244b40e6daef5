namespace Ombrel.Playtesting;

/// <summary>Writes a playtest's input as an xdotool script, whose first argument is the game's window.</summary>
internal sealed class XdotoolRecorder(TextWriter output)
{
    /// <summary>The real game keeps no exact time, so every pause is made this much longer.</summary>
    private const float Slack = 1.25f;

    /// <summary>Seconds; long enough for a slow renderer to see each event in a frame of its own.</summary>
    private const float ShortestPause = 0.1f;

    private float m_LastTime;

    public void Write(InputEvent input)
    {
        output.WriteLine($"sleep {MathF.Max((Time.UnscaledNow - m_LastTime) * Slack, ShortestPause):F2}");
        m_LastTime = Time.UnscaledNow;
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

    private static string NameOf(Key key) => key switch
    {
        (>= Key.A and <= Key.Z) or Key.Space => key.ToString().ToLowerInvariant(),
        >= Key.Digit0 and <= Key.Digit9 => $"{key - Key.Digit0}",
        _ => key.ToString(),
    };
}
