/*
 * Passes the signals of an attack clip to the controller that binds itself in its Refresh. Both
 * names of a signal end in the same controller method, and without a bound controller a signal
 * does nothing. The corn thrower's relay adds the hold signal.
 */
namespace Ombrel;

/// <summary>The signals of a thrower's attack clip, each under both of its names.</summary>
public abstract class ThrowerAnimationRelay<T> : AnimationRelay<T> where T : ThrowerController
{
    public void OnThrowProjectile() => controller?.OnThrowProjectileEvent();

    public void ThrowProjectile() => OnThrowProjectile();

    public void OnAttackSfx() => controller?.OnAttackSfxEvent();

    public void AttackSfx() => OnAttackSfx();
}

public sealed class CornThrowerAnimationRelay : ThrowerAnimationRelay<CornThrowerAttackController>
{
    public void OnHoldProjectile() => controller?.OnHoldProjectileEvent();

    public void HoldProjectile() => OnHoldProjectile();
}

public sealed class DurianThrowerAnimationRelay : ThrowerAnimationRelay<DurianThrowerAttackController>;
