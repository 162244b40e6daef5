/*
 * Draws what the checks and the vehicle last stored, without running a query, so the colours are
 * as old as the latest check.
 */
namespace VornTPS;

/// <summary>Shows a vehicle's checks, coloured by their result.</summary>
public static class VehicleGizmo
{
    internal static readonly Color Clear = Color.Hex("#3CE06A"), Blocked = Color.Hex("#FF4030");

    public static void DrawInclination(Vehicle vehicle)
    {
        Vector3 position = vehicle.Transform.Position;
        // The coloured line is the up direction that the wheels give and the white one the
        // vehicle's own, so the angle between them shows how far the two differ.
        Gizmos.Line(position, position + vehicle.WheelsUpDirection * 2.5f, vehicle.IsGrounded ? Clear : Blocked);
        Gizmos.Line(position, position + vehicle.Transform.Up * 2.5f, Color.White);
        Gizmos.Sphere(vehicle.Transform.PointAtOffset(Vector3.Up * 2.5f), 0.03f, Color.White);
    }

    public static void Draw(VehicleOverturnCheck check, Transform vehicle) =>
        Gizmos.Box(vehicle.PointAtOffset(check.CheckboxPosition), check.CheckboxScale, vehicle.Rotation, check.IsOverturned ? Blocked : Clear);

    public static void Draw(VehicleOverlapBoxCheck check, Transform vehicle) =>
        Gizmos.Box(vehicle.PointAtOffset(check.CheckboxPosition), check.CheckboxScale, vehicle.Rotation, check.Collided ? Blocked : Clear);

    /// <summary>
    /// Pass the direction that was given to Check, as the check does not store it. The line has the
    /// full length of the ray, even after a hit.
    /// </summary>
    public static void Draw(VehicleRaycastCheck check, Transform vehicle, Vector3 direction)
    {
        Vector3 origin = vehicle.PointAtOffset(check.OriginPosition);
        Gizmos.Line(origin, origin + direction * check.RayMaxDistance, check.IsCollided ? Blocked : Clear);
    }
}
