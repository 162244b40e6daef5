namespace Ombrel;

/// <summary>A character's two sounds: one when it appears, one when it attacks.</summary>
public sealed class AudioManager : Component
{
    public SoundSource? _target;
    public SoundClip? Attackclip;
    public SoundClip? Instanceclip;

    /// <summary>For the attack clip's animation event.</summary>
    public void AttackAudio() => _target.Live()?.PlayOneShot(Attackclip);

    protected override void OnCreate() => _target.Live()?.PlayOneShot(Instanceclip);
}
