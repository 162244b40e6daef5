namespace Ombrel;

/// <summary>Makes the radish glow for as long as its boom state plays.</summary>
public sealed class ExplodingRadishBoomStateBehaviour : StateBehaviour
{
    private ExplodingRadishBoomMaterialApplier? m_Applier;

    public override void OnStateEnter(Animator animator, StateInfo state, int layer) =>
        (m_Applier ??= animator.GetInParent<ExplodingRadishBoomMaterialApplier>())?.Apply(animator);

    public override void OnStateExit(Animator animator, StateInfo state, int layer) => m_Applier.Live()?.Restore();
}
