namespace VornTPS;

/// <summary>Plays a step whenever a walking clip asks for one. Disable it to walk in silence.</summary>
public sealed class Footsteps : Component
{
    public SoundClip[] Clips = [];
    public float Volume = 0.35f;

    private float m_LastStepTime;

    public void PlayFootstep()
    {
        // Blended layers ask for the same step more than once.
        if (!Enabled || Clips.Length == 0 || Time.Now - m_LastStepTime < 0.18f) return;

        m_LastStepTime = Time.Now;
        Get<SoundSource>()?.PlayOneShot(Rng.Pick(Clips), Volume);
    }
}
