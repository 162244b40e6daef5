/*
 * Plays one layer's states through two reused Playback objects: Current, and Next, whose State is
 * null unless a fade is under way. Step takes the first passing transition and then moves both on;
 * Report afterwards delivers their events, closes a finished fade and sends the updates. MixBone
 * and root motion give Next the share m_Fade and Current the rest. Start begins each new state in
 * Next, and EndFade swaps the two when Next is to stay.
 */
namespace Ombrel.Engine;

/// <summary>Runs one layer of a graph: the state it is in, the one it is fading to, and the transitions between them.</summary>
internal sealed class LayerPlayer
{
    private readonly GraphPlayer m_Player;
    private readonly int m_Index;
    private float m_FadeSeconds;
    private float m_Fade;
    /// <summary>
    /// Whether Enter has been sent since the last Reset. Until then EndFade sends no Exit, so a
    /// first state that Start replaces without a fade gets neither.
    /// </summary>
    private bool m_Entered;

    public LayerPlayer(GraphPlayer player, GraphLayer layer, int index)
    {
        (m_Player, Layer, m_Index) = (player, layer, index);
        // At least 1, because a state without a blend writes its weight to the first slot.
        var mostClips = layer.States.Aggregate(1, (most, state) => Math.Max(most, state.Motions.Length));
        (Current, Next) = (new Playback(mostClips), new Playback(mostClips));
    }

    public GraphLayer Layer { get; }

    public float Weight { get; set; }

    public Playback Current { get; private set; }

    public Playback Next { get; private set; }

    public bool IsFading => Next.State is not null;

    public void Reset()
    {
        (Weight, m_Fade, m_Entered) = (Layer.Weight, 0f, false);
        Current.Begin(Layer.States.Count > 0 ? Layer.States[0] : null, 0d, m_Player.Parameters);
        Next.Begin(null, 0d, m_Player.Parameters);
    }

    public void Start(GraphState state, float fadeSeconds, double cycles)
    {
        // Of an interrupted fade, the state that shows more is the one to fade from.
        if (IsFading) EndFade(keepNext: m_Fade >= 0.5f);
        Next.Begin(state, cycles, m_Player.Parameters);
        m_FadeSeconds = fadeSeconds;
        if (fadeSeconds > 0f) EnterFirstState();
        else EndFade(keepNext: true);
        m_Entered = true;
        m_Player.Notify(StateMoment.Enter, IsFading ? Next : Current, m_Index);
    }

    public void Step(float seconds, ref Vector3 travel, ref float turn)
    {
        EnterFirstState();
        TakeTransition();
        // Start ends a fade of zero seconds at once, so the divisor is above zero here. A 0.25 s
        // fade stepped by 0.05 s gives Next 0.2 and Current 0.8; playing backwards still fades
        // forwards.
        if (IsFading) m_Fade = MathF.Min(m_Fade + MathF.Abs(seconds) / m_FadeSeconds, 1f);
        Advance(Current, seconds, 1f - m_Fade, ref travel, ref turn);
        if (IsFading) Advance(Next, seconds, m_Fade, ref travel, ref turn);
    }

    /// <summary>Runs the game's code for the step just made, which may start other states.</summary>
    public void Report(SceneObject target)
    {
        if (Weight > 0f)
        {
            Current.DeliverEvents(target);
            if (IsFading) Next.DeliverEvents(target);
        }
        else
        {
            Current.SkipEvents();
            Next.SkipEvents();
        }

        if (m_Fade >= 1f) EndFade(keepNext: true);
        m_Player.Notify(StateMoment.Update, Current, m_Index);
        m_Player.Notify(StateMoment.Update, Next, m_Index);
    }

    public void MixBone(int bone, ref BonePose below)
    {
        var (pose, total) = (BonePose.Rest, 0f);
        Current.MixBone(bone, 1f - m_Fade, ref pose, ref total);
        Next.MixBone(bone, m_Fade, ref pose, ref total);
        // No playing clip moves this bone, so the layers below show through unchanged. A track in
        // Next alone at fade 0.25, with layer Weight 0.5, counts for 0.125.
        if (total <= 0f) return;
        below = Layer.Additive ? below.Plus(BonePose.Mix(BonePose.Rest, pose, total * Weight)) : BonePose.Mix(below, pose, total * Weight);
    }

    private void Advance(Playback playback, float seconds, float share, ref Vector3 travel, ref float turn)
    {
        var cycles = playback.Advance(seconds, m_Player.Parameters);
        if (m_Player.Graph.HasRootMotion) playback.AddRootMotion(cycles * share * Weight, ref travel, ref turn);
    }

    private void EnterFirstState()
    {
        if (m_Entered) return;
        m_Entered = true;
        m_Player.Notify(StateMoment.Enter, Current, m_Index);
    }

    private void EndFade(bool keepNext)
    {
        if (keepNext) (Current, Next) = (Next, Current);
        // Taken before Begin clears the state, since Exit is sent only once the fade is fully
        // closed.
        var (left, info) = (Next.State, Next.Info);
        Next.Begin(null, 0d, m_Player.Parameters);
        m_Fade = 0f;
        if (m_Entered) m_Player.Notify(StateMoment.Exit, left, info, m_Index);
    }

    private void TakeTransition()
    {
        // Without ToSelf, a condition that stays true must not restart its own target every step.
        var heading = Next.State ?? Current.State;
        foreach (var transition in Layer.FromAnyState)
        {
            if ((transition.ToSelf || transition.Target != heading) && TryTake(transition)) return;
        }

        if (IsFading || Current.State is null) return;
        foreach (var transition in Current.State.Transitions)
        {
            // The absolute value lets a state played backwards reach its exit time too.
            if (Math.Abs(Current.Cycles) >= transition.ExitTime && TryTake(transition)) return;
        }
    }

    private bool TryTake(GraphTransition transition)
    {
        var parameters = m_Player.Parameters;
        foreach (var (parameter, test) in transition.Tests)
        {
            if (!test.Passes(parameters[parameter])) return false;
        }

        // Triggers are used up only after every test has passed, so a failed transition leaves
        // them set.
        foreach (var (parameter, test) in transition.Tests)
        {
            if (test.Kind == ParameterKind.Trigger) m_Player.UseTrigger(parameter);
        }

        Start(transition.Target, transition.Fade, 0d);
        return true;
    }
}
