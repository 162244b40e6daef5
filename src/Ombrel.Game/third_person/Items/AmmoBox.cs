namespace VornTPS;

/// <summary>A crate that adds rounds to the reserve of the guns that a player carries into it. It never runs out.</summary>
public sealed class AmmoBox : Component, ITriggerEnter
{
    public const string AnyWeapon = "AnyWeapon";

    public int AmmoCount = 32;
    public SceneObject? Effect;
    public string WeaponName = AnyWeapon;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != BattleTags.Player || other.Get<VornCharacterController>() is not { IsItemEquiped: true } player) return;

        int share = player.WeaponInUseRightHand != null && player.WeaponInUseLeftHand != null ? AmmoCount / 2 : AmmoCount;
        foreach (Weapon? gun in (Weapon?[])[player.WeaponInUseRightHand, player.WeaponInUseLeftHand])
        {
            if (gun != null && (WeaponName == AnyWeapon || gun.ItemName == WeaponName)) gun.TotalBullets += share;
        }
        Effect?.Clone(Transform.Position, Transform.Rotation).Destroy(5f);
    }
}
