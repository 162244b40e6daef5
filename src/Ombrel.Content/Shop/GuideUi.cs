namespace Ombrel.Content;

/// <summary>Tips and pointers for the guides inside panels. All of them start hidden.</summary>
public static class GuideUi
{
    private static readonly Lazy<AnimatorGraph> s_Pulse = new(() =>
        AnimatorGraph.Of(new AnimationClip("Pulse", 0.8f, loop: true).Pulse("Icon", 0.18f, 0.18f, 0f)));

    /// <summary>A bubble that becomes the tip of <paramref name="guide"/>.</summary>
    public static UiNode Tip(TutorialGuideData guide, string name, string text, float width = 560, Align? tail = null) =>
        Tip(name, text, out guide.tipOverlay, width, tail);

    public static UiNode Tip(string name, string text, out SceneObject tip, float width = 560, Align? tail = null) =>
        Ui.Tip(name, text, width, tail).With(tail == null ? Rim() : null).PopIn().Hidden().Out(out tip);

    /// <summary>A tip that any click dismisses, which a glove and a mouse say without words.</summary>
    public static UiNode TipUntilClick(TutorialGuideData guide, string name, string text, float width) =>
        Tip(guide, name, $"{text}\n点击任意位置继续", width).On(Align.Center)
            .With(Ui.Highlight(), Ui.Icon(Icons.Mouse, 96).On(Align.Right, -8).Pulse(0.1f), Ui.GuideHand().On(Align.Bottom, 56, -52));

    /// <summary>Sets a cream bubble off from the cream cards beneath it.</summary>
    public static UiNode Rim() => Ui.Decor("Rim", Skins.Frame(28), Theme.Sun.Deep(0.2f)).Stretch(-2);

    /// <summary>A frame round its parent, with a tapping glove or another <paramref name="pointer"/>.</summary>
    public static UiNode PressHere(string name, UiNode? pointer = null) =>
        Ui.Box(name).Stretch().ClickThrough().Hidden().With(Ui.Highlight("Frame"), pointer ?? Ui.GuideHand());

    /// <summary>Makes its parent the highlighted target of <paramref name="guide"/>.</summary>
    public static UiNode PressHere(TutorialGuideData guide, UiNode? pointer = null) => PressHere("Guide", pointer).Out(out guide.highlightObject);

    /// <summary>Points at its parent while <paramref name="isDue"/> holds, for the presses that lie between the guides' own steps.</summary>
    public static UiNode PressWhile(Func<bool> isDue) => ShownWhile.Node(isDue, PressHere("Guide", Ui.GuideArrow(Align.Right)));

    /// <summary>The glove for a target at the screen's right edge.</summary>
    public static UiNode HandFromLeft() => Ui.GuideHand().On(Align.Center, -36, -76).Turn(-28);

    /// <summary>A glove that the game moves onto its target; it taps <paramref name="drop"/> units below the target's middle.</summary>
    public static UiNode RoamingHand(TutorialGuideData guide, float drop = 0) =>
        Ui.Box("RoamingHand").On(Align.Center).Hidden().Out(out guide.highlightObject).With(Ui.Box().On(Align.Center, 0, -drop).With(Ui.GuideHand()));

    /// <summary>Gives an icon button the animator that a guide switches on to make it beat.</summary>
    public static void AddPulse(Button button) => button.Owner.Add<Animator>(pulse => (pulse.Graph, pulse.Enabled) = (s_Pulse.Value, false));

    /// <summary>Adds to a control that a kit widget has handed out.</summary>
    public static void Attach(Component control, UiNode child) => child.Under(control.Transform);
}
