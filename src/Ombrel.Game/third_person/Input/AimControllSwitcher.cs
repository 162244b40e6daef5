using VornTPS.VornInputSystem;

namespace VornTPS;

/// <summary>Aims by the mouse, or by the right stick while a gamepad or the touch controls are in use.</summary>
public sealed class AimControllSwitcher : Component
{
    public AimOnMousePosition? MouseLooker;
    public AimOnRightJoystickDirection? JoystickLooker;

    protected override void OnFrame()
    {
        bool byStick = VornInputManager.IsUsingGamepad || VornGameManager.IsMobileControls;
        MouseLooker?.Enabled = !byStick;
        JoystickLooker?.Enabled = byStick;
    }
}
