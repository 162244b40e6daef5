namespace VornTPS;

/// <summary>Heals a hurt player who touches it, and is gone.</summary>
public sealed class HealthPowerUp : Component, ITriggerEnter
{
    public float HealthToAdd = 30f;

    /// <summary>A template, shown where it was taken.</summary>
    public SceneObject? Effect;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != BattleTags.Player || other.Get<VornHealth>() is not { } health || health.Health == health.MaxHealth) return;
        health.Health += HealthToAdd;
        Effect?.Clone(Transform.Position, Transform.Rotation).Destroy(5f);
        Owner.Destroy(0.1f);
    }
}
