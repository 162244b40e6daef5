/*
 * Keeps a gun's ammunition, fire gate, spread and kick. UseItem fires through Shot only while
 * CanUseItem is open; Shot closes it and restarts the clock, and UpdateFireGate opens it again
 * after Fire_Rate seconds. WeaponRecoil and the slide's jump displace the gun, and ReturnToRest
 * eases it back frame by frame. OnStart must have run first, since it finds the sound source, the
 * slide's rest position and the layers that aim rays hit.
 */
namespace VornTPS;

/// <summary>A gun: its magazine, its rate of fire, its spread and the way it kicks. Shooting itself is in the other file.</summary>
public sealed partial class Weapon : VornHoldableItem
{
    public enum WeaponFireMode { Auto, SemiAuto, BoltAction, Shotgun }

    public enum WeaponAimMode { None, CameraApproach, Scope }

    /// <summary>
    /// Z stands first, so it is the default axis of a gun that sets none.
    /// </summary>
    public enum Axis { Z, X, Y }

    public int BulletsPerMagazine = 10;

    /// <summary>The reserve outside the magazine.</summary>
    public int TotalBullets = 150;

    /// <summary>The rounds in the magazine.</summary>
    public int BulletsAmounts = 10;
    /// <summary>
    /// Shots then take nothing from the magazine, but Reload still draws on TotalBullets.
    /// </summary>
    public bool InfiniteAmmo;

    /// <summary>Seconds between shots.</summary>
    public float Fire_Rate = 0.3f;

    /// <summary>Seconds since the last shot.</summary>
    public float CurrentFireRateToShoot;

    /// <summary>The share of its spread that the gun loses in a second.</summary>
    public float Precision = 0.5f;
    public float LossOfAccuracyPerShot = 1f;

    /// <summary>The present spread.</summary>
    public float ShotErrorProbability;
    public WeaponFireMode FireMode;

    public WeaponAimMode AimMode;
    public Vector3 CameraAimingPosition = new(0f, 0.1f, -0.2f);
    public Sprite? ScopeTexture;
    public float CameraFOV = 30f;

    public bool GenerateProceduralAnimation = true;
    public float RecoilForce = 0.1f, RecoilForceRotation = 20f, CameraRecoilMultiplier = 1f;
    public float WeaponPositionSpeed = 20f, WeaponRotationSpeed = 20f;

    /// <summary>The moving slide, from which shells leave too.</summary>
    public Transform? GunSlider;
    public Axis SliderMovementAxis;
    public float SliderMovementOffset, SliderMovementSpeed = 0.5f;

    /// <summary>A shell's template; with <see cref="IsParticle"/>, an emitter on the gun.</summary>
    public SceneObject? BulletCasingPrefab;
    public bool IsParticle;
    public SoundClip? ShootAudio, ReloadAudio, EmptyMagazineAudio, WeaponEquipAudio;

    /// <summary>Played when the holder starts a reload, ahead of the refill.</summary>
    public SoundClip? MagazineOutAudio;

    private SoundSource? m_Audio;
    /// <summary>
    /// Read once in OnStart. Shot sets the slide back from here, and ReturnToRest moves it towards
    /// here, so repeated shots do not add up.
    /// </summary>
    private Vector3 m_SliderStart;
    private bool m_PlayedEmptySound;

    public override float Condition => BulletsPerMagazine > 0 ? (float)BulletsAmounts / BulletsPerMagazine : 0f;

    public override void UseItem()
    {
        if (CanUseItem && BulletsAmounts > 0) Shot();
        else if (BulletsAmounts <= 0) ClickEmpty();
        base.UseItem();
    }

    /// <summary>Puts in a new magazine. The rounds left in the old one are lost.</summary>
    public void Reload()
    {
        if (BulletsAmounts < BulletsPerMagazine)
        {
            // With 3 of 10 rounds left and 150 in reserve, this gives 10 and 140; with only 4 in
            // reserve, 4 and 0.
            BulletsAmounts = Math.Min(BulletsPerMagazine, TotalBullets);
            TotalBullets -= BulletsAmounts;
        }
        Play(ReloadAudio);
    }

    public void EmitBulletShell()
    {
        if (BulletCasingPrefab == null) return;

        // The emitter sits on the gun and is reused, so it must not be cloned or destroyed like a
        // solid shell.
        if (IsParticle) BulletCasingPrefab.Get<ParticleEmitter>()?.Emit(1);
        else BulletCasingPrefab.Clone((GunSlider ?? Transform).Position, Transform.Rotation).Destroy(5f);
    }

    /// <summary>
    /// Shot calls this 0.06 seconds after firing. The kick is added to the present pose, so quick
    /// shots pile up until ReturnToRest wins.
    /// </summary>
    public void WeaponRecoil()
    {
        CamPivot?.RecoilReaction(RecoilForce * CameraRecoilMultiplier * 20f);
        if (WieldTransform is not { } wield) return;

        float range = RecoilForceRotation;
        wield.Translate(Vector3.Back * RecoilForce);
        wield.Rotate(CamPivot is { Aiming: true }
            ? new Vector3(0f, Rng.Range(-0.5f * range, 0f), 0f)
            : new Vector3(Rng.Range(-0.5f, 0.5f), Rng.Range(-1f, 0f), Rng.Range(-0.125f, 0.125f)) * range);
    }

    public void enableEmptyGunSound() => m_PlayedEmptySound = false;

    internal void AnnounceReload() => Play(MagazineOutAudio);

    protected override void OnStart()
    {
        base.OnStart();
        // Leaves 0.05 seconds to wait before the first shot: a rate of 0.3 starts the clock at
        // 0.25.
        CurrentFireRateToShoot = Fire_Rate - 0.05f;
        m_Audio = Get<SoundSource>();
        ListToIgnoreBulletCollision = TPSOwner?.CharacterHitBoxes ?? ListToIgnoreBulletCollision;
        m_SliderStart = GunSlider?.LocalPosition ?? default;
        // An empty mask gets the default layers, and the enemy layer is added in both cases.
        RaycastingLayers = (RaycastingLayers == LayerMask.None ? KitLayers.Shootable : RaycastingLayers) | BattleLayers.Enemies;
        if (Holder?.Get<AimPoint>() != null) enableBulletDirectionCorrection = false;
    }

    protected override void OnEnable() => Play(WeaponEquipAudio);

    protected override void OnFrame()
    {
        UpdateFireGate();
        ShotErrorProbability.EaseTo(0f, Precision);
        if (GenerateProceduralAnimation) ReturnToRest();
    }

    private void UpdateFireGate()
    {
        // The clock runs only while the gate is closed. At a rate of 0.3, a clock of 0.29 and a
        // frame of 0.016 give 0.306 and open it; Shot carries the 0.006 over if it fires in that
        // frame or the next, which it tells from m_ReadyFrame.
        if (CanUseItem)
        {
            CanUseItem = CurrentFireRateToShoot >= Fire_Rate;
        }
        else if ((CurrentFireRateToShoot += Time.Delta) >= Fire_Rate)
        {
            (CanUseItem, IsUsingItem, m_ReadyFrame) = (true, false, Time.FrameCount);
        }

        // An empty magazine keeps the gate closed even when the clock is full, so a refilled gun
        // can fire at the next update.
        CanUseItem &= BulletsAmounts != 0;
    }

    private void ReturnToRest()
    {
        if (WeaponRotationCenter is not { } rig) return;

        if (WieldTransform == null)
        {
            // Without a wield transform the position id steps down by one a frame, stopping at 0.
            ItemWieldPositionID = Math.Max(0, ItemWieldPositionID - 1);
            return;
        }

        // A share of 1 puts the gun on its stored pose at once. Otherwise a speed of 20 and a
        // frame of 0.016 close 0.32 of the remaining gap.
        bool snaps = TPSOwner!.IsAiming;
        rig.ReturnToStored(ItemWieldPositionID, snaps ? 1f : WeaponPositionSpeed * Time.Delta, snaps ? 1f : WeaponRotationSpeed * Time.Delta);
        // After the last round the slide stays where Shot put it, as it does on a bolt action gun.
        if (snaps || GunSlider == null || BulletsAmounts <= 0 || FireMode == WeaponFireMode.BoltAction) return;

        GunSlider.LocalPosition = Vector3.MoveTowards(GunSlider.LocalPosition, m_SliderStart, SliderMovementSpeed * Time.Delta);
    }

    private void ClickEmpty()
    {
        if (WieldTransform is { } wield) wield.LocalRotation *= Quaternion.Euler(0f, 2f, 0f);
        Play(EmptyMagazineAudio);
        if (m_PlayedEmptySound) return;

        Play(EmptyMagazineAudio);
        m_PlayedEmptySound = true;
        CallLater(enableEmptyGunSound, 0.2f);
    }

    private void Play(SoundClip? clip, float pitch = 1f)
    {
        if (m_Audio == null || clip == null) return;

        // The source is shared, so every call writes the pitch; otherwise a reload would keep the
        // random pitch of the last shot.
        m_Audio.Pitch = pitch;
        m_Audio.PlayOneShot(clip);
    }
}
