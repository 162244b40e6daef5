namespace TowerDefense;

/// <summary>Turns its object steadily.</summary>
public class Rotator : Component
{
    /// <summary>Degrees per frame.</summary>
    public Vector3 rotationSpeed;

    protected override void OnFrame() => Transform.LocalEulerAngles += rotationSpeed;
}
