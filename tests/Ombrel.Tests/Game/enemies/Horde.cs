/*
 * Puts enemies from the table on a test battle, damages them, measures their walk and brings a
 * pooled one back. Enter by id looks up the row and passes it to Enter by row, and Reuse spawns
 * through Enter as well, so an object from the pool goes through the same set-up as a new one.
 */
namespace Ombrel.Tests;

/// <summary>Puts the enemy table's enemies on a <see cref="TestBattle"/>.</summary>
public static class Horde
{
    public const string Plain = "zombieNormal_Lv1", Roadblock = "zombieRoadbBlock_Lv1", Bucket = "zombieMetalBucket_Lv1", Balloon = "zombieFly_Lv1";

    public static AttackingAgent Enter(this TestBattle battle, string enemyId) =>
        battle.Enter(Game.Utility<IEnemyTableLoaderUtility>().GetEnemyConfig(enemyId)!);

    /// <summary>Puts an enemy of the given row on the battle, as the waves place one.</summary>
    public static AttackingAgent Enter(this TestBattle battle, EnemyConfigData config)
    {
        Node node = battle.Field.SpawnNodes[2];
        AttackingAgent enemy = Poolable.TryGetPoolable<AttackingAgent>(Resources.Require<SceneObject>(config.prefabName))!;
        enemy.Transform.Position = node.Transform.Position;
        enemy.SetNode(node);
        Assert.True(Game.Utility<EnemyConfigApplierManager>().ApplyConfig(enemy.Owner, config));
        enemy.Get<BalloonZombieController>()?.Enabled = true;
        enemy.Get<BalloonZombieController>()?.ResetForReuse();
        enemy.Initialize();
        return enemy;
    }

    /// <summary>Kills it, waits for the pool, and spawns until that very object comes back.</summary>
    public static void Reuse(this TestBattle battle, AttackingAgent enemy, string enemyId)
    {
        // The run outlasts the pooling delay by 0.1 s, so the killed enemy can be handed out again
        // before the first spawn. Every other object that comes instead is removed, and the 21st
        // wrong one fails the test.
        enemy.Kill();
        battle.App.Run(Agent.PoolingDelay + 0.1f);
        for (int tries = 0; battle.Enter(enemyId) is var next && next != enemy; tries++)
        {
            next.Remove();
            Assert.True(tries < 20);
        }
    }

    public static void Hit(this Agent enemy, float damage) =>
        EnemyArmorHelper.ApplyDamage(enemy.targetableTransform.Owner, damage, enemy.position, Sides.Garden);

    /// <summary>
    /// Gives the straight distance between start and end, not the length of the path.
    /// </summary>
    public static float WalkedIn(this TestBattle battle, Agent enemy, float seconds)
    {
        Vector3 from = enemy.Transform.Position;
        battle.App.Run(seconds);
        return Vector3.Distance(from, enemy.Transform.Position);
    }

    public static string Look(this Agent enemy) => enemy.Transform.FindDeep("Chest")!.Require<MeshRenderer>().Material.Name;
}
