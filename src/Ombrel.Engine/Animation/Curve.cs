namespace Ombrel.Engine;

/// <summary>A point of a curve, with its slopes on the way in and out.</summary>
public readonly record struct Keyframe(float Time, float Value, float InSlope = 0f, float OutSlope = 0f);

/// <summary>A value over time: cubic between its keys, level before the first and after the last.</summary>
public sealed class Curve : IAsset
{
    private readonly Keyframe[] m_Keys;

    public Curve(params Keyframe[] keys) => m_Keys = [.. keys.OrderBy(key => key.Time)];

    public static Curve Linear(float fromTime, float from, float toTime, float to) => Straight((fromTime, from), (toTime, to));

    public static Curve EaseInOut(float fromTime, float from, float toTime, float to) => new(new(fromTime, from), new(toTime, to));

    /// <summary>Straight lines through points given in order of time.</summary>
    public static Curve Straight(params (float Time, float Value)[] points) =>
        new([.. points.Select((point, i) => new Keyframe(point.Time, point.Value, Slope(points, i - 1), Slope(points, i)))]);

    /// <summary>Flows through points given in order of time, easing at both ends and at every turn, and never overshoots.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) => new([.. points.Select((point, i) =>
    {
        float before = Slope(points, i - 1), after = Slope(points, i);
        var slope = before * after > 0f ? 2f * before * after / (before + after) : 0f;
        return new Keyframe(point.Time, point.Value, slope, slope);
    })]);

    public float Evaluate(float time)
    {
        var keys = m_Keys;
        if (keys.Length == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time) return Between(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    private static float Between(in Keyframe from, in Keyframe to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = span * t * (1f - t) * ((1f - t) * from.OutSlope - t * to.InSlope);
        return from.Value + (to.Value - from.Value) * t * t * (3f - 2f * t) + bend;
    }

    private static float Slope((float Time, float Value)[] points, int segment)
    {
        if (segment < 0 || segment + 1 >= points.Length) return 0f;
        var span = points[segment + 1].Time - points[segment].Time;
        return span > 0f ? (points[segment + 1].Value - points[segment].Value) / span : 0f;
    }
}
