/*
 * Loads the objects in the Tower resource folder and ties them to plants through the ids their
 * parts carry. MapByPlantId builds a lookup from them, while DebugDumpTowerPrefabsForPlantId walks
 * the same folder only to write to the log. Both get their templates from LoadAll and read them
 * with PlantIdOf and TowerOf, which search inactive children too. Nothing is cached here, so each
 * call loads and scans the folder again.
 */
namespace TowerDefense;

/// <summary>Finds the tower templates among the resources and the plant that each stands for.</summary>
public static class PlantTowerTemplates
{
    public const string Folder = "Tower";
    public const string PlantIdPrefix = "plant_";

    public static Tower? TowerOf(SceneObject template) => template.GetInChildren<Tower>(includeInactive: true);

    /// <summary>The plant that a tower or its template stands for; empty when it is no plant.</summary>
    public static string PlantIdOf(SceneObject tower) =>
        tower.GetAllInChildren<IPlantIdentity>(includeInactive: true).Select(part => part.PlantId).FirstOrDefault(id => !string.IsNullOrEmpty(id)) ?? "";

    /// <summary>Plant id to template. Of two templates for one plant, the first wins.</summary>
    public static Dictionary<string, SceneObject> MapByPlantId()
    {
        var map = new Dictionary<string, SceneObject>();
        if (LoadAll("TowerMap") is not { } templates) return map;

        foreach (SceneObject template in templates)
        {
            string id = PlantIdOf(template);
            // The order matters: TryAdd comes last, so only a template with a Tower and a prefixed
            // id can enter the map. With two templates for plant_peashooter, the first is added
            // and skips on; the second makes TryAdd return false and alone reaches the warning,
            // where map[id] is sure to exist.
            if (TowerOf(template) is null || !id.StartsWith(PlantIdPrefix, StringComparison.Ordinal) || map.TryAdd(id, template)) continue;

            Log.Warning($"[LevelManager] [TowerMap] 重复 PlantId={id}，已有Prefab={map[id].Name}，新Prefab={template.Name}，将忽略新Prefab");
        }
        Log.Warning($"[LevelManager] [TowerMap] 扫描Resources/Tower: total={templates.Length}, mappedPlantTowers={map.Count}");
        return map;
    }

    /// <summary>Lists every template in the log, to show why a plant has none.</summary>
    public static void DebugDumpTowerPrefabsForPlantId(string plantId)
    {
        if (string.IsNullOrEmpty(plantId))
        {
            Log.Warning("[LevelManager] [DebugDump] targetPlantId 为空");
            return;
        }

        Log.Warning($"[LevelManager] [DebugDump] 🔍 查找 PlantId={plantId} 对应的塔预制体");
        Log.Warning("[LevelManager] [DebugDump] 扫描 Resources/Tower 目录下的所有预制体...");
        if (LoadAll("DebugDump") is not { } templates) return;

        Log.Warning($"[LevelManager] [DebugDump] 共找到 {templates.Length} 个预制体");
        for (int i = 0; i < templates.Length; i++) Describe(i + 1, templates[i], plantId);

        // Compares ids alone, without the Tower and prefix checks of MapByPlantId, so a template
        // counted here can still be absent from that map.
        int matches = templates.Count(template => PlantIdOf(template) == plantId);
        if (matches > 0)
        {
            Log.Warning($"[LevelManager] [DebugDump] ✅ 找到 {matches} 个匹配的预制体");
            return;
        }
        Log.Error($"[LevelManager] [DebugDump] ❌ 未找到任何 PlantId={plantId} 的塔预制体！");
        Log.Error("[LevelManager] [DebugDump] 💡 请检查：");
        Log.Error("[LevelManager] [DebugDump]    1. Resources/Tower 目录下是否有对应的预制体");
        Log.Error("[LevelManager] [DebugDump]    2. 预制体上是否有 PlantTowerHpApplier 或 PlantTowerCurrencyApplier 组件");
        Log.Error($"[LevelManager] [DebugDump]    3. 组件的 PlantId 字段是否正确设置为 '{plantId}'");
    }

    private static void Describe(int number, SceneObject template, string wantedId)
    {
        string id = PlantIdOf(template), towerName = TowerOf(template)?.towerName ?? "无Tower组件";
        if (id == "") Log.Info($"[LevelManager] [DebugDump] {number}. {template.Name} - ❌ 无PlantId (towerName={towerName})");
        else Log.Warning($"[LevelManager] [DebugDump] {number}. {template.Name} - PlantId={id}, towerName={towerName} {(id == wantedId ? "✅ 匹配!" : "")}");
    }

    /// <summary>
    /// Null means that loading threw, which is logged under the caller's topic; an empty array
    /// means that nothing was found. Callers stop on null only.
    /// </summary>
    private static SceneObject[]? LoadAll(string topic)
    {
        try
        {
            // Spreading into an array runs the whole enumeration inside the try, and gives callers
            // a length and an index.
            return [.. Resources.LoadAll<SceneObject>(Folder)];
        }
        catch (Exception failure)
        {
            Log.Error($"[LevelManager] [{topic}] Resources.LoadAll('Tower') 失败: {failure.Message}");
            return null;
        }
    }
}
