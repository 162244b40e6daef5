/*
 * Checks how battle results become stars and how progress and volumes survive in the save file.
 * Most tests open the title scene in a Playtest, change something through the menus or the
 * GameManager, relaunch on the same data directory and read the values back. A save that cannot be
 * read must be moved aside with its bytes intact.
 */
using System.Text.RegularExpressions;

namespace Ombrel.Tests;

public class DefenceMenuTests
{
    /// <summary>
    /// Looked up at each use, so after a Relaunch it gives the current manager and not one kept
    /// from before.
    /// </summary>
    private static GameManager Manager => GameManager.instance!;

    [Theory]
    [InlineData(100, 100, 3)]
    [InlineData(95, 100, 2)]
    [InlineData(50, 100, 2)]
    [InlineData(40, 100, 1)]
    [InlineData(0, 100, 0)]
    [InlineData(0, 0, 0)]
    public void StarsFollowTheHealthLeft(float health, float maxHealth, int stars) => Assert.Equal(stars, EndGameScreen.StarsFor(health, maxHealth));

    [Fact]
    public void BestStarsAndVolumesOutlastARelaunch()
    {
        using var game = Playtest.InScene(DefenceMenusPack.TitleScene);
        game.Click("Options").Click("MusicVolume").Press(Key.Escape).Click("Levels").Click("前院").Click("Victory");
        // The yard is won again with a damaged base, which must not lower its 3 stars. The next
        // level is won damaged only, for 2.
        game.Click("Again").Click("HurtBase").Click("Victory").Click("NextLevel").Click("HurtBase").Click("Victory");

        game.Relaunch(DefenceMenusPack.TitleScene).Step(2);
        Assert.Equal((3, 2), (Manager.GetStarsForLevel("yard"), Manager.GetStarsForLevel("yard_again")));
        // The volume is a linear factor, converted to decibels here; -12.1 dB is a factor of about
        // 0.25.
        Assert.Equal(-12.1f, 20f * MathF.Log10(Sounds.MusicVolume), 0.2f);
        Assert.Equal(1f, Sounds.MasterVolume, 0.001f);

        game.Press(Key.Escape);
        Assert.True(game.App.IsQuitting);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(64)]
    public void AnUnreadableSaveIsSetAside(int length)
    {
        using var game = Playtest.InScene(DefenceMenusPack.TitleScene);
        Manager.CompleteLevel("yard", 2);
        string path = Path.Combine(game.DataDirectory, "save");
        File.WriteAllBytes(path, new byte[length]);

        game.Relaunch(DefenceMenusPack.TitleScene);
        Assert.False(Manager.IsLevelCompleted("yard"));
        Assert.Equal(new byte[length], File.ReadAllBytes(path + ".damaged-1"));
        Assert.Equal(0, new FileInfo(path).Length % 16);
    }

    [Fact]
    public void ASaveCopiedFromAnotherInstallationIsSetAsideAndTheOwnOneStillReads()
    {
        using var other = Playtest.InScene(DefenceMenusPack.TitleScene);
        Manager.CompleteLevel("yard", 3);
        byte[] copied = File.ReadAllBytes(Path.Combine(other.DataDirectory, "save"));

        using var game = Playtest.InScene(DefenceMenusPack.TitleScene);
        Manager.CompleteLevel("yard_again", 1);
        // Proves first that the game reads its own save, so the refusal below is due to the copied
        // one.
        game.Relaunch(DefenceMenusPack.TitleScene);
        Assert.Equal(1, Manager.GetStarsForLevel("yard_again"));

        string path = Path.Combine(game.DataDirectory, "save");
        File.WriteAllBytes(path, copied);
        game.Relaunch(DefenceMenusPack.TitleScene);
        Assert.False(Manager.IsLevelCompleted("yard"));
        Assert.Equal(copied, File.ReadAllBytes(path + ".damaged-1"));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void TheSaveListsTheVolumesFirst()
    {
        var store = new GameDataStore();
        store.CompleteLevel("yard", 2);
        // The pattern collects the field names in the order they are written, nested ones
        // included, so moving a field fails the test.
        Assert.Equal(
            ["masterVolume", "sfxVolume", "musicVolume", "completedLevels", "id", "numberOfStars"],
            Regex.Matches(Json.Write(store), "\"(\\w+)\":").Select(field => field.Groups[1].Value));
    }
}
