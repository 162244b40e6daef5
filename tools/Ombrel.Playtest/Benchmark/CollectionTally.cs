namespace Ombrel.Playtesting;

/// <summary>What the garbage collector did over the measured frames, from the frame after this tally was made.</summary>
internal sealed class CollectionTally
{
    private const int Generations = 3;

    private readonly int[] m_Before = Counts();

    /// <summary>
    /// The longest that the collector held the game still within one frame. The runtime's total pause time adds up every stretch for
    /// which it suspended the game's threads to collect, the short suspensions of a background collection included, though not the
    /// marking that such a collection does beside the running game; its growth over one step is that frame's pause, two collections
    /// that fall in one frame counted together.
    /// </summary>
    public double LongestPauseMilliseconds { get; private set; }

    /// <summary>
    /// The collections of generations 0, 1 and 2 since the tally was made. A collection of a generation collects the younger ones too,
    /// and is counted in each of them: a generation-1 collection adds one to generations 0 and 1.
    /// </summary>
    public IReadOnlyList<int> Collections => [.. Counts().Select((count, generation) => count - m_Before[generation])];

    /// <summary>Steps one frame of the game, and keeps its pause if it is the longest yet.</summary>
    public Playtest Step(Playtest game)
    {
        TimeSpan paused = GC.GetTotalPauseDuration();
        game.Step();
        LongestPauseMilliseconds = Math.Max(LongestPauseMilliseconds, (GC.GetTotalPauseDuration() - paused).TotalMilliseconds);
        return game;
    }

    private static int[] Counts() => [.. Enumerable.Range(0, Generations).Select(GC.CollectionCount)];
}
