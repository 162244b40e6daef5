/*
 * Sets the IK targets of a driver whose character stays visible on the vehicle. OnAnimatorIk takes
 * the vehicle and its seat from DriveVehicles and hands them to DoProceduralDrivingAnimation,
 * which turns the head, sets the hands, poses the legs and leans the spine, in that order. The
 * movement comes from the vehicle's smoothed steer and throttle scaled by speed, while the seat
 * supplies targets and weights. OnStart must have fetched the two foot transforms before the feet
 * can be placed.
 */
namespace VornTPS;

/// <summary>Poses a driver: hands on the wheel, feet on the pedals or the ground, and knees, spine and head going with the turns.</summary>
public class ProceduralDrivingAnimation : VornTPSAction, IAnimatorIk
{
    /// <summary>Faster than this, the pose changes no further.</summary>
    private const float FullSpeed = 15f;

    /// <summary>
    /// DirectionOf casts a member to a vector element index, so the order X, Y, Z must stay.
    /// </summary>
    public enum Axis { X, Y, Z }

    /// <summary>Puts the feet down at low speed, on vehicles that allow it.</summary>
    public bool FootPlacer;

    public LayerMask GroundLayer;
    public bool SpineLean = true;

    /// <summary>From 0, where the side lean is a twist about the up axis, to 1, where it is about the side axis alone.</summary>
    public float LeanDirection = 0.2f;

    public Axis ForwardLeanAxis = Axis.X, SidesLeanAxis = Axis.Z;
    public bool InvertForwardLean, InvertSideLean;

    public DriveVehicles? DriveAbility { get; private set; }

    public Transform LeftFootTargetPosition { get; private set; } = null!;

    public Transform RightFootTargetPosition { get; private set; } = null!;

    public void OnAnimatorIk()
    {
        if (DriveAbility is { DisableCharacterOnEnter: false, IsDriving: true } driver)
        {
            DoProceduralDrivingAnimation(driver.CurrentVehicle, driver.CurrentVehicleCharacterIK);
        }
    }

    public virtual void DoProceduralDrivingAnimation(Vehicle? vehicle, VornVehicleCharacterIK? vehicleCharacterIK)
    {
        if (vehicle == null || vehicleCharacterIK == null || anim == null || TPSCharacter is { IsRagdolled: true }) return;
        HeadLookAtAnimation(vehicle, vehicleCharacterIK);

        // The absolute value makes reversing move the body as much as driving forward does.
        float speed = MathF.Min(MathF.Abs(vehicle.ForwardSpeed), FullSpeed);
        // Both hand targets must be set; with one missing, neither hand is moved.
        if (vehicleCharacterIK.InverseKinematicTargetPositions is { LeftHandPositionIK: { } left, RightHandPositionIK: { } right })
        {
            anim.SetLeftHandOn(left, 1f);
            anim.SetRightHandOn(right, 1f);
        }

        PoseLegs(anim, vehicle, vehicleCharacterIK, speed);
        if (!SpineLean) return;
        DrivingProceduralAnimationWeights weights = vehicleCharacterIK.AnimationWeights;
        Vector3 sideways = Vector3.LerpClamped(Vector3.Up, DirectionOf(SidesLeanAxis, InvertSideLean), LeanDirection);
        // Full throttle at a speed of 15 or more gives 1 * 15 * 0.25 = 3.75 before the weight; at
        // a standstill there is no lean.
        anim.SpineInclination(DirectionOf(ForwardLeanAxis, InvertForwardLean), vehicle.FinalThrottle * speed * 0.25f, weights.FrontalLeanWeight);
        anim.SpineInclination(sideways, vehicle.FinalSteer * speed / -5f, weights.SideLeanWeight);
    }

    public void HeadLookAtAnimation(Vehicle? vehicle, VornVehicleCharacterIK? vehicleCharacterIK)
    {
        if (vehicle == null || vehicleCharacterIK == null) return;
        // The point is given in the vehicle's axes but starts at the driver: full steer puts it 8
        // to the side and 10 ahead, about 39 degrees off straight.
        Vector3 road = Transform.Position + vehicle.Transform.Rotation * new Vector3(vehicle.FinalSteer * 8f, 0.6f, 10f);
        anim?.NormalLookAt(road, vehicleCharacterIK.AnimationWeights.LookAtDirectionWeight);
    }

    protected override void OnStart()
    {
        DriveAbility = Get<DriveVehicles>();
        // The property names double as child names, so renaming a property changes which child is
        // asked for.
        LeftFootTargetPosition = Owner.Child(nameof(LeftFootTargetPosition)).Transform;
        RightFootTargetPosition = Owner.Child(nameof(RightFootTargetPosition)).Transform;
    }

    private static Vector3 DirectionOf(Axis axis, bool inverted) => Vector3.Zero.WithElement((int)axis, inverted ? -1f : 1f);

    private void PoseLegs(Animator animator, Vehicle vehicle, VornVehicleCharacterIK seat, float speed)
    {
        if (seat.InverseKinematicTargetPositions is not { LeftFootPositionIK: { } left, RightFootPositionIK: { } right }) return;
        if (FootPlacer && seat.AnimationWeights.FootPlacement)
        {
            // The moved foot transform replaces the seat's rest as the target, and the rest itself
            // keeps its pose.
            left = PlaceFoot(LeftFootTargetPosition, left, vehicle.Transform, -1f, speed);
            right = PlaceFoot(RightFootTargetPosition, right, vehicle.Transform, 1f, speed);
        }

        // Only the knee on the inside of the turn moves out. At speed 15, steer 1 and weight 1,
        // turn is 4.5: the right hint goes from 3 to 7.5 and the left stays at -3.
        float weight = seat.AnimationWeights.HintMovementWeight, turn = speed * vehicle.FinalSteer * 6f / 20f;
        animator.SetLeftFootOn(left, 1f, new Vector3(-3f * weight + MathF.Min(turn, 0f), 0f, 10f), weight);
        animator.SetRightFootOn(right, 1f, new Vector3(3f * weight + MathF.Max(turn, 0f), 0f, 10f), weight);
    }

    /// <summary>On the ground at a standstill, and back on its rest from a speed of 5.</summary>
    private Transform PlaceFoot(Transform foot, Transform rest, Transform vehicle, float side, float speed)
    {
        // The ray starts further ahead the faster the vehicle goes, 0.5 at a speed of 2.5, and 0.2
        // out to the foot's own side.
        Vector3 origin = rest.Position + vehicle.Forward * speed / 5f + vehicle.Right * 0.2f * side;
        bool hasGround = Physics.Raycast(origin, -vehicle.Up, out RayHit hit, 0.8f, GroundLayer, QueryTriggers.Ignore);
        if (hasGround) foot.TurnUpTowards(hit.Normal, 1f);
        Vector3 ground = hasGround ? hit.Point + hit.Normal * 0.15f : rest.Position;
        // At a speed of 2.5 the foot is halfway between ground and rest. With no ground within
        // 0.8, both ends are the rest position, so only the rotation still blends.
        foot.SetPose(Vector3.LerpClamped(ground, rest.Position, speed / 5f), Quaternion.LerpClamped(foot.Rotation, rest.Rotation, speed / 5f));
        return foot;
    }
}
