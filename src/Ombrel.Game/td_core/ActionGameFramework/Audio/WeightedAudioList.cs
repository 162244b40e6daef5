namespace ActionGameFramework;

/// <summary>Clips to pick from at random, by weight.</summary>
public class WeightedAudioList : WeightedList<WeightedAudioClip>
{
    /// <summary>Null when the list is empty.</summary>
    public SoundClip? WeightedSelection() => Pick()?.clip;
}

public class WeightedAudioClip : WeightedItem
{
    public SoundClip? clip;
}
