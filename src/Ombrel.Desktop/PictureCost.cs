namespace Ombrel.Desktop;

/// <summary>
/// What one picture in the window cost. Gathering walks the stage and the interface and hands their lists to the device; drawing is
/// the time in the renderer's calls after that, and the swap the wait for the picture to be finished and shown. Draw calls and
/// triangles are those of the world.
/// </summary>
public readonly record struct PictureCost(
    double GatherMilliseconds, double DrawMilliseconds, double SwapMilliseconds, int Triangles, int ShadowTriangles, int DrawCalls)
{
    /// <summary>From reading the input that the shown picture answers to the end of its swap; null when none was: the picture was dropped for a new size, or the window, minimised or of no size, showed none.</summary>
    public double? LatencyMilliseconds { get; init; }
}
