namespace Ombrel.Engine;

/// <summary>What a <see cref="Routine"/> waits for before it goes on.</summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Duration;
    internal readonly object? Subject;

    private Wait(WaitKind kind, float duration = 0f, object? subject = null) => (Kind, Duration, Subject) = (kind, duration, subject);

    /// <summary>The next frame. Frames go on at time scale 0.</summary>
    public static Wait Frame => default;

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    public static Wait FixedStep => new(WaitKind.FixedStep);

    /// <summary>Game time; at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Unscaled time; at least one frame.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Goes on at once if the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, subject: condition);

    public static Wait While(Func<bool> condition) => new(WaitKind.While, subject: condition);

    /// <summary>The end of another routine, a scene load or a web call.</summary>
    public static Wait For(IPending? work) => new(WaitKind.Pending, subject: work);

    /// <summary>Runs <paramref name="steps"/> as a part of the waiting routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Nested, subject: steps);
}

/// <summary>Work that ends in some later frame.</summary>
public interface IPending
{
    bool IsDone { get; }
}

internal enum WaitKind { Frame, Seconds, RealSeconds, Until, While, Pending, Nested, EndOfFrame, FixedStep }
