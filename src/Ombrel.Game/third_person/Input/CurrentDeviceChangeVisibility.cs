using VornTPS.VornInputSystem;

namespace VornTPS;

/// <summary>Shows one object while a gamepad is in use, and another otherwise.</summary>
public sealed class CurrentDeviceChangeVisibility : Component
{
    public SceneObject? GamepadObject;
    public SceneObject? KeyboardObject;

    protected override void OnFrame()
    {
        GamepadObject.Live()?.SetActive(VornInputManager.IsUsingGamepad);
        KeyboardObject.Live()?.SetActive(!VornInputManager.IsUsingGamepad);
    }
}
