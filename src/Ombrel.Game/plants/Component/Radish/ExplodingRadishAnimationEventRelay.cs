namespace Ombrel;

/// <summary>Hands the boom clip's event to the radish above it. The template places it beside each animator.</summary>
public sealed class ExplodingRadishAnimationEventRelay : AnimationRelay<ExplodingRadishAllyController>
{
    public void AnimationEvent_ExplodeNow() => (controller ??= GetInParent<ExplodingRadishAllyController>())?.AnimationEvent_ExplodeNow();
}
