namespace Ombrel;

/// <summary>Flies straight and leaves a status effect. A duration or intensity of 0 takes the effect's default.</summary>
public sealed class BuffTowerBullet : TowerBulletBase
{
    public BuffType buffType = BuffType.Freeze;
    public float buffDuration;
    public float buffIntensity;

    protected override void OnHit(Targetable target, Collider? hitCollider, Vector3 hitPoint)
    {
        base.OnHit(target, hitCollider, hitPoint);
        SendBuff(target, buffType, buffDuration, buffIntensity);
    }
}
