/*
 * Turns losses of the tree's health into explosions. A loss arrives by the configuration's damaged
 * event, by a listener's OnHit or by PollHealth, and all three end in
 * TryExplodeByDamageThresholds. One blow may come by several of these ways; the bit mask of spent
 * thresholds keeps the later reports from exploding again. Refresh clears the mask, as does
 * enabling the tree at full health, and OnOwnerDied spends the threshold of 0 through
 * TrySpendDeathThreshold.
 */
namespace Ombrel;

// When a loss of health sets the tree off.
public sealed partial class BoomTreeExplosionTowerController
{
    /// <summary>
    /// The marks are bits 0 to 30 of an int, which leaves its sign bit alone. A threshold at a
    /// higher index never explodes, since it counts as spent.
    /// </summary>
    private const int LastThresholdIndex = 30;

    /// <summary>Health of no more than this may be a share of the maximum instead of points.</summary>
    private const float LargestFraction = 1.01f;
    private const float Tolerance = 0.001f;

    private static readonly float[] s_DefaultThresholds = [0.8f, 0.6f, 0.4f, 0.2f, 0f];

    /// <summary>Shares of the maximum health. Each explodes once, until the tree gets a new level. An empty list means the default.</summary>
    public float[] damageExplosionHpThresholds = [.. s_DefaultThresholds];

    /// <summary>Also notice health that was lowered without a hit.</summary>
    public bool enableHealthPollingFallback = true;
    public float healthPollingInterval = 0.1f;

    private int m_DamageExplosionThresholdMask;
    /// <summary>
    /// The cached maximum only grows, and is the last resort when no other source gives one.
    /// </summary>
    private float m_CachedMaxHealthForDamageThresholds, m_NextHealthPollTime;
    /// <summary>
    /// Null means that there is no earlier reading, so the next poll records the health without
    /// comparing it.
    /// </summary>
    private float? m_LastPolledHealth;
    private bool m_LoggedMaxHealthMismatch;

    private float[] Thresholds => damageExplosionHpThresholds is { Length: > 0 } given ? given : s_DefaultThresholds;

    /// <summary>An index that has no mark counts as spent.</summary>
    public bool IsDamageExplosionThresholdTriggered(int index) =>
        index is < 0 or > LastThresholdIndex || (m_DamageExplosionThresholdMask & (1 << index)) != 0;

    /// <summary>
    /// An index out of range already counts as spent and is dropped here. C# takes a shift count
    /// modulo 32, so 1 &lt;&lt; 32 would otherwise mark threshold 0.
    /// </summary>
    public void MarkDamageExplosionThresholdTriggered(int index)
    {
        if (!IsDamageExplosionThresholdTriggered(index)) m_DamageExplosionThresholdMask |= 1 << index;
    }

    public void ResetDamageExplosionThresholdState() => m_DamageExplosionThresholdMask = 0;

    /// <summary>For a listener's hit signal. A hit that the tree has already felt crosses nothing again.</summary>
    public void OnHit(HitInfo hit) => Feel("OnHit", hit.healthChangeInfo);

    private void OnConfigurationDamaged(HealthChangeInfo change)
    {
        if (change.newHealth < change.oldHealth) Feel("OnDamaged", change);
    }

    private void Feel(string cause, HealthChangeInfo change)
    {
        if (IsDead) return;

        Initialize();
        Note($"{Tag} {cause} old={change.oldHealth:F2} new={change.newHealth:F2} alignment={change.damageAlignment?.GetType().Name ?? "null"}");
        TryExplodeByDamageThresholds(change);
    }

    private void PollHealth()
    {
        // Without a body the last reading is forgotten, so that a later body's health is not
        // compared with it.
        if (Body is not { configuration: var health })
        {
            m_LastPolledHealth = null;
            return;
        }
        if (Time.Now < m_NextHealthPollTime) return;

        // An interval of 0 or less sets no next time, and health is then read at each call. A
        // positive one is at least 0.02 seconds.
        if (healthPollingInterval > 0f) m_NextHealthPollTime = Time.Now + MathF.Max(healthPollingInterval, 0.02f);
        // A loss during a boom is not passed on from here, yet the reading below still moves on,
        // so polling does not report that loss afterwards either.
        if (!m_Primed && m_LastPolledHealth is { } before && health.currentHealth < before - Tolerance)
        {
            Note($"{Tag} HealthPollDamage old={before:F2} new={health.currentHealth:F2}");
            TryExplodeByDamageThresholds(new HealthChangeInfo(health, before, health.currentHealth));
        }
        m_LastPolledHealth = health.currentHealth;
    }

    // Every threshold crossed is spent, though they make only one explosion between them, and none while one is under way.
    private void TryExplodeByDamageThresholds(HealthChangeInfo change)
    {
        if (change.newHealth >= change.oldHealth) return;

        float max = ResolveMaxHealthForDamageThresholds(change), before = Share(change.oldHealth), after = Share(change.newHealth);
        Note($"{Tag} DamageThresholdCheck max={max:F2} oldNorm={before:F3} newNorm={after:F3}");
        (int Index, float Share)? chosen = null;
        for (int i = 0; i < Thresholds.Length; i++)
        {
            float threshold = Maths.Clamp01(Thresholds[i]);
            // A threshold is crossed when health was above it and is now at or below it. With a
            // maximum of 100, a blow from 90 to 35 crosses 0.8, 0.6 and 0.4; all three are spent
            // and 0.4 is chosen, which shows only in the log. A further blow from exactly 0.4 does
            // not cross 0.4 again.
            if (after > threshold || before <= threshold || IsDamageExplosionThresholdTriggered(i)) continue;

            MarkDamageExplosionThresholdTriggered(i);
            Note($"{Tag} ThresholdCross index={i} t={threshold:F2} oldNorm={before:F3} newNorm={after:F3}");
            if (chosen is null || threshold < chosen.Value.Share) chosen = (i, threshold);
        }

        if (chosen is not { } lowest)
        {
            Note($"{Tag} ThresholdCross none");
            return;
        }
        Note($"{Tag} ThresholdExplode chosenIndex={lowest.Index} chosenT={lowest.Share:F2}");
        StartExplosion();

        // Where no maximum is known, any health above 0 counts as full and the rest as empty.
        float Share(float health) => max > 0.0001f ? Maths.Clamp01(health / max) : health > 0f ? 1f : 0f;
    }

    private bool TrySpendDeathThreshold()
    {
        // FindIndex gives -1 when the list has no threshold of 0. As -1 counts as spent, the
        // result is then false and death by itself starts no explosion.
        int index = Array.FindIndex(Thresholds, threshold => threshold <= 0.0001f);
        bool isFree = !IsDamageExplosionThresholdTriggered(index);
        MarkDamageExplosionThresholdTriggered(index);
        return isFree;
    }

    private float ResolveMaxHealthForDamageThresholds(HealthChangeInfo change)
    {
        // The sources are taken in order: the larger of the damageable's and the tower level's
        // maximum, then the body's configuration, then the cached value.
        float max = MathF.Max(change.damageable.maxHealth, Tower?.currentTowerLevel.Live()?.maxHealth ?? 0)
            .Or(Body?.configuration.maxHealth.Or(Body.configuration.startingHealth) ?? 0f)
            .Or(m_CachedMaxHealthForDamageThresholds);
        float observed = MathF.Max(change.oldHealth, change.newHealth);
        if (observed <= LargestFraction)
        {
            // The health is read as a share here, so the maximum must be one too. With a maximum
            // of 100, a fall from 0.9 to 0.5 would otherwise come out as 0.009 and 0.005, below
            // nearly all thresholds.
            if (max > 1.5f || (max <= 0f && observed > 0f)) max = 1f;
        }
        else if (observed > max + Tolerance)
        {
            if (max > 0f) ReportMaxHealthMismatch(max, observed);
            // Health above the known maximum replaces it. For a fall from 150 to 120 with a
            // maximum of 100, both shares would be cut to 1 and nothing crossed; with 150 they are
            // 1 and 0.8.
            max = observed;
        }
        m_CachedMaxHealthForDamageThresholds = MathF.Max(m_CachedMaxHealthForDamageThresholds, max);
        return max;
    }

    private void ReportMaxHealthMismatch(float max, float observed)
    {
        if (m_LoggedMaxHealthMismatch || !enableDebugLog) return;

        m_LoggedMaxHealthMismatch = true;
        Log.Warning($"{Tag} MaxHealthMismatch max={max:F2} observed={observed:F2} (health>max). Thresholds will use observed as max.");
    }
}
