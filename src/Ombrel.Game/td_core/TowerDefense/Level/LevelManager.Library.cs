/*
 * FillTowerLibrary drives the work: it reads the debug switch, empties the library and then loads
 * either the tutorial plant or the equipped ones. Both routes find a template by plant id and pass
 * through LoadTowerFromPrefab to Offer, which records the cap and adds the tower.
 * LoadTowerFromResources joins at Offer from a resource path, while AddTowerToLibrary bypasses it
 * and records no cap. GetMaxAllowedLevel later answers from the recorded caps.
 */
namespace TowerDefense;

// The towers on offer: one for each equipped plant, capped at the level that the plant has reached outside the battle.
public partial class LevelManager
{
    /// <summary>
    /// Offer turns any negative cap into this value, so callers need to test only for a negative
    /// number.
    /// </summary>
    private const int NoCap = -1;

    /// <summary>
    /// Keyed by towerName, not by plant id. A name without an entry counts as uncapped.
    /// </summary>
    private readonly Dictionary<string, int> m_TowerNameToMaxAllowedLevel = [];
    /// <summary>
    /// Built at the first request and kept for the life of this manager, so the templates are
    /// mapped once.
    /// </summary>
    private Dictionary<string, SceneObject>? m_PlantIdToTowerPrefab;
    /// <summary>
    /// Read from the preferences by FillTowerLibrary. While set, it overrides the caps both when
    /// they are recorded and when they are asked for.
    /// </summary>
    private bool m_DebugUnlockAllPlantLevels;

    /// <summary>
    /// Null when there is no ShopModel, which CapOf reports differently from a plant that is
    /// missing in the list.
    /// </summary>
    private static IEnumerable<PlantData>? CataloguePlants => Game.FindModel<ShopModel>()?.PlantDataList.Value;

    /// <summary>
    /// Compares the exact item name, not the id, so renaming the item breaks the look-up. Null
    /// entries are passed over, and a null sequence gives null.
    /// </summary>
    public static InventoryItem? FindCornWarriorSeed(IEnumerable<InventoryItem?>? items) => items?.FirstOrDefault(item => item?.Name == "玉米战士种子");

    /// <summary>How many levels of this tower may be used in this battle; -1 for all.</summary>
    public int GetMaxAllowedLevel(string? towerName) =>
        string.IsNullOrEmpty(towerName) || m_DebugUnlockAllPlantLevels ? NoCap : m_TowerNameToMaxAllowedLevel.GetValueOrDefault(towerName, NoCap);

    /// <summary>Offers the tower at a resource path, optionally renaming its template.</summary>
    public virtual void LoadTowerFromResources(string path, int maxAllowedLevel, string? forcedTowerName = null)
    {
        // A failure while loading is logged and ends here, so one bad path does not stop the
        // caller.
        try
        {
            if (Resources.Load<SceneObject>(path) is not { } template)
            {
                Log.Warning($"[LevelManager] ⚠️ 无法从路径 '{path}' 加载塔预制体！");
                return;
            }

            Tower? tower = PlantTowerTemplates.TowerOf(template);
            // Renames the template's own Tower, and does so before the checks below: the
            // empty-name and duplicate tests and the cap's key must all see the forced name.
            if (tower != null && !string.IsNullOrEmpty(forcedTowerName)) tower.towerName = forcedTowerName;
            if (tower == null) Log.Warning($"[LevelManager] ⚠️ 预制体 '{template.Name}' 没有 Tower 组件！");
            else if (tower.towerName == "") Log.Warning($"[LevelManager] ⚠️ 预制体 '{template.Name}' 的 Tower 组件中 towerName 为空！请在 Inspector 中设置 towerName。");
            else if (IsOffered(tower)) Log.Warning($"[LevelManager] ⚠️ 塔 '{tower.towerName}' 已存在，跳过加载");
            else Offer(tower, template, maxAllowedLevel, nameof(LoadTowerFromResources), "✅ ");
        }
        catch (Exception failure)
        {
            Log.Error($"[LevelManager] ❌ 加载塔错误 '{path}': {failure.Message}");
        }
    }

    /// <summary>Offers a tower without a cap.</summary>
    public virtual void AddTowerToLibrary(SceneObject? template)
    {
        // With no library set, a valid template falls through every branch without a message.
        if (template == null) Log.Warning("[LevelManager] 塔预制体为空");
        else if (template.Get<Tower>() is not { } tower) Log.Warning("[LevelManager] 预制体没有 Tower 组件");
        else if (towerLibrary?.ContainsKey(tower.towerName) == true) Log.Warning($"[LevelManager] 塔 '{tower.towerName}' 已存在");
        else if (towerLibrary != null)
        {
            towerLibrary.Add(tower);
            Log.Info($"[LevelManager] 成功添加塔: {tower.towerName}");
        }
    }

    /// <summary>Works on the library's look-up alone.</summary>
    public virtual void RemoveTowerFromLibrary(string towerName)
    {
        // The warning covers a missing library as well as an unknown name.
        if (towerLibrary?.Remove(towerName) == true) Log.Info($"[LevelManager] 成功移除塔: {towerName}");
        else Log.Warning($"[LevelManager] 塔 '{towerName}' 不存在于库中");
    }

    public virtual void LogAllTowersInLibrary()
    {
        if (towerLibrary is null)
        {
            Log.Warning("[LevelManager] ⚠️ TowerLibrary 为空");
            return;
        }

        Log.Warning($"[LevelManager] 📚 库中共有 {towerLibrary.Count} 个塔:");
        for (int i = 0; i < towerLibrary.Count; i++) Log.Warning($"[LevelManager] {i + 1}. {towerLibrary[i].towerName}");
    }

    protected virtual void LoadAdditionalTowersFromResources()
    {
        if (towerLibrary is null)
        {
            Log.Warning("[LevelManager] TowerLibrary 未设置，无法加载额外塔");
            return;
        }

        List<InventoryItem> equipped = Game.Ask(new GetEquippedItemsQuery());
        if (equipped.Count == 0)
        {
            Log.Warning("[LevelManager] 没有装备物品，跳过加载额外塔");
            return;
        }

        Dictionary<string, SceneObject> templates = GetPlantTowerPrefabMap();
        Log.Warning($"[LevelManager] [TowerMap] 发现可映射植物塔数量={templates.Count}");
        // Guards by plant id, so an item equipped twice is loaded once. IsOffered separately
        // guards by towerName, which catches two plants whose templates share a name.
        var loaded = new HashSet<string>();
        // Null items and items without an id are dropped here, because LoadEquippedItem uses the
        // id without checking it.
        foreach (InventoryItem item in equipped.Where(item => !string.IsNullOrEmpty(item?.Id))) LoadEquippedItem(item, templates, loaded);
        LogAllTowersInLibrary();
    }

    /// <summary>The higher of the levels that the inventory and the catalogue know; no cap when neither knows one.</summary>
    private static int CapOf(InventoryItem item)
    {
        IEnumerable<PlantData>? plants = CataloguePlants;
        PlantData? plant = plants?.FirstOrDefault(each => each.Id == item.Id);
        // Either source may lag behind: an item at level 2 whose plant is at 3 gives 3. A plant
        // that is not found counts as 0.
        int level = Math.Max(item.Level, plant?.CurrentLevel ?? 0);
        // Level 0 or less means that neither source has a usable level. The tower is then left
        // uncapped rather than made unusable, and the log says which source was missing.
        if (level >= 1) return level;

        if (plants is null) Log.Warning($"[LevelManager] ⚠️ ShopModel.PlantDataList 为空，暂不限制塔等级: itemId={item.Id}, itemLevel={item.Level}");
        else Log.Warning($"[LevelManager] ⚠️ PlantData未就绪或无效，暂不限制塔等级: itemId={item.Id}, itemLevel={item.Level}, plantFound={plant != null}");
        return NoCap;
    }

    // In memory only: the player's own plant keeps its stored level.
    private static void ApplyTutorialPlantOverrides()
    {
        if (CataloguePlants?.FirstOrDefault(plant => plant.Id == TutorialPlantId) is { } starter) (starter.CurrentLevel, starter.IsUnlocked) = (1, true);
    }

    private void FillTowerLibrary()
    {
        int equippedCount = Game.Ask(new GetEquippedItemsQuery()).Count;
        Log.Info($"{equippedCount}");
        // Must be read before any tower is loaded, since Offer consults it for each cap. Only the
        // value 1 turns it on.
        m_DebugUnlockAllPlantLevels = Prefs.Plain.GetInt(DebugUnlockAllPlantLevelsPrefKey, 0) == 1;
        if (towerLibrary != null)
        {
            // Emptied before loading because Offer only adds; towers from an earlier fill would
            // otherwise stay on offer.
            towerLibrary.Clear();
            Log.Warning("[LevelManager] 🧹 已清空TowerLibrary中的所有塔");
        }

        // Tested before the equipment count, so the tutorial gets its plant even when nothing is
        // equipped.
        if (IsTutorialLevel())
        {
            ApplyTutorialPlantOverrides();
            LoadTutorialTowerLibrary();
        }
        else if (equippedCount == 0)
        {
            Log.Warning("[LevelManager] ❌ 没有装备物品，跳过加载额外塔");
        }
        else
        {
            LoadAdditionalTowersFromResources();
        }
        if (m_DebugUnlockAllPlantLevels) Log.Warning($"[LevelManager] 调试模式：已解锁所有植物等级限制（共 {m_TowerNameToMaxAllowedLevel.Count} 个塔）");
    }

    private void LoadTutorialTowerLibrary()
    {
        if (towerLibrary is null)
        {
            Log.Warning("[LevelManager] TowerLibrary 未设置，无法加载教程塔");
        }
        else if (GetPlantTowerPrefabMap().TryGetValue(TutorialPlantId, out SceneObject? template))
        {
            // The tutorial tower is held to one level, whatever the inventory says, unless the
            // debug switch lifts the cap.
            LoadTowerFromPrefab(template, 1);
            LogAllTowersInLibrary();
        }
        else
        {
            Log.Warning("[LevelManager] 未找到教程 PlantId=plant_peashooter 对应的塔预制体（Resources/Tower）");
        }
    }

    private Dictionary<string, SceneObject> GetPlantTowerPrefabMap() => m_PlantIdToTowerPrefab ??= PlantTowerTemplates.MapByPlantId();

    private void LoadEquippedItem(InventoryItem item, Dictionary<string, SceneObject> templates, HashSet<string> loaded)
    {
        Log.Info($"[LevelManager] 检查装备物品: {item.Name} (ID: {item.Id}, Level: {item.Level})");
        // Equipment may hold things other than plants; the id's prefix tells them apart, and the
        // rest are skipped without a warning.
        if (!item.Id.StartsWith(PlantTowerTemplates.PlantIdPrefix, StringComparison.Ordinal))
        {
            Log.Info($"[LevelManager] 跳过非植物物品: {item.Name} (ID: {item.Id})");
        }
        else if (!templates.TryGetValue(item.Id, out SceneObject? template))
        {
            Log.Warning($"[LevelManager] ⚠️ 未找到 PlantId={item.Id} 对应的塔预制体（请检查 Resources/Tower 下预制体 PlantTower*Applier.plantId 配置）");
            // Only a diagnostic: the item is still skipped, and the remaining equipment goes on
            // loading.
            PlantTowerTemplates.DebugDumpTowerPrefabsForPlantId(item.Id);
        }
        else if (loaded.Add(item.Id))
        {
            LoadEquippedPlant(item, template);
        }
        else
        {
            Log.Info($"[LevelManager] PlantId={item.Id} 已加载，跳过");
        }
    }

    private void LoadEquippedPlant(InventoryItem item, SceneObject template)
    {
        // Worked out from the item and the catalogue here, because the template does not know what
        // level the player has reached.
        int cap = CapOf(item);
        string towerName = PlantTowerTemplates.TowerOf(template)?.towerName ?? "";
        Log.Warning(
            $"[LevelManager] 🎯 装备植物 {item.Name} (ID: {item.Id}, Level: {item.Level}) 匹配塔Prefab={template.Name}, "
            + $"prefabPlantId={item.Id}, prefabTowerName={towerName}");
        // A mismatch does not stop the load, but the cap is stored under towerName, so asking
        // GetMaxAllowedLevel with the item's id would find no entry and report no cap.
        if (towerName != "" && towerName != item.Id)
        {
            Log.Warning($"[LevelManager] ⚠️ towerName与装备ID不一致：装备ID={item.Id}，Prefab({template.Name})的towerName={towerName}（建议改为一致，避免UI/保存混乱）");
        }
        LoadTowerFromPrefab(template, cap);
    }

    private void LoadTowerFromPrefab(SceneObject template, int cap)
    {
        // The order matters: the name is read only once a Tower is known to exist, and the
        // duplicate test only makes sense for a name that is not empty.
        if (PlantTowerTemplates.TowerOf(template) is not { } tower) Log.Warning($"[LevelManager] 预制体 '{template.Name}' 没有 Tower 组件！");
        else if (tower.towerName == "") Log.Warning($"[LevelManager] 预制体 '{template.Name}' 的 Tower.towerName 为空！");
        else if (IsOffered(tower)) Log.Warning($"[LevelManager] 塔 '{tower.towerName}' 已存在，跳过加载");
        else Offer(tower, template, cap, nameof(LoadTowerFromPrefab), "");
    }

    /// <summary>
    /// False when there is no library, so Offer then still records the cap although it has nowhere
    /// to add the tower.
    /// </summary>
    private bool IsOffered(Tower tower) => towerLibrary?.configurations.Exists(offered => offered.towerName == tower.towerName) == true;

    private void Offer(Tower tower, SceneObject template, int cap, string operation, string mark)
    {
        // A cap of 3 stays 3, but becomes -1 while the debug switch is on.
        if (m_DebugUnlockAllPlantLevels || cap < 0) cap = NoCap;
        // Overwrites the cap left under this name by an earlier fill, and is in place before the
        // tower joins the library.
        m_TowerNameToMaxAllowedLevel[tower.towerName] = cap;
        Log.Warning($"[LevelManager] {operation}: towerName={tower.towerName}, prefab={template.Name}, maxAllowedLevel={cap}, levels={tower.levels.Length}");
        towerLibrary?.Add(tower);
        Log.Warning($"[LevelManager] {mark}成功添加塔: {tower.towerName} (最大等级: {(cap < 0 ? "无限制" : cap.ToString())})");
    }
}
