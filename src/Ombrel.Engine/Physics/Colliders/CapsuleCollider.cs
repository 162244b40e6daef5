namespace Ombrel.Engine;

public enum CapsuleAxis { X, Y, Z }

/// <summary>A cylinder with round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set => Set(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip. Up to twice the radius, the capsule is a sphere.</summary>
    public float Height
    {
        get;
        set => Set(ref field, value);
    } = 2f;

    /// <summary>The object's own axis along which the capsule lies.</summary>
    public CapsuleAxis Direction
    {
        get;
        set => Set(ref field, value);
    } = CapsuleAxis.Y;

    internal override Convex BuildShape()
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        var axis = (int)Direction;
        var radius = MathF.Abs(Radius) * MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        var reach = Vector3.Zero;
        reach[axis] = MathF.Max(0f, Height * scale[axis] / 2f - radius);
        reach = Vector3.Transform(reach, Transform.Rotation);
        var center = Transform.TransformPoint(Center);
        return Convex.Capsule(center - reach, center + reach, radius);
    }
}
