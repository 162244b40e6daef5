namespace ActionGameFramework;

/// <summary>Takes damage from damagers that enter its trigger volume.</summary>
public class DamageTrigger : DamageZone, ITriggerEnter
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.Get<Damager>() is { } damager) Receive(damager, other.ClosestPoint(damager.Transform.Position));
    }
}
