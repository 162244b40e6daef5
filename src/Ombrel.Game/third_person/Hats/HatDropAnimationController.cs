/*
 * Plays the sound and clip of a fall, then leaves a routine to wait for the clip and the delay
 * before it destroys the object. OnStart has to come first, as it fetches the players and
 * registers the clip.
 */
namespace VornTPS;

/// <summary>Lets a hat fall by a clip, and then removes it.</summary>
public sealed class HatDropAnimationController : Component
{
    public AnimationClip? dropAnimation;
    public float destroyDelay = 5f;
    public SoundClip? dropSound;
    public SoundClip? bounceSound;

    private ClipPlayer? m_Player;
    private SoundSource? m_Sound;

    public bool isDropping { get; private set; }

    public void StartDropAnimation()
    {
        // Nothing clears the flag again, so a hat falls once and only one removal routine runs.
        if (isDropping) return;

        isDropping = true;
        m_Sound?.PlayOneShot(dropSound);
        if (dropAnimation != null) m_Player?.Play("Drop");
        else Log.Warning("没有设置掉落动画片段！");
        StartRoutine(DestroyAfterDrop());
    }

    public void DestroyHat()
    {
        Log.Info("帽子已销毁");
        Owner.Destroy();
    }

    public void PlayBounceSound() => m_Sound?.PlayOneShot(bounceSound);

    public void ResetHatPosition()
    {
        if (isDropping) return;

        m_Player?.Stop();
        (Transform.LocalPosition, Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    protected override void OnStart()
    {
        (m_Player, m_Sound) = (Owner.GetOrAdd<ClipPlayer>(), Owner.GetOrAdd<SoundSource>());
        // Registered under the name that StartDropAnimation plays; a clip assigned after this is
        // not.
        if (dropAnimation != null) m_Player.Clips.Add(new AnimationClip("Drop", dropAnimation.Length).With(dropAnimation));
    }

    private IEnumerator<Wait> DestroyAfterDrop()
    {
        while (m_Player is { IsPlaying: true }) yield return Wait.Frame;
        // With nothing playing the loop ends at once, and the delay alone counts.
        yield return Wait.Seconds(destroyDelay);
        DestroyHat();
    }
}
