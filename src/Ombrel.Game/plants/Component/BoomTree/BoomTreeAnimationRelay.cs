/*
 * Forwards the boom clip's events to the bound tree controller, which itself decides whether an
 * event still counts.
 */
namespace Ombrel;

/// <summary>The events of the tree's boom clip.</summary>
public sealed class BoomTreeAnimationRelay : AnimationRelay<BoomTreeExplosionTowerController>
{
    public void OnBoomAnimationExplode() => controller?.OnBoomAnimationExplode();

    public void OnBoomAnimationSfx() => controller?.OnBoomAnimationSfx();

    public void OnBoomAnimationExplodeAndSfx() => controller?.OnBoomAnimationExplodeAndSfx();
}
