/*
 * Covers the plants that do something other than shoot, such as yielding sunlight, swallowing,
 * exploding, slowing or standing in the way, along with the plant roster and the count of placed
 * plants. Each test opens its own TestBattle, places plants at the garden's Spot or sends game
 * events, advances the clock and reads health, components or recorded events. Expected numbers
 * come mostly from the upgrade row of the same level, so they follow the table when it changes.
 */
using static Ombrel.Tests.Garden;

namespace Ombrel.Tests;

public sealed class PlantGuardTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void ASunflowerYieldsItsRowsSunlightEveryPeriod(int level)
    {
        using var battle = new TestBattle();
        List<(float At, int Amount)> gains = [];
        Plant("sunflower", level).currentTowerLevel!.Require<CurrencyAffector>().currencyGainer.currencyChanged += gain =>
            gains.Add((Time.Now, gain.difference));
        // Two gains are needed because the period is the time between them; the wait before the
        // first is not checked.
        battle.App.RunUntil(() => gains.Count == 2);
        Assert.Equal(Row("sunflower", level).Yield, gains[1].Amount);
        // For the sunflower AttackSpeed is compared as a period in seconds, not as attacks per
        // second as with the shooters.
        Assert.Equal(Row("sunflower", level).AttackSpeed, gains[1].At - gains[0].At, 0.05f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void AChomperSwallowsPastArmourThenChewsAndItsMealComesBackWhole(int level)
    {
        using var battle = new TestBattle();
        Plant("chomper", level);
        AttackingAgent first = battle.Dummy(1.5f, Horde.Bucket), second = battle.Dummy(-2f);
        // Only the parts visible before the meal are kept, so parts that were hidden anyway are
        // not expected to show after reuse.
        List<Renderer> seen = first.GetAllInChildren<Renderer>().FindAll(part => part.Enabled);
        // The dummy has 100,000 health and a bucket, so dying within a second means it was
        // swallowed and not worn down.
        battle.App.RunUntil(() => first.isDead, 1f);
        float bitten = Time.Now;
        Assert.DoesNotContain(seen, part => part.Enabled);

        battle.App.RunUntil(() => second.isDead);
        // The second enemy is in reach all along and survives until the chewing is over.
        // AttackSpeed is again a time in seconds.
        Assert.Equal(Row("chomper", level).AttackSpeed, Time.Now - bitten, 0.1f);

        // Swallowing hides the body. The same enemy object is then used again, so its renderers,
        // animator and sound must all be back on.
        battle.Reuse(first, Horde.Bucket);
        Assert.All(seen, part => Assert.True(part.Enabled, part.Name));
        Assert.True(first.walkerAnimator!.Enabled);
        Assert.DoesNotContain(first.GetAllInChildren<SoundSource>(), source => source.Mute);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AChomperSnapsOnceAsItTakesRootThenBitesAndIsHeardChewing(int level)
    {
        using var battle = new TestBattle();
        List<string> heard = [];
        // The listener has to be in place before planting, because the first snap is checked
        // without running the clock.
        battle.App.App.Service<Mixer>().Started += clip => heard.Add(clip.Name);
        Plant("chomper", level);
        Assert.Equal([Sfx.Chomp], heard);

        AttackingAgent meal = battle.Dummy(1.5f);
        battle.App.RunUntil(() => meal.isDead, 1f).Run(1f);
        // Other sounds are filtered out and later ones cut off, leaving the planting snap, the
        // bite and the chewing in that order.
        Assert.Equal([Sfx.Chomp, Sfx.Chomp, Sfx.Chew], heard.Where(sound => sound is Sfx.Chomp or Sfx.Chew).Take(3));
    }

    [Fact]
    public void AChomperWhoseFigureComesAfterItsStartStillBites()
    {
        using var battle = new TestBattle();
        Tower chomper = Plant("chomper");
        Transform figure = chomper.GetInChildren<Animator>(includeInactive: true)!.Transform, seat = figure.Parent!;
        // With its animated figure detached the chomper must leave an enemy in reach alone, and it
        // must find the figure once it is put back.
        figure.SetParent(null);
        AttackingAgent meal = battle.Dummy(1.5f);
        battle.App.Run(0.5f);
        Assert.False(meal.isDead);

        figure.SetParent(seat);
        battle.App.RunUntil(() => meal.isDead, 1.5f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void ABoomTreeGlowsAndExplodesOnceForEachBlowThatCrossesThresholds(int level)
    {
        using var battle = new TestBattle();
        PlantUpgradeData row = Row("boomtree", level);
        Tower tree = Plant("boomtree", level);
        battle.App.Run(0.3f);
        // Inactive children are not searched, so null here means that no light is active while no
        // enemy is near.
        Assert.Null(tree.GetInChildren<Light>());

        AttackingAgent near = battle.Dummy(row.AttackRange - 0.1f), far = battle.Dummy(-row.AttackRange - 0.1f);
        battle.App.Run(0.3f);
        Assert.True(tree.GetInChildren<Light>()!.Enabled);
        // The shares are parts of full health and add up. Health goes from 90 to 70, 45, 5 and 4
        // percent and then to death, while the total of blasts goes 0, 1, 2, 3, 3, 4. The small
        // blow from 5 to 4 percent sets off nothing.
        foreach ((float share, int blasts) in new[] { (0.1f, 0), (0.2f, 1), (0.25f, 2), (0.4f, 3), (0.01f, 3), (1f, 4) })
        {
            tree.TakeDamage(share * row.HP, default, Sides.Horde);
            battle.App.Run(1.2f);
            // Losses accumulate over the loop, so a blast too many or too few shows at the blow
            // that caused it. The far dummy stands 0.1 beyond the range and must lose nothing.
            Assert.Equal((blasts * row.NormalDamage, 0f), (near.Lost(), far.Lost()));
        }
        // The variable still holds its reference, so this passes only because the type's own
        // equality treats a destroyed tower as null.
        Assert.True(tree == null);
    }

    [Fact]
    public void ABoomTreeStaysDarkFromItsBlastUntilItHasRecovered()
    {
        using var battle = new TestBattle();
        Tower tree = Plant("boomtree");
        battle.App.Run(0.3f);
        tree.TakeDamage(0.3f * Row("boomtree").HP, default, Sides.Horde);
        ParticleEmitter blast =
            tree.Transform.FindDeep(BoomTreeExplosionTowerController.ExplosionFxName)!.GetInChildren<ParticleEmitter>(includeInactive: true)!;
        battle.App.RunUntil(() => blast.Owner.ActiveInHierarchy, 2f);

        // An enemy this close makes a rested tree glow, so the missing light shows that the tree
        // is still recovering.
        battle.Dummy(1.5f);
        battle.App.Run(0.2f);
        Assert.Null(tree.GetInChildren<Light>());
        battle.App.RunUntil(() => tree.GetInChildren<Light>() is { Enabled: true }, 5f);
        Assert.False(blast.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void AnUpgradedBoomTreeIsWholeAgainAndExplodesAgainFromTheTop()
    {
        using var battle = new TestBattle();
        Tower tree = Plant("boomtree");
        AttackingAgent enemy = battle.Dummy(1.5f);
        battle.App.Run(0.3f);
        tree.TakeDamage(0.3f * Row("boomtree").HP, default, Sides.Horde);
        battle.App.Run(1.2f);
        // This takes the tree from 70 to 65 percent without another blast, so one explosion is all
        // the enemy has felt before the upgrade.
        tree.TakeDamage(0.05f * Row("boomtree").HP, default, Sides.Horde);
        battle.App.Run(1.2f);
        Assert.Equal(Row("boomtree").NormalDamage, enemy.Lost());

        tree.maxAllowedLevel = 10;
        tree.UpgradeTower();
        battle.App.Run(0.3f);
        Assert.Equal(Row("boomtree", 2).HP, tree.configuration.currentHealth);
        // The same share that set off the first blast must do so again from full health, now with
        // the damage of level 2.
        tree.TakeDamage(0.3f * Row("boomtree", 2).HP, default, Sides.Horde);
        battle.App.Run(1.2f);
        Assert.Equal(Row("boomtree").NormalDamage + Row("boomtree", 2).NormalDamage, enemy.Lost());
    }

    [Fact]
    public void ADyingBoomTreeExplodesEvenWhenItsClipNeverSaysSo()
    {
        using var battle = new TestBattle();
        Tower tree = Plant("boomtree");
        AttackingAgent enemy = battle.Dummy(2f);
        battle.App.Run(0.3f);
        // With the animator off no clip can trigger the blast, yet the enemy must lose exactly one
        // blast's damage.
        tree.GetInChildren<Animator>()!.Enabled = false;
        tree.Kill();
        battle.App.Run(2f);
        Assert.Equal(Row("boomtree").NormalDamage, enemy.Lost());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void ALotusSlowsWithinItsRowsRangeUntilItDies(int level)
    {
        using var battle = new TestBattle();
        float range = Row("icelotus", level).AttackRange;
        Tower lotus = Plant("icelotus", level);
        AttackingAgent near = battle.Dummy(range - 0.2f), far = battle.Dummy(-range - 0.8f);
        battle.App.Run(0.5f);
        // A missing AgentSlower yields null, and null < 1 is false, so an enemy that was not
        // slowed fails here.
        Assert.True(near.Get<AgentSlower>()?.CurrentFactor < 1f);
        Assert.Null(far.Get<AgentSlower>());

        lotus.Kill();
        battle.App.Step();
        // After a single step the slower may be gone or be back at factor 1; both count as normal
        // speed.
        Assert.Equal(1f, near.Get<AgentSlower>()?.CurrentFactor ?? 1f);
    }

    [Fact]
    public void EveryPlantHasAnIconPlaysItsFallAndIsThenGone()
    {
        using var battle = new TestBattle();
        string[] ids = [.. PlantTowerTemplates.MapByPlantId().Keys];
        // The radish is sold in the shop but has no tower template, so it is added to the template
        // ids before the lists are compared.
        Assert.Equal(Stock.Shop.PlantDataList.Value.Select(plant => plant.Id).Order(), ids.Append(RadishAlly.PlantId).Order());
        Assert.All(Stock.Shop.PlantDataList.Value, plant => Assert.NotNull(plant.Icon));
        foreach (string id in ids)
        {
            Tower template = Resources.Require<Tower>(PlantContent.TemplatePath(id));
            Assert.Equal((id, TowerFrame.LevelCount, id), (template.towerName, template.levels.Length, template.Get<PlantTowerHpApplier>()?.plantId));
            Assert.DoesNotContain(template.levels.Select(level => level!.Owner).Append(template.Owner),
                part => part.GetInChildren<TowerController>(includeInactive: true) is not null);
        }
        Assert.Null(Resources.Require<SceneObject>(RadishAlly.Path).GetInChildren<PlantTowerHpApplier>(includeInactive: true));

        List<Tower> plants = [.. ids.Where(id => id != "plant_boomtree").Select(id => PlantNursery.Place(id, Spot, 7))];
        battle.App.Run(0.2f);
        // Row puts "plant_" in front of the name itself, so the prefix is cut off:
        // "plant_peashooter" becomes "peashooter".
        Assert.All(plants, plant => Assert.Equal(Row(plant.towerName["plant_".Length..], 7).HP, plant.configuration.currentHealth));
        plants.ForEach(plant => plant.Kill());
        // At 0.9 seconds the fall must still be playing, and 2 seconds later the towers must be
        // destroyed.
        battle.App.Run(0.9f);
        Assert.All(plants, plant => Assert.Contains(plant.GetInChildren<Animator>()!.CurrentState().Name, (string[])["die", "死亡"]));
        battle.App.Run(2f);
        Assert.All(plants, plant => Assert.True(plant == null));
    }

    [Theory]
    [InlineData(1, 2f, "Level 0")]
    [InlineData(7, 9f, "Level 2")]
    public void ARadishRunsToTheNearestEnemyAndExplodesOnceGrown(int level, float distance, string model)
    {
        using var battle = new TestBattle();
        int blasts = 0;
        Game.Listen<ExplodingRadishUsedEvent>(_ => blasts++);
        // The radish takes its level from the shop's plant entry, so this is set before the clone
        // is made.
        PlantRow.FindPlant(RadishAlly.PlantId, out _)!.CurrentLevel = level;
        // Even at 9 units the near enemy is closer than the one 10 units to the other side, so the
        // radish must choose it.
        AttackingAgent near = battle.Dummy(distance), far = battle.Dummy(-10f);
        SceneObject radish = Resources.Require<SceneObject>(RadishAlly.Path).Clone(Spot, Quaternion.Identity);
        battle.App.Run(1.9f);
        Assert.Equal((model, 0), (radish.GetInChildren<Animator>()!.Name, blasts));

        battle.App.RunUntil(() => radish == null, 3f);
        Assert.Equal((Row("explodingradish", level).NormalDamage, 0f, 1), (near.Lost(), far.Lost(), blasts));
    }

    [Fact]
    public void EnemiesMakeRoomForAPlantSetAmongThemAndGoOnBiting()
    {
        using var battle = new TestBattle();
        List<AttackingAgent> throng = [.. Enumerable.Range(0, 16).Select(_ => battle.Enter(Horde.Plain))];
        // Integer division and remainder spread 16 enemies over a 4 by 4 grid from -2 to 1 on both
        // axes. Number 10 gives 2 and 2 and so stands exactly on the Spot.
        foreach ((int i, AttackingAgent enemy) in throng.Index()) enemy.navMeshNavMeshAgent.Warp(Spot + new Vector3(i / 4 - 2f, 0f, i % 4 - 2f));
        Tower gourd = Plant("gourdguardian");

        battle.App.Run(3f);

        // The closest enemy must have been pushed at least 1.2 away but still be near enough to
        // attack.
        Assert.InRange(throng.Min(enemy => Vector3.Distance(enemy.Transform.Position, Spot)), 1.2f, throng[0].attackRange);
        Assert.False(gourd.configuration.isAtMaxHealth);
    }

    [Fact]
    public void PlacedPlantsAreCountedUntilTheyAreSold()
    {
        using var battle = new TestBattle();
        List<PlantTowerChangedEvent> changes = [];
        Game.Listen<PlantTowerChangedEvent>(changes.Add);
        Tower[] towers = [Plant("peashooter"), Plant("peashooter"), Plant("sunflower"), ProvingTowers.Place(ProvingTower.Wall, Spot)];
        foreach (Tower tower in towers) Game.Send(new TowerPlacedEvent(tower));
        Game.Send(new TowerSoldEvent(towers[2]));
        Game.Send(new TowerSoldEvent(towers[2]));
        // Three plants count up to 3 and the wall changes nothing. Selling the sunflower gives 2,
        // and reporting the same sale twice raises no further event.
        Assert.Equal([1, 2, 3, 2], changes.Select(change => change.TotalCount));
        // A plant with none left disappears from the counts instead of staying at zero.
        Assert.Equal(new() { [Stock.Peashooter] = 2 }, changes[^1].CountByPlantId);
    }
}
