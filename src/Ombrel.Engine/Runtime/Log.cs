using System.Runtime.CompilerServices;

namespace Ombrel.Engine;

public enum LogSeverity { Info, Warning, Error }

/// <summary>The run's log. An interpolated line that nobody would see is never formatted.</summary>
public static class Log
{
    /// <summary>Whether lines reach the console. <see cref="Application.LineLogged"/> hears them either way.</summary>
    public static bool Enabled
    {
        get => Application.Current.LogEnabled;
        set => Application.Current.LogEnabled = value;
    }

    /// <summary>Whether anybody would see a line written now.</summary>
    public static bool IsHeard => Application.Current.IsLogHeard;

    public static void Info(string line) => Application.Current.Write(LogSeverity.Info, line);

    public static void Info(ref LogLine line) => line.Write(LogSeverity.Info);

    public static void Warning(string line) => Application.Current.Write(LogSeverity.Warning, line);

    public static void Warning(ref LogLine line) => line.Write(LogSeverity.Warning);

    public static void Error(string line) => Application.Current.Write(LogSeverity.Error, line);

    public static void Error(ref LogLine line) => line.Write(LogSeverity.Error);

    /// <summary>
    /// An error for whoever runs the game, such as a table that names what does not exist: an error line of the log that also reaches
    /// the error stream, even while logging is off. A line of another <paramref name="severity"/> goes the same way, such as the news
    /// that what an earlier alert told of is now put right.
    /// </summary>
    public static void Alert(string line, LogSeverity severity = LogSeverity.Error) => Application.Current.Alert(line, severity);

    /// <summary>Reports a fault in the program. A playtest fails on it; a <see cref="FatalException"/> ends the run.</summary>
    public static void Exception(Exception exception) => Application.Current.Report(exception);
}

/// <summary>Builds a log line only when it would be seen.</summary>
[InterpolatedStringHandler]
public ref struct LogLine
{
    private readonly bool m_IsHeard;
    private DefaultInterpolatedStringHandler m_Text;

    public LogLine(int literalLength, int formattedCount, out bool isHeard)
    {
        m_IsHeard = isHeard = Log.IsHeard;
        if (isHeard) m_Text = new DefaultInterpolatedStringHandler(literalLength, formattedCount);
    }

    public void AppendLiteral(string text) => m_Text.AppendLiteral(text);

    public void AppendFormatted<T>(T value, int alignment = 0, string? format = null) => m_Text.AppendFormatted(value, alignment, format);

    /// <summary>The finished line, or null when nobody would see it.</summary>
    public string? Finish() => m_IsHeard ? m_Text.ToStringAndClear() : null;

    internal void Write(LogSeverity severity)
    {
        if (Finish() is { } line) Application.Current.Write(severity, line);
    }
}
