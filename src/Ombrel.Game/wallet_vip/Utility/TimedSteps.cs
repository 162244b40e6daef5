namespace Ombrel;

internal static class TimedSteps
{
    /// <summary>Calls <paramref name="step"/> once a frame with the share of game time gone, from this frame on; the last call has exactly 1.</summary>
    public static Wait Over(float seconds, Action<float> step) => Wait.For(Run(seconds, step));

    private static IEnumerator<Wait> Run(float seconds, Action<float> step)
    {
        for (var elapsed = Time.Delta; elapsed < seconds; elapsed += Time.Delta)
        {
            step(elapsed / seconds);
            yield return Wait.Frame;
        }

        step(1);
    }
}
