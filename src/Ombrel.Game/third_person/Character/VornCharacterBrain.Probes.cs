/*
 * Senses the ground, walls, slopes and steps around a character with physics queries, and moves it
 * over slopes and steps. GroundCheck, WallAHeadCheck and StepCorrectionCalculation run per frame
 * and leave their findings in shared fields; SlopeSlide and StepCorrectionMovement act on them in
 * the fixed step. StepCorrectionCalculation picks one of two climbs, AdjustHeight from the ground
 * or GoToStepPosition from the air, and StepCorrectionMovement clears the flag when the climb is
 * done.
 */
namespace VornTPS;

public partial class VornCharacterBrain
{
    /// <summary>Degrees within which the top of a step counts as level.</summary>
    private const float LevelStepAngle = 10f;

    public LayerMask WhatIsGround, WhatIsWall;
    public float GroundCheckRadius = 0.1f, GroundCheckHeighOfsset = 0.1f, GroundCheckSize = 0.5f;
    public float WallRayHeight = 1f, WallRayDistance = 0.6f;
    public float MaxWalkableAngle = 45f;

    public bool EnableStepCorrection = true;
    public float UpStepSpeed = 5f, FootstepHeight = 0.4f, ForwardStepOffset = 0.6f, StepHeight = 0.02f;
    public bool EnableUngroundedStepUp = true;
    public float UngroundedStepUpSpeed = 4f, UngroundedStepUpRayDistance = 0.1f, StoppingTimeOnStepPosition = 0.5f;

    public float GroundAngle, SlidingVelocity;
    public Vector3 GroundNormal, GroundPoint;

    private Vector3 m_StepPosition, m_StepStart;
    private float m_GoingToStepTime;

    /// <summary>The character is walking up a step.</summary>
    public bool AdjustHeight { get; private set; }

    /// <summary>The character is pulling itself onto a ledge that it met in the air.</summary>
    public bool GoToStepPosition { get; private set; }

    /// <summary>The ground however far below, or the zero vector when there is none.</summary>
    public Vector3 GetGroundPoint() => GroundPoint = CastDown(Above(0.5f), 1000f, out RayHit hit) ? hit.Point : Vector3.Zero;

    protected virtual void GroundCheck()
    {
        // Half extents: with the defaults the box reaches from 0.4 below the character's position
        // to 0.6 above it.
        var halfSize = new Vector3(GroundCheckRadius, GroundCheckSize, GroundCheckRadius);
        // A jump skips the box, or the ground just left would count as a landing.
        if (!IsJumping && Physics.CheckBox(Above(GroundCheckHeighOfsset), halfSize, Transform.Rotation, WhatIsGround, QueryTriggers.Ignore))
        {
            IsGrounded = true;
        }
        else if (IsGrounded)
        {
            CarryRunIntoAir();
            // A step climb may lift the box off the ground, so the character still counts as
            // grounded until the climb ends.
            IsGrounded = AdjustHeight;
        }

        (GroundNormal, GroundPoint, GroundAngle) =
            CastDown(Above(0.5f), 2f, out RayHit hit) ? (hit.Normal, hit.Point, Vector3.Angle(hit.Normal, Vector3.Up)) : default;
    }

    protected virtual void WallAHeadCheck()
    {
        WallAHead = Physics.Raycast(Above(WallRayHeight), DirectionTransform.Forward, WallRayDistance, WhatIsWall, QueryTriggers.Ignore);
        if (!WallAHead) return;

        VelocityMultiplier.EaseTo(0f, 10f);
        CurrentSprintSpeedIntensity = 0f;
    }

    /// <summary>
    /// The first fixed step on ground that is too steep only sets IsSliding; motion begins with the
    /// next one. The speed gathers as a negative number, by 0.2 a step at a gravity of -10 and a
    /// step of 0.02 s, hence the absolute value.
    /// </summary>
    protected virtual void SlopeSlide()
    {
        if (GroundAngle <= MaxWalkableAngle || !IsGrounded)
        {
            (SlidingVelocity, IsSliding) = (0f, false);
            return;
        }

        if (IsSliding && MaxWalkableAngle > 0f)
        {
            SlidingVelocity += Physics.Gravity.Y * Time.FixedDelta;
            // The normal minus up points out from the slope and down: at 60 degrees, 0.87 sideways
            // and -0.5 in height.
            Shift((GroundNormal - Transform.Up) * MathF.Abs(SlidingVelocity) * Time.FixedDelta);
        }
        IsSliding = true;
    }

    protected virtual void StepCorrectionCalculation()
    {
        if (!IsMoving || WallAHead || IsJumping) AdjustHeight = false;
        if (!IsMoving || WallAHead || AdjustHeight || GoToStepPosition) return;

        Vector3 ahead = Above(FootstepHeight) + DirectionTransform.Forward * ForwardStepOffset;
        if (IsGrounded)
        {
            // With the defaults the ray starts 0.4 up and is 0.38 long, so a rise of less than
            // 0.02 is not seen as a step.
            AdjustHeight = EnableStepCorrection && CastDown(ahead, FootstepHeight - StepHeight, out RayHit step) && TakeStep(step, Transform.Position.Y);
        }
        else if (EnableUngroundedStepUp && UngroundedStepUpSpeed > 0f && LeftFootBone != null && RightFootBone != null)
        {
            float radius = (coll as CapsuleCollider)?.Radius / 2f ?? 0.1f;
            GoToStepPosition =
                Physics.SphereCast(ahead, radius, -Transform.Up, out RayHit ledge, UngroundedStepUpRayDistance, WhatIsGround, QueryTriggers.Ignore)
                && TakeStep(ledge, MathF.Max(GroundPoint.Y, Transform.Position.Y) + StepHeight);
        }
    }

    protected virtual void StepCorrectionMovement()
    {
        if (rb == null || !(AdjustHeight || GoToStepPosition)) return;

        anim?.SetBool(AnimatorParameters.Grounded, true);
        if (AdjustHeight)
        {
            // Aims 0.06 above the step but ends past 0.05, so that the end is reached: for a step
            // at 0.3 the target is 0.36 and the climb stops above 0.35.
            rb.Position = Vector3.MoveTowards(rb.Position, m_StepPosition + Vector3.Up * 0.06f, UpStepSpeed * Time.FixedDelta);
            rb.AddForce(Transform.Up * UpStepSpeed * rb.Mass * 0.125f, ForceMode.Impulse);
            AdjustHeight = rb.Position.Y <= m_StepPosition.Y + 0.05f;
            return;
        }

        // Progress up to 1 is the climb, and the rest is a pause on the ledge. With the defaults,
        // at 4 a second, that is 0.25 s up and 0.125 s of standing.
        float end = StoppingTimeOnStepPosition + 1f;
        m_GoingToStepTime = Maths.MoveTowards(m_GoingToStepTime, end, UngroundedStepUpSpeed * Time.FixedDelta);
        (rb.Position, rb.Velocity, VelocityMultiplier) = (Vector3.Slerp(m_StepStart, m_StepPosition, Maths.Clamp01(m_GoingToStepTime)), Vector3.Zero, 0f);
        anim?.SetFloat(AnimatorParameters.LandingIntensity, 1.5f);
        if (m_GoingToStepTime >= end) (GoToStepPosition, m_GoingToStepTime) = (false, 0f);
    }

    private bool TakeStep(in RayHit top, float lowest)
    {
        (m_StepStart, m_StepPosition) = (Transform.Position, top.Point);
        return top.Point.Y > lowest && Vector3.Angle(top.Normal, Vector3.Up) <= LevelStepAngle;
    }

    /// <summary>A character that travels by its position has no speed of its own to fall with.</summary>
    private void CarryRunIntoAir()
    {
        // The impulse is scaled by mass, so the speed gained is LastVelMult * Speed whatever the
        // body weighs.
        if (!SetRigidbodyVelocity) rb?.AddForce(DirectionTransform.Forward * LastVelMult * rb.Mass * Speed, ForceMode.Impulse);
    }

    private Vector3 Above(float height) => Transform.Position + Transform.Up * height;

    private bool CastDown(Vector3 from, float length, out RayHit hit) =>
        Physics.Raycast(from, -Transform.Up, out hit, length, WhatIsGround, QueryTriggers.Ignore);
}
