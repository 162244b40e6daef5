using System.Runtime.CompilerServices;

namespace Ombrel.Playtesting;

/// <summary>Collects an application's log and its faults, including the null and index faults that game code catches.</summary>
public sealed class FaultWatch
{
    private const int LinesKept = 20_000;

    private static readonly ConditionalWeakTable<Application, FaultWatch> s_Watches = [];

    private readonly List<Exception> m_Faults = [];

    static FaultWatch() => AppDomain.CurrentDomain.FirstChanceException += (_, thrown) =>
    {
        if (thrown.Exception is NullReferenceException or IndexOutOfRangeException or ArgumentOutOfRangeException
            or KeyNotFoundException or InvalidCastException
            && Application.CurrentOrNull is { } app && s_Watches.TryGetValue(app, out FaultWatch? watch))
        {
            watch.m_Faults.Add(thrown.Exception);
        }
    };

    /// <param name="app">The application to watch.</param>
    /// <param name="hearLog">False leaves log lines unformatted, as they are for a player.</param>
    public FaultWatch(Application app, bool hearLog = true)
    {
        s_Watches.Add(app, this);
        app.ExceptionReported += m_Faults.Add;
        if (hearLog) app.LineLogged += (_, line) => Remember(line);
    }

    /// <summary>The latest log lines, oldest first.</summary>
    public List<string> Lines { get; } = [];

    /// <summary>Hands over the faults seen so far, for a test that expects them.</summary>
    public List<Exception> TakeFaults()
    {
        List<Exception> faults = [.. m_Faults.Distinct()];
        m_Faults.Clear();
        return faults;
    }

    public void ThrowIfFaulted()
    {
        if (m_Faults.Count > 0) throw new PlaytestException($"The game threw: {TakeFaults()[0]}");
    }

    private void Remember(string line)
    {
        if (Lines.Count == LinesKept) Lines.RemoveRange(0, LinesKept / 2);
        Lines.Add(line);
    }
}
