/*
 * Turns finger events into camera movement while enabled. Dragging and pinching act at once inside
 * the handlers, whereas a release only stores a velocity that OnFrame spends over the following
 * frames. A new touch cancels that glide.
 */
namespace Core;

/// <summary>Pans by dragging and flicking the ground, and zooms by pinching.</summary>
public class TouchInput : CameraInputScheme
{
    public float panSpeed = 5f;

    /// <summary>The share of a flick's speed that is left after each frame.</summary>
    public float flickDecayFactor = 0.2f;

    /// <summary>Units per second.</summary>
    private Vector3 m_FlickDirection;

    public override bool shouldActivate => Input.TouchCount > 0;

    public override bool isDefault => true;

    private static int FingersDown => InputController.instance?.activeTouchCount ?? 0;

    protected override void OnEnable()
    {
        if (InputController.instance is not { } controller)
        {
            Log.Error("[UI] Touch UI requires InputController");
            return;
        }
        controller.pressed += OnPress;
        controller.released += OnRelease;
        controller.dragged += OnDrag;
        controller.pinched += OnPinch;
    }

    protected override void OnDisable()
    {
        if (InputController.instance is not { } controller) return;

        controller.pressed -= OnPress;
        controller.released -= OnRelease;
        controller.dragged -= OnDrag;
        controller.pinched -= OnPinch;
    }

    protected override void OnFrame()
    {
        if (cameraRig == null) return;

        if (m_FlickDirection.LengthSquared() > float.Epsilon)
        {
            cameraRig.PanCamera(m_FlickDirection * Time.Delta);
            // Applied per frame, not per second: 10 units per second becomes 2, then 0.4, until
            // the length check above stops it.
            m_FlickDirection *= flickDecayFactor;
        }
        if (FingersDown == 0) cameraRig.ZoomDecay();
    }

    protected virtual void OnPress(PointerActionInfo pointer)
    {
        // The controller raises the same event for mouse buttons, which must not stop a glide.
        if (pointer is not TouchInfo) return;

        m_FlickDirection = Vector3.Zero;
        cameraRig?.StopTracking();
    }

    protected virtual void OnRelease(PointerActionInfo pointer)
    {
        // Projects the last flick step onto the floor, old point minus new, so the camera moves
        // against the finger. Dividing by the frame time gives units per second: 0.5 units in 0.02
        // seconds is 25.
        if (pointer is TouchInfo && pointer.flickVelocity != Vector2.Zero && Time.Delta > 0f)
            m_FlickDirection = (FloorUnder(pointer.currentPosition - pointer.flickVelocity) - FloorUnder(pointer.currentPosition)) / Time.Delta;
    }

    /// <summary>Keeps the ground under the finger; several fingers move it by their average.</summary>
    protected virtual void OnDrag(PointerActionInfo pointer)
    {
        // Each finger raises its own drag, so each adds only its share: two fingers moving 1 unit
        // add 0.5 each. The minimum of 1 avoids dividing by zero.
        if (pointer is TouchInfo) Pan((FloorUnder(pointer.previousPosition) - FloorUnder(pointer.currentPosition)) / Math.Max(1, FingersDown));
    }

    protected virtual void OnPinch(PinchInfo pinch)
    {
        (TouchInfo first, TouchInfo second) = pinch;
        float spread = Vector2.Distance(first.currentPosition, second.currentPosition);
        float spreadBefore = Vector2.Distance(first.previousPosition, second.previousPosition);
        // A zero spread would divide by zero below, and a zero earlier spread would ask for zoom
        // 0.
        if (cameraRig == null || spread == 0f || spreadBefore == 0f) return;

        cameraRig.StopTracking();
        // Spreading from 100 to 200 pixels halves the zoom distance, around the midpoint of the
        // fingers.
        ZoomAround((first.currentPosition + second.currentPosition) / 2f, spreadBefore / spread * cameraRig.rawZoomDist);
    }
}
