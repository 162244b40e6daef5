namespace VornTPS;

/// <summary>A character's health. Death is latched by a check shortly after each hit, and twice a second besides.</summary>
public sealed class VornHealth : Component
{
    private const float CheckPeriod = 0.5f;
    private const float CheckDelayAfterHit = 0.016f;
    private const float BloodLifetime = 3f;

    /// <summary>A negative value at the start means full health.</summary>
    public float Health = -1f;
    public float MaxHealth = 1000f;
    public bool BloodScreenEffect;

    /// <summary>A template, shown where a hit lands.</summary>
    public SceneObject? BloodHitParticle;
    public Signal OnDeath = new();
    public SceneObject? HatObject;

    /// <summary>The hat comes off once the health is below this.</summary>
    public float HatDropThreshold = 950f;
    public bool HatDropped;
    public bool IsDead;

    public static void DoDamage(VornHealth health, float damage, Vector3 hitPosition = default) => health.DoDamage(damage, hitPosition);

    /// <summary>A negative damage heals. The zero position stands for a hit without a place, which sheds no blood.</summary>
    public void DoDamage(float damage, Vector3 hitPosition = default)
    {
        Health -= damage;
        LimitHealth();
        CallLater(CheckHealthState, CheckDelayAfterHit);
        if (BloodScreenEffect) BloodScreen.PlayerTakingDamaged();
        if (hitPosition.LengthSquared() >= 1e-10f && BloodHitParticle != null) BloodHitParticle.Clone(hitPosition, Quaternion.Identity)
            .Destroy(BloodLifetime);
    }

    public void LimitHealth() => Health = MathF.Max(0f, MathF.Min(Health, MaxHealth));

    /// <summary>Raises <see cref="OnDeath"/> once for each fall to 0.</summary>
    public void CheckHealthState()
    {
        LimitHealth();
        CheckHatDrop();
        bool wasDead = IsDead;
        IsDead = Health <= 0f;
        if (!IsDead || wasDead) return;

        foreach (Damager damager in GetAllInChildren<Damager>()) damager.Owner.SetActive(false);
        OnDeath.Invoke();
    }

    public void CheckHatDrop()
    {
        if (Health >= HatDropThreshold || HatDropped || HatObject == null) return;

        HatDropped = true;
        DropHat();
    }

    public void DropHat()
    {
        if (HatObject == null) return;

        HatObject.Get<HatPositionLock>()?.StartDropping();
        HatObject.Get<HatPositionKeeper>()?.StartDropping();
        HatObject.GetOrAdd<HatDropController>().StartDropAnimation();
    }

    protected override void OnStart()
    {
        if (Health < 0f) Health = MaxHealth;
        LimitHealth();
        CallRepeating(CheckHealthState, 0f, CheckPeriod);
    }
}
