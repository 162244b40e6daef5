namespace Core;

/// <summary>
/// The tower view's camera. It looks at a point on the floor from a distance; the ground in view stays inside the map,
/// the camera tilts as it zooms, and every move is smoothed.
/// </summary>
public class CameraRig : Component
{
    /// <summary>Seconds of smoothing of the look point.</summary>
    public float lookDampFactor;

    /// <summary>Seconds of smoothing of the camera's position.</summary>
    public float movementDampFactor;
    public float nearestZoom = 15f;
    public float furthestZoom = 40f;

    /// <summary>The requested distance beyond which the spring stretches no further.</summary>
    public float maxZoom = 60f;
    public float zoomLogFactor = 10f;

    /// <summary>The spring's recovery, per second.</summary>
    public float zoomRecoverSpeed = 20f;
    public float floorY;

    /// <summary>Faces as the camera does at the nearest zoom. At the furthest, the camera faces as it did at the start.</summary>
    public Transform zoomedCamAngle = null!;

    /// <summary>The ground that may come into view, in x and z.</summary>
    public Rect mapSize = new(-10f, -10f, 20f, 20f);

    /// <summary>The zoom may overshoot its range, and springs back.</summary>
    public bool springyZoom = true;

    private Vector3 m_CurrentLookVelocity;
    private Vector3 m_CurrentCamVelocity;
    private Quaternion m_MinZoomRotation;
    private Quaternion m_MaxZoomRotation;

    public Plane floorPlane => new(Vector3.Up, -floorY);

    /// <summary>Where the camera is going to look.</summary>
    public Vector3 lookPosition { get; private set; }
    public Vector3 currentLookPosition { get; private set; }

    /// <summary>Where the camera is going to stand.</summary>
    public Vector3 cameraPosition { get; private set; }

    /// <summary>Where <see cref="lookPosition"/> may lie, in x and z.</summary>
    public Rect lookBounds { get; private set; }
    public float zoomDist { get; private set; }

    /// <summary>The distance asked for, before the spring.</summary>
    public float rawZoomDist { get; private set; }
    public SceneObject? trackingObject { get; private set; }
    public Camera cachedCamera { get; private set; } = null!;

    public void PanTo(Vector3 position) => LookAt(position.WithY(floorY));

    public void PanCamera(Vector3 panDelta) => LookAt(lookPosition + panDelta);

    public void SetZoom(float newZoom)
    {
        rawZoomDist = springyZoom ? newZoom : Maths.Clamp(newZoom, nearestZoom, furthestZoom);
        if (rawZoomDist > furthestZoom) zoomDist = furthestZoom + MathF.Log(MathF.Min(rawZoomDist, maxZoom) - furthestZoom + 1f, zoomLogFactor);
        else if (rawZoomDist < nearestZoom) zoomDist = nearestZoom - MathF.Log(nearestZoom - rawZoomDist + 1f, zoomLogFactor);
        else zoomDist = rawZoomDist;

        RecalculateLookBounds();
        PanCamera(Vector3.Zero);
    }

    public void ZoomCameraRelative(float zoomDelta) => SetZoom(rawZoomDist + zoomDelta);

    /// <summary>One frame of an overshot zoom's way back into its range.</summary>
    public void ZoomDecay()
    {
        float limit = Maths.Clamp(rawZoomDist, nearestZoom, furthestZoom);
        if (springyZoom && rawZoomDist != limit) SetZoom(Maths.Lerp(rawZoomDist, limit, zoomRecoverSpeed * Time.Delta));
    }

    /// <summary>0 at the nearest zoom, 1 at the furthest.</summary>
    public float CalculateZoomRatio() => Maths.InverseLerp(nearestZoom, furthestZoom, zoomDist);

    /// <summary>The direction from the look point to the camera at this zoom.</summary>
    public Vector3 GetToCamVector()
    {
        float nearness = 1f - CalculateZoomRatio();
        return Quaternion.Slerp(m_MaxZoomRotation, m_MinZoomRotation, 1f - nearness * nearness) * Vector3.Up;
    }

    public void TrackObject(SceneObject objectToTrack)
    {
        trackingObject = objectToTrack;
        PanTo(objectToTrack.Transform.Position);
    }

    public void StopTracking() => trackingObject = null;

    public Ray GetRayForPointer(PointerInfo pointer) => cachedCamera.ScreenPointToRay(pointer.currentPosition);

    public Vector3 GetScreenPos(Vector3 worldPosition) => cachedCamera.WorldToScreenPoint(worldPosition);

    /// <summary>The floor under a screen point; null above the horizon.</summary>
    public Vector3? FloorUnder(Vector2 screenPoint) => FloorHit(cachedCamera.ScreenPointToRay(screenPoint));

    /// <summary>The ground in view from a pose, in x and z: from the screen's bottom edge to its top edge, and as wide as the bottom edge.</summary>
    public Rect GroundInView(Vector3 from, Vector3 lookingAt)
    {
        Quaternion facing = Quaternion.LookRotation(lookingAt - from);
        Vector2 half = cachedCamera.HalfView;
        Vector3 Floor(float x, float y) => FloorHit(new Ray(from, facing * new Vector3(x, y, 1f))) ?? Vector3.Zero;

        Vector3 bottomLeft = Floor(-half.X, -half.Y), topLeft = Floor(-half.X, half.Y), centre = Floor(0f, 0f);
        return new Rect(bottomLeft.X, bottomLeft.Z, 2f * (centre.X - bottomLeft.X), topLeft.Z - bottomLeft.Z);
    }

    /// <summary>Takes up a look point and a zoom at once, without smoothing.</summary>
    public void JumpTo(Vector3 position, float zoom)
    {
        SetZoom(zoom);
        RecalculateLookBounds();
        PanTo(position);
        (Transform.Position, currentLookPosition) = (cameraPosition, lookPosition);
        m_CurrentLookVelocity = m_CurrentCamVelocity = Vector3.Zero;
        Transform.LookAt(currentLookPosition);
    }

    protected override void OnCreate()
    {
        cachedCamera = Owner.Require<Camera>();
        cameraPosition = Transform.Position;
        lookPosition = currentLookPosition = FloorHit(new Ray(cameraPosition, Transform.Forward)) ?? Vector3.Zero;
        m_MinZoomRotation = Quaternion.FromToRotation(Vector3.Up, -Transform.Forward);
        m_MaxZoomRotation = Quaternion.FromToRotation(Vector3.Up, -zoomedCamAngle.Forward);
        zoomDist = rawZoomDist = Vector3.Distance(currentLookPosition, cameraPosition);
    }

    protected override void OnFrame()
    {
        RecalculateLookBounds();
        if (trackingObject != null)
        {
            PanTo(trackingObject.Transform.Position);
            if (!trackingObject.ActiveInHierarchy) StopTracking();
        }
        currentLookPosition = Vector3.SmoothDamp(currentLookPosition, lookPosition, ref m_CurrentLookVelocity, lookDampFactor);
        Transform.Position = Vector3.SmoothDamp(Transform.Position, cameraPosition, ref m_CurrentCamVelocity, movementDampFactor);
        Transform.LookAt(currentLookPosition);
    }

    private Vector3? FloorHit(Ray ray) => ray.HitsPlane(Vector3.Up * floorY, Vector3.Up, out float distance) && distance > 0f ? ray.PointAt(distance) : null;

    private void LookAt(Vector3 point)
    {
        Vector2 inside = Vector2.Max(lookBounds.Min, Vector2.Min(point.XZ, lookBounds.Max));
        lookPosition = new Vector3(inside.X, point.Y, inside.Y);
        cameraPosition = lookPosition + GetToCamVector() * zoomDist;
    }

    private void RecalculateLookBounds()
    {
        Rect view = GroundInView(cameraPosition, lookPosition);
        Vector3 centre = FloorHit(new Ray(cameraPosition, lookPosition - cameraPosition)) ?? Vector3.Zero;
        lookBounds = new Rect(mapSize.Min + centre.XZ - view.Min, Vector2.Max(Vector2.Zero, mapSize.Size - view.Size));
    }
}
