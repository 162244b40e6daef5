namespace Ombrel.Engine;

/// <summary>How a tween's progress runs over its time.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

public static class Easing
{
    /// <summary>The progress at time <paramref name="t"/>: 0 at 0 and 1 at 1, and for some eases beyond them in between.</summary>
    public static float At(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t <= 0 || t >= 1)
            return Math.Clamp(t, 0, 1);

        // The eases come in threes, and the second and third of each are mirror images of the first.
        int variant = ((int)ease - 1) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InBack => t * t * (2.7f * t - 1.7f),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((1 - t) * MathF.Tau / 0.3f),
        _ => t * t * MathF.Abs(MathF.Cos((1 - t) * 3.5f * MathF.PI)),
    };
}
