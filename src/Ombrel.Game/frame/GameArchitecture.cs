/*
 * Builds and holds the container in which the game's models, systems and utilities are looked up
 * by type. The first read of Interface creates it, stores it and builds it; later reads return the
 * stored one. Init applies the log settings and then registers models, systems and utilities, in
 * that order. The start-up hook applies the same settings without building the container.
 */
namespace Ombrel;

/// <summary>The composition root: the one container that holds every model, system and utility of a run.</summary>
public sealed class GameArchitecture : Container
{
    /// <summary>
    /// Null until the first read of Interface, which is the only place that sets it.
    /// </summary>
    private static readonly AppLocal<GameArchitecture?> s_Instance = new();

    /// <summary>
    /// Private, so that Interface is the only way to get a container and no second one can stand
    /// beside it.
    /// </summary>
    private GameArchitecture() { }

    /// <summary>The container, built on first use.</summary>
    public static GameArchitecture Interface
    {
        get
        {
            if (s_Instance.Value is { } known) return known;
            // The models load the player's own records whoever asks first, even in a tutorial scene: the sandbox takes its
            // snapshot from them, and switches the scope on itself.
            TutorialIsolationContext.Disable();
            // Stored before Build runs: a model or system that reaches for Interface while being
            // built then gets this container. Were it stored afterwards, that read would start
            // another build inside the first.
            GameArchitecture architecture = s_Instance.Value = new GameArchitecture();
            architecture.Build();
            return architecture;
        }
    }

    /// <summary>
    /// Asks without building, unlike a read of Interface. It is already true while Build is still
    /// running, because the instance is stored first.
    /// </summary>
    public static bool IsBuilt => s_Instance.Value is not null;

    /// <summary>The start-up hook that runs before the first scene.</summary>
    public static void EarlyApplyGlobalLogSettings()
    {
        // Init calls this method again after the start-up hook has, so whatever is added here must
        // bear being run twice.
        FrameRatePolicy.EarlyInit();
        ApplyGlobalLogSettings();
    }

    /// <summary>Switches log output off.</summary>
    public static void ApplyGlobalLogSettings() => Log.Enabled = false;

    protected override void Init()
    {
        // Repeated here so that the settings also hold when something builds the container without
        // the hook having run.
        EarlyApplyGlobalLogSettings();
        RegisterModels();
        RegisterSystems();
        RegisterUtilities();
    }

    // The order is the order of initialisation: a model sees only those above it loaded.
    private void RegisterModels()
    {
        Register(new EnemyModel());
        Register(new SunlightModel());
        Register(new TowerSunlightModel());
        Register(new OutGameCoinModel());
        // An example of the order: ShopModel can count on OutGameCoinModel above it being loaded,
        // but not on InventoryModel below it. Check what a model reads before moving its line.
        Register(new ShopModel());
        Register(new InventoryModel());
        Register(new VipModel());
        Register(new BlindBoxModel());
        Register(new EquipSlotManager());
        Register(new BuffModel());
        Register(new TutorialModel());
        Register(new GiftPackageModel());
        Register(new LevelModel());
        Register(new WaveEnemyModel());
        Register(new SettlementModel());
        Register(new BulletModel());
        Register(new BaseHealthModel());
    }

    private void RegisterSystems()
    {
        Register(new EnemyAISystem());
        Register(new SunlightSystem());
        Register(new TowerSunlightSystem());
        Register(new VipSystem());
        Register(new VipUpgradeSuccessSystem());
        Register(new VipProgressPopupSystem());
        Register(new BlindBoxSystem());
        Register(new BuffSystem());
        Register(new GiftPackageSystem());
        // Registered under its interface, so callers ask for ILevelSystem. The other systems here
        // go by their own class.
        Register<ILevelSystem>(new LevelSystem());
        Register(new SettlementSystem());
        Register(new SceneLoaderSystem());
        Register(new WaveSystem());
        Register(new PlantTowerSystem());
        Register(new TutorialIsolationSystem());
        Register(new TutorialSystem());
        Register(new GameModeSystem());
        Register(new GameResultSystem());
        Register(new InGameCoinDropSystem());
        Register(new InGameBulletDropSystem());
        Register(new BulletSystem());
        Register(new InGameSunlightDropSystem());
    }

    private void RegisterUtilities()
    {
        // Must come first: the storage utilities below take this one store in their constructors,
        // so they all read and write through the same object.
        var store = Register(new EncryptedStorageUtility());
        // Where a type argument is given, that interface is the key for lookups; without one it is
        // the class itself. Changing the argument means changing each caller that asks for the
        // type.
        Register<IShopTableLoaderUtility>(new ShopTableLoaderUtility());
        Register<IWeaponUpgradeTableLoaderUtility>(new WeaponUpgradeTableLoaderUtility());
        Log.Info("[GameArchitecture] 开始注册关卡配置表格加载工具");
        Register<ILevelTableLoaderUtility>(new LevelTableLoaderUtility());
        Log.Info("[GameArchitecture] 关卡配置表格加载工具注册完成");
        Register<IEnemyTableLoaderUtility>(new EnemyTableLoaderUtility());
        Register<IEnemyArmorTableLoaderUtility>(new EnemyArmorTableLoaderUtility());
        Register<IWaveTableLoaderUtility>(new WaveTableLoaderUtility());
        Register(new EnemyConfigApplierManager());
        Register(new SceneLoaderUtility());
        Register<ILevelStorageUtility>(new LevelStorageUtility(store));
        Register(new ShopStorageUtility(store));
        Register(new InventoryStorageUtility(store));
        Register(new VipStorageUtility(store));
        Register(new OutGameCoinStorageUtility(store));
        Register(new BlindBoxStorageUtility(store));
        Log.Info("[GameArchitecture] 开始注册盲盒表格加载工具");
        Register(new BlindBoxTableLoaderUtility());
        Log.Info("[GameArchitecture] 盲盒表格加载工具注册完成");
        Register(new GiftPackageStorageUtility(store));
        Register(new GiftPackageConfigLoaderUtility());
        Register<IGiftPackageTableLoaderUtility>(new GiftPackageTableLoaderUtility());
        Register(new EquipSlotStorageUtility(store));
        Register(new SettlementStorageUtility(store));
        Register(new IconManagerUtility());
        Register<ILevelConfigUtility>(new DefaultLevelConfigUtility());
    }
}
