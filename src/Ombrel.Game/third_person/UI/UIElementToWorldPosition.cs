namespace VornTPS;

/// <summary>Keeps its interface object over a point of the world.</summary>
public sealed class UIElementToWorldPosition : Component
{
    public Vector3 WorldPosition, Offset;

    /// <summary>Places an element, clamped to its parent less a margin when asked. False when the point is behind the camera.</summary>
    public static bool SetUIWorldPosition(SceneObject UIElement, Vector3 position, Vector3 offset = default, bool ClampOffscreen =
        false, float OffScreenOffset = 20f)
    {
        if (Camera.Shown is not { } camera) return false;

        Vector3 onScreen = camera.WorldToScreenPoint(position + offset);
        Vector2 point = onScreen.XY;
        if (ClampOffscreen && UIElement.Transform.Parent?.Get<UiRect>()?.ScreenRect.Expand(-OffScreenOffset) is { } area) point =
            Vector2.Clamp(point, area.Min, area.Max);
        UIElement.GetOrAdd<UiRect>().Position = point.XY0;
        return onScreen.Z > 0f;
    }

    protected override void OnLateFrame() => SetUIWorldPosition(Owner, WorldPosition, Offset);
}
