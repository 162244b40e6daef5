/*
 * Manages what the character holds and turns button states into shots, throws, melee attacks and
 * reloads. The inventory decides which item each hand gets; SwitchToItem asks it, then copies the
 * result into the brain. DefaultUseOfAllItems is the entry for a frame's input: it serves general
 * items first, then guns once the right arm is raised, then melee weapons and reloads. Guns pass
 * through UseGun, which also settles aiming, and UseEquipedItem, which alternates two guns.
 * Reloads start an animation here, while ReloadState clears IsReloading when that state is left.
 */
namespace VornTPS;

public partial class VornCharacterBrain
{
    /// <summary>How far the arms must be raised before a gun fires or is aimed.</summary>
    private const float ArmsRaised = 0.4f;
    private const float SwitchDuration = 0.5f;

    /// <summary>Logged as the player's arms come up far enough for the gun to fire: a click before that fires nothing.</summary>
    public const string GunRaised = "[VornCharacterBrain] 举枪完毕，可以开火";

    private bool m_IsGunRaised;

    public enum PressAimMode { HoldToAim, OnePressToAim }

    public enum SwitchDirection { Forward, Backward }

    public PressAimMode AimMode;

    /// <summary>Seconds without firing or aiming after which the gun is lowered.</summary>
    public float FireModeMaxTime = 1f;
    public bool MovementAffectsWeaponAccuracy;
    public float OnMovePrecision = 4f;
    public float CurrentTimeToDisableFireMode, WeaponSwitchingCurrentTime;

    /// <summary>
    /// The hand whose turn came last when two guns are held. It starts as false, so the left is
    /// skipped first, the right gun opens and the two then alternate.
    /// </summary>
    private bool m_UsedRightItem;
    /// <summary>
    /// The partner that a dual-wielded item brought along, kept so that the next switch can empty
    /// its hand.
    /// </summary>
    private VornHoldableItem? m_OldDualItem;

    public VornHoldableItem? HoldableItemInUseRightHand { get; private set; }

    public VornHoldableItem? HoldableItemInUseLeftHand { get; private set; }

    public Weapon? WeaponInUseRightHand => HoldableItemInUseRightHand as Weapon;

    public Weapon? WeaponInUseLeftHand => HoldableItemInUseLeftHand as Weapon;

    public MeleeWeapon? MeleeWeaponInUseRightHand => HoldableItemInUseRightHand as MeleeWeapon;

    public MeleeWeapon? MeleeWeaponInUseLeftHand => HoldableItemInUseLeftHand as MeleeWeapon;

    /// <summary>-1 for an empty hand.</summary>
    public int CurrentItemIDRightHand { get; private set; } = -1;

    public int CurrentItemIDLeftHand { get; private set; } = -1;

    private bool RefusesSwitch => VornPauseGame.IsPaused || IsReloading || IsDead || IsDriving || IsRagdolled;

    /// <summary>0 for empty hands, 1 for the right alone, 2 for the left alone, 3 for both.</summary>
    public int GetWieldingID() => (HoldableItemInUseRightHand != null ? 1 : 0) + (HoldableItemInUseLeftHand != null ? 2 : 0);

    /// <summary>Takes the item with that switch id into a hand; -1 empties it.</summary>
    public void SwitchToItem(int id = -1, bool RightHand = true)
    {
        if (Inventory == null) return;

        IsAiming = UsedItem = false;
        if (RefusesSwitch) return;

        // Comes before the new item is taken: emptying the partner's hand afterwards could remove
        // what was just put there.
        if (m_OldDualItem != null) Inventory.SwitchToItem(-1, !m_OldDualItem.IsLeftHandItem);
        m_OldDualItem = null;
        Inventory.SwitchToItem(id, RightHand);
        VornHoldableItem? taken = VornInventory.GetCurrentHoldableItemInUsing(Inventory, RightHand);
        if (taken is { ForceDualWielding: true, DualItemToWielding: { } partner })
        {
            Inventory.SwitchToItem(partner.ItemSwitchID, !RightHand);
            m_OldDualItem = partner;
        }

        if (RightHand && taken == null) Inventory.SwitchToItem(-1, RightHand: false);
        // Waits until the last inventory switch, so both hands, their ids and the flags describe
        // the same moment.
        CopyHeldItems();
        if (!IsItemEquiped) return;

        (WeaponSwitchingCurrentTime, IsWeaponSwitching, ArmsWeightIK) = (0f, true, 0f);
        PlayWeaponSwitchAnimation();
        if (HoldableItemInUseRightHand != null) BothArmsLayerWeight = 0f;
    }

    public void SwitchToNextItem(bool RightHand = true) => SwitchItens(SwitchDirection.Forward, RightHand);

    public void SwitchToPreviousItem(bool RightHand = true) => SwitchItens(SwitchDirection.Backward, RightHand);

    public virtual void SwitchItens(SwitchDirection direction, bool RightHand = true)
    {
        IsAiming = UsedItem = false;
        if (Inventory == null || RefusesSwitch || DisableAllMove) return;

        int current = RightHand ? CurrentItemIDRightHand : CurrentItemIDLeftHand;
        bool forward = direction == SwitchDirection.Forward;
        SwitchToItem(forward
            ? Inventory.GetNextUnlockedItemID(current, true, RightHand) : Inventory.GetPreviousUnlockedItemID(current, true, RightHand), RightHand);
    }

    /// <summary>Does with the held items, or with the fists, whatever the buttons ask for in this frame.</summary>
    public virtual void DefaultUseOfAllItems(bool shot, bool shotDown = false, bool reload = false, bool aim = false, bool aimDown = false, bool melee =
        false)
    {
        if (GetWieldingID() == 0)
        {
            if (melee) _DoPunch();
            return;
        }

        UseLeftHandItem(shot, shotDown);
        UseRightHandItem(shot, shotDown);
        // A gun without an aim mode clears both the button values and the toggle, so aiming left
        // on by an earlier gun ends too.
        if (WeaponInUseRightHand is { AimMode: Weapon.WeaponAimMode.None }) aim = aimDown = IsAiming = false;
        // Both guns wait for the right arm's IK weight, so a gun held in the left hand alone does
        // too.
        if (RightHandWeightIK > 0.5f)
        {
            UseWeaponLeftHand(shot, shotDown, aim, aimDown);
            UseWeaponRightHand(shot, shotDown, aim, aimDown);
        }

        UseMeleeWeapons(melee);
        _ReloadEquipedWeapons(reload);
        // An empty hand counts as ready, so a lone gun at 0 rounds reloads itself if it has a
        // reserve. With two guns, rounds left in one hold back the other.
        _AutoReload(true);
    }

    public virtual void UseRightHandItem(bool shot, bool shotDown) => UseGeneralItem(HoldableItemInUseRightHand, shot, shotDown);

    public virtual void UseLeftHandItem(bool shot, bool shotDown) => UseGeneralItem(HoldableItemInUseLeftHand, shot, shotDown);

    public virtual void UseWeaponRightHand(bool shot, bool shotDown, bool aim, bool aimDown) =>
        UseGun(WeaponInUseRightHand, true, shot, shotDown, aim, aimDown);

    public virtual void UseWeaponLeftHand(bool shot, bool shotDown, bool aim, bool aimDown) =>
        UseGun(WeaponInUseLeftHand, false, shot, shotDown, aim, aimDown);

    public virtual void UseMeleeWeapons(bool attack)
    {
        if (attack && !IsRolling
            && (MeleeWeaponInUseRightHand ?? MeleeWeaponInUseLeftHand) is { } weapon) anim?.SetTrigger(weapon.AttackAnimatorParameterName);
    }

    /// <summary>Uses a hand's item. Two guns take turns.</summary>
    public void UseEquipedItem(bool RightHand = true)
    {
        if ((RightHand ? HoldableItemInUseRightHand : HoldableItemInUseLeftHand) is not { } item) return;

        if (WeaponInUseRightHand != null && WeaponInUseLeftHand != null)
        {
            if (m_UsedRightItem == RightHand) return;

            m_UsedRightItem = RightHand;
            if (RightHand) WeaponInUseLeftHand.CurrentFireRateToShoot = 0f;
        }

        // Taken before UseItem, so it reflects whether the gun was ready when asked; a gun that
        // was not ready brings no bolt pull.
        bool fires = item is Weapon { CanUseItem: true, FireMode: Weapon.WeaponFireMode.BoltAction or Weapon.WeaponFireMode.Shotgun };
        item.UseItem();
        if (fires) CallLater(PullWeaponBolt, RightHand ? 0.4f : 0.3f);
    }

    /// <summary>Called by the throw clip at the moment of release.</summary>
    public virtual void _ThrowCurrentThrowableItem()
    {
        if (IsDead || (HoldableItemInUseRightHand as ThrowableItem ?? HoldableItemInUseLeftHand as ThrowableItem) is not { } item) return;

        item.DirectionToThrow = Transform.InverseTransformDirection(GetCurrentWeaponLookDirection());
        item.UseItem();
    }

    public virtual void _ReloadEquipedWeapons(bool reload)
    {
        if (!reload || IsReloading) return;

        // The first start sets IsReloading, so the flag is tested before both and not between
        // them; otherwise a second gun could not reload along with the first.
        _ReloadWeaponRightHandWeapon();
        _ReloadWeaponLeftHandWeapon();
    }

    public virtual void _ReloadWeaponRightHandWeapon() => StartReload(WeaponInUseRightHand, AnimatorParameters.ReloadRightWeapon);

    public virtual void _ReloadWeaponLeftHandWeapon() => StartReload(WeaponInUseLeftHand, AnimatorParameters.ReloadLeftWeapon);

    /// <summary>Reloads once every held gun is empty and has a reserve.</summary>
    public virtual void _AutoReload(bool enabled = true) =>
        _ReloadEquipedWeapons(enabled && WeaponInUseRightHand is null or { BulletsAmounts: 0, TotalBullets: > 0 }
            && WeaponInUseLeftHand is null or { BulletsAmounts: 0, TotalBullets: > 0 });

    public virtual void PullWeaponBolt()
    {
        if (!IsReloading) anim?.SetTrigger(AnimatorParameters.PullWeaponSlider);
    }

    /// <summary>
    /// StartReload just sets the flags and the trigger; this call makes the weapon itself reload.
    /// </summary>
    public void reloadRightHandWeapon() => WeaponInUseRightHand?.Reload();

    public void reloadLeftHandWeapon() => WeaponInUseLeftHand?.Reload();

    public void emitBulletShell() => (WeaponInUseRightHand ?? WeaponInUseLeftHand)?.EmitBulletShell();

    /// <summary>Leaves fire mode once neither button has been held for <see cref="FireModeMaxTime"/>.</summary>
    public virtual void FireModeTimer(bool shot, bool aim)
    {
        // Firing, aiming, melee or reloading sets the count back to zero, as does a count of 20 or
        // more. With the default limit the gun is lowered after one second of idle frames.
        bool isIdle = FiringMode && !IsMeleeAttacking && !IsReloading && !shot && !aim && !IsAiming && CurrentTimeToDisableFireMode < 20f;
        CurrentTimeToDisableFireMode = isIdle ? CurrentTimeToDisableFireMode + Time.Delta : 0f;
        if (isIdle && CurrentTimeToDisableFireMode >= FireModeMaxTime) (FiringMode, FiringModeIK, CurrentTimeToDisableFireMode) = (false, false, 0f);
    }

    protected virtual void PlayWeaponSwitchAnimation()
    {
        bool fromBack = (HoldableItemInUseRightHand ?? HoldableItemInUseLeftHand)?.PushItemFrom == VornHoldableItem.ItemSwitchPosition.Back;
        anim?.Play(fromBack ? "Draw From Back" : "Draw From Hips", AnimatorParameters._SwitchWeaponLayerIndex, 0f);
    }

    protected void CountSwitchTime()
    {
        // The time is added inside the test, so it runs on while a switch is under way. At a fixed
        // step of 0.02 s, 0.5 s takes about 25 calls.
        if (!IsWeaponSwitching || (WeaponSwitchingCurrentTime += Time.FixedDelta) < SwitchDuration) return;

        (IsWeaponSwitching, WeaponSwitchingCurrentTime) = (false, 0f);
        // IK for the firing pose comes back after the draw if the character is still in fire mode;
        // otherwise the flag keeps its value.
        FiringModeIK |= FiringMode;
    }

    private void CopyHeldItems()
    {
        if (Inventory == null) return;

        (CurrentItemIDRightHand, HoldableItemInUseRightHand) = (Inventory.CurrentRightHandItemID, Inventory.HoldableItemInUseInRightHand);
        (CurrentItemIDLeftHand, HoldableItemInUseLeftHand) = (Inventory.CurrentLeftHandItemID, Inventory.HoldableItemInUseInLeftHand);
        (IsItemEquiped, IsDualWielding) = (Inventory.IsItemSelected, Inventory.IsDualWielding);
    }

    private void UseGeneralItem(VornHoldableItem? item, bool shot, bool shotDown)
    {
        if (item is null or Weapon or MeleeWeapon || !IsItemEquiped || IsRolling) return;

        IsAiming = false;
        if (item is ThrowableItem throwable)
        {
            if (shotDown) anim?.SetTrigger(throwable.AnimationTriggerParameterName);
        }
        else if (item.ContinuousUseItem)
        {
            if (shot && item.CanUseItem && !IsDriving) item.UseItem();
            else item.StopUseItem();
        }
    }

    private void UseGun(Weapon? gun, bool rightHand, bool shot, bool shotDown, bool aim, bool aimDown)
    {
        if (gun == null) return;

        if (!FiringMode || IsRolling || IsDead || IsDriving || IsReloading)
        {
            // Clearing m_IsGunRaised makes the next raise count as new, so GunRaised is logged
            // again for the player.
            IsAiming = m_IsGunRaised = false;
            return;
        }

        // Grows with the speed factor: at VelocityMultiplier 1 and OnMovePrecision 4, a call adds
        // Precision * FixedDelta / 32. A larger OnMovePrecision adds less.
        if (MovementAffectsWeaponAccuracy) gun.ShotErrorProbability += VelocityMultiplier * gun.Precision * Time.FixedDelta / (OnMovePrecision * 8f);
        bool isRaised = ArmsWeightIK > ArmsRaised;
        if (isRaised && !m_IsGunRaised && VornGameManager.PlayerController == this) Log.Info(GunRaised);
        m_IsGunRaised = isRaised;
        UpdateAiming(aim, aimDown, isRaised);

        // Continuous guns fire while the button is held and they are ready; others need a fresh
        // press. When neither applies, a gun still in use is stopped after a delay of 0.09.
        if (isRaised && (gun.ContinuousUseItem ? shot && gun.CanUseItem : shotDown)) UseEquipedItem(rightHand);
        else if (gun.IsUsingItem) gun.StopUseItemDelayed(0.09f);

        // A fresh click can fire a semi-automatic gun again while it still counts as in use. This
        // calls Shot directly and so bypasses the turns of two guns.
        if (isRaised && shotDown
            && gun is { FireMode: Weapon.WeaponFireMode.SemiAuto, BulletsAmounts: > 0, IsUsingItem: true, CurrentFireRateToShoot: > 0.09f })
        {
            gun.Shot();
        }
    }

    private void UpdateAiming(bool aim, bool aimDown, bool isRaised)
    {
        bool byTouch = VornGameManager.IsMobileControls;
        if (!byTouch && AimMode == PressAimMode.HoldToAim) IsAiming = aim;
        else if (aimDown) _AimScope();
        // Applied after both ways of aiming: with two guns aiming is off, and without touch
        // controls it also ends as soon as the arms' weight drops to 0.4 or below.
        IsAiming &= (byTouch || isRaised) && !IsDualWielding;
    }

    private void StartReload(Weapon? gun, string trigger)
    {
        // A full magazine or an empty reserve ends the attempt, so IsReloading is not set for a
        // reload that has nothing to load.
        if (anim == null || gun == null || gun.BulletsAmounts >= gun.BulletsPerMagazine || gun.TotalBullets <= 0) return;

        // IsReloading is set at once rather than on entering the animation state; ReloadState
        // clears it on exit, so the trigger has to lead to such a state.
        anim.SetTrigger(trigger);
        (IsReloading, IsAiming) = (true, false);
        gun.AnnounceReload();
    }
}
