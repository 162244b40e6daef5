/*
 * Starts a game on the benchmark's staged resources and compares the staged wave table with the
 * shipped one, row by row and in order.
 */
namespace Ombrel.Tests;

/// <summary>The benchmark measures a battle on sound tables.</summary>
public class BenchTests
{
    [Fact]
    public void TheBenchmarksTablesKeepEveryOtherLevelsWavesAndTheStartFindsNoFaultInThem()
    {
        using TemporaryFolder staged = Bench.EndlessWave();
        using var game = new Playtest(new PlaytestOptions { ResourceDirectory = staged.Path, HearLog = false });
        game.ThrowIfTablesAreBroken();

        string level = Bench.EndlessRow[..Bench.EndlessRow.IndexOf(',')];
        string[] shipped = File.ReadAllLines(Path.Combine(new ApplicationSettings().ResourceDirectory, "Data/Wave.csv"));
        string[] rows = File.ReadAllLines(staged.PathOf("Data/Wave.csv"));
        Assert.Equal(shipped.Where(row => !IsOf(row)), rows.Where(row => !IsOf(row)));
        Assert.Equal([Bench.EndlessRow], rows.Where(IsOf));

        // The comma closes the id, so that Level_1 would not take in the rows of Level_10 as well.
        bool IsOf(string row) => row.StartsWith(level + ",", StringComparison.Ordinal);
    }
}
