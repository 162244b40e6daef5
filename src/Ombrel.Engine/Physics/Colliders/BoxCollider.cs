namespace Ombrel.Engine;

/// <summary>A box. A side may be zero, which makes it a plate.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The full size, before the object's scale.</summary>
    public Vector3 Size
    {
        get;
        set => Set(ref field, value);
    } = Vector3.One;

    internal override Convex BuildShape() => Convex.Box(Transform.TransformPoint(Center), Size * Transform.WorldScale / 2f, Transform.Rotation);
}
