namespace VornTPS;

/// <summary>For the reload states of a character's graph: leaving one ends the reload.</summary>
public sealed class ReloadState : StateBehaviour
{
    public override void OnStateEnter(Animator animator, StateInfo state, int layer) => SetReloading(animator, true);

    public override void OnStateExit(Animator animator, StateInfo state, int layer) => SetReloading(animator, false);

    private static void SetReloading(Animator animator, bool reloading)
    {
        if (animator.Get<VornCharacterBrain>() is { } character) character.IsReloading = reloading;
    }
}
