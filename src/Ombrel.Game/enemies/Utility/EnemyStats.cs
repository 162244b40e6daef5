namespace Ombrel;

/// <summary>The stats that every applier writes in the same way. The tag heads the log line.</summary>
internal static class EnemyStats
{
    public static void SetMoveSpeed(SceneObject enemy, EnemyConfigData config, string tag)
    {
        if (!enemy.TryGet(out NavAgent? navigation)) return;

        navigation.Speed = config.moveSpeed;
        enemy.GetInChildren<ZombieMovementSync>()?.UpdateOriginalSpeed(config.moveSpeed);
        Log.Info($"{tag} 设置移动速度: {config.moveSpeed}");
    }

    public static void SetContactDamage(SceneObject enemy, EnemyConfigData config, string tag)
    {
        if (enemy.GetInChildren<Damager>(includeInactive: true) is not { } damager) return;

        damager.damage = config.attack;
        Log.Info($"{tag} 设置Damager.damage: {config.attack} (EnemyId={config.enemyId})");
    }
}
