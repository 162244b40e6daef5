namespace VornTPS;

/// <summary>Shakes a transform, usually the camera's, by turning it with noise. It owns the target's local rotation.</summary>
public sealed class Shaker : Component
{
    private static readonly AppLocal<Shaker?> s_CurrentCameraInstance = new();

    /// <summary>Its own when unset.</summary>
    public Transform? ShakeTarget;

    public float MaxAngle = 5f, ShakeIntensity = 1f;

    /// <summary>How much the shake builds up, and fades, in a second.</summary>
    public float ShakeStartIntensity = 3f, ShakeEndIntensity = 3f;

    public float ShakeSpeed = 2f, CurrentTime, ShakeDuration;
    public bool AwaysShaking, IsShaking;
    public float CurrentShakeIntensity;

    /// <summary>Where each axis reads the noise.</summary>
    public float CoordX, CoordY, CoordZ;

    public static Shaker? currentCameraInstance => s_CurrentCameraInstance.Value.Live();

    public Vector3 ShakingEulerRotation { get; private set; }

    public float RotX => ShakingEulerRotation.X;

    public float RotY => ShakingEulerRotation.Y;

    public float RotZ => ShakingEulerRotation.Z;

    public Vector3 GetShakeLocalEulerRotation => ShakingEulerRotation;

    public Quaternion GetShakeLocalRotation => Quaternion.Euler(ShakingEulerRotation);

    /// <summary>The shown camera's shaker. With no camera shown it is the last one known, or else any in the scene.</summary>
    public static Shaker? GetCurrentCameraInstance()
    {
        if (Camera.Shown is not { } camera) return currentCameraInstance ?? SceneObject.FindComponent<Shaker>(includeInactive: true);
        return s_CurrentCameraInstance.Value = camera.Get<Shaker>();
    }

    /// <summary>From -1 to 1.</summary>
    public static float PerlinNoise(float coordinate, float time) => 1f - 2f * Maths.Noise(coordinate + time, coordinate + time);

    /// <summary>Builds up for the duration, and fades afterwards.</summary>
    public void Shake(float Speed, float Duration, float StartIntensity, float EndIntensity, float MaxRotationAngle, float Intensity)
    {
        (CurrentTime, ShakeSpeed, ShakeDuration, MaxAngle) = (0f, Speed, Duration, MaxRotationAngle);
        (ShakeStartIntensity, ShakeEndIntensity, ShakeIntensity) = (StartIntensity, EndIntensity, Intensity);
    }

    public void StartShaking() => CurrentShakeIntensity += ShakeStartIntensity * Time.Delta;

    public void EndShaking() => CurrentShakeIntensity -= ShakeEndIntensity * Time.Delta;

    protected override void OnStart()
    {
        (CoordX, CoordY, CoordZ) = (Rng.Range(-1000, 1000), Rng.Range(-1000, 1000), Rng.Range(-1000, 1000));
        ShakeTarget ??= Transform;
    }

    protected override void OnFrame()
    {
        CurrentShakeIntensity = Maths.Clamp01(CurrentShakeIntensity);
        float time = Time.Now * ShakeSpeed, angle = ShakeIntensity * CurrentShakeIntensity * CurrentShakeIntensity * MaxAngle;
        ShakingEulerRotation = new Vector3(PerlinNoise(CoordX, time), PerlinNoise(CoordY, time), PerlinNoise(CoordZ, time)) * angle;
        ShakeTarget?.LocalEulerAngles = ShakingEulerRotation;

        if (AwaysShaking || IsShaking) StartShaking();
        else EndShaking();
        IsShaking = CurrentTime < ShakeDuration;
        if (IsShaking) CurrentTime += Time.Delta;
    }
}
