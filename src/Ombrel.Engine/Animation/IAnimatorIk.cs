namespace Ombrel.Engine;

/// <summary>For a component beside an animator that bends the animated pose: it sets <see cref="Animator.Ik"/> afresh in every call.</summary>
public interface IAnimatorIk
{
    void OnAnimatorIk();
}

/// <summary>For a component beside an animator that applies <see cref="Animator.DeltaPosition"/> itself, instead of the animator.</summary>
public interface IAnimatorMove
{
    void OnAnimatorMove();
}
