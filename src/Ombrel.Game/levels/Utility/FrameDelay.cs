namespace Ombrel;

/// <summary>Steps that wait a few frames for a scene to settle.</summary>
public static class FrameDelay
{
    /// <summary>Runs the step after this many frames, unless the host's object is deactivated first.</summary>
    public static Routine CallAfterFrames(this Component host, int frames, Action step) => host.StartRoutine(WaitThen(frames, step));

    private static IEnumerator<Wait> WaitThen(int frames, Action step)
    {
        for (int i = 0; i < frames; i++) yield return Wait.Frame;
        step();
    }
}
