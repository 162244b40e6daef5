namespace VornTPS;

/// <summary>A hand item whose hit volume is live while it is being swung, and which may wear out.</summary>
public sealed class MeleeWeapon : VornHoldableItem
{
    public string AttackAnimatorParameterName = "OneHandMeleeAttack";
    public Damager? DamagerToEnable;
    public bool EnableHealthLoss;
    public float MeleeWeaponHealth = 100f;

    /// <summary>Health lost in each frame of contact.</summary>
    public float DamagePerUse = 1f;

    public override float Condition => MeleeWeaponHealth / 100f;

    protected override void OnStart()
    {
        base.OnStart();
        DamagerToEnable ??= GetInChildren<Damager>(includeInactive: true);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        DamagerToEnable?.Owner.SetActive(IsUsingItem);
        if (!EnableHealthLoss || DamagerToEnable is not { IsColliding: true }) return;

        MeleeWeaponHealth -= DamagePerUse;
        if (MeleeWeaponHealth > 0f || (ItemQuantity <= 0 && !Unlocked)) return;

        if (GetInParent<VornInventory>() is { } inventory) inventory.UnequipItem(VornInventory.GetGlobalItemSwitchID(this, inventory));
        RemoveItem();
    }
}
