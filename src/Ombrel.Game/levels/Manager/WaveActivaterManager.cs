/*
 * Finds the wave manager that belongs to a level, switches its object on, and passes its wave
 * events on as its own. OnCreate activates early with whatever level id the level model already
 * holds; OnStart then validates the mappings, listens to the model and catches up if the id has
 * changed since. After that the model drives it: a new id or the Playing state activates,
 * Completed and Failed deactivate. Activation runs through DeactivateCurrentWaveManager before
 * Activate, so that one manager at a time is tracked and subscribed to.
 */
namespace Ombrel;

/// <summary>Keeps the current level's wave manager active while the level lasts, and gives the battle its starting resources.</summary>
public sealed class WaveActivaterManager : Component
{
    private const string Tag = "[WaveActivaterManager]";
    private const string SyncTag = "[LevelInitSync]";

    public List<WaveManagerMapping> waveManagerMappings = [];

    /// <summary>
    /// A copy of the level model's id, read at creation and then kept up by CatchUpWith,
    /// OnLevelIdChanged and SetCurrentLevel. Empty means that no level is named yet, and nothing is
    /// activated for it.
    /// </summary>
    private string m_CurrentLevelId = "";
    private WaveManager? m_CurrentActiveWaveManager;

    /// <summary>
    /// Raised by each activation that finds a manager, not once per level: an id change followed by
    /// Playing raises it twice when both find one.
    /// </summary>
    public event Action<string>? OnLevelStarted;
    public event Action<string>? OnLevelCompleted;
    public event Action<string>? OnLevelFailed;
    public event Action<int>? OnWaveChanged;
    public event Action? OnAllWavesCompleted;

    /// <summary>
    /// Read the field through this method, since the stored manager may have been destroyed with
    /// its scene.
    /// </summary>
    public WaveManager? GetCurrentActiveWaveManager() => m_CurrentActiveWaveManager.Live();

    public string GetCurrentLevelId() => m_CurrentLevelId;

    public bool HasWaveManagerForLevel(string levelId) => FindWaveManagerMapping(levelId) is not null;

    public List<string> GetAvailableLevelIds() => [.. waveManagerMappings.Select(mapping => mapping.LevelId).Where(id => !string.IsNullOrEmpty(id))];

    /// <summary>
    /// Ids match without regard to case or outer spaces, so " Level_1 " finds "level_1", and the
    /// first match in list order wins. A mapping with a null id matches nothing, but a null
    /// argument throws.
    /// </summary>
    public WaveManagerMapping? FindWaveManagerMapping(string levelId) =>
        waveManagerMappings.Find(mapping => string.Equals(mapping.LevelId?.Trim(), levelId.Trim(), StringComparison.OrdinalIgnoreCase));

    /// <summary>Drops the mappings that lack a level id or a wave manager.</summary>
    public void ValidateWaveManagerMappings() => waveManagerMappings = waveManagerMappings.FindAll(mapping =>
    {
        bool isValid = mapping.WaveManager != null && !string.IsNullOrEmpty(mapping.LevelId);
        if (isValid) Log.Info($"{Tag} 验证映射: {mapping.LevelId} -> {mapping.WaveManager!.Name}");
        else Log.Warning($"{Tag} 无效的映射配置: {mapping.LevelId}");
        return isValid;
    });

    /// <summary>The activation at the scene's creation, before the mappings are validated.</summary>
    public void ActivateWaveManagerImmediately(string levelId)
    {
        // Comes before the search, so that the fallback cannot pick the manager that is being
        // left.
        DeactivateCurrentWaveManager();
        // The mappings are not validated yet at this point, so a matching one may still lack its
        // manager; it then counts as unmapped and the scene search takes over.
        WaveManager? mapped = FindWaveManagerMapping(levelId)?.WaveManager.Live();
        WaveManager? chosen = mapped ?? SceneObject.FindComponent<WaveManager>();
        bool hasMappings = waveManagerMappings.Count > 0;
        if (mapped is not null) Log.Info($"{Tag} Awake时立即激活WaveManager: {levelId} -> {mapped.Name}");
        else if (chosen is null && hasMappings) Log.Warning($"{Tag} Awake时未找到关卡 {levelId} 对应的WaveManager映射，且场景中未找到 WaveManager");
        else if (chosen is null) Log.Warning($"{Tag} 映射配置未准备好，且场景中未找到 WaveManager");
        else if (hasMappings) Log.Warning($"{Tag} Awake时未找到关卡 {levelId} 对应映射，使用场景中的 WaveManager 兜底激活: {chosen.Name}");
        else Log.Warning($"{Tag} 映射配置为空，使用场景中的 WaveManager 兜底激活: {chosen.Name}");
        Activate(chosen, levelId);
    }

    public void ActivateCurrentLevelWaveManager()
    {
        string levelId = m_CurrentLevelId;
        Log.Info($"{Tag} 尝试激活当前关卡WaveManager，当前关卡ID: '{levelId}'");
        // The check comes before anything is switched off, so a refused id leaves the current
        // manager running.
        if (CanActivate(levelId)) ActivateWaveManager(levelId);
        else Log.Info($"{Tag} 可用的关卡映射: {string.Join(", ", GetAvailableLevelIds())}");
    }

    /// <summary>Changes to the level's wave manager, or else to any that is still active once the current one is off.</summary>
    public void ActivateWaveManager(string levelId)
    {
        DeactivateCurrentWaveManager();
        WaveManager? mapped = FindWaveManagerMapping(levelId)?.WaveManager.Live();
        WaveManager? chosen = mapped ?? SceneObject.FindComponent<WaveManager>();
        if (mapped is not null) Log.Info($"{Tag} 激活WaveManager: {levelId} -> {mapped.Name}");
        else if (chosen is not null) Log.Warning($"{Tag} 未找到关卡 {levelId} 对应映射，使用场景中的 WaveManager 兜底激活: {chosen.Name}");
        else Log.Error($"{Tag} 未找到关卡 {levelId} 对应的WaveManager");
        Activate(chosen, levelId);
    }

    public void DeactivateCurrentWaveManager()
    {
        // Also the exit for a repeated call, which makes it harmless to call before each
        // activation and again from OnDestroy.
        if (GetCurrentActiveWaveManager() is not { } manager) return;

        // Unsubscribing precedes the switching off, so events that the manager raises while it
        // shuts down are not passed on.
        manager.waveChanged -= OnManagerWaveChanged;
        manager.spawningCompleted -= OnManagerSpawningCompleted;
        manager.Owner.SetActive(false);
        m_CurrentActiveWaveManager = null;
        Log.Info($"{Tag} 停用当前WaveManager");
    }

    public void SyncInitialResources()
    {
        // The row that Apply returns serves only the log below; null ends the method without a
        // message.
        if (LevelResources.Apply(m_CurrentLevelId) is not { } row) return;

        Log.Info($"{SyncTag} BaseHealth -> initial:{row.InitialBaseHealth}, max:{row.BaseHealth}");
        Log.Info($"{SyncTag} Sunlight -> initialCurrency:{row.InitialSunlight}");
    }

    /// <summary>
    /// Activation does not call StartWaves, so the waves need this call once a manager is active.
    /// </summary>
    public void StartCurrentLevelWaves()
    {
        if (GetCurrentActiveWaveManager() is not { } manager)
        {
            Log.Warning($"{Tag} 当前没有激活的WaveManager");
            return;
        }
        manager.StartWaves();
        Log.Info($"{Tag} 开始当前关卡波次");
    }

    public void SetCurrentLevel(string levelId)
    {
        // The local copy is set before the model, whose listeners may ask for GetCurrentLevelId
        // during the next call. Nothing is activated here; that is left to OnLevelIdChanged.
        m_CurrentLevelId = levelId;
        Game.Model<LevelModel>().SetCurrentLevel(levelId);
        Log.Info($"{Tag} 设置当前关卡: {levelId}");
    }

    protected override void OnCreate()
    {
        // Must come first: an activator that has just destroyed its own object must not go on to
        // activate a wave manager.
        if (GivesWayToSceneActivator()) return;

        Log.Info($"{SyncTag} WaveActivaterManager Awake");
        // A missing model or a failed read leaves the id empty; creation then ends early and
        // OnStart picks the level up.
        Guarded.Attempt($"{Tag} Awake时获取关卡ID失败: ", ReadCurrentLevelId);
        if (string.IsNullOrEmpty(m_CurrentLevelId)) return;

        Log.Info($"{Tag} Awake时立即激活关卡 {m_CurrentLevelId} 的WaveManager");
        ActivateWaveManagerImmediately(m_CurrentLevelId);
    }

    protected override void OnStart()
    {
        var levels = Game.Model<LevelModel>();
        Log.Info($"{SyncTag} InitializeManager: levelModel={Game.FindModel<LevelModel>() != null}, " +
            $"levelSystem={Game.FindSystem<ILevelSystem>() != null}, sunlightModel={Game.FindModel<SunlightModel>() != null}, " +
            $"baseHealthModel={Game.FindModel<BaseHealthModel>() != null}");
        // Done before the catch-up below, so that its activation sees only complete mappings.
        ValidateWaveManagerMappings();
        levels.LevelState.Listen(OnLevelStateChanged).Until(this);
        levels.CurrentLevelId.Listen(OnLevelIdChanged).Until(this);
        Log.Info($"{SyncTag} 注册 LevelModel 事件：LevelState / CurrentLevelId");

        // The first launch names its level between this scene's creation and its start.
        if (m_CurrentLevelId != levels.CurrentLevelId.Value) CatchUpWith(levels.CurrentLevelId.Value);
        // OnCreate activates without giving resources, so a level that was already known then
        // receives them here, as does one just caught up with.
        if (!string.IsNullOrEmpty(m_CurrentLevelId)) SyncInitialResources();
        Log.Info($"{Tag} 初始化完成");
    }

    /// <summary>
    /// Takes the handlers off the wave manager, which would otherwise keep calling this destroyed
    /// component.
    /// </summary>
    protected override void OnDestroy() => DeactivateCurrentWaveManager();

    private void ReadCurrentLevelId()
    {
        if (Game.FindModel<LevelModel>() is not { } levels)
        {
            Log.Warning($"{Tag} Awake时LevelModel还未初始化");
            return;
        }
        m_CurrentLevelId = levels.CurrentLevelId.Value;
        Log.Info($"{Tag} Awake时获取当前关卡ID: {m_CurrentLevelId}");
    }

    private void CatchUpWith(string levelId)
    {
        m_CurrentLevelId = levelId;
        Log.Info($"{SyncTag} 初始化时同步关卡ID: {levelId}");
        if (string.IsNullOrEmpty(levelId)) return;

        Log.Info($"{SyncTag} 初始化时尝试激活关卡 {levelId} 的WaveManager");
        ActivateCurrentLevelWaveManager();
    }

    // Of an activator kept across scenes and one that a level brings, the level's stays.
    private bool GivesWayToSceneActivator()
    {
        foreach (WaveActivaterManager other in SceneObject.FindComponents<WaveActivaterManager>())
        {
            // Skips this activator itself along with others of its own kind, so only a persistent
            // and a scene-bound one compete.
            if (other.Owner.IsPersistent == Owner.IsPersistent) continue;

            (Owner.IsPersistent ? this : other).Owner.Destroy();
            // A persistent activator has just destroyed itself and stops; a scene-bound one goes
            // on, to remove any further persistent ones.
            if (Owner.IsPersistent) return true;
        }
        return false;
    }

    private bool CanActivate(string levelId)
    {
        if (string.IsNullOrEmpty(levelId))
        {
            Log.Warning($"{Tag} 当前关卡ID为空，无法激活WaveManager");
            return false;
        }
        // Asks only whether a mapping exists. Whether its manager is still there is settled in
        // ActivateWaveManager, which can fall back to the scene.
        if (HasWaveManagerForLevel(levelId))
        {
            Log.Info($"{Tag} 找到关卡 {levelId} 的映射，开始激活");
            return true;
        }

        var any = SceneObject.FindComponent<WaveManager>();
        if (any is null) Log.Error($"{Tag} 关卡 {levelId} 没有对应的WaveManager映射");
        else Log.Warning($"{Tag} 关卡 {levelId} 没有对应映射，使用场景中的 WaveManager 兜底激活: {any.Name}");
        return any is not null;
    }

    /// <summary>
    /// Expects the previous manager to be deactivated already. Without that, activating the same
    /// one twice would subscribe twice and report each wave change twice. A null manager raises no
    /// OnLevelStarted.
    /// </summary>
    private void Activate(WaveManager? manager, string levelId)
    {
        if (manager is null) return;

        // Stored before the object is switched on, so code that runs during its activation already
        // finds it as the current one.
        m_CurrentActiveWaveManager = manager;
        manager.Owner.SetActive(true);
        manager.waveChanged += OnManagerWaveChanged;
        manager.spawningCompleted += OnManagerSpawningCompleted;
        OnLevelStarted?.Invoke(levelId);
    }

    private void OnLevelStateChanged(LevelState state)
    {
        Log.Info($"{SyncTag} 关卡状态变化: {state}，当前关卡ID: '{m_CurrentLevelId}'");
        switch (state)
        {
            case LevelState.Failed:
                Log.Info($"{Tag} 关卡失败: {m_CurrentLevelId}");
                // Raised before the deactivation, so listeners can still reach the wave manager of
                // the lost level; Completed keeps the same order.
                OnLevelFailed?.Invoke(m_CurrentLevelId);
                DeactivateCurrentWaveManager();
                break;
            case LevelState.Completed:
                Log.Info($"{Tag} 关卡完成: {m_CurrentLevelId}");
                OnLevelCompleted?.Invoke(m_CurrentLevelId);
                DeactivateCurrentWaveManager();
                break;
            case LevelState.Playing:
                Log.Info($"{SyncTag} 关卡开始，准备激活WaveManager");
                // Runs even if the level's manager is already active: it is switched off and on
                // again, and the resources are given afresh.
                ActivateCurrentLevelWaveManager();
                SyncInitialResources();
                break;
            default:
                Log.Info($"{SyncTag} 关卡状态变化未处理分支: {state}");
                break;
        }
    }

    private void OnLevelIdChanged(string levelId)
    {
        Log.Info($"{SyncTag} 关卡ID变化: {m_CurrentLevelId} -> {levelId}");
        m_CurrentLevelId = levelId;
        // An empty id is recorded, but the present manager stays active.
        if (string.IsNullOrEmpty(levelId)) return;

        Log.Info($"{Tag} 关卡ID变化，激活新的WaveManager: {levelId}");
        ActivateCurrentLevelWaveManager();
        SyncInitialResources();
    }

    private void OnManagerWaveChanged()
    {
        // The event carries no number, so the wave is read from the current manager.
        if (GetCurrentActiveWaveManager() is not { } manager) return;

        OnWaveChanged?.Invoke(manager.waveNumber);
        Log.Info($"{Tag} 波次变化: {manager.waveNumber}/{manager.totalWaves}");
    }

    private void OnManagerSpawningCompleted()
    {
        Log.Info($"{Tag} 所有波次完成");
        OnAllWavesCompleted?.Invoke();
    }
}
