namespace Core;

/// <summary>A hook on an object's death. By itself it shows nothing.</summary>
public class DeathEffect : Component
{
    public DamageableBehaviour? damageableBehaviour;

    protected override void OnCreate()
    {
        if (damageableBehaviour != null) damageableBehaviour.configuration.died += OnDied;
    }

    protected virtual void OnDied(HealthChangeInfo info)
    {
    }
}
