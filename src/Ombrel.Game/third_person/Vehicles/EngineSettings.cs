namespace VornTPS;

/// <summary>A vehicle's limits and forces.</summary>
public sealed class EngineSettings
{
    /// <summary>Units a second.</summary>
    public float MaxForwardSpeed = 30f, MaxRearSpeed = 20f;

    public float TorqueForce = 600f, BrakeForce = 1200f;

    /// <summary>The only brake that acts while there is no throttle.</summary>
    public float AutoBrakeForce = 100f;

    /// <summary>The share of the torque that is left at a share of the speed limit.</summary>
    public Curve AccelerationCurve = Curve.EaseInOut(0f, 1f, 1f, 0f);

    public Vector3 CenterOfMass;

    public float TorqueAt(float forwardSpeed) =>
        TorqueForce * AccelerationCurve.Evaluate(Maths.InverseLerp(0f, forwardSpeed > 0f ? MaxForwardSpeed : -MaxRearSpeed, forwardSpeed));
}

/// <summary>How much each control of a vehicle rises and falls in a second.</summary>
public sealed class PadSmooth
{
    public float RiseRateThrottle = 2f, FallRateThrotte = 2f;
    public float RiseRateSteer = 4f, FallRateSteer = 4f;
    public float RiseRateBrake = 2f, RiseFallBrake = 2f;
}
