/*
 * Poses the head and hands of a character through inverse kinematics. AimHeldItems runs in the
 * frame update: it turns the item pivot and moves the shared weights towards their goals.
 * OnAnimatorIk reads those weights, places the pivot at the chest, and sets the look and hand
 * goals. CreatePoseHelpers has to come first, because the hand markers are null until then. The
 * animator layer weights are kept here too, and SetDefaultAnimatorsLayersWeight hands them to the
 * animator.
 */
namespace VornTPS;

public partial class VornCharacterBrain : IAnimatorIk
{
    private const float LookDistance = 100f;

    /// <summary>Turns towards the aim about the chest, and carries the wield positions.</summary>
    public SceneObject? PivotItemRotation;

    /// <summary>Where the right hand holds an item that is not raised. Clips move it to carry, draw, reload and throw.</summary>
    public Transform? CarryGrip;

    /// <summary>Clips move it to take the left hand off its grip: its local position is the offset, in the item's axes.</summary>
    public Transform? SupportOffset;

    public float IsArmedWeight, LegsLayerWeight, BothArmsLayerWeight, RightArmLayerWeight, LeftArmLayerWeight, WeaponSwitchLayerWeight;
    public float LookWeightIK, ArmsWeightIK, LeftHandWeightIK, RightHandWeightIK;

    private float m_GripWeight;

    public WeaponAimRotationCenter? WeaponHoldingPositions { get; private set; }

    public Transform IKPositionRightHand { get; private set; } = null!;

    public Transform IKPositionLeftHand { get; private set; } = null!;

    public Transform? HumanoidSpine => anim?.GetBone(HumanBone.Spine);

    public Transform? LeftFootBone => anim?.GetBone(HumanBone.LeftFoot);

    public Transform? RightFootBone => anim?.GetBone(HumanBone.RightFoot);

    public Transform? GetLastSpineBone() => anim?.GetBone(HumanBone.Chest) ?? HumanoidSpine;

    /// <summary><see cref="LookAtPosition"/>, or else a point far ahead of the camera, or of the character when it has none.</summary>
    public Vector3 GetLookPosition()
    {
        // The zero vector stands for no target, so a target exactly at the world's origin is
        // ignored.
        if (LookAtPosition != Vector3.Zero) return LookAtPosition;

        return MyCamera is { } camera ? camera.Transform.Position + camera.Transform.Forward * LookDistance : Above(1f) + Transform.Forward * LookDistance;
    }

    public Vector3 GetLookDirectionEulerAngles() => Quaternion.LookRotation(GetLookPosition() - AimOrigin).EulerAngles;

    public Vector3 GetCurrentWeaponLookDirection(bool RightHand = true) =>
        (GetLookPosition() - ((RightHand ? WeaponInUseRightHand : WeaponInUseLeftHand)?.Shoot_Position?.Position ?? AimOrigin)).Normalized;

    private Vector3 AimOrigin => PivotItemRotation?.Transform.Position ?? Above(1f);

    /// <summary>Eases the weights of the upper layers to 0; at a speed of 0 they go at once. The legs' are kept in fire mode.</summary>
    public virtual void ResetDefaultLayersWeight(float speed = 0f)
    {
        // At a speed of 10 and a frame of 0.02 s, 0.8 of each weight is kept; a product of 1 or
        // more keeps nothing.
        float kept = speed > 0f ? 1f - Maths.Clamp01(speed * Time.Delta) : 0f;
        if (!FiringMode || IsDead) LegsLayerWeight *= kept;
        RightArmLayerWeight *= kept;
        LeftArmLayerWeight *= kept;
        BothArmsLayerWeight *= kept;
        WeaponSwitchLayerWeight *= kept;
        SetDefaultAnimatorsLayersWeight();
    }

    public void OnAnimatorIk()
    {
        if (anim == null || !InverseKinematics || IsDead || IsRagdolled || IsDriving) return;

        // Sets the position alone, from the posed chest; AimHeldItems sets the rotation.
        if (PivotItemRotation != null && GetLastSpineBone() is { } chest) PivotItemRotation.Transform.Position = chest.Position;
        anim.Ik.SetLookAt(GetLookPosition(), LookWeightIK, bodyWeight: IsProne ? 0f : 0.4f);
        if (HoldableItemInUseRightHand is { } right and not MeleeWeapon) HoldInRightHand(right);
        // Comes after the right hand, so a left-hand weapon's own wield pose replaces a support
        // pose set there.
        if (WeaponInUseLeftHand?.WieldTransform is { } wield) Reach(IkGoal.LeftHand, IKPositionLeftHand, wield.Position, wield.Rotation, LeftHandWeightIK);
    }

    protected virtual void SetDefaultAnimatorsLayersWeight()
    {
        anim?.SetLayerWeight(AnimatorParameters._LegsLayerIndex, LegsLayerWeight);
        anim?.SetLayerWeight(AnimatorParameters._RightArmLayerIndex, RightArmLayerWeight);
        anim?.SetLayerWeight(AnimatorParameters._LeftArmLayerIndex, LeftArmLayerWeight);
        anim?.SetLayerWeight(AnimatorParameters._BothArmsLayerIndex, BothArmsLayerWeight);
        anim?.SetLayerWeight(AnimatorParameters._SwitchWeaponLayerIndex, WeaponSwitchLayerWeight);
    }

    /// <summary>Turns the item pivot to the aim, raises or lowers the arms, and tells the guns where they point.</summary>
    protected void AimHeldItems()
    {
        Vector3 look = GetLookPosition();
        if (PivotItemRotation != null) PivotItemRotation.Transform.LookAt(look, Transform.Up);

        // Here the flag can only fall, so the hands do not stay raised once fire mode has ended.
        FiringModeIK &= FiringMode;
        bool isBusy = IsWeaponSwitching || IsRolling, isLooking = FiringMode && !IsReloading && !IsRolling, isRaising = FiringModeIK && !isBusy;
        LookWeightIK.EaseTo(isLooking ? 1f : 0f, isLooking ? 5f : 6f);
        // Linear, at a fixed rate: half a second from 0 to 1, and two seconds back down.
        ArmsWeightIK = Maths.MoveTowards(ArmsWeightIK, isRaising ? 1f : 0f, (isRaising ? 2f : 0.5f) * Time.Delta);
        RightHandWeightIK.EaseTo(FiringModeIK && !IsReloading ? 1f : 0f, 15f);
        LeftHandWeightIK.EaseTo(FiringModeIK && !IsReloading ? 1f : 0f, 15f);
        // Overrides the easing above, so the hands leave the weapon at once during a switch or a
        // roll.
        if (isBusy) RightHandWeightIK = LeftHandWeightIK = 0f;
        m_GripWeight.EaseTo(IsItemEquiped ? 1f : 0f, 20f);

        Vector3 eye = MyCamera?.Transform.Position ?? AimOrigin;
        WeaponInUseRightHand?.SetWeaponOrientation(eye, (look - eye).Normalized);
        WeaponInUseLeftHand?.SetWeaponOrientation(eye, (look - eye).Normalized);
    }

    private void CreatePoseHelpers()
    {
        WeaponHoldingPositions = PivotItemRotation?.Get<WeaponAimRotationCenter>();
        IKPositionRightHand = Owner.Child("Right Hand IK Position").Transform;
        IKPositionLeftHand = Owner.Child("Left Hand IK Position").Transform;
    }

    private void HoldInRightHand(VornHoldableItem item)
    {
        // A throwable gets no wield pose to blend to, so its hand stays on the CarryGrip, and
        // without one nothing is posed.
        Transform? wield = item is ThrowableItem ? null : item.WieldTransform;
        if ((CarryGrip ?? wield) is not { } carried) return;

        wield ??= carried;
        // With a CarryGrip the goal stays on for as long as an item is equipped, and
        // RightHandWeightIK only blends from carry to wield. Without one both poses are the same,
        // and RightHandWeightIK fades the goal itself.
        float weight = CarryGrip != null ? m_GripWeight : RightHandWeightIK;
        Vector3 position = Vector3.Lerp(carried.Position, wield.Position, RightHandWeightIK);
        Quaternion rotation = Quaternion.Slerp(carried.Rotation, wield.Rotation, RightHandWeightIK);
        Reach(IkGoal.RightHand, IKPositionRightHand, position, rotation, weight);
        if (IsDualWielding || item.OppositeHandPosition is not { } grip) return;

        // Built from the right hand's goal rather than the item's present pose, so both hands
        // agree within the same pass. An item at local Z 0.1 with a grip at 0.2 and a scale of 1
        // puts the left hand 0.3 ahead along the goal's Z axis.
        Vector3 support = item.Transform.LocalPosition + grip.LocalPosition * item.Transform.LocalScale + (SupportOffset?.LocalPosition ?? Vector3.Zero);
        Reach(IkGoal.LeftHand, IKPositionLeftHand, position + rotation * support, rotation, weight);
    }

    /// <summary>
    /// Needs an animator; OnAnimatorIk has checked for one before it gets here.
    /// </summary>
    private void Reach(IkGoal hand, Transform marker, Vector3 position, Quaternion rotation, float weight)
    {
        marker.SetPose(position, rotation);
        anim!.Ik.SetPosition(hand, position, weight);
        anim.Ik.SetRotation(hand, rotation, weight);
    }
}
