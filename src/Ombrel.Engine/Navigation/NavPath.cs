namespace Ombrel.Engine;

/// <summary>A partial path ends as near to its goal as one can get; an invalid one has no corners.</summary>
public enum NavPathStatus { Complete, Partial, Invalid }

/// <summary>A way over the navigation mesh. Reuse one to search without allocating.</summary>
public sealed class NavPath
{
    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>From the start to the end, both included.</summary>
    public IReadOnlyList<Vector3> Corners => Points;

    internal List<Vector3> Points { get; } = new(16);

    public void Clear()
    {
        Points.Clear();
        Status = NavPathStatus.Invalid;
    }
}
