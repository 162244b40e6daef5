namespace Ombrel;

/// <summary>A smoke test of the settlement, on the key T.</summary>
public sealed class SettlementTest : Component
{
    private const string Tag = "[SettlementTest]";

    /// <summary>Also run once, <see cref="testDelay"/> seconds after the start.</summary>
    public bool autoTest;
    public float testDelay = 2f;

    /// <summary>A victory and then a defeat, which is the one that stays on show.</summary>
    public void RunTest() => Guarded.Run($"{Tag} 测试失败: ", () =>
    {
        TestArchitectureComponents();
        Game.Run(new ShowSettlementCommand(250, IsVictory: true, 1f, 30));
        Game.Run(new ShowSettlementCommand(120, IsVictory: false, 0.6f, 15));
        Log.Info($"{Tag} 所有测试完成");
    });

    public void TestArchitectureComponents()
    {
        if (Game.FindModel<SettlementModel>() is null) Log.Error($"{Tag} SettlementModel未找到");
        else if (Game.FindSystem<SettlementSystem>() is null) Log.Error($"{Tag} SettlementSystem未找到");
        else if (Game.FindModel<LevelModel>() is null) Log.Error($"{Tag} LevelModel未找到");
    }

    public void TestQueries()
    {
        SettlementData data = Game.Ask(new GetSettlementDataQuery());
        Log.Info($"{Tag} 结算数据: 胜利={data.IsVictory}, 总金币={data.TotalCoins}");
        Log.Info($"{Tag} 当前倍数: {Game.Ask(new GetCurrentMultiplierQuery())}");
        Log.Info($"{Tag} 统计信息: {Game.Ask(new GetSettlementStatisticsQuery())}");
    }

    public void TestSettlementManager() => SettlementExample.WinThroughManager(Tag);

    protected override void OnStart()
    {
        if (autoTest) CallLater(RunTest, testDelay);
    }

    protected override void OnFrame()
    {
        if (Input.Pressed(Key.T)) RunTest();
    }
}
