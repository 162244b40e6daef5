namespace Ombrel.Tests;

/// <summary>The campaign by which the tables are tuned calls no campaign won that the tables have broken.</summary>
public class CampaignPlayerTests
{
    /// <summary>The one row that the first level keeps in the wave table, and why the campaign fails.</summary>
    public static TheoryData<string, string> BrokenWaves => new()
    {
        // The rest of the table is one cell: before, every level was won in seconds.
        { "Level_001,1,zombieNormal_Lv1,\"4,5,Start_1,30", "The start reported a fault in the tables, the first: {0}:5:4: the quote that opens" },
        // A wave of no enemy, which the game fills with one of its own.
        { "Level_001,1,zombieNormal_Lv1,0,5,Start_1,30", "The start reported a fault in the tables, the first: {0}:5:4: Level_001's EnemyCount \"0\" leaves wave 1" },
    };

    [Theory]
    [MemberData(nameof(BrokenWaves))]
    public void ACampaignOnBrokenTablesFailsAndSaysWhy(string line, string reason)
    {
        using var resources = TemporaryFolder.WithResources();
        string file = resources.PathOf("Data/Wave.csv");
        string[] rows = File.ReadAllLines(file);
        int first = Array.FindIndex(rows, IsOfLevelOne);
        File.WriteAllLines(file, [.. rows[..first], line, .. rows[first..].Where(row => !IsOfLevelOne(row))]);

        var failure = Assert.Throws<PlaytestException>(() =>
        {
            using var campaign = new CampaignPlayer(new PlaytestOptions { ResourceDirectory = resources.Path, HearLog = false }, TextWriter.Null);
            campaign.Finish();
        });
        Assert.StartsWith(string.Format(reason, file), failure.Message);

        static bool IsOfLevelOne(string row) => row.StartsWith("Level_001,", StringComparison.Ordinal);
    }
}
