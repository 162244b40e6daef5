/*
 * Checks towers in a bare battle: the level cap, selling and refunds, the cells they occupy and
 * the income of a sun tower. Each test opens a TestBattle, gets its tower from ProvingTowers and
 * drives it by direct calls, stepping or running the battle's App where time has to pass. OneCell
 * serves as the placement area where a test must see whether a cell was given back.
 */
namespace Ombrel.Tests;

public class TowerTests
{
    [Fact]
    public void UpgradesStopAtTheCapAndKeepTheShareOfHealth()
    {
        using var battle = new TestBattle();
        Tower tower = ProvingTowers.Place(ProvingTower.Wall, Vector3.Zero);
        tower.maxAllowedLevel = 3;
        // Only the Horde's hit counts and leaves 200 of 300. The upgrade keeps that share, 2/3 of
        // 360 being 240; had both hits counted, it would be 120.
        tower.TakeDamage(100f, Vector3.Zero, Sides.Horde);
        tower.TakeDamage(100f, Vector3.Zero, Sides.Garden);

        // Levels count from 0, so a cap of 3 makes 2 the highest level that can be reached.
        Assert.False(tower.UpgradeTowerToLevel(3));
        Assert.True(tower.UpgradeTowerToLevel(2));
        Assert.Equal((240f, 360f), (tower.configuration.currentHealth, tower.configuration.maxHealth));
        Assert.False(tower.UpgradeTower() || tower.UpgradeTowerToLevel(0));
        Assert.Equal(-1, tower.GetCostForNextLevel());
        battle.App.Step();
        Assert.Single(tower.GetAllInChildren<TowerLevel>());
    }

    [Fact]
    public void SellingADyingTowerLeavesTheCellsOfItsReplacementTaken()
    {
        using var battle = new TestBattle();
        OneCell cell = new SceneObject("Cell").Add<OneCell>();
        Tower Plant()
        {
            Tower tower = ProvingTowers.TemplateOf(ProvingTower.Wall).Clone();
            tower.deathDestroyDelay = 2f;
            tower.Initialize(cell, IntVector2.zero);
            return tower;
        }

        Tower dying = Plant();
        dying.KillTower();
        Assert.False(cell.IsTaken);
        Tower replacement = Plant();
        // The dying tower gave its cell back when it was killed but lingers for 2 seconds. If its
        // sale cleared the cell again, the replacement would stand on a cell reported as free.
        dying.Sell();
        Assert.True(cell.IsTaken);

        replacement.Sell();
        battle.App.Step();
        Assert.True(replacement == null && !cell.IsTaken);
    }

    [Fact]
    public void ALevelWithoutASellValueRefundsAllCostsOnlyBetweenWaves()
    {
        using var battle = new TestBattle();
        Tower tower = ProvingTowers.Place(ProvingTower.Wall, Vector3.Zero);
        tower.UpgradeTower();
        Assert.Equal(25, tower.GetSellLevel());

        // A sell value of 0 counts as none, so the refund becomes the sum of the costs paid, 100
        // here instead of 25.
        tower.currentTowerLevel!.levelData.sell = 0;
        Assert.Equal(100, tower.GetSellLevel());
        battle.Hub.levelState = TowerDefense.LevelState.SpawningEnemies;
        Assert.Equal(0, tower.GetSellLevel());
    }

    [Fact]
    public void ASunTowerProducesFromTheEndOfTheIntroToTheEndOfTheBattle()
    {
        using var battle = new TestBattle(field => field.Hub.intro = new SceneObject("Intro").Add<TimedLevelIntro>());
        ProvingTowers.Place(ProvingTower.Sun, Vector3.Zero);
        battle.App.Run(5f + 4.2f);
        Assert.Equal(200, battle.Hub.currency.currentCurrency);

        battle.Field.HomeBase.Kill();
        battle.App.Run(8.2f);
        Assert.Equal(225, battle.Hub.currency.currentCurrency); // The hub's own gain goes on.
    }

    /// <summary>
    /// One flag answers for every position and size, so a Clear from any tower frees the cell,
    /// whoever occupies it.
    /// </summary>
    private sealed class OneCell : Component, IPlacementArea
    {
        public bool IsTaken { get; private set; }

        public IntVector2 WorldToGrid(Vector3 worldPosition, IntVector2 size) => IntVector2.zero;
        public Vector3 GridToWorld(IntVector2 gridPosition, IntVector2 size) => Transform.Position;
        public TowerFitStatus Fits(IntVector2 gridPosition, IntVector2 size) => IsTaken ? TowerFitStatus.Overlaps : TowerFitStatus.Fits;
        public void Occupy(IntVector2 gridPosition, IntVector2 size) => IsTaken = true;
        public void Clear(IntVector2 gridPosition, IntVector2 size) => IsTaken = false;
    }
}
