namespace Ombrel;

/// <summary>Shows a hint while the list that it sits on has no visible entry.</summary>
public sealed class EmptyListHint : Component
{
    public SceneObject? Hint;

    protected override void OnLateFrame()
    {
        bool isEmpty = true;
        for (int i = 0; i < Transform.ChildCount && isEmpty; i++)
            isEmpty = !Transform.Children[i].Owner.ActiveSelf;
        Hint?.SetActive(isEmpty);
    }
}
