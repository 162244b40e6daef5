namespace Ombrel;

/// <summary>Plays an enemy's sounds from its animation events. The attack sound is also the moment at which its blow lands.</summary>
public sealed class AnimationSoundPlayer : Component
{
    public SoundClip? deathSound, fallSound, attackSound, hitSound, footstepSound;

    /// <summary>When not empty, a footstep is one of these at random.</summary>
    public SoundClip?[] footstepSounds = [];

    /// <summary>Played by index or by name.</summary>
    public SoundClip?[] sounds = [];
    public float deathVolume = 1f, fallVolume = 1f, attackVolume = 1f, hitVolume = 1f, footstepVolume = 0.8f, generalVolume = 1f;
    public float spatialBlend;
    public float minDistance = 1f;
    public float maxDistance = 50f;

    private SoundSource m_AudioSource = null!;

    public void PlayDeathSound() => Play(deathSound, deathVolume);

    public void PlayFallSound() => Play(fallSound, fallVolume);

    public void PlayHitSound() => Play(hitSound, hitVolume);

    public void PlayAttackSound()
    {
        Play(attackSound, attackVolume);
        GetInParent<AttackingAgent>()?.OnAttackAnimationHit();
    }

    public void PlayFootstepSound() => Play(footstepSounds.Length > 0 ? footstepSounds[Rng.Range(0, footstepSounds.Length)] : footstepSound, footstepVolume);

    public void PlaySound(int index) => Play(sounds.ElementAtOrDefault(index), generalVolume);

    public void PlaySoundByName(string clipName) => Play(Array.Find(sounds, clip => clip?.Name == clipName), generalVolume);

    protected override void OnCreate()
    {
        m_AudioSource = Owner.GetOrAdd<SoundSource>();
        (m_AudioSource.PlayOnEnable, m_AudioSource.SpatialBlend) = (false, spatialBlend);
        (m_AudioSource.MinDistance, m_AudioSource.MaxDistance) = (minDistance, maxDistance);
    }

    private void Play(SoundClip? clip, float volume)
    {
        if (clip != null && m_AudioSource != null) m_AudioSource.PlayOneShot(clip, volume);
    }
}
