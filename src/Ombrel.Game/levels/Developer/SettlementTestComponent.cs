/*
 * Runs the settlement with figures kept in public fields, which the plain tests read at the moment
 * they send their command. The quick tests overwrite those fields and then run a plain test, so
 * their figures stay in force for later key presses. The advert test shows a victory first and
 * sends the multiplier click afterwards.
 */
namespace Ombrel;

/// <summary>Opens settlements by key: V a victory, D a defeat, M a victory whose advert follows a second later; R returns to the menu.</summary>
public sealed class SettlementTestComponent : Component
{
    private const string Tag = "[SettlementTestComponent]";

    public int testInGameCoins = 250;
    public float testClearanceRate = 0.85f;
    public int testKillCount = 30;

    public void TestVictorySettlement() => Game.Run(new ShowSettlementCommand(testInGameCoins, IsVictory: true, testClearanceRate, testKillCount));

    public void TestDefeatSettlement() => Game.Run(new ShowSettlementCommand(testInGameCoins, IsVictory: false, testClearanceRate, testKillCount));

    /// <summary>
    /// The victory is shown first so that the delayed click has a settlement to act on.
    /// </summary>
    public void TestMultiplier()
    {
        TestVictorySettlement();
        CallLater(ClickMultiplierButton, 1f);
    }

    public void ClickMultiplierButton() => Game.Run(new ClickMultiplierButtonCommand());

    public void TestReturnToMainMenu() => Game.Run(new ReturnToMainMenuCommand());

    public void QuickTestVictory() => RunWith(500, 1f, 50, TestVictorySettlement);

    /// <summary>
    /// Leaves its figures behind: pressing V afterwards shows a victory with 150 coins, a clearance
    /// rate of 0.4 and 12 kills.
    /// </summary>
    public void QuickTestDefeat() => RunWith(150, 0.4f, 12, TestDefeatSettlement);

    public void QuickTestMultiplier() => RunWith(300, 0.9f, 35, TestMultiplier);

    protected override void OnStart() => Log.Info($"{Tag} 测试组件已启动，按V/D/M/R键进行测试");

    protected override void OnFrame()
    {
        if (Pressed(Key.V)) TestVictorySettlement();
        if (Pressed(Key.D)) TestDefeatSettlement();
        if (Pressed(Key.M)) TestMultiplier();
        if (Pressed(Key.R)) TestReturnToMainMenu();
    }

    private static bool Pressed(Key key)
    {
        if (Input.Pressed(key)) Log.Info($"{Tag} 按下{key}键");
        return Input.Pressed(key);
    }

    /// <summary>
    /// The fields must be set before the test runs, since the test takes no arguments and reads
    /// them.
    /// </summary>
    private void RunWith(int coins, float clearanceRate, int kills, Action test)
    {
        (testInGameCoins, testClearanceRate, testKillCount) = (coins, clearanceRate, kills);
        test();
    }
}
