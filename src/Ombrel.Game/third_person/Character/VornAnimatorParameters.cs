/*
 * Holds the layer numbers and parameter names that the brain hands to its animator, so one brain
 * can drive a graph that is numbered or named differently. The values must agree with that graph:
 * the brain looks up triggers and clips by them, and nothing here checks a match.
 */
namespace VornTPS;

/// <summary>The layers and parameters through which a brain drives its animation graph.</summary>
public sealed class VornAnimatorParameters
{
    public int _BaseLayerIndex = 0;
    public int _LegsLayerIndex = 1;
    public int _RightArmLayerIndex = 2;
    public int _LeftArmLayerIndex = 3;
    public int _BothArmsLayerIndex = 4;
    /// <summary>
    /// The brain starts "Draw From Back" or "Draw From Hips" on this layer, so the layer at this
    /// index has to contain both states.
    /// </summary>
    public int _SwitchWeaponLayerIndex = 5;

    public string Moving = "Moving";
    public string Running = "Running";
    public string Speed = "Speed";
    public string HorizontalInput = "Horizontal";
    public string VerticalInput = "Vertical";
    public string IdleTurn = "IdleTurn";
    public string MovingTurn = "MovingTurn";
    public string Grounded = "Grounded";
    public string Jumping = "Jumping";
    public string ItemEquiped = "ItemEquiped";
    public string FireMode = "FireMode";
    public string Crouch = "Crouched";
    public string Prone = "Prone";
    public string Driving = "Driving";
    public string Dying = "Die";
    public string Punch = "Punch";
    public string Roll = "Roll";
    public string ReloadRightWeapon = "ReloadRightWeapon";
    public string ReloadLeftWeapon = "ReloadLeftWeapon";
    public string PullWeaponSlider = "PullWeaponSlider";
    public string LandingIntensity = "LandingIntensity";
    public string ItemWieldingRightHandPoseID = "ItemWieldingRightHandPoseID";
    public string ItemWieldingLeftHandPoseID = "ItemWieldingLeftHandPoseID";
    public string ItemsWieldingIdentifier = "ItemsWieldingIdentifier";
}
