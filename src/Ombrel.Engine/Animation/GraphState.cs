namespace Ombrel.Engine;

/// <summary>A clip within a state: its place in the blend, and its tracks in the order of the graph's bones.</summary>
internal sealed record Motion(AnimationClip Clip, Vector2 Point, BoneTrack?[] Tracks, int FirstSetting);

internal sealed record GraphTransition(GraphState Target, (int Parameter, When.Test Test)[] Tests, float Fade, float ExitTime, bool ToSelf);

internal sealed record GraphLayer(string Name, float Weight, bool Additive, string[] Mask)
{
    public List<GraphState> States { get; } = [];

    public List<GraphTransition> FromAnyState { get; } = [];

    public GraphState? Find(string nameOrPath)
    {
        foreach (var state in States)
        {
            if (state.Name == nameOrPath || state.Path == nameOrPath) return state;
        }

        return null;
    }
}

internal sealed class GraphState(string name, GraphLayer layer, Motion[] motions)
{
    public readonly string Name = name;
    public readonly string Path = $"{layer.Name}.{name}";
    public readonly Motion[] Motions = motions;
    public readonly List<GraphTransition> Transitions = [];
    public readonly List<int> Behaviours = [];
    public string Tag = "";
    public float Speed = 1f;
    public int SpeedParameter = -1;
    public int BlendX = -1;
    public int BlendY = -1;

    /// <summary>Shares the weight among the clips: each keeps as much as the point has not passed towards any other.</summary>
    public void Weigh(float[] parameters, Span<float> weights)
    {
        var point = new Vector2(parameters[BlendX], BlendY < 0 ? 0f : parameters[BlendY]);
        var total = 0f;
        for (var i = 0; i < Motions.Length; i++)
        {
            var weight = 1f;
            foreach (var other in Motions)
            {
                var way = other.Point - Motions[i].Point;
                if (way != default) weight = MathF.Min(weight, 1f - Vector2.Dot(point - Motions[i].Point, way) / way.LengthSquared());
            }

            total += weights[i] = MathF.Max(weight, 0f);
        }

        for (var i = 0; i < Motions.Length; i++) weights[i] /= total;
    }
}
