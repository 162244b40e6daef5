namespace Ombrel.Engine;

/// <summary>A sphere, scaled by the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius
    {
        get;
        set => Set(ref field, value);
    } = 0.5f;

    internal override Convex BuildShape()
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        return Convex.Sphere(Transform.TransformPoint(Center), Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
