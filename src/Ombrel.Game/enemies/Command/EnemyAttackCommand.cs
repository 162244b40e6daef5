/*
 * Delivers one fixed amount of damage to the object that owns the target transform, through
 * IDamageable if it has one, else through VornHealth, else not at all.
 */
namespace Ombrel;

/// <summary>One blow of the fallback AI.</summary>
public sealed record EnemyAttackCommand(Transform? Target, float Damage) : ICommand
{
    public void Execute()
    {
        if (Target == null) return;

        SceneObject victim = Target.Owner;
        Log.Info($"EnemyAttackCommand called on: {victim.Name}");
        // The order matters: a victim with both components is hurt once, through the interface.
        if (victim.Get<IDamageable>() is { } receiver)
        {
            Log.Info($"[EnemyAttackCommand] 调用 IDamageable.TakeDamage, target: {victim.Name}, damage: {Damage}");
            receiver.TakeDamage(Damage);
        }
        else if (victim.Get<VornHealth>() is { } health)
        {
            Log.Info($"[EnemyAttackCommand] 调用 VornHealth.DoDamage, target: {victim.Name}, damage: {Damage}");
            health.DoDamage(Damage, Target.Position);
        }
        else
        {
            Log.Warning($"[EnemyAttackCommand] 目标没有 IDamageable 或 VornHealth 组件: {victim.Name}");
        }
    }
}
