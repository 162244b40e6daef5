namespace Ombrel.Content;

/// <summary>Enlarges a table of cards while it holds only a few, so that a single prize fills the stage.</summary>
public sealed class FewCardsZoom : Component
{
    private const int Few = 3;
    private const float Zoom = 1.6f;

    /// <summary>Scale per second.</summary>
    private const float Speed = 4f;

    public Transform? Cards;

    protected override void OnEnable() => Transform.LocalScale = new Vector3(Zoom);

    protected override void OnFrame()
    {
        float goal = Cards?.ChildCount <= Few ? Zoom : 1f;
        if (Transform.LocalScale.X != goal)
            Transform.LocalScale = new Vector3(Maths.MoveTowards(Transform.LocalScale.X, goal, Speed * Time.UnscaledDelta));
    }
}
