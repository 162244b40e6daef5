namespace Ombrel.Engine;

public enum SoundBus { Effects, Music }

/// <summary>Sounds by name. A name is that of a <see cref="SoundClip"/> resource in <see cref="Folder"/>.</summary>
public static class Sounds
{
    public const string Folder = "Sounds";

    public static Mixer Mixer => Application.Current.Service<Mixer>();

    public static float MasterVolume { get => Mixer.MasterVolume; set => Mixer.MasterVolume = Maths.Clamp01(value); }

    public static float EffectsVolume { get => Mixer.EffectsVolume; set => Mixer.EffectsVolume = Maths.Clamp01(value); }

    public static float MusicVolume { get => Mixer.MusicVolume; set => Mixer.MusicVolume = Maths.Clamp01(value); }

    /// <summary>The clip of that name; none, with one warning, when there is no such sound.</summary>
    public static SoundClip? Clip(string name)
    {
        if (Mixer.ClipsByName.TryGetValue(name, out var clip)) return clip;
        clip = Mixer.ClipsByName[name] = Resources.Load<SoundClip>($"{Folder}/{name}");
        if (clip is null) Log.Warning($"[Sounds] There is no sound named '{name}'.");
        return clip;
    }

    /// <summary>Plays an effect once; false when there is no such sound.</summary>
    public static bool Play(string name, float volume = 1f, float pitch = 1f) => Play(Clip(name), volume, pitch);

    public static bool Play(SoundClip? clip, float volume = 1f, float pitch = 1f) => Start(clip, volume, pitch, null);

    /// <summary>Plays an effect once from a place in the world.</summary>
    public static bool PlayAt(string name, Vector3 position, float volume = 1f, float pitch = 1f) => Start(Clip(name), volume, pitch, position);

    public static bool PlayAt(SoundClip? clip, Vector3 position, float volume = 1f, float pitch = 1f) => Start(clip, volume, pitch, position);

    private static bool Start(SoundClip? clip, float volume, float pitch, Vector3? position)
    {
        if (clip is not null) Mixer.Start(new VoiceOrder(clip) { IsOneShot = true, Volume = volume, Pitch = pitch, Position = position });
        return clip is not null;
    }
}
