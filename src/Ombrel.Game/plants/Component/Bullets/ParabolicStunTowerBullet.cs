namespace Ombrel;

/// <summary>A lob that always sends its status effect, even to an enemy that it has just killed.</summary>
public sealed class ParabolicStunTowerBullet : ParabolicTowerBullet
{
    public void SetStunDuration(float seconds) => buffDuration = seconds;

    protected override void OnHit(Targetable target, Collider? hitCollider, Vector3 hitPoint)
    {
        base.OnHit(target, hitCollider, hitPoint);
        SendBuff(target, buffType, buffDuration, buffIntensity);
    }
}
