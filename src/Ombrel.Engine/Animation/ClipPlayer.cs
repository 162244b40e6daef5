namespace Ombrel.Engine;

/// <summary>Plays single clips by name, for objects that need no graph. Clip events are delivered as by an <see cref="Animator"/>.</summary>
public sealed class ClipPlayer : Animated
{
    /// <summary>The clip that <see cref="Play()"/> plays.</summary>
    public AnimationClip? Clip;

    /// <summary>Further clips to play by name.</summary>
    public List<AnimationClip> Clips = [];

    /// <summary>Whether <see cref="Clip"/> starts each time the component is enabled.</summary>
    public bool PlayOnEnable;

    private AnimatorGraph? m_Graph;

    /// <summary>The clip being played; none once it has ended or was stopped.</summary>
    public AnimationClip? Playing { get; private set; }

    public bool IsPlaying => Playing is not null;

    public bool Play() => Clip is not null && Play(Clip);

    /// <summary>Plays a clip from its start; false when there is none of that name.</summary>
    public bool Play(string name, float fadeSeconds = 0f) => GetClip(name) is { } clip && Play(clip, fadeSeconds);

    public bool Play(AnimationClip clip, float fadeSeconds = 0f)
    {
        if (m_Graph is null || !m_Graph.Clips.Contains(clip)) m_Graph = GraphWith(clip);
        var player = PlayerOf(m_Graph)!;
        player.Layers[0].Start(StateOf(clip), IsPlaying ? fadeSeconds : 0f, 0d);
        Playing = clip;
        player.Show();
        return true;
    }

    public AnimationClip? GetClip(string name) => Clip?.Name == name ? Clip : Clips.Find(clip => clip.Name == name);

    /// <summary>Stops where it is.</summary>
    public void Stop() => Playing = null;

    public override void Advance(float seconds)
    {
        if (!IsPlaying || PlayerOf(m_Graph) is not { } player) return;
        player.Step(Paced(seconds));
        if (player.Layers[0] is { IsFading: false, Current: { Cycles: >= 1d, Clip.Loop: false } }) Stop();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Play();
    }

    private GraphState StateOf(AnimationClip clip) => m_Graph!.Layers[0].States.First(state => state.Motions[0].Clip == clip);

    private AnimatorGraph GraphWith(AnimationClip extra) =>
        Clips.Append(Clip).Append(extra).OfType<AnimationClip>().Distinct().Aggregate(new AnimatorGraph(), (graph, clip) => graph.State(clip));
}
