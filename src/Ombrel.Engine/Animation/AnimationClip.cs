namespace Ombrel.Engine;

/// <summary>
/// A movement of named bones, written as a chain of calls and then shared. Times are fractions of the clip, 0 to 1. Values are
/// relative to the pose in which the model was built, and several calls on one bone add up. A bone is named by its name or its path
/// below the animated object ("" is that object); bones that a model lacks are skipped, so one clip serves many models.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false) : IAsset
{
    private readonly List<ClipEvent> m_Events = [];

    public string Name { get; } = name;

    /// <summary>Seconds at normal speed.</summary>
    public float Length { get; } = length;

    public bool Loop { get; } = loop;

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events => m_Events;

    internal Dictionary<string, BoneTrack> Bones { get; } = [];

    internal List<SettingTrack> Settings { get; } = [];

    internal Vector3 RootTravel { get; private set; }

    internal float RootTurn { get; private set; }

    /// <summary>Turns a bone through keys of (time, x, y, z degrees).</summary>
    public AnimationClip Rotate(string bone, params (float At, float X, float Y, float Z)[] keys) => Add(bone, PoseChannels.Rotation, Keyed(keys, 0f));

    /// <summary>Turns a bone about x through keys of (time, degrees). Positive tips its top forwards, and swings a hanging limb back.</summary>
    public AnimationClip Pitch(string bone, params (float At, float Degrees)[] keys) => Add(bone, PoseChannels.Rotation, Along(Vector3.UnitX, keys));

    /// <summary>Turns a bone about y through keys of (time, degrees). Positive is to its right.</summary>
    public AnimationClip Yaw(string bone, params (float At, float Degrees)[] keys) => Add(bone, PoseChannels.Rotation, Along(Vector3.UnitY, keys));

    /// <summary>Turns a bone about z through keys of (time, degrees). Positive tips its top to its left.</summary>
    public AnimationClip Roll(string bone, params (float At, float Degrees)[] keys) => Add(bone, PoseChannels.Rotation, Along(Vector3.UnitZ, keys));

    /// <summary>Holds a bone at an angle for the whole clip.</summary>
    public AnimationClip Hold(string bone, float x = 0f, float y = 0f, float z = 0f) => Rotate(bone, (0f, x, y, z));

    /// <summary>Rocks a bone by so many degrees to either side; <paramref name="phase"/> 0.5 is the opposite step.</summary>
    public AnimationClip Swing(string bone, float x = 0f, float y = 0f, float z = 0f, float phase = 0f, float cycles = 1f) =>
        Add(bone, PoseChannels.Rotation, Wave(new Vector3(x, y, z), phase, cycles));

    /// <summary>Turns a bone evenly by so many degrees over the clip.</summary>
    public AnimationClip Spin(string bone, float x = 0f, float y = 0f, float z = 0f) => Add(bone, PoseChannels.Rotation, at => new Vector3(x, y, z) * at);

    /// <summary>Shifts a bone through keys of (time, x, y, z units).</summary>
    public AnimationClip Move(string bone, params (float At, float X, float Y, float Z)[] keys) => Add(bone, PoseChannels.Position, Keyed(keys, 0f));

    /// <summary>Shifts a bone to and fro by so many units.</summary>
    public AnimationClip Bob(string bone, float x = 0f, float y = 0f, float z = 0f, float phase = 0f, float cycles = 1f) =>
        Add(bone, PoseChannels.Position, Wave(new Vector3(x, y, z), phase, cycles));

    /// <summary>Scales a bone through keys of (time, x, y, z factors).</summary>
    public AnimationClip Scale(string bone, params (float At, float X, float Y, float Z)[] keys) => Add(bone, PoseChannels.Scale, Keyed(keys, 1f));

    /// <summary>Scales a bone evenly through keys of (time, factor).</summary>
    public AnimationClip Scale(string bone, params (float At, float Factor)[] keys) =>
        Add(bone, PoseChannels.Scale, Along(Vector3.One, [.. keys.Select(key => (key.At, key.Factor - 1f))]));

    /// <summary>Squashes and stretches a bone through keys of (time, height factor), keeping its volume.</summary>
    public AnimationClip Squash(string bone, params (float At, float Height)[] keys) =>
        Scale(bone, keys.Select(key => (key.At, 1f / MathF.Sqrt(key.Height), key.Height, 1f / MathF.Sqrt(key.Height))).ToArray());

    /// <summary>Swells and shrinks a bone by fractions of its size.</summary>
    public AnimationClip Pulse(string bone, float x, float y, float z, float phase = 0f, float cycles = 1f) =>
        Add(bone, PoseChannels.Scale, Wave(new Vector3(x, y, z), phase, cycles));

    /// <summary>Drives any setting of a component through keys of (time, value). The setting keeps its last value when the clip is left.</summary>
    public AnimationClip Set<T>(string bone, Action<T, float> apply, params (float At, float Value)[] keys) where T : Component
    {
        Settings.Add(new SettingTrack(bone, target => target.Get<T>(), (target, value) => apply((T)target, value), Curve.Smooth(keys)));
        return this;
    }

    /// <summary>Keeps an object active between two times and inactive for the rest of the clip.</summary>
    public AnimationClip Show(string bone, float from = 0f, float to = 2f)
    {
        var clock = Curve.Linear(0f, 0f, 1f, 1f);
        Settings.Add(new SettingTrack(bone, target => target, (target, at) => ((SceneObject)target).SetActive(at >= from && at < to), clock));
        return this;
    }

    /// <summary>Calls the method of that name on the components beside the animator, once a cycle, with the argument if it takes one.</summary>
    public AnimationClip Event(float at, string method, object? argument = null)
    {
        m_Events.Insert(m_Events.FindLastIndex(other => other.At <= at) + 1, new ClipEvent(Math.Clamp(at, 0f, 1f), method, argument));
        return this;
    }

    /// <summary>How far one cycle carries the object, in its own space, and how many degrees it turns it.</summary>
    public AnimationClip RootMotion(Vector3 travel, float turn = 0f)
    {
        (RootTravel, RootTurn) = (travel, turn);
        return this;
    }

    /// <summary>Adds the bone movements of another clip, stretched to this one's length: a stance or a gait to build on.</summary>
    public AnimationClip With(AnimationClip other)
    {
        foreach (var (bone, track) in other.Bones) Track(bone).Add(track);
        return this;
    }

    private AnimationClip Add(string bone, PoseChannels channel, Func<float, Vector3> offset)
    {
        Track(bone).Add(channel, offset);
        return this;
    }

    private BoneTrack Track(string bone) => Bones.TryGetValue(bone, out var track) ? track : Bones[bone] = new BoneTrack();

    private static Func<float, Vector3> Keyed((float At, float X, float Y, float Z)[] keys, float neutral)
    {
        var x = Curve.Smooth([.. keys.Select(key => (key.At, key.X - neutral))]);
        var y = Curve.Smooth([.. keys.Select(key => (key.At, key.Y - neutral))]);
        var z = Curve.Smooth([.. keys.Select(key => (key.At, key.Z - neutral))]);
        return at => new Vector3(x.Evaluate(at), y.Evaluate(at), z.Evaluate(at));
    }

    private static Func<float, Vector3> Along(Vector3 axis, (float, float)[] keys)
    {
        var curve = Curve.Smooth(keys);
        return at => axis * curve.Evaluate(at);
    }

    private static Func<float, Vector3> Wave(Vector3 reach, float phase, float cycles) => at => reach * MathF.Sin((at * cycles + phase) * MathF.Tau);
}
