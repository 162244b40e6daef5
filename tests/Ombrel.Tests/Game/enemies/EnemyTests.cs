/*
 * Plays enemies through walking, biting, losing armour, flying, dying and being reused, and checks
 * the parts they are built from. The first class lets an enemy enter a test battle, runs the clock
 * by hand and reads health, layer, target or distance walked. Many of its tests end by reusing the
 * same enemy, because state left from one life would spoil the next. The second class builds bare
 * objects with just the components under test, so that exact speeds, scales and alphas can be
 * compared.
 */
namespace Ombrel.Tests;

public sealed class EnemyTests
{
    /// <summary>
    /// The bucket has a durability of 30 and takes two hits of 20. When it blocks, the first hit
    /// costs the body nothing and the second spends the last 10 and lets 10 through. When it does
    /// not block, the body loses the full 20 each time, but the bucket wears and breaks all the
    /// same.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 10f)]
    [InlineData(false, 20f, 40f)]
    public void ABucketTakesItsShareThenTumblesOffAndIsBackInTheNextLife(bool blocks, float lostAfterOne, float lostAfterTwo)
    {
        using var battle = new TestBattle();
        AttackingAgent enemy = battle.Enter(Horde.Bucket);
        SceneObject bucket = enemy.Transform.FindDeep("Bucket")!.Owner;
        enemy.Require<EnemyArmorController>().Initialize(EnemyArmorConfigData.FromTableData("metalBucket", 1, 30f, "", "", blocks), enemy);
        float Lost() => enemy.configuration.maxHealth - enemy.configuration.currentHealth;

        enemy.Hit(20f);
        Assert.Equal(lostAfterOne, Lost());
        Assert.True(bucket.Require<MeshRenderer>().Flash.A > 0f);
        enemy.Hit(20f);
        Assert.Equal(lostAfterTwo, Lost());

        ArmorDropAndFade piece = SceneObject.FindComponent<ArmorDropAndFade>()!;
        battle.App.Run(1f);
        Assert.False(bucket.ActiveSelf);
        Assert.InRange(Vector3.Distance(piece.Transform.Position, enemy.Transform.Position), 1f, 9f);
        // The piece comes off during a hit that makes the bucket flash, so it must not keep that
        // flash.
        Assert.Equal(0f, piece.Require<MeshRenderer>().Flash.A);
        battle.App.Run(0.5f);
        // The variable still holds its reference; comparing with null is how a destroyed component
        // shows itself here.
        Assert.True(piece == null);

        battle.Reuse(enemy, Horde.Bucket);
        Assert.True(bucket.ActiveSelf && enemy.Require<EnemyArmorController>().HasArmor && enemy.Require<Collider>().Enabled);
    }

    /// <summary>
    /// A hit equal to the durability of 10 is enough to break the armour. Its node is hidden in
    /// both cases, but only the roadblock leaves a piece behind.
    /// </summary>
    [Theory]
    [InlineData(Horde.Balloon, 0)]
    [InlineData(Horde.Roadblock, 1)]
    public void ABrokenBalloonOnlyVanishesWhileOtherArmourDropsACopyOfItsNodeRatherThanItsBreakPiece(string id, int pieces)
    {
        using var battle = new TestBattle();
        AttackingAgent enemy = battle.Enter(id);
        EnemyArmorController armour = enemy.Require<EnemyArmorController>();
        EnemyArmorHelper.TryGetArmorInfoFromEnemyId(id, out string armorId, out int level);
        EnemyArmorConfigData row = Game.Utility<IEnemyArmorTableLoaderUtility>().GetArmorConfig(armorId, level)!;
        // The break piece is set to another enemy's prefab, whose name differs from the node's, so
        // the name of the dropped piece tells which of the two was used.
        string breakPiece = Game.Utility<IEnemyTableLoaderUtility>().GetEnemyConfig(Horde.Plain)!.prefabName;
        armour.Initialize(EnemyArmorConfigData.FromTableData(armorId, level, 10f, breakPiece, row.attachNode, true), enemy);
        SceneObject node = enemy.Transform.Find(row.attachNode)!.Owner;

        enemy.Hit(10f);
        List<ArmorDropAndFade> dropped = SceneObject.FindComponents<ArmorDropAndFade>();
        Assert.Equal((pieces, false), (dropped.Count, node.ActiveSelf));
        Assert.All(dropped, piece => Assert.Equal(node.Name, piece.Name));
    }

    [Theory]
    [InlineData(Horde.Plain)]
    [InlineData(Horde.Roadblock)]
    [InlineData(Horde.Bucket)]
    public void AWalkerKeepsItsTableSpeedAndItsBitesLandAtItsRate(string id)
    {
        using var battle = new TestBattle();
        AttackingAgent enemy = battle.Enter(id);
        battle.App.Run(1f);
        Assert.InRange(battle.WalkedIn(enemy, 6f) / 6f / enemy.originalMovementSpeed, 0.9f, 1.1f);

        Damageable wall = ProvingTowers.Place(ProvingTower.Wall, enemy.Transform.Position + new Vector3(2f, 0f, 2f)).configuration;
        // The run stops at the first bite and goes on for 4.2 bite intervals. That gives four more
        // bites, five in all, and the 0.2 keeps the check clear of the moment a bite lands.
        battle.App.RunUntil(() => !wall.isAtMaxHealth).Run(4.2f / enemy.attackRate);
        Assert.Equal(5f * enemy.attackDamage, wall.maxHealth - wall.currentHealth);
    }

    /// <summary>
    /// The cases come from the table layout itself, so a new decimal column is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> EnemyFigures() =>
        [.. EnemyTableLoaderUtility.Layout.Columns.Where(column => column.Kind == CellKind.Decimal).Select(column => column.Name)];

    /// <summary>
    /// A figure of an enemy's row at 0 keeps the enemy for good at a plant in its way exactly when the start's line for that 0 says it
    /// stands for good or never reaches the base: with any other figure it bites through the plant and walks on.
    /// </summary>
    [Theory]
    [MemberData(nameof(EnemyFigures))]
    public void AFigureOf0HoldsTheEnemyAtAPlantExactlyWhenTheStartSaysSo(string column)
    {
        using var battle = new TestBattle();
        EnemyConfigData shipped = Game.Utility<IEnemyTableLoaderUtility>().GetEnemyConfig(Horde.Plain)!;
        // The figure is set to 0 on a fresh row, so the loader's shipped row stays as it is for
        // the battle.
        EnemyConfigData config = EnemyConfigData.FromTableData(shipped.enemyId, shipped.hp, shipped.attack, shipped.attackSpeed,
            shipped.attackRange, shipped.moveSpeed, shipped.prefabName, shipped.armorId, shipped.armorLevel);
        // The field is found by lowering the first letter of the column name, as in "Hp" to "hp".
        // A decimal column whose field is named otherwise fails here with a null reference.
        typeof(EnemyConfigData).GetField(char.ToLowerInvariant(column[0]) + column[1..])!.SetValue(config, 0f);
        AttackingAgent enemy = battle.Enter(config);
        Damageable wall = ProvingTowers.Place(ProvingTower.Wall, enemy.Transform.Position + new Vector3(2f, 0f, 2f)).configuration;
        // Two bites at the shipped attack fell the plant, so 20 seconds are plenty for an enemy
        // that is not held.
        wall.SetMaxHealth(shipped.attack * 2f);

        battle.App.Run(20f);

        string said = EnemyTableLoaderUtility.Layout.Columns.First(declared => declared.Name == column).WhenZero ?? "";
        // The test depends on these two phrases in the layout's text. A column with no text for 0
        // counts as one that does not hold the enemy.
        bool isHeld = said.Contains("stands for good", StringComparison.Ordinal) || said.Contains("never reaches the base", StringComparison.Ordinal);
        // The plant must stand exactly when the enemy is held, and the enemy must be alive in
        // either case, even with its hp at 0.
        Assert.Equal((isHeld, false), (!wall.isDead, enemy.isDead));
    }

    [Theory]
    [InlineData(Horde.Plain)]
    [InlineData(Horde.Bucket)]
    [InlineData(Horde.Balloon)]
    public void OnlyShotsAtTheHeadEndInsideTheHeadHitbox(string id)
    {
        using var battle = new TestBattle();
        AttackingAgent enemy = battle.Enter(id);
        battle.App.Step();
        Collider head = enemy.GetInChildren<HeadshotHitbox>()!.Require<Collider>();
        // Fires a ray from 5 units to the side at the enemy's main collider, then asks how far the
        // point it hit lies from the head hitbox. A point inside the hitbox is its own closest
        // point, so the distance is about 0.
        bool IsHeadshot(Vector3 aim)
        {
            Assert.True(enemy.Require<Collider>().Raycast(new Ray(aim + Vector3.Right * 5f, Vector3.Left), out RayHit hit));
            return Vector3.Distance(head.ClosestPoint(hit.Point), hit.Point) < 0.01f;
        }

        Assert.True(IsHeadshot(enemy.Transform.FindDeep("Head")!.Position + Vector3.Up * 0.3f));
        Assert.False(IsHeadshot(enemy.position));
    }

    [Fact]
    public void AnIntactBalloonIgnoresTowersAndRamsTheBaseOnce()
    {
        using var battle = new TestBattle();
        Tower wall = ProvingTowers.Place(ProvingTower.Wall, new Vector3(-15f, 0f, 0f));
        Damageable home = battle.Field.HomeBase.configuration;
        float before = home.currentHealth;
        AttackingAgent enemy = battle.Enter(Horde.Balloon);
        Assert.Equal(BattleLayers.FlyingEnemies, enemy.Owner.Layer);

        // The enemy dies by ramming, as nothing else here harms it. The 3 seconds after that give
        // a second ram time to show as more than 10 lost health.
        battle.App.RunUntil(() => enemy.isDead).Run(3f);

        Assert.Equal(before - 10f, home.currentHealth);
        Assert.True(wall.configuration.isAtMaxHealth);
    }

    /// <summary>
    /// The balloon is popped early, midway and late in the flight, since the way on from the
    /// landing place must lead forward from each of them.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(9f)]
    [InlineData(13f)]
    public void APoppedBalloonistLandsAndWalksOnWithoutTurningBack(float flightSeconds)
    {
        using var battle = new TestBattle();
        AttackingAgent enemy = battle.Enter(Horde.Balloon);
        battle.App.Run(flightSeconds);
        // A hit of just the remaining durability breaks the balloon and leaves the body unharmed.
        enemy.Hit(enemy.Require<EnemyArmorController>().CurrentDurability);
        battle.App.Run(0.8f);
        Assert.Equal(BattleLayers.GroundEnemies, enemy.Owner.Layer);

        float ToGo() => Vector3.Distance(enemy.Transform.Position, battle.Field.HomeBase.position);
        float landed = ToGo(), furthest = 0f;
        // The condition also does the measuring: each check updates the greatest distance to the
        // base. The comparison with 0 holds whenever there is any distance, so the run really ends
        // with the enemy's death.
        battle.App.RunUntil(() => (furthest = MathF.Max(furthest, ToGo())) > 0f && enemy.isDead);
        Assert.True(furthest < landed + 0.5f);
        Assert.False(battle.Field.HomeBase.configuration.isAtMaxHealth);

        battle.Reuse(enemy, Horde.Balloon);
        // The next life starts in the air again, with the collider raised along with the body.
        Assert.True(enemy.Require<BalloonZombieController>().IsFlying && enemy.Require<Collider>().Center.Y > 2f);
        Assert.True(battle.WalkedIn(enemy, 2f) > 2f);
    }

    [Fact]
    public void ABalloonistKilledInTheAirOnlyFalls()
    {
        using var battle = new TestBattle();
        AttackingAgent enemy = battle.Enter(Horde.Balloon);
        battle.App.Run(2f);
        enemy.Hit(1000f);

        Assert.Equal(0f, battle.WalkedIn(enemy, 1.5f));
        Assert.True(enemy.walkerAnimator!.CurrentState(0).IsName("Death"));
        // The model must come down to its root, or the dead enemy would lie in the air.
        Assert.Equal(0f, enemy.walkerAnimator.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// The enemy drops a player it cannot hit after about 3 seconds: the target is still held at
    /// 2.8 and gone at 3.2.
    /// </summary>
    [Fact]
    public void AnEnemyThatLandsNoHitGivesUpOnThePlayerAndForgetsThemInThePool()
    {
        using var battle = new TestBattle();
        AttackingAgent enemy = battle.Enter(Horde.Plain);
        Tower player = ProvingTowers.Place(ProvingTower.Wall, enemy.Transform.Position + Vector3.Forward * 5f);
        player.Owner.Tag = BattleTags.Player;
        (enemy.detectionRange, enemy.attackRate, enemy.navigationStoppingDistance) = (0f, 0.01f, 4f);
        PlayerDetectionTrigger trigger = enemy.GetInChildren<PlayerDetectionTrigger>()!;
        battle.App.Step();

        trigger.OnTriggerEnter(player.Require<Collider>());
        battle.App.Run(2.8f);
        Assert.Same(player, enemy.Target);
        battle.App.Run(0.4f);
        Assert.True(enemy.Target is null && trigger.displayObjectForGiveUp!.ActiveSelf);

        player.Transform.Position += Vector3.Right * 38f;
        battle.Reuse(enemy, Horde.Plain);
        // Set again for the new life, so that a target found now could only be a remembered one.
        // The 6 seconds that follow are about twice the time it takes to give up.
        enemy.detectionRange = 0f;
        battle.App.Run(6f);
        Assert.True(enemy.Target is null && !trigger.displayObjectForGiveUp!.ActiveSelf);
    }
}

/// <summary>
/// Tests single enemy components on hand-made objects, without a battle around them.
/// </summary>
public sealed class EnemyPartTests
{
    /// <summary>
    /// At a base speed of 3 a step runs at 1.5 times the speed and a pause at 0.1 times, which
    /// gives 4.5 and 0.3. A slow of 0.5 halves both, and a negative one counts as 0 and does not
    /// send the agent backwards.
    /// </summary>
    [Theory]
    [InlineData(1f, 4.5f, 0.3f)]
    [InlineData(0.5f, 2.25f, 0.15f)]
    [InlineData(-1f, 0f, 0f)]
    public void TheLurchScalesItsStepAndPauseByTheSlowAndForgetsItInThePool(float slow, float step, float pause)
    {
        using var app = new TestApp();
        var enemy = new SceneObject("Walker");
        NavAgent agent = enemy.Add<NavAgent>(added => added.Speed = 3f);
        // With automatic sync off, the step ends only when the test says so.
        ZombieMovementSync rhythm = enemy.Add<ZombieMovementSync>(added => added.useAutoSync = false);
        app.Step();

        rhythm.SetExternalSpeedMultiplier(slow);
        float stepping = agent.Speed;
        rhythm.EndStep();
        Assert.Equal((step, pause), (MathF.Round(stepping, 3), MathF.Round(agent.Speed, 3)));

        // Switching the object off, as happens on the way to the pool, must give the agent its
        // plain speed back. Otherwise the next life would take a slowed speed as its base.
        enemy.SetActive(false);
        Assert.Equal((3f, 3f), (agent.Speed, rhythm.GetBaseSpeed()));
    }


    /// <summary>
    /// The bar is there before any armour, so it has to keep looking for it. With no armour or
    /// broken armour the fill has width 0, and the flag decides only whether it is hidden as well.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheArmourBarFindsItsArmourLateFollowsItsWearAndHidesWhenItBreaks(bool hideWhenNoArmor)
    {
        using var app = new TestApp();
        var enemy = new SceneObject("Enemy");
        Targetable body = enemy.Add<Targetable>();
        SceneObject bar = enemy.Child("Bar"), fill = bar.Child("Fill");
        bar.Add<ArmorBarVisualizer>(view => (view.armorBar, view.hideWhenNoArmor) = (fill.Transform, hideWhenNoArmor));
        (bool, float) Shown() => (fill.ActiveSelf, MathF.Round(fill.Transform.LocalScale.X, 3));

        app.Step();
        Assert.Equal((!hideWhenNoArmor, 0f), Shown());

        EnemyArmorController armour = enemy.Add<EnemyArmorController>();
        armour.Initialize(EnemyArmorConfigData.FromTableData("metalBucket", 1, 30f, "", "", true), body);
        app.Step();
        Assert.Equal((true, 1f), Shown());

        // The damage is given to the bar, a child object, and still reaches the armour on its
        // parent. 30 less 10 leaves 20, shown as 0.667.
        EnemyArmorHelper.ApplyDamage(bar, 10f, Vector3.Zero, null);
        app.Step();
        Assert.Equal((true, 0.667f), Shown());

        // 25 is more than the 20 left, so the armour breaks and the fill must end at exactly 0,
        // not below.
        EnemyArmorHelper.ApplyDamage(bar, 25f, Vector3.Zero, null);
        app.Step();
        Assert.Equal((!hideWhenNoArmor, 0f), Shown());

        armour.Initialize(EnemyArmorConfigData.FromTableData("metalBucket", 1, 30f, "", "", true), body);
        app.Step();
        Assert.Equal((true, 1f), Shown());
    }

    /// <summary>
    /// A piece with a renderer fades, and one without shrinks instead. The third object carries a
    /// wave tracker, which marks it as an enemy, so the component switches itself off and adds no
    /// body to it.
    /// </summary>
    [Fact]
    public void AFallenPieceFadesOrShrinksAndIsGoneAfterItsTimeButAnEnemyIsNoPiece()
    {
        using var app = new TestApp();
        var painted = new SceneObject("Painted");
        MeshRenderer paint = painted.Child("Look").Add<MeshRenderer>();
        var bare = new SceneObject("Bare") { Transform = { LocalScale = new Vector3(2f) } };
        var enemy = new SceneObject("Walker");
        enemy.Add<EnemyWaveTracker>();
        ArmorDropAndFade[] pieces = [painted.Add<ArmorDropAndFade>(), bare.Add<ArmorDropAndFade>(), enemy.Add<ArmorDropAndFade>()];

        Assert.Equal([true, true, false], pieces.Select(piece => piece.Enabled));
        Assert.True(painted.Get<RigidBody>() is { Mass: ArmorDropAndFade.DefaultMass } && painted.Get<BoxCollider>() is { IsTrigger: false });
        Assert.Null(enemy.Get<RigidBody>());

        // The checks fall at 0.5, 1 and 1.45 seconds: still whole, about half gone, and destroyed.
        app.Run(0.5f);
        Assert.Equal((1f, 2f), (paint.Color.A, bare.Transform.LocalScale.X));
        app.Run(0.5f);
        Assert.InRange(paint.Color.A, 0.45f, 0.55f);
        // A piece that can fade keeps its size.
        Assert.Equal(1f, painted.Transform.LocalScale.X);
        Assert.InRange(bare.Transform.LocalScale.X, 0.9f, 1.1f);

        app.Run(0.45f);
        Assert.True(painted == null && bare == null);
        Assert.True(enemy != null);
    }
}
