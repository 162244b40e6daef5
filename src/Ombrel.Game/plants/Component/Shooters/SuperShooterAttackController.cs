/*
 * Runs bursts in which three gunners count their shots separately but share one target and one
 * rest. TryBeginAnimatedAttack triggers the clips and marks all gunners as waiting; relay events,
 * or the timers in TickWaitingFireEvents, then fire through OnShootAnimationFire until no gunner
 * waits. ApplyCooldown ends the burst and starts the rest, which unlike a single shooter's
 * interval begins after the last shot. If no gunner has the trigger, or animation events are off,
 * FireVolley fires the whole burst at once. Man pairs each gunner with its firing point, muzzle
 * effect and relay beforehand.
 */
namespace Ombrel;

/// <summary>Three gunners fire a burst together, each on the events of its own clip; then the plant rests for at least two seconds.</summary>
public sealed class SuperShooterAttackController : ShooterController
{
    public const int GunnerCount = 3;

    private const int NextEvent = -1, MostFireEvents = 16;
    private const float ShortestRest = 2f;

    /// <summary>One for each gunner; empty places are filled from under the turret.</summary>
    public Animator?[] gunnerAnimators = new Animator?[GunnerCount];
    public Transform?[] firingPoints = new Transform?[GunnerCount];
    public ParticleEmitter?[] muzzleFx = new ParticleEmitter?[GunnerCount];
    public int fireEventsPerAttack = 4;
    public bool disableSuperTowerLifeTimer = true;

    private readonly (bool Waiting, float Waited, int Fires)[] m_Gunners = new (bool, float, int)[GunnerCount];
    /// <summary>
    /// Seconds since the clips were triggered, counted only while fallbackFireDelay is above 0.
    /// </summary>
    private float m_AttackAge;

    public SuperShooterAttackController() => (plantId, enableDebugLog) = ("plant_ultrapeashooter", false);

    /// <summary>
    /// A rate of 1 still rests 2 seconds, while a rate of 0.25 rests 4.
    /// </summary>
    public override float AttackInterval => MathF.Max(ShortestRest, 1f / MathF.Max(AttackRate.Or(defaultFireRate), 0.01f));

    /// <summary>
    /// A whole cycle is the burst plus the rest: damage 10 with 4 events is 120 a burst, and a 1
    /// second burst with a 2 second rest makes that 40.
    /// </summary>
    public override float DamagePerSecond => Damage * GunnerCount * GetFireEventsPerAttack() / (BurstSeconds + AttackInterval);

    protected override string Tag => "[SuperShooterAttackController]";
    protected override string BareBulletName => "SuperShooterBullet";
    protected override bool IsWaitingForFireEvents => Array.Exists(m_Gunners, static gunner => gunner.Waiting);

    /// <summary>Until the last event of the gunners' clips, when the rest begins.</summary>
    private float BurstSeconds => gunnerAnimators.SelectMany(gunner => gunner.Live()?.Clips ?? [])
        .SelectMany(clip => clip.Events, (clip, signal) => signal.At * clip.Length).DefaultIfEmpty().Max();

    public int GetFireEventsPerAttack() => Math.Clamp(fireEventsPerAttack, 1, MostFireEvents);

    /// <summary>The next shot of every gunner.</summary>
    public void OnShootAnimationFire()
    {
        for (int i = 0; i < GunnerCount; i++) OnShootAnimationFire(i, NextEvent);
    }

    /// <summary>One shot. A numbered event counts as if all those before it had come.</summary>
    public void OnShootAnimationFire(int gunnerIndex, int requestedEventIndex)
    {
        if (!IsAwake || gunnerIndex is < 0 or >= GunnerCount || (useAnimationEvent && !m_Gunners[gunnerIndex].Waiting)) return;

        if (LivingTarget is { } target)
        {
            if (playSfxOnFireIfNoSfxEvent) OnShootAnimationSfx();
            FireBullet(gunnerIndex, target);
            ref var gunner = ref m_Gunners[gunnerIndex];
            // After one shot, event index 2 raises the count to 3, so one more plain event
            // completes a burst of 4. A lower index arriving late still fires, but leaves the
            // count as it is.
            int fires = requestedEventIndex == NextEvent ? gunner.Fires + 1 : Math.Max(gunner.Fires, requestedEventIndex + 1);
            gunner = (gunner.Waiting && fires < GetFireEventsPerAttack(), 0f, fires);
            if (IsWaitingForFireEvents) return;
        }
        // Without a living target this ends the burst for all three gunners, not just the one
        // whose event came.
        ApplyCooldown();
    }

    protected override void OnInitialized()
    {
        base.OnInitialized();
        Body?.hit += OnOwnerHit;
        Body?.removed += OnOwnerRemoved;
    }

    protected override void FindGuns(Transform? turret)
    {
        Tower?.DontResetHealth = true;
        if (disableSuperTowerLifeTimer) DisableSuperTowerLifeTimer();
        CoreAttack.Collect(disableOldDamageSystem ? Owner : null, ballisticToo: true);
        if (gunnerAnimators.Length != GunnerCount) gunnerAnimators = new Animator?[GunnerCount];
        if (firingPoints.Length != GunnerCount) firingPoints = new Transform?[GunnerCount];
        if (muzzleFx.Length < GunnerCount) muzzleFx = new ParticleEmitter?[GunnerCount];

        List<Animator> found = turret?.GetAllInChildren<Animator>(includeInactive: true).FindAll(animator => animator.NameHas("gatlinalone")) ?? [];
        // Sorting by name ties each gunner to the same slot however the hierarchy is ordered.
        found.Sort((first, second) => string.CompareOrdinal(first.Name, second.Name));
        for (int i = 0; i < GunnerCount; i++) Man(i, found.ElementAtOrDefault(i));
    }

    protected override bool TryBeginAnimatedAttack()
    {
        bool triggered = false;
        foreach (Animator? gunner in gunnerAnimators)
        {
            if (gunner == null || !gunner.HasTrigger(attackTriggerName)) continue;

            gunner.SetTrigger(attackTriggerName);
            triggered = true;
        }
        // One triggered gunner is enough to make all three wait, so those without a trigger are
        // served by the timers. With the default delays such a gunner fires at about 0.12 seconds,
        // then every 0.5 seconds: 0.62, 1.12 and 1.62.
        Array.Fill(m_Gunners, (triggered, 0f, 0));
        m_AttackAge = 0f;
        return triggered;
    }

    protected override void TickWaitingFireEvents()
    {
        bool fallbackIsDue = fallbackFireDelay > 0f && (m_AttackAge += Time.Delta) >= fallbackFireDelay;
        for (int i = 0; i < GunnerCount; i++)
        {
            ref var gunner = ref m_Gunners[i];
            // The early fallback covers only a gunner's first shot; later ones wait the full
            // maxWaitForFireEvent since the previous shot. If a call ends the burst, the cleared
            // flags keep the remaining gunners from firing.
            if (gunner.Waiting && (HasWaitedTooLong(gunner.Waited += Time.Delta) || (fallbackIsDue && gunner.Fires == 0))) OnShootAnimationFire(i, NextEvent);
        }
    }

    protected override void FireVolley(Targetable target)
    {
        // The remainder deals the bullets out in turn, gunners 0, 1, 2 and 0 again, 12 in all for
        // 4 events.
        for (int shot = 0; shot < GunnerCount * GetFireEventsPerAttack(); shot++) FireBullet(shot % GunnerCount, target);
        ApplyCooldown();
    }

    protected override void Die()
    {
        ForcePlayDieState(plantAnimator);
        foreach (Animator? gunner in gunnerAnimators) ForcePlayDieState(gunner);
    }

    private static Transform? Closest(Transform root, string name) =>
        root.Subtree().FirstOrDefault(part => part.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
        ?? root.Subtree().FirstOrDefault(part => part.NameHas(name));

    private void Man(int slot, Animator? found)
    {
        // Parts that are still current are kept, so a repeated Refresh only fills the gaps. A slot
        // left without a gunner gets no relay.
        if (!IsCurrent(gunnerAnimators[slot])) gunnerAnimators[slot] = found;
        if (gunnerAnimators[slot] is not { } gunner) return;

        if (!IsCurrent(firingPoints[slot]))
        {
            // Prefers a "desktop" part inside the "shell", then the shell, then the gunner itself,
            // so the muzzle search below has a place to start.
            firingPoints[slot] = Closest(gunner.Transform, "shell") is { } shell ? Closest(shell, "desktop") ?? shell : gunner.Transform;
        }
        if (!IsCurrent(muzzleFx[slot])) muzzleFx[slot] = firingPoints[slot]!.GetInChildren<ParticleEmitter>(includeInactive: true);
        gunner.Owner.GetOrAdd<SuperShooterAnimationRelay>().Bind(this, slot);
    }

    private void FireBullet(int gunner, Targetable target)
    {
        muzzleFx[gunner].Live()?.Play();
        Launch(firingPoints[gunner], target);
    }

    private void ApplyCooldown()
    {
        AttackTimer = AttackInterval;
        // Clearing the flags makes late events of this burst count for nothing in event mode, and
        // lets Act count down the rest.
        Array.Clear(m_Gunners);
    }

    private void ForcePlayDieState(Animator? animator)
    {
        if (animator == null) return;

        // Triggers still pending could pull the animator out of the die state once it is played.
        // The trigger is set again only when layer 0 has none of the named states.
        animator.ResetTrigger(attackTriggerName);
        animator.ResetTrigger(dieTriggerName);
        if (Array.Find(["die", "Die", "Base Layer.die", "Base Layer.Die"], name => animator.HasState(name, 0)) is { } state) animator.Play(state, 0, 0f);
        else animator.SetTrigger(dieTriggerName);
    }

    private void DisableSuperTowerLifeTimer()
    {
        foreach (SuperTowerLauncher launcher in GetAllInChildren<SuperTowerLauncher>(includeInactive: true))
        {
            launcher.Enabled = false;
            if (enableDebugLog) Log.Info($"{Tag} Disabled SuperTowerLauncher life timer on '{launcher.Name}'");
        }
    }

    private void OnOwnerHit(HitInfo hit)
    {
        // Only a loss of health is logged; healing and hits without a health change are passed
        // over.
        if (!enableDebugLog || !Enabled || hit.healthChangeInfo is not { healthDifference: < 0f } change) return;

        string side = change.damageAlignment?.GetType().Name ?? "null";
        Log.Info($"{Tag} Tower took damage amount={change.absHealthDifference:F2} hp={change.oldHealth:F2}->{change.newHealth:F2} "
            + $"point={hit.damagePoint} alignment={side}");
    }

    private void OnOwnerRemoved(DamageableBehaviour owner)
    {
        if (!enableDebugLog || !Enabled) return;

        Log.Info($"{Tag} Tower removed (health now {owner.configuration.currentHealth:F2}). This usually means DamageableBehaviour.Remove() was called.");
    }
}
