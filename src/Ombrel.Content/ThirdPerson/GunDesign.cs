using static VornTPS.Weapon;

namespace Ombrel.Content;

/// <summary>How one gun looks, sounds and handles. Its damage, rate and magazine come from the catalogue.</summary>
/// <param name="Weight">From 0, a toy, to 1, a cannon: it sets the kick and the sound.</param>
/// <param name="Crack">The pitch of its report, in hertz.</param>
/// <param name="Spread">What each shot adds to the spread; for a shotgun, the scatter of its pellets.</param>
public sealed record GunDesign(string Id, Model Model, WeaponFireMode Mode, float Weight, float Crack, float Spread)
{
    private readonly Lazy<SoundClip> m_Report =
        new(() => GunSounds.Shot(Id, Weight, Crack, Mode == WeaponFireMode.Auto ? 0.14f + 0.2f * Weight : 0.2f + 0.6f * Weight));

    public bool IsPistol { get; init; }

    /// <summary>The field of view of its scope, if it has one.</summary>
    public float? ScopeView { get; init; }

    public Sprite Icon => field ??= Model.IconFrom(new IconView(Yaw: 72f, Pitch: 10f, Roll: IsPistol ? 12f : 30f));

    /// <summary>Puts the gun, locked and hidden, under a hand.</summary>
    public Weapon AddTo(SceneObject hand)
    {
        SceneObject body = Model.Place(hand, HandItemNames.ByWeaponId[Id], scale: IsPistol ? 1.25 : 1.12);
        body.SetActive(false);
        body.Add<SoundSource>();
        Weapon gun = body.Add(Handling());
        (gun.ItemName, gun.ItemIcon, gun.ItemQuantity) = (body.Name, Icon, 1);
        (gun.Shoot_Position, gun.GunSlider, gun.OppositeHandPosition) =
            (body.Transform.Find("Muzzle"), body.Transform.Find("Slide"), body.Transform.Find("Grip"));
        (gun.BulletCasingPrefab, gun.IsParticle) =
            (ShotEffects.AddShells(gun.GunSlider!.Owner, Mode == WeaponFireMode.Shotgun ? Palette.Red : Palette.Gold), true);
        body.Add(new WeaponPropertySync { WeaponId = Id });
        return gun;
    }

    private Weapon Handling() => new()
    {
        FireMode = Mode,
        ContinuousUseItem = Mode == WeaponFireMode.Auto,
        NumberOfShotgunBulletsPerShot = 8,

        // More than any table gives, so that the free gun, which is filled only once, starts full when it is cut to size.
        BulletsPerMagazine = 30,
        TotalBullets = 999,
        LossOfAccuracyPerShot = Spread,
        Precision = Mode == WeaponFireMode.Shotgun ? 24f : 4.5f,
        BulletPrefab = ShotEffects.Load(ShotEffects.Bullet),
        MuzzleFlashParticlePrefab = ShotEffects.Load(Weight > 0.6f ? ShotEffects.BigFlash : ShotEffects.Flash),

        HoldPose = IsPistol ? VornHoldableItem.ItemHoldingPose.PistolTwoHands : VornHoldableItem.ItemHoldingPose.Rifle,
        PushItemFrom = IsPistol ? VornHoldableItem.ItemSwitchPosition.Hips : VornHoldableItem.ItemSwitchPosition.Back,
        ItemWieldPositionID = IsPistol ? Gardener.PistolWield : Gardener.RifleWield,
        AimMode = ScopeView is null ? WeaponAimMode.CameraApproach : WeaponAimMode.Scope,

        // On the shoulder view's line of sight, so that aiming does not move the crosshair off its target.
        CameraAimingPosition = new Vector3(0.68f, IsPistol ? 0.53f : 0.61f, ScopeView is null ? -2.3f : 0.2f),
        CameraFOV = ScopeView ?? 40f,

        RecoilForce = 0.03f + 0.13f * Weight * Weight,
        RecoilForceRotation = 4f + 12f * Weight,
        CameraRecoilMultiplier = Mode == WeaponFireMode.Auto ? 0.6f : 1.3f,
        WeaponPositionSpeed = 20f - 11f * Weight,
        WeaponRotationSpeed = 20f - 11f * Weight,
        SliderMovementOffset = Mode == WeaponFireMode.BoltAction ? 0f : 0.05f,

        ShootAudio = m_Report.Value,
        ReloadAudio = Sounds.Clip(Sfx.Reload),
        MagazineOutAudio = Sounds.Clip(Sfx.Shell),
        EmptyMagazineAudio = Sounds.Clip(Sfx.EmptyClick),
        WeaponEquipAudio = Sounds.Clip(Sfx.Draw),
    };
}
