namespace Ombrel.Tests;

/// <summary>Plants and enemies to practise on, for a <see cref="TestBattle"/>.</summary>
internal static class Garden
{
    public const float Sturdy = 100_000f;

    /// <summary>Well away from the road and the base.</summary>
    public static readonly Vector3 Spot = new(-12f, 0f, 10f);

    public static Tower Plant(string name, int level = 1) => PlantNursery.Place($"plant_{name}", Spot, level);

    public static PlantUpgradeData Row(string name, int level = 1) => PlantUpgradeTableLoaderUtility.GetPlantUpgrade($"plant_{name}", level)!;

    /// <summary>An enemy that stands so far east of the plant, attacks nothing and does not die.</summary>
    public static AttackingAgent Dummy(this TestBattle battle, float distance, string enemyId = Horde.Plain)
    {
        AttackingAgent enemy = battle.Enter(enemyId);
        enemy.navMeshNavMeshAgent.Warp(Spot + Vector3.UnitX * distance);
        (enemy.detectionRange, enemy.IsHeld, enemy.navMeshNavMeshAgent.Enabled) = (0f, true, false);
        enemy.configuration.SetMaxHealth(Sturdy);
        enemy.configuration.SetHealth(Sturdy);
        return enemy;
    }

    public static float Lost(this Agent enemy) => Sturdy - enemy.configuration.currentHealth;

    /// <summary>The times of the hits of exactly that damage, as they come.</summary>
    public static List<float> HitsOf(this Agent enemy, float damage)
    {
        List<float> times = [];
        enemy.hit += hit =>
        {
            if (MathF.Abs(hit.healthChangeInfo.absHealthDifference - damage) < 0.1f) times.Add(Time.Now);
        };
        return times;
    }
}
