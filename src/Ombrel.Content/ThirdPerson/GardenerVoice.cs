/*
 * Plays sounds for the character on the same object, by subscribing to its events at the start
 * and, for hurt and landing, by comparing each frame with the one before.
 */
namespace Ombrel.Content;

/// <summary>The sounds of the player's own body: jumping, landing, rolling, being hurt and falling.</summary>
public sealed class GardenerVoice : Component
{
    private VornCharacterBrain m_Character = null!;
    /// <summary>
    /// Last frame's values, written only after the checks in OnFrame; health starts at zero, so the
    /// first frame sounds no hurt.
    /// </summary>
    private float m_Health, m_TimeInAir;

    protected override void OnStart()
    {
        m_Character = Require<VornCharacterBrain>();
        m_Character.Events.OnJump.Add(() => Sounds.Play(Sfx.Jump));
        m_Character.Events.OnRoll.Add(() => Sounds.Play(Sfx.Swish));
        m_Character.Events.OnPunch.Add(() => Sounds.Play(Sfx.Swish));
        m_Character.Events.OnDeath.Add(() => Sounds.Play(Sfx.PlayerDeath));
    }

    protected override void OnFrame()
    {
        float health = m_Character.CharacterHealth!.Health;
        if (health > 0f && health < m_Health) Sounds.Play(Sfx.Hurt);
        if (m_Character.IsGrounded && m_TimeInAir > 0.3f) Sounds.Play(Sfx.Land);
        (m_Health, m_TimeInAir) = (health, m_Character.IsGrounded ? 0f : m_TimeInAir + Time.Delta);
    }
}
