/*
 * Moves a bullet along a quadratic Bezier curve from where it stood at Init to its target. Init
 * fixes the start and the flight time, Fly advances a timer and sets the pose, and Land ends the
 * flight when the timer runs out, unless a touch has landed it first. Subclasses send the status
 * effect, using the buff fields held here.
 */
namespace Ombrel;

/// <summary>Flies on an arc that ends on its target, in a time fixed at the throw.</summary>
public abstract class ParabolicTowerBullet : TowerBulletBase
{
    private const float BlindThrowDistance = 3f;

    /// <summary>Of the curve's control point; the bullet rises half as far.</summary>
    public float arcHeight = 5f;
    public bool trackTargetWhileFlying = true;
    public float minFlightTime = 0.1f;
    public BuffType buffType = BuffType.Stun;
    public float buffDuration = 2f;
    public float buffIntensity = 1f;

    private Vector3 m_StartPosition, m_LastKnownTargetPosition;
    private float m_FlightTime, m_FlightTimer;
    private bool m_FlightInitialized;

    public void SetArcHeight(float height) => arcHeight = height;

    public void SetTrackTargetWhileFlying(bool track) => trackTargetWhileFlying = track;

    public override void Init(int damage, Vector3 direction, float speed, float lifeTime, Targetable? target, IAlignmentProvider? alignment)
    {
        base.Init(damage, direction, speed, lifeTime, target, alignment);
        // The start is read from the Transform, so the bullet must be placed before Init.
        m_StartPosition = Transform.Position;
        m_LastKnownTargetPosition = target != null ? target.position : m_StartPosition + Direction * BlindThrowDistance;
        // With 6 units to cover at speed 12 the flight takes 0.5 s; the floor of 0.01 keeps a
        // speed of 0 from dividing by zero.
        m_FlightTime = MathF.Max(minFlightTime, Vector3.Distance(m_StartPosition, m_LastKnownTargetPosition) / MathF.Max(speed, 0.01f));
        (m_FlightTimer, m_FlightInitialized) = (0f, true);
    }

    public override void OnGetFromPool()
    {
        base.OnGetFromPool();
        m_FlightInitialized = false;
    }

    protected override void Fly()
    {
        if (!m_FlightInitialized)
        {
            base.Fly();
            return;
        }

        m_FlightTimer += Time.Delta;
        float t = Maths.Clamp01(m_FlightTimer / MathF.Max(m_FlightTime, 1e-4f));
        Targetable? target = LivingTarget;
        // Once the target is dead the curve keeps its last end point, and Land then gets a null
        // target: an impact but no hit.
        if (trackTargetWhileFlying && target is not null) m_LastKnownTargetPosition = target.position;

        Vector3 control = (m_StartPosition + m_LastKnownTargetPosition) / 2f + Vector3.Up * arcHeight;
        Vector3 rising = Vector3.Lerp(m_StartPosition, control, t), falling = Vector3.Lerp(control, m_LastKnownTargetPosition, t);
        Vector3 tangent = 2f * (falling - rising);
        Transform.SetPose(Vector3.Lerp(rising, falling, t), tangent.LengthSquared() > Negligible ? Quaternion.LookRotation(tangent) : Transform.Rotation);
        if (t >= 1f) Land(target, null, m_LastKnownTargetPosition);
    }
}
