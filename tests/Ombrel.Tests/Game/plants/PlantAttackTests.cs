/*
 * Measures what shooting and throwing plants do to enemies in a simulated battle. A test typically
 * places a plant at the garden's Spot, sets dummies at known distances, runs the clock by hand and
 * compares the health lost, or the times of the hits, with the plant's upgrade row. The bullet
 * tests leave plants out and launch single bullets through Fire. The nursery test drives a whole
 * scene by key presses instead of a TestBattle.
 */
using static Ombrel.Tests.Garden;

namespace Ombrel.Tests;

public sealed class PlantAttackTests
{
    [Theory]
    [InlineData("peashooter", 1)]
    [InlineData("frostshooter", 1)]
    [InlineData("doubleshooter", 2)]
    [InlineData("ultrapeashooter", 12)]
    [InlineData("cornwarrior", 1)]
    [InlineData("durian", 1)]
    public void RangedPlantsHitWithTheDamageRateAndRangeOfTheirRow(string name, int shots)
    {
        foreach (int level in (int[])[1, 7])
        {
            using var battle = new TestBattle();
            PlantUpgradeData row = Row(name, level);
            Tower plant = Plant(name, level);
            // One unit beyond the row's range, so three seconds of battle must leave this enemy
            // unhurt.
            AttackingAgent far = battle.Dummy(row.AttackRange + 1f);
            battle.App.Run(3f);
            Assert.Equal((0f, row.HP), (far.Lost(), (int)plant.configuration.currentHealth));

            // The target stands 0.3 inside the range on the opposite side, which keeps the far
            // enemy out of reach. HitsOf skips hits of another damage, so only hits with the row's
            // damage let the wait below end.
            List<float> hits = battle.Dummy(-row.AttackRange + 0.3f).HitsOf(row.NormalDamage);
            battle.App.RunUntil(() => hits.Count > 4 * shots);

            // The super shooter rests for two seconds after a burst of 0.7 s, whatever its rate.
            float period = name == "ultrapeashooter" ? 2.7f : 1f / row.AttackSpeed;
            // The first hits of the first and fifth volleys lie four periods apart. With 2 shots a
            // volley these are hits[0] and hits[8], hence the wait for a ninth hit.
            Assert.InRange((hits[4 * shots] - hits[0]) / 4f, period - 0.05f, period + 0.07f);
            // The rate the plant reports must agree with the one just measured: over one period it
            // has to amount to a full volley, within 3 percent.
            Assert.InRange(plant.Require<RangedPlantController>().DamagePerSecond * period / (shots * row.NormalDamage), 0.97f, 1.03f);
        }
    }

    [Theory]
    [InlineData("peashooter", 1)]
    [InlineData("doubleshooter", 2)]
    [InlineData("ultrapeashooter", 12)]
    [InlineData("cornwarrior", 1)]
    public void ReusedShotsStillHitAnEnemyThatStandsAtTheMuzzle(string name, int shots)
    {
        using var battle = new TestBattle();
        var plant = Plant(name).Require<RangedPlantController>();
        AttackingAgent enemy = battle.Dummy(1.25f);

        battle.App.Run(20f);

        // The tolerance is 1.2 volleys, or 2.4 bullets for the double shooter, since the 20
        // seconds can end in the middle of a volley.
        Assert.Equal(plant.DamagePerSecond * 20f, enemy.Lost(), 1.2f * shots * plant.Damage);
    }

    [Fact]
    public void FrostSlowsCornStunsAndDurianPoisons()
    {
        // Each plant is paired with the check for its effect. An enemy without an AgentSlower
        // compares null with 0.5 and so counts as not slowed.
        foreach ((string name, Func<Agent, bool> suffers) in new (string, Func<Agent, bool>)[]
        {
            ("frostshooter", enemy => enemy.Get<AgentSlower>()?.CurrentFactor == 0.5f),
            ("cornwarrior", enemy => Game.Model<BuffModel>().HasBuff(enemy.Owner, BuffType.Stun)),
            ("durian", enemy => Game.Model<BuffModel>().HasBuff(enemy.Owner, BuffType.Poison)),
        })
        {
            using var battle = new TestBattle();
            Plant(name);
            AttackingAgent enemy = battle.Dummy(5f);
            // The run stops as soon as health is missing, so the effect has to arrive together
            // with the first damage.
            battle.App.RunUntil(() => enemy.Lost() > 0f);
            Assert.True(suffers(enemy), name);
        }
    }

    [Theory]
    [InlineData("peashooter", false)]
    [InlineData("cornwarrior", false)]
    [InlineData("frostshooter", true)]
    [InlineData("ultrapeashooter", true)]
    [InlineData("durian", true)]
    public void OnlySomePlantsReachABalloon(string name, bool reaches)
    {
        using var battle = new TestBattle();
        PlantNursery.Place($"plant_{name}", new Vector3(-14f, 0f, 3f));
        var balloon = battle.Enter(Horde.Balloon).Require<EnemyArmorController>();
        battle.App.Run(5f);
        // The balloon's armour takes the hits here, so its durability tells whether a shot
        // arrived.
        Assert.Equal(reaches, balloon.CurrentDurability < balloon.MaxDurability);
    }

    [Fact]
    public void AShooterTakesTheLowerLevelAndItsHealthThatOfItsTowerAndBothFollowAnUpgrade()
    {
        using var battle = new TestBattle();
        Tower plant = Plant("peashooter", 3);
        // The tower is at level 3 and the shop's plant at 5, so the lower one is 3. After the
        // upgrade the pair is 4 and 5, which makes it 4.
        Stock.Shop.PlantDataList.Value.Single(each => each.Id == Stock.Peashooter).CurrentLevel = 5;
        battle.App.Run(0.2f);
        Assert.Equal(Row("peashooter", 3).NormalDamage, plant.Require<ShooterController>().Damage);
        Assert.Equal(Row("peashooter", 3).HP, plant.configuration.maxHealth);

        // Without this wound the later check for full health would pass even if the upgrade healed
        // nothing.
        plant.TakeDamage(50f, default, null);
        plant.maxAllowedLevel = 10;
        plant.UpgradeTower();
        List<float> hits = battle.Dummy(4f).HitsOf(Row("peashooter", 4).NormalDamage);
        battle.App.RunUntil(() => hits.Count == 2, 3f);
        Assert.True(plant.configuration.isAtMaxHealth);
        Assert.Equal(Row("peashooter", 4).HP, plant.configuration.maxHealth);
    }

    [Theory]
    [InlineData("doubleshooter", 2)]
    [InlineData("ultrapeashooter", 12)]
    public void ShootersFireOnTimersWhenTheirClipsStandStill(string name, int shots)
    {
        using var battle = new TestBattle();
        // Stopped animators play no clips, so a full volley within the time limit can only come
        // from the timers.
        Plant(name).GetAllInChildren<Animator>().ForEach(animator => animator.Enabled = false);
        List<float> hits = battle.Dummy(4f).HitsOf(Row(name).NormalDamage);
        battle.App.RunUntil(() => hits.Count == shots, 2.5f);
    }

    [Fact]
    public void AThrowerSwaysAtItsOwnPaceAgainAfterThrowingWithoutAGap()
    {
        using var battle = new TestBattle();
        Animator animator = Plant("cornwarrior").GetInChildren<Animator>()!;
        AttackingAgent enemy = battle.Dummy(5f);
        battle.App.Run(5.4f);
        // While it throws, the animator runs at the row's attack rate. Once the enemy is dead it
        // must fall back to 1.
        Assert.Equal(Row("cornwarrior").AttackSpeed, animator.Speed);

        enemy.Kill();
        battle.App.Run(3f);
        Assert.Equal(1f, animator.Speed);
        Assert.Empty(SceneObject.FindComponents<TowerBulletBase>());
    }

    [Fact]
    public void ABulletPassesOtherEnemiesAndLandsOnceHoweverManyCollidersItTouches()
    {
        using var battle = new TestBattle();
        // The nearer dummy stands in the line of fire, so a bullet that hit whatever it met first
        // would hurt the wrong one.
        AttackingAgent between = battle.Dummy(3f), target = battle.Dummy(6f);
        Fire<SimpleTowerBullet>(target, Spot + Vector3.Up);
        battle.App.Run(1f);
        Assert.Equal((0f, 10f), (between.Lost(), target.Lost()));

        // Both bullets start inside the target and touch it from the outset. Each may land once:
        // 10 from the first shot plus 10 and 10 make 30.
        Fire<SimpleTowerBullet>(target, target.position);
        Fire<ParabolicTrackingTowerBullet>(target, target.position).minFlightTime = 0f;
        battle.App.Run(1f);
        Assert.Equal(30f, target.Lost());
        Assert.Empty(SceneObject.FindComponents<TowerBulletBase>());
    }

    [Fact]
    public void AreaBulletsHurtNeighboursAndBuffBulletsLeaveTheirEffect()
    {
        using var battle = new TestBattle();
        // The neighbours stand 1.2 and 3 units from the target, one inside the blast and one
        // outside it.
        AttackingAgent target = battle.Dummy(6f), near = battle.Dummy(7.2f), far = battle.Dummy(9f);
        Fire<AoETowerBullet>(target, target.position);
        battle.App.Run(0.2f);
        Assert.Equal((10f, 10f, 0f), (target.Lost(), near.Lost(), far.Lost()));

        Fire<BuffTowerBullet>(near, Spot + Vector3.Up);
        Fire<ParabolicStunTowerBullet>(far, Spot);
        battle.App.Run(1f);
        Assert.True(Game.Model<BuffModel>().HasBuff(near.Owner, BuffType.Freeze));
        Assert.True(Game.Model<BuffModel>().HasBuff(far.Owner, BuffType.Stun));
    }

    [Fact]
    public void EveryGraftOfTheNurseryLandsItsShots()
    {
        using Playtest game = Playtest.InScene("Dev_Plants");
        foreach (PlantData _ in Stock.Shop.PlantDataList.Value) game.Press(Key.N);
        // The body runs before the label is read, so each plant shown has to wound a living enemy
        // within 3 seconds before N moves on. The loop ends when the first plant at level 1 is on
        // screen again.
        do
        {
            game.WaitUntil(() => SceneObject.FindComponents<Agent>().Exists(enemy => !enemy.isDead && !enemy.configuration.isAtMaxHealth), 3f);
            game.Press(Key.N).Step();
        }
        while (!game.Sees($"{Stock.Shop.PlantDataList.Value[0].Name} Lv1"));

        game.Press(Key.H).Press(Key.H).Step();
        Assert.Null(SceneObject.FindComponent<TowerController>());
    }

    /// <summary>
    /// Launches one bullet of 10 damage from the given point towards the target, without a plant.
    /// The bullet is returned before the clock runs, so a caller can still change it, as with
    /// minFlightTime. Fired from the target's own position, it gets a zero direction.
    /// </summary>
    private static T Fire<T>(Agent target, Vector3 from) where T : TowerBulletBase, new()
    {
        var shot = new SceneObject("Shot") { Layer = BattleLayers.FriendlyProjectiles };
        shot.Transform.Position = from;
        T bullet = shot.Add<T>();
        bullet.Init(10, target.position - from, 12f, 5f, target, Sides.Garden);
        return bullet;
    }
}
