/*
 * Keeps what changes while one object plays, so the graph itself can be shared. Step runs the
 * layers, publishes the root motion they gathered, clears the triggers handed to UseTrigger,
 * refreshes the object through Show and then lets the layers report. Notify passes state moments
 * to the behaviours made for this player.
 */
namespace Ombrel.Engine;

internal enum StateMoment { Enter, Update, Exit }

/// <summary>One object's run through a graph: its parameters, its layers and its bones.</summary>
internal sealed class GraphPlayer
{
    private readonly Component m_Host;
    private readonly StateBehaviour[] m_Behaviours;
    private readonly List<int> m_UsedTriggers;

    public GraphPlayer(Component host, AnimatorGraph graph, List<RestPose> restPoses)
    {
        (m_Host, Graph) = (host, graph);
        // Sized once, so a parameter declared on the graph later has no slot here.
        Parameters = new float[graph.Parameters.Count];
        m_UsedTriggers = new List<int>(Parameters.Length);
        // Keeps the graph's order, because states refer to their behaviours by index.
        m_Behaviours = [.. graph.Behaviours.Select(create => create())];
        // Layers and Rig are still null here, so a LayerPlayer constructor must not read them from
        // this player.
        Layers = [.. graph.Layers.Select((layer, index) => new LayerPlayer(this, layer, index))];
        Rig = new Rig(host.Transform, this, restPoses);
        Reset();
    }

    public AnimatorGraph Graph { get; }

    public float[] Parameters { get; }

    public LayerPlayer[] Layers { get; }

    public Rig Rig { get; }

    /// <summary>The root motion of the last step, in the object's own space.</summary>
    public Vector3 Travel { get; private set; }

    public float Turn { get; private set; }

    public void Reset()
    {
        for (var i = 0; i < Parameters.Length; i++) Parameters[i] = Graph.Parameters[i].Default;
        foreach (var layer in Layers) layer.Reset();
    }

    public void Step(float seconds)
    {
        var (travel, turn) = (Vector3.Zero, 0f);
        foreach (var layer in Layers) layer.Step(seconds, ref travel, ref turn);
        (Travel, Turn) = (travel, turn);
        foreach (var trigger in m_UsedTriggers) Parameters[trigger] = 0f;
        m_UsedTriggers.Clear();
        Show();
        // Reports come last, when the parameters, root motion and settings are already those of
        // this step.
        foreach (var layer in Layers) layer.Report(m_Host.Owner);
    }

    /// <summary>Brings the object up to date with the layers: settings now, bones when they are read.</summary>
    public void Show()
    {
        Rig.Invalidate();
        if (Graph.Settings.Count == 0) return;
        foreach (var layer in Layers)
        {
            // Settings are not mixed: a fade applies the incoming state's at once, and a weight of
            // 0.3 counts as much as 1.
            if (layer.Weight > 0f) (layer.IsFading ? layer.Next : layer.Current).ApplySettings(Rig);
        }
    }

    /// <summary>The trigger is cleared after the step, so that every layer sees it.</summary>
    public void UseTrigger(int parameter) => m_UsedTriggers.Add(parameter);

    public void Notify(StateMoment moment, Playback playback, int layer)
    {
        // Checked first, so that no Info is fetched for a state without behaviours.
        if (playback.State is { Behaviours.Count: > 0 }) Notify(moment, playback.State, playback.Info, layer);
    }

    public void Notify(StateMoment moment, GraphState? state, in StateInfo info, int layer)
    {
        // Behaviours expect an Animator, so under any other host they stay silent.
        if (state is null || m_Host is not Animator animator) return;
        foreach (var index in state.Behaviours)
        {
            // Caught per behaviour, so one that throws is logged and the next still runs.
            try
            {
                if (moment == StateMoment.Enter) m_Behaviours[index].OnStateEnter(animator, info, layer);
                else if (moment == StateMoment.Update) m_Behaviours[index].OnStateUpdate(animator, info, layer);
                else m_Behaviours[index].OnStateExit(animator, info, layer);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
