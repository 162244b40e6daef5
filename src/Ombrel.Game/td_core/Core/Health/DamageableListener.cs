/*
 * Relays health events as signals: while enabled, it subscribes to the behaviour's configuration
 * and to the behaviour's own hit event, and each handler invokes the matching signal. The handlers
 * are virtual, so a subclass that overrides one without calling the base keeps that signal from
 * firing.
 */
namespace Core;

/// <summary>Passes an object's health notifications on to whatever its template wires to them.</summary>
public class DamageableListener : Component
{
    /// <summary>Defaults to the one on this object.</summary>
    public DamageableBehaviour? damageableBehaviour;
    public Signal<HealthChangeInfo> damaged = new();
    public Signal<HealthChangeInfo> healed = new();
    public Signal died = new();
    public Signal reachedMaxHealth = new();
    public Signal<HealthChangeInfo> healthChanged = new();
    public Signal<HitInfo> hit = new();

    /// <summary>
    /// Fills only an empty field, so a reference set beforehand wins. It has to happen before
    /// OnEnable, which subscribes to nothing while the field is null.
    /// </summary>
    protected override void OnCreate() => damageableBehaviour ??= Get<DamageableBehaviour>();

    protected override void OnEnable()
    {
        if (damageableBehaviour is not { configuration: var health }) return;

        health.died += OnDeath;
        health.reachedMaxHealth += OnReachedMaxHealth;
        health.healed += OnHealed;
        health.damaged += OnDamaged;
        health.healthChanged += OnHealthChanged;
        damageableBehaviour.hit += OnHit;
    }

    protected override void OnDisable()
    {
        // Reads the field afresh, so it must still hold the behaviour that OnEnable subscribed to.
        if (damageableBehaviour is not { configuration: var health }) return;

        health.died -= OnDeath;
        health.reachedMaxHealth -= OnReachedMaxHealth;
        health.healed -= OnHealed;
        health.damaged -= OnDamaged;
        health.healthChanged -= OnHealthChanged;
        damageableBehaviour.hit -= OnHit;
    }

    /// <summary>
    /// The signal carries no argument, so the change info is dropped here.
    /// </summary>
    protected virtual void OnDeath(HealthChangeInfo info) => died.Invoke();

    protected virtual void OnReachedMaxHealth() => reachedMaxHealth.Invoke();

    protected virtual void OnHealed(HealthChangeInfo info) => healed.Invoke(info);

    protected virtual void OnDamaged(HealthChangeInfo info) => damaged.Invoke(info);

    protected virtual void OnHealthChanged(HealthChangeInfo info) => healthChanged.Invoke(info);

    protected virtual void OnHit(HitInfo info) => hit.Invoke(info);
}
