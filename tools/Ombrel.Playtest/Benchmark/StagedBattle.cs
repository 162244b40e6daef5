using Core;
using Ombrel.Content;
using TowerDefense;
using VornTPS;

namespace Ombrel.Playtesting;

/// <summary>
/// Keeps the running level at a steady size: enemies that fall are spawned again by the wave system, and towers, base and player are
/// made too sturdy to fall.
/// </summary>
internal sealed class StagedBattle : Component
{
    private const float Sturdy = 1e7f;
    private const int PlantLevel = 5;

    private static readonly string[] s_Plants =
        ["peashooter", "doubleshooter", "frostshooter", "cornwarrior", "peashooter", "durian", "ultrapeashooter", "icelotus", "doubleshooter", "chomper"];

    private static readonly string[] s_Enemies = ["zombieNormal", "zombieRoadbBlock", "zombieNormal", "zombieMetalBucket", "zombieFly"];

    private readonly WaveConfigData m_Row = new();
    private List<EnemyConfigData> m_Kinds = [];
    private List<EnemySpawner> m_Spawners = [];
    private int m_Enemies, m_Spawned;

    public int Spawned => m_Spawned;

    /// <summary>Starts the first wave and fills the road and the cells beside it.</summary>
    public static StagedBattle Begin(Playtest game, BattleLayout map, int enemies, int towers)
    {
        game.Click("StartGameButton");
        var stage = new SceneObject(nameof(StagedBattle)).Add<StagedBattle>();
        stage.m_Kinds = [.. s_Enemies.Select(id => Game.Utility<IEnemyTableLoaderUtility>().GetEnemyConfig($"{id}_Lv10")!)];
        stage.m_Spawners = SceneObject.FindComponents<EnemySpawner>();
        stage.m_Enemies = enemies;
        Plant(map, towers);
        return stage;
    }

    protected override void OnFrame()
    {
        if (SceneObject.FindComponent<VornHealth>() is { } player) player.Health = player.MaxHealth;

        // A few a frame, so that they have left the gate before the next ones come.
        int missing = Math.Min(m_Enemies - LevelManager.instance!.numberOfEnemies, 1 + m_Enemies / 400);
        for (; missing > 0; missing--, m_Spawned++)
        {
            Game.System<WaveSystem>().SpawnEnemy(m_Kinds[m_Spawned % m_Kinds.Count], m_Spawners[m_Spawned / 2 % m_Spawners.Count], m_Row);
        }
    }

    public static void Plant(BattleLayout map, int towers)
    {
        // No map has sixty cells, so they stand in rows on both sides of the roads, from the gates inwards.
        IEnumerable<Vector3> cells =
            from step in Enumerable.Range(2, 40)
            from road in map.Entrances
            from side in new[] { -3.2f, 3.2f, -5.2f, 5.2f }
            let spot = Along(road, step * BattleLayout.CellSize)
            select spot.Origin + Vector3.Cross(Vector3.Up, spot.Direction) * side;
        foreach ((int index, Vector3 cell) in cells.Take(towers).Index()) PlantNursery.Place($"plant_{s_Plants[index % s_Plants.Length]}", cell, PlantLevel);

        // After the towers' start steps, which set their health from the tables.
        SceneObject.FindComponent<StagedBattle>()!.CallLater(Harden, 0.1f);
    }

    private static Ray Along(Vector3[] road, float distance)
    {
        int leg = 1;
        for (; leg < road.Length - 1 && Vector3.Distance(road[leg - 1], road[leg]) is var length && distance > length; leg++) distance -= length;
        var way = new Ray(road[leg - 1], road[leg] - road[leg - 1]);
        return way with { Origin = way.PointAt(distance) };
    }

    private static void Harden()
    {
        foreach (DamageableBehaviour target in SceneObject.FindComponents<DamageableBehaviour>())
        {
            if (target is not (Tower { IsPlayer: false } or PlayerHomeBase)) continue;
            target.configuration.SetMaxHealth(Sturdy);
            target.configuration.SetHealth(Sturdy);
        }
    }
}
