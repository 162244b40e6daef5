/*
 * Answers which level row applies, either for a named scene or for the current level alone. Both
 * queries read the level model, change nothing and return null with a warning when no row fits, so
 * callers must handle null.
 */
namespace Ombrel;

/// <summary>The current level's row, whatever its scene; failing that, the first row that names this scene.</summary>
public sealed record GetLevelInfoBySceneQuery(string SceneName) : IQuery<LevelConfigData?>
{
    public LevelConfigData? Evaluate()
    {
        var model = Game.Model<LevelModel>();
        List<LevelConfigData> rows = model.LevelConfigs.Value;
        if (rows.Find(row => row.Id == model.CurrentLevelId.Value) is { } current)
        {
            Log.Info($"[GetLevelInfoBySceneQuery] 使用当前关卡ID匹配关卡配置: {current.Id}");
            return current;
        }

        // Reached when the current id is empty or unknown to the table; of several levels sharing
        // a scene, the earliest row wins.
        LevelConfigData? match = rows.Find(row => row.SceneName == SceneName);
        if (match is null) Log.Warning($"[GetLevelInfoBySceneQuery] 未找到场景 {SceneName} 对应的关卡配置");
        else Log.Info($"[GetLevelInfoBySceneQuery] 找到匹配的关卡配置: {match.Id}");
        return match;
    }
}

/// <summary>The current level's row, or null.</summary>
public sealed record GetCurrentLevelInfoQuery : IQuery<LevelConfigData?>
{
    public LevelConfigData? Evaluate()
    {
        var model = Game.Model<LevelModel>();
        // Looked up through the table loader, not the model's LevelConfigs list. An empty id gives
        // null here, and the checks below only choose the warning.
        LevelConfigData? row = model.GetCurrentLevelConfig();
        if (string.IsNullOrEmpty(model.CurrentLevelId.Value)) Log.Warning("[GetCurrentLevelInfoQuery] 当前关卡ID为空");
        else if (row is null) Log.Warning($"[GetCurrentLevelInfoQuery] 未找到当前关卡配置: {model.CurrentLevelId.Value}");
        return row;
    }
}
