namespace Ombrel;

/// <summary>The events that a single shooter's attack clip may raise.</summary>
public sealed class SingleShooterAnimationRelay : AnimationRelay<SingleShooterAttackController>
{
    public void OnShootAnimationFire() => controller?.OnShootAnimationFire();

    public void OnShootAnimationFire1() => controller?.OnShootAnimationFire1();

    public void OnShootAnimationFire2() => controller?.OnShootAnimationFire2();

    public void OnShootAnimationSfx() => controller?.OnShootAnimationSfx();

    public void OnShootAnimationFireAndSfx()
    {
        OnShootAnimationFire();
        OnShootAnimationSfx();
    }

    /// <summary>A shooter holds nothing.</summary>
    public void OnShootAnimationHoldProjectile() { }
}
