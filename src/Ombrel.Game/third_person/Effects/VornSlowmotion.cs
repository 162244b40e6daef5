namespace VornTPS;

/// <summary>Slows the game down and lets it climb back. It only undoes its own slowing, and leaves a pause alone.</summary>
public sealed class VornSlowmotion : Component
{
    private static readonly AppLocal<VornSlowmotion?> s_Instance = new();

    public bool EnableSlowmotion = true;

    /// <summary>The last time scale asked for.</summary>
    public float SlowDownFactor = 0.05f;

    /// <summary>The last duration asked for: the real seconds of a climb from 0 to 1.</summary>
    public float SlowDownLenght = 1f;

    public static VornSlowmotion? Instance => s_Instance.Value.Live();

    public bool IsSlowing { get; private set; }

    private static bool IsGamePaused => Time.Scale == 0f || VornPauseGame.IsPaused;

    public static void DoSlowMotion(float timescale, float duration) => Instance?.SlowDown(timescale, duration);

    public void DoSlowMotion() => SlowDown(0.1f, 2f);

    public void DisableSlowmotion()
    {
        if (IsGamePaused) return;
        CancelCall(DisableSlowmotion);
        (Time.Scale, Time.FixedDelta, IsSlowing) = (1f, VornCameraController.FixedStep, false);
    }

    protected override void OnStart() => (s_Instance.Value, Time.FixedDelta) = (this, VornCameraController.FixedStep);

    protected override void OnFrame()
    {
        if (!EnableSlowmotion) return;
        Time.FixedDelta = Math.Clamp(Time.FixedDelta, 0.01f, 0.333f);
        if (!IsSlowing || IsGamePaused) return;
        Time.Scale = Maths.Clamp01(Time.Scale + Time.UnscaledDelta / SlowDownLenght);
        if (Time.Scale >= 1f) DisableSlowmotion();
    }

    protected override void OnDisable()
    {
        if (IsSlowing) DisableSlowmotion();
    }

    private void SlowDown(float timescale, float duration)
    {
        if (!EnableSlowmotion) Log.Warning("Called Slow Motion effect but it is not enabled");
        if (!EnableSlowmotion || IsGamePaused) return;
        (SlowDownFactor, SlowDownLenght, IsSlowing) = (timescale, duration, true);

        // A scale of 0 would pass for a pause, and never end.
        Time.Scale = MathF.Max(timescale, 0.001f);
        Time.FixedDelta = Time.Scale * 0.01f;
        CallLater(DisableSlowmotion, duration * 0.4f);
    }
}
