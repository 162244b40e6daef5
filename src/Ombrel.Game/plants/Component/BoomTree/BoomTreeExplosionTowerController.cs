/*
 * Takes the tree through its explosion, whose state lies in m_Primed, m_BoomExploded and
 * m_DiePending. StartExplosion primes the tree, starts the boom clip and sets a deadline. The
 * clip's event, or Act once the deadline has passed, leads to OnBoomAnimationExplode, which deals
 * the damage and starts Recover to bring the tree back to idle. A dying tree takes the same path
 * with a shorter wait, and its blast then destroys the tower. Refresh has to find the targetter,
 * the animator and the effects first, since the blast takes its reach and its looks from them.
 */
namespace Ombrel;

/// <summary>A tree that never fires: it explodes each time its own health falls past a threshold, and a last time when it dies.</summary>
public sealed partial class BoomTreeExplosionTowerController : PlantController
{
    private const string Tag = "[BoomTreeExplosionTowerController]";

    public string plantId = "plant_boomtree";
    public bool usePlantConfig = true;
    public Animator? plantAnimator;
    public string idleStateName = "idle";
    public string boomStateName = "boom";
    public string dieStateName = "die";
    public string attackTriggerName = "Attack";
    public bool useDieTrigger = true;
    public string dieTriggerName = "Die";

    /// <summary>Wait for the boom clip's event; otherwise explode after <see cref="fallbackBoomExplodeDelay"/>. All times are seconds.</summary>
    public bool useBoomAnimationEvent = true;
    public float maxWaitForBoomEvent = 1.5f;
    public float deathMaxWaitForBoomEvent = 0.35f;
    public float fallbackBoomExplodeDelay = 0.12f;
    public float postExplodeRecoveryDelay = 0.1f;
    public float dieClipLengthFallback = 1f;
    public float deathDestroyBuffer = 0.05f;

    /// <summary>For a row that gives none.</summary>
    public float defaultExplosionDamage = 200f;

    /// <summary>Only shown in the log.</summary>
    public float primeDuration = 5f;
    public bool disableOldAttackSystem = true;

    /// <summary>For developers: explode right after the start, or on a key.</summary>
    public bool debugAutoPrimeOnStart;
    public bool debugHotkeyPrime;
    public Key debugPrimeKey = Key.B;

    private Targetter? m_Targetter;
    private Routine? m_RecoverRoutine;
    /// <summary>
    /// m_BoomDeadline is a moment on Time.Now, not a length, and counts only while m_Primed is set.
    /// m_LastConfiguredAttackRange sets the size of the blast's effect.
    /// </summary>
    private float m_ConfiguredExplosionDamage, m_LastConfiguredAttackRange, m_BoomDeadline;
    /// <summary>
    /// m_Primed holds from the start of a boom until its damage is dealt. With m_DiePending set,
    /// the next blast destroys the tower. m_BoomSfxPlayed belongs to the current boom and is
    /// cleared when one starts.
    /// </summary>
    private bool m_Primed, m_DiePending, m_BoomSfxPlayed;

    /// <summary>The blast has been dealt, and the tree has not yet recovered from it.</summary>
    private bool m_BoomExploded;

    public bool DebugAutoPrimeOnStart { get => debugAutoPrimeOnStart; set => debugAutoPrimeOnStart = value; }
    public bool DebugHotkeyPrime { get => debugHotkeyPrime; set => debugHotkeyPrime = value; }
    public Key DebugPrimeKey { get => debugPrimeKey; set => debugPrimeKey = value; }
    public float DefaultExplosionDamage { get => defaultExplosionDamage; set => defaultExplosionDamage = value; }
    public bool DisableOldAttackSystem { get => disableOldAttackSystem; set => disableOldAttackSystem = value; }

    /// <summary>
    /// How long a dead tower may still wait for its blast: with the default values 0.35 seconds
    /// when the clip's event is awaited, the smaller of 1.5 and 0.35, and 0.12 otherwise.
    /// </summary>
    private float DyingWait => useBoomAnimationEvent
        ? MathF.Max(MathF.Min(maxWaitForBoomEvent, deathMaxWaitForBoomEvent), 0.05f)
        : MathF.Max(fallbackBoomExplodeDelay, 0.01f);

    /// <summary>For developers: explodes without spending a threshold.</summary>
    public void StartPrime()
    {
        if (!IsAwake) return;

        Note($"{Tag} DebugPrime: explode immediately");
        StartExplosion();
    }

    public void OnBoomAnimationSfx()
    {
        // The clip may send a sound event and a combined one, and the deadline in Act asks for the
        // sound as well. The flag lets the first through and drops the others of the same boom.
        if (!IsAwake || m_BoomSfxPlayed) return;

        m_BoomSfxPlayed = true;
        PlayBoomSfx();
    }

    public void OnBoomAnimationExplodeAndSfx()
    {
        // The sound comes first, because the blast of a dying tree destroys its owner.
        OnBoomAnimationSfx();
        OnBoomAnimationExplode();
    }

    /// <summary>Deals the explosion that is under way, if one is.</summary>
    public void OnBoomAnimationExplode()
    {
        // An event that arrives after the deadline has already set off the blast finds m_Primed
        // false, so one boom deals its damage once.
        if (!IsAwake || !m_Primed) return;

        (m_Primed, m_BoomExploded) = (false, true);
        int victims = ApplyExplosionDamage();
        PlayExplosionFx();
        Note($"{Tag} Explode done targets={victims}");
        // A recovery still running from the last blast would end this one too early.
        m_RecoverRoutine?.Stop();
        if (m_DiePending)
        {
            IsDead = true;
            DetachExplosionFxRootForDeath();
            Owner.Destroy();
        }
        else
        {
            m_RecoverRoutine = StartRoutine(Recover());
        }
    }

    /// <summary>
    /// This damage stands until a plant row is applied, and for good when usePlantConfig is off.
    /// </summary>
    protected override void OnCreate() => m_ConfiguredExplosionDamage = defaultExplosionDamage;

    protected override void OnEnable()
    {
        base.OnEnable();
        // OnDisable has dropped the subscription, so a tree that is enabled again must take it up
        // here. Before the first refresh there is no targetter yet, and FindEffects binds it
        // later.
        BindTargetterEvents();
        if (Get<DamageableBehaviour>() is not { } body) return;

        // A blow may come before the tree has woken.
        body.died -= OnOwnerDied;
        body.died += OnOwnerDied;
        body.configuration.damaged += OnConfigurationDamaged;
        // A living tree at full health starts with all its thresholds free. One that comes back
        // damaged keeps its marks, so that thresholds it has already used do not explode again.
        if (body.configuration is { isDead: false, isAtMaxHealth: true }) ResetDamageExplosionThresholdState();
    }

    /// <summary>
    /// A boom under way is dropped here, not finished. A tree enabled again therefore does not go
    /// off by an old deadline.
    /// </summary>
    protected override void OnDisable()
    {
        Get<DamageableBehaviour>()?.died -= OnOwnerDied;
        Get<DamageableBehaviour>()?.configuration.damaged -= OnConfigurationDamaged;
        UnsubscribeTargetter();
        (m_Primed, m_BoomExploded) = (false, false);
        ShowBoomLight(false);
    }

    protected override void OnInitialized()
    {
        Note($"{Tag} Initialized plantId={plantId} dmg={m_ConfiguredExplosionDamage} prime={primeDuration:F2}s");
        if (debugAutoPrimeOnStart) StartPrime();
    }

    protected override void Refresh()
    {
        // The parts are looked for under this root. Without a level object it is found by name,
        // RocketTower_2 for level 2 and RocketTower_0 for a negative or missing level, and failing
        // that it is the tree's own object.
        SceneObject root = LevelObject ?? SceneObject.Find($"RocketTower_{Math.Max(0, Tower?.currentLevel ?? 0)}")
            ?? SceneObject.Find("RocketTower_0") ?? Owner;
        FindAnimator(root);
        m_Targetter = root.GetInChildren<Targetter>(includeInactive: true);
        m_Targetter?.alignment ??= Alignment;
        if (Tower is not null) m_Targetter?.targetMask = Tower.enemyLayerMask;
        if (usePlantConfig) ApplyConfigFromPlantData();

        // Must follow the steps above: it subscribes to the targetter found there and scales the
        // blast by the range that the plant row has set.
        FindEffects(root);
        ResetDamageExplosionThresholdState();
        // The body has to last through the die clip and a margin. With the fallback length of 1
        // that makes 1.15 seconds.
        KeepCorpse(PlantParts.ClipLength(plantAnimator, dieStateName).Or(dieClipLengthFallback) + 0.15f);
        CoreAttack.Collect(disableOldAttackSystem ? root : null, ballisticToo: true);
        CoreAttack.HoldOff();
    }

    protected override void Act()
    {
        if (debugHotkeyPrime && Input.Pressed(debugPrimeKey)) StartPrime();
        if (enableHealthPollingFallback) PollHealth();
        // Without clip events this is the regular way to the blast. With them it steps in when the
        // event has not come in time, which is why only that case is logged.
        if (!m_Primed || Time.Now < m_BoomDeadline) return;

        if (useBoomAnimationEvent && enableDebugLog) Log.Warning($"{Tag} Boom animation event missing, fallback explode");
        OnBoomAnimationExplodeAndSfx();
    }

    protected override void OnOwnerDied(DamageableBehaviour owner)
    {
        if (IsDead || m_DiePending) return;

        Initialize();
        m_DiePending = true;
        // The tower must outlast the wait for its last blast, or it would be gone before the
        // damage is dealt.
        KeepCorpse(DyingWait + MathF.Max(deathDestroyBuffer, 0.01f));
        Note($"{Tag} Apply deathDestroyDelay(final)={Tower?.deathDestroyDelay:F2} (wait={DyingWait:F2})");
        // The killing blow has often crossed the threshold of 0 already, and then this gives false
        // and starts no second boom. A boom primed by that blow at time 10 has a default deadline
        // of 11.5, which is drawn in below to 10.35 for a death at the same moment. If nothing is
        // primed, the base class handles an ordinary death.
        if (TrySpendDeathThreshold()) StartExplosion();

        // The killing blow has usually started the explosion already, with a wait that the dead tower would not outlast.
        if (m_Primed) m_BoomDeadline = MathF.Min(m_BoomDeadline, Time.Now + DyingWait);
        else base.OnOwnerDied(owner);
    }

    protected override void Die()
    {
        ShowBoomLight(false);
        if (plantAnimator == null) return;

        // At another speed the die clip would not last the length that Refresh gave to KeepCorpse.
        plantAnimator.Speed = 1f;
        plantAnimator.TriggerOrPlay(useDieTrigger ? dieTriggerName : null, dieStateName);
    }

    /// <summary>
    /// Only begins the boom; the damage follows with the clip's event or at the deadline. A call
    /// during a boom is ignored and does not put the deadline off.
    /// </summary>
    private void StartExplosion()
    {
        if (!IsAwake || m_Primed) return;

        (m_Primed, m_BoomExploded, m_BoomSfxPlayed) = (true, false, false);
        m_BoomDeadline = Time.Now + (useBoomAnimationEvent ? MathF.Max(maxWaitForBoomEvent, 0.1f) : MathF.Max(fallbackBoomExplodeDelay, 0.01f));
        ShowBoomLight(false);
        Note($"{Tag} ThresholdBoom: trigger Attack");
        plantAnimator.Live()?.TriggerOrPlay(attackTriggerName, boomStateName);
    }

    private IEnumerator<Wait> Recover()
    {
        // Waits at least as long as the blast is seen, since StopAndHideExplosionFx would do
        // nothing while the blast is still protected.
        yield return Wait.Seconds(MathF.Max(postExplodeRecoveryDelay, GetExplosionFxEstimatedDuration()));

        // Going idle in the middle of the next boom would cut off its event.
        if (IsDead || m_Primed) yield break;

        StopAndHideExplosionFx();
        // Must come before the light is updated, which keeps the glow off as long as this is set.
        m_BoomExploded = false;
        UpdateBoomLightForTargetState();
        plantAnimator.Live()?.Play(idleStateName, 0, 0f);
    }

    /// <summary>Hurts each enemy in the finder's capsule once, and gives their number.</summary>
    private int ApplyExplosionDamage()
    {
        // The blast covers the targetter's own capsule, so a range set on the targetter is also
        // the reach of the damage. Without a capsule nobody is hurt, though the effects still
        // play.
        if (m_Targetter.Live()?.Get<CapsuleCollider>() is not { } capsule) return 0;

        Transform frame = capsule.Transform;
        int along = (int)capsule.Direction;
        Vector3 scale = Vector3.Abs(frame.WorldScale), centre = frame.TransformPoint(capsule.Center);
        // The two other axes are those across the capsule: for along = 1 they are 2 and 0. The
        // larger of their scales widens the radius.
        float radius = MathF.Max(capsule.Radius * MathF.Max(scale[(along + 1) % 3], scale[(along + 2) % 3]), 0.01f);
        // Half the length between the centres of the round ends. A height of 4 and a radius of 1
        // at scale 1 give 4 / 2 - 1 = 1; a height of no more than twice the radius gives 0, and
        // the capsule becomes a sphere.
        Vector3 half = frame.TransformDirection(Vector3.Zero.WithElement(along, MathF.Max(0f, capsule.Height * scale[along] / 2f - radius)));

        var victims = new HashSet<Targetable>();
        foreach (Collider collider in Physics.OverlapCapsule(centre - half, centre + half, radius, m_Targetter!.targetMask))
        {
            if (collider.GetInParent<Targetable>() is not { isDead: false } victim || victim is Tower) continue;
            // A collider may touch the capsule while its enemy stands outside the radius, so the
            // enemy's own position is measured, on the flat and from the centre. Add gives false
            // for a further collider of an enemy already hit, which keeps the damage to one blow.
            if ((victim.position - centre).WithY(0f).Length() > radius || !victims.Add(victim)) continue;

            EnemyArmorHelper.ApplyDamage(victim.Owner, m_ConfiguredExplosionDamage, collider.ClosestPoint(centre), Alignment);
        }
        return victims.Count;
    }

    private void FindAnimator(SceneObject root)
    {
        // A current animator with the attack trigger is kept. Otherwise one with that trigger is
        // preferred, then one that already has a relay, then the first found, and last the old one
        // if it still lives.
        if (!IsCurrent(plantAnimator) || !plantAnimator.HasTrigger(attackTriggerName))
        {
            List<Animator> all = root.GetAllInChildren<Animator>(includeInactive: true);
            plantAnimator = all.Find(each => each.HasTrigger(attackTriggerName)) ?? all.Find(each => each.Get<BoomTreeAnimationRelay>() is not null)
                ?? all.FirstOrDefault() ?? plantAnimator.Live();
        }
        plantAnimator?.Owner.GetOrAdd<BoomTreeAnimationRelay>().Bind(this);
    }

    private void ApplyConfigFromPlantData()
    {
        // Without a row for the plant the damage and range stay as they were.
        if (PlantRow.Find(plantId, Tower, PlantLevelRule.Higher) is not { Data: { } stats } row) return;

        m_Targetter?.SetRadius(stats.AttackRange, keepHeight: true);
        m_LastConfiguredAttackRange = stats.AttackRange.Or(m_LastConfiguredAttackRange);
        // A row without damage falls back to the default, not to the damage of the former level.
        // The range above does the opposite and keeps its last value.
        m_ConfiguredExplosionDamage = stats.NormalDamage > 0 ? stats.NormalDamage : defaultExplosionDamage;
        Note($"{Tag} ApplyConfig plantId={plantId} level={row.Level} dmg={m_ConfiguredExplosionDamage} range={stats.AttackRange}");
    }
}
