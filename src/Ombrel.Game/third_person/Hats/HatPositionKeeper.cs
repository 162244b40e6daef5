/*
 * Compares the hat's local position with its target at intervals and, when it is too far off,
 * writes the whole seat again. Each way of correcting it ends in SetCorrectPosition. A fall
 * suspends the watch through two flags, which StartDropping and StopDropping switch together.
 */
namespace VornTPS;

/// <summary>Looks now and then whether a hat has strayed from its seat, and puts it back.</summary>
public sealed class HatPositionKeeper : Component
{
    public Vector3 targetLocalPosition = new(0f, 0.2f, 0f);
    public Vector3 targetLocalRotation;
    public Vector3 targetLocalScale = new(0.1f);
    public bool enablePositionMonitoring = true;

    /// <summary>Seconds of game time.</summary>
    public float checkInterval = 0.1f;
    public float positionThreshold = 0.1f;
    public bool showDebugInfo;
    public bool isDropping;

    /// <summary>Game time of the last look, and the seat that was last put right.</summary>
    public float lastCheckTime;
    public Vector3 lastValidPosition;

    public void SetCorrectPosition()
    {
        (Transform.LocalPosition, Transform.LocalEulerAngles, Transform.LocalScale) = (targetLocalPosition, targetLocalRotation, targetLocalScale);
        lastValidPosition = targetLocalPosition;
        if (showDebugInfo) Log.Info($"Hat位置已设置: {Transform.LocalPosition}");
    }

    public void CheckAndFixPosition()
    {
        // Only the position is measured. A hat turned or resized in place stays so until it also
        // strays: with a target height of 0.2, one at 0.25 is left alone and one at 0.35 gets
        // position, rotation and scale back.
        float distance = Vector3.Distance(Transform.LocalPosition, targetLocalPosition);
        if (distance <= positionThreshold) return;

        if (showDebugInfo) Log.Warning($"Hat位置偏离！当前: {Transform.LocalPosition}, 目标: {targetLocalPosition}, 距离: {distance}");
        SetCorrectPosition();
    }

    public void SetTargetPosition(Vector3 position, Vector3 rotation, Vector3 scale)
    {
        (targetLocalPosition, targetLocalRotation, targetLocalScale) = (position, rotation, scale);
        SetCorrectPosition();
    }

    public void StartDropping() => (isDropping, enablePositionMonitoring) = (true, false);

    /// <summary>
    /// Monitoring comes on here even if it was off before the fall.
    /// </summary>
    public void StopDropping()
    {
        (isDropping, enablePositionMonitoring) = (false, true);
        SetCorrectPosition();
    }

    public void ForceFixPosition() => SetCorrectPosition();

    protected override void OnStart() => SetCorrectPosition();

    protected override void OnFrame()
    {
        // The interval is a minimum, counted from the last look: with frames of 0.03 seconds and
        // an interval of 0.1, a look comes every 0.12 seconds.
        if (!enablePositionMonitoring || isDropping || Time.Now - lastCheckTime < checkInterval) return;

        CheckAndFixPosition();
        lastCheckTime = Time.Now;
    }
}
