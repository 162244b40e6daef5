namespace VornTPS;

/// <summary>An item that is held in a hand. After a use it needs <see cref="TimeToUse"/> seconds before the next.</summary>
public class VornHoldableItem : VornItem
{
    public enum ItemHoldingPose { PistolTwoHands, PistolOneHand, Rifle, Free }

    public enum ItemSwitchPosition { Hips, Back }

    public bool SingleUseItem, ContinuousUseItem, BlockFireMode;

    /// <summary>Shown on the body while the item is owned and not held.</summary>
    public SceneObject? ItemModelInBody;
    public float TimeToUse, CurrentTimeToUse;
    public bool CanUseItem = true, IsUsingItem;

    /// <summary>Its place among the wield transforms of <see cref="WeaponRotationCenter"/>.</summary>
    public int ItemWieldPositionID;
    public bool IsLeftHandItem, ForceDualWielding;
    public VornHoldableItem? DualItemToWielding;
    public ItemHoldingPose HoldPose;
    public ItemSwitchPosition PushItemFrom;

    /// <summary>A child that marks where the other hand grips it.</summary>
    public Transform? OppositeHandPosition;

    public VornCharacterController? TPSOwner { get; private set; }

    /// <summary>The holder's object.</summary>
    public SceneObject? Holder => TPSOwner.Live()?.Owner;

    public WeaponAimRotationCenter? WeaponRotationCenter => TPSOwner?.WeaponHoldingPositions;

    public VornCameraController? CamPivot => TPSOwner?.MyPivotCamera.Live();

    /// <summary>Where the hand goes while the item is raised.</summary>
    public Transform? WieldTransform =>
        WeaponRotationCenter?.WeaponPositionTransform is { } all && (uint)ItemWieldPositionID < all.Count ? all[ItemWieldPositionID] : null;

    public int GetWieldingPoseIndex() => (int)HoldPose;

    public override void UseItem()
    {
        (CanUseItem, IsUsingItem) = (false, true);
        if (SingleUseItem) ItemQuantity = 0;
    }

    public virtual void StopUseItem()
    {
        IsUsingItem = false;
        if (SingleUseItem) ItemQuantity = 0;
    }

    /// <summary>Asking again while a stop is pending calls it off.</summary>
    public virtual void StopUseItemDelayed(float delay)
    {
        if (IsCallPending(StopUseItem)) CancelCall(StopUseItem);
        else CallLater(StopUseItem, delay);
    }

    /// <summary>Finds the character above the item, and which of its hands holds it. A skeleton that is not ready yet is asked again shortly.</summary>
    public void RefreshItemDependencies()
    {
        if (TPSOwner == null) TPSOwner = GetInParent<VornCharacterController>();
        if (TPSOwner == null) return;

        TPSOwner.anim ??= TPSOwner.Get<Animator>();
        if (TPSOwner.anim?.GetBone(HumanBone.LeftHand) is { } leftHand) IsLeftHandItem = Transform.Parent == leftHand;
        else if (!IsCallPending(RefreshItemDependencies)) CallLater(RefreshItemDependencies, 0.1f);
    }

    protected override void OnStart()
    {
        RefreshItemDependencies();
        CurrentTimeToUse = TimeToUse;
    }

    protected override void OnFrame()
    {
        if (!CanUseItem && (CurrentTimeToUse += Time.Delta) >= TimeToUse) (CanUseItem, CurrentTimeToUse) = (true, 0f);
    }
}
