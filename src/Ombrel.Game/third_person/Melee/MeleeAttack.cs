/*
 * Switches the damagers of the chosen limbs on while the base class holds the attack window open,
 * and off when it closes or the state is left.
 */
namespace VornTPS;

/// <summary>A punch or a kick with the chosen limbs.</summary>
public sealed class MeleeAttack : AttackWindow
{
    public bool RightHand = true, LeftHand, RightFoot, LeftFoot;

    protected override void SetDangerous(VornCharacterBrain character, bool dangerous)
    {
        if (RightHand) character.RightHandDamager?.Owner.SetActive(dangerous);
        if (LeftHand) character.LeftHandDamager?.Owner.SetActive(dangerous);
        if (LeftFoot) character.LeftFootDamager?.Owner.SetActive(dangerous);
        if (RightFoot) character.RightFootDamager?.Owner.SetActive(dangerous);
        // Closing the window leaves the flag up; Finish clears it on exit.
        character.IsPunching |= dangerous;
    }

    protected override void Finish(VornCharacterBrain character) => character.IsPunching = false;
}
