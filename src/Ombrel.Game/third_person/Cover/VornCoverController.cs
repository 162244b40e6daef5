/*
 * Holds a character to a cover's line. A trigger contact or the interact button leads to
 * StartCover, which sets the state and raises OnCover. From then on OnFixedStep moves coverPoint
 * along the line and writes the position from it, while OnLateFrame checks whether the cover still
 * holds, turns the body and feeds the animator and camera. OnLateFrame also ends the cover,
 * through AnnounceExit, which raises OnExitCover. Left and right sides are the character's own
 * with its back to the wall, so its left is the right end of the cover's line.
 */
namespace VornTPS;

/// <summary>Lets a character back against a wall, slide along it, and shoot over it or round its ends.</summary>
[StepOrder(10)]
public sealed class VornCoverController : VornTPSAction, ITriggerEnter, ITriggerExit, IAnimatorIk
{
    public string CoverTriggerTag = "CoverTrigger";

    /// <summary>The one in use, or within reach.</summary>
    public VornCoverTrigger? CurrentCoverTrigger;

    /// <summary>
    /// Turning this off during a cover ends it in the next late frame.
    /// </summary>
    public bool EnableCover = true;

    /// <summary>Takes cover on contact, instead of by the interact button.</summary>
    public bool AutoMode = true;

    public float SneakSpeed = 1f, RotationSpeed = 10f, CrouchedSneakSpeed = 1.3f;

    /// <summary>How far the character steps past an end to aim.</summary>
    public float CornerPositionOffset = 0.5f;

    public float WallOffsetPosition, WallOffsetPositionOnFireMode = 0.2f;
    public float CameraRightOffset = 0.6f, SwitchSideSpeed = 8f;

    /// <summary>Degrees of lean while aiming; the held item tilts by a multiple of it.</summary>
    public float SpineInclination = -5f;

    public float LeftWeaponInclinationIntensity = 5f, RightWeaponInclinationIntensity = 2.5f;
    public Vector3 LeanAxis = Vector3.UnitZ;
    public bool IsCovering, IsCrouchCover, IsLeftSide = true, OnWallEdge;

    /// <summary>Seconds for which the gun stays raised: in cover, and the character's own.</summary>
    public float FireModeDurationInCover = 0.1f, StartFireModeDuration;

    public Signal OnCover = new(), OnExitCover = new();

    /// <summary>
    /// The first flag is raised by AnnounceExit and lowered by StartCover, so that OnLateFrame
    /// announces an exit once and not on every frame out of cover.
    /// </summary>
    private bool m_OnExitCoverCalled, m_IsSwitchingCoverTrigger;
    /// <summary>
    /// The switching value is the share of a glide, complete at 1, while the corner value is a
    /// distance that grows to CornerPositionOffset.
    /// </summary>
    private float m_SwitchingCoverProgression, m_ToCornerProgression, m_MoveAnimationSpeedValue, m_CamRightOffsetValue;
    private Vector3 m_OldCharacterPosition, m_MovementVector;
    private Quaternion m_CharacterRotation;
    private TPSCameraController? m_CamThirdPerson;

    /// <summary>0 at the line's left end, 1 at its right.</summary>
    public float coverPoint { get; private set; }

    private VornCharacterController Character => TPSCharacter!;

    private Vector3 Heading => Character.DirectionTransform.Forward;

    /// <summary>
    /// A cover other than the current one is glided to, and the current one is snapped to at the
    /// next fixed step. With AutoMode off, contact has already made the cover current, so the
    /// button snaps.
    /// </summary>
    public void StartCover(VornCoverTrigger coverTrigger)
    {
        if (m_IsSwitchingCoverTrigger || !Character.IsGrounded) return;
        (m_IsSwitchingCoverTrigger, CurrentCoverTrigger) = (coverTrigger != CurrentCoverTrigger, coverTrigger);
        (m_CharacterRotation, coverPoint, m_SwitchingCoverProgression) = (Transform.Rotation, coverTrigger.LerpValue(Transform.Position), 0f);
        (IsCovering, m_OnExitCoverCalled, IsCrouchCover) = (true, false, coverTrigger.IsCrouchingCover);

        // The push that ended the last cover must not end this one.
        m_MovementVector = Vector3.Zero;
        // Raised last, because the handlers read IsCovering and IsCrouchCover.
        OnCover.Invoke();
    }

    public void OnEnteringCover()
    {
        Character.FireModeMaxTime = FireModeDurationInCover;
        Get<BodyLeanInert>()?.Enabled = false;
        if (Character.IsCrouched && !IsCrouchCover) Character._GetUp();
    }

    /// <summary>
    /// Puts back the time that OnStart saved, whatever was set during the cover.
    /// </summary>
    public void OnExitingCover()
    {
        Character.FireModeMaxTime = StartFireModeDuration;
        Get<BodyLeanInert>()?.Enabled = true;
    }

    /// <summary>
    /// Serves both signals: on entering, IsCovering is true and clears the flag; on leaving, the
    /// flag keeps the value that AnnounceExit has just given it.
    /// </summary>
    public void EnterCoverAnimationState()
    {
        m_OnExitCoverCalled &= !IsCovering;
        anim?.SetBool("Cover", IsCovering);
    }

    public void UpdateAnimator()
    {
        anim?.SetBool("Cover", IsCovering);
        anim?.SetBool("CoverLeftSide", IsLeftSide);
        // Aiming from a low cover means standing up to shoot over it; OnLateFrame crouches the
        // character again once the gun is lowered.
        if (IsCovering && Character is { IsCrouched: true, FiringMode: true }) Character._GetUp();
        // Following the real pace away from the edge gives the easing to zero its starting value
        // when the edge is reached.
        if (!IsCovering || !OnWallEdge) m_MoveAnimationSpeedValue = Character.VelocityMultiplier;
        else m_MoveAnimationSpeedValue.EaseTo(0f, 3f);
        StillLegsAtEdge();
    }

    /// <summary>
    /// Out of cover the value copies the camera state's offset, so that on taking cover it eases
    /// from the present view instead of jumping. In cover it heads for -0.6 on the left side and
    /// 0.6 on the right, with the default offset.
    /// </summary>
    public void UpdateCameraRightOffset()
    {
        if (m_CamThirdPerson.Live()?.CurrentCameraState is not { } state) return;
        if (IsCovering) m_CamRightOffsetValue.EaseTo(IsLeftSide ? -CameraRightOffset : CameraRightOffset, SwitchSideSpeed);
        else m_CamRightOffsetValue = state.RightCameraOffset;
        state.RightCameraOffset = m_CamRightOffsetValue;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (CoverOf(other) is not { } cover) return;
        // A character already in cover moves on to the touched one even when AutoMode is off.
        if (AutoMode || IsCovering) StartCover(cover);
        else CurrentCoverTrigger = cover;
    }

    public void OnTriggerExit(Collider other)
    {
        // A cover in use must outlast the contact, since stepping past an end to aim can leave its
        // box.
        if (!AutoMode && !IsCovering && CoverOf(other) == CurrentCoverTrigger) CurrentCoverTrigger = null;
    }

    public void OnAnimatorIk()
    {
        // A crouch cover is shot over and not round, so it needs no lean.
        if (!IsCovering || !Character.FiringMode || IsCrouchCover || SpineInclination == 0f) return;
        anim?.SpineInclination(LeanAxis, IsLeftSide ? SpineInclination : -SpineInclination, 0.5f);
    }

    protected override void OnStart()
    {
        (IsLeftSide, StartFireModeDuration) = (true, Character.FireModeMaxTime);
        m_CamThirdPerson = SceneObject.FindComponent<TPSCameraController>();
    }

    /// <summary>
    /// What is added here must be removed in OnDisable, or enabling again could run a handler
    /// twice.
    /// </summary>
    protected override void OnEnable()
    {
        OnCover.Add(EnterCoverAnimationState);
        OnCover.Add(OnEnteringCover);
        OnExitCover.Add(EnterCoverAnimationState);
        OnExitCover.Add(OnExitingCover);
    }

    protected override void OnDisable()
    {
        OnCover.Remove(EnterCoverAnimationState);
        OnCover.Remove(OnEnteringCover);
        OnExitCover.Remove(EnterCoverAnimationState);
        OnExitCover.Remove(OnExitingCover);
    }

    // The character has just written its own speed to the animator, which has yet to read it.
    protected override void OnFrame() => StillLegsAtEdge();

    protected override void OnFixedStep()
    {
        if (!IsCovering || CurrentCoverTrigger.Live() is not { } cover) return;
        // A wall ahead stops the slide, but the character is still held to the line below.
        if (!Character.WallAHead) Slide(cover);

        bool isAiming = Character.FiringMode;
        // The cover's forward axis points into the wall, so subtracting it moves the character
        // away from the wall.
        Vector3 place = cover.PointAt(coverPoint) - cover.Transform.Forward * (isAiming ? WallOffsetPositionOnFireMode : WallOffsetPosition);
        // The step eases out and back at any point of the line, but it is applied only while
        // aiming at an edge.
        m_ToCornerProgression.EaseTo(isAiming ? CornerPositionOffset : 0f, 8f);
        if (isAiming && OnWallEdge) place += cover.Transform.Right * (IsLeftSide ? m_ToCornerProgression : -m_ToCornerProgression);

        // A glide starts from m_OldCharacterPosition, which must therefore stay unchanged until
        // the glide ends.
        if (m_IsSwitchingCoverTrigger) GlideTo(place);
        else Transform.Position = m_OldCharacterPosition = place;
    }

    protected override void OnLateFrame()
    {
        if (!m_IsSwitchingCoverTrigger) m_OldCharacterPosition = Transform.Position;
        UpdateCameraRightOffset();
        if (!EnableCover || CurrentCoverTrigger.Live() is not { } cover)
        {
            if (IsCovering) AnnounceExit();
            // Left set, this would make StartCover refuse the next cover.
            m_IsSwitchingCoverTrigger = false;
            return;
        }

        if (!AutoMode && VornInput.GetButtonDown(VornInput.Buttons.EnterVehicleButton))
        {
            // The cover stays current, so the same button can take it again, whereas breaking away
            // below forgets it.
            if (IsCovering) IsCovering = m_IsSwitchingCoverTrigger = false;
            else StartCover(cover);
        }

        UpdateAnimator();
        if (IsCovering && IsCrouchCover && Character is { IsCrouched: false, FiringMode: false }) Character._Crouch();
        if (IsCovering && BreaksFrom(cover)) (IsCovering, CurrentCoverTrigger, m_IsSwitchingCoverTrigger) = (false, null, false);

        if (IsCovering) HugWall(cover);
        else if (!m_OnExitCoverCalled) AnnounceExit();
    }

    private VornCoverTrigger? CoverOf(Collider collider) => collider.Owner.Tag == CoverTriggerTag ? collider.Get<VornCoverTrigger>() : null;

    private void Slide(VornCoverTrigger cover)
    {
        m_MovementVector = new Vector3(VornInput.GetAxis(VornInput.Axis.MoveHorizontal), 0f, VornInput.GetAxis(VornInput.Axis.MoveVertical));
        float pace = Character.FiringMode
            ? SneakSpeed * m_MovementVector.X
            : (IsCrouchCover ? CrouchedSneakSpeed : SneakSpeed) * -Vector3.Dot(Heading, Transform.Right);
        coverPoint = Maths.Clamp01(coverPoint + Time.Delta * pace * Character.VelocityMultiplier / MathF.Max(cover.CoverMovementLineLenght(), 0.001f));
    }

    private void GlideTo(Vector3 place)
    {
        // Easing towards 2 carries the value past 1, where the clamped blend has reached the place
        // and the glide ends.
        m_SwitchingCoverProgression.EaseTo(2f, 2f * SneakSpeed);
        Transform.Position = Vector3.LerpClamped(m_OldCharacterPosition, place, m_SwitchingCoverProgression);
        rb?.Velocity = Vector3.Zero;
        Character.VelocityMultiplier = 1f;
        if (m_SwitchingCoverProgression >= 1f) (m_IsSwitchingCoverTrigger, m_SwitchingCoverProgression) = (false, 0f);
    }

    /// <summary>
    /// Pushing away counts when the heading is within about 32 degrees of straight out from the
    /// wall, and not during a glide. Jumping, falling, rolling, dying or a melee attack breaks even
    /// a glide.
    /// </summary>
    private bool BreaksFrom(VornCoverTrigger cover) =>
        (m_MovementVector.Normalized.Length() > 0.3f && Vector3.Dot(cover.Transform.Forward, Heading) < -0.85f && !m_IsSwitchingCoverTrigger)
        || Character is { IsJumping: true } or { IsGrounded: false } or { IsRolling: true } or { IsDead: true } or { IsMeleeAttacking: true };

    /// <summary>
    /// The state is set before the signal, since EnterCoverAnimationState passes IsCovering on to
    /// the animator.
    /// </summary>
    private void AnnounceExit()
    {
        (IsCovering, m_SwitchingCoverProgression, m_OnExitCoverCalled) = (false, 0f, true);
        OnExitCover.Invoke();
    }

    private void HugWall(VornCoverTrigger cover)
    {
        (Character.VelocityMultiplier, Character.IsSprinting) = (Math.Clamp(Character.VelocityMultiplier, 0f, 0.8f), false);
        // OnFixedStep sets the position itself, so leftover velocity would pull the body off the
        // line.
        rb?.Velocity = Vector3.Zero;
        OnWallEdge = coverPoint is >= 0.98f or <= 0.02f;

        // While aiming, the body's rotation is left alone and only remembered, so that turning
        // back to the wall starts from it.
        if (Character.FiringMode) m_CharacterRotation = Transform.Rotation;
        else TurnBackTo(cover);

        if (IsCrouchCover || Character.PivotItemRotation?.Transform is not { } pivot) return;
        // With the defaults the item tilts by 5 * -5 = -25 degrees on the left and -2.5 * -5 =
        // 12.5 on the right.
        pivot.LocalEulerAngles =
            pivot.LocalEulerAngles.WithZ((IsLeftSide ? LeftWeaponInclinationIntensity : -RightWeaponInclinationIntensity) * SpineInclination);
    }

    private void TurnBackTo(VornCoverTrigger cover)
    {
        Quaternion facing = Quaternion.LookRotation(-cover.Transform.Forward, Character.UpDirection == Vector3.Zero ? Vector3.Up : Character.UpDirection);
        m_CharacterRotation = Quaternion.LerpClamped(m_CharacterRotation, facing, RotationSpeed * Time.Delta);

        // The heading hangs below the character, and must not turn with it.
        Quaternion heading = Character.DirectionTransform.Rotation;
        Transform.Rotation = m_CharacterRotation;
        Character.DirectionTransform.Rotation = heading;

        // The side changes only when the heading is over 30 degrees towards the other side;
        // between the two limits it is kept, so it does not flicker.
        float rightwards = Vector3.Dot(Heading, Transform.Right);
        if (IsLeftSide ? rightwards > 0.5f : rightwards < -0.5f) (IsLeftSide, m_SwitchingCoverProgression) = (!IsLeftSide, 0f);
    }

    /// <summary>
    /// Runs from OnFrame to override the character's own values, and from UpdateAnimator once the
    /// eased value is new.
    /// </summary>
    private void StillLegsAtEdge()
    {
        if (!IsCovering || !OnWallEdge || anim == null) return;
        anim.SetFloat("Speed", m_MoveAnimationSpeedValue);
        anim.SetFloat("Horizontal", m_MoveAnimationSpeedValue);
        anim.SetFloat("Vertical", m_MoveAnimationSpeedValue);
    }
}
