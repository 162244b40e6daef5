namespace Ombrel.Engine;

/// <summary>One state being played: how far it has got, and the weights of its clips.</summary>
internal sealed class Playback(int mostClips)
{
    /// <summary>Earlier cycles lose their events, so that an absurd speed cannot hold the frame up.</summary>
    private const int MostCyclesAtOnce = 64;

    private readonly float[] m_Weights = new float[mostClips];
    private double m_Delivered;
    private int m_Run;

    public GraphState? State { get; private set; }

    /// <summary>Cycles since the start of the state.</summary>
    public double Cycles { get; private set; }

    /// <summary>The clip with the most weight, which decides the events and whether the state loops.</summary>
    public AnimationClip? Clip { get; private set; }

    private float Seconds { get; set; }

    /// <summary>The place within the clip, 0 to 1.</summary>
    private float Phase { get; set; }

    public StateInfo Info => State is null
        ? StateInfo.None
        : new(State.Name, State.Path, State.Tag, (float)Cycles, State.Speed == 0f ? Seconds : Seconds / MathF.Abs(State.Speed), Clip);

    public void Begin(GraphState? state, double cycles, float[] parameters)
    {
        (State, Cycles) = (state, cycles);
        m_Delivered = Math.BitDecrement(cycles);
        m_Run++;
        if (state is null) return;
        Weigh(state, parameters);
        UpdatePhase();
    }

    /// <summary>Moves on and returns how many cycles of the clip were really played.</summary>
    public float Advance(float seconds, float[] parameters)
    {
        if (State is not { } state) return 0f;
        if (state.BlendX >= 0) Weigh(state, parameters);
        var before = Cycles;
        Cycles += seconds * state.Speed * (state.SpeedParameter < 0 ? 1f : parameters[state.SpeedParameter]) / (double)Seconds;
        UpdatePhase();
        return (float)(Clip is { Loop: true } ? Cycles - before : Phase - Math.Clamp(before, 0d, 1d));
    }

    /// <summary>Delivers each event passed since the last call, in order, until a receiver starts something else.</summary>
    public void DeliverEvents(SceneObject target)
    {
        // An event at the very start waits until the clip really moves.
        if (Cycles == Math.BitIncrement(m_Delivered)) return;
        var (from, to, run) = (m_Delivered, Cycles, m_Run);
        m_Delivered = to;
        if (to <= from || Clip is not { Events.Count: > 0 } clip) return;
        var (first, last) = clip.Loop ? (Math.Max(0d, Math.Floor(from)), Math.Floor(to)) : (0d, 0d);
        for (var back = (int)Math.Min(last - first, MostCyclesAtOnce); back >= 0; back--)
        {
            for (var i = 0; i < clip.Events.Count && run == m_Run; i++)
            {
                var at = last - back + clip.Events[i].At;
                if (at > from && at <= to) clip.Events[i].Deliver(target);
            }
        }
    }

    /// <summary>Forgets the events passed so far, which would otherwise all arrive together at the next delivery.</summary>
    public void SkipEvents()
    {
        if (Cycles != Math.BitIncrement(m_Delivered)) m_Delivered = Cycles;
    }

    /// <summary>Mixes this state's pose of a bone into <paramref name="pose"/>, whose clips so far weigh <paramref name="total"/>.</summary>
    public void MixBone(int bone, float share, ref BonePose pose, ref float total)
    {
        if (State is null) return;
        var motions = State.Motions;
        for (var i = 0; i < motions.Length; i++)
        {
            var (weight, tracks) = (m_Weights[i] * share, motions[i].Tracks);
            if (weight <= 0f || bone >= tracks.Length || tracks[bone] is not { } track) continue;
            total += weight;
            pose = BonePose.Mix(pose, track.Sample(Phase), weight / total);
        }
    }

    public void AddRootMotion(float cycles, ref Vector3 travel, ref float turn)
    {
        for (var i = 0; State is not null && i < State.Motions.Length; i++)
        {
            travel += State.Motions[i].Clip.RootTravel * (m_Weights[i] * cycles);
            turn += State.Motions[i].Clip.RootTurn * m_Weights[i] * cycles;
        }
    }

    public void ApplySettings(Rig rig)
    {
        foreach (var motion in State?.Motions ?? [])
        {
            if (motion.Clip == Clip) rig.ApplySettings(motion, Phase);
        }
    }

    private void UpdatePhase() => Phase = (float)(Clip is { Loop: true } ? Cycles - Math.Floor(Cycles) : Math.Clamp(Cycles, 0d, 1d));

    private void Weigh(GraphState state, float[] parameters)
    {
        if (state.BlendX >= 0) state.Weigh(parameters, m_Weights);
        else m_Weights[0] = 1f;
        var (seconds, heaviest) = (0f, 0f);
        Clip = null;
        for (var i = 0; i < state.Motions.Length; i++)
        {
            seconds += state.Motions[i].Clip.Length * m_Weights[i];
            if (m_Weights[i] > heaviest) (heaviest, Clip) = (m_Weights[i], state.Motions[i].Clip);
        }

        Seconds = seconds > 0f ? seconds : 1f;
    }
}
