/*
 * Drives the level and wave state by hand, from keys or from calls to the public methods. Setting
 * a level goes through a command, which makes it current and prepares its first wave; resetting
 * prepares the waves of the level that is already current. The model and the wave system are
 * looked up once at the start, and serve the reset and the info log only.
 */
namespace Ombrel;

/// <summary>Sets the current level and restarts the wave preparation from the keyboard.</summary>
public sealed class LevelDebugTool : Component
{
    private const string Tag = "[LevelDebugTool]";
    private const int NumberKeys = 9;

    /// <summary>
    /// Must be on before the start: the lookups for the reset and the info happen only there. The
    /// keys check it again in each frame.
    /// </summary>
    public bool enableDebug = true;
    public Key setLevelKey = Key.F5;
    public Key resetWaveKey = Key.F6;
    public string targetLevelId = LevelIds.First;

    /// <summary>For the keys 1 to 9.</summary>
    public List<string> quickLevelIds = [.. Enumerable.Range(1, 5).Select(LevelIds.Of)];

    private LevelModel? m_LevelModel;
    private WaveSystem? m_WaveSystem;

    /// <summary>An empty id stands for <see cref="targetLevelId"/>.</summary>
    public void SetLevelId(string? levelId)
    {
        // The second check catches the case where the fallback id is empty too; then the current
        // level stays as it was.
        if (string.IsNullOrEmpty(levelId)) levelId = targetLevelId;
        if (string.IsNullOrEmpty(levelId))
        {
            Log.Warning($"{Tag} 关卡ID为空，无法设置");
            return;
        }
        Game.Run(new SetLevelIdCommand(levelId));
        Log.Info($"{Tag} ✅ 已设置关卡ID为: {levelId}");
    }

    public void ResetWave()
    {
        if (m_WaveSystem is null || m_LevelModel is null)
        {
            Log.Warning($"{Tag} WaveSystem 或 LevelModel 未找到");
            return;
        }
        // With no current level, the target level is made current first, and the id is read from
        // the model only afterwards, so that it picks up the new value.
        if (string.IsNullOrEmpty(m_LevelModel.CurrentLevelId.Value)) SetLevelId(targetLevelId);

        string levelId = m_LevelModel.CurrentLevelId.Value;
        m_WaveSystem.PrepareWaves(levelId);
        Log.Info($"{Tag} ✅ 已重置波次，关卡: {levelId}");
    }

    public void ShowLevelInfo()
    {
        if (m_LevelModel is not { CurrentLevelId.Value: var levelId } model) return;

        Log.Info($"{Tag} 当前关卡ID: {(string.IsNullOrEmpty(levelId) ? "空" : levelId)}");
        Log.Info($"{Tag} 关卡状态: {model.LevelState.Value}");
        Log.Info($"{Tag} 当前波次: {model.CurrentWave.Value}/{model.TotalWaves.Value}");
        if (!string.IsNullOrEmpty(levelId)) Log.Info($"{Tag} 总波次数: {Game.Model<WaveEnemyModel>().GetTotalWaves(levelId)}");
    }

    protected override void OnStart()
    {
        if (!enableDebug) return;

        (m_LevelModel, m_WaveSystem) = (Game.FindModel<LevelModel>(), Game.FindSystem<WaveSystem>());
        Log.Info($"{Tag} 关卡调试工具已启动");
        Log.Info($"{Tag} 按 {setLevelKey} 设置关卡ID为: {targetLevelId}");
        Log.Info($"{Tag} 按 {resetWaveKey} 重置波次");
    }

    protected override void OnFrame()
    {
        if (!enableDebug) return;

        if (Input.Pressed(setLevelKey)) SetLevelId(targetLevelId);
        if (Input.Pressed(resetWaveKey)) ResetWave();
        // Stops at the shorter of the list and the nine keys: the five default ids use keys 1 to
        // 5, so key 3 (i = 2) sets "Level_003", and a tenth id would have no key.
        for (int i = 0; i < Math.Min(quickLevelIds.Count, NumberKeys); i++)
        {
            if (Input.Pressed(Key.Digit1 + i)) SetLevelId(quickLevelIds[i]);
        }
    }
}
