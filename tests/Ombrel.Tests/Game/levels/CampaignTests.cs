/*
 * Checks how level and wave tables are read, how progress is stored and how the campaign moves
 * from level to level. Most tests write a small CSV into a temporary resource folder, launch an
 * app on that folder and then ask a loader, the level model or the level system. The table has to
 * be in place before the app starts. Many rows are broken on purpose, and the expected values show
 * which of them are dropped, which are mended with defaults and which win over a duplicate.
 */
namespace Ombrel.Tests;

public class CampaignTests
{
    /// <summary>
    /// The spaces around Id are deliberate, as the column must be found in spite of them. The
    /// columns for sunlight and initial base health are left out, so tests on this header also see
    /// the defaults for these.
    /// </summary>
    private const string Header = " Id ,LevelName,LevelDescription,SceneName,Difficulty,RewardCoins,MaxInGameCoins,MaxBulletDrop,BaseHealth";

    /// <summary>
    /// Without a file the loader gives ten levels. In the second table the line right after the
    /// header is passed over, so Level_009 is not counted, and the short row and the one without an
    /// id are dropped; Level_001 stays although its difficulty is no number. The third table exists
    /// but yields no row, and so gets no built-in levels in its place.
    /// </summary>
    [Theory]
    [InlineData(null, 10, 100f)]
    [InlineData(Header + "\nLevel_009,a,b,c,1,1,1,1,1\nLevel_001,a,b,c,x,1,1,1,250\nshort\n,a,b,c,1,1,1,1,1", 1, 250f)]
    [InlineData("Id,LevelName\n\nLevel_001,a", 0, null)]
    public void TheLevelTableFallsBackOnlyWhenItIsMissing(string? table, int rows, float? firstStartingHealth)
    {
        using var folder = new TemporaryFolder();
        using var app = WithTable(folder, "LevelConfig", table);
        var loader = new LevelTableLoaderUtility();
        Assert.Equal((rows, firstStartingHealth), (loader.GetLevelCount(), loader.GetLevelConfig(LevelIds.First)?.InitialBaseHealth));
    }

    [Fact]
    public void MissingLevelsAndColumnsTakeTheirDefaultsAndTheFirstOfTwoRowsWins()
    {
        using var folder = new TemporaryFolder();
        using (new TestApp(settings: new ApplicationSettings { ResourceDirectory = folder.Path }))
        {
            // With no table in the folder, the tenth level is made up from its number, as its
            // scene name and difficulty show.
            LevelConfigData tenth = new LevelTableLoaderUtility().GetLevelConfig("Level_010")!;
            Assert.Equal(("LevelScene_10", 10, 1000, 500, 1000f, 1000f, 500, 300), (tenth.SceneName, tenth.Difficulty, tenth.RewardCoins,
                tenth.InitialSunlight, tenth.BaseHealth, tenth.InitialBaseHealth, tenth.MaxInGameCoins, tenth.MaxBulletDrop));
        }

        // The row for Level_002 comes twice with different values, its reward is padded with
        // spaces, and two levels share one scene. The first row wins in both lookups, by id and by
        // scene.
        using var app = WithTable(folder, "LevelConfig", $"{Header}\n\nLevel_002,a,b,Shared,2, 70 ,1,1,250\nLevel_002,z,b,Shared,3,1,1,1,1\nLevel_003,c,,Shared,1,1,1,1,1");
        var loader = new LevelTableLoaderUtility();
        LevelConfigData first = loader.GetLevelConfig("Level_002")!;
        // The header has no sunlight columns, so both sunlight values are the default 50. The
        // initial base health, missing as well, takes the 250 of BaseHealth.
        Assert.Equal((2, "a", 70, 50, 50, 250f), (loader.GetLevelCount(), first.LevelName, first.RewardCoins, first.MaxSunlightDrop, first.InitialSunlight, first.InitialBaseHealth));
        Assert.Same(first, loader.GetLevelConfigByScene("Shared"));
        Assert.False(loader.HasLevelConfig("level_002"));
        // A level's lock comes from its id: the first level starts open and others closed.
        Assert.Equal((false, true), (first.ToLevelConfig().IsUnlocked, new LevelConfigData { Id = LevelIds.First }.ToLevelConfig().IsUnlocked));

        var builtIn = new DefaultLevelConfigUtility();
        // An unknown id is answered with no reward and difficulty 1 instead of an exception.
        Assert.Equal((0, 1, 200, "Level_001"), (builtIn.GetLevelRewardCoins("Level_099"), builtIn.GetLevelDifficulty("Level_099"),
            builtIn.GetLevelRewardCoins("Level_002"), builtIn.GetLevelConfig("Level_002")!.PrerequisiteLevelId));
    }

    /// <summary>
    /// The one row lacks an id, so the table gives no level. The model shows this as an empty list,
    /// while the level system still finds a second level to follow the first.
    /// </summary>
    [Fact]
    public void ATableWithoutValidRowsLeavesTheModelEmptyAndTheCampaignOnItsBuiltInLevels()
    {
        using var folder = new TemporaryFolder();
        using var app = WithTable(folder, "LevelConfig", Header + "\n\n,a,b,c,1,1,1,1,1");
        var campaign = Game.System<ILevelSystem>();
        Assert.Empty(Game.Model<LevelModel>().LevelConfigs.Value);
        Assert.Equal(("Level_002", true, false), (campaign.GetNextLevelId(LevelIds.First), campaign.IsLevelUnlocked(LevelIds.First), campaign.IsLevelUnlocked("Level_002")));
    }

    [Fact]
    public void ALowerCaseIdHeaderIsNoIdColumn()
    {
        using var folder = new TemporaryFolder();
        using var app = WithTable(folder, "LevelConfig", Header.Replace(" Id ", "id") + "\n\nLevel_001,a,b,c,1,1,1,1,1");
        Assert.Equal(0, new LevelTableLoaderUtility().GetLevelCount());
    }

    /// <summary>
    /// The count is the number in the id less one, so Level_012 gives 11, and spaces do not disturb
    /// it. Level_99999 stops at 9999. Level_0000 has no usable number and Bonus has none, so they
    /// count the rows before them, 2 and 3. An id that is in neither form nor table gives 0, as do
    /// the tutorial and an empty id.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData(LevelIds.Tutorial, 0)]
    [InlineData("Level_012", 11)]
    [InlineData(" Level_ 3", 2)]
    [InlineData("Level_99999", 9999)]
    [InlineData("Level_0000", 2)]
    [InlineData("Bonus", 3)]
    [InlineData("Secret", 0)]
    public void LevelsPassedCountByTheNumberInTheIdOrElseByTheRow(string current, int passed)
    {
        using var app = new TestApp();
        var levels = Game.Model<LevelModel>();
        levels.LevelConfigs.Value = [.. new[] { "Level_001", "Level_002", "Level_0000", "Bonus" }.Select(id => new LevelConfigData { Id = id })];
        levels.CurrentLevelId.Value = current;
        Assert.Equal(passed, levels.GetPassedLevelCount());
    }

    [Fact]
    public void StoredProgressKeepsTheLastOfTwoRecordsAndSurvivesBadText()
    {
        using var app = new TestApp();
        var store = Game.Utility<EncryptedStorageUtility>();
        var progress = Game.Utility<ILevelStorageUtility>();

        // Of the two records for Level_001 the later one, with three stars, is kept, and the
        // record with an empty id is dropped.
        store.SetString(LevelStorageUtility.STORAGE_KEY, "{\"ProgressList\":[{\"LevelId\":\"Level_001\",\"StarsEarned\":1},{\"LevelId\":\"\"},{\"LevelId\":\"Level_001\",\"StarsEarned\":3}]}");
        Assert.Equal(3, Assert.Single(progress.LoadLevelProgress()).Value.StarsEarned);

        progress.SetLevelProgress("Level_002", new LevelProgress { LevelId = "Level_002", BestTime = 41.5f, CompletionCount = 2, LastCompletedTime = DateTime.UtcNow });
        LevelProgress back = progress.GetLevelProgress("Level_002")!;
        // The completion time is not stored, so it comes back as DateTime.MinValue although it was
        // set to the present.
        Assert.Equal((41.5f, 2, DateTime.MinValue), (back.BestTime, back.CompletionCount, back.LastCompletedTime));

        // The text breaks off in the middle of a record. Loading gives an empty result without
        // throwing, but the key still holds text and so counts as existing data.
        store.SetString(LevelStorageUtility.STORAGE_KEY, "{\"ProgressList\":[{\"LevelId\":");
        Assert.Empty(progress.LoadLevelProgress());
        Assert.True(progress.HasLevelProgressData());
    }

    /// <summary>
    /// Empty cells become wave 1, one enemy and a delay of 1, and the missing start delay becomes
    /// -1. The row with a blank level and the row with two cells are dropped. Wave 1 is written
    /// below wave 4 but comes out first, so the result is ordered by wave and not by line.
    /// </summary>
    [Fact]
    public void TheWaveTableTakesChineseHeadersAndFillsEmptyCells()
    {
        using var folder = new TemporaryFolder();
        using var app = WithTable(folder, "Wave", "关卡ID, 波次索引,敌人ID,敌人数量,生成延迟,生成点名称\n\nA,4,z,2,0.5,P\n A ,, z ,,,P\n ,1,z,1,1,P\nA,2");
        Assert.Equal([(1, "z", 1, 1f, -1f), (4, "z", 2, 0.5f, -1f)],
            new WaveTableLoaderUtility().GetWaveConfigsByLevel("A")
                .Select(row => (row.waveIndex, row.enemyId, row.enemyCount, row.enemySpawnDelay, row.waveStartDelay)));
    }

    [Fact]
    public void TheCampaignSkipsGapsEndsOnItsLastLevelAndPaysReplays()
    {
        using var folder = TemporaryFolder.WithResources();
        // The rows are out of order, with the tutorial among them and levels 3 and 4 missing, so
        // the course of the campaign cannot come from the order of the lines.
        string[] ids = ["Level_005", LevelIds.Tutorial, "Level_001", "Level_002"];
        using var app = WithTable(folder, "LevelConfig", $"{Header}\n\n" + string.Join('\n', ids.Select(id => $"{id},a,b,c,1,50,1,1,1")));
        var campaign = Game.System<ILevelSystem>();
        var model = Game.Model<LevelModel>();
        int coins = SmallCampaign.Coins;
        Assert.Equal(["Level_001"], ids.Where(campaign.IsLevelUnlocked));
        Assert.Null(campaign.GetPreviousLevelId("Level_001"));
        Assert.Null(campaign.GetNextLevelId(LevelIds.Tutorial));

        // Level_002 is won twice, the second time slower and with fewer stars, then Level_005. The
        // first win moves the campaign past the gap to Level_005, and winning this last level
        // leaves it there.
        foreach ((string level, float seconds, int stars) in new[] { ("Level_002", 1f, 3), ("Level_002", 2f, 1), ("Level_005", 1f, 3) })
        {
            campaign.StartLevel(level);
            app.Run(seconds);
            campaign.CompleteLevel(level, stars);
            Assert.Equal("Level_005", model.CurrentLevelId.Value);
        }
        LevelProgress saved = Game.Utility<ILevelStorageUtility>().GetLevelProgress("Level_002")!;
        // A replay raises the count to 2 but keeps the better of each result, three stars and
        // about one second.
        Assert.Equal((2, 3, 1f), (saved.CompletionCount, saved.StarsEarned, MathF.Round(saved.BestTime, 1)));
        // Three wins at 50 coins each make 150, so the replay was paid in full. The 4 passed
        // levels follow from the id Level_005.
        Assert.Equal((coins + 150, 4), (SmallCampaign.Coins, model.GetPassedLevelCount()));
    }

    /// <summary>
    /// If the copy counted as a level of its own, the one after Level_001 would be Level_001 again
    /// and the win would not move the campaign on.
    /// </summary>
    [Fact]
    public void ALevelRowTwiceIsPlayedOnceAndAWinMovesPastIt()
    {
        using var folder = TemporaryFolder.WithResources();
        using var app = WithTable(folder, "LevelConfig", $"{Header}\n\nLevel_001,a,b,c,1,50,1,1,1\nLevel_001,copy,b,c,1,50,1,1,1\nLevel_002,a,b,c,1,50,1,1,1");
        var campaign = Game.System<ILevelSystem>();
        campaign.StartLevel(LevelIds.First);
        campaign.CompleteLevel(LevelIds.First, 3);
        Assert.Equal(("Level_002", "Level_002"), (campaign.GetNextLevelId(LevelIds.First), Game.Model<LevelModel>().CurrentLevelId.Value));
    }

    /// <summary>
    /// A null text leaves the file out, which is how the missing table is tested. Callers declare
    /// the folder before the app, so their using declarations dispose the app first and the folder
    /// after it.
    /// </summary>
    private static TestApp WithTable(TemporaryFolder folder, string name, string? text)
    {
        if (text is not null) File.WriteAllText(folder.PathOf($"Data/{name}.csv"), text);
        return new TestApp(settings: new ApplicationSettings { ResourceDirectory = folder.Path });
    }
}
