namespace Ombrel;

/// <summary>A plant that fires straight bullets on its attack clip's events, or on timers when the events fail to come.</summary>
public abstract class ShooterController : RangedPlantController
{
    private const float ConfigRetrySeconds = 3f, ConfigRetryPeriod = 0.25f;

    /// <summary>Attacks per second, for a row that gives none.</summary>
    public float defaultFireRate = 1f;
    public string attackTriggerName = "Attack";
    public string dieTriggerName = "Die";
    public float deathAnimationDuration = 2f;
    public string attackClipNameHint = "Attack";

    /// <summary>Seconds after an attack until the animator's speed is restored.</summary>
    public float attackSpeedResetBuffer = 0.05f;

    public SceneObject? bulletPrefab;
    public float bulletSpeed = 12f;
    public float bulletLifeTime = 5f;

    /// <summary>Turns the bullet's model against its flight, in degrees.</summary>
    public Vector3 bulletRotationOffsetEuler;
    public bool playSfxOnFireIfNoSfxEvent = true;
    public bool useAnimationEvent = true;

    /// <summary>Seconds from the trigger to a first shot whose event has not come, and the longest wait for any event. 0 is never.</summary>
    public float fallbackFireDelay = 0.12f;
    public float maxWaitForFireEvent = 0.5f;

    private (SceneObject? Template, Quaternion Turn)? m_BulletModelOffset;
    private bool m_PlantConfigApplied, m_SfxPlayedThisAttack;

    /// <summary>Seconds.</summary>
    public abstract float AttackInterval { get; }

    public bool UseAnimationEvent { get => useAnimationEvent; set => useAnimationEvent = value; }

    protected override float DefaultRate => defaultFireRate;

    /// <summary>The prefix of its log lines.</summary>
    protected abstract string Tag { get; }

    protected abstract string BareBulletName { get; }

    protected abstract bool IsWaitingForFireEvents { get; }

    /// <summary>Seconds until the next attack may begin. They pass only while there is a target.</summary>
    protected float AttackTimer { get; set; }

    /// <summary>Plays the attack sound, once an attack.</summary>
    public void OnShootAnimationSfx()
    {
        if (!IsAwake || m_SfxPlayedThisAttack) return;

        m_SfxPlayedThisAttack = true;
        if (!TryPlayAttackSfx() && enableDebugLog) Log.Warning($"{Tag} Attack SFX not configured");
    }

    protected override void OnInitialized()
    {
        Tower?.deathDestroyDelay = MathF.Max(0f, deathAnimationDuration + 0.5f);
        if (usePlantConfig && !m_PlantConfigApplied) StartRoutine(RetryApplyPlantConfigRoutine());
        if (enableDebugLog) Log.Info($"{Tag} Initialized plantId={plantId} damage={Damage} fireRate={AttackRate:F2} interval={AttackInterval:F2}");
    }

    protected sealed override void Refresh()
    {
        if (usePlantConfig) ReadRow();
        FindCommonParts();
        if (Tower != null) targetter?.allowFlyingTargets = Tower.enemyLayerMask.Contains(BattleLayers.FlyingEnemies);
        targetter?.SetRadius(AttackRange);
        FindGuns(targetter?.turret.Live());
        CoreAttack.HoldOff();
    }

    protected sealed override void Act()
    {
        base.Act();
        if (IsWaitingForFireEvents)
        {
            TickWaitingFireEvents();
        }
        else if (LivingTarget is { } target && (AttackTimer -= Time.Delta) <= 0f)
        {
            if (useAnimationEvent && TryBeginAnimatedAttack()) m_SfxPlayedThisAttack = false;
            else FireVolley(target);
        }
    }

    /// <summary>Finds the firing points, muzzle effects and stock attacks, and binds the relays.</summary>
    protected abstract void FindGuns(Transform? turret);

    /// <summary>False when there is no attack animation to start.</summary>
    protected abstract bool TryBeginAnimatedAttack();

    protected abstract void TickWaitingFireEvents();

    /// <summary>Fires a whole attack at once, silently, and starts the rest.</summary>
    protected abstract void FireVolley(Targetable target);

    /// <summary>A last chance to equip a bullet before it is armed.</summary>
    protected virtual void Equip(SceneObject bullet) { }

    /// <summary>The model's turn where <see cref="bulletRotationOffsetEuler"/> gives none.</summary>
    protected virtual Quaternion FindBulletModelOffset(Transform firingPoint) => bulletPrefab?.Transform.LocalRotation ?? Quaternion.Identity;

    protected bool HasWaitedTooLong(float seconds) => maxWaitForFireEvent > 0f && seconds >= maxWaitForFireEvent;

    protected void Launch(Transform? firingPoint, Targetable target)
    {
        if (firingPoint == null)
        {
            if (enableDebugLog) Log.Warning($"{Tag} firingPoint is null");
            return;
        }

        Vector3 from = firingPoint.Position, toTarget = target.position - from;
        Vector3 direction = toTarget.LengthSquared() > TowerBulletBase.Negligible ? toTarget.Normalized : firingPoint.Forward;
        Quaternion rotation = Quaternion.LookRotation(direction) * BulletModelOffset(firingPoint);

        SceneObject shot = bulletPrefab != null ? TowerBulletBase.Spawn(bulletPrefab, from, rotation) : new SceneObject(BareBulletName);
        if (bulletPrefab == null) shot.Transform.SetPose(from, rotation);
        shot.Layer = BattleLayers.FriendlyProjectiles;
        TowerBulletBase bullet = shot.Get<TowerBulletBase>() ?? shot.Add<SimpleTowerBullet>();
        Equip(shot);
        bullet.Init(Damage, direction, bulletSpeed, bulletLifeTime, target, Alignment);
    }

    private Quaternion BulletModelOffset(Transform firingPoint)
    {
        if (m_BulletModelOffset is { } known && ReferenceEquals(known.Template, bulletPrefab)) return known.Turn;

        bool isGiven = bulletRotationOffsetEuler.LengthSquared() > TowerBulletBase.Negligible;
        m_BulletModelOffset = (bulletPrefab, isGiven ? Quaternion.Euler(bulletRotationOffsetEuler) : FindBulletModelOffset(firingPoint));
        return m_BulletModelOffset.Value.Turn;
    }

    private void ReadRow()
    {
        if (string.IsNullOrEmpty(plantId)) return;

        PlantRow row = ApplyConfigFromPlantData();
        m_PlantConfigApplied |= row.Data is not null;
        if (!enableDebugLog) return;

        if (row.Miss == PlantRowMiss.NoShop) Log.Error($"{Tag} ShopModel not found");
        else if (row.Miss == PlantRowMiss.EmptyList) Log.Warning($"{Tag} PlantDataList is empty");
        else if (row.Miss == PlantRowMiss.UnknownPlant) Log.Warning($"{Tag} PlantId={plantId} not found in PlantDataList");
        else if (row.Miss == PlantRowMiss.NoRow) Log.Warning($"{Tag} PlantUpgradeData not found: plantId={plantId} level={row.Level}");
    }

    // The catalogue may still be loading when a scene starts with plants in it.
    private IEnumerator<Wait> RetryApplyPlantConfigRoutine()
    {
        for (float deadline = Time.Now + ConfigRetrySeconds; !m_PlantConfigApplied && Time.Now <= deadline;)
        {
            ReadRow();
            if (m_PlantConfigApplied) Refresh();
            else yield return Wait.Seconds(ConfigRetryPeriod);
        }
    }
}
