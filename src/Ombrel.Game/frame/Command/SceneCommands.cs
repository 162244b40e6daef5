namespace Ombrel;

/// <summary>Starts a campaign level and loads the scene that its table row names.</summary>
public sealed record LoadSceneCommand(string LevelId, bool ShowLoadingUI = true) : ICommand
{
    /// <summary>How what the player is told of a level that cannot be started begins.</summary>
    public const string RefusedText = "关卡无法进入";

    /// <summary>
    /// What the player who asked for a level is told when it cannot start: why, where the level table is to blame. A table of which no
    /// row was read, as one whose header lacks a column that every row needs, is at fault as a whole, as the start has listed.
    /// </summary>
    public static string Refusal(string levelId)
    {
        string table = $"{LevelTableLoaderUtility.Layout.Name}.csv";
        return Game.Model<LevelModel>().GetLevelConfig(levelId)?.SceneName switch
        {
            null when Game.FindUtility<ILevelTableLoaderUtility>()?.GetLevelCount() is null or 0 => LevelTableLoaderUtility.SeparatorMend() is { } mend
                ? $"{RefusedText}：{table} 的{mend}，然后重新启动游戏"
                : $"{RefusedText}：{table} 一行也没有读出来，改正它后重新启动，游戏会再列出它的问题",
            null => $"{RefusedText}：{table} 里没有 {levelId} 这一关",
            "" => $"{RefusedText}：{table} 里 {levelId} 的场景名称是空的",
            _ => RefusedText,
        };
    }

    public void Execute()
    {
        Log.Info($"[ZANTH][LoadSceneCommand] 执行加载场景命令: LevelId={LevelId}, ShowLoadingUI={ShowLoadingUI}");
        string? sceneName = Game.Model<LevelModel>().GetLevelConfig(LevelId)?.SceneName;
        if (sceneName == null)
        {
            Log.Error($"[ZANTH][LoadSceneCommand] 未找到关卡配置: {LevelId}");
            return;
        }

        if (sceneName.Length == 0)
        {
            Log.Error($"[ZANTH][LoadSceneCommand] 关卡 {LevelId} 的场景名称为空");
            return;
        }

        Game.System<ILevelSystem>().StartLevel(LevelId);
        Log.Info($"[ZANTH][LoadSceneCommand] 准备发送LoadSceneEvent: SceneName={sceneName}, ShowLoadingUI={ShowLoadingUI}");
        Game.Send(new LoadSceneEvent(sceneName, ShowLoadingUI));
        Log.Info($"[ZANTH][LoadSceneCommand] LoadSceneEvent已发送，场景加载命令执行完成: {sceneName}");
    }
}

/// <summary>Loads a scene by its name.</summary>
public sealed record LoadSceneDirectCommand(string SceneName, bool ShowLoadingUI = true) : ICommand
{
    public void Execute()
    {
        Log.Info($"[ZANTH][LoadSceneDirectCommand] 执行直接加载场景命令: SceneName={SceneName}, ShowLoadingUI={ShowLoadingUI}");
        if (string.IsNullOrEmpty(SceneName))
        {
            Log.Error("[ZANTH][LoadSceneDirectCommand] 场景名称为空");
            return;
        }

        Game.Send(new LoadSceneEvent(SceneName, ShowLoadingUI));
        Log.Info($"[ZANTH][LoadSceneDirectCommand] 直接场景加载命令执行完成: {SceneName}");
    }
}

public sealed record CancelSceneLoadCommand : ICommand
{
    public void Execute()
    {
        Log.Info("[ZANTH][CancelSceneLoadCommand] 执行取消场景加载命令");
        Game.FindSystem<SceneLoaderSystem>()?.CancelLoading();
    }
}

public sealed record ReloadCurrentSceneCommand(bool ShowLoadingUI = true) : ICommand
{
    public void Execute()
    {
        Log.Info($"[ZANTH][ReloadCurrentSceneCommand] 执行重新加载当前场景命令: ShowLoadingUI={ShowLoadingUI}");
        Game.FindSystem<SceneLoaderSystem>()?.LoadScene(Scenes.ActiveName, ShowLoadingUI);
    }
}
