namespace Ombrel.Engine;

/// <summary>Number helpers beyond <see cref="MathF"/>. Angles are in degrees.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, it accepts crossed bounds: the lower one is tested first.</summary>
    public static T Clamp<T>(T value, T min, T max) where T : INumber<T> => value < min ? min : value > max ? max : value;

    /// <summary>Blends with <paramref name="t"/> held between 0 and 1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3f - 2f * t));
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + Sign(to - from) * maxStep;

    /// <summary>The shortest signed turn from one angle to another.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from, 360f) is > 180f and var turn ? turn - 360f : Repeat(to - from, 360f);

    /// <summary>Wraps into 0 to <paramref name="length"/>, also from below.</summary>
    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>-1 below zero, otherwise 1.</summary>
    public static float Sign(float value) => value < 0f ? -1f : 1f;

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static bool Approximately(float a, float b) => MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-30f);

    /// <summary>Follows <paramref name="to"/> like a critically damped spring, over this frame's game time unless told otherwise.</summary>
    public static float SmoothDamp(float from, float to, ref float velocity, float smoothTime, float? delta = null)
    {
        float step = delta ?? Time.Delta, stiffness = 2f / MathF.Max(smoothTime, 1e-4f);
        float decay = MathF.Exp(-stiffness * step), pull = (velocity + stiffness * (from - to)) * step;
        velocity = (velocity - stiffness * pull) * decay;
        return to + (from - to + pull) * decay;
    }

    /// <summary>Smooth two-dimensional noise from 0 to 1, with about one feature to a unit.</summary>
    public static float Noise(float x, float y)
    {
        int cellX = FloorToInt(x), cellY = FloorToInt(y);
        float below = SmoothStep(Corner(cellX, cellY), Corner(cellX + 1, cellY), x - cellX);
        float above = SmoothStep(Corner(cellX, cellY + 1), Corner(cellX + 1, cellY + 1), x - cellX);
        return SmoothStep(below, above, y - cellY);

        static float Corner(int x, int y)
        {
            uint hash = (uint)(x * 374761393 + y * 668265263);
            hash = (hash ^ (hash >> 13)) * 1274126177u;
            return ((hash ^ (hash >> 16)) & 0xFFFF) / 65535f;
        }
    }
}
