/*
 * Loads scene object templates from listed paths and, if asked, from a whole resource folder, and
 * puts their Tower components into the target library. OnStart begins this unless loadOnStart is
 * off, in which case a caller runs LoadTowers. Both sources, and AddTowerAtRuntime, end in
 * AddTowerToLibrary, which checks the template. The library must be set first: LoadTowers logs an
 * error without it, while AddTowerToLibrary returns silently.
 */
namespace TowerDefense;

/// <summary>Fills a tower library from resource paths.</summary>
public class TowerLibraryLoader : Component
{
    public TowerLibrary? targetTowerLibrary;
    public bool loadOnStart = true;
    public List<string> customTowerPaths = [];
    public bool autoScanResourcesFolder;
    public string resourcesFolderPath = "Towers";

    public void LoadTowers()
    {
        if (targetTowerLibrary is null)
        {
            Log.Error("[TowerLibraryLoader] 目标塔库未设置！");
            return;
        }

        // Listed paths go before the folder scan, so their towers come earlier in the library's
        // list.
        foreach (string path in customTowerPaths)
        {
            // Blank entries are skipped without a warning; a path that yields no template gets
            // one.
            if (!string.IsNullOrEmpty(path)) LoadTowerFromPath(path);
        }
        if (autoScanResourcesFolder) LoadTowersFromResourcesFolder();
    }

    public void AddTowerAtRuntime(SceneObject? template) => AddTowerToLibrary(template);

    public void AddTowerToLibrary(SceneObject? template)
    {
        if (template == null || targetTowerLibrary is null) return;

        if (template.Get<Tower>() is not { } tower)
        {
            Log.Warning($"[TowerLibraryLoader] 预制体 '{template.Name}' 没有 Tower 组件，跳过");
        }
        else if (ContainsTower(tower.towerName))
        {
            Log.Info($"[TowerLibraryLoader] 塔 '{tower.towerName}' 已存在于库中，跳过加载");
        }
        else
        {
            // The overload with a lone tower appends to the library's list, so loading order
            // becomes list order.
            targetTowerLibrary.Add(tower);
            Log.Info($"[TowerLibraryLoader] 成功加载塔: {tower.towerName} 从预制体: {template.Name}");
        }
    }

    public void RemoveTowerFromLibrary(string towerName)
    {
        // A missing library gives null here, which is not true, so it ends in the same warning as
        // an unknown name.
        if (targetTowerLibrary?.Remove(towerName) == true) Log.Info($"[TowerLibraryLoader] 成功移除塔: {towerName}");
        else Log.Warning($"[TowerLibraryLoader] 塔 '{towerName}' 不存在于库中");
    }

    /// <summary>
    /// Reads the library's list in order; without a library the result is an empty array.
    /// </summary>
    public string[] GetAllTowerNames() => [.. targetTowerLibrary?.configurations.Select(tower => tower.towerName) ?? []];

    public bool ContainsTower(string towerName) => targetTowerLibrary?.ContainsKey(towerName) == true;

    protected override void OnStart()
    {
        if (loadOnStart) LoadTowers();
    }

    private void LoadTowerFromPath(string path)
    {
        // The catch surrounds a single path, so one failing load is logged and the remaining paths
        // are still tried.
        try
        {
            if (Resources.Load<SceneObject>(path) is { } template) AddTowerToLibrary(template);
            else Log.Warning($"[TowerLibraryLoader] 无法从路径 '{path}' 加载塔预制体");
        }
        catch (Exception failure)
        {
            Log.Error($"[TowerLibraryLoader] 加载塔时发生错误 '{path}': {failure.Message}");
        }
    }

    private void LoadTowersFromResourcesFolder()
    {
        try
        {
            // Gathered into an array first, so the total can be logged before any tower is added.
            SceneObject[] templates = [.. Resources.LoadAll<SceneObject>(resourcesFolderPath)];
            Log.Info($"[TowerLibraryLoader] 在文件夹 '{resourcesFolderPath}' 中找到 {templates.Length} 个预制体");
            foreach (SceneObject template in templates) AddTowerToLibrary(template);
        }
        catch (Exception failure)
        {
            // The catch surrounds the whole scan: a failure ends it, but templates added before
            // that stay in the library.
            Log.Error($"[TowerLibraryLoader] 扫描文件夹 '{resourcesFolderPath}' 时发生错误: {failure.Message}");
        }
    }
}
