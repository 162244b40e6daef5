/*
 * Uses the melee weapons in both hands for as long as AttackWindow keeps its window open. It only
 * starts and stops their use; each weapon's own frame then makes its damager follow IsUsingItem.
 */
namespace VornTPS;

/// <summary>A swing of the melee weapons in the character's hands.</summary>
public sealed class UseCurrentMeleeWeapon : AttackWindow
{
    protected override string MissingControllerError => "the use of the melee weapon was not possible, could not find a Vorn Controller";

    protected override bool Prepare(VornCharacterBrain character)
    {
        // With false the base class skips this update, so empty hands open no window.
        if (character.MeleeWeaponInUseRightHand == null && character.MeleeWeaponInUseLeftHand == null) return false;

        // Repeated in every update, so that hand IK does not pull the arms away from the swing.
        character.ResetDefaultLayersWeight();
        (character.LeftHandWeightIK, character.RightHandWeightIK, character.IsMeleeAttacking) = (0f, 0f, true);
        return true;
    }

    protected override void SetDangerous(VornCharacterBrain character, bool dangerous)
    {
        foreach (MeleeWeapon? weapon in (ReadOnlySpan<MeleeWeapon?>)[character.MeleeWeaponInUseRightHand, character.MeleeWeaponInUseLeftHand])
        {
            if (dangerous) weapon?.UseItem();
            else weapon?.StopUseItem();
        }
    }

    protected override void Finish(VornCharacterBrain character) => character.IsMeleeAttacking = false;
}
