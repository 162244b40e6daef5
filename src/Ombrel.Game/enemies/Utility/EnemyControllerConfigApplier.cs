/*
 * Copies one row of the enemy table onto an enemy that carries an EnemyController: the attack
 * range goes to the controller, speed and contact damage go through EnemyStats, and the combat
 * figures go to the EnemyModel if one is found.
 */
namespace Ombrel;

/// <summary>Configures an enemy of the fallback AI. Its attack lives in the shared model, so the last one configured sets it for all.</summary>
public sealed class EnemyControllerConfigApplier : IEnemyConfigApplier
{
    private const string Tag = "[EnemyControllerConfigApplier]";

    public bool CanApply(SceneObject enemy) => enemy.Get<EnemyController>() != null;

    public bool ApplyConfig(SceneObject enemy, EnemyConfigData config)
    {
        if (!enemy.TryGet(out EnemyController? controller)) return false;

        controller.attackRange = config.attackRange;
        Log.Info($"{Tag} 设置攻击范围: {config.attackRange}");
        EnemyStats.SetMoveSpeed(enemy, config, Tag);
        if (Game.FindModel<EnemyModel>() is { } model)
        {
            model.AttackRange.Value = config.attackRange;
            model.MoveSpeed.Value = config.moveSpeed;
            model.BaseMoveSpeed.Value = config.moveSpeed;
            model.AttackDamage.Value = config.attack;
            // Turns strikes per second into seconds between strikes: 2 becomes 0.5. A speed of 0
            // gives infinity, not an exception.
            model.AttackCooldown.Value = 1f / config.attackSpeed;
            Log.Info($"{Tag} 同步更新EnemyModel: AttackRange={config.attackRange}, MoveSpeed={config.moveSpeed}, AttackDamage={config.attack}");
        }
        EnemyStats.SetContactDamage(enemy, config, Tag);
        return true;
    }
}
