namespace Ombrel.Engine;

/// <summary>Force and acceleration act over the next fixed step, the other two at once; acceleration and velocity change ignore mass.</summary>
public enum ForceMode { Force, Acceleration, Impulse, VelocityChange }

/// <summary>World axes along or about which the simulation leaves a body alone.</summary>
[Flags]
public enum FrozenAxes
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    RotationX = 8,
    RotationY = 16,
    RotationZ = 32,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}
