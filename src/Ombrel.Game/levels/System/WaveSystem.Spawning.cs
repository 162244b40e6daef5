/*
 * Places the enemies of one wave over time and keeps the counts that decide when the wave is over.
 * SpawnWave is the routine that Launch starts: it resolves a table row to an enemy and a spawner,
 * then places the row's enemies one by one through PlaceAndAnnounce and SpawnEnemy. Placed enemies
 * raise the alive count and the others the unplaced count. Once the rows are done it marks the
 * spawning as finished and calls CheckWaveComplete, which reads those counts.
 */
namespace Ombrel;

// The spawn sequence: places a wave's enemies one after another.
public sealed partial class WaveSystem
{
    private const float MinPlayerDetectionRadius = 10f;
    private const float PlayerDetectionPerAttackRange = 2.5f;

    /// <summary>Takes one enemy from its pool and sets it on its way. False when it could not be placed.</summary>
    public bool SpawnEnemy(EnemyConfigData enemyConfig, EnemySpawner spawner, WaveConfigData waveConfig)
    {
        if (TakeAgent(enemyConfig.prefabName) is not { } agent) return false;

        // The agent is already out of its pool here, so this exit has to hand it back.
        if (spawner.GetSpawnNode() is not { } node)
        {
            Log.Error($"{Tag} 生成点 {spawner.spawnPointName} 没有设置Node，敌人将无法按路径移动");
            Poolable.TryPool(agent.Owner);
            return false;
        }

        SceneObject enemy = agent.Owner;
        agent.Transform.Position = spawner.GetSpawnPosition();
        agent.SetNode(node);
        agent.Transform.Rotation = node.Transform.Rotation;
        Configure(enemy, enemyConfig);
        enemy.GetOrAdd<EnemyWaveTracker>().Initialize(WaveNumberOf(waveConfig), enemyConfig.enemyId);
        EnsurePlayerDetection(enemy, enemyConfig.attackRange);
        SetupEnemyPhysicsLayer(enemy);
        // Runs after position, node, config and layer are set, so the agent starts from finished
        // values.
        agent.Initialize();
        if (agent is AttackingAgent attacker)
        {
            // Set after Initialize, so that the range derived from the config is the one that
            // stands.
            attacker.detectionRange = AttackingAgentConfigApplier.DetectionRangeFor(enemyConfig.attackRange);
            Log.Info($"{Tag} 初始化后设置检测范围: {attacker.detectionRange} (基于攻击范围 {enemyConfig.attackRange})");
        }
        Log.Info($"{Tag} 生成敌人: {enemyConfig.enemyId} 在生成点 {waveConfig.spawnPointName}");
        return true;
    }

    /// <summary>An enemy whose balloon is whole goes on the flying layer, any other on the ground layer.</summary>
    public static void SetupEnemyPhysicsLayer(SceneObject enemyObject)
    {
        // Comparing with false makes a missing armour controller count as whole: null and true
        // both fly, and only a HasArmor of false puts the balloon on the ground. The balloon's own
        // reference is tried first, then the component on the enemy.
        bool isFlying = enemyObject.Get<BalloonZombieController>() is { } balloon
            && (balloon.armorController.Live() ?? enemyObject.Get<EnemyArmorController>())?.HasArmor != false;
        int layer = isFlying ? BattleLayers.FlyingEnemies : BattleLayers.GroundEnemies;
        // Recursive, so it also covers the detection sensor that SpawnEnemy has added just before.
        enemyObject.SetLayerRecursively(layer);
        Log.Info($"{Tag} ✅ 设置敌人层级: {enemyObject.Name} -> {Layers.LayerToName(layer)}");
    }

    private static Agent? TakeAgent(string prefabName)
    {
        if (Resources.Load<SceneObject>(prefabName) is not { } template)
        {
            Log.Error($"{Tag} 无法加载敌人预制体: {prefabName}");
            return null;
        }
        // Checked on the template, before an instance is taken, so there is nothing to give back.
        // The missing Agent below is found only on the instance, which is therefore returned to
        // the pool.
        if (template.Get<Poolable>() is null)
        {
            Log.Error($"{Tag} 无法获取敌人实例: {prefabName}");
            return null;
        }

        SceneObject instance = Poolable.TryGetPoolable(template);
        if (instance.TryGet(out Agent? agent)) return agent;

        Log.Error($"{Tag} 预制体缺少Agent组件: {prefabName}");
        Poolable.TryPool(instance);
        return null;
    }

    private static void Configure(SceneObject enemy, EnemyConfigData config)
    {
        if (Game.FindUtility<EnemyConfigApplierManager>() is { } appliers) appliers.ApplyConfig(enemy, config);
        else ConfigureWithoutAppliers(enemy, config);

        if (enemy.Get<BalloonZombieController>() is not { } balloon) return;

        balloon.Enabled = true;
        // A pooled balloon may come back from an earlier life, so its state is reset at each
        // spawn, whichever way the config was applied.
        balloon.ResetForReuse();
    }

    private static void ConfigureWithoutAppliers(SceneObject enemy, EnemyConfigData config)
    {
        Log.Warning($"{Tag} 未找到EnemyConfigApplierManager，使用后备方式");
        enemy.Get<NavAgent>()?.Speed = config.moveSpeed;
        // An enemy without an EnemyController gets its speed only; neither the attack range nor
        // the model is touched for it.
        if (enemy.Get<EnemyController>() is not { } controller) return;

        controller.attackRange = config.attackRange;
        if (Game.FindModel<EnemyModel>() is not { } model) return;

        model.MoveSpeed.Value = model.BaseMoveSpeed.Value = config.moveSpeed;
        model.AttackRange.Value = config.attackRange;
    }

    private static void EnsurePlayerDetection(SceneObject enemy, float attackRange)
    {
        // A reused enemy can still carry the sensor from an earlier spawn, perhaps inactive. It is
        // kept with the radius it has, and no second one is added.
        if (enemy.GetInChildren<PlayerDetectionTrigger>(includeInactive: true) is not null) return;

        SceneObject sensor = enemy.Child(nameof(PlayerDetectionTrigger));
        sensor.Layer = enemy.Layer;
        var trigger = sensor.Add<PlayerDetectionTrigger>();
        if (attackRange > 0f)
        {
            // The radius is 2.5 times the attack range but at least 10: a range of 2 gives 5 and
            // is raised to 10, a range of 6 gives 15. A range of 0 or less never gets here and
            // leaves the trigger's own radius.
            float radius = MathF.Max(attackRange * PlayerDetectionPerAttackRange, MinPlayerDetectionRadius);
            trigger.detectionRadius = radius;
            Log.Info($"{Tag} 设置玩家检测半径: {radius} (基于攻击范围 {attackRange})");
        }
        Log.Info($"{Tag} ✅ 为敌人添加PlayerDetectionTrigger组件: {enemy.Name}");
    }

    private int WaveNumberOf(WaveConfigData row) => row.waveIndex > 0 ? row.waveIndex : m_CurrentWaveIndex;

    /// <summary>
    /// Needs at least one row, which StartWave checks. Delays fall between enemies of the same row
    /// only: three enemies 2 seconds apart, then two enemies 1 second apart, arrive at 0, 2, 4, 4
    /// and 5 seconds.
    /// </summary>
    private IEnumerator<Wait> SpawnWave(List<WaveConfigData> rows)
    {
        m_CurrentWaveIndex = Math.Max(1, rows[0].waveIndex);
        ResetWaveEnemyTracking();
        m_CurrentWaveTotalEnemies = rows.Sum(row => row.enemyCount);
        Log.Info($"{Tag} 开始生成波次敌人: Level={m_CurrentLevelId}, Wave={m_CurrentWaveIndex}, 总敌人数={m_CurrentWaveTotalEnemies}");

        // In the tutorial there is no balancer, so enemies come from the spawner their row names.
        // Elsewhere the balancer chooses for each enemy, and the row's spawner serves only when it
        // offers none.
        SpawnBalancer? balancer = IsTutorialLevel(m_CurrentLevelId) ? null : SpawnBalancer.ForScene();
        foreach (WaveConfigData row in rows)
        {
            if (ResolveRow(row, balancer) is not var (enemy, rowSpawner))
            {
                CountUnplaced(row.enemyCount);
                continue;
            }

            for (int count = 1; count <= row.enemyCount; count++)
            {
                PlaceAndAnnounce(enemy, balancer?.Take() ?? rowSpawner, row, count);
                if (count < row.enemyCount) yield return Wait.Seconds(row.enemySpawnDelay);
            }
        }

        m_AllEnemiesSpawned = true;
        Log.Info($"{Tag} 所有敌人生成完成: Level={m_CurrentLevelId}, Wave={m_CurrentWaveIndex}, 存活敌人={m_CurrentWaveAliveEnemies}/{m_CurrentWaveTotalEnemies}");
        ReportUnplaced();
        // Needed even though each death checks too: if the last enemy died before the flag above
        // was set, that check was turned away and no other death will follow.
        CheckWaveComplete();
    }

    /// <summary>
    /// A wave that lacks enemies because the tables name what does not exist goes on without them, as a skipped row always has, but
    /// not silently: the player is told at the first that cannot come, and the error stream once the wave has placed what it can.
    /// </summary>
    private void CountUnplaced(int enemies)
    {
        if (enemies <= 0) return;

        // Zero means that this is the wave's first loss. A skipped row of 4 and one later failure
        // show a single notice and leave the count at 5.
        if (m_CurrentWaveUnplaced == 0) ToastManager.ShowBattleNotice(UnplacedNotice);
        m_CurrentWaveUnplaced += enemies;
    }

    private void ReportUnplaced()
    {
        if (m_CurrentWaveUnplaced > 0)
            Log.Alert($"{Tag} Wave {m_CurrentWaveIndex} of {m_CurrentLevelId} could not place {m_CurrentWaveUnplaced} of its enemies, and goes on without them.");
    }

    private (EnemyConfigData, EnemySpawner)? ResolveRow(WaveConfigData row, SpawnBalancer? balancer)
    {
        if (m_WaveEnemyModel.GetEnemyConfig(row.enemyId) is not { } enemy)
        {
            Log.Error($"{Tag} 未找到敌人配置: {row.enemyId}");
            return null;
        }
        // An unknown spawn point falls back to the balancer's first spawner. Without a balancer,
        // as in the tutorial, the whole row is skipped.
        if ((EnemySpawnerManager.Instance.GetSpawner(row.spawnPointName) ?? balancer?.First) is { } spawner) return (enemy, spawner);

        Log.Error($"{Tag} 未找到生成点: {row.spawnPointName}");
        return null;
    }

    private void PlaceAndAnnounce(EnemyConfigData enemy, EnemySpawner spawner, WaveConfigData row, int count)
    {
        if (!SpawnEnemy(enemy, spawner, row))
        {
            CountUnplaced(1);
            return;
        }

        // Counted before the event goes out, so listeners find the enemy included. The event names
        // the spawner really used, which can differ from the row's, and count is the place within
        // the row, starting at 1.
        m_CurrentWaveAliveEnemies++;
        Game.Send(new EnemySpawnEvent(row.enemyId, spawner.spawnPointName, WaveNumberOf(row), count, row.enemyCount));
    }
}
