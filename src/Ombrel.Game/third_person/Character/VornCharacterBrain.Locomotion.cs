/*
 * Moves and turns the character from its move input. Rotate keeps a heading in the input's frame
 * and turns the body towards it, or towards the aim in fire mode. DoFreeMovement and
 * DoFireModeMovement divide the work by FiringMode: both travel first at the speed factor
 * VelocityMultiplier, then ease that factor for the next step, with Sprinting adding to it outside
 * fire mode. In the air the input merely nudges the velocity. When root motion is on,
 * OnAnimatorMove carries the character by its clip instead.
 */
namespace VornTPS;

public partial class VornCharacterBrain : IAnimatorMove
{
    private const float InputDeadZone = 0.01f;

    public enum MovementMode { Free, AwaysInFireMode, VornTpsClassic }

    public MovementMode LocomotionMode;

    /// <summary>Travel by the body's velocity; otherwise the position is written.</summary>
    public bool SetRigidbodyVelocity = true;

    /// <summary>Units per second at a speed factor of 1. The other speeds are factors.</summary>
    public float Speed = 3f;
    public float WalkSpeed = 0.5f, CrouchSpeed = 0.4f, RunSpeed = 1f;
    public float FireModeWalkSpeed = 0.5f, FireModeRunSpeed = 1.3f, FireModeCrouchSpeed = 0.5f;
    public float SprintingSpeedMax = 3f, SprintingAcceleration = 2f, SprintingDeceleration = 0.6f;
    public float RotationSpeed = 2f, JumpForce = 3f, StoppingSpeed = 2f, AirInfluenceControll = 0.5f;

    /// <summary>Travel along the body's forward while it turns, instead of straight along the input.</summary>
    public bool CurvedMovement = true;
    public bool LerpRotation, BodyInclination = true;
    public bool SprintingSkill = true, CanSprint = true, SprintOnRunButton, UnlimitedSprintDuration, ReachedMaxSprintSpeed;
    public bool GroundAngleDesaceleration = true;
    public float GroundAngleDesacelerationMultiplier = 1.5f;
    public bool RootMotion, RootMotionRotation;
    public float RootMotionSpeed = 1f;

    /// <summary>What the character aims at; the zero vector follows the camera.</summary>
    public Vector3 LookAtPosition;
    public Vector3 UpDirection = Vector3.UnitY;

    /// <summary>The move input, each from -1 to 1.</summary>
    public float HorizontalX, VerticalY;

    /// <summary>The speed factor.</summary>
    public float VelocityMultiplier;
    public float CurrentSprintSpeedIntensity, LastX, LastY, LastVelMult, BodyRotation, IdleTurn;

    /// <summary>
    /// The direction of travel in world terms, kept apart from the body's rotation so that fire
    /// mode can face one way and walk another.
    /// </summary>
    private Quaternion m_Heading = Quaternion.Identity;
    private Vector3 m_AirDrift;
    private float m_PreviousYaw;

    public Vector3 RootMotionDeltaPosition { get; private set; }

    /// <summary>Faces the direction of travel.</summary>
    public Transform DirectionTransform { get; private set; } = null!;

    /// <summary>The frame of the move input: the camera's heading, or the world's axes without a camera.</summary>
    public Quaternion ForwardOrientation =>
        UpOrientation * Quaternion.Euler(0f, MyPivotCamera != null && !IsArtificialIntelligence ? MyPivotCamera.rotY : 0f, 0f);

    public Quaternion UpOrientation => Quaternion.FromToRotation(Vector3.Up, UpDirection);

    private bool HasMoveInput => MathF.Abs(HorizontalX) > InputDeadZone || MathF.Abs(VerticalY) > InputDeadZone;

    /// <summary>
    /// At 30 degrees and multiplier 1.5 a run loses 30 / 200 * 1.5 = 0.225 of the speed factor, a
    /// walk about 0.064.
    /// </summary>
    private float GroundSlowDown =>
        GroundAngleDesaceleration && !IsProne ? MathF.Max(GroundAngle, 0f) / (IsRunning ? 200f : 700f) * GroundAngleDesacelerationMultiplier : 0f;

    public virtual void MoveForward(float amount) => Move(Transform.Forward, amount);

    public virtual void Move(float amount, Transform along) => Move(along.Forward, amount);

    public virtual void MoveDirectional(float amount) => Move(amount, DirectionTransform);

    /// <summary>Travels at <see cref="Speed"/> times the amount, and keeps falling as before.</summary>
    public virtual void Move(Vector3 direction, float amount)
    {
        Vector3 velocity = direction * Speed * amount;
        // The part of the old velocity along up survives, so a fall is not reset by walking.
        // Writing the position instead counts one fixed step for each call, which suits calls from
        // fixed updates.
        if (SetRigidbodyVelocity && rb != null) rb.Velocity = velocity + Vector3.Project(rb.Velocity, Transform.Up);
        else Shift(velocity * Time.FixedDelta);
    }

    public virtual void Rotate(float horizontal, float vertical)
    {
        if (IsDriving || !CanRotate) return;

        if (IsMoving && (MathF.Abs(horizontal) > InputDeadZone || MathF.Abs(vertical) > InputDeadZone))
        {
            Quaternion wanted = ForwardOrientation * Quaternion.LookRotation(new Vector3(horizontal, 0f, vertical));
            // Skips a heading whose up points almost opposite to the body's, within about 8.5
            // degrees, and keeps the last one.
            if (Vector3.Dot(wanted * Vector3.Up, Transform.Up) >= -0.989f) m_Heading = wanted;
        }

        if (FiringMode && !IsRolling && HoldableItemInUseRightHand is not { BlockFireMode: true })
        {
            LookRotationToAimPosition(GetLookPosition(), RotationSpeed);

            // Otherwise lowering the gun would swing the body back to where it last walked.
            if (!IsMoving) m_Heading = Transform.Rotation;
        }
        else if (!RootMotion || !RootMotionRotation)
        {
            TurnToHeading();
        }

        // Fire mode travels along this transform, so it gets the heading even when the body faces
        // the aim.
        DirectionTransform.Rotation = m_Heading;
    }

    /// <summary>Faces a point at once, upright.</summary>
    public virtual void DoLookAt(Vector3 point) => DirectionTransform.Rotation = Transform.Rotation = m_Heading = Facing(point);

    /// <summary>Turns a share of the way towards a point.</summary>
    public virtual void DoLookAt(Vector3 targetPosition, float RotationSpeedMultiplier, bool FreezeUpDirection = true)
    {
        Quaternion wanted = FreezeUpDirection ? Facing(targetPosition) : Quaternion.LookRotation(targetPosition - Transform.Position, UpDirection);
        // The heading follows the body, or the next Rotate would turn it back.
        Transform.Rotation = m_Heading = Quaternion.SlerpClamped(Transform.Rotation, wanted, RotationSpeedMultiplier * Time.Delta);
    }

    /// <summary>
    /// With speed 2 and a frame of 0.02 s the share is 0.12 of the remaining turn, so the turn
    /// slows as it nears the point.
    /// </summary>
    public virtual void LookRotationToAimPosition(Vector3 point, float speed) =>
        Transform.Rotation = Quaternion.SlerpClamped(Transform.Rotation, Facing(point), 3f * speed * Time.Delta);

    /// <summary>Lets the clips carry the character, and turn it with <see cref="RootMotionRotation"/>.</summary>
    public void OnAnimatorMove()
    {
        if (!RootMotion || anim is not { ApplyRootMotion: true }) return;

        RootMotionDeltaPosition = anim.DeltaPosition * RootMotionSpeed;
        Transform.SetPose(Transform.Position + RootMotionDeltaPosition, RootMotionRotation ? Transform.Rotation * anim.DeltaRotation : Transform.Rotation);
    }

    protected virtual void DoFreeMovement()
    {
        if (IsDriving || FiringMode) return;

        IsArmedWeight.EaseTo(0f, 3f);
        if (IsGrounded && CanMove && !RootMotion && !IsRolling) Move(VelocityMultiplier, CurvedMovement ? Transform : DirectionTransform);
        Sprinting();
        if (!IsMoving || IsMeleeAttacking || IsPunching)
        {
            ComeToRest();
            return;
        }

        if (WallAHead) return;

        if (!IsRunning && (IsCrouched || !IsSprinting))
        {
            VelocityMultiplier.EaseTo((IsCrouched ? CrouchSpeed : WalkSpeed) - GroundSlowDown, 6f);
            IsSprinting = false;
        }
        else if (IsRunning && !IsCrouched)
        {
            // Sprinting has already pulled the factor at rate 10 in the same step, so a sprint
            // tends to a value between the two targets: on level ground with strength 3 and
            // RunSpeed 1, near (10 * 3 + 6 * 1) / 16 = 2.25 for short steps.
            VelocityMultiplier.EaseTo(RunSpeed - GroundSlowDown, 6f);
        }
    }

    protected virtual void DoFireModeMovement()
    {
        if (!FiringMode || IsDriving || IsRolling) return;

        if (CanMove && IsGrounded) MoveDirectional(VelocityMultiplier);
        IsArmedWeight.EaseTo(1f, 5f);
        if (!IsMoving)
        {
            VelocityMultiplier.EaseTo(0f, 5f);
        }
        else if (IsGrounded && !WallAHead && !IsSprinting && !(IsRunning && IsCrouched))
        {
            VelocityMultiplier.EaseTo((IsRunning ? FireModeRunSpeed : IsCrouched ? FireModeCrouchSpeed : FireModeWalkSpeed) - GroundSlowDown, 5f);
        }

        (CanSprint, ReachedMaxSprintSpeed, CurrentSprintSpeedIntensity, IsSprinting) = (true, false, 0f, false);
    }

    protected virtual void Sprinting()
    {
        if (!SprintingSkill) return;

        if (FiringMode) (CurrentSprintSpeedIntensity, ReachedMaxSprintSpeed) = (0f, true);
        if (IsRunning && IsSprinting && !IsPunching)
        {
            // Easing alone would approach the maximum without touching it, so the target below
            // lies 0.3 above. Once reached, the flag stays set until rest or fire mode, and
            // strength falls by 0.6 a second: from 3 to 1 in about 3.3 seconds.
            ReachedMaxSprintSpeed |= CurrentSprintSpeedIntensity >= SprintingSpeedMax && !UnlimitedSprintDuration;
            if (ReachedMaxSprintSpeed) CurrentSprintSpeedIntensity -= SprintingDeceleration * Time.Delta;
            else CurrentSprintSpeedIntensity.EaseTo(SprintingSpeedMax + 0.3f, SprintingAcceleration);

            VelocityMultiplier.EaseTo(CurrentSprintSpeedIntensity - GroundSlowDown, 10f);
            // CanSprint stays false until the character comes to rest or enters fire mode, so a
            // spent sprint does not restart while running on.
            if (ReachedMaxSprintSpeed && CurrentSprintSpeedIntensity < RunSpeed) IsSprinting = CanSprint = false;
        }

        IsSprinting |= IsRunning && CanSprint && !SprintOnRunButton;
        CurrentSprintSpeedIntensity = MathF.Max(RunSpeed, MathF.Min(CurrentSprintSpeedIntensity, SprintingSpeedMax));
    }

    protected void InAirMovementControl()
    {
        if (IsGrounded)
        {
            (CanMove, LastX, LastY, LastVelMult, m_AirDrift) = (true, HorizontalX, VerticalY, VelocityMultiplier, Vector3.Zero);
            return;
        }

        // The drift rides on the velocity, where walls and the ground can stop it.
        Vector3 drift = (IsMoving ? DirectionTransform.Forward * AirInfluenceControll * 0.5f : Vector3.Zero) - Transform.Up;
        // Adds the change since the last step, not the whole drift, so a steady drift does not
        // pile up: with no input the first step adds 1 unit downwards and the next adds nothing.
        if (rb != null) rb.Velocity += drift - m_AirDrift;
        m_AirDrift = drift;
    }

    protected virtual void CalculateBodyRotation()
    {
        float turn = Vector3.SignedAngle(Transform.Forward, DirectionTransform.Forward, Transform.Up);
        // Turns under 10 degrees count as straight, and larger ones lean by their share of a half
        // turn: 90 degrees gives a target of 0.5.
        if (!IsMoving || !IsGrounded || !CanMove || !BodyInclination || WallAHead) BodyRotation.EaseTo(0f, 8f);
        else if (MathF.Abs(turn) < 10f) BodyRotation.EaseTo(0f, 2f);
        else BodyRotation.EaseTo(turn / 180f, 2.5f);

        float yaw = Transform.EulerAngles.Y;
        // DeltaAngle takes the short way round, so yaw going from 359 to 1 counts as 2 degrees and
        // gives a target of 4.
        IdleTurn.EaseTo(2f * Maths.DeltaAngle(m_PreviousYaw, yaw), 5f);
        m_PreviousYaw = yaw;
    }

    protected virtual void ApplyRootMotionOnLocomotion()
    {
        if (RootMotion && anim != null) anim.ApplyRootMotion = IsGrounded && !IsJumping && !IsRolling && !FiringMode;
    }

    private void ComeToRest()
    {
        // Fast movement brakes harder: with StoppingSpeed 2, a factor of 3 falls at 3.5 a second
        // and one of 0.5 at 2.25. In the air the factor is left as it is.
        if (IsGrounded) VelocityMultiplier =
            Maths.MoveTowards(VelocityMultiplier, 0f, (StoppingSpeed + MathF.Max(VelocityMultiplier / 2f, 0f)) * Time.Delta);
        CurrentSprintSpeedIntensity = Maths.MoveTowards(CurrentSprintSpeedIntensity, 0f, 3f * Time.Delta);
        (IsRunning, IsSprinting, ReachedMaxSprintSpeed, CanSprint) = (false, false, false, true);
    }

    private void TurnToHeading()
    {
        float pace = RotationSpeed * Time.Delta, stance = IsCrouched || IsProne ? 0.5f : 1f;
        if (CurvedMovement)
        {
            // With RotationSpeed 2 the steady turn is 200 degrees a second, or 100 when crouched
            // or prone. LerpRotation takes a share of the remaining turn instead.
            Transform.Rotation = LerpRotation
                ? Quaternion.SlerpClamped(Transform.Rotation, m_Heading, pace * stance)
                : Quaternion.RotateTowards(Transform.Rotation, m_Heading, 100f * pace * stance);
        }
        else if (HasMoveInput)
        {
            // Without input the body keeps its rotation, as travel follows DirectionTransform in
            // this mode.
            Transform.Rotation = Quaternion.SlerpClamped(Transform.Rotation, m_Heading, IsRolling ? 1.5f * pace : pace);
        }
    }

    private Quaternion Facing(Vector3 point)
    {
        Vector3 way = Vector3.ProjectOnPlane(point - Transform.Position, UpDirection);
        // A point straight above or below leaves no direction to face, so the present rotation is
        // returned.
        return way.LengthSquared() > 1e-6f ? Quaternion.LookRotation(way, UpDirection) : Transform.Rotation;
    }

    private void Shift(Vector3 offset) => Transform.Position = (rb?.Position ?? Transform.Position) + offset;
}
