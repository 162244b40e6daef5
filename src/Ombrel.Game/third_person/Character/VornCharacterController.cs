/*
 * Drives the character from the engine's two update callbacks. OnFrame senses the world, checks
 * health, updates the animator, reads the input if UseDefaultControllerInput is set, and turns and
 * aims; OnFixedStep does the moving. They meet in shared state: the input leaves HorizontalX,
 * VerticalY and the stance flags, and Movement acts on them. Death, a pause and DisableAllMove
 * each cut the path short. OnCollisionEnter stands apart and turns hard impacts into damage.
 */
using static VornTPS.VornInput;

namespace VornTPS;

/// <summary>Runs a brain frame by frame, and steers it from the player's input when asked to.</summary>
public class VornCharacterController : VornCharacterBrain, ICollisionEnter
{
    /// <summary>A move axis beyond this is pushed far enough to run.</summary>
    private const float RunTilt = 0.5f;
    private const float RollSpeed = 1.5f;

    public bool UseDefaultControllerInput;
    public bool AutoRun, WalkOnRunButton, DecreaseSpeedOnJump;
    public bool BlockVerticalInput, BlockHorizontalInput, BlockFireModeOnCursorVisible, BlockFireModeOnPunching;
    public bool EnablePunchAttacks, EnableRoll;

    /// <summary>Collisions faster than <see cref="PhysicalDamageStartAt"/> hurt, by their speed times the multiplier.</summary>
    public bool PhysicalDamage, DoRagdollPhysicalDamage;
    public float PhysicalDamageStartAt = 25f, PhysicalDamageMultiplier = 0.8f, RagdollStartAtDamage = 10f;
    public string[] PhysicalDamageIgnoreTags = ["Player", "Enemy", "Bullet"];

    /// <summary>
    /// Each axis is tested alone, so a diagonal push of 0.4 and 0.4 does not count.
    /// </summary>
    private bool IsTiltedToRun => MathF.Abs(HorizontalX) > RunTilt || MathF.Abs(VerticalY) > RunTilt;

    public void EnableMove() => DisableAllMove = false;

    /// <summary>Stops the character and lowers its gun: for that many seconds, or with 0 until it is told to move again.</summary>
    public void DisableLocomotion(float duration = 0f)
    {
        (VelocityMultiplier, VerticalY, HorizontalX, FiringMode) = (0f, 0f, 0f, false);
        disableMove();
        if (duration > 0f) CallLater(enableMove, duration);
    }

    public void OnCollisionEnter(Collision collision)
    {
        float speed = collision.RelativeVelocity.Length();
        if (!PhysicalDamage || speed < PhysicalDamageStartAt || PhysicalDamageIgnoreTags.Contains(collision.Owner.Tag)) return;

        // A collision at 30 gives 24 damage with the defaults. The slowest that hurts, at 25,
        // gives 20, which is already past the ragdoll limit of 10.
        float damage = speed * PhysicalDamageMultiplier;
        TakeDamage(damage);
        if (DoRagdollPhysicalDamage && damage >= RagdollStartAtDamage) Ragdoller?.Fall();
    }

    protected override void OnFrame()
    {
        if (VornPauseGame.IsPaused) return;

        GroundCheck();
        // Follows GroundCheck, because a dead character's IsGrounded must end up false even when
        // it touches the ground.
        HealthCheck();
        SetAnimatorParameters();
        SetupDefaultLayersWeights();
        // The return comes after the animator calls, so that the death pose and the cleared layer
        // weights still reach the animator.
        if (IsDead) return;

        DrivingCheck();
        WallAHeadCheck();
        if (DisableAllMove)
        {
            // SetupDefaultLayersWeights leaves the legs alone while movement is disabled, so they
            // fade out here; the animator gets the value in the next frame.
            LegsLayerWeight.EaseTo(0f, 8f);
        }
        else
        {
            if (UseDefaultControllerInput) ControllerInputs();
            StepCorrectionCalculation();
            Rotate(HorizontalX, VerticalY);
            AimHeldItems();
        }
        // Comes last, to report the flags as the frame leaves them. Dead frames return earlier, so
        // a flag that death changed is not compared again until after a revival.
        Events.RaiseChanges(this);
    }

    protected override void OnFixedStep()
    {
        if (IsDead || DisableAllMove || VornPauseGame.IsPaused) return;

        Movement();
        SlopeSlide();
        // Runs last, so that a ledge climb's position and zero velocity replace what was set
        // before it in this step.
        StepCorrectionMovement();
    }

    protected virtual void ControllerInputs()
    {
        bool shot = GetButton(Buttons.ShotButton), shotDown = GetButtonDown(Buttons.ShotButton), aim = GetButton(Buttons.AimingButton);
        FireModeTimer(shot, aim);
        // A blocked axis is not cleared here; it keeps its value, which other code may set.
        if (!BlockHorizontalInput) HorizontalX = Math.Clamp(GetAxis(Axis.MoveHorizontal), -1f, 1f);
        if (!BlockVerticalInput) VerticalY = Math.Clamp(GetAxis(Axis.MoveVertical), -1f, 1f);
        ReadStance();
        ReadRunning();
        IsAiming &= FiringMode;
        if (BlockFireModeOnCursorVisible && Cursor.Visible && !VornGameManager.IsMobileControls)
        {
            // Nothing below runs to end an aim that was held when the cursor came free, and an aim keeps the gun raised.
            IsAiming = false;
            return;
        }

        bool reload = GetButtonDown(Buttons.ReloadButton) && Inventory is not { IsPickingItem: true };
        DefaultUseOfAllItems(shot, shotDown, reload, aim, GetButtonDown(Buttons.AimingButton), EnablePunchAttacks && shotDown);
        // The classic mode is left out because LocomotionModeController derives its fire mode from
        // the equipped item.
        if ((shot || aim) && !IsRolling && !IsDriving && !IsReloading && LocomotionMode != MovementMode.VornTpsClassic) FiringMode = FiringModeIK = true;
        // Tested last, so a block wins over the shot or aim that raised the gun just above.
        if ((BlockFireModeOnPunching && (IsPunching || !IsItemEquiped)) || HoldableItemInUseRightHand is { BlockFireMode: true }) FiringMode =
            FiringModeIK = false;
    }

    protected virtual void SetupDefaultLayersWeights()
    {
        bool isUpright = !IsDead && !IsDriving && !IsRagdolled;
        if (!DisableAllMove) LegsLayerWeight.EaseTo(isUpright && FiringMode && IsGrounded && !IsRolling && !IsProne && !IsPunching ? 1f : 0f, 12f);
        RightArmLayerWeight.EaseTo(isUpright && HoldableItemInUseRightHand != null ? 1f : 0f, 10f);
        LeftArmLayerWeight.EaseTo(isUpright && HoldableItemInUseLeftHand != null ? 1f : 0f, 10f);
        BothArmsLayerWeight.EaseTo(isUpright && IsItemEquiped ? 1f : 0f, 10f);
        WeaponSwitchLayerWeight.EaseTo(isUpright && IsWeaponSwitching ? 1f : 0f, 25f);
        SetDefaultAnimatorsLayersWeight();
    }

    protected virtual void SetAnimatorParameters()
    {
        if (anim == null) return;

        VornAnimatorParameters names = AnimatorParameters;
        CalculateBodyRotation();
        // The direction of travel in the character's own axes: moving to its right at a multiplier
        // of 1 gives X 1 and Z 0, which is a strafe.
        Vector3 travel = Transform.InverseTransformDirection(DirectionTransform.Forward) * VelocityMultiplier;
        anim.SetFloat(names.HorizontalInput, travel.X, 0.08f, Time.Delta);
        anim.SetFloat(names.VerticalInput, travel.Z, 0.08f, Time.Delta);
        anim.SetFloat(names.Speed, VelocityMultiplier);
        anim.SetFloat(names.IdleTurn, IdleTurn);
        anim.SetFloat(names.MovingTurn, BodyRotation);
        // Falling at 8 gives 2, and rising gives 0. The value is left alone on the ground, so the
        // landing still has the last speed of the fall; a ledge climb sets its own in
        // StepCorrectionMovement.
        if (!IsGrounded && !GoToStepPosition && rb != null) anim.SetFloat(names.LandingIntensity, MathF.Max(0f, -rb.Velocity.Y / 4f));
        anim.SetBool(names.Moving, IsMoving);
        anim.SetBool(names.Running, IsRunning);
        anim.SetBool(names.Grounded, IsGrounded || GoToStepPosition);
        anim.SetBool(names.Jumping, IsJumping);
        anim.SetBool(names.ItemEquiped, IsItemEquiped);
        anim.SetBool(names.FireMode, FiringMode);
        anim.SetBool(names.Crouch, IsCrouched);
        anim.SetBool(names.Prone, IsProne);
        anim.SetBool(names.Driving, IsDriving);

        // A character that is knocked down lies as the dead do.
        anim.SetBool(names.Dying, IsDead
            || Ragdoller?.State is AdvancedRagdollController.RagdollState.Ragdolled or AdvancedRagdollController.RagdollState.WaitStablePosition);
        anim.SetFloat(names.ItemWieldingRightHandPoseID, HoldableItemInUseRightHand?.GetWieldingPoseIndex() ?? 0);
        anim.SetFloat(names.ItemWieldingLeftHandPoseID, HoldableItemInUseLeftHand?.GetWieldingPoseIndex() ?? 0);
        anim.SetInt(names.ItemsWieldingIdentifier, GetWieldingID());
    }

    protected virtual void Movement()
    {
        LocomotionModeController();
        IsRagdolled = Ragdoller != null && Ragdoller.State != AdvancedRagdollController.RagdollState.Animated;
        if (IsRagdolled) GoLimp();
        ApplyRootMotionOnLocomotion();
        // Stands before the CanMove test, so a roll goes on even when walking is not allowed.
        if (IsRolling) Move(RollSpeed, CurvedMovement ? Transform : DirectionTransform);
        if (!CanMove)
        {
            VelocityMultiplier = 0f;
            return;
        }

        InAirMovementControl();
        IsMoving = HorizontalX != 0f || VerticalY != 0f;
        DoFreeMovement();
        DoFireModeMovement();
        CountSwitchTime();
    }

    protected virtual void LocomotionModeController()
    {
        // Free mode leaves the flags to the input; the other modes overwrite them in each run of
        // Movement, so a value set elsewhere does not last.
        if (LocomotionMode == MovementMode.Free) return;

        FiringMode = LocomotionMode == MovementMode.AwaysInFireMode || IsItemEquiped;
        FiringModeIK = FiringMode && !IsReloading;
        if (FiringMode) CurrentTimeToDisableFireMode = 0f;
    }

    private void GoLimp()
    {
        IsDriving = IsAiming = FiringMode = false;
        ArmsWeightIK = LeftHandWeightIK = RightHandWeightIK = IsArmedWeight = BothArmsLayerWeight = HorizontalX = VerticalY = VelocityMultiplier = 0f;
        disableMove();
    }

    private void ReadStance()
    {
        if (GetButtonDown(Buttons.CrouchButton))
        {
            if (AutoRun && IsRunning) (IsRunning, CanSprint, CurrentSprintSpeedIntensity) = (false, true, 0f);
            // A prone character goes to a crouch; only one that is crouched and not prone gets up.
            if (!IsCrouched || IsProne) _Crouch();
            else _GetUp();
        }

        if (GetButtonDown(Buttons.ProneButton)) ToggleProne();
        // With the default of 45 degrees, a prone character gets up on ground steeper than 30.
        if (IsProne && MaxWalkableAngle > 0f && GroundAngle > MaxWalkableAngle / 1.5f) _GetUp();
        // ReadRunning refuses a button sprint and an auto run while crouched, so the run button
        // first leaves the crouch.
        if (IsCrouched && GetButton(Buttons.RunButton)) _GetUp();
        if (GetButton(Buttons.JumpButton) && !IsJumping) _Jump();
        _NewJumpDelay(0.2f, DecreaseSpeedOnJump);
        if (EnableRoll && GetButtonDown(Buttons.RollButton)) _Roll();
    }

    private void ToggleProne()
    {
        if (!IsProne)
        {
            _Prone();
            return;
        }

        _GetUp();
        _GetUp();
    }

    private void ReadRunning()
    {
        bool run = GetButton(Buttons.RunButton), sprintsOnButton = SprintingSkill && SprintOnRunButton;
        IsRunning = run && !WalkOnRunButton;
        if (run && sprintsOnButton && !FiringMode && !IsCrouched && CanSprint && IsTiltedToRun) IsRunning = IsSprinting = true;
        // Under SprintOnRunButton, a character with SprintingSkill stops sprinting whenever the
        // button is up; one without it stops only in the frame of the release.
        if ((!run && sprintsOnButton) || (SprintOnRunButton && GetButtonUp(Buttons.RunButton))) IsSprinting = false;
        if (IsSprinting && UnlimitedSprintDuration && !FiringMode) ReachedMaxSprintSpeed = false;
        // With WalkOnRunButton the button works the other way round: an auto run goes by itself,
        // and holding the button makes the character walk.
        IsRunning |= AutoRun && !(WalkOnRunButton && run) && IsTiltedToRun && !IsCrouched;

        // On a touch screen the run button alone runs forward.
        if (!run || !VornGameManager.IsMobileControls || BlockVerticalInput || HorizontalX != 0f || VerticalY != 0f) return;

        (IsCrouched, IsMoving, IsRunning) = (false, true, true);
        IsSprinting |= SprintOnRunButton;
        VerticalY.EaseTo(1f, 8f);
    }
}
