/*
 * Drives a plant's attack through one attack clip. The base class's Act calls
 * TryBeginAnimatedAttack once the attack timer has run out with a living target present; that
 * triggers the clip and opens a wait. Until the wait closes, clip events from the relay and the
 * timers in TickWaitingFireEvents fire bullets through OnShootAnimationFireInternal. Without a
 * usable trigger, or with animation events off, FireVolley fires the whole attack at once.
 * FindGuns has to run first, since it supplies the firing points, muzzle effects and clip length.
 */
namespace Ombrel;

/// <summary>Fires one or two bullets an attack. An attack plays the whole attack clip, sped up by the plant's rate.</summary>
public class SingleShooterAttackController : ShooterController
{
    private const int NextShot = -1;

    /// <summary>Where the first and the second shot leave; found under the turret.</summary>
    public Transform? firingPoint, secondaryFiringPoint;
    public ParticleEmitter? muzzleFx, secondaryMuzzleFx;
    public int shotsPerAttack = 1;
    public bool enableSlowdownOnHit;

    /// <summary>The share of its speed that a struck enemy keeps.</summary>
    public float slowdownFactor = 0.5f;
    public float slowdownDuration = 2f;
    public SceneObject? slowdownEffectPrefab;
    public bool slowdownShowDebugLogs = true;

    private bool m_WaitingForFireEvent;
    private float m_AttackClipLength, m_WaitFireTimer, m_FallbackTimer;
    private int m_FiresThisAttack, m_FallbacksLeft;

    public SingleShooterAttackController() => plantId = "plant_peashooter";

    /// <summary>
    /// Clip length divided by the speed that PaceAnimator sets, so the sped-up clip just fits: 1.2
    /// seconds at a rate of 2 gives 0.6. The floors of 0.01 prevent a division by zero and an
    /// interval of zero.
    /// </summary>
    public override float AttackInterval =>
        MathF.Max(m_AttackClipLength.Or(MathF.Max(attackClipLengthFallback, 0.01f)) / MathF.Max(AttackRate, 0.01f), 0.01f);

    public override float DamagePerSecond => Damage * GetShotsPerAttack() / AttackInterval;

    protected override string Tag => "[SingleShooterAttackController]";
    protected override string BareBulletName => nameof(SimpleTowerBullet);
    protected override bool IsWaitingForFireEvents => m_WaitingForFireEvent;

    /// <summary>
    /// Below 2 counts as 1 and above 2 as 2, so 0 gives 1 and 5 gives 2.
    /// </summary>
    public int GetShotsPerAttack() => GetShotsPerAttackRaw() < 2 ? 1 : 2;

    public void OnShootAnimationFire() => OnShootAnimationFireInternal(NextShot);

    public void OnShootAnimationFire1() => OnShootAnimationFireInternal(0);

    public void OnShootAnimationFire2() => OnShootAnimationFireInternal(1);

    protected virtual int GetShotsPerAttackRaw() => shotsPerAttack;

    protected virtual bool ShouldApplySlowdownOnHit() => enableSlowdownOnHit;

    protected virtual Transform? GetFiringPointForShot(int shotIndex) => shotIndex == 1 && secondaryFiringPoint != null ? secondaryFiringPoint : firingPoint;

    protected virtual ParticleEmitter? GetMuzzleFxForShot(int shotIndex) => shotIndex == 1 && secondaryMuzzleFx != null ? secondaryMuzzleFx : muzzleFx;

    protected virtual void ConfigureBullet(SceneObject bullet) { }

    protected override void FindGuns(Transform? turret)
    {
        if (turret is not null)
        {
            FindFiringPoints(turret);
            FindMuzzleEffects(turret);
        }
        m_AttackClipLength = PlantParts.ClipLength(plantAnimator, attackClipNameHint is "" ? "Attack" : attackClipNameHint);
        plantAnimator?.Owner.GetOrAdd<SingleShooterAnimationRelay>().Bind(this);
        CoreAttack.Collect(disableOldDamageSystem ? LevelObject : null);
    }

    protected override bool TryBeginAnimatedAttack()
    {
        if (plantAnimator == null || !plantAnimator.HasTrigger(attackTriggerName)) return false;

        // The pace outlasts the interval by the buffer, so an attack that follows at once finds it
        // still running and does not mistake the raised speed for the resting one.
        PaceAnimator(AttackInterval + MathF.Max(attackSpeedResetBuffer, 0f));
        plantAnimator.SetTrigger(attackTriggerName);
        (m_WaitingForFireEvent, m_WaitFireTimer, m_FiresThisAttack) = (true, 0f, 0);
        (m_FallbackTimer, m_FallbacksLeft) = (fallbackFireDelay, fallbackFireDelay > 0f ? GetShotsPerAttack() : 0);
        AttackTimer = AttackInterval;
        return true;
    }

    protected override void TickWaitingFireEvents()
    {
        // The interval runs from the start of the clip. Act does not count the timer down during a
        // wait, so without this line the wait would be added to the interval.
        AttackTimer -= Time.Delta;
        if (HasWaitedTooLong(m_WaitFireTimer += Time.Delta)) OnShootAnimationFire();
        // With a delay of 0.12 and two shots, a clip that raises no events fires at about 0.12 and
        // 0.24 seconds.
        if (m_FallbacksLeft == 0 || (m_FallbackTimer -= Time.Delta) > 0f) return;

        (m_FallbackTimer, m_FallbacksLeft) = (MathF.Max(fallbackFireDelay, 0.01f), m_FallbacksLeft - 1);
        OnShootAnimationFire();
    }

    protected override void FireVolley(Targetable target)
    {
        for (int shot = 0; shot < GetShotsPerAttack(); shot++) FireBullet(shot, target);
        AttackTimer = AttackInterval;
    }

    protected sealed override void Equip(SceneObject bullet)
    {
        // Launch calls this before Init. The slowdown comes second, so its settings win over any
        // that ConfigureBullet put on the same damager.
        ConfigureBullet(bullet);
        if (!ShouldApplySlowdownOnHit()) return;

        SlowdownDamager slow = bullet.GetOrAdd<SlowdownDamager>();
        (slow.slowdownFactor, slow.slowdownDuration, slow.slowdownEffectPrefab) = (slowdownFactor, slowdownDuration, slowdownEffectPrefab);
        (slow.enableSlowdown, slow.showDebugLogs) = (true, slowdownShowDebugLogs);
    }

    // A bullet modelled in the plant's mouth shows how the flying one is to be turned.
    protected override Quaternion FindBulletModelOffset(Transform point)
    {
        Transform turret = targetter.Live()?.turret.Live() ?? point;
        Transform? sample = bulletPrefab?.Name is { Length: > 0 } name
            ? turret.FindDeep(name) ?? turret.Subtree().FirstOrDefault(part => part.Name.Contains(name, StringComparison.Ordinal))
            : null;
        // Launch puts the rotation of the flight direction in front of this, so a bullet flying
        // along the point's forward ends up with exactly the sample's rotation.
        return sample is null ? base.FindBulletModelOffset(point) : Quaternion.Inverse(Quaternion.LookRotation(point.Forward)) * sample.Rotation;
    }

    protected override void Die()
    {
        RestoreAnimatorSpeed();
        plantAnimator.Live()?.ResetTrigger(attackTriggerName);
        plantAnimator.Live()?.SetTrigger(dieTriggerName);
    }

    private void OnShootAnimationFireInternal(int requestedShotIndex)
    {
        // In event mode an event outside the wait is ignored, so a late one from a finished attack
        // fires nothing.
        if (!IsAwake || (useAnimationEvent && !m_WaitingForFireEvent)) return;

        m_WaitFireTimer = 0f;
        if (LivingTarget is { } target)
        {
            if (playSfxOnFireIfNoSfxEvent) OnShootAnimationSfx();
            // Plain events take the shots in turn. A numbered one is capped at the last shot, so
            // the second event of a one-shot plant uses shot 0.
            FireBullet(Math.Min(requestedShotIndex == NextShot ? m_FiresThisAttack : requestedShotIndex, GetShotsPerAttack() - 1), target);
            if (++m_FiresThisAttack < GetShotsPerAttack()) return;
        }

        // Reached after the last shot, or at once when no living target is left, which drops the
        // remaining shots. In event mode the timer was already set when the attack began.
        m_WaitingForFireEvent = false;
        if (!useAnimationEvent) AttackTimer = AttackInterval;
    }

    private void FireBullet(int shotIndex, Targetable target)
    {
        Transform? point = GetFiringPointForShot(shotIndex);
        if (point != null && enableDebugLog) Log.Info($"{Tag} FireBullet target={target.Name}");
        if (point != null && GetMuzzleFxForShot(shotIndex).Live() is { } flash)
        {
            flash.Transform.Position = point.Position;
            flash.Transform.LookAt(target.position);
            flash.Play();
        }
        Launch(point, target);
    }

    private void FindFiringPoints(Transform turret)
    {
        Transform[] points = [.. turret.Subtree().Where(part => StartsWith(part, "ProjectilePoint") || StartsWith(part, "ShootPos"))];
        // A point found by name replaces even one that was set, while a current second point is
        // kept. With no match the turret itself serves.
        firingPoint = points.FirstOrDefault() ?? (IsCurrent(firingPoint) ? firingPoint : turret);
        if (!IsCurrent(secondaryFiringPoint)) secondaryFiringPoint = points.ElementAtOrDefault(1);
    }

    private void FindMuzzleEffects(Transform turret)
    {
        List<ParticleEmitter> effects = turret.GetAllInChildren<ParticleEmitter>(includeInactive: true);
        List<ParticleEmitter> likely = effects.FindAll(effect => effect.Name.Contains("Effect", StringComparison.Ordinal) || StartsWith(effect, "Desktop"));
        muzzleFx = Choose("Desktop1", muzzleFx, 0);
        secondaryMuzzleFx = Choose("Desktop2", secondaryMuzzleFx, 1);

        // An exact name wins, then the effect already known, then the likely one at that place in
        // the list.
        ParticleEmitter? Choose(string name, ParticleEmitter? known, int place) =>
            effects.Find(effect => effect.Name == name) ?? (IsCurrent(known) ? known : likely.ElementAtOrDefault(place));
    }

    private static bool StartsWith(Component part, string prefix) => part.Name.StartsWith(prefix, StringComparison.Ordinal);
}
