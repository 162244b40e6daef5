namespace Ombrel.Content;

/// <summary>Registers every sound under its name in <see cref="Sfx"/>.</summary>
public sealed class SoundBank : IContentPack
{
    /// <summary>Shared by all runs, so that no sound is synthesised twice.</summary>
    public static IReadOnlyList<SoundClip> Clips { get; } =
    [
        .. InterfaceSounds.All(), .. BattleSounds.All(), .. EnemySounds.All(), .. GunSounds.All(), .. PlayerSounds.All(), .. MusicLoops.All(),
    ];

    public void Register(ContentCatalog content)
    {
        foreach (var clip in Clips) content.Asset($"{Sounds.Folder}/{clip.Name}", () => clip);
        content.Asset("Audio/UI/Pickup_02", () => Sounds.Clip(Sfx.Pickup)!);
        content.AfterFirstScene(WarmUp);
    }

    /// <summary>Makes the sounds one by one in the background, so that the first shot is heard on time.</summary>
    private static void WarmUp()
    {
        if (Sounds.Mixer.IsConnected) Task.Run(() => Clips.Sum(clip => clip.Samples.Length));
    }
}
