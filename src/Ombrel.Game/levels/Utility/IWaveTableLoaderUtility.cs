namespace Ombrel;

/// <summary>The wave table, read once.</summary>
public interface IWaveTableLoaderUtility : IUtility
{
    /// <summary>Every row in table order; the same list each time.</summary>
    List<WaveConfigData> LoadWaveConfigs();

    /// <summary>A new list of one level's rows, wave by wave.</summary>
    List<WaveConfigData> GetWaveConfigsByLevel(string levelId);
}
