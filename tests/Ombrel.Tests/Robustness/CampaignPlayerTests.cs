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

    /// <summary>The start of the rows changed in every table, what they start with instead (none: the rows go), and what the campaign says.</summary>
    public static TheoryData<string, string, string> UnplayableLevels => new()
    {
        // The tutorial shows its way back to the menu when its wave has walked through to the house as well.
        { "zombieNormal_Tutorial,60,", "zombieNormal_Tutorial,1000000000,", "The tutorial's battle was lost: 0 of the 5 enemies that it placed were killed." },
        // With its waves, so that no table names it.
        { "Level_001,", "", "Level 1 cannot be started: the level table has no row whose Id is Level_001." },
    };

    [Theory]
    [MemberData(nameof(UnplayableLevels))]
    public void ACampaignFailsALevelThatItCannotWinOrStartAndSaysWhich(string start, string replacement, string reason)
    {
        using var resources = TemporaryFolder.WithResources();
        foreach (string file in Directory.GetFiles(resources.PathOf("Data"), "*.csv"))
            File.WriteAllLines(file, File.ReadAllLines(file).SelectMany(Changed));

        var failure = Assert.Throws<PlaytestException>(() =>
        {
            using var campaign = new CampaignPlayer(new PlaytestOptions { ResourceDirectory = resources.Path, HearLog = false }, TextWriter.Null);
            campaign.Finish();
        });
        Assert.Equal(reason, failure.Message);

        string[] Changed(string row) =>
            !row.StartsWith(start, StringComparison.Ordinal) ? [row] : replacement == "" ? [] : [replacement + row[start.Length..]];
    }
}
