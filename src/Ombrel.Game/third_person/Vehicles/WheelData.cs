namespace VornTPS;

/// <summary>One wheel of a vehicle: its collider, its visible mesh, and its share of the controls.</summary>
public sealed class WheelData(WheelCollider? wheel, Transform? mesh, bool justRotateX, float throttleInfluence, float brakeInfluence, float maxSteerAngle)
{
    public WheelCollider? Wheel = wheel;
    public Transform? WheelMesh = mesh;

    /// <summary>The mesh only spins about its parent's right axis, as in a fork that is steered by other means.</summary>
    public bool JustRotateWheelXAxis = justRotateX;

    public float ThrottleInfluence = throttleInfluence, BrakeIncluence = brakeInfluence, MaxSteerAngle = maxSteerAngle;

    private float m_WheelRotationX;

    public Vector3 WheelPosition { get; private set; }

    public Quaternion WheelRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The way it rolls.</summary>
    public Vector3 WheelForward { get; private set; }

    public bool IsGrounded { get; private set; }

    public RayHit WheelHit { get; private set; }

    internal void Update(float throttle, float steer, float brake)
    {
        if (Wheel == null) return;
        (IsGrounded, WheelHit) = (Wheel.GetGroundHit(out RayHit hit), hit);
        WheelForward = Wheel.Transform.Rotation * Quaternion.Euler(0f, Wheel.SteerAngle, 0f) * Vector3.Forward;
        (Wheel.MotorTorque, Wheel.SteerAngle, Wheel.BrakeTorque) = (ThrottleInfluence * throttle, MaxSteerAngle * steer, BrakeIncluence * brake);

        (WheelPosition, WheelRotation) = Wheel.GetWorldPose();
        m_WheelRotationX = Maths.Repeat(m_WheelRotationX + Time.Delta * Wheel.Rpm / 60f * 360f, 360f);
        if (JustRotateWheelXAxis && WheelMesh?.Parent is { } fork) WheelRotation = fork.Rotation * Quaternion.Euler(m_WheelRotationX, 0f, 0f);
        WheelMesh?.SetPose(WheelPosition, WheelRotation);
    }
}
