/*
 * Describe derives a scene's texts and type from its name alone, and the cache pairs them with the
 * scene's place in the list of available scenes. The cache is filled on first use through the
 * Cache property, or again by RefreshSceneInfoCache. GetSceneInfo, GetAllSceneInfo and
 * GetLoadSuggestion read that cache, while the display name, description and type getters go
 * straight to Describe and so answer for names that are in no list.
 */
namespace Ombrel;

/// <summary>Facts about the build's scenes: kind, display name, description and loading advice.</summary>
public sealed class SceneLoaderUtility : IUtility
{
    public enum SceneType { MainMenu, Level, Loading, Settings, Shop, Other }

    public sealed class SceneLoadConfig
    {
        public float DefaultLoadTime = 2;
        public float MinLoadTime = 1;
        public bool EnableLoadingAnimation = true;
        public bool ShowProgressBar = true;
        public bool AllowCancelLoading = true;
        public float PostLoadDelay = 0.5f;
    }

    public sealed record SceneInfo(string SceneName, string DisplayName, string Description, SceneType Type, bool IsInBuildSettings, int BuildIndex);

    private static readonly AppLocal<SceneLoadConfig?> s_Config = new();
    private static readonly AppLocal<Dictionary<string, SceneInfo>?> s_Cache = new();

    private static Dictionary<string, SceneInfo> Cache
    {
        get
        {
            // Only null triggers the fill. An emptied dictionary is not null, which is why a
            // cleared cache is not refilled here.
            if (s_Cache.Value == null)
                RefreshSceneInfoCache();
            return s_Cache.Value!;
        }
    }

    /// <summary>
    /// Created on first request and then shared: a change to the returned object is seen by later
    /// callers until SetConfig replaces it.
    /// </summary>
    public static SceneLoadConfig GetConfig() => s_Config.Value ??= new SceneLoadConfig();

    /// <summary>Null restores the defaults.</summary>
    public static void SetConfig(SceneLoadConfig? config) => s_Config.Value = config;

    public static void RefreshSceneInfoCache()
    {
        // A new dictionary replaces the old one, so scenes no longer listed disappear. The index
        // is the position in the query's result, from 0; if a name came twice, the later position
        // would win.
        var cache = s_Cache.Value = [];
        foreach (var (index, name) in Game.Ask(new GetAllAvailableScenesQuery()).Index())
            cache[name] = new SceneInfo(name, GetSceneDisplayName(name), GetSceneDescription(name), GetSceneType(name), true, index);
        Log.Info($"[SceneLoaderUtility] 刷新场景信息缓存完成，共 {cache.Count} 个场景");
    }

    /// <summary>Empties the cache; it stays empty until <see cref="RefreshSceneInfoCache"/>.</summary>
    public static void ClearSceneCache()
    {
        s_Cache.Value?.Clear();
        Log.Info("[SceneLoaderUtility] 场景信息缓存已清理");
    }

    /// <summary>
    /// The list is a copy, so a later refresh or clearing does not alter it.
    /// </summary>
    public static List<SceneInfo> GetAllSceneInfo() => [.. Cache.Values];

    public static SceneInfo? GetSceneInfo(string sceneName) => Cache.GetValueOrDefault(sceneName);

    public static string GetSceneDisplayName(string sceneName) => Describe(sceneName).DisplayName;

    public static string GetSceneDescription(string sceneName) => Describe(sceneName).Description;

    public static SceneType GetSceneType(string sceneName) => Describe(sceneName).Type;

    /// <summary>
    /// Asks Scenes directly, not the cache, so clearing the cache does not affect the answer.
    /// </summary>
    public static bool IsValidScene(string? sceneName) => !string.IsNullOrEmpty(sceneName) && Scenes.Exists(sceneName);

    public static string GetCurrentSceneName() => Scenes.ActiveName;

    /// <summary>
    /// Counts positions in the same query that gives BuildIndex; -1 when the active scene is not in
    /// it.
    /// </summary>
    public static int GetCurrentSceneIndex() => Array.IndexOf(Game.Ask(new GetAllAvailableScenesQuery()), Scenes.ActiveName);

    /// <summary>Only reports whether the scene could be loaded.</summary>
    public static void PreloadScene(string sceneName)
    {
        if (IsValidScene(sceneName))
            Log.Info($"[SceneLoaderUtility] 预加载场景: {sceneName}");
        else
            Log.Warning($"[SceneLoaderUtility] 无法预加载无效场景: {sceneName}");
    }

    /// <summary>
    /// The null arm is reached when the cache has no entry for the name. After ClearSceneCache that
    /// holds for any scene until the next refresh.
    /// </summary>
    public static string GetLoadSuggestion(string sceneName) => GetSceneInfo(sceneName)?.Type switch
    {
        null => "场景不存在",
        SceneType.MainMenu => "建议快速加载，无需显示详细进度",
        SceneType.Level => "建议显示详细加载进度和关卡信息",
        SceneType.Loading or SceneType.Settings => "建议快速加载",
        SceneType.Shop => "建议显示加载进度",
        _ => "建议显示基本加载进度",
    };

    /// <summary>
    /// Names are matched with case: "Level3" is a Level under its own name, while "level3" falls to
    /// Other. The exact names are tried before the prefixes. A new kind of scene needs an arm here,
    /// and one in GetLoadSuggestion if the general advice does not suit it.
    /// </summary>
    private static (string DisplayName, string Description, SceneType Type) Describe(string name) => name switch
    {
        "MainMenu" => ("主菜单", "游戏主菜单界面", SceneType.MainMenu),
        "Loading" => ("加载中", "场景加载界面", SceneType.Loading),
        "Settings" => ("设置", "游戏设置界面", SceneType.Settings),
        "Shop" => ("商店", "游戏商店界面", SceneType.Shop),
        _ when name.StartsWith("Level", StringComparison.Ordinal) || name.StartsWith("Stage", StringComparison.Ordinal) => (name, "游戏场景", SceneType.Level),
        _ => (name, "游戏场景", SceneType.Other),
    };
}
