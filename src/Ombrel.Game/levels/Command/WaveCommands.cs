/*
 * Turns wave requests into calls on the wave system, which is looked up at each execution, so that
 * without one these commands do nothing and report nothing. Setting the level also goes through
 * the level model.
 */
namespace Ombrel;

/// <summary>Announces the level's first wave.</summary>
public sealed record StartAllWavesCommand(string LevelId) : ICommand
{
    public void Execute() => Game.FindSystem<WaveSystem>()?.PrepareWaves(LevelId);
}

public sealed record StartNextWaveCommand : ICommand
{
    public void Execute() => Game.FindSystem<WaveSystem>()?.StartNextWave();
}

public sealed record StartWaveCommand(string LevelId, int WaveIndex) : ICommand
{
    public void Execute() => Game.FindSystem<WaveSystem>()?.StartWave(LevelId, WaveIndex);
}

public sealed record StopWaveCommand : ICommand
{
    public void Execute() => Game.FindSystem<WaveSystem>()?.StopCurrentWave();
}

/// <summary>Makes a level current in the running scene and announces its first wave.</summary>
public sealed record SetLevelIdCommand(string LevelId) : ICommand
{
    /// <summary>
    /// The level becomes current before its waves are prepared. Without a level model nothing
    /// changes at all; without a wave system the level is still set, and only the second log line
    /// is missing.
    /// </summary>
    public void Execute()
    {
        if (Game.FindModel<LevelModel>() is not { } levels)
        {
            Log.Error("[SetLevelIdCommand] LevelModel未找到");
            return;
        }
        levels.SetCurrentLevel(LevelId);
        Log.Info($"[SetLevelIdCommand] ✅ 设置关卡ID为: {LevelId}");
        if (Game.FindSystem<WaveSystem>() is not { } waves) return;

        waves.PrepareWaves(LevelId);
        Log.Info("[SetLevelIdCommand] ✅ 已同步WaveSystem的关卡ID");
    }
}
