namespace Ombrel;

/// <summary>The throwers' lob, which may leave a status effect on an enemy that survives it.</summary>
public sealed class ParabolicTrackingTowerBullet : ParabolicTowerBullet
{
    public bool applyBuffOnHit;

    public void ConfigureOnHitBuff(bool enabled, BuffType type, float duration, float intensity) =>
        (applyBuffOnHit, buffType, buffDuration, buffIntensity) = (enabled, type, duration, intensity);

    protected override void ApplyExtraEffects(Targetable target, Collider? hitCollider, Vector3 hitPoint)
    {
        base.ApplyExtraEffects(target, hitCollider, hitPoint);
        if (applyBuffOnHit && !target.isDead) SendBuff(target, buffType, buffDuration, buffIntensity);
    }
}
