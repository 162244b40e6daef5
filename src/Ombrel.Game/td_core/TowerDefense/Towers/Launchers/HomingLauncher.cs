/*
 * Gives a homing projectile its target and fires it at a computed lead point, with the firing step
 * left open to subclasses.
 */
namespace TowerDefense;

/// <summary>Fires a <see cref="HomingLinearProjectile"/> ahead of its target.</summary>
public class HomingLauncher : Launcher
{
    public override void Launch(Targetable enemy, SceneObject attack, Transform firingPoint)
    {
        if (attack.Get<HomingLinearProjectile>() is not { } shot)
        {
            Log.Error("No HomingLinearProjectile attached to attack object");
            return;
        }

        Vector3 start = firingPoint.Position;
        // The lead allows for the shot's acceleration as well as its start speed.
        Vector3 aim = Ballistics.CalculateLinearLeadingTargetPoint(start, enemy.position, enemy.velocity, shot.startSpeed, shot.acceleration);
        // Set before firing, so the shot already has its target when it leaves.
        shot.SetHomingTarget(enemy);
        Fire(shot, start, aim);
        PlayParticles(fireParticleSystem, start, aim);
    }

    /// <summary>
    /// SuperTowerLauncher overrides this to ignore the aim and fire above its turret's direction;
    /// the muzzle effect still faces the aim.
    /// </summary>
    protected virtual void Fire(HomingLinearProjectile shot, Vector3 start, Vector3 aim) => shot.FireAtPoint(start, aim);
}
