namespace VornTPS;

/// <summary>Placing and turning, as vehicles and gravity do it.</summary>
internal static class Poses
{
    /// <summary>The world point at an offset in the transform's axes, whatever its scale.</summary>
    public static Vector3 PointAtOffset(this Transform transform, Vector3 offset) => transform.Position + transform.Rotation * offset;

    /// <summary>Takes a share of the shortest turn that brings the transform's up to a direction.</summary>
    public static void TurnUpTowards(this Transform transform, Vector3 up, float share) =>
        transform.Rotation = Quaternion.LerpClamped(transform.Rotation, Quaternion.FromToRotation(transform.Up, up) * transform.Rotation, share);

    public static float DistanceTo(this Transform transform, Vector3 point) => Vector3.Distance(transform.Position, point);
}
