namespace Ombrel.Engine;

/// <summary>Code that runs while an animator is in a state: from the start of the fade in to the end of the fade out.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, StateInfo state, int layer) { }

    public virtual void OnStateUpdate(Animator animator, StateInfo state, int layer) { }

    public virtual void OnStateExit(Animator animator, StateInfo state, int layer) { }
}
