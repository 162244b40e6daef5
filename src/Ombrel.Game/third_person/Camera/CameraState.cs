/*
 * Holds one set of camera settings, either as a goal or as the working state that is blended
 * towards a goal. The pivot is placed in the target's axes and the camera relative to that pivot,
 * so the two offsets add up.
 */
namespace VornTPS;

/// <summary>Where a following camera sits and how it turns.</summary>
public sealed class CameraState
{
    public string StateName = "";
    public float Distance = 3f, MovementSpeed = 15f, CameraFieldOfView = 60f;
    public float UpTargetOffset, RightTargetOffset, ForwardTargetOffset;
    public float RightCameraOffset, UpCameraOffset, ForwardCameraOffset;
    public float RotationSensibility = 5f, VerticalRotationSensibility = 0.7f;

    /// <summary>Degrees of pitch; positive looks down.</summary>
    public float MinRotation = -80f, MaxRotation = 80f;
    /// <summary>
    /// When this is None, the rig's collision sweep uses its own CameraCollisionLayerMask instead.
    /// </summary>
    public LayerMask CollisionLayers;

    public string SettingsIDName => StateName;

    public Vector3 GetCameraPivotPosition(Transform target) =>
        target.Position + target.TransformDirection(new Vector3(RightTargetOffset, UpTargetOffset, ForwardTargetOffset));

    /// <summary>The camera's place in the rig's axes.</summary>
    public Vector3 GetCameraPosition() => new(RightCameraOffset, UpCameraOffset, ForwardCameraOffset - Distance);

    /// <summary>Moves every value a share of the way to another state's.</summary>
    public void BlendTo(CameraState goal, float share)
    {
        // Each call covers a share of what is left: with a share of 0.5, a Distance of 3 heading
        // for 8 becomes 5.5 and then 6.75. A share of 1 takes the goal over whole. The name and
        // the layers can't be blended, so they switch on the first call.
        Blend(ref Distance, goal.Distance);
        Blend(ref MovementSpeed, goal.MovementSpeed);
        Blend(ref CameraFieldOfView, goal.CameraFieldOfView);
        Blend(ref UpTargetOffset, goal.UpTargetOffset);
        Blend(ref RightTargetOffset, goal.RightTargetOffset);
        Blend(ref ForwardTargetOffset, goal.ForwardTargetOffset);
        Blend(ref RightCameraOffset, goal.RightCameraOffset);
        Blend(ref UpCameraOffset, goal.UpCameraOffset);
        Blend(ref ForwardCameraOffset, goal.ForwardCameraOffset);
        Blend(ref RotationSensibility, goal.RotationSensibility);
        Blend(ref VerticalRotationSensibility, goal.VerticalRotationSensibility);
        Blend(ref MinRotation, goal.MinRotation);
        Blend(ref MaxRotation, goal.MaxRotation);
        (StateName, CollisionLayers) = (goal.StateName, goal.CollisionLayers);

        void Blend(ref float value, float target) => value = Maths.Lerp(value, target, share);
    }
}
