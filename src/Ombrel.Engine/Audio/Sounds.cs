namespace Ombrel.Engine;

public enum SoundBus { Effects, Music }

/// <summary>Effects and music by name. A name is that of a <see cref="SoundClip"/> resource in <see cref="Folder"/>.</summary>
public static class Sounds
{
    public const string Folder = "Sounds";

    public static Mixer Mixer => Application.Current.Service<Mixer>();

    public static float MasterVolume { get => Mixer.MasterVolume; set => Mixer.MasterVolume = Maths.Clamp01(value); }

    public static float EffectsVolume { get => Mixer.EffectsVolume; set => Mixer.EffectsVolume = Maths.Clamp01(value); }

    public static float MusicVolume { get => Mixer.MusicVolume; set => Mixer.MusicVolume = Maths.Clamp01(value); }

    /// <summary>The name of the music that is playing, if any.</summary>
    public static string? Music => Mixer.MusicName;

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

    /// <summary>Fades over to other music, which outlasts scene changes. Asking for what already plays changes nothing.</summary>
    public static void PlayMusic(string name, bool loop = true, float volume = 1f)
    {
        if (name == Music) return;
        StopMusic();
        if (Clip(name) is not { } clip) return;
        Mixer.MusicName = name;
        Mixer.Start(new VoiceOrder(clip) { Bus = SoundBus.Music, Loop = loop, Volume = volume });
    }

    public static void StopMusic()
    {
        Mixer.MusicName = null;
        Mixer.Release(SoundBus.Music);
    }

    /// <summary>Silences the effects that were started here rather than by a source.</summary>
    public static void StopEffects() => Mixer.Release(SoundBus.Effects);

    private static bool Start(SoundClip? clip, float volume, float pitch, Vector3? position)
    {
        if (clip is not null) Mixer.Start(new VoiceOrder(clip) { IsOneShot = true, Volume = volume, Pitch = pitch, Position = position });
        return clip is not null;
    }
}
