/*
 * Turns a character's state flags into signals by comparing them with those of the last call. The
 * controller calls RaiseChanges at the end of a living character's frame, while the brain invokes
 * OnDeath and OnRessurect directly.
 */
namespace VornTPS;

/// <summary>What a character announces. Those that follow a state flag are raised once for each change.</summary>
public sealed class VornCharacterEvents
{
    public Signal OnDeath = new(), OnRessurect = new();
    public Signal OnRun = new(), OnSprinting = new(), OnStartMoving = new(), OnIdle = new();
    public Signal OnRoll = new(), OnJump = new(), OnCrouch = new(), OnGetUp = new(), OnPunch = new();
    public Signal OnEnterFireMode = new(), OnExitFireMode = new();

    private bool m_WasRunning, m_WasSprinting, m_WasMoving, m_WasInFireMode;

    internal void RaiseChanges(VornCharacterBrain character)
    {
        Follow(ref m_WasRunning, character.IsRunning, OnRun, null);
        Follow(ref m_WasSprinting, character.IsSprinting, OnSprinting, null);
        Follow(ref m_WasMoving, character.IsMoving, OnStartMoving, OnIdle);
        Follow(ref m_WasInFireMode, character.FiringMode, OnEnterFireMode, OnExitFireMode);
    }

    private static void Follow(ref bool was, bool now, Signal rose, Signal? fell)
    {
        if (was == now) return;

        // Stored before the signal is raised, so a handler that calls back in does not raise it
        // twice.
        was = now;
        (now ? rose : fell)?.Invoke();
    }
}
