/*
 * Opens the settlement by three routes. The victory and defeat tests send a command with fixed
 * figures, the panel test opens the panel without making a new record, and the manager test feeds
 * a running settlement manager and has it settle. The first three public tests have keys; the
 * manager route is started only by a call.
 */
namespace Ombrel;

/// <summary>The ways to open a settlement, each on a key.</summary>
public sealed class SettlementExample : Component
{
    public Key testVictoryKey = Key.V;
    public Key testDefeatKey = Key.D;
    public Key openSettlementPanelKey = Key.S;

    public void TestVictorySettlement() => OnLevelCompleted(isVictory: true, 250, 0.85f, 45);

    public void TestDefeatSettlement() => OnLevelCompleted(isVictory: false, 120, 0.35f, 18);

    /// <summary>Shows whatever record the model holds.</summary>
    public void OpenSettlementPanel() => Panels.Open<UISettlementPanel>();

    public void OnLevelCompleted(bool isVictory, int inGameCoins, float clearanceRate, int killCount) =>
        Game.Run(new ShowSettlementCommand(inGameCoins, isVictory, clearanceRate, killCount));

    public void TestSettlementManager() => WinThroughManager("[SettlementExample]");

    /// <summary>
    /// Shared with the other settlement test, which passes its own log tag. It uses only a manager
    /// that exists already and warns otherwise. Score and coins go in before the trigger, which
    /// itself is told nothing but the outcome.
    /// </summary>
    internal static void WinThroughManager(string logTag)
    {
        if (SettlementManager.Existing is not { } manager)
        {
            Log.Warning($"{logTag} 未找到SettlementManager");
            return;
        }
        manager.AddScore(500);
        manager.AddInGameCoins(100);
        manager.ManualTriggerSettlement(isVictory: true);
    }

    protected override void OnFrame()
    {
        if (Input.Pressed(testVictoryKey)) TestVictorySettlement();
        if (Input.Pressed(testDefeatKey)) TestDefeatSettlement();
        if (Input.Pressed(openSettlementPanelKey)) OpenSettlementPanel();
    }
}
