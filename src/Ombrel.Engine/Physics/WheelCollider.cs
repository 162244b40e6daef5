namespace Ombrel.Engine;

/// <summary>
/// A sprung wheel that carries the body above it. It is a ray rather than a solid: its object marks the top of the suspension's travel,
/// and the wheel hangs up to <see cref="SuspensionDistance"/> below.
/// </summary>
public sealed class WheelCollider : Component
{
    /// <summary>The share of a tyre's slip that one step takes away; all of it would make the wheels of a body fight each other.</summary>
    private const float SlipDamping = 0.5f;

    public float Radius = 0.4f;
    public float SuspensionDistance = 0.3f;

    /// <summary>Force for each unit of compression, and for each unit a second of it.</summary>
    public float Spring = 20000f, Damper = 2000f;

    /// <summary>The most force that the tyre passes on, as a multiple of its load.</summary>
    public float Grip = 1.4f;

    public LayerMask GroundLayers = Physics.DefaultLayers;
    public float MotorTorque, BrakeTorque;

    /// <summary>Degrees to the right.</summary>
    public float SteerAngle;

    private readonly RayHit[] m_Hits = new RayHit[6];
    private RigidBody? m_Body;
    private RayHit m_Ground;
    private float m_Drop, m_Spin;

    public bool IsGrounded { get; private set; }

    /// <summary>Turns a minute; positive rolls forward.</summary>
    public float Rpm { get; private set; }

    private Quaternion Steered => Transform.Rotation * Quaternion.Euler(0f, SteerAngle, 0f);

    /// <summary>The contact of the last fixed step.</summary>
    public bool GetGroundHit(out RayHit hit)
    {
        hit = m_Ground;
        return IsGrounded;
    }

    /// <summary>Where the wheel is to be shown: sprung, steered and spun.</summary>
    public (Vector3 Position, Quaternion Rotation) GetWorldPose() =>
        (Transform.Position - Transform.Up * m_Drop, Steered * Quaternion.Euler(m_Spin, 0f, 0f));

    protected override void OnStart() => (m_Body, m_Drop) = (GetInParent<RigidBody>(), SuspensionDistance);

    protected override void OnFrame() => m_Spin = Maths.Repeat(m_Spin + Rpm * 6f * Time.Delta, 360f);

    protected override void OnFixedStep()
    {
        if (m_Body == null) return;
        IsGrounded = FindGround();
        m_Drop = IsGrounded ? MathF.Max(0f, m_Ground.Distance - Radius) : SuspensionDistance;
        if (IsGrounded) Carry(m_Body);
        else Rpm = Maths.MoveTowards(Rpm, MotorTorque, (200f + BrakeTorque) * Time.Delta);
    }

    private bool FindGround()
    {
        m_Ground = default;
        int count = Physics.RaycastAll(Transform.Position, -Transform.Up, m_Hits, SuspensionDistance + Radius, GroundLayers, QueryTriggers.Ignore);
        foreach (RayHit hit in m_Hits.AsSpan(0, count))
        {
            if (hit.Body == m_Body) continue;
            m_Ground = hit;
            return true;
        }

        return false;
    }

    private void Carry(RigidBody body)
    {
        Vector3 normal = m_Ground.Normal, hub = Transform.Position - Transform.Up * m_Drop;
        Vector3 velocity = body.PointVelocity(hub) - (m_Ground.Body?.Velocity ?? Vector3.Zero);
        float load = MathF.Max(0f, Spring * (SuspensionDistance + Radius - m_Ground.Distance) - Damper * Vector3.Dot(velocity, normal));

        Vector3 ahead = Vector3.ProjectOnPlane(Steered * Vector3.Forward, normal).Normalized, aside = Vector3.Cross(normal, ahead);
        float rolling = Vector3.Dot(velocity, ahead), braking = MathF.Abs(BrakeTorque) / Radius;
        float stiffness = SlipDamping * MathF.Min(load / 9.81f, body.Mass / 4f) / Time.Delta;
        float drive = MotorTorque / Radius;
        drive -= Math.Clamp(rolling * stiffness + drive, -braking, braking);
        Vector3 traction = ahead * drive - aside * Vector3.Dot(velocity, aside) * stiffness;

        body.AddForceAtPosition(normal * load + Vector3.ClampLength(traction, Grip * load), hub);
        Rpm = rolling / (MathF.Tau * Radius) * 60f;
    }
}
