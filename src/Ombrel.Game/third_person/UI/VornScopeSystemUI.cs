/*
 * Works out each late frame whether the character aims a weapon in Scope mode, and shows or hides
 * the image to match; a weapon without a ScopeTexture leaves the sprite set before it.
 */
namespace VornTPS;

/// <summary>Covers the screen with the gun's scope while the player looks through one.</summary>
public sealed class VornScopeSystemUI : Component
{
    public Image? ScopeImage;
    public VornCharacterController? PlayerCharacter;

    public bool IsShowingScope { get; private set; }

    protected override void OnStart() => PlayerCharacter ??= VornGameManager.GetPlayer();

    protected override void OnLateFrame()
    {
        IsShowingScope = PlayerCharacter is { IsAiming: true, WeaponInUseRightHand.AimMode: Weapon.WeaponAimMode.Scope };
        if (IsShowingScope && PlayerCharacter!.WeaponInUseRightHand!.ScopeTexture is { } scope) ScopeImage?.Sprite = scope;
        ScopeImage?.Owner.SetActive(IsShowingScope);
    }
}
