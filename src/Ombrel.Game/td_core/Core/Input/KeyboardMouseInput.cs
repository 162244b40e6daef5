namespace Core;

/// <summary>Pans with the keys, the screen's edges and the right button; zooms with the wheel; centres with the middle button.</summary>
public class KeyboardMouseInput : CameraInputScheme
{
    /// <summary>Pixels from an edge.</summary>
    public float screenPanThreshold = 40f;

    /// <summary>Units per second, for the keys too.</summary>
    public float mouseEdgePanSpeed = 30f;

    /// <summary>Units per second when the cursor is <see cref="screenPanThreshold"/> pixels from where the right button went down.</summary>
    public float mouseRmbPanSpeed = 15f;

    public override bool shouldActivate => Input.TouchCount == 0
        && (Input.AnyHeld || InputController.instance is { mouseButtonPressedThisFrame: true } or { mouseMovedOnThisFrame: true });

    public override bool isDefault => false;

    protected override void OnEnable()
    {
        if (InputController.instance is not { } controller)
        {
            Log.Error("[UI] Keyboard and Mouse UI requires InputController");
            return;
        }
        controller.spunWheel += OnWheel;
        controller.dragged += OnDrag;
        controller.pressed += OnPress;
    }

    protected override void OnDisable()
    {
        if (InputController.instance is not { } controller) return;

        controller.spunWheel -= OnWheel;
        controller.dragged -= OnDrag;
        controller.pressed -= OnPress;
    }

    protected override void OnFrame()
    {
        if (cameraRig == null) return;

        Vector2 mouse = Input.MousePosition;
        if (mouse is { X: >= 0f, Y: >= 0f } && mouse.X < Screen.Width && mouse.Y < Screen.Height)
            PanWithScreenCoordinates(mouse, screenPanThreshold, mouseEdgePanSpeed);

        var keys = new Vector3(Held(Key.Right, Key.D) - Held(Key.Left, Key.A), 0f, Held(Key.Up, Key.W) - Held(Key.Down, Key.S));
        if (keys != Vector3.Zero) Pan(keys * (Time.Delta * mouseEdgePanSpeed * GetPanSpeedForZoomLevel()));
        cameraRig.ZoomDecay();
    }

    /// <summary>The right button is a joystick: the further from where it went down, the faster.</summary>
    protected virtual void OnDrag(PointerActionInfo pointer)
    {
        if (pointer is not MouseButtonInfo { Button: MouseButton.Right }) return;

        Pan((pointer.currentPosition - pointer.startPosition).X0Z * (Time.Delta * mouseRmbPanSpeed * GetPanSpeedForZoomLevel() / screenPanThreshold));
    }

    protected virtual void OnWheel(WheelInfo wheel)
    {
        if (cameraRig != null) ZoomAround(Input.MousePosition, cameraRig.rawZoomDist - wheel.zoomAmount);
    }

    protected virtual void OnPress(PointerActionInfo pointer)
    {
        if (cameraRig == null || pointer is not MouseButtonInfo { Button: MouseButton.Middle }) return;

        if (cameraRig.FloorUnder(pointer.currentPosition) is { } point) cameraRig.PanTo(point);
        cameraRig.StopTracking();
    }

    private static float Held(Key arrow, Key letter) => Input.Held(arrow) || Input.Held(letter) ? 1f : 0f;
}
