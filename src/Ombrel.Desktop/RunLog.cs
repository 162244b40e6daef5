namespace Ombrel.Desktop;

/// <summary>
/// The file that the player named to hold the log, with every line of the applications that it hears, and every line that the host
/// writes to the error stream itself, such as the reason a start failed. Each line is written at once, so that whoever reads the file
/// while the game runs sees it whole.
/// </summary>
internal sealed class RunLog : IDisposable
{
    private static RunLog? s_Open;

    private readonly StreamWriter m_File;
    private readonly Lock m_Writing = new();

    /// <summary>The time of the last line, so that a line that no application times still follows the lines before it.</summary>
    private double m_LastTime;

    private RunLog(string file) => m_File = new StreamWriter(file) { AutoFlush = true };

    /// <summary>Opens the file, which then hears <see cref="Tell"/>; none when none is named.</summary>
    public static RunLog? Open(string? file) => file is null ? null : s_Open = new RunLog(file);

    /// <summary>Writes a line of the host's own to the error stream, and to the file while one is open.</summary>
    public static void Tell(string line, LogSeverity severity = LogSeverity.Error)
    {
        Console.Error.WriteLine(line);
        if (s_Open is { } log)
        {
            try
            {
                log.Write(log.m_LastTime, severity, line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                Console.Error.WriteLine($"The log file cannot be written: {e.Message}");
            }
        }
    }

    /// <summary>Writes each line of <paramref name="application"/>, timed from <paramref name="from"/> on by its clock.</summary>
    public void Hear(Application application, double from) =>
        application.LineLogged += (severity, line) => Write(from + Time.UnscaledNow, severity, line);

    public void Dispose()
    {
        lock (m_Writing)
        {
            if (s_Open == this) s_Open = null;
            m_File.Dispose();
        }
    }

    private void Write(double time, LogSeverity severity, string line)
    {
        lock (m_Writing)
        {
            m_LastTime = time;
            m_File.WriteLine($"[{time,7:F2}] {severity}: {line}");
        }
    }
}
