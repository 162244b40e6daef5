namespace Ombrel.Engine;

/// <summary>Where a layer stands in one of its states; all empty when there is no such state.</summary>
/// <param name="Path">The layer's name, a dot and the state's name.</param>
/// <param name="NormalizedTime">Cycles played; it goes on past 1, looping or not.</param>
/// <param name="Length">Seconds a cycle at the state's own speed, whatever the animator's speed.</param>
/// <param name="Clip">The clip with the most weight.</param>
public readonly record struct StateInfo(string Name, string Path, string Tag, float NormalizedTime, float Length, AnimationClip? Clip)
{
    public static StateInfo None => new("", "", "", 0f, 0f, null);

    public bool Loop => Clip is { Loop: true };

    public bool IsName(string nameOrPath) => Name == nameOrPath || Path == nameOrPath;
}
