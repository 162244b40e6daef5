/*
 * Describes what clips do to bones, as departures from rest, and to component settings. A
 * BoneTrack collects offset functions by channel, and Sample sums them at one time into a
 * BonePose. Poses then combine through Mix, which blends, or Plus, which stacks.
 */
namespace Ombrel.Engine;

[Flags]
internal enum PoseChannels { None = 0, Position = 1, Rotation = 2, Scale = 4 }

/// <summary>A bone's departure from its rest pose. <paramref name="Growth"/> is the scale factor less one.</summary>
internal record struct BonePose(Vector3 Shift, Quaternion Turn, Vector3 Growth)
{
    /// <summary>
    /// A default BonePose would hold an all-zero quaternion, which is no rotation, so the identity
    /// is given here.
    /// </summary>
    public static BonePose Rest => new(default, Quaternion.Identity, default);

    public static BonePose Mix(in BonePose from, in BonePose to, float share) => share >= 1f
        ? to
        : new(Vector3.Lerp(from.Shift, to.Shift, share), Quaternion.Lerp(from.Turn, to.Turn, share), Vector3.Lerp(from.Growth, to.Growth, share));

    /// <summary>
    /// Growths add up instead of multiplying: 0.5 plus 0.5 gives scale 2, not 2.25. The order of
    /// the turns matters.
    /// </summary>
    public readonly BonePose Plus(in BonePose other) => new(Shift + other.Shift, Turn * other.Turn, Growth + other.Growth);
}

/// <summary>One component setting that a clip drives.</summary>
internal sealed record SettingTrack(string Bone, Func<SceneObject, object?> Find, Action<object, float> Apply, Curve Curve);

/// <summary>Everything that one clip does to one bone.</summary>
internal sealed class BoneTrack
{
    private (PoseChannels Channel, Func<float, Vector3> Offset)[] m_Parts = [];

    public PoseChannels Channels { get; private set; }

    public void Add(PoseChannels channel, Func<float, Vector3> offset)
    {
        m_Parts = [.. m_Parts, (channel, offset)];
        Channels |= channel;
    }

    public void Add(BoneTrack other)
    {
        foreach (var (channel, offset) in other.m_Parts) Add(channel, offset);
    }

    public BonePose Sample(float at)
    {
        Vector3 shift = default, angles = default, growth = default;
        foreach (var (channel, offset) in m_Parts)
        {
            // Angles are summed per axis before conversion, so (90, 0, 0) and (0, 45, 0) become
            // Euler(90, 45, 0).
            if (channel == PoseChannels.Rotation) angles += offset(at);
            else if (channel == PoseChannels.Position) shift += offset(at);
            else growth += offset(at);
        }

        return new BonePose(shift, angles == default ? Quaternion.Identity : Quaternion.Euler(angles.X, angles.Y, angles.Z), growth);
    }
}
