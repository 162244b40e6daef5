namespace Ombrel;

/// <summary>Hands the bite clip's signals to the chomper above it. The template places it beside the animator.</summary>
public sealed class ChomperAnimationRelay : Component
{
    public ChomperAttackController? attackController;

    public void AnimEvent_PlayAttackSound() => attackController?.OnAttackAnimationSound();

    public void AnimEvent_OnAttackHit() => attackController?.OnAttackAnimationHit();

    /// <summary>The chewing clip's call, passed to the tower's own sound player.</summary>
    public void AttackAudio() => attackController?.GetInChildren<AudioManager>()?.AttackAudio();

    protected override void OnCreate() => attackController ??= GetInParent<ChomperAttackController>();
}
