/*
 * Deals melee damage by three routes: collisions, triggers and a ray cast in each frame. All three
 * pass the same tests (CanHit, the tag list, the ignore list) and end in Strike, which applies the
 * damage, raises IsColliding for 0.1 seconds and shuts CanHit for HitMinTime. Attack states and
 * MeleeWeapon switch the object on and off, and MeleeWeapon also reads IsColliding to wear its
 * weapon down.
 */
namespace VornTPS;

/// <summary>A fist, a foot or a blade: while its object is active it hurts the characters that it touches or points at.</summary>
public sealed class Damager : Component, ICollisionEnter, ITriggerEnter
{
    public bool ShowHitMarker;

    /// <summary>Waits, inactive, for an attack to switch it on.</summary>
    public bool DisableOnStart = true;
    public float Damage = 20f;

    /// <summary>Seconds between two hits.</summary>
    public float HitMinTime = 0.5f;
    public bool RaycastingMode = true;
    public float RaycastDistance = 0.9f;
    public LayerMask RaycastLayer = 1 << Layers.Default;
    public bool IgnoreRootColliders = true, LockStartPosition = true;
    public Collider[] AllCollidersToIgnore = [];
    public string[] TagsToDamage = [SceneObject.NoTag, "Skin", BattleTags.Player, BattleTags.Enemy];
    public SurfaceFX[] HitParticlesList = [];
    public SoundSource? HitSoundsAudioSource;

    /// <summary>
    /// Reused by each cast; its length limits a cast to 16 hits.
    /// </summary>
    private readonly RayHit[] m_Hits = new RayHit[16];
    private Vector3 m_LastPosition, m_StartLocalPosition;
    /// <summary>
    /// The collider that the ray struck last, which the ray passes over until it is forgotten 0.1
    /// seconds after the strike, when a cast finds nothing, or on disable.
    /// </summary>
    private Collider? m_OldHit;

    public bool CanHit { get; private set; } = true;

    public bool IsColliding { get; private set; }

    public RigidBody? Rigidbody { get; private set; }

    public void OnCollisionEnter(Collision collision) =>
        CheckCollisionHit(collision.Collider, collision.Collider.ClosestPoint(collision.Point), collision.Normal);

    /// <summary>
    /// A trigger reports no contact, so the point nearest to the damager and the damager's own
    /// forward direction stand in for contact point and normal.
    /// </summary>
    public void OnTriggerEnter(Collider other)
    {
        Log.Info($"[Damager] OnTriggerEnter called! {other.Name}, Tag: {other.Owner.Tag}");

        // Ranges and other sensors are not there to be struck.
        if (!other.IsTrigger
            || other.Get<DamageableBodyPart>() != null) CheckCollisionHit(other, other.ClosestPoint(Transform.Position), Transform.Forward);
    }

    /// <summary>
    /// The tag is that of the collider's own object, not of the character above it.
    /// </summary>
    public void CheckCollisionHit(Collider collider, Vector3 point, Vector3 normal)
    {
        if (!CanHit) Log.Info("[Damager] CanHit is false, skipping damage.");
        else if (!TagsToDamage.Contains(collider.Owner.Tag)) Log.Info($"[Damager] Tag not in TagsToDamage: {collider.Owner.Tag}");
        else if (!AllCollidersToIgnore.Contains(collider)) Strike(collider, point, normal);
    }

    public void CheckRaycastHit()
    {
        if (!CanHit || RaycastDistance == 0f) return;

        // The ray leaves from where the damager was at the previous cast, because m_LastPosition
        // moves on only afterwards.
        int count = Physics.RaycastAll(m_LastPosition, Transform.Forward, m_Hits, RaycastDistance, RaycastLayer);
        m_LastPosition = Transform.Position;
        if (count == 0) m_OldHit = null;
        foreach (RayHit hit in m_Hits.AsSpan(0, count))
        {
            if (hit.Collider == m_OldHit || AllCollidersToIgnore.Contains(hit.Collider) || !TagsToDamage.Contains(hit.Owner.Tag)) continue;

            m_OldHit = hit.Collider;
            Strike(hit.Collider, hit.Point, hit.Normal);
            // One cast hurts one collider at most: the first that passes the filters.
            return;
        }
    }

    public void DoDamage(Collider collider, Vector3 point, Vector3 normal, float damage, SurfaceFX[] hitParticles, SoundSource? hitAudioSource)
    {
        // A body part scales the damage and hands back what was dealt, so the marker shows the
        // scaled number: 20 on a part with multiplier 5 gives 100. Without a part, the health
        // above the collider takes the full amount.
        DamageableBodyPart? part = collider.GetInChildren<DamageableBodyPart>();
        VornHealth? health = part != null ? part.Health : collider.GetInParent<VornHealth>();
        if (part != null) damage = part.DoDamage(damage);
        else health?.DoDamage(damage);
        // A part without health gives back 0, which also keeps the marker away.
        if (ShowHitMarker && damage > 0f && health is { IsDead: false }) HitMarkerEffect.HitCheck((part?.Owner ?? health.Owner).Tag, point, damage);
        if (hitParticles.Length == 0 || hitAudioSource == null) return;

        // The first entry serves any surface that has none of its own.
        SurfaceFX impact = Array.Find(hitParticles, entry => entry.SurfaceTag == collider.Owner.Tag) ?? hitParticles[0];
        if (impact.AudioClips.Length > 0) hitAudioSource.PlayOneShot(Rng.Pick(impact.AudioClips));
        impact.Spawn(point, Quaternion.LookRotation(normal), collider.Transform, 5f);
    }

    public void SetupCollidersToIgnore()
    {
        Collider? own = Get<Collider>();
        Transform body = GetInParent<VornCharacterBrain>()?.Transform ?? Transform.Root;
        // Inactive colliders count too, since other damagers of the same body may be waiting
        // switched off. Colliders already in the list are kept.
        AllCollidersToIgnore = [.. body.GetAllInChildren<Collider>(includeInactive: true).Union(AllCollidersToIgnore).Where(other => other != own)];
        if (own == null) return;

        // This stops physical contacts only. Rays do not heed it, which is why CheckRaycastHit
        // consults the list as well.
        foreach (Collider other in AllCollidersToIgnore) Physics.IgnoreCollision(own, other);
    }

    public void DisableDamagingForSeconds(float disabledSeconds)
    {
        // A request during a running pause is dropped, so it neither lengthens nor shortens that
        // pause.
        if (IsCallPending(EnableDamaging)) return;

        CanHit = false;
        CallLater(EnableDamaging, disabledSeconds);
    }

    public void EnableDamaging() => CanHit = true;

    public void DisableCollidedState() => (m_OldHit, IsColliding) = (null, false);

    protected override void OnCreate()
    {
        (m_StartLocalPosition, Rigidbody) = (Transform.LocalPosition, Get<RigidBody>());
        if (IgnoreRootColliders) SetupCollidersToIgnore();
    }

    protected override void OnStart()
    {
        if (DisableOnStart) Owner.SetActive(false);
    }

    /// <summary>
    /// Without this the first ray of a new attack would start where the previous attack ended.
    /// </summary>
    protected override void OnEnable() => m_LastPosition = Transform.Position;

    protected override void OnDisable() => m_OldHit = null;

    protected override void OnFrame()
    {
        // A body that is not kinematic would drift under gravity and contacts, so its place on the
        // limb is restored and its speed cleared in each frame.
        if (LockStartPosition)
        {
            Transform.LocalPosition = m_StartLocalPosition;
            if (Rigidbody != null) (Rigidbody.IsKinematic, Rigidbody.Velocity) = (false, Vector3.Zero);
        }

        if (RaycastingMode) CheckRaycastHit();
    }

    private void Strike(Collider collider, Vector3 point, Vector3 normal)
    {
        IsColliding = true;
        DoDamage(collider, point, normal, Damage, HitParticlesList, HitSoundsAudioSource);
        // MeleeWeapon loses health in each frame of this time: at 60 frames a second, about 6
        // frames for a strike.
        CallLater(DisableCollidedState, 0.1f);
        DisableDamagingForSeconds(HitMinTime);
    }
}
