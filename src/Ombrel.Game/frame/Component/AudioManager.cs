namespace Ombrel;

/// <summary>A character's two sounds: one when it appears, one when it attacks.</summary>
public sealed class AudioManager : Component
{
    public SoundSource? Target;
    public SoundClip? Attackclip;
    public SoundClip? Instanceclip;

    public void AttackAudio() => Target.Live()?.PlayOneShot(Attackclip);

    protected override void OnCreate() => Target.Live()?.PlayOneShot(Instanceclip);
}
