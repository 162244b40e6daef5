namespace Ombrel.Tests;

public class KillTests
{
    [Fact]
    public void AGameKilledWhileItBuysDrawsOrSettlesLeavesAWholeSave() => KillTrial.Run(firstSeed: 1, times: 3);

    /// <summary>
    /// The trial's account of what the game pays by itself when the player comes back to the menu: the package for the days passed,
    /// and a VIP level's limited item and reward, each with the duplicates of what was held turned into coins.
    /// </summary>
    [Theory]
    [InlineData(3, 0, new string[0], 100)]
    [InlineData(3, 0, new[] { "weapon_500", "plant_gourdguardian" }, 120)]
    [InlineData(0, 3, new[] { "plant_cornwarrior", "weapon_uzi" }, 20)]
    [InlineData(3, 3, new[] { "weapon_500", "weapon_uzi" }, 120)]
    public void TheTrialCountsWhatTheMenuPaysByItselfAsTheWalletDoes(int days, int adverts, string[] held, int due)
    {
        using var game = Playtest.AtMainMenu();
        foreach (string item in held) game.Own(item, 1);
        for (int day = 1; day <= days; day++) Game.System<ILevelSystem>().CompleteLevel($"Level_00{day}", 3);
        var reported = new List<KillTrial.Step>();
        using var payments = new AutomaticPayments(reported.Add);
        int before = Account.CoinsAfterStart();

        Game.Model<VipModel>().AddAdCount(adverts);
        Panels.Close<MainPanel>();
        Game.System<SceneLoaderSystem>().LoadScene(SceneNames.MainMenu, showLoadingUI: true);
        game.Step().WaitUntil(() => !Game.System<SceneLoaderSystem>().IsLoading.Value).SettleAtMainMenu();

        Assert.Equal((due, due), (reported.Sum(step => step.Converted + step.Earned - step.Charged), Account.CoinsAfterStart() - before));
    }
}
