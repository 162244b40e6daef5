/*
 * Passes the events of one gunner's clip to the shared SuperShooterAttackController, adding the
 * index that Bind stored so that the controller knows which gunner a numbered event belongs to.
 */
namespace Ombrel;

/// <summary>The events of one gunner's clip: the numbered ones fire that gunner, the plain one all three.</summary>
public sealed class SuperShooterAnimationRelay : AnimationRelay<SuperShooterAttackController>
{
    public int gunnerIndex;

    public void Bind(SuperShooterAttackController target, int index) => (controller, gunnerIndex) = (target, index);

    /// <summary>
    /// Counts one shot for each waiting gunner, whichever clip raised it, so three clips raising it
    /// once advance every gunner by three.
    /// </summary>
    public void OnShootAnimationFire() => controller?.OnShootAnimationFire();

    public void OnShootAnimationFire1() => controller?.OnShootAnimationFire(gunnerIndex, 0);

    public void OnShootAnimationFire2() => controller?.OnShootAnimationFire(gunnerIndex, 1);

    public void OnShootAnimationFire3() => controller?.OnShootAnimationFire(gunnerIndex, 2);

    public void OnShootAnimationFire4() => controller?.OnShootAnimationFire(gunnerIndex, 3);

    public void OnShootAnimationSfx() => controller?.OnShootAnimationSfx();

    public void OnShootAnimationFireAndSfx()
    {
        OnShootAnimationFire();
        OnShootAnimationSfx();
    }
}
