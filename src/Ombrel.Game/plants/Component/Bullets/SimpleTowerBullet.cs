namespace Ombrel;

/// <summary>Flies straight and hurts one enemy.</summary>
public sealed class SimpleTowerBullet : TowerBulletBase
{
    public enum FlyAxis { PositiveX, NegativeX, PositiveY, NegativeY, PositiveZ, NegativeZ }

    /// <summary>Its own axis, along which it flies when it was given no direction.</summary>
    public FlyAxis flyAxis = FlyAxis.PositiveZ;

    protected override Vector3 GetMoveDirection() => Direction.LengthSquared() > Negligible ? Direction : flyAxis switch
    {
        FlyAxis.PositiveX => Transform.Right,
        FlyAxis.NegativeX => -Transform.Right,
        FlyAxis.PositiveY => Transform.Up,
        FlyAxis.NegativeY => -Transform.Up,
        FlyAxis.NegativeZ => -Transform.Forward,
        _ => Transform.Forward,
    };
}
