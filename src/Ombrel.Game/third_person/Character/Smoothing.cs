namespace VornTPS;

/// <summary>Easing by a share of the remaining way, which is how nearly every value of a character moves.</summary>
internal static class Smoothing
{
    /// <summary>Moves the value by <paramref name="rate"/> times the step's time, as a share of the way to the target.</summary>
    public static void EaseTo(this ref float value, float target, float rate) => value = Maths.Lerp(value, target, rate * Time.Delta);

    public static void EaseTo(this Graphic graphic, Color target, float rate) =>
        graphic.Color = Color.Lerp(graphic.Color, target, Maths.Clamp01(rate * Time.Delta));
}
