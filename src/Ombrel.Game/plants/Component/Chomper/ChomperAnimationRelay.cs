namespace Ombrel;

/// <summary>Hands the bite clip's signals to the chomper above it. The template places it beside the animator.</summary>
public sealed class ChomperAnimationRelay : Component
{
    public ChomperAttackController? attackController;

    public void AnimEvent_PlayAttackSound() => attackController?.OnAttackAnimationSound();

    public void AnimEvent_OnAttackHit() => attackController?.OnAttackAnimationHit();

    protected override void OnCreate() => attackController ??= GetInParent<ChomperAttackController>();
}
