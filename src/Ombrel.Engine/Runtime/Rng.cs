namespace Ombrel.Engine;

/// <summary>The run's one seeded random source.</summary>
public static class Rng
{
    /// <summary>From 0 up to 1.</summary>
    public static float Value => Application.Current.Random.NextSingle();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            (float sin, float cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            float y = Range(-1f, 1f), radius = MathF.Sqrt(1f - y * y);
            (float sin, float cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector3(cos * radius, y, sin * radius);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    /// <summary>From <paramref name="min"/> to just below <paramref name="maxExclusive"/>; <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : Application.Current.Random.Next(min, maxExclusive);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
