namespace ActionGameFramework;

/// <summary>Picks a clip by the size of a health change from a list in ascending order.</summary>
public class HealthChangeSoundSelector
{
    public List<HealthChangeSound> healthChangeSounds = [];

    public bool isSetUp => healthChangeSounds.Count > 0;

    public virtual SoundClip? GetClipFromHealthChangeInfo(HealthChangeInfo info)
    {
        foreach (HealthChangeSound entry in healthChangeSounds)
        {
            if (entry.healthChange >= info.absHealthDifference) return entry.sound;
        }
        Log.Info($"Could not find sound for healthChange of {info.absHealthDifference}");
        return null;
    }
}

public class HealthChangeSound
{
    /// <summary>The largest change that this clip stands for.</summary>
    public float healthChange;
    public SoundClip? sound;
}

public class HealthChangeSoundComparer : IComparer<HealthChangeSound>
{
    public int Compare(HealthChangeSound? x, HealthChangeSound? y) => Nullable.Compare(x?.healthChange, y?.healthChange);
}
