namespace Ombrel.Engine;

/// <summary>The clocks of one run. Game code reads them through <see cref="Time"/> and <see cref="WallClock"/>.</summary>
public sealed class Clock
{
    /// <summary>Absorbs the rounding of frame times, so that 60 frames of 1/60 s are one second.</summary>
    internal const double Tolerance = 1e-5;

    /// <summary>After a stall, the game skips ahead by no more than this many seconds.</summary>
    private const float LongestFrame = 0.25f;

    private readonly DateTime? m_SimulatedStart;

    internal double Now, UnscaledNow, FixedNow, SceneLoadedAt;
    internal float Delta, UnscaledDelta, Scale = 1f, FixedDelta = 0.02f;
    internal int FrameCount;
    internal bool InFixedStep;

    internal Clock(DateTime? simulatedStart) => m_SimulatedStart = simulatedStart;

    /// <summary>Added to the wall clock; a playtest uses it to let hours pass.</summary>
    public TimeSpan WallClockShift { get; set; }

    public DateTime UtcNow => (m_SimulatedStart?.AddSeconds(UnscaledNow) ?? DateTime.UtcNow) + WallClockShift;

    /// <summary>A simulated clock has no time zone, so that a run is the same everywhere.</summary>
    public DateTime LocalNow => m_SimulatedStart is null ? UtcNow.ToLocalTime() : DateTime.SpecifyKind(UtcNow, DateTimeKind.Local);

    internal void Advance(float seconds)
    {
        FrameCount++;
        UnscaledDelta = Math.Min(seconds, LongestFrame);
        UnscaledNow += seconds;
        Delta = UnscaledDelta * Scale;
        Now += Delta;
    }

    internal bool BeginFixedStep()
    {
        InFixedStep = Now - FixedNow >= FixedDelta - Tolerance;
        if (InFixedStep) FixedNow += FixedDelta;
        return InFixedStep;
    }
}
