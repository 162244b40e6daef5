namespace Ombrel;

/// <summary>
/// The acting of a plant's model, which changes nothing in the fight: it springs from the ground, swings round after its turret
/// instead of snapping, looks back at the gardener when there is nothing to do, and flinches, cheers and wilts.
/// </summary>
public sealed class PlantFigure : Component
{
    private const float SproutSeconds = 0.35f, FlinchSeconds = 0.22f, WatchSeconds = 2.5f;
    private const float AimDegreesPerSecond = 900f, RestDegreesPerSecond = 160f;

    /// <summary>Whose turret it follows; none for a plant that never turns.</summary>
    public Targetter? targetter;

    /// <summary>The way it looks when idle, in degrees.</summary>
    public float restYaw = 180f;

    /// <summary>The source of sunlight whose gains set the animator's trigger "Produce".</summary>
    public CurrencyAffector? producer;
    public ParticleEmitter? deathEffect;
    public SoundSource? deathSound;

    private List<MeshRenderer> m_Renderers = [];
    private DamageableBehaviour? m_Body;
    private Vector3 m_FullScale;
    private float m_Yaw, m_Age, m_FlinchLeft, m_WatchLeft;

    protected override void OnCreate()
    {
        (m_FullScale, m_Yaw) = (Transform.LocalScale, restYaw);
        m_Renderers = GetAllInChildren<MeshRenderer>();
        m_Body = GetInParent<DamageableBehaviour>();
        m_Body?.hit += OnHit;
        m_Body?.died += OnDied;
        producer?.currencyGainer.currencyChanged += OnProduced;

        // A row of plants that sway in step looks mechanical.
        if (Get<Animator>() is { } animator) animator.Play(animator.CurrentState().Name, 0, Id * 0.618f % 1f);
    }

    protected override void OnDestroy()
    {
        m_Body?.hit -= OnHit;
        m_Body?.died -= OnDied;
    }

    protected override void OnLateFrame()
    {
        if (targetter is not null || m_Age == 0f) Turn();
        if (m_Age < SproutSeconds || m_FlinchLeft > 0f) Spring();
    }

    private void Turn()
    {
        bool aims = m_Body is not { isDead: true } && targetter?.GetTarget() is not null;
        m_WatchLeft = aims ? WatchSeconds : m_WatchLeft - Time.Delta;
        if (aims) TurnTowards(targetter!.turret?.EulerAngles.Y ?? restYaw, AimDegreesPerSecond);
        else if (m_WatchLeft <= 0f) TurnTowards(restYaw, RestDegreesPerSecond);
        Transform.Rotation = Quaternion.Euler(0f, m_Yaw, 0f);
    }

    private void TurnTowards(float yaw, float speed) => m_Yaw += Math.Clamp(Targetter.Wrap180(yaw - m_Yaw), -speed * Time.Delta, speed * Time.Delta);

    private void Spring()
    {
        m_Age += Time.UnscaledDelta;
        m_FlinchLeft = MathF.Max(0f, m_FlinchLeft - Time.Delta);
        float left = 1f - Maths.Clamp01(m_Age / SproutSeconds), flinch = m_FlinchLeft / FlinchSeconds;
        float grown = 1f + left * left * (1.9f - 2.7f * left), squash = 0.12f * MathF.Sin(flinch * MathF.PI);
        Transform.LocalScale = m_FullScale * grown * new Vector3(1f + squash, 1f - squash, 1f + squash);
        foreach (MeshRenderer part in m_Renderers) part.Flash = new Color(1f, 0.45f, 0.35f, 0.55f * flinch);
    }

    private void OnHit(HitInfo hit) => m_FlinchLeft = FlinchSeconds;

    private void OnProduced(CurrencyChangeInfo gain) => Get<Animator>()?.SetTrigger("Produce");

    private void OnDied(DamageableBehaviour body)
    {
        deathEffect?.Play();
        deathSound?.PlayOneShot(deathSound.Clip);
    }
}
