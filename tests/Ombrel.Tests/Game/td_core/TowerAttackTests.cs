/*
 * Checks what towers do to enemies: aiming, firing, damage, shots and their reuse, and what is
 * left behind afterwards. Most tests place a proving tower near the road, add an enemy with a
 * chosen speed and run the clock until its health changes. The walking enemy starts at 150 health,
 * so the expected values are written as 150 less the hits. Enemies with speed 0 stay where they
 * are put, which fixes distances and angles.
 */
namespace Ombrel.Tests;

public class TowerAttackTests
{
    private static readonly Vector3 s_Roadside = new(-12f, 0f, 4f);

    /// <summary>
    /// The mortar's hit comes in two parts, 20 and 15, that must land together, because the check
    /// reads the health at its first drop.
    /// </summary>
    [Theory]
    [InlineData(ProvingTower.Gatling, 4f)]
    [InlineData(ProvingTower.Torch, 5f)]
    [InlineData(ProvingTower.Frost, 10f)]
    [InlineData(ProvingTower.Mortar, 20f + 15f)]
    [InlineData(ProvingTower.Battery, 30f)]
    public void EveryLauncherHitsAWalkingEnemy(ProvingTower kind, float firstHit)
    {
        using var battle = new TestBattle();
        Agent enemy = battle.SpawnPasserBy();
        battle.App.Run(1f);
        ProvingTowers.Place(kind, s_Roadside);

        battle.App.RunUntil(() => enemy.configuration.currentHealth < 150f, 3f);
        Assert.Equal(150f - firstHit, enemy.configuration.currentHealth);
    }

    [Fact]
    public void AHitShowsItsNumberAndAKillPaysLoot()
    {
        using var battle = new TestBattle();
        ProvingTowers.Place(ProvingTower.Battery, s_Roadside);
        Agent enemy = battle.SpawnPasserBy(speed: 1f);
        HealthVisualizer bar = enemy.GetInChildren<HealthVisualizer>(includeInactive: true)!;
        Assert.False(bar.Owner.ActiveSelf);

        battle.App.RunUntil(() => enemy.configuration.currentHealth < 150f);
        Assert.Equal("30.0", SceneObject.FindComponent<WorldText>()!.Text);
        // One hit of 30 leaves 120 of 150, so the bar shrinks to 0.8. The final 3 is a number of
        // decimals, not a tolerance.
        Assert.Equal(0.8f, bar.healthBar!.LocalScale.X, 3);

        // The extra seconds let the number, the trail and any remaining shots run out before the
        // field is checked for leftovers.
        battle.App.RunUntil(() => enemy.isDead).Run(7f);
        Assert.Equal(155, battle.Hub.currency.currentCurrency);
        Assert.DoesNotContain(SceneObject.FindComponents<Renderer>(), left => left is WorldText or Trail);
        Assert.Empty(SceneObject.FindComponents<Projectile>());
    }

    [Fact]
    public void APooledEnemyAnswersHitsWithItsOwnSoundAndDebris()
    {
        using var battle = new TestBattle();
        Agent brute = battle.Spawn(ProvingEnemies.Brute);
        var point = new Vector3(1f, 2f, 3f);

        brute.TakeDamage(5f, point, null);
        Assert.Same(Sounds.Clip(Sfx.PlasticHit), brute.Require<SoundSource>().Clip);
        // One hit throws two pieces of debris, both starting at the point of impact and not at the
        // enemy's position.
        Assert.Equal([point, point], SceneObject.FindComponents<SelfDestroyTimer>().Select(debris => debris.Transform.Position));
        brute.TakeDamage(50f, point, null);
        Assert.Same(Sounds.Clip(Sfx.Groan1), brute.Require<SoundSource>().Clip);
    }

    [Fact]
    public void ATowerHoldsItsTargetAtItsFireRateAndThenTakesTheNearest()
    {
        using var battle = new TestBattle();
        Targetter eye = ProvingTowers.Place(ProvingTower.Gatling, Vector3.Zero).GetInChildren<Targetter>()!;
        Agent first = battle.SpawnPasserBy(0f, new Vector3(6f, 0f, 0f));
        battle.App.RunUntil(() => first.configuration.currentHealth < 150f);
        // Both newcomers stand nearer than the first enemy's 6 units, at 5 and 3, so a tower that
        // always turned to the nearest would switch.
        Agent far = battle.SpawnPasserBy(0f, new Vector3(0f, 0f, 5f)), near = battle.SpawnPasserBy(0f, new Vector3(-3f, 0f, 0f));

        battle.App.Run(2.2f);
        // One hit ended the wait above and six more follow within 2.2 seconds, all on the first
        // enemy.
        Assert.Equal(150f - 7 * 4f, first.configuration.currentHealth);
        Assert.Equal(90f, eye.turret!.EulerAngles.Y, 1f);

        first.Kill();
        battle.App.Step();
        // The nearest enemy becomes the target although it came last, while the list of targets
        // keeps the order of arrival.
        Assert.Same(near, eye.GetTarget());
        Assert.Equal([far, near], eye.GetAllTargets());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyATowerWithTheFlyingLayerHitsFlyers(bool hitsFlying)
    {
        using var battle = new TestBattle();
        // The template is changed before Place, so that the new tower takes over the mask without
        // the flying layer.
        if (!hitsFlying) ProvingTowers.TemplateOf(ProvingTower.Frost).enemyLayerMask = LayerMask.Of(BattleLayers.GroundEnemies);
        ProvingTowers.Place(ProvingTower.Frost, s_Roadside);
        Agent flyer = battle.Spawn(ProvingEnemies.Drifter);

        battle.App.Run(4f);
        Assert.Equal(hitsFlying, flyer.configuration.currentHealth < 80f);
    }

    [Fact]
    public void AReusedHomingShotIgnoresTheDeathOfItsOldTarget()
    {
        using var battle = new TestBattle();
        Agent old = battle.SpawnPasserBy(0f, new Vector3(3f, 0f, 0f)), next = battle.SpawnPasserBy(0f, new Vector3(0f, 0f, -8f));
        HomingLinearProjectile FireAt(Agent target)
        {
            var shot = Poolable.TryGetPoolable<HomingLinearProjectile>(Resources.Require<SceneObject>("Proving/Icicle"))!;
            shot.SetHomingTarget(target);
            // The shot leaves sideways while the second enemy stands at z = -8, so only homing can
            // bring it there.
            shot.FireInDirection(Vector3.Up, Vector3.Right);
            return shot;
        }

        HomingLinearProjectile first = FireAt(old);
        // An inactive shot is back in the pool, and the next request must return that same object.
        battle.App.RunUntil(() => !first.Owner.ActiveSelf);
        Assert.Same(first, FireAt(next));
        // Had the shot kept its tie to the old target, this death would disturb its flight to the
        // new one.
        old.Kill();

        battle.App.RunUntil(() => next.configuration.currentHealth == 140f, 2f);
    }

    [Fact]
    public void TheTemporaryTowerLivesTenSecondsFromTheFirstWave()
    {
        using var battle = new TestBattle(field => field.Hub.Require<WaveManager>().useNewArchitecture = false);
        Tower battery = ProvingTowers.Place(ProvingTower.Battery, new Vector3(20f, 0f, -10f));
        // This enemy never moves, so the field is not empty while the clock runs.
        battle.SpawnPasserBy(0f);
        // Twelve seconds of building exceed the tower's ten, which shows that its time does not
        // start yet.
        battle.App.Run(12f);

        battle.Hub.BuildingCompleted();
        battle.App.Run(9.9f);
        Assert.False(battery.isDead);
        battle.App.Run(0.2f);
        // After 10.1 seconds of waves the tower is not just dead but destroyed, which is what ==
        // null reports.
        Assert.True(battery == null);
    }

    [Fact]
    public void ABattleCanBeLeftWithShotsInTheAirAndStartedAfresh()
    {
        using var app = new TestApp(OmbrelContent.Create(), new ApplicationSettings { Scene = ProvingGroundPack.SceneName });
        // A trail shows that a shot is in flight when the scene is left.
        app.RunUntil(() => SceneObject.FindComponent<Trail>() != null);

        Scenes.Load(ProvingGroundPack.SceneName);
        app.Step(2);
        // Nothing from the first battle may remain registered in the new one, which must then be
        // able to run to its end.
        Assert.Equal((0, 0), (TowerRegistry.Instance.Count, LevelManager.instance!.numberOfEnemies));
        app.RunUntil(() => LevelManager.instance.isGameOver, 120f);
    }

    [Fact]
    public void TheTuningPanelClampsItsRatesButNotItsDoubling()
    {
        using var battle = new TestBattle();
        var panel = ProvingTowers.Place(ProvingTower.Gatling, s_Roadside).GetInChildren<MachineGunTowerController>()!;
        // The step lets the tower's components start before the panel is used.
        battle.App.Step();

        (Action Press, float Rate)[] steps =
        [
            (() => panel.SetFireRateLevel(4), 6.6f), (() => panel.SetFireRateLevel(20), 12f), (panel.TestUltraHighFireRate, 15f),
            (panel.DoubleFireRate, 30f), (panel.DecreaseFireRate, 15f), (panel.ResetFireRate, 1f),
        ];
        foreach ((Action press, float rate) in steps)
        {
            press();
            Assert.Equal(rate, panel.GetCurrentFireRate(), 3);
        }
    }
}
