namespace VornTPS;

/// <summary>A pivot that follows a target and turns by pitch and yaw, with the camera below it.</summary>
public class VornCameraController : Component
{
    /// <summary>The physics step from the first third-person view on.</summary>
    public const float FixedStep = 0.015f;

    private const float Clearance = 0.15f, WallGap = 0.05f, ReleaseSpeed = 7f;

    public Camera? mCamera;

    /// <summary>The player when unset.</summary>
    public Transform? TargetToFollow;

    /// <summary>What pulls the camera in, for states that name no layers of their own.</summary>
    public LayerMask CameraCollisionLayerMask;
    public LayerMask CrosshairRaycastLayerMask;
    public bool LockCursor = true, HideCursor = true;
    public List<CameraState> CustomCameraStates = [];
    public float GeneralSensibility = 1f, GeneralVerticalSensibility = 1f;
    public bool InvertHorizontal, InvertVertical;

    /// <summary>Pitch and yaw in degrees, and where each is heading.</summary>
    public float rotX, rotY, rotxtarget, rotytarget;
    public bool CameraRecoilReaction;

    /// <summary>Recoil moves the aim for good, instead of only jolting it.</summary>
    public bool RecoilRotateCamera;
    public float CameraRecoilSensibility = 0.5f;
    public Signal CameraRotated = new(), CameraMoved = new(), CameraStateChanged = new();

    /// <summary>The share of its distance from the pivot that walls have left the camera.</summary>
    private float m_FreeShare = 1f;

    public bool Aiming { get; protected set; }

    /// <summary>The working state, which is blended towards the chosen one.</summary>
    public CameraState CurrentCameraState { get; } = new();

    public CameraState GetCurrentCameraState => CurrentCameraState;

    public bool IsTransitioningToCustomState => CustomState != null;

    protected CameraState? CustomState { get; private set; }

    public static void LockMouse(bool Lock = true, bool Show = false) => (Cursor.Locked, Cursor.Visible) = (Lock, Show);

    public SceneObject? GetObjectOnCameraCenter(float distance, LayerMask layers) =>
        mCamera != null && Physics.Raycast(CenterRay(mCamera), out RayHit hit, distance, layers, QueryTriggers.Ignore) ? hit.Owner : null;

    public RayHit[] GetAllObjectsOnCameraCenter(float distance, LayerMask layers) =>
        mCamera != null ? Physics.RaycastAll(CenterRay(mCamera), distance, layers) : [];

    public void SetCustomCameraStateTransition(string stateName)
    {
        if (CustomCameraStates.Find(state => state.StateName == stateName) is { } found) CustomState = found;
        else Log.Warning("Unable to find a Camera State with this name, please check if the name is correct");
    }

    public void DisableCustomStateTransitioningState() => CustomState = null;

    public virtual void RecoilReaction(float force)
    {
        if (!CameraRecoilReaction) return;

        rotX = LimitPitch(rotX - CameraRecoilSensibility * force);
        if (!RecoilRotateCamera) return;

        rotxtarget = LimitPitch(rotxtarget - CameraRecoilSensibility * force);
        rotytarget += CameraRecoilSensibility * Rng.Range(-force, 0f);
    }

    /// <summary>Positive inputs look up and to the right.</summary>
    public virtual void RotateCamera(float vertical, float horizontal, float speed, Vector3 up)
    {
        float gain = CurrentCameraState.RotationSensibility * Time.Scale, share = Time.FixedDelta * speed * Time.Scale;
        rotxtarget = LimitPitch(rotxtarget - (InvertVertical ? -vertical : vertical) * GeneralVerticalSensibility * gain);
        rotytarget += (InvertHorizontal ? -horizontal : horizontal) * GeneralSensibility * gain;
        SetCameraRotation(Maths.Lerp(rotX, rotxtarget, share), Maths.Lerp(rotY, rotytarget, share), up);
        if (vertical != 0f && horizontal != 0f) OnCameraRotate();
    }

    protected override void OnStart()
    {
        mCamera ??= GetInChildren<Camera>();
        TargetToFollow ??= SceneObject.FindWithTag(BattleTags.Player)?.Transform;
        rotY = rotytarget = TargetToFollow?.EulerAngles.Y ?? rotY;
        if (LockCursor || HideCursor) LockMouse(LockCursor, !HideCursor);
        Time.FixedDelta = FixedStep;
    }

    protected virtual void OnCameraRotate() => CameraRotated.Invoke();

    protected virtual void OnCameraMove() => CameraMoved.Invoke();

    protected virtual void OnCameraStateChange() => CameraStateChanged.Invoke();

    protected virtual void SetCameraRotation(float pitch, float yaw, Vector3 up)
    {
        (rotX, rotY) = (pitch, yaw);
        Transform.Rotation = Quaternion.FromToRotation(Vector3.Up, up) * Quaternion.Euler(pitch, yaw, 0f);
    }

    /// <summary>
    /// Closes in at the pace of one share of the way per physics step, but in every frame: bodies are shown between their steps,
    /// and a pivot that moved only with the steps would judder against them.
    /// </summary>
    protected virtual void SetPivotCameraPosition(Vector3 goal)
    {
        float keptPerStep = 1f - Maths.Clamp01(CurrentCameraState.MovementSpeed * Time.FixedDelta);
        Vector3 position = Vector3.Lerp(goal, Transform.Position, MathF.Pow(keptPerStep, Time.Delta / Time.FixedDelta));
        bool moves = Vector3.DistanceSquared(position, Transform.Position) >= 1e-10f;
        Transform.Position = position;
        if (moves) OnCameraMove();
    }

    /// <summary>Puts the camera at a place in the rig's axes, as far as walls allow.</summary>
    protected virtual void SetCameraPosition(Camera camera, Vector3 place)
    {
        camera.Transform.LocalPosition = place;
        SetCameraCollision(camera);
    }

    /// <summary>Pulls the camera in at once before whatever stands between it and the pivot, and lets it out again gently.</summary>
    protected virtual void SetCameraCollision(Camera camera)
    {
        Vector3 place = camera.Transform.LocalPosition, pivot = Transform.Position;
        if (place == Vector3.Zero) return;

        // Out to the shoulder and then back, so that a wall behind pushes the camera along its line of sight and not into the head.
        Vector3 shoulder = Sweep(pivot, Transform.TransformPoint(place.XY.XY0));
        Vector3 free = Sweep(pivot, Sweep(shoulder, shoulder + Transform.Forward * place.Z));

        m_FreeShare.EaseTo(1f, ReleaseSpeed);
        m_FreeShare = MathF.Min(m_FreeShare, Vector3.Distance(pivot, free) / place.Length());
        camera.Transform.Position = Vector3.MoveTowards(pivot, free, m_FreeShare * place.Length());
    }

    protected virtual void SetFieldOfView(Camera camera, float degrees) => camera.FieldOfView = degrees;

    /// <summary>How far the camera gets on a straight way. It is a ball, so that the edges of the view stay out of a wall that it grazes.</summary>
    private Vector3 Sweep(Vector3 from, Vector3 to)
    {
        LayerMask walls = CurrentCameraState.CollisionLayers == LayerMask.None ? CameraCollisionLayerMask : CurrentCameraState.CollisionLayers;
        float length = Vector3.Distance(from, to);
        if (length < WallGap) return from;

        if (Physics.SphereCast(from, Clearance, (to - from) / length, out RayHit hit, length, walls, QueryTriggers.Ignore))
            to = Vector3.MoveTowards(from, to, MathF.Max(0f, hit.Distance - WallGap));

        // A ball does not notice what it touches at the start.
        return Physics.Linecast(from, to, out hit, walls, QueryTriggers.Ignore) ? hit.Point + hit.Normal * WallGap : to;
    }

    private static Ray CenterRay(Camera camera) => new(camera.Transform.Position, camera.Transform.Forward);

    private float LimitPitch(float pitch) => MathF.Max(CurrentCameraState.MinRotation, MathF.Min(pitch, CurrentCameraState.MaxRotation));
}
