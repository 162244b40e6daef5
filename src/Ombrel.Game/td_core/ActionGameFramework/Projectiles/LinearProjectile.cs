namespace ActionGameFramework;

/// <summary>Flies straight, and may speed up on the way.</summary>
public class LinearProjectile : Projectile
{
    /// <summary>World units per second squared, along its nose.</summary>
    public float acceleration;

    public override void FireAtPoint(Vector3 startPoint, Vector3 targetPoint)
    {
        Transform.Position = startPoint;
        Fire(Ballistics.CalculateLinearFireVector(startPoint, targetPoint, startSpeed));
    }

    public override void FireInDirection(Vector3 startPoint, Vector3 fireVector)
    {
        if (startSpeed == 0f) startSpeed = Ballistics.MinimumSpeed;
        base.FireInDirection(startPoint, fireVector);
    }

    protected override void OnFrame()
    {
        if (m_Fired && acceleration != 0f) m_Rigidbody.Velocity += Transform.Forward * (acceleration * Time.Delta);
    }
}
