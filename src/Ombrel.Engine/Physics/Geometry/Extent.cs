/*
 * Compares and combines axis-aligned boxes by per-axis arithmetic on their corners, which gives
 * right answers only while Min is no greater than Max on each axis.
 */
using Jitter2.LinearMath;

namespace Ombrel.Engine;

/// <summary>An axis-aligned box by its corners, the form that overlap tests want.</summary>
internal readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2f;

    public Vector3 Size => Max - Min;

    public JBoundingBox AsTreeBox => new(Min, Max);

    public bool Touches(in Extent other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public bool Holds(in Extent other) => Vector3.LessThanOrEqualAll(Min, other.Min) && Vector3.LessThanOrEqualAll(other.Max, Max);

    public Extent Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>
    /// Covers the start, the end and the way between: a motion of -3 along X lowers Min.X by 3 and
    /// leaves Max.X.
    /// </summary>
    public Extent Swept(Vector3 motion) => new(Vector3.Min(Min, Min + motion), Vector3.Max(Max, Max + motion));

    public Extent Joined(in Extent other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
}
