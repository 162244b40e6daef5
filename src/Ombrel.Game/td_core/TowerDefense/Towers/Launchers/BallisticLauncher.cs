/*
 * Computes a leading aim point from the enemy's position and velocity, fires the attack's
 * projectile at it, and plays the muzzle effect. The inherited overloads take a pooled copy and a
 * firing point, then end here.
 */
namespace TowerDefense;

/// <summary>Lobs a <see cref="BallisticProjectile"/> at where its target is going to be.</summary>
public class BallisticLauncher : Launcher
{
    private const int LeadingPrecision = 4;

    public override void Launch(Targetable enemy, SceneObject attack, Transform firingPoint)
    {
        if (attack.Get<BallisticProjectile>() is not { } shot)
        {
            Log.Error("No ballistic projectile attached to projectile");
            // A copy without the projectile component can't be fired, so it is destroyed rather
            // than left in the scene.
            attack.DestroyNow();
            return;
        }

        Vector3 start = firingPoint.Position;
        // The projectile's own mode decides which solver runs: one keeps its firing angle, the
        // other its start speed.
        Vector3 aim = shot.fireMode == BallisticFireMode.UseLaunchAngle
            ? Ballistics.CalculateBallisticLeadingTargetPointWithAngle(
                start, enemy.position, enemy.velocity, shot.firingAngle, shot.arcPreference, precision: LeadingPrecision)
            : Ballistics.CalculateBallisticLeadingTargetPointWithSpeed(
                start, enemy.position, enemy.velocity, shot.startSpeed, shot.arcPreference, precision: LeadingPrecision);
        shot.FireAtPoint(start, aim);
        // Without a level manager this step is skipped and the shot still flies.
        if (LevelManager.instance is { } hub) shot.IgnoreCollision(hub.environmentColliders);
        PlayParticles(fireParticleSystem, start, aim);
    }
}
