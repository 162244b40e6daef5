namespace Ombrel;

/// <summary>A wave has started. Waves are counted from 1.</summary>
public readonly record struct WaveStartEvent(string LevelId, int WaveIndex);

/// <summary>The last enemy of a wave is gone.</summary>
public readonly record struct WaveCompleteEvent(string LevelId, int WaveIndex);

/// <summary>Follows the completion of a level's last wave.</summary>
public readonly record struct AllWavesCompleteEvent(string LevelId);

/// <summary>A wave can be started. It starts by itself after the countdown, unless that is 0.</summary>
public readonly record struct WaveReadyEvent(string LevelId, int WaveIndex, int TotalWaves, float CountdownSeconds);

/// <summary>The player has pressed the start button.</summary>
public readonly record struct WaveManualStartRequestedEvent(string LevelId, int WaveIndex);

/// <summary>An enemy has been placed. The counts are its place within its row of the wave table, from 1, and that row's size.</summary>
public readonly record struct EnemySpawnEvent(string EnemyId, string SpawnPointName, int WaveIndex, int CurrentCount, int TotalCount);

/// <summary>An enemy has left the battle, killed or not. Sent once for each placement.</summary>
public readonly record struct EnemyDeathEvent(string EnemyId, int WaveIndex, Vector3 DeathPosition);
