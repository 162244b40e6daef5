namespace VornTPS;

/// <summary>Keeps a character out of fire mode, or only its arms down, for as long as a state lasts.</summary>
public sealed class ForceNOFiringMode : StateBehaviour
{
    public bool BlockFireMode, BlockFireModeIK = true, EnableOnEndTransition;

    public override void OnStateUpdate(Animator animator, StateInfo state, int layer) => SetBlockedFlags(animator, false);

    public override void OnStateExit(Animator animator, StateInfo state, int layer) => SetBlockedFlags(animator, true, EnableOnEndTransition);

    private void SetBlockedFlags(Animator animator, bool value, bool apply = true)
    {
        if (animator.Get<VornCharacterBrain>() is not { } character)
        {
            Log.Error("could not find a Vorn Controller");
            return;
        }

        if (!apply) return;

        if (BlockFireMode) character.FiringMode = value;
        if (BlockFireModeIK) character.FiringModeIK = value;
    }
}
