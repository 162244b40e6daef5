/*
 * Turns one binding entry into a single delegate, Read, which InputAction calls whenever it looks
 * for its strongest control. The constructor starts from a control or a composite and wraps each
 * processor round it. Names are resolved and arguments parsed there, so an unknown one throws on
 * loading and not during play. The hold time is only stored here; InputAction does the counting.
 */
namespace Ombrel.Engine;

/// <summary>A control, or four sets of buttons that act as a stick, with what is done to its value.</summary>
internal sealed class InputBinding
{
    private readonly string? m_Scheme;

    public InputBinding(BindingEntry entry)
    {
        m_Scheme = entry.Scheme;
        Read = entry.Composite is null ? InputControls.At(entry.Path ?? "") : Composite(entry);
        // Order matters, as each processor receives the result of the one before:
        // "ScaleVector2(x=2);StickDeadzone" scales first and then applies the dead zone.
        foreach (var processor in (entry.Processors ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries)) Read = Process(Read, new Call(processor));
        if (entry.Interaction is null) return;

        var interaction = new Call(entry.Interaction);
        HasInteraction = true;
        HoldSeconds = interaction.Name switch
        {
            "Press" => 0f,
            "Hold" => interaction.Argument("duration", 0.4f),
            _ => throw new FormatException($"Unknown interaction '{entry.Interaction}'."),
        };
    }

    public Func<Vector2> Read { get; }

    public bool HasInteraction { get; }

    public float HoldSeconds { get; }

    /// <summary>
    /// A missing scheme on either side matches, so a binding without one works under every scheme.
    /// </summary>
    public bool BelongsTo(string? scheme) => scheme is null || m_Scheme is null || m_Scheme == scheme;

    private static Func<Vector2> Composite(BindingEntry entry)
    {
        Func<float> up = AnyOf(entry.Up), down = AnyOf(entry.Down), left = AnyOf(entry.Left), right = AnyOf(entry.Right);
        return () =>
        {
            var way = new Vector2(right() - left(), up() - down());
            // Up and right together give (1, 1), of length 1.41, which becomes (0.71, 0.71). The
            // floor of 1 leaves shorter vectors alone and avoids dividing by zero at rest.
            return way / MathF.Max(way.Length(), 1f);
        };
    }

    /// <summary>
    /// Reads only x, where buttons put their value. A direction left out of the entry reads 0.
    /// </summary>
    private static Func<float> AnyOf(string[]? paths)
    {
        var controls = (paths ?? []).Select(InputControls.At).ToArray();
        return () =>
        {
            var most = 0f;
            foreach (var control in controls) most = MathF.Max(most, control().X);
            return most;
        };
    }

    private static Func<Vector2> Process(Func<Vector2> read, Call processor)
    {
        var scale = new Vector2(processor.Argument("x", 1f), processor.Argument("y", 1f));
        var (min, max) = (processor.Argument("min", 0.125f), processor.Argument("max", 0.925f));
        return processor.Name switch
        {
            "ScaleVector2" => () => read() * scale,
            "StickDeadzone" => () => WithDeadZone(read(), min, max),
            _ => throw new FormatException($"Unknown processor '{processor.Name}'."),
        };
    }

    private static Vector2 WithDeadZone(Vector2 stick, float min, float max)
    {
        var length = stick.Length();
        // Rescales so that the value grows from zero at the edge of the dead zone: with 0.125 and
        // 0.925, a length of 0.525 becomes 0.4 / 0.8 = 0.5.
        return length <= min ? default : stick / length * MathF.Min((length - min) / (max - min), 1f);
    }

    /// <summary>Text such as "Name(first=1,second=2)".</summary>
    private readonly struct Call(string text)
    {
        /// <summary>
        /// "StickDeadzone(max=1)" becomes "StickDeadzone", "max", "1": the name first, then each
        /// argument followed by its value.
        /// </summary>
        private readonly string[] m_Words = text.Split(['(', ')', ',', '=', ' '], StringSplitOptions.RemoveEmptyEntries);

        public string Name => m_Words.FirstOrDefault("");

        public float Argument(string name, float usual) => Array.IndexOf(m_Words, name) is > 0 and var at ? float.Parse(m_Words[at + 1]) : usual;
    }
}
