/*
 * Finds and drives what is seen and heard of the tree: the red warning light, the blast particles
 * and the boom sound. FindEffects collects these parts from the current model on a refresh and
 * puts the blast away. After that the targetter's events switch the light through SetHasTarget,
 * and the explosion calls PlayExplosionFx and PlayBoomSfx. Besides the target, the shared flags
 * m_Primed, m_BoomExploded and IsDead decide whether the light may glow.
 */
namespace Ombrel;

// The warning glow, the blast and its sound.
public sealed partial class BoomTreeExplosionTowerController
{
    public const string BoomLightName = "BoomLight", ExplosionFxName = "Fx_爆炸", BoomSfxName = "BoomSfx";

    private const float LoudestVolume = 10f;

    /// <summary>Glow while an enemy is in range. A tree without a light is given one.</summary>
    public bool enableBoomLightOnTargeting = true;
    public float boomLightIntensity = 4f;
    public float boomLightRange = 3f;

    /// <summary>The clip on the plain source, else one of the random source's clips.</summary>
    public SoundSource? boomSfxSource;
    public SoundClip? boomSfxClip;
    public RandomAudioSource? boomSfxRandomSource;
    public float boomSfxVolumeMultiplier = 1f;

    private SceneObject? m_BoomLight;
    private MeshRenderer? m_BoomLightRenderer;
    private Light? m_BoomLightLight;
    private Targetter? m_TargetterSubscribed;
    private Transform? m_ExplosionFxRoot;
    private List<ParticleEmitter> m_ExplosionFx = [];
    /// <summary>
    /// The scales as they were built. Each new range is applied to these and not to the scales
    /// already enlarged.
    /// </summary>
    private Dictionary<Transform, Vector3> m_ExplosionFxBaseScales = [];
    /// <summary>
    /// A moment on Time.Now, before which StopAndHideExplosionFx does nothing.
    /// </summary>
    private float m_ExplosionFxProtectedUntil;
    /// <summary>
    /// The volume before the multiplier was first applied. With a volume of 0.5 and a multiplier of
    /// 2, each boom plays at 1; multiplying the current volume instead would give 1, then 2, then
    /// 4.
    /// </summary>
    private float? m_BoomSfxRandomOriginalVolume;
    private bool m_HasTarget;

    /// <summary>How much larger than built the blast is shown for a range.</summary>
    public static float ExplosionFxScaleFor(float range) => 1f + 0.2f * Maths.Clamp01(range - 3f) + 0.3f * Maths.Clamp01(range - 4f);

    private void FindEffects(SceneObject root)
    {
        boomSfxRandomSource = Part(boomSfxRandomSource);
        // A source that is still current is kept. Otherwise the child named BoomSfx comes before
        // whatever Part finds.
        if (!IsCurrent(boomSfxSource)) boomSfxSource = Transform.Find(BoomSfxName)?.Get<SoundSource>() ?? Part(boomSfxSource);
        FindBoomLight();
        BindTargetterEvents();

        Transform? blast = root.Transform.FindDeep(ExplosionFxName);
        // Scales are recorded only for a blast root that was not known before. On a second refresh
        // of the same root its parts are already enlarged, and recording them again would make the
        // blast grow each time.
        if (blast != m_ExplosionFxRoot) m_ExplosionFxBaseScales = blast?.Subtree().Skip(1).ToDictionary(part => part, part => part.LocalScale) ?? [];
        (m_ExplosionFxRoot, m_ExplosionFx) = (blast, blast?.GetAllInChildren<ParticleEmitter>(includeInactive: true) ?? []);
        // A range of 3 or less leaves the factor at 1, a range of 4.5 gives 1 + 0.2 + 0.15 = 1.35,
        // and from 5 upwards it stays at 1.5.
        foreach ((Transform part, Vector3 scale) in m_ExplosionFxBaseScales) part.LocalScale = scale * ExplosionFxScaleFor(m_LastConfiguredAttackRange);
        // PlayExplosionFx switches the emitters' objects on and starts them itself. Left to play
        // on enable they would go off whenever they are shown, and looping ones would not end.
        foreach (ParticleEmitter emitter in m_ExplosionFx) (emitter.Loop, emitter.PlayOnEnable) = (false, false);
        StopAndHideExplosionFx();
    }

    private void FindBoomLight()
    {
        m_BoomLight = Transform.Subtree().FirstOrDefault(part => part.Name == BoomLightName && IsCurrent(part))?.Owner;
        if (enableBoomLightOnTargeting) m_BoomLight ??= Owner.Child(BoomLightName, Vector3.Up * 1.3f);
        m_BoomLightRenderer = m_BoomLight?.GetInChildren<MeshRenderer>(includeInactive: true);
        m_BoomLightLight = m_BoomLight?.GetInChildren<Light>(includeInactive: true);
        // A point light is added only where neither a renderer nor a light was found. m_BoomLight
        // cannot be null here, since the same flag had one made above.
        if (enableBoomLightOnTargeting && m_BoomLightRenderer is null) m_BoomLightLight ??= m_BoomLight!.Add<Light>(light => light.Type = LightKind.Point);
    }

    private void BindTargetterEvents()
    {
        if (!enableBoomLightOnTargeting) return;

        // OnEnable and Refresh both come here. Without this step the same targetter would call the
        // handlers twice, or a former one would go on calling them.
        UnsubscribeTargetter();
        m_TargetterSubscribed = m_Targetter;
        m_TargetterSubscribed?.acquiredTarget += OnTargetterAcquiredTarget;
        m_TargetterSubscribed?.lostTarget += OnTargetterLostTarget;
        // A target acquired before the subscription raises no further event, so the present one is
        // asked for.
        SetHasTarget(m_Targetter?.GetTarget() is not null);
    }

    private void UnsubscribeTargetter()
    {
        m_TargetterSubscribed?.acquiredTarget -= OnTargetterAcquiredTarget;
        m_TargetterSubscribed?.lostTarget -= OnTargetterLostTarget;
        (m_TargetterSubscribed, m_HasTarget) = (null, false);
    }

    private void OnTargetterAcquiredTarget(Targetable target) => SetHasTarget(true);

    private void OnTargetterLostTarget() => SetHasTarget(false);

    private void SetHasTarget(bool hasTarget)
    {
        m_HasTarget = hasTarget;
        UpdateBoomLightForTargetState();
    }

    private void UpdateBoomLightForTargetState()
    {
        // The glow warns of a coming explosion, so it is off from the priming until the recovery,
        // and after death. m_HasTarget is kept up to date meanwhile, which lets Recover bring the
        // glow back by calling this again.
        if (enableBoomLightOnTargeting) ShowBoomLight(m_HasTarget && !IsDead && !m_Primed && !m_BoomExploded);
    }

    private void ShowBoomLight(bool on)
    {
        m_BoomLight.Live()?.SetActive(on);
        if (m_BoomLightRenderer != null) (m_BoomLightRenderer.Enabled, m_BoomLightRenderer.Emission) = (on, on ? new Color(2f, 0f, 0f, 2f) : Color.Black);
        if (m_BoomLightLight.Live() is not { } light) return;

        (light.Color, light.Range) = (new Color(1f, 0f, 0f, 1f), MathF.Max(boomLightRange, 0.01f));
        (light.Enabled, light.Intensity) = (on, on ? MathF.Max(boomLightIntensity, 0f) : 0f);
    }

    /// <summary>
    /// The longest emitter counts, since they all start together. Without emitters DefaultIfEmpty
    /// supplies a 0, where Max alone would throw.
    /// </summary>
    private float GetExplosionFxEstimatedDuration() => m_ExplosionFx.Select(emitter => emitter.TotalDuration).DefaultIfEmpty().Max();

    private void PlayExplosionFx()
    {
        m_ExplosionFxProtectedUntil = Time.Now + MathF.Max(GetExplosionFxEstimatedDuration(), 0.05f);
        foreach (ParticleEmitter emitter in m_ExplosionFx)
        {
            emitter.Owner.SetActive(true);
            // Clearing first makes an emitter that still runs from the last blast begin anew.
            // Children are left out because m_ExplosionFx already lists them.
            emitter.Stop(clear: true, withChildren: false);
            emitter.Play(withChildren: false);
        }
    }

    private void StopAndHideExplosionFx()
    {
        // A refresh in the middle of a blast comes here too and must not cut it off.
        if (Time.Now < m_ExplosionFxProtectedUntil) return;

        foreach (ParticleEmitter emitter in m_ExplosionFx)
        {
            emitter.Stop(clear: true);
            emitter.Owner.SetActive(false);
        }
    }

    /// <summary>
    /// The dying tower is destroyed right after this and would take its children along. With its
    /// parent removed the blast outlives the tower, and it is destroyed by its own timer after its
    /// longest emitter and a short buffer.
    /// </summary>
    private void DetachExplosionFxRootForDeath()
    {
        if (m_ExplosionFxRoot == null) return;

        m_ExplosionFxRoot.SetParent(null);
        m_ExplosionFxRoot.Owner.Destroy(GetExplosionFxEstimatedDuration() + MathF.Max(deathDestroyBuffer, 0.01f));
        m_ExplosionFxRoot = null;
    }

    private void PlayBoomSfx()
    {
        if (boomSfxSource != null && boomSfxClip is not null)
        {
            boomSfxSource.PlayOneShot(boomSfxClip, Math.Clamp(boomSfxVolumeMultiplier, 0f, LoudestVolume));
        }
        else if (boomSfxRandomSource != null)
        {
            if (boomSfxRandomSource.Get<SoundSource>() is { } source)
            {
                source.Volume = Math.Clamp((m_BoomSfxRandomOriginalVolume ??= source.Volume) * boomSfxVolumeMultiplier, 0f, LoudestVolume);
            }
            boomSfxRandomSource.PlayRandomClip();
        }
        else if (enableDebugLog)
        {
            Log.Warning($"{Tag} Boom SFX not configured");
        }
    }
}
