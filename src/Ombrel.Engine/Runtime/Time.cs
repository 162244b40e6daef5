namespace Ombrel.Engine;

/// <summary>Game time, in seconds.</summary>
public static class Time
{
    /// <summary>The game time that this frame covers; inside a fixed step, the length of the step.</summary>
    public static float Delta => Clock is { InFixedStep: true } clock ? clock.FixedDelta : Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>Game time since launch.</summary>
    public static float Now => (float)(Clock is { InFixedStep: true } clock ? clock.FixedNow : Clock.Now);

    /// <summary>Time since launch, whatever the time scale.</summary>
    public static float UnscaledNow => (float)Clock.UnscaledNow;

    /// <summary>Real time since launch. It stands still within a frame, so that runs repeat exactly.</summary>
    public static float RealNow => UnscaledNow;

    public static float SinceSceneLoad => (float)(Clock.Now - Clock.SceneLoadedAt);

    public static int FrameCount => Clock.FrameCount;

    /// <summary>How far this frame lies between the last fixed step and the next, from 0 to 1.</summary>
    public static float FixedStepFraction => Maths.Clamp01((float)(Clock.Now - Clock.FixedNow) / Clock.FixedDelta);

    /// <summary>Game seconds per real second, from the next frame on; 0 pauses.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = float.IsNaN(value) ? Clock.Scale : Math.Clamp(value, 0f, 100f);
    }

    public static float FixedDelta
    {
        get => Clock.FixedDelta;
        set => Clock.FixedDelta = float.IsNaN(value) ? Clock.FixedDelta : Math.Clamp(value, 0.0001f, 10f);
    }

    private static Clock Clock => Application.Current.Clock;
}

/// <summary>The date and time of day. Unlike <see cref="DateTime.Now"/>, a playtest can move it.</summary>
public static class WallClock
{
    public static DateTime Now => Application.Current.Clock.LocalNow;

    public static DateTime UtcNow => Application.Current.Clock.UtcNow;
}
