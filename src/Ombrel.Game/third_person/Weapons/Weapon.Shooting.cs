namespace VornTPS;

public sealed partial class Weapon
{
    private const int AimRaycastHitBufferSize = 32;
    private const float AimDistance = 500f;
    private const float PointBlank = 2f;
    private const float BulletLifetime = 10f;

    public LayerMask RaycastingLayers;
    public int NumberOfShotgunBulletsPerShot = 12;

    /// <summary>When above 0, the damage of every bullet of this gun.</summary>
    public float BulletDamageOverride = -1f;
    public SceneObject? BulletPrefab, MuzzleFlashParticlePrefab;

    /// <summary>The muzzle.</summary>
    public Transform? Shoot_Position;

    /// <summary>What its bullets pass through: the holder's hit boxes, once it has a holder.</summary>
    public Collider[] ListToIgnoreBulletCollision = [];
    public bool enableBulletDirectionCorrection = true;
    public Vector3 CameraPosition, ShootDirection;

    private readonly RayHit[] m_AimHits = new RayHit[AimRaycastHitBufferSize];
    private int m_ReadyFrame = -2;

    private Transform Muzzle => Shoot_Position ?? Transform;

    /// <summary>The camera's ray through the crosshair that the player sees, or else through the middle of the view.</summary>
    public static Ray GetAuthoritativeAimRay(Camera? camera)
    {
        if (camera == null) return default;

        return Crosshair.FindAuthoritative() is { } crosshair
            ? camera.ScreenPointToRay(crosshair.ScreenPoint) : camera.ViewportPointToRay(new Vector2(0.5f));
    }

    /// <summary>The aim of a holder without a camera rig.</summary>
    public void SetWeaponOrientation(Vector3 cameraPosition, Vector3 shootDirection) => (CameraPosition, ShootDirection) = (cameraPosition, shootDirection);

    public void Shot()
    {
        if (!CanUseItem)
        {
            Log.Info("Tried to shot but the CanUseItem variable is false, if using Prevent Gun Clipping ignore this message.");
            return;
        }

        Ray aim = FindAim();
        if (FireMode == WeaponFireMode.Shotgun) FirePellets(aim);
        else FireBullet(aim);

        Muzzle.LocalRotation = Quaternion.Identity;
        MuzzleFlashParticlePrefab?.Clone(Muzzle.Position, Muzzle.Rotation, Transform).Destroy(2f);

        // Held fire keeps the part of a frame that the gate was late by; else fast guns would fall short of their rate.
        CurrentFireRateToShoot = Time.FrameCount - m_ReadyFrame <= 1 ? Math.Clamp(CurrentFireRateToShoot - Fire_Rate, 0f, Time.Delta) : 0f;
        (CanUseItem, IsUsingItem) = (false, true);
        if (!InfiniteAmmo) BulletsAmounts--;
        if (!GenerateProceduralAnimation) return;

        Vector3 slide = SliderMovementAxis switch { Axis.X => Vector3.UnitX, Axis.Y => Vector3.UnitY, _ => Vector3.UnitZ };
        if (GunSlider != null) GunSlider.LocalPosition = m_SliderStart - slide * SliderMovementOffset;
        CallLater(WeaponRecoil, 0.06f);
    }

    /// <summary>A zero <paramref name="ShootEnd"/> means that the aim met nothing.</summary>
    public void BulletSpawn(SceneObject? BulletPrefab, Vector3 ShootStart, Vector3 ShootEnd, Quaternion ShootDirection, Vector3 FinalPointNormal)
    {
        if (BulletPrefab == null) return;

        if (TPSOwner == null) RefreshItemDependencies();
        SceneObject spawned = BulletPrefab.Clone(ShootStart, ShootDirection);
        spawned.Destroy(BulletLifetime);
        if (spawned.Get<Bullet>() is not { } bullet) return;

        (bullet.FinalPoint, bullet.FinalPointNormal) = (ShootEnd, FinalPointNormal);
        if (BulletDamageOverride > 0f) bullet.BulletDamage = BulletDamageOverride;
        if (Holder is { } holder) bullet.SetOwner(holder);
        bullet.Ignore(ListToIgnoreBulletCollision);
    }

    /// <summary>The nearest solid along the ray that is not part of the holder.</summary>
    public bool TryGetFirstValidHit(Ray ray, float maxDistance, out RayHit hit)
    {
        hit = default;
        int count = Physics.RaycastAll(ray.Origin, ray.Direction, m_AimHits, maxDistance, RaycastingLayers, QueryTriggers.Ignore);
        foreach (RayHit candidate in m_AimHits.AsSpan(0, count))
        {
            if (!IsSelfHit(candidate) && (hit.Collider is null || candidate.Distance < hit.Distance)) hit = candidate;
        }
        return hit.Collider is not null;
    }

    public bool IsSelfHit(RayHit hit) => Holder is { } holder && hit.Collider != null && hit.Transform.IsChildOf(holder.Transform);

    private Ray FindAim()
    {
        Camera? camera = TPSOwner is { IsArtificialIntelligence: false } ? CamPivot?.mCamera : null;
        Ray aim = camera != null ? GetAuthoritativeAimRay(camera) : new Ray(CameraPosition, ShootDirection);
        if (aim.Origin == Vector3.Zero || aim.Direction == Vector3.Zero) return new Ray(Muzzle.Position, ShootDirection != Vector3.Zero
            ? ShootDirection : Muzzle.Forward);

        ShootDirection = ((TryGetFirstValidHit(aim, AimDistance, out RayHit hit) ? hit.Point : aim.PointAt(AimDistance)) - Muzzle.Position).Normalized;
        return aim;
    }

    private void FirePellets(Ray aim)
    {
        for (int pellet = 0; pellet < NumberOfShotgunBulletsPerShot; pellet++)
        {
            Launch(aim, LossOfAccuracyPerShot);
            ShotErrorProbability += 5f * LossOfAccuracyPerShot;
        }
        Play(ShootAudio, Rng.Range(0.7f, 1.1f));
    }

    private void FireBullet(Ray aim)
    {
        bool metSomething = Launch(aim, 0.5f * ShotErrorProbability);
        ShotErrorProbability += LossOfAccuracyPerShot;
        Play(ShootAudio, Rng.Range(0.7f, metSomething ? 1.3f : 1.1f));
        if (FireMode is WeaponFireMode.Auto or WeaponFireMode.SemiAuto) EmitBulletShell();
    }

    /// <summary>Sends a bullet from the muzzle to where the scattered aim lands. False when it lands on nothing.</summary>
    private bool Launch(Ray aim, float scatter)
    {
        Vector3 direction = aim.Direction + new Vector3(Rng.Range(-scatter, scatter), Rng.Range(-scatter, scatter), Rng.Range(-scatter, scatter));
        var ray = new Ray(aim.Origin, direction != Vector3.Zero ? direction : Muzzle.Forward);
        bool hits = TryGetFirstValidHit(ray, AimDistance, out RayHit hit);
        Vector3 target = hits ? hit.Point : ray.PointAt(AimDistance);
        if (hits && Vector3.Distance(target, Transform.Position) < PointBlank)
        {
            // The barrel may reach into the target, past it or into the ground, and a bullet from there would miss.
            BulletSpawn(BulletPrefab, target - ray.Direction * 0.1f, target, Quaternion.LookRotation(ray.Direction), hit.Normal);
            return true;
        }

        Muzzle.LookAt(target);
        BulletSpawn(BulletPrefab, Muzzle.Position, hit.Point, Muzzle.Rotation, hits ? hit.Normal : -Muzzle.Forward);
        return hits;
    }
}
