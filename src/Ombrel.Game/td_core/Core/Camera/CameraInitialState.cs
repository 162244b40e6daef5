namespace Core;

/// <summary>Sets the zoom and the look point that the rig on its object starts with.</summary>
public class CameraInitialState : Component
{
    public enum StartZoomMode
    {
        NoChange,
        FurthestZoom,
        NearestZoom,
    }

    public StartZoomMode startZoomMode;
    public Transform? initialLookAt;

    protected override void OnStart()
    {
        CameraRig rig = Owner.Require<CameraRig>();
        if (startZoomMode == StartZoomMode.FurthestZoom) rig.SetZoom(rig.furthestZoom);
        else if (startZoomMode == StartZoomMode.NearestZoom) rig.SetZoom(rig.nearestZoom);
        if (initialLookAt != null) rig.PanTo(initialLookAt.Position);
    }
}
