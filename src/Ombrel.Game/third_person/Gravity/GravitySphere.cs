/*
 * Runs a point of gravity at its own position each frame. VornGravity first pushes the bodies it
 * finds within Radious and hands back the colliders, and the same colliders are then searched for
 * characters to stand upright. The static Change overloads give other code one frame of the same
 * push without a component.
 */
namespace VornTPS;

/// <summary>Bends gravity about its object.</summary>
public sealed class GravitySphere : Component, IGizmo
{
    public bool Activated;
    public float Radious = 10f;

    /// <summary>Positive pushes away from the centre; negative pulls.</summary>
    public float Force = 9.8f;

    public bool AlignRigidbodies;
    /// <summary>
    /// Scaled by mass / (distance * radius) and the frame time: a body of mass 1 at distance 8 in a
    /// radius of 10 turns by 35 / 80 = 0.4375 per second.
    /// </summary>
    public float AlignForce = 35f;

    /// <summary>Bodies nearer than this are not turned; characters nearer than this stand on the sphere.</summary>
    public float DistanceToStopAligning = 5f;

    public bool AlignVornTPSCharacters;

    public static void Change(Vector3 center, float radius, float force, bool alignBodies, float distanceToStopAligning, float alignForce) =>
        Change(center, out _, radius, force, alignBodies, distanceToStopAligning, alignForce);

    public static void Change(
        Vector3 center, out Collider[] colliders, float radius, float force, bool alignBodies, float distanceToStopAligning, float alignForce) =>
        VornGravity.SimulateGravityPoint(center, out colliders, radius, force, alignBodies, distanceToStopAligning, alignForce);

    public void DrawGizmos()
    {
        Gizmos.Sphere(Transform.Position, Radious, Color.White);
        Gizmos.Sphere(Transform.Position, DistanceToStopAligning, VehicleGizmo.Clear);
    }

    protected override void OnFrame()
    {
        Change(Transform.Position, out Collider[] colliders, Radious, Force, AlignRigidbodies, DistanceToStopAligning, AlignForce);
        VornGravity.AlignVornTPSCharacterUpOrientation(Transform.Position, colliders, DistanceToStopAligning);
    }
}
