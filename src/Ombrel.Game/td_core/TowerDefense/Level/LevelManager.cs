namespace TowerDefense;

/// <summary>
/// The hub of a battle: its phase, its sunlight, the count of enemies and home bases, and the towers on offer.
/// It needs a <see cref="WaveManager"/> on its object. Unlike other singletons, a newer hub replaces an older one.
/// </summary>
public partial class LevelManager : Singleton<LevelManager>
{
    public const string TutorialLevelId = "Level_Tutorial_001";
    public const string TutorialSceneName = "Prototype_Tutorial";
    public const string TutorialPlantId = "plant_peashooter";
    public const string DebugUnlockAllPlantLevelsPrefKey = "DEBUG_UNLOCK_ALL_PLANT_LEVELS";

    /// <summary>Without one, the battle starts in <see cref="LevelState.Building"/>.</summary>
    public LevelIntro? intro;

    /// <summary>Emptied and filled from the equipped plants when the hub is created.</summary>
    public TowerLibrary? towerLibrary;

    /// <summary>Replaced by the level's initial sunlight when that is above 0.</summary>
    public int startingCurrency;

    /// <summary>The sunlight that comes by itself once the first wave is under way.</summary>
    public CurrencyGainer currencyGainer = new();

    /// <summary>Gain during the intro and while building too.</summary>
    public bool alwaysGainCurrency;
    public PlayerHomeBase?[] homeBases = [];

    /// <summary>What lobbed shots pass through at the start of their flight.</summary>
    public Collider[] environmentColliders = [];

    public event Action? levelCompleted;
    public event Action? levelFailed;

    /// <summary>Raised with the old and the new state.</summary>
    public event Action<LevelState, LevelState>? levelStateChanged;
    public event Action<int>? numberOfEnemiesChanged;
    public event Action? homeBaseDestroyed;

    public WaveManager waveManager { get; private set; } = null!;
    public Currency currency { get; private set; } = null!;
    public int numberOfEnemies { get; private set; }
    public int numberOfHomeBases { get; private set; }
    public int numberOfHomeBasesLeft { get; set; }

    /// <summary>Writing it only stores the value, with no event and no action; <see cref="ChangeLevelState"/> makes a transition.</summary>
    public LevelState levelState { get; set; }

    public bool isGameOver => levelState is LevelState.Lose or LevelState.Win;

    public PlayerHomeBase?[] playerHomeBases => homeBases;

    public float GetAllHomeBasesHealth()
    {
        float health = 0f;
        foreach (PlayerHomeBase? homeBase in homeBases) health += homeBase != null ? homeBase.configuration.currentHealth : 0f;
        return health;
    }

    public virtual void BuildingCompleted() => ChangeLevelState(LevelState.SpawningEnemies);

    public virtual void EnterBuildingPhase() => ChangeLevelState(LevelState.Building);

    public virtual void IntroCompleted() => ChangeLevelState(LevelState.Building);

    public virtual void OnSpawningCompleted() => ChangeLevelState(LevelState.AllEnemiesSpawned);

    public virtual void IncrementNumberOfEnemies()
    {
        numberOfEnemies++;
        SafelyCallNumberOfEnemiesChanged();
    }

    /// <summary>The last enemy to go after everything has spawned wins the battle.</summary>
    public virtual void DecrementNumberOfEnemies()
    {
        numberOfEnemies--;
        SafelyCallNumberOfEnemiesChanged();
        if (numberOfEnemies < 0)
        {
            Log.Error("[LEVEL] There should never be a negative number of enemies. Something broke!");
            numberOfEnemies = 0;
        }
        if (numberOfEnemies == 0 && levelState == LevelState.AllEnemiesSpawned) ChangeLevelState(LevelState.Win);
    }

    /// <summary>Ignored once the battle is decided: the enemy that fells the base must not go on to win it by leaving.</summary>
    public virtual void ChangeLevelState(LevelState newState)
    {
        if (newState == levelState || isGameOver) return;

        LevelState oldState = levelState;
        levelState = newState;
        levelStateChanged?.Invoke(oldState, newState);
        switch (newState)
        {
            case LevelState.SpawningEnemies:
                waveManager.StartWaves();
                break;
            case LevelState.AllEnemiesSpawned when numberOfEnemies == 0:
                ChangeLevelState(LevelState.Win);
                break;
            case LevelState.Lose:
                SafelyCallLevelFailed();
                break;
            case LevelState.Win:
                SafelyCallLevelCompleted();
                break;
        }
    }

    protected override void OnCreate()
    {
        ReplaceOlderHub();
        base.OnCreate();

        waveManager = Owner.Require<WaveManager>();
        waveManager.spawningCompleted += OnSpawningCompleted;
        numberOfEnemies = 0;
        levelState = LevelState.Intro;

        ApplyLevelResourcesFromConfig();
        currency = new Currency(startingCurrency);
        currencyGainer.Initialize(currency);
        FillTowerLibrary();

        if (intro != null) intro.introCompleted += IntroCompleted;
        else IntroCompleted();
        SetUpHomeBases();
    }

    protected override void OnFrame()
    {
        if (alwaysGainCurrency || levelState is not (LevelState.Intro or LevelState.Building)) currencyGainer.Tick(Time.Delta);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (waveManager is not null) waveManager.spawningCompleted -= OnSpawningCompleted;
        if (intro is not null) intro.introCompleted -= IntroCompleted;
        foreach (PlayerHomeBase? homeBase in homeBases)
        {
            if (homeBase is not null) homeBase.died -= OnHomeBaseDestroyed;
        }
    }

    protected virtual void OnHomeBaseDestroyed(DamageableBehaviour homeBase)
    {
        Log.Info($"[LevelManager] OnHomeBaseDestroyed: 基地被摧毁，剩余基地数={numberOfHomeBasesLeft - 1}, isGameOver={isGameOver}");
        numberOfHomeBasesLeft--;
        homeBaseDestroyed?.Invoke();
        if (numberOfHomeBasesLeft != 0 || isGameOver)
        {
            Log.Info($"[LevelManager] OnHomeBaseDestroyed: 不触发失败 - numberOfHomeBasesLeft={numberOfHomeBasesLeft}, isGameOver={isGameOver}");
            return;
        }
        Log.Info("[LevelManager] OnHomeBaseDestroyed: 所有基地被摧毁，触发失败状态");
        ChangeLevelState(LevelState.Lose);
    }

    protected virtual void SafelyCallLevelCompleted() => levelCompleted?.Invoke();

    protected virtual void SafelyCallNumberOfEnemiesChanged() => numberOfEnemiesChanged?.Invoke(numberOfEnemies);

    protected virtual void SafelyCallLevelFailed()
    {
        Log.Info($"[LevelManager] SafelyCallLevelFailed: 准备触发levelFailed事件，订阅者数量={levelFailed?.GetInvocationList().Length ?? 0}");
        if (levelFailed is null)
        {
            Log.Warning("[LevelManager] SafelyCallLevelFailed: levelFailed事件为null，没有订阅者！");
            return;
        }
        levelFailed();
        Log.Info("[LevelManager] SafelyCallLevelFailed: levelFailed事件已触发");
    }

    /// <summary>The level table's row for the running scene, if it has one.</summary>
    protected virtual LevelConfigData? FindLevelRow() => Game.Ask(new GetLevelInfoBySceneQuery(Scenes.ActiveName));

    private void ReplaceOlderHub()
    {
        if (instance is not { } older || older == this) return;

        Log.Warning(
            $"[LevelManager] Detected existing LevelManager instance '{older.Name}', replacing with new instance '{Name}' to apply latest plant levels.");
        older.Owner.Destroy();
        instance = null;
    }

    private void ApplyLevelResourcesFromConfig()
    {
        try
        {
            if (FindLevelRow() is not { } row)
            {
                Log.Warning($"[LevelInitSync] 未找到场景 {Scenes.ActiveName} 的关卡配置，使用默认货币: {startingCurrency}");
                return;
            }
            if (row.InitialSunlight > 0)
            {
                startingCurrency = row.InitialSunlight;
                Log.Info($"[LevelInitSync] Currency -> 初始阳光(货币): {startingCurrency}");
            }
            Log.Info($"[LevelInitSync] BaseHealth配置: initial={row.InitialBaseHealth}, max={row.BaseHealth}");
        }
        catch (Exception failure)
        {
            Log.Warning($"[LevelInitSync] 读取关卡配置失败，使用默认货币: {startingCurrency}, 异常: {failure.Message}");
        }
    }

    private void SetUpHomeBases()
    {
        numberOfHomeBasesLeft = numberOfHomeBases = homeBases.Length;
        Log.Info($"[LevelManager] Awake: 初始化基地 - 总数={numberOfHomeBases}, 剩余={numberOfHomeBasesLeft}, levelState={levelState}, isGameOver={isGameOver}");
        try
        {
            ApplyBaseHealthFromConfig();
        }
        catch (Exception failure)
        {
            Log.Error($"[LevelManager] 应用基地血量配置时出错: {failure.Message}");
            Log.Error($"[LevelManager] 异常堆栈: {failure.StackTrace}");
        }

        for (int i = 0; i < numberOfHomeBases; i++)
        {
            if (homeBases[i].Live() is not { configuration: var health } homeBase)
            {
                Log.Warning($"[LevelManager] 基地 {i} 为null，无法订阅死亡事件");
                continue;
            }
            health.Init();
            Log.Info($"[LevelManager] 重置基地 {i} 血量: {health.currentHealth}/{health.maxHealth}");
            homeBase.died -= OnHomeBaseDestroyed;
            homeBase.died += OnHomeBaseDestroyed;
            Log.Info($"[LevelManager] 已订阅基地 {i} 的死亡事件");
        }
    }

    private void ApplyBaseHealthFromConfig()
    {
        Log.Info($"[LevelManager] 当前场景名称: {Scenes.ActiveName}");
        if (FindLevelRow() is not { BaseHealth: > 0f } row)
        {
            Log.Warning($"[LevelManager] 未找到场景 {Scenes.ActiveName} 的关卡配置或基地血量为0，使用默认配置");
            return;
        }

        Log.Info($"[LevelManager] 找到关卡配置: {row.Id}, 基地血量: {row.BaseHealth}");
        float starting = row.InitialBaseHealth > 0f ? row.InitialBaseHealth : row.BaseHealth;
        for (int i = 0; i < numberOfHomeBases; i++)
        {
            if (homeBases[i].Live() is not { configuration: var health }) continue;

            health.SetMaxHealth(row.BaseHealth, starting);
            health.SetHealth(starting);
            Log.Info($"[LevelInitSync] 应用基地 {i} 血量配置: initial={starting}, max={row.BaseHealth}");
        }
    }

    /// <summary>
    /// A player sent here for the tutorial battle gets its tower whatever the level table says of the scene: a row for it under another
    /// id, as a mistyped one, would otherwise leave the first guided step, placing that tower, with no card to drag.
    /// </summary>
    private bool IsTutorialLevel()
    {
        if (Scenes.ActiveName != TutorialSceneName) return false;

        try
        {
            return Game.Model<LevelModel>().CurrentLevelId.Value == TutorialLevelId || FindLevelRow()?.Id is null or "" or TutorialLevelId;
        }
        catch (Exception)
        {
            return true;
        }
    }
}
