/*
 * Runs one radish from summoning to blast. OnCreate prepares the parts, and OnFrame then grows the
 * model, polls the level, turns and hunts. Growth and engagement may finish in either order;
 * whichever comes last lets TryTriggerExplosionIfReady deal the fatal damage. The body's died
 * event leads to OnDied, which plays the death animation and starts ExplodeAfterBoom. The flags
 * m_SelfDestructTriggered and m_Dying are never cleared, and keep the end from being started
 * twice.
 */
namespace Ombrel;

/// <summary>
/// An ally that the player summons. It swells while it runs at the nearest enemy, and once it is there and fully grown it kills itself.
/// However it dies, it explodes.
/// </summary>
public sealed partial class ExplodingRadishAllyController : Component, ICollisionEnter
{
    public enum AnimState { Idle, Run, Dead }

    private const float SelfDestructDamage = 999999f;

    /// <summary>The model root that grows; defaults to the child "Visual".</summary>
    public Transform? visualRoot;
    public Animator? animator;
    public string idleTrigger = "Idle";
    public string runTrigger = "Attack";
    public string dieTrigger = "Die";
    public string boomClipName = "boom";

    /// <summary>Seconds from death to blast, without a boom clip.</summary>
    public float boomFallbackDelay = 0.8f;

    public bool enableGrowthOnSpawn = true;
    public float growthDuration = 2f;
    public float growthTargetScale = 5f;
    public bool growVisualRootOnly = true;

    /// <summary>The plant's row replaces these two.</summary>
    public float explosionRadius = 3f;
    public float explosionDamage = 1800f;
    public SphereCollider? explosionRadiusCollider;

    /// <summary>The blast is the built-in effect (the child "Explosion Particle"), else a copy of the template.</summary>
    public bool useEmbeddedExplosionFx = true;
    public SceneObject? embeddedExplosionFx;
    public SceneObject? explosionFxPrefab;
    public float explosionFxLifetime = 5f;
    public SoundSource? explosionAudioSource;
    public SoundClip? explosionSfx;
    public float explosionSfxVolume = 1f;

    private DamageableBehaviour? m_Damageable;
    private AnimState m_AnimState;
    private float m_GrowthStartTime;
    private bool m_GrowthFinished, m_SelfDestructTriggered, m_Dying, m_ExplosionEventFired;

    public void SetExplosionFx(SceneObject? template, float lifetime) => (explosionFxPrefab, explosionFxLifetime) = (template, lifetime);

    public void SetExplosionRadius(float radius)
    {
        explosionRadius = MathF.Max(radius, 0f);
        SyncRadiusCollider();
    }

    /// <summary>
    /// Ends the wait in ExplodeAfterBoom early. OnDied clears the flag first, so an event that came
    /// while the radish lived does not count.
    /// </summary>
    public void AnimationEvent_ExplodeNow() => m_ExplosionEventFired = true;

    protected override void OnCreate()
    {
        m_Damageable = Get<DamageableBehaviour>();
        m_Damageable?.died += OnDied;
        visualRoot ??= Transform.Find("Visual");
        animator ??= visualRoot?.GetInChildren<Animator>(includeInactive: true);
        explosionAudioSource ??= Get<SoundSource>();
        m_GrowthStartTime = Time.Now;

        // The order matters: FindLevelVisuals needs visualRoot, and the refresh needs the models
        // it finds, since it switches them and may change the animator.
        SetUpLegs();
        FindLevelVisuals();
        Grow();
        RefreshStatsFromPlantConfig();
        HideEmbeddedExplosionFx();
        if (syncStatsFromOutGameLevelOnStart) StartRoutine(ReadStatsNextFrame());
    }

    protected override void OnDestroy() => m_Damageable?.died -= OnDied;

    protected override void OnFrame()
    {
        if (m_Dying) return;

        Grow();
        // Grow may just have triggered the end, so the flags are read again before the radish
        // moves.
        if (m_Dying || m_SelfDestructTriggered) return;

        PollPlantLevel();
        Face();
        Hunt();
    }

    private void Grow()
    {
        if (!enableGrowthOnSpawn || m_GrowthFinished) return;

        float grown = Maths.Clamp01((Time.Now - m_GrowthStartTime) / MathF.Max(growthDuration, 0.0001f));
        Transform growing = growVisualRootOnly && visualRoot != null ? visualRoot : Transform;
        // Halfway through the default 2 seconds, grown is 0.5 and the scale is 1 + (5 - 1) * 0.5 =
        // 3.
        growing.LocalScale = new Vector3(float.Lerp(1f, MathF.Max(growthTargetScale, 0.01f), grown));
        m_GrowthFinished = grown >= 1f;
        // Lets a radish that reached its enemy early go off in the very frame in which its growth
        // ends.
        TryTriggerExplosionIfReady();
    }

    private void TryTriggerExplosionIfReady()
    {
        if (m_SelfDestructTriggered || m_Dying || !m_Engaged || (enableGrowthOnSpawn && !m_GrowthFinished)) return;

        // Set before the damage, so that a further call, even one made from within TakeDamage, is
        // turned away above.
        m_SelfDestructTriggered = true;
        m_Damageable?.TakeDamage(SelfDestructDamage, Transform.Position, null);
    }

    private void OnDied(DamageableBehaviour body)
    {
        if (m_Dying) return;

        m_Dying = true;
        // A trigger still waiting could pull the animator out of the death animation.
        animator.Live()?.ResetTrigger(idleTrigger);
        animator.Live()?.ResetTrigger(runTrigger);
        float boomLength = GetBoomClipLength();
        // The blast comes from a routine on this object, so the tower has to outlast it: a boom of
        // 1.5 seconds raises a delay of 1 to 1.7, while a longer delay stays.
        if (Get<Tower>() is { } tower) tower.deathDestroyDelay = MathF.Max(tower.deathDestroyDelay, boomLength + 0.2f);

        m_ExplosionEventFired = false;
        m_Agent.IsStopped = true;
        SetAnimState(AnimState.Dead);
        StartRoutine(ExplodeAfterBoom(MathF.Max(boomLength, 0.05f)));
    }

    private float GetBoomClipLength()
    {
        string[] marks = [boomClipName, "自爆", "die", "death"];
        // The longest clip whose name contains a mark, in upper or lower case, decides: "Boom" of
        // 1.2 seconds beats "Die" of 0.9. An empty mark is passed over because it would match
        // every name.
        return (animator.Live()?.Clips ?? [])
            .Where(clip => marks.Any(mark => mark != "" && clip.Name.Contains(mark, StringComparison.OrdinalIgnoreCase)))
            .Select(clip => clip.Length).DefaultIfEmpty().Max().Or(boomFallbackDelay);
    }

    private IEnumerator<Wait> ExplodeAfterBoom(float longest)
    {
        for (float waited = 0f; waited < longest && !m_ExplosionEventFired; waited += Time.Delta) yield return Wait.Frame;

        Vector3 centre = Transform.Position;
        explosionAudioSource.Live()?.PlayOneShot(explosionSfx, explosionSfxVolume);
        ShowBlast(centre);
        DealBlast(centre);
        Game.Send(new ExplodingRadishUsedEvent());
    }

    // Each collider counts: an enemy with two is hurt twice.
    private void DealBlast(Vector3 centre)
    {
        // The radius is taken unscaled, so growth does not widen the blast.
        float radius = explosionRadiusCollider != null ? explosionRadiusCollider.Radius : explosionRadius;
        foreach (Collider collider in NearbyColliders.Within(centre, radius, enemyMask == 0 ? Physics.AllLayers : enemyMask))
        {
            // isDead is read anew for each collider, so an enemy felled through its first is not
            // hit through its second.
            if (collider.GetInParent<DamageableBehaviour>() is { isDead: false } victim)
                EnemyArmorHelper.ApplyDamage(victim.Owner, explosionDamage, centre, null);
        }
    }

    private void ShowBlast(Vector3 centre)
    {
        if (!useEmbeddedExplosionFx || embeddedExplosionFx.Live() is not { } blast)
        {
            explosionFxPrefab.Live()?.Clone(centre, Quaternion.Identity).Destroy(explosionFxLifetime);
            return;
        }

        // The effect is let go and taken out of the radish's hierarchy, so that it can play on
        // after the radish is destroyed.
        embeddedExplosionFx = null;
        blast.Transform.SetParent(null);
        blast.Transform.Position = centre;
        blast.SetActive(true);
        foreach (ParticleEmitter emitter in blast.GetAllInChildren<ParticleEmitter>())
        {
            // The list holds nested emitters too, so each is restarted by itself; including
            // children would restart some of them repeatedly.
            emitter.Stop(clear: true, withChildren: false);
            emitter.Play(withChildren: false);
        }
        foreach (SoundSource source in blast.GetAllInChildren<SoundSource>().Where(source => !source.IsPlaying)) source.Play();
        blast.Destroy(MathF.Max(explosionFxLifetime, 0.1f));
    }

    private void HideEmbeddedExplosionFx() => (embeddedExplosionFx ??= Transform.Find("Explosion Particle")?.Owner)?.SetActive(false);

    /// <summary>
    /// The collider is disabled and only holds the radius that DealBlast reads. A new
    /// explosionRadius therefore reaches the blast only once this method has run.
    /// </summary>
    private void SyncRadiusCollider()
    {
        if (explosionRadiusCollider == null)
        {
            explosionRadiusCollider = Transform.Find("ExplosionCollider")?.Get<SphereCollider>() ?? Owner.GetOrAdd<SphereCollider>();
        }
        (explosionRadiusCollider.Enabled, explosionRadiusCollider.IsTrigger, explosionRadiusCollider.Radius) = (false, true, explosionRadius);
    }

    private void SetAnimState(AnimState state)
    {
        // A trigger goes out only on a change, because Hunt asks for the same state again and
        // again. Once the end has begun only Dead passes, so a late Idle or Run cannot disturb the
        // death animation.
        if (animator == null || state == m_AnimState || ((m_Dying || m_SelfDestructTriggered) && state != AnimState.Dead)) return;

        m_AnimState = state;
        animator.SetTrigger(state switch { AnimState.Idle => idleTrigger, AnimState.Run => runTrigger, _ => dieTrigger });
    }
}
