using System.Diagnostics.CodeAnalysis;

namespace Ombrel;

/// <summary>
/// The life of a placed plant. It wakes one frame after it is first enabled, when its tower stands and has its level; it looks for
/// its parts again whenever the level object is replaced; it acts each frame until its tower dies.
/// </summary>
public abstract class PlantController : Component
{
    public bool enableDebugLog = true;

    /// <summary>Like <see cref="damageable"/>, the one on this object when unset.</summary>
    public Tower? tower;

    public DamageableBehaviour? damageable;

    private TowerLevel? m_LastTowerLevel;

    public bool EnableDebugLog { get => enableDebugLog; set => enableDebugLog = value; }

    public bool IsInitialized { get; private set; }
    public bool IsDead { get; protected set; }

    protected Tower? Tower => tower;
    protected DamageableBehaviour? Body => damageable;
    protected IAlignmentProvider? Alignment { get; private set; }
    protected CoreAttackSwitch CoreAttack { get; } = new();

    protected bool IsAwake => IsInitialized && !IsDead;

    protected SceneObject? LevelObject => Tower.Live()?.currentTowerLevel.Live()?.Owner;

    /// <summary>Whether a tower that was put into a scene without being placed is given its first level.</summary>
    protected virtual bool SpawnsMissingLevel => true;

    /// <summary>Whether a new level object brings the new row's health at once, a frame before the health applier would.</summary>
    protected virtual bool HealsOnLevelChange => true;

    public void Initialize()
    {
        if (IsInitialized) return;

        IsInitialized = true;
        tower ??= Get<Tower>();
        damageable ??= Get<DamageableBehaviour>();
        Alignment = Tower?.configuration.alignmentProvider;
        Listen();
        EnsureTowerLevelSpawned();
        m_LastTowerLevel = Tower?.currentTowerLevel;
        Refresh();
        OnInitialized();
    }

    protected override void OnEnable()
    {
        if (IsInitialized) Listen();
        else StartRoutine(InitializeNextFrame());
    }

    protected override void OnDisable() => Body?.died -= OnOwnerDied;

    protected sealed override void OnFrame()
    {
        if (!IsAwake) return;

        EnsureTowerLevelSpawned();
        FollowLevel();
        CoreAttack.HoldOff();
        Act();
    }

    /// <summary>Finds the parts and applies the stats: at the start, and for every new level object.</summary>
    protected abstract void Refresh();

    protected virtual void OnInitialized() { }

    protected virtual void Act() { }

    /// <summary>Runs once.</summary>
    protected abstract void Die();

    protected virtual void OnOwnerDied(DamageableBehaviour owner)
    {
        if (IsDead) return;

        IsDead = true;
        FollowLevel();
        Die();
    }

    /// <summary>A replaced level object lingers to the end of the frame; its parts count as gone.</summary>
    protected bool IsCurrent([NotNullWhen(true)] Component? part) =>
        part != null && (part.GetInParent<TowerLevel>() is not { } level || level.Owner == LevelObject);

    /// <summary>The part already known, while it is current; else the first of its kind in the tower.</summary>
    protected T? Part<T>(T? known) where T : Component => IsCurrent(known) ? known : GetAllInChildren<T>(includeInactive: true).Find(IsCurrent);

    /// <summary>Makes the dead tower stay for at least so long.</summary>
    protected void KeepCorpse(float seconds) => Tower?.deathDestroyDelay = MathF.Max(Tower.deathDestroyDelay, MathF.Max(seconds, 0.1f));

    /// <summary>Writes a line while <see cref="enableDebugLog"/> is on.</summary>
    protected void Note(ref LogLine line)
    {
        if (line.Finish() is { } text && enableDebugLog) Log.Info(text);
    }

    private void Listen()
    {
        Body?.died -= OnOwnerDied;
        Body?.died += OnOwnerDied;
    }

    private IEnumerator<Wait> InitializeNextFrame()
    {
        yield return Wait.Frame;
        Initialize();
    }

    private void FollowLevel()
    {
        if (ReferenceEquals(Tower?.currentTowerLevel, m_LastTowerLevel)) return;

        m_LastTowerLevel = Tower?.currentTowerLevel;
        Refresh();
        if (HealsOnLevelChange) Get<PlantTowerHpApplier>()?.ApplyHpFromPlantConfig();
    }

    private void EnsureTowerLevelSpawned()
    {
        if (tower is not { currentTowerLevel: null, levels.Length: > 0 } || !SpawnsMissingLevel || !LevelManager.instanceExists) return;

        if (!tower.UpgradeTowerToLevel(0)) tower.Initialize(null, IntVector2.zero);
    }
}
