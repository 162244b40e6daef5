/*
 * Holds a hat to a stored local position, rotation and scale. The start and each explicit call
 * write the whole seat through LockPosition, while OnFrame checks the three parts separately and
 * restores only those that have moved. A fall lifts the lock between StartDropping and
 * StopDropping.
 */
namespace VornTPS;

/// <summary>Undoes, every frame, whatever moved, turned or scaled a hat on its head.</summary>
public sealed class HatPositionLock : Component
{
    /// <summary>
    /// Lets small rounding differences pass; the same figure serves for units, degrees and scale.
    /// </summary>
    private const float Tolerance = 0.001f;

    public Vector3 lockedLocalPosition = new(0f, 0.2f, 0f);
    public Vector3 lockedLocalRotation;
    public Vector3 lockedLocalScale = new(0.1f);
    public bool forceLockPosition = true;
    public bool forceLockRotation = true;
    public bool forceLockScale = true;
    public bool showDebugInfo;
    public bool logPositionChanges;

    /// <summary>The seat that the hat had when it started, before it was locked.</summary>
    public Vector3 lastPosition, lastRotation, lastScale;

    public bool isDropping { get; private set; }

    /// <summary>
    /// Writes all three parts whatever the force switches say, and during a fall too.
    /// </summary>
    public void LockPosition()
    {
        (Transform.LocalPosition, Transform.LocalEulerAngles, Transform.LocalScale) = (lockedLocalPosition, lockedLocalRotation, lockedLocalScale);
        if (showDebugInfo) Log.Info($"Hat位置已锁定: {Transform.LocalPosition}");
    }

    public void SetLockedPosition(Vector3 position, Vector3 rotation, Vector3 scale)
    {
        (lockedLocalPosition, lockedLocalRotation, lockedLocalScale) = (position, rotation, scale);
        LockPosition();
    }

    public void StartDropping() => SetDropping(true);

    public void StopDropping()
    {
        // The lock is restored before the seat is written, so the hat is back at once and not a
        // frame later.
        SetDropping(false);
        LockPosition();
    }

    public void ForceFixPosition() => LockPosition();

    protected override void OnStart()
    {
        (lastPosition, lastRotation, lastScale) = (Transform.LocalPosition, Transform.LocalEulerAngles, Transform.LocalScale);
        LockPosition();
    }

    protected override void OnFrame()
    {
        if (isDropping) return;

        if (forceLockPosition && HasChanged("位置", Transform.LocalPosition, lockedLocalPosition)) Transform.LocalPosition = lockedLocalPosition;
        // Angles are compared as plain numbers: 350 against a locked -10 counts as a change of 360
        // and is written again, though the hat faces the same way.
        if (forceLockRotation && HasChanged("旋转", Transform.LocalEulerAngles, lockedLocalRotation)) Transform.LocalEulerAngles = lockedLocalRotation;
        if (forceLockScale && HasChanged("缩放", Transform.LocalScale, lockedLocalScale)) Transform.LocalScale = lockedLocalScale;
    }

    private void SetDropping(bool dropping)
    {
        isDropping = dropping;
        // Overwrites the switches, so one that was off before a fall is on after it.
        forceLockPosition = forceLockRotation = forceLockScale = !dropping;
        if (showDebugInfo) Log.Info(dropping ? "Hat开始掉落，解除位置锁定" : "Hat停止掉落，恢复位置锁定");
    }

    private bool HasChanged(string what, Vector3 current, Vector3 locked)
    {
        bool changed = Vector3.Distance(current, locked) > Tolerance;
        if (changed && logPositionChanges && showDebugInfo) Log.Info($"{what}被修改！从 {current} 到 {locked}");
        return changed;
    }
}
