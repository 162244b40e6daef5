namespace Ombrel.Content;

/// <summary>Shows an object for as long as a condition holds.</summary>
public sealed class ShownWhile : Component
{
    public Func<bool> Condition = () => false;
    public SceneObject Shown = null!;

    /// <summary>Real seconds for which it stays after the condition has ceased.</summary>
    public float Linger;

    private float m_LastHeld = float.NegativeInfinity;

    /// <summary>A node that fills its parent and holds <paramref name="node"/>.</summary>
    public static UiNode Node(Func<bool> condition, UiNode node, float linger = 0) => Ui.Box("ShownWhile").Stretch().With(node.Hidden())
        .Add<ShownWhile>(rule => (rule.Condition, rule.Shown, rule.Linger) = (condition, node.Owner, linger));

    protected override void OnLateFrame()
    {
        bool holds = Condition();
        if (holds)
            m_LastHeld = Time.UnscaledNow;
        Shown.SetActive(holds || Time.UnscaledNow - m_LastHeld < Linger);
    }
}
