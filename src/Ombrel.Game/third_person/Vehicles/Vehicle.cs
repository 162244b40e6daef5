/*
 * Carries Steer, Throttle and Brake, set by a subclass or by a component such as VehicleAI,
 * through to the torque, angle and brake of the wheels. OnFrame reads the body's velocity, smooths
 * the requests into the Final values, passes forces to the WheelData entries, and then derives the
 * ground contact and WheelsUpDirection from them. OnFixedStep and SimulateGroundAlignment read
 * that ground state, so they work with the result of the latest frame. OnCreate fetches the body
 * and calls UpdateWheelsData, which a subclass overrides to list its wheels.
 */
namespace VornTPS;

/// <summary>Turns requests to steer, drive and brake into forces on wheels. A concrete vehicle lists the wheels and makes the requests.</summary>
public class Vehicle : Component, IGizmo
{
    /// <summary>
    /// UpdateWheels also uses this as the limit below which the throttle counts as released.
    /// </summary>
    public const float INPUTS_DEATH_ZONE = 0.1f;

    /// <summary>
    /// OnCreate turns this on, so a vehicle that must not right itself has to turn it off after
    /// that.
    /// </summary>
    public bool CanTurnToUpInAir;

    /// <summary>The concrete vehicle reads the player's input itself.</summary>
    public bool UseDefaultInputs = true;

    public EngineSettings Engine = new();
    public PadSmooth DrivePadSmooth = new();

    /// <summary>The share of the full lock that is left at a speed.</summary>
    public Curve SteerVsSpeed = Curve.EaseInOut(10f, 1f, 35f, 0.3f);

    public float RotateToUpInAirSpeed = 1f;

    /// <summary>Off, it brakes but neither drives nor steers.</summary>
    public bool IsOn;

    /// <summary>Without them it does not even brake.</summary>
    public bool ControlsEnabled = true;

    public Bounds CollisionBounds;

    public float Steer { get; set => field = Math.Clamp(value, -1f, 1f); }

    public float Throttle { get; set => field = Math.Clamp(value, -1f, 1f); }

    public float Brake { get; set => field = Math.Clamp(value, -1f, 1f); }

    /// <summary>In pairs: the left wheel of each axle, then the right.</summary>
    public WheelData[] WheelsData { get; protected set; } = [];

    public float FinalSteer { get; private set; }

    public float FinalThrottle { get; private set; }

    public float FinalBrake { get; private set; }

    public bool IsGrounded { get; private set; }

    /// <summary>The contact of the first wheel that has one.</summary>
    public RayHit WheelHit { get; private set; }

    public Vector3 LocalVelocity { get; private set; }

    public Vector3 Velocity { get; private set; }

    public Vector3 WheelsUpDirection { get; private set; }

    public float CurrentSteerVsSpeed { get; private set; }

    public RigidBody? RigidBody { get; private set; }

    public float ForwardSpeed => LocalVelocity.Z;

    public int WheelsCount => WheelsData.Length;

    /// <summary>Fills <see cref="WheelsData"/>.</summary>
    public virtual void UpdateWheelsData() { }

    /// <summary>
    /// An index out of range is logged and gives null, so callers must check the result.
    /// </summary>
    public WheelData? GetWheel(int index)
    {
        if (index >= 0 && index < WheelsCount) return WheelsData[index];
        Log.Error($"Invalid wheel index: {index}");
        return null;
    }

    /// <summary>
    /// A change to Engine.CenterOfMass reaches the body only through this call; OnStart makes the
    /// first one.
    /// </summary>
    public void UpdateCenterOfMass() => RigidBody?.CenterOfMass = Engine.CenterOfMass;

    public void AlignVehicleToNormal(Vector3 normal, float alignmentSpeed) => Transform.TurnUpTowards(normal, Time.Delta * alignmentSpeed);

    public void SimulateGroundAlignment(float alignmentSpeed)
    {
        if (IsGrounded) AlignVehicleToNormal(WheelsUpDirection, alignmentSpeed);
    }

    /// <summary>
    /// Acceleration mode leaves the mass out, so the same force speeds up a light and a heavy
    /// vehicle alike.
    /// </summary>
    public void AddForwardAcceleration(float force)
    {
        if (IsOn) RigidBody?.AddRelativeForce(Vector3.Forward * force, ForceMode.Acceleration);
    }

    /// <summary>Evens out the suspension of an axle's two wheels.</summary>
    public void SimulateAntiRollBar(float antiRollForce, WheelCollider? leftWheel, WheelCollider? rightWheel)
    {
        if (leftWheel == null || rightWheel == null) return;
        // The more extended side is pushed down and the more compressed side up. With travels of
        // 0.8 left and 0.3 right, a step of 0.02 and a force of 1, each grounded wheel gets 0.02 *
        // 100000 * 0.5 = 1000.
        float force = Time.FixedDelta * 100000f * antiRollForce * (Travel(leftWheel) - Travel(rightWheel));
        if (leftWheel.IsGrounded) RigidBody?.AddForceAtPosition(leftWheel.Transform.Up * -force, leftWheel.Transform.Position);
        if (rightWheel.IsGrounded) RigidBody?.AddForceAtPosition(rightWheel.Transform.Up * force, rightWheel.Transform.Position);

        // Travel runs from 0, fully compressed, to 1, fully extended, which also stands for no
        // contact. A contact 0.5 below the wheel with radius 0.4 and suspension distance 0.2 gives
        // 0.5.
        static float Travel(WheelCollider wheel) =>
            wheel.GetGroundHit(out RayHit hit) ? (-wheel.Transform.InverseTransformPoint(hit.Point).Y - wheel.Radius) / wheel.SuspensionDistance : 1f;
    }

    public virtual void DrawGizmos() => VehicleGizmo.DrawInclination(this);

    protected override void OnCreate()
    {
        (CanTurnToUpInAir, RigidBody) = (true, Get<RigidBody>());
        UpdateWheelsData();
    }

    protected override void OnStart() => UpdateCenterOfMass();

    protected override void OnFixedStep()
    {
        if (!IsGrounded && CanTurnToUpInAir) AlignVehicleToNormal(Vector3.Up, RotateToUpInAirSpeed);
    }

    protected override void OnFrame()
    {
        // Without a body nothing below runs, so the Final values and the ground state keep their
        // defaults. The order matters: the steps below need the speed, and FindGround needs the
        // contacts and positions that UpdateWheels refreshes.
        if (RigidBody == null) return;
        (Velocity, LocalVelocity) = (RigidBody.Velocity, Transform.InverseTransformDirection(RigidBody.Velocity));
        // With the default curve the full lock is left up to a speed of 10, and 0.3 of it from 35
        // on.
        CurrentSteerVsSpeed = Maths.Clamp01(SteerVsSpeed.Evaluate(MathF.Abs(ForwardSpeed)));
        ProcessInputs();
        UpdateWheels();
        FindGround();
    }

    /// <summary>
    /// A target beyond the dead zone is approached at the rise rate, even when it is smaller than
    /// the current value. Otherwise the value falls towards 0 and snaps there once within the zone:
    /// at a rate of 2, a released control goes from 1 to 0.1 in 0.45 seconds and is then 0.
    /// </summary>
    private static float Smooth(float target, float current, float rise, float fall)
    {
        if (MathF.Abs(target) > INPUTS_DEATH_ZONE) return Maths.MoveTowards(current, target, rise * Time.Delta);
        return MathF.Abs(current) <= INPUTS_DEATH_ZONE ? 0f : Maths.MoveTowards(current, 0f, fall * Time.Delta);
    }

    private void ProcessInputs()
    {
        PadSmooth pad = DrivePadSmooth;
        // Throttle against the motion asks for the full brake. At a forward speed of 10, a
        // throttle of -1 brakes until the speed is down to 0.1.
        bool isAgainstMotion = (Throttle, ForwardSpeed) is ( > 0.1f, < -0.1f) or ( < -0.1f, > 0.1f);
        FinalSteer = Smooth(Steer, FinalSteer, pad.RiseRateSteer, pad.FallRateSteer);
        FinalThrottle = Smooth(Throttle, FinalThrottle, pad.RiseRateThrottle, pad.FallRateThrotte);
        FinalBrake = Smooth(isAgainstMotion ? 1f : Brake, FinalBrake, pad.RiseRateBrake, pad.RiseFallBrake);
    }

    private void UpdateWheels()
    {
        // The raw throttle picks the brake, so the automatic one acts at once on release, while
        // FinalThrottle is still falling. The torque shrinks with speed: with the default settings
        // it is 600 at rest, 300 at a forward speed of 15 and 0 at 30.
        float brake = !ControlsEnabled ? 0f : MathF.Abs(Throttle) < INPUTS_DEATH_ZONE ? Engine.AutoBrakeForce : Engine.BrakeForce * FinalBrake;
        (float torque, float steer) = ControlsEnabled && IsOn ? (Engine.TorqueAt(ForwardSpeed) * FinalThrottle, FinalSteer * CurrentSteerVsSpeed) : default;
        foreach (WheelData wheel in WheelsData) wheel.Update(torque, steer, brake);
    }

    private void FindGround()
    {
        WheelData? first = Array.Find(WheelsData, static wheel => wheel.IsGrounded);
        (IsGrounded, WheelHit) = (first != null, first?.WheelHit ?? default);

        Vector3 up = Vector3.Up;
        // An unpaired last wheel is left out. Each axle adds an up direction at right angles to
        // itself, so sideways tilt counts but pitch does not. The sum starts from world up, which
        // softens the result and stands alone when there are no pairs: one axle tilted by 30
        // degrees gives 15.
        for (int i = 0; i + 1 < WheelsCount; i += 2)
        {
            (WheelData left, WheelData right) = (WheelsData[i], WheelsData[i + 1]);
            if (left.Wheel != null && right.Wheel != null) up += Quaternion.LookRotation(right.WheelPosition - left.WheelPosition) * Vector3.Up;
        }

        WheelsUpDirection = up.Normalized;
    }
}
