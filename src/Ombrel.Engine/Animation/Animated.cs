namespace Ombrel.Engine;

/// <summary>What <see cref="Animator"/> and <see cref="ClipPlayer"/> share: a graph that moves on once a frame, seen or not.</summary>
public abstract class Animated : Component
{
    /// <summary>Multiplies the pace of everything played; 0 holds the pose.</summary>
    public float Speed = 1f;

    /// <summary>Runs on real time, so that it goes on while the game is paused.</summary>
    public bool Unscaled;

    [Cloned] private List<RestPose> m_RestPoses = [];
    private GraphPlayer? m_Player;

    /// <summary>Whether the frame's list of things to animate holds this one.</summary>
    internal bool IsListed { get; set; }

    /// <summary>Moves on by so many seconds now, outside the frame's own step.</summary>
    public abstract void Advance(float seconds);

    protected override void OnEnable() => Application.Current.Service<AnimationStep>().Add(this);

    private protected GraphPlayer? PlayerOf(AnimatorGraph? graph)
    {
        if (m_Player?.Graph != graph) m_Player = graph is null ? null : new GraphPlayer(this, graph, m_RestPoses);
        return m_Player;
    }

    private protected void ResetPlayer() => m_Player?.Reset();

    private protected void DropPlayer() => m_Player = null;

    /// <summary>Seconds scaled by <see cref="Speed"/>; a speed that is no number holds the pose.</summary>
    private protected float Paced(float seconds) => float.IsFinite(Speed) ? seconds * Speed : 0f;
}
