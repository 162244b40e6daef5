using Ombrel.Content;
using TowerDefense;

namespace Ombrel.Playtesting;

/// <summary>Plays the battle of a campaign level to its settlement, at a person's pace, with whatever plants are equipped.</summary>
public sealed class Defender(Playtest game, int level)
{
    private const float SecondsPerDecision = 1f, SafeDistance = 3.5f;

    /// <summary>Fresh plants can feed a wave for ever, so planting stops after a while. A wave that still goes on has stalled.</summary>
    private const float LongestPlanting = 120f, LongestWave = 300f;

    private const int MostSunflowers = 7, MostLookouts = 4, ShootersBeforeGuards = 3, ShootersPerFrost = 6, Crowd = 14;
    private const string BalloonPrefix = "zombieFly";

    private readonly GardenPlan m_Plan = GardenPlan.For(CampaignMaps.Levels[level - 1]);
    private readonly Marksman m_Marksman = new(game);
    private int m_Planted, m_LargestCrowd;
    private float m_BaseHealth = float.PositiveInfinity;

    public bool Plants { get; init; } = true;

    /// <summary>Steps in with the gun when enemies come within its range and there is nothing to plant.</summary>
    public bool UsesGun { get; init; }

    private static LevelManager Hub => LevelManager.instance!;

    private static IEnumerable<Tower> Garden => TowerRegistry.Instance.AllTowers.Where(tower => tower != null && !tower.isDead && !tower.IsPlayer);

    private static bool IsOver => Panels.Get<UISettlementPanel>() != null;

    /// <summary>Throws when a wave stalls.</summary>
    public BattleOutcome Play()
    {
        float start = Time.Now, waveStart = start;
        int placed = 0;
        using Subscription spawns = Game.Listen<EnemySpawnEvent>(_ => placed++);
        game.Wait(0.5f);
        while (TryPlant()) game.Wait(SecondsPerDecision);
        game.TryClick("StartGameButton");
        game.Stepped += TakeStock;

        for (int wave = 0; !game.TryWaitUntil(() => IsOver, SecondsPerDecision);)
        {
            int current = Game.Model<WaveEnemyModel>().CurrentWaveIndex.Value;
            if (current != wave) (wave, waveStart) = (current, Time.Now);
            if (Time.Now - waveStart > LongestWave) throw game.Failure($"Wave {wave} of level {level} has stalled: {Marksman.DescribeEnemies()}.");

            bool hasPlanted = Time.Now - waveStart < LongestPlanting && TryPlant();
            if (!hasPlanted && UsesGun) m_Marksman.FireIfThreatened(until: () => IsOver);
        }

        game.Stepped -= TakeStock;
        bool isWon = Game.Model<SettlementModel>().SettlementData.Value.IsVictory;
        return new BattleOutcome(isWon, Time.Now - start, m_BaseHealth, m_LargestCrowd, m_Planted - Garden.Count(), placed);
    }

    private static int CardOf(string id) => Hub.towerLibrary!.configurations.FindIndex(tower => tower.towerName == id);

    private static bool IsOffered(string id) => CardOf(id) >= 0;

    private static int CountOf(params string[] ids) => Garden.Count(tower => ids.Contains(tower.towerName));

    private static Vector3? FirstFree(IEnumerable<Vector3> cells) =>
        cells.Where(cell => !Garden.Any(tower => Vector3.Distance(tower.Transform.Position, cell) < 1f)).Cast<Vector3?>().FirstOrDefault();

    /// <summary>Under an enemy's nose a seedling would only be eaten, again and again.</summary>
    private static Vector3? FirstSafe(IEnumerable<Vector3> cells)
    {
        Vector3[] enemies = [.. Marksman.Enemies.Select(enemy => enemy.Transform.Position)];
        return FirstFree(cells.Where(cell => !enemies.Any(enemy => Vector3.Distance(enemy, cell) < SafeDistance)));
    }

    /// <summary>Every frame, since a victory at once gives the base the next level's health.</summary>
    private void TakeStock() =>
        (m_LargestCrowd, m_BaseHealth) = (Math.Max(m_LargestCrowd, Hub.numberOfEnemies), MathF.Min(m_BaseHealth, Hub.GetAllHomeBasesHealth()));

    /// <summary>Plants what is wanted most, if the sunlight covers it.</summary>
    private bool TryPlant()
    {
        if (!Plants || NextPlant() is not var (id, cell) || !Hub.currency.CanAfford(Hub.towerLibrary![CardOf(id)].purchaseCost)) return false;

        m_Marksman.StepOut();
        game.MoveTo(game.OnScreen(cell)).Press(Key.Digit1 + CardOf(id)).Click(cell);

        // A cell stays taken while its last plant wilts.
        if (GameUI.instance!.isBuilding) game.ClickAt(game.OnScreen(cell), MouseButton.Right);
        else m_Planted++;
        return true;
    }

    private (string Id, Vector3 Cell)? NextPlant()
    {
        int sunflowers = CountOf(PlantIds.Sunflower), shooters = CountOf(PlantIds.Pea, PlantIds.Double, PlantIds.Frost);
        int wave = Game.Model<WaveEnemyModel>().CurrentWaveIndex.Value;
        bool wantsSun = sunflowers < Math.Min(MostSunflowers, 2 * shooters);
        if (wantsSun && IsOffered(PlantIds.Sunflower) && FirstSafe(m_Plan.Rear) is { } sunny) return (PlantIds.Sunflower, sunny);

        bool wantsGuard = shooters >= ShootersBeforeGuards + 2 * CountOf(PlantIds.Gourd, PlantIds.BoomTree) || Hub.numberOfEnemies > Crowd;
        if (wantsGuard && NextGuard() is { } guard && FirstFree(m_Plan.Front) is { } post) return (guard, post);

        // An outpost draws the enemy away from the guns, so it is planted between waves only.
        bool isQuiet = Hub.numberOfEnemies == 0;
        IEnumerable<Vector3> lookouts = m_Plan.Lookouts.Take(LookoutsFor(wave)).Where(cell => isQuiet || !m_Plan.Exposed.Contains(cell));
        if (IsOffered(PlantIds.Double) && FirstSafe(lookouts) is { } lookout) return (PlantIds.Double, lookout);

        return FirstSafe([.. m_Plan.Firing, .. m_Plan.Front, .. isQuiet ? m_Plan.Exposed : []]) is { } cell ? (NextShooter(shooters), cell) : null;
    }

    /// <summary>Enough for the balloons of the wave that is on or of the next.</summary>
    private int LookoutsFor(int wave)
    {
        int BalloonsIn(int index) => Game.Model<WaveEnemyModel>().GetWaveConfigs(LevelIds.Of(level), index)
            .Where(row => row.enemyId.StartsWith(BalloonPrefix)).Sum(row => row.enemyCount);
        return wave < 2 ? 0 : Math.Min((Math.Max(BalloonsIn(wave), BalloonsIn(wave + 1)) + 1) / 2, MostLookouts);
    }

    /// <summary>Trees for a crowd, since they burst as they are bitten; gourds otherwise.</summary>
    private static string? NextGuard() =>
        IsOffered(PlantIds.BoomTree) && (Hub.numberOfEnemies > Crowd || !IsOffered(PlantIds.Gourd)) ? PlantIds.BoomTree
        : IsOffered(PlantIds.Gourd) ? PlantIds.Gourd : null;

    private static string NextShooter(int shooters) =>
        IsOffered(PlantIds.Frost) && shooters / ShootersPerFrost > CountOf(PlantIds.Frost) ? PlantIds.Frost
        : IsOffered(PlantIds.Double) && shooters >= 2 ? PlantIds.Double : PlantIds.Pea;
}
