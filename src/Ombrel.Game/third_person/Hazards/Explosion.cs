namespace VornTPS;

/// <summary>A blast that throws bodies about and, when asked to, hurts and breaks what it reaches.</summary>
public sealed class Explosion : Component
{
    /// <summary>Leaves time for the pieces of what it broke to appear.</summary>
    private const float PushDelay = 0.1f;

    public bool ExplodeOnAwake;
    public float ExplosionForce = 5f, ExplosionUpForce = 3f, ExplosionRadious = 5f;
    public bool DamageCharacters;
    public LayerMask CharacterLayer;

    /// <summary>At the centre; it falls to a tenth at the edge.</summary>
    public float Damage = 100f;

    public void Explode()
    {
        CallLater(doExplosionForce, PushDelay);
        if (!DamageCharacters) return;
        Collider[] reached = Physics.OverlapSphere(Transform.Position, ExplosionRadious, CharacterLayer);
        foreach (SceneObject victim in reached.Select(collider => collider.Owner).Distinct()) Hit(victim);
    }

    public void doExplosionForce() => Push(ExplosionForce, ExplosionUpForce, ExplosionRadious, ForceMode.Impulse);

    /// <summary>A harmless push that lasts one physics step.</summary>
    public void AddExplode(float ExplosionForce, float ExplosionUpForce, float ExplosionRadious) =>
        Push(ExplosionForce, ExplosionUpForce, ExplosionRadious, ForceMode.Force);

    protected override void OnStart()
    {
        if (ExplodeOnAwake) Explode();
    }

    private void Hit(SceneObject victim)
    {
        float damage = (int)Maths.Lerp(Damage, Damage / 10f, Maths.InverseLerp(0f, ExplosionRadious, Transform.DistanceTo(victim.Transform.Position)));
        DamageableBehaviour? damageable = victim.Get<DamageableBehaviour>();
        damageable?.TakeDamage(damage, Transform.Position, null);
        victim.Get<DestructibleObject>()?.FractureThisObject();

        // These two have passed the hit on to the character's health already.
        if (damageable is PlayerAsTower or PlayerDamageable) return;
        if (victim.Get<VornCharacterBrain>() is { } character) character.TakeDamage(damage);
        else victim.Get<VornHealth>()?.DoDamage(damage);
    }

    private void Push(float force, float lift, float radius, ForceMode mode)
    {
        foreach (Collider collider in Physics.OverlapSphere(Transform.Position, radius, Physics.AllLayers))
        {
            collider.Get<RigidBody>()?.AddExplosionForce(force, Transform.Position, radius, lift, mode);
        }
    }
}
