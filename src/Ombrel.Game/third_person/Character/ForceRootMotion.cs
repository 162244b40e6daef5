/*
 * Lets the clip of one animation state carry a character, by switching the brain's root motion
 * flags from the animator's callbacks. Updates rewrite both flags from the body's present tilt,
 * and the exit can clear them; the brain reads them in its locomotion code.
 */
namespace VornTPS;

/// <summary>A state whose clip moves the character, as long as that stands about upright or upside down.</summary>
public sealed class ForceRootMotion : StateBehaviour
{
    /// <summary>
    /// Compared with the height of the body's up vector, so 0.8 allows a lean of about 37 degrees
    /// from upright or from upside down.
    /// </summary>
    private const float UprightFrom = 0.8f;

    public VornCharacterBrain? Controller;

    /// <summary>The clip turns the character too.</summary>
    public bool ForceRootMotionRotation;

    public bool DisableOnEndTransition = true;

    public override void OnStateEnter(Animator animator, StateInfo state, int layer) => FindController(animator);

    public override void OnStateUpdate(Animator animator, StateInfo state, int layer)
    {
        if (FindController(animator) is not { } character) return;
        character.RootMotion = MathF.Abs(animator.Transform.Up.Y) >= UprightFrom;
        character.RootMotionRotation = character.RootMotion && ForceRootMotionRotation;
    }

    public override void OnStateExit(Animator animator, StateInfo state, int layer)
    {
        if (FindController(animator) is { } character && DisableOnEndTransition) character.RootMotion = character.RootMotionRotation = false;
    }

    private VornCharacterBrain? FindController(Animator animator)
    {
        Controller ??= animator.Get<VornCharacterBrain>();
        if (Controller == null) Log.Error("the use of the root motion was not possible, could not find a Vorn Controller");
        return Controller;
    }
}
