namespace TowerDefense;

/// <summary>A placed tower: its health, its footprint, and the one level object that is live beneath it.</summary>
public class Tower : Targetable
{
    /// <summary>The level templates, lowest first.</summary>
    public TowerLevel?[] levels = [];

    /// <summary>How many levels may be used in this battle; 0 or less means all.</summary>
    public int maxAllowedLevel = -1;

    /// <summary>The tower's key in the library and in the hub's table of caps.</summary>
    public string towerName = "";

    /// <summary>The footprint in cells.</summary>
    public IntVector2 dimensions;

    /// <summary>The layers that its affectors attack.</summary>
    public LayerMask enemyLayerMask;

    /// <summary>Level changes leave the health record alone.</summary>
    public bool DontResetHealth;

    /// <summary>Seconds between removal and destruction, for the death animation.</summary>
    public float deathDestroyDelay;

    /// <summary>For a scene's own use: the tower raises neither. Listen to <see cref="DamageableBehaviour.removed"/> to hear of its end.</summary>
    [NotCloned]
    public Action? towerDeleted, towerDestroyed;

    private bool m_IsRemoved;

    /// <summary>The index of the live level.</summary>
    public int currentLevel { get; protected set; }
    public TowerLevel? currentTowerLevel { get; protected set; }
    public IntVector2 gridPosition { get; private set; }

    /// <summary>Null for a tower that does not stand on a grid.</summary>
    public IPlacementArea? placementArea { get; private set; }

    public bool isAtMaxLevel => currentLevel >= GetMaxAllowedLevelIndex();

    public int purchaseCost => LevelAt(0)?.cost ?? 0;

    /// <summary>The placement ghost's template.</summary>
    public SceneObject? towerGhostPrefab => LevelAt(ClampToLevels(currentLevel))?.towerGhostPrefab;

    /// <summary>Whether this is the player character, dressed as a tower so that enemies can attack it.</summary>
    public virtual bool IsPlayer => false;

    /// <summary>Places the tower, takes its cap from the hub and brings its first level to life.</summary>
    public virtual void Initialize(IPlacementArea? targetArea, IntVector2 destination)
    {
        placementArea = targetArea;
        gridPosition = destination;
        if (targetArea != null)
        {
            Transform.Position = targetArea.GridToWorld(destination, dimensions);
            Transform.Rotation = targetArea.Transform.Rotation;
            targetArea.Occupy(destination, dimensions);
        }

        if (LevelManager.instance is { } hub)
        {
            maxAllowedLevel = hub.GetMaxAllowedLevel(towerName);
            hub.levelStateChanged -= OnLevelStateChanged;
            hub.levelStateChanged += OnLevelStateChanged;
        }
        SetLevel(0);
        TowerRegistry.Instance.RegisterTower(this);
    }

    public int GetMaxAllowedLevelIndex() => Math.Max(0, (maxAllowedLevel <= 0 ? levels.Length : Math.Min(maxAllowedLevel, levels.Length)) - 1);

    /// <summary>-1 when there is no next level to buy.</summary>
    public int GetCostForNextLevel() => isAtMaxLevel ? -1 : LevelAt(currentLevel + 1)?.cost ?? -1;

    public int GetSellLevel() => GetSellLevel(currentLevel);

    /// <summary>The sunlight that a sale brings. Between waves, a level without a sell value refunds every level's cost up to it.</summary>
    public int GetSellLevel(int level)
    {
        if (LevelManager.instance?.levelState != LevelState.Building) return LevelAt(ClampToLevels(currentLevel))?.sell ?? 0;

        level = ClampToLevels(level);
        return LevelAt(level) is { sell: > 0 } priced ? priced.sell : levels.Take(level + 1).Sum(each => each?.cost ?? 0);
    }

    public virtual bool UpgradeTower()
    {
        if (isAtMaxLevel) return false;

        SetLevel(currentLevel + 1);
        return true;
    }

    public virtual bool DowngradeTower()
    {
        if (currentLevel == 0) return false;

        SetLevel(currentLevel - 1);
        return true;
    }

    /// <summary>A tower at its cap refuses every level, lower ones too.</summary>
    public virtual bool UpgradeTowerToLevel(int level)
    {
        if (level < 0 || isAtMaxLevel || level > GetMaxAllowedLevelIndex()) return false;

        SetLevel(level);
        return true;
    }

    /// <summary>Replaces the live level object with this level's, or with the cap's when that is lower.</summary>
    public void SetLevel(int level)
    {
        level = Math.Min(level, GetMaxAllowedLevelIndex());
        if (LevelAt(level) is not { } template) return;

        currentLevel = level;
        currentTowerLevel.Live()?.Owner.Destroy();
        currentTowerLevel = template.Clone(Transform);
        currentTowerLevel.Initialize(this, enemyLayerMask, configuration.alignmentProvider);
        ScaleHealth();

        // Outside a battle there is no state to wait for.
        currentTowerLevel.SetAffectorState(LevelManager.instance?.levelState.IsRunning() ?? true);
    }

    public override void TakeDamage(float damageValue, Vector3 damagePoint, IAlignmentProvider? alignment)
    {
        base.TakeDamage(damageValue, damagePoint, alignment);
        if (!IsPlayer) Get<VornHealth>()?.DoDamage(damageValue, position);
    }

    public void KillTower() => Kill();

    public void Sell()
    {
        deathDestroyDelay = 0f;
        Remove();
    }

    /// <summary>Frees the tower's cells and destroys it. It happens once: by a second time the cells may belong to another tower.</summary>
    public override void Remove()
    {
        if (m_IsRemoved) return;

        // The player's character outlives its record: attackers let go of it, and that is all.
        m_IsRemoved = !IsPlayer;
        base.Remove();
        if (IsPlayer) return;

        placementArea?.Clear(gridPosition, dimensions);
        Owner.Destroy(MathF.Max(0f, deathDestroyDelay));
    }

    protected override void OnEnable()
    {
        if (placementArea != null) TowerRegistry.Instance.RegisterTower(this);
    }

    protected override void OnDisable() => TowerRegistry.Existing?.UnregisterTower(this);

    protected override void OnDestroy()
    {
        if (LevelManager.instance is { } hub) hub.levelStateChanged -= OnLevelStateChanged;
        TowerRegistry.Existing?.UnregisterTower(this);
    }

    /// <summary>Takes on the live level's maximum health: full on the first level, the same share as before on the others.</summary>
    protected virtual void ScaleHealth()
    {
        if (DontResetHealth || currentTowerLevel == null) return;

        int maxHealth = currentTowerLevel.maxHealth;
        float share = currentLevel == 0 ? 1f : configuration.normalisedHealth;
        configuration.SetMaxHealth(maxHealth);

        // Rounding down must not leave a living tower at 0, where nothing could kill, sell or replace it.
        configuration.SetHealth(share > 0f && maxHealth > 0 ? MathF.Max(1f, MathF.Floor(share * maxHealth)) : 0f);
    }

    protected virtual void OnLevelStateChanged(LevelState previous, LevelState current) => currentTowerLevel.Live()?.SetAffectorState(current.IsRunning());

    private TowerLevel? LevelAt(int index) => index >= 0 && index < levels.Length ? levels[index] : null;

    private int ClampToLevels(int index) => Math.Max(0, Math.Min(index, levels.Length - 1));
}
