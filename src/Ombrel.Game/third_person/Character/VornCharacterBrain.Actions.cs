/*
 * Turns requests from players, other code, clips and timers into changes of the character's stance
 * and action flags. Jump, crouch, prone and roll first check the current state, then set flags
 * that the movement and item code of the class acts on. Jumps and rolls end through delayed calls,
 * and a new jump has to be enabled again after landing.
 */
namespace VornTPS;

public partial class VornCharacterBrain
{
    /// <summary>
    /// Compared with the animator's current state, so a jump stays refused while the body is still
    /// rising from prone and IsProne is already false.
    /// </summary>
    private static readonly string[] s_ProneStates = ["Prone Free Locomotion BlendTree", "CrouchToProne", "Prone FireMode BlendTree", "Prone To Crouch"];

    /// <summary>Steers a character that no player does.</summary>
    public virtual void _Move(float horizontal, float vertical, bool running = false) =>
        (HorizontalX, VerticalY, IsRunning) = (Math.Clamp(horizontal, -1f, 1f), Math.Clamp(vertical, -1f, 1f), running);

    /// <summary>A character that cannot jump gets up instead.</summary>
    public virtual void _Jump()
    {
        if (!IsGrounded || IsJumping || IsRolling || IsDriving || !CanJump || IsProne || IsRagdolled || s_ProneStates.Contains(anim?.CurrentState().Name))
        {
            _GetUp();
            return;
        }

        (IsGrounded, CanJump, IsCrouched, IsJumping) = (false, false, false, true);
        // With JumpForce 3 the impulse is 600 along the character's own up; the speed gained
        // depends on the body's mass.
        rb?.AddForce(Transform.Up * JumpForce * 200f, ForceMode.Impulse);
        CarryRunIntoAir();
        if (!SetRigidbodyVelocity) VelocityMultiplier = 0f;
        CallLater(_disablejump, 0.3f);
        Events.OnJump.Invoke();
    }

    /// <summary>Allows the next jump a moment after a landing.</summary>
    public virtual void _NewJumpDelay(float delay = 0.2f, bool decreaseSpeed = false)
    {
        // A pending call makes repeats return here, so the speed is quartered once and the delay
        // is not restarted.
        if (!IsGrounded || IsJumping || CanJump || IsCallPending(_enableCanJump)) return;

        if (decreaseSpeed) VelocityMultiplier /= 4f;
        CallLater(_enableCanJump, delay);
    }

    public virtual void _Crouch()
    {
        if (!IsGrounded || IsDriving) return;

        (IsCrouched, IsProne) = (true, false);
        Events.OnCrouch.Invoke();
    }

    public virtual void _Prone()
    {
        if (IsGrounded && !IsDriving) IsCrouched = IsProne = true;
    }

    /// <summary>From prone to crouched, or from crouched to standing.</summary>
    public virtual void _GetUp()
    {
        // Prone holds both flags: (true, true) becomes (true, false), then (false, false) on the
        // next call.
        if (!IsCrouched && !IsProne) return;

        (IsCrouched, IsProne) = (IsProne, false);
        Events.OnGetUp.Invoke();
    }

    public virtual void _Roll()
    {
        if (anim == null || !IsGrounded || IsRolling || IsProne || anim.GetBool(AnimatorParameters.Roll)) return;

        anim.SetTrigger(AnimatorParameters.Roll);
        IsRolling = true;
        CallLater(stopRolling, 1f);
        Events.OnRoll.Invoke();
    }

    public virtual void _DoPunch()
    {
        if (anim == null || AnimatorParameters.Punch == "") return;

        anim.SetTrigger(AnimatorParameters.Punch);
        IsPunching = true;
        Events.OnPunch.Invoke();
    }

    public virtual void _AimScope() => IsAiming = !IsAiming;

    // The rest is for clips and timed calls.
    public void disableMove() => (CanMove, DisableAllMove) = (false, true);

    public void enableMove() => (CanMove, DisableAllMove) = (true, false);

    public void disableRotation() => CanRotate = false;

    public void enableRotation() => CanRotate = true;

    public void disableFireModeIK() => FiringModeIK = false;

    public void enableFireModeIK() => FiringModeIK = true;

    public void startRolling() => IsRolling = true;

    public void stopRolling()
    {
        IsRolling = false;
        // A clip may end the roll before the timer does; a call left pending could cut short the
        // next roll.
        CancelCall(stopRolling);
    }

    public void _disableroll() => stopRolling();

    public void _disablejump() => IsJumping = false;

    public void _enableCanJump() => CanJump = true;

    public void DisableToPickUpItemBoolean() => ToPickupItem = false;
}
