namespace Ombrel;

/// <summary>Hosts the wave countdown and the spawn sequence, which a scene change must not cut short.</summary>
public sealed class WaveSystemCoroutineRunner : PersistentService<WaveSystemCoroutineRunner>;
