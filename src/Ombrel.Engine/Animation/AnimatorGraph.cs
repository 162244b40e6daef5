namespace Ombrel.Engine;

/// <summary>
/// The states of an <see cref="Animator"/> and the ways between them, written as a chain of calls and then shared.
/// A layer starts in its first state; states come before the transitions that name them, and clips are finished before they are used.
/// </summary>
public sealed class AnimatorGraph : IAsset
{
    private const float UsualFade = 0.1f;

    private readonly List<AnimatorParameter> m_Parameters = [];
    private readonly Dictionary<string, int> m_ParameterIndexes = [];
    private readonly List<AnimationClip> m_Clips = [];

    public IReadOnlyList<AnimatorParameter> Parameters => m_Parameters;

    /// <summary>Every clip that a state uses, once each.</summary>
    public IReadOnlyList<AnimationClip> Clips => m_Clips;

    internal List<GraphLayer> Layers { get; } = [new("Base Layer", 1f, false, [])];

    /// <summary>The bones that any clip moves; a <see cref="Motion"/> keeps its tracks in this order.</summary>
    internal List<(string Name, PoseChannels Channels)> Bones { get; } = [];

    internal List<SettingTrack> Settings { get; } = [];

    internal List<Func<StateBehaviour>> Behaviours { get; } = [];

    internal bool HasRootMotion { get; private set; }

    /// <summary>A graph that plays one clip, for a prop or an interface pulse.</summary>
    public static AnimatorGraph Of(AnimationClip clip) => new AnimatorGraph().State(clip);

    /// <summary>Adds a state named after its clip.</summary>
    public AnimatorGraph State(AnimationClip clip) => State(clip.Name, clip);

    /// <summary>Adds a state. Without a clip it lets the layers below show. <paramref name="speedParameter"/> starts at 1 and multiplies the speed.</summary>
    public AnimatorGraph State(string name, AnimationClip? clip = null, float speed = 1f, string? speedParameter = null, string tag = "") =>
        Add(new GraphState(name, Layers[^1], clip is null ? [] : [Bind(clip, default)])
        {
            Speed = speed,
            SpeedParameter = speedParameter is null ? -1 : Declare(speedParameter, ParameterKind.Float, 1f),
            Tag = tag,
        });

    /// <summary>Adds a state that mixes, in step, the two clips between which a parameter lies.</summary>
    public AnimatorGraph Blend(string name, string parameter, params (float At, AnimationClip Clip)[] clips) =>
        Add(new GraphState(name, Layers[^1], [.. clips.Select(entry => Bind(entry.Clip, new Vector2(entry.At, 0f)))])
        {
            BlendX = Declare(parameter, ParameterKind.Float),
        });

    /// <summary>Adds a state that mixes, in step, the clips around the point that two parameters give.</summary>
    public AnimatorGraph Blend(string name, string parameterX, string parameterY, params (float X, float Y, AnimationClip Clip)[] clips) =>
        Add(new GraphState(name, Layers[^1], [.. clips.Select(entry => Bind(entry.Clip, new Vector2(entry.X, entry.Y)))])
        {
            BlendX = Declare(parameterX, ParameterKind.Float),
            BlendY = Declare(parameterY, ParameterKind.Float),
        });

    /// <summary>Fades over so many seconds from one state to another when the condition holds, but not before <paramref name="exitTime"/> cycles.</summary>
    public AnimatorGraph Go(string from, string to, When when, float fade = UsualFade, float exitTime = 0f)
    {
        Named(from).Transitions.Add(new GraphTransition(Named(to), Resolve(when), fade, exitTime, true));
        return this;
    }

    /// <summary>Goes from one state to another when the first has played <paramref name="exitTime"/> cycles.</summary>
    public AnimatorGraph After(string from, string to, float fade = UsualFade, float exitTime = 1f)
    {
        Named(from).Transitions.Add(new GraphTransition(Named(to), [], fade, exitTime, true));
        return this;
    }

    /// <summary>Goes to a state from any other, even during a fade; with <paramref name="restart"/> from itself too. Earlier calls win.</summary>
    public AnimatorGraph Any(string to, When when, float fade = UsualFade, bool restart = false)
    {
        Layers[^1].FromAnyState.Add(new GraphTransition(Named(to), Resolve(when), fade, 0f, restart));
        return this;
    }

    /// <summary>Gives a state a behaviour; every animator makes its own.</summary>
    public AnimatorGraph Behaviour(string state, Func<StateBehaviour> create)
    {
        Named(state).Behaviours.Add(Behaviours.Count);
        Behaviours.Add(create);
        return this;
    }

    /// <summary>
    /// Starts a layer, to which the following calls belong. It replaces (or adds to) the layers below on the bones that its clips move,
    /// within the bones of <paramref name="mask"/> and their descendants when one is given.
    /// </summary>
    public AnimatorGraph Layer(string name, float weight = 1f, bool additive = false, string[]? mask = null)
    {
        Layers.Add(new GraphLayer(name, weight, additive, mask ?? []));
        return this;
    }

    /// <summary>Declares a parameter that no condition names, or gives one its first value.</summary>
    public AnimatorGraph Parameter(string name, ParameterKind kind, float value = 0f)
    {
        m_Parameters[Declare(name, kind)] = new AnimatorParameter(name, kind, value);
        return this;
    }

    internal int IndexOfParameter(string name) => m_ParameterIndexes.TryGetValue(name, out var index) ? index : -1;

    private int Declare(string name, ParameterKind kind, float value = 0f)
    {
        if (m_ParameterIndexes.TryAdd(name, m_Parameters.Count)) m_Parameters.Add(new AnimatorParameter(name, kind, value));
        return m_ParameterIndexes[name];
    }

    private (int, When.Test)[] Resolve(When when) => [.. when.Tests.Select(test => (Declare(test.Parameter, test.Kind), test))];

    private GraphState Named(string name) =>
        Layers[^1].Find(name) ?? throw new ArgumentException($"The layer '{Layers[^1].Name}' has no state '{name}' yet.", nameof(name));

    private AnimatorGraph Add(GraphState state)
    {
        Layers[^1].States.Add(state);
        return this;
    }

    private Motion Bind(AnimationClip clip, Vector2 point)
    {
        if (!m_Clips.Contains(clip)) m_Clips.Add(clip);
        HasRootMotion |= clip.RootTravel != default || clip.RootTurn != 0f;
        foreach (var (name, track) in clip.Bones)
        {
            var index = Bones.FindIndex(bone => bone.Name == name);
            if (index < 0) Bones.Add((name, track.Channels));
            else Bones[index] = (name, Bones[index].Channels | track.Channels);
        }

        var motion = new Motion(clip, point, [.. Bones.Select(bone => clip.Bones.GetValueOrDefault(bone.Name))], Settings.Count);
        Settings.AddRange(clip.Settings);
        return motion;
    }
}
