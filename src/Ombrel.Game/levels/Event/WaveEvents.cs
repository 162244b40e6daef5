namespace Ombrel;

/// <summary>A wave has started. Waves are counted from 1.</summary>
public readonly record struct WaveStartEvent(string LevelId, int WaveIndex);

/// <summary>The last enemy of a wave is gone.</summary>
public readonly record struct WaveCompleteEvent(string LevelId, int WaveIndex);

/// <summary>Follows the completion of a level's last wave.</summary>
public readonly record struct AllWavesCompleteEvent(string LevelId);
