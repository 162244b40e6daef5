/*
 * Checks how buffs such as freeze, stun, poison and fire start, stack, run out and are taken away,
 * and what they do to an enemy's speed, look and health. Two tests drive the commands, queries and
 * events on a bare object in a scene; the others put an enemy into a test battle and measure it.
 * Time passes only when a test asks for it, through the app's run calls, the buff system's tick or
 * the measured walks, so the order of these calls decides how much of a buff is left at each
 * check.
 */
namespace Ombrel.Tests;

public sealed class BuffTests
{
    /// <summary>
    /// The limit for Freeze is three stacks. Below it a renewal only adds a stack, so the 6 and 9
    /// seconds asked for are dropped and the values of the first buff stay. At the limit the stack
    /// count holds, and the renewal's own duration and intensity replace the old ones.
    /// </summary>
    [Fact]
    public void RenewalsStackUpToTheLimitAndThenBringTheirOwnValues()
    {
        using var app = TestApp.InScene();
        var target = new SceneObject("Target");
        int removals = 0;
        Game.Listen<RemoveBuffEvent>(_ => removals++);
        // A duration of 0 and an intensity of -1 ask for the defaults, which are 3 seconds and 0.5
        // for Freeze.
        foreach (float seconds in (float[])[0f, 6f, 9f]) Game.Run(new AddBuffCommand(target, BuffType.Freeze, seconds, -1f));

        GameBuffData buff = Assert.Single(Game.Ask(new GetTargetBuffsQuery(target)));
        Assert.Equal((3, 3f, 0.5f), (buff.StackCount, buff.RemainingTime, buff.Intensity));
        Game.Run(new AddBuffCommand(target, BuffType.Freeze, 9f, 0.8f));
        Assert.Equal((3, 9f, 0.8f), (buff.StackCount, buff.RemainingTime, buff.Intensity));
        // The speed is half of the 5 seen after expiry, even though the intensity has just become
        // 0.8.
        Assert.Equal(2.5f, Game.Ask(new GetCurrentSpeedQuery(target)));

        // One tick uses up all 9 seconds. The buff goes as a whole, with one removal event and not
        // one for each stack.
        Game.System<BuffSystem>().Tick(9f);
        Assert.Equal((1, 5f), (removals, Game.Ask(new GetCurrentSpeedQuery(target))));
    }

    /// <summary>
    /// The stun lasts 2 seconds and is checked after 1 second, after 1.8 and after 2.2. The slow is
    /// lifted in the middle of it, which must not set the enemy walking early, and afterwards the
    /// enemy must move at a pace with neither effect left.
    /// </summary>
    [Fact]
    public void AStunHoldsASlowedEnemyThatChasesATowerAndEndsOnTime()
    {
        using var battle = new TestBattle();
        AttackingAgent enemy = battle.Enter(Horde.Plain);
        enemy.Owner.Add<RigidBody>(body => body.IsKinematic = true);
        ProvingTowers.Place(ProvingTower.Wall, enemy.Transform.Position + Vector3.Right * 12f);
        AgentSlower slower = enemy.Owner.Add<AgentSlower>();
        slower.Initialize(0.5f);
        battle.App.Run(1f);

        Game.Run(new AddBuffCommand(enemy.Owner, BuffType.Stun, 2f));
        Assert.Equal(0f, battle.WalkedIn(enemy, 1f));
        slower.RemoveSlow(0.5f);
        // The animator stands still along with the body, so the stunned enemy does not walk on the
        // spot.
        Assert.Equal((0f, 0f), (battle.WalkedIn(enemy, 0.8f), enemy.walkerAnimator!.Speed));

        battle.App.Run(0.4f);
        Assert.Equal(1f, enemy.walkerAnimator.Speed);
        Assert.True(battle.WalkedIn(enemy, 2f) > 2.4f);
    }

    /// <summary>
    /// Distance divided by seconds and by the enemy's own speed gives the share of speed it kept:
    /// about 0.5 under the freeze and about 1 after it. The long window of 3.8 seconds evens out
    /// the uneven steps, and the 0.4 second run between the two carries the clock past the end at 4
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFreezeHalvesALurchingWalkForItsTime(bool withBody)
    {
        using var battle = new TestBattle();
        AttackingAgent enemy = battle.Enter(Horde.Plain);
        if (withBody) enemy.Owner.Add<RigidBody>(body => body.IsKinematic = true);
        battle.App.Run(1f);

        Game.Run(new AddBuffCommand(enemy.Owner, BuffType.Freeze, 4f));
        Assert.InRange(battle.WalkedIn(enemy, 3.8f) / 3.8f / enemy.originalMovementSpeed, 0.45f, 0.55f);
        battle.App.Run(0.4f);
        Assert.InRange(battle.WalkedIn(enemy, 3.8f) / 3.8f / enemy.originalMovementSpeed, 0.9f, 1.1f);
    }

    /// <summary>
    /// The slow is there before the poison and ends while the poison lasts. A poison that put back
    /// the look it found at its start would leave the enemy chilled for good, so the last look has
    /// to be the default one.
    /// </summary>
    [Fact]
    public void PoisonPassesArmourAndLeavesNoTintOfASlowThatEndedUnderIt()
    {
        using var battle = new TestBattle();
        AttackingAgent enemy = battle.Enter(Horde.Bucket);
        AgentSlower slower = enemy.Owner.Add<AgentSlower>();
        slower.Initialize(0.5f);
        Assert.Equal("Chilled", enemy.Look());

        Game.Run(new AddBuffCommand(enemy.Owner, BuffType.Poison));
        slower.RemoveSlow(0.5f);
        battle.App.Run(2.8f);
        Assert.Equal("Poisoned", enemy.Look());
        battle.App.Run(0.4f);

        Assert.Equal("Default", enemy.Look());
        // The default poison takes 2 health a second for 3 seconds, which makes 6. All of it comes
        // off the body although the bucket is still on.
        Assert.Equal(6f, enemy.configuration.maxHealth - enemy.configuration.currentHealth, 0.01f);
    }

    /// <summary>
    /// Each effect is given 30 seconds, far longer than the test runs, so whatever the next life
    /// fails to shed is still active when it is measured.
    /// </summary>
    [Fact]
    public void AnEnemyThatDiesUnderEveryEffectFallsAndComesBackAsNew()
    {
        using var battle = new TestBattle();
        AttackingAgent enemy = battle.Enter(Horde.Plain);
        battle.App.Run(0.7f);
        enemy.Owner.Add<AgentSlower>().Initialize(0.3f);
        foreach (BuffType type in Enum.GetValues<BuffType>()) Game.Run(new AddBuffCommand(enemy.Owner, type, 30f));
        enemy.Kill();
        // A stun that arrives after death must not stop the animator, or the fall would freeze
        // halfway.
        Game.Run(new AddBuffCommand(enemy.Owner, BuffType.Stun, 30f));
        Assert.Equal(1f, enemy.walkerAnimator!.Speed);

        battle.Reuse(enemy, "zombieNormal_Lv10");
        battle.App.Run(1f);

        // The speed is compared with the table row and not with the enemy's own field, which could
        // itself carry a leftover slow.
        float tableSpeed = Game.Utility<IEnemyTableLoaderUtility>().GetEnemyConfig("zombieNormal_Lv10")!.moveSpeed;
        Assert.InRange(battle.WalkedIn(enemy, 6f) / 6f / tableSpeed, 0.92f, 1.08f);
        Assert.Equal(("Default", true), (enemy.Look(), enemy.configuration.isAtMaxHealth));
        Assert.Equal(Vector3.One, enemy.Transform.FindDeep("Body")!.LocalScale);
    }

    [Fact]
    public void CommandsAnnounceTheResolvedRequestAndRemovalsOnlyWhatIsActiveInTheOrderAdded()
    {
        using var app = TestApp.InScene();
        var target = new SceneObject("Target");
        List<string> heard = [];
        Game.Listen<AddBuffEvent>(added => heard.Add($"add {added.BuffType} {added.Duration} {added.Intensity}"));
        Game.Listen<RemoveBuffEvent>(removed => heard.Add($"remove {removed.BuffType}"));
        Game.Listen<BuffStateChangedEvent>(state => heard.Add($"state {state.BuffType} {state.IsActive} {state.StackCount} {state.RemainingTime}"));

        // The events carry the resolved values: 0 and -1 are announced as 3 seconds and intensity
        // 2.
        Game.Run(new AddBuffCommand(target, BuffType.Poison, 0f, -1f));
        Game.Run(new AddBuffCommand(target, BuffType.Fire, 2f));
        Game.Run(new AddBuffCommand(target, BuffType.Fire, 4f));
        Game.Run(new AddBuffCommand(target, BuffType.Freeze, 1f));
        // The second Fire brings the buff to two stacks, yet the state event sent for it says 1.
        Assert.Equal(2, Game.Ask(new GetBuffQuery(target, BuffType.Fire))!.StackCount);
        // Switching the buff off by hand leaves it on the target but inactive. Both remove
        // commands must then pass over it without an event, which is why Freeze has no removal in
        // the list below.
        Game.Ask(new GetBuffQuery(target, BuffType.Freeze))!.IsActive = false;

        Game.Run(new RemoveBuffCommand(target, BuffType.Freeze));
        Game.Run(new RemoveAllBuffsCommand(target));
        Game.Run(new RemoveAllBuffsCommand(target));
        Assert.Equal(
            [
                "add Poison 3 2", "state Poison True 1 3", "add Fire 2 1.5", "state Fire True 1 2", "add Fire 4 1.5", "state Fire True 1 4",
                "add Freeze 1 0.5", "state Freeze True 1 1", "remove Poison", "state Poison False 0 0", "remove Fire", "state Fire False 0 0",
            ],
            heard);
        // The three messages say that the target has no Freeze buff, that its buffs were removed,
        // 2 in all, and that it has no active buff. The last comes from the second remove-all,
        // which announces nothing.
        Assert.Contains(app.Watch.Lines, line => line.Contains("[RemoveBuffCommand] Target 没有 Freeze Buff"));
        Assert.Contains(app.Watch.Lines, line => line.Contains("成功移除 Target 的所有Buff，共 2 个"));
        Assert.Contains(app.Watch.Lines, line => line.Contains("[RemoveAllBuffsCommand] Target 没有活跃的Buff"));
    }
}
