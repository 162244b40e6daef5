/*
 * Checks the guns and the throwable radish in the shooter view: rate and damage of fire,
 * ammunition, hits on zombies, armour and towers, and summoning for sunlight. Most tests open a
 * ShooterBattle with a set of item ids, point it with AimAt and shoot with Fire or raw clicks; the
 * flight of spent and ricocheting bullets is tested in a plain TestApp. Walls with health act as
 * targets, so the damage can be read from what they lose. Wall also serves other test classes.
 */
namespace Ombrel.Tests;

public class GunTests
{
    private static readonly Vector3 s_Ahead = ShooterBattle.Start + new Vector3(0f, 0.9f, 8f);

    public static TheoryData<string> GunIds => [.. HandItemNames.ByWeaponId.Keys];

    [Theory]
    [MemberData(nameof(GunIds))]
    public void EachGunFiresAtItsTablesRateAndDamage(string id)
    {
        // The constructor runs the build callback that assigns this, so it is set by the time it
        // is first read.
        VornHealth wall = null!;
        using var battle =
            new ShooterBattle([id], build: () => wall = Wall(s_Ahead, new Vector3(30f, 30f, 0.1f)).Add(new VornHealth { MaxHealth = 100_000f }));
        WeaponUpgradeData row = Game.Utility<IWeaponUpgradeTableLoaderUtility>().GetWeaponUpgrade(id, 1)!;
        Weapon gun = battle.AimAt(s_Ahead).Gun;
        gun.InfiniteAmmo = true;
        List<float> shots = [];
        Game.Listen<PlayerBulletFiredEvent>(_ => shots.Add(Time.Now));

        if (gun.ContinuousUseItem) battle.Game.Hold(MouseButton.Left, 3f);
        // A gun without continuous fire needs a new click for each shot. Waiting for CanUseItem
        // makes the clicks follow its own pace, so the rate can be measured.
        for (int click = 0; !gun.ContinuousUseItem && click < 5; click++) battle.Game.WaitUntil(() => gun.CanUseItem).Down(MouseButton.Left)
            .Up(MouseButton.Left);
        battle.Game.Wait(0.3f);

        Assert.Equal(shots.Count * row.AttackPower, wall.MaxHealth - wall.Health);
        // Events at the same moment count as one shot for the rate but separately for the damage
        // above. The rate is taken over the gaps: 10 moments within 0.9 seconds are 9 gaps, so 10
        // shots a second.
        Assert.Equal(row.AttackSpeed, (shots.Distinct().Count() - 1) / (shots[^1] - shots[0]), row.AttackSpeed * 0.04f);
        Assert.Equal(row.MagazineSize, gun.BulletsPerMagazine);
        Assert.Same(gun.ItemIcon, Stock.Item(id).Icon);
    }

    [Fact]
    public void ReloadsArePaidFromTheStoreAndLoseWhatWasLeft()
    {
        using var battle = new ShooterBattle(["weapon_SVG"], rounds: 25);
        // The first magazine is paid for as well: 10 of the 25 rounds go into the gun and 15 stay
        // in the store.
        battle.Game.WaitFor("10/15", 3f);
        battle.AimAt(s_Ahead).Fire();
        // The reload takes a full 10 rounds from the store though only one was missing. The 9 left
        // in the magazine are lost, so 5 remain and not 14.
        battle.Game.WaitFor("9/15", 1f).Press(Key.R).WaitFor("10/5", 3f);
        Assert.Equal(5, ShooterBattle.Rounds);

        ShooterBattle.Rounds += 30;
        battle.Game.WaitFor("10/35", 0.1f);
    }

    [Fact]
    public void TheStarterGunCostsNothingAndAPaidGunWithoutRoundsStaysSilent()
    {
        using var battle = new ShooterBattle(["weapon_doctor", "weapon_g45"], rounds: 0);
        int shots = 0;
        Game.Listen<PlayerBulletFiredEvent>(_ => shots++);
        battle.Fire();
        // No shot has been counted up to here, so the 12 at the end belong to the 12 clicks that
        // follow.
        Assert.Equal(0, shots);

        for (int click = 0; click < 12; click++) battle.Game.Down(MouseButton.Left).Up(MouseButton.Left).Wait(0.4f);
        battle.Game.Press(Key.E);
        battle.AimAt(s_Ahead).Fire();
        // The second gun adds nothing to the 12, and the store stays at 0, since the starter gun
        // takes no rounds from it.
        Assert.Equal((12, 0, "G45"), (shots, ShooterBattle.Rounds, battle.Gun.Name));
    }

    [Theory]
    [InlineData(Horde.Plain, 0.9f, 25, 25)]
    [InlineData(Horde.Plain, 1.75f, 50, 56)]
    [InlineData(Horde.Bucket, 0.9f, 0, 0)]
    public void HeadshotsCountDoubleAndArmourAbsorbsFirst(string enemyId, float height, float least, float most)
    {
        using var battle = new ShooterBattle();
        AttackingAgent enemy = ShooterBattle.Target(enemyId);
        float health = enemy.configuration.currentHealth;
        battle.AimAt(enemy.Transform.Position + Vector3.Up * height).Fire();

        // The bucket soaks up the whole hit, so that zombie's own health stays untouched, while
        // the hit marker below still has to show at least 25.
        Assert.InRange(health - enemy.configuration.currentHealth, least, most);
        Assert.Equal(height > 1.5f, HitMarkerEffect.instance!.CurrentIsHeadshot);
        Assert.True(HitMarkerEffect.instance.CurrentDamage >= 25f);
    }

    [Fact]
    public void ABarrelThatReachesIntoABitingZombieStillHitsIt()
    {
        using var battle = new ShooterBattle(["weapon_blt"]);
        AttackingAgent enemy = ShooterBattle.Target(Horde.Plain, distance: 1.2f);
        battle.AimAt(enemy.Transform.Position + Vector3.Up * 0.9f).Fire();
        Assert.True(enemy.isDead);
    }

    [Fact]
    public void BulletsPassThroughTowers()
    {
        using var battle = new ShooterBattle();
        VornHealth wall = Wall(s_Ahead, new Vector3(6f, 6f, 0.1f)).Add<VornHealth>();
        // The tower stands at 6 units, between her and the wall at 8. The wall's loss of 25 proves
        // that the bullet was on its way through and did not miss both.
        Tower tower = ProvingTowers.Place(ProvingTower.Frost, ShooterBattle.Start + new Vector3(0.1f, 0f, 6f));
        battle.AimAt(s_Ahead).Fire();

        Assert.True(tower.configuration.isAtMaxHealth);
        Assert.Equal(975f, wall.Health);
    }

    [Fact]
    public void ASpentBulletHurtsNoMoreButARicochetFliesOn()
    {
        using var app = TestApp.InScene();
        // The two halves meet at x = 0, where the bullet strikes, so it touches both at once. The
        // sum falls by 20 in all, which shows that only one of them is charged.
        VornHealth[] halves = [.. new[] { -1f, 1f }.Select(x => Wall(new Vector3(x, 5f, 3f), new Vector3(2f, 2f, 0.2f)).Add<VornHealth>())];
        VornHealth far = Wall(new Vector3(10f, 0f, 30f), new Vector3(2f, 20f, 1f)).Add<VornHealth>();
        Wall(new Vector3(10f, -0.5f, 10f), new Vector3(2f, 1f, 20f));

        // A crate drops onto the spent bullet, which stays against the wall for another second.
        VornHealth crate = Wall(new Vector3(0f, 6.5f, 2.74f), new Vector3(0.3f, 0.3f, 0.3f)).Add<VornHealth>();
        crate.Owner.Add(new RigidBody { Frozen = FrozenAxes.Rotation });
        app.Step();

        ShotEffects.Load(ShotEffects.Bullet).Clone(new Vector3(0f, 5f, 0f), Quaternion.Identity).Require<Bullet>().DestroyTime = 1f;
        // From a height of 0.5 and 4 degrees downwards the bullet meets the slab about 7 units
        // ahead, bounces once and rises to the far wall, which loses 20.
        Bullet grazing = ShotEffects.Load(ShotEffects.Bullet).Clone(new Vector3(10f, 0.5f, 0f), Quaternion.Euler(4f, 0f, 0f)).Require<Bullet>();
        grazing.Ricochet = true;
        app.Run(0.8f);

        Assert.Equal((1980f, 1000f), (halves.Sum(half => half.Health), crate.Health));
        Assert.Equal((1, 980f), (grazing.RicochetsCount, far.Health));
    }

    [Fact]
    public void ARadishSummonedOnARockStartsFromTheGround()
    {
        // The rock's top is 1 unit above the ground, where she is put next, so a radish starting
        // at her feet would be at height 1 and not 0.
        using var battle = new ShooterBattle([Granade.PlantId], build: () => Wall(ShooterBattle.Start + new Vector3(3f, 0.5f, 0f), new Vector3(2f, 1f, 2f)));
        battle.Player.Transform.Position = ShooterBattle.Start + new Vector3(3f, 1f, 0f);
        LevelManager.instance!.currency!.AddCurrency(500);
        battle.Game.Press(Key.E).Wait(0.7f);
        SceneObject radish = ((Granade)battle.Player.HoldableItemInUseRightHand!).ThrowThis(0f, 0f, default, default, 0f)!;
        Assert.Equal(0f, radish.Transform.Position.Y, 0.1f);
    }

    [Fact]
    public void AThrownRadishSteersToAZombieAndLandsAsAnAlly()
    {
        using var battle = new ShooterBattle([Granade.PlantId]);
        AttackingAgent zombie = ShooterBattle.Target("zombieNormal_Lv1", 10f);
        SceneObject radish = Resources.Require<SceneObject>(RangeKeys.ThrownRadishPath).Clone(ShooterBattle.Start + Vector3.Up * 3f, Quaternion.Identity);
        // The radish is sent straight up, so any way it makes towards the zombie comes from its
        // own steering.
        radish.Require<RigidBody>().Velocity = Vector3.Up * 9f;
        battle.Game.WaitUntil(() => radish.Get<ExplodingRadishAllyController>() != null, 3f);
        Assert.True(radish.Transform.Position.Z > ShooterBattle.Start.Z + 1f);
        battle.Game.WaitUntil(() => zombie.isDead, 12f);
    }

    [Fact]
    public void TheRadishIsSummonedOnlyWhileTheSunlightLasts()
    {
        using var battle = new ShooterBattle(["weapon_doctor", Granade.PlantId]);
        (Currency sunlight, int cost) = (LevelManager.instance!.currency, Granade.GetExplodingRadishSummonCost());
        // The balance is set to the cost plus 10, whatever it was before. The first click pays the
        // cost, and the second finds only 10 left and summons nothing.
        sunlight.AddCurrency(cost + 10 - sunlight.currentCurrency);
        battle.Game.Press(Key.E).Wait(0.6f).WaitFor("爆炸萝卜", 1f).WaitFor($"{cost}", 1f);
        AttackingAgent enemy = ShooterBattle.Target(Horde.Plain);
        for (int click = 0; click < 2; click++) battle.Game.Down(MouseButton.Left).Up(MouseButton.Left).Wait(0.8f);

        Assert.Equal(10, sunlight.currentCurrency);
        Assert.Single(SceneObject.FindComponents<ExplodingRadishAllyController>());
        battle.Game.WaitUntil(() => !enemy.configuration.isAtMaxHealth, 15f);
        Assert.IsType<Granade>(battle.Player.HoldableItemInUseRightHand);
    }

    /// <summary>
    /// The box is given by its centre, so a wall standing on the ground needs half its height as y.
    /// It has no health or rigid body; callers add these where a test needs them.
    /// </summary>
    internal static SceneObject Wall(Vector3 centre, Vector3 size)
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = centre;
        wall.Add(new BoxCollider { Size = size });
        return wall;
    }
}
