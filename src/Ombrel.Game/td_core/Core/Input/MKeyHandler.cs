namespace Core;

/// <summary>Logs the M key when the input controller reports it.</summary>
public class MKeyHandler : Component
{
    protected override void OnEnable() => InputController.instance?.keyDown += OnKeyDown;

    protected override void OnDisable() => InputController.instance?.keyDown -= OnKeyDown;

    private static void OnKeyDown(Key key)
    {
        if (key == Key.M) Log.Info("mm key pressed");
    }
}
