namespace Ombrel;

/// <summary>On the A key, makes a copy that starts where the source's animation is.</summary>
public sealed class CopyAnimExample : Component
{
    public SceneObject CloneObject = null!;
    public SceneObject SourceObject = null!;

    protected override void OnFrame()
    {
        if (Input.Pressed(Key.A))
            SimpleAnimationCopy.CopyAnimation(SourceObject.Require<Animator>(), CloneObject.Clone().Require<Animator>());
    }
}
