namespace Ombrel;

/// <summary>Lets attackers that know only <see cref="IDamageable"/> hurt the <see cref="VornHealth"/> beside it.</summary>
public sealed class VornHealthAdapter : Component, IDamageable
{
    private VornHealth? m_VornHealth;

    public void TakeDamage(float damage) => m_VornHealth.Live()?.DoDamage(damage, Transform.Position);

    protected override void OnCreate() => m_VornHealth = Get<VornHealth>();
}
