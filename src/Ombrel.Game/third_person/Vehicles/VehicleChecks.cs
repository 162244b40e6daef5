/*
 * Physics queries placed in a vehicle's axes, which keep their last result for other code and for
 * VehicleGizmo to read. Nothing here runs by itself: the owner calls a check first and then uses
 * its result. The overturn check can also turn the vehicle upright, with the ground that it found.
 */
namespace VornTPS;

/// <summary>A box over a vehicle's roof, where the ground can only be when it lies upside down.</summary>
public sealed class VehicleOverturnCheck
{
    public Vector3 CheckboxPosition = new(0f, 1.5f, 0f);

    /// <summary>Half extents.</summary>
    public Vector3 CheckboxScale = new(0.4f, 0.3f, 1.5f);

    public LayerMask CheckboxLayerMask;
    public bool EnableAntiOverturn;
    public float AntiOverturnSpeed = 1f;

    public bool IsOverturned { get; private set; }

    /// <summary>The ground below an overturned vehicle.</summary>
    public RayHit GroundHit { get; private set; }

    public void OverturnCheck(Transform vehicle)
    {
        IsOverturned = Physics.CheckBox(vehicle.PointAtOffset(CheckboxPosition), CheckboxScale, vehicle.Rotation, CheckboxLayerMask, QueryTriggers.Ignore);
        // The ray goes along world down, since the vehicle's own down points at the sky here. A
        // miss within 5 units, or a vehicle that is not overturned, leaves an empty hit.
        GroundHit = IsOverturned && Physics.Raycast(vehicle.Position, Vector3.Down, out RayHit hit, 5f, CheckboxLayerMask, QueryTriggers.Ignore)
            ? hit : default;
    }

    /// <summary>
    /// Acts on the result of the last OverturnCheck, so that must run first. Each call turns the
    /// vehicle by only one frame's share.
    /// </summary>
    public void AntiOverturn(Transform vehicle)
    {
        // An empty hit has no usable normal, so world up takes its place.
        if (IsOverturned) vehicle.TurnUpTowards(GroundHit.Collider is null ? Vector3.Up : GroundHit.Normal, AntiOverturnSpeed * Time.Delta);
    }
}

/// <summary>A box that moves with a vehicle.</summary>
public sealed class VehicleOverlapBoxCheck
{
    public Vector3 CheckboxPosition;

    /// <summary>Half extents.</summary>
    public Vector3 CheckboxScale = new(0.4f);

    public LayerMask CheckboxLayerMask;
    public RayHit GroundHit;

    public bool Collided { get; private set; }

    public void Check(Transform vehicle)
    {
        Collided = Physics.CheckBox(vehicle.PointAtOffset(CheckboxPosition), CheckboxScale, vehicle.Rotation, CheckboxLayerMask);
        if (Collided) Log.Info("collided");
    }
}

/// <summary>A ray from a point of a vehicle.</summary>
public sealed class VehicleRaycastCheck
{
    public Vector3 OriginPosition;
    public float RayMaxDistance = 1f;
    public LayerMask RayLayerMask;

    public bool IsCollided { get; private set; }

    public RayHit raycastHit { get; private set; }

    /// <summary>
    /// The hit means something only while IsCollided is true. The direction is in world axes,
    /// unlike OriginPosition.
    /// </summary>
    public void Check(Transform vehicle, Vector3 direction) => (IsCollided, raycastHit) =
        (Physics.Raycast(vehicle.PointAtOffset(OriginPosition), direction, out RayHit hit, RayMaxDistance, RayLayerMask, QueryTriggers.Ignore), hit);
}
