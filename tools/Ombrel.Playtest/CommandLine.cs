namespace Ombrel.Playtesting;

/// <summary>The words after the tool's command. Reading an option consumes it, so that what is left over can be refused.</summary>
public sealed class CommandLine(IEnumerable<string> words)
{
    private readonly List<string> m_Words = [.. words];

    public static GridPoint ParseSize(string text) =>
        text.Split('x') is [var w, var h] && int.TryParse(w, out int width) && int.TryParse(h, out int height) && width > 0 && height > 0
            ? new GridPoint(width, height)
            : throw new FormatException($"\"{text}\" is no size; write it as 1280x720.");

    public bool Flag(string name) => m_Words.Remove(name);

    public string? Value(string name)
    {
        int at = m_Words.IndexOf(name);
        if (at < 0) return null;
        string value = m_Words.ElementAtOrDefault(at + 1) ?? throw new FormatException($"{name} needs a value.");
        m_Words.RemoveRange(at, 2);
        return value;
    }

    public int Number(string name, int otherwise) => Value(name) is { } text ? int.Parse(text) : otherwise;

    /// <summary>The options that every command shares.</summary>
    public PlaytestOptions Options() => new()
    {
        Window = Flag("--window"),
        Size = ParseSize(Value("--size") ?? "1280x720"),
        DataDirectory = Value("--data-dir"),
        ResourceDirectory = Value("--resources"),
        Seed = Number("--seed", 1),
        EchoLog = Flag("--log"),
    };

    /// <summary>The words that are no options. Call it last.</summary>
    public IReadOnlyList<string> Rest() =>
        m_Words.Find(word => word.StartsWith("--")) is { } unknown ? throw new FormatException($"Unknown option {unknown}.") : m_Words;
}
