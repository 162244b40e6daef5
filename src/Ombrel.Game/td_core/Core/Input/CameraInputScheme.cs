namespace Core;

/// <summary>A scheme that pans and zooms a camera rig.</summary>
public abstract class CameraInputScheme : InputScheme
{
    /// <summary>Without one the scheme moves no camera.</summary>
    public CameraRig? cameraRig;

    /// <summary>The share of the pan speed that is left at the nearest zoom.</summary>
    public float nearZoomPanSpeedModifier = 0.2f;

    public float GetPanSpeedForZoomLevel() => cameraRig != null ? Maths.Lerp(nearZoomPanSpeedModifier, 1f, cameraRig.CalculateZoomRatio()) : 1f;

    /// <summary>One frame of panning towards each screen edge that the point is near: at full speed on the edge, fading inwards.</summary>
    public void PanWithScreenCoordinates(Vector2 screenPosition, float screenEdgeThreshold, float panSpeed)
    {
        if (cameraRig == null || cameraRig.trackingObject != null) return;

        float Pull(float distance) => distance < screenEdgeThreshold ? Maths.Clamp01(MathF.Log(1f - distance / screenEdgeThreshold) + 1f) : 0f;

        Vector2 toFarEdges = Screen.Size - screenPosition;
        var pull = new Vector3(Pull(toFarEdges.X) - Pull(screenPosition.X), 0f, Pull(toFarEdges.Y) - Pull(screenPosition.Y));
        if (pull != Vector3.Zero) cameraRig.PanCamera(pull * (Time.Delta * panSpeed * GetPanSpeedForZoomLevel()));
    }

    /// <summary>A pan by the player's hand, which ends any tracking.</summary>
    protected void Pan(Vector3 delta)
    {
        cameraRig?.StopTracking();
        cameraRig?.PanCamera(delta);
    }

    /// <summary>The floor under a screen point, or the origin where there is none.</summary>
    protected Vector3 FloorUnder(Vector2 screenPoint) => cameraRig?.FloorUnder(screenPoint) ?? Vector3.Zero;

    /// <summary>Zooms, and pans so that the ground under the screen point stays there.</summary>
    protected void ZoomAround(Vector2 screenPoint, float newZoom)
    {
        if (cameraRig == null) return;

        float before = cameraRig.zoomDist;
        cameraRig.SetZoom(newZoom);
        cameraRig.PanCamera((FloorUnder(screenPoint) - cameraRig.lookPosition) * (1f - cameraRig.zoomDist / before));
    }
}
