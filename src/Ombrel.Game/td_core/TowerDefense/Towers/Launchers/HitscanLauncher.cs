/*
 * Places a hitscan attack at the firing point and hands it the enemy directly, with no lead to
 * compute, then plays the muzzle effect.
 */
namespace TowerDefense;

/// <summary>Starts a <see cref="HitscanAttack"/>, which cannot miss.</summary>
public class HitscanLauncher : Launcher
{
    /// <summary>
    /// Accepts nulls, unlike its siblings. The checks run in order, so only the first missing
    /// argument is logged, and nothing is started.
    /// </summary>
    public override void Launch(Targetable? enemy, SceneObject? attack, Transform? firingPoint)
    {
        if (enemy == null) Log.Warning("[HitscanLauncher] ⚠️ enemy 为 null，无法发射");
        else if (attack == null) Log.Warning("[HitscanLauncher] ⚠️ attack 为 null，无法发射");
        else if (firingPoint == null) Log.Warning("[HitscanLauncher] ⚠️ firingPoint 为 null，无法发射");
        else if (attack.Get<HitscanAttack>() is { } hitscan) Start(hitscan, firingPoint.Position, enemy);
        else Log.Warning("[HitscanLauncher] ⚠️ attack 对象没有 HitscanAttack 组件");
    }

    private void Start(HitscanAttack hitscan, Vector3 origin, Targetable enemy)
    {
        // The attack object is moved to the muzzle before it starts, since a pooled copy may lie
        // elsewhere.
        hitscan.Transform.Position = origin;
        hitscan.AttackEnemy(origin, enemy);
        PlayParticles(fireParticleSystem, origin, enemy.position);
    }
}
