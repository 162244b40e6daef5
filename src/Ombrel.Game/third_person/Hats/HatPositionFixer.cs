/*
 * Writes a hat's local position, rotation and scale, once at the start and again whenever one of
 * its operations is called. They all end in Seat and differ in the offset they choose and in
 * whether they store it in the public fields. Offsets are taken in the head's axes but written as
 * the hat's local position, so they fit a hat that is a child of the head.
 */
namespace VornTPS;

/// <summary>Seats a hat on its head once, at the start; its other operations help to find the right seat.</summary>
public sealed class HatPositionFixer : Component
{
    private const string NoHead = "HeadGlass Transform未设置！";

    /// <summary>The head; the hat's parent when unset.</summary>
    public Transform? headGlassTransform;
    public Vector3 hatLocalOffset;
    public Vector3 hatLocalRotation;
    public Vector3 hatLocalScale = Vector3.One;
    public bool showDebugInfo = true;

    public void FixHatPosition() => Seat(hatLocalOffset);

    /// <summary>Seats the hat just above the top of what the head draws.</summary>
    public void SmartFixHatPosition()
    {
        // The top of the bounds is in world space, so the point 0.1 above it is converted to the
        // head's axes. That point is not stored, and a later FixHatPosition goes back to
        // hatLocalOffset; the fallback of 0.3 is stored.
        if (headGlassTransform == null) Log.Error(NoHead);
        else if (headGlassTransform.Get<Renderer>()?.Bounds is not { } head) Seat(hatLocalOffset = new Vector3(0f, 0.3f, 0f));
        else Seat(headGlassTransform.InverseTransformPoint(head.Center.WithY(head.Max.Y + 0.1f)));
    }

    public void ResetToDefaultPosition() => Reseat(0.1f, 1f);

    public void ManualAdjustToHead()
    {
        Reseat(0.2f, 0.1f);
        Log.Info("请手动微调hatLocalOffset");
    }

    public void AlignToHeadGlassCenter()
    {
        // The sum is worked out before the fallback: a half height of 0.15 gives 0.2, and a head
        // without a renderer gives 0.1.
        if (headGlassTransform != null) Seat(hatLocalOffset = Vector3.Up * (headGlassTransform.Get<Renderer>()?.Bounds.Extents.Y + 0.05f ?? 0.1f));
    }

    public void ShowPositionInfo()
    {
        if (headGlassTransform is not { } head)
        {
            Log.Info(NoHead);
            return;
        }

        Log.Info($"""
            头部: 世界 {head.Position}, 本地 {head.LocalPosition}
            帽子: 世界 {Transform.Position}, 本地 {Transform.LocalPosition}, 旋转 {Transform.LocalEulerAngles}, 缩放 {Transform.LocalScale}
            距离: {Vector3.Distance(Transform.Position, head.Position)}
            """);
    }

    protected override void OnStart()
    {
        if (headGlassTransform == null) headGlassTransform = Transform.Parent;
        if (headGlassTransform == null) Log.Error("无法找到HeadGlass Transform！请手动设置headGlassTransform字段。");
        else FixHatPosition();
    }

    private void Reseat(float height, float scale)
    {
        (hatLocalOffset, hatLocalRotation, hatLocalScale) = (Vector3.Up * height, Vector3.Zero, new Vector3(scale));
        FixHatPosition();
    }

    private void Seat(Vector3 offset)
    {
        // Reseat has stored its new values by now, so they survive a missing head and serve the
        // next seating.
        if (headGlassTransform == null)
        {
            Log.Error(NoHead);
            return;
        }

        (Transform.LocalPosition, Transform.LocalEulerAngles, Transform.LocalScale) = (offset, hatLocalRotation, hatLocalScale);
        if (showDebugInfo) ShowPositionInfo();
    }
}
