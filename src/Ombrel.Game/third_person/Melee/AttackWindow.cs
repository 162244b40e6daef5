namespace VornTPS;

/// <summary>A state of a character's graph that is dangerous for a stretch of its time, once for each entry.</summary>
public abstract class AttackWindow : StateBehaviour
{
    /// <summary>Shares of the state's length.</summary>
    public float StartUsing = 0.15f, StopUsing = 0.8f;

    private VornCharacterBrain? m_Controller;
    private bool m_IsOpen;

    protected virtual string MissingControllerError => "could not find a Vorn Controller";

    public override void OnStateEnter(Animator animator, StateInfo state, int layer)
    {
        m_IsOpen = false;
        if ((m_Controller ??= animator.Get<VornCharacterBrain>()) == null) Log.Error(MissingControllerError);
    }

    public override void OnStateUpdate(Animator animator, StateInfo state, int layer)
    {
        if (m_Controller == null || !Prepare(m_Controller)) return;

        bool isOpen = state.NormalizedTime > StartUsing && state.NormalizedTime < StopUsing;
        if (isOpen != m_IsOpen) SetDangerous(m_Controller, m_IsOpen = isOpen);
    }

    public override void OnStateExit(Animator animator, StateInfo state, int layer)
    {
        if (m_Controller == null) return;

        SetDangerous(m_Controller, m_IsOpen = false);
        Finish(m_Controller);
    }

    /// <summary>Runs in every update; false when there is nothing to attack with.</summary>
    protected virtual bool Prepare(VornCharacterBrain character) => true;

    protected abstract void SetDangerous(VornCharacterBrain character, bool dangerous);

    protected abstract void Finish(VornCharacterBrain character);
}
