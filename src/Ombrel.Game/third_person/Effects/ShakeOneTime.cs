namespace VornTPS;

/// <summary>Starts one shake: of a given shaker, or of the camera, the weaker the farther that is away.</summary>
public sealed class ShakeOneTime : Component
{
    public Shaker? ShakerToShake;
    public bool ShakeOnAwake = true;
    public float ShakeIntensity = 1f, ShakeStartIntensity = 50f, ShakeEndIntensity = 5f;
    public float ShakeSpeed = 5f, MaxAngle = 15f, ShakeDuration = 1f, ShakeRadious = 50f;

    public void Shake(float Radious)
    {
        if ((ShakerToShake.Live() ?? Shaker.GetCurrentCameraInstance()) is not { } shaker) return;
        float share = shaker == ShakerToShake ? 1f : Maths.InverseLerp(Radious, 0f, Transform.DistanceTo(shaker.Transform.Position));
        shaker.Shake(ShakeSpeed, ShakeDuration, ShakeStartIntensity, ShakeEndIntensity, MaxAngle, ShakeIntensity * share);
    }

    protected override void OnStart()
    {
        if (ShakeOnAwake) Shake(ShakeRadious);
    }
}
