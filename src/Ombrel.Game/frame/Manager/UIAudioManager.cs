namespace Ombrel;

public enum UISoundType
{
    ButtonClick, ButtonHover, TabSwitch, OpenPanel, ClosePanel, ToggleOn, ToggleOff, SliderChange, DropdownOpen, Notification, Success, Error, Count,
}

/// <summary>Plays the interface's sounds by kind.</summary>
public sealed class UIAudioManager : PersistentService<UIAudioManager>
{
    /// <summary>Indexed by <see cref="UISoundType"/>; a slot may stay empty.</summary>
    public SoundClip?[] clips = new SoundClip?[(int)UISoundType.Count];

    private SoundSource? m_Source;

    /// <summary>Does nothing when no scene has placed a manager.</summary>
    public static void PlaySound(UISoundType type) => Existing?.Play(type);

    /// <summary>Plays the kind's clip once, over whatever is playing.</summary>
    public void Play(UISoundType type) => m_Source.Live()?.PlayOneShot(clips.ElementAtOrDefault((int)type));

    protected override void OnServiceCreate() => m_Source = Owner.GetOrAdd<SoundSource>();
}
