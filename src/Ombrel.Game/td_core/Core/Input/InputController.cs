/*
 * Polls the mouse and touches once a frame and turns them into press, drag, hold, tap, release,
 * wheel and pinch events. Each tracked button keeps one record for good, while a finger's record
 * lives from its first sighting until its release. Begin resets a record, and Drag, CheckHold and
 * Release then move it through its gesture. The mouse is handled first, then the fingers, then the
 * pinch, which relies on the drag flags just set.
 */
namespace Core;

/// <summary>Follows the mouse and every finger, and recognises their gestures. Gestures are timed in real seconds.</summary>
public class InputController : Singleton<InputController>
{
    /// <summary>The weight of the newest movement in a flick.</summary>
    private const float k_FlickAccumulationFactor = 0.8f;

    /// <summary>Pixels that a finger travels before it drags.</summary>
    public float dragThresholdTouch = 5f;
    /// <summary>
    /// With 0, the first movement after the press starts a drag, as the test is strictly greater; a
    /// motionless button can still become a hold.
    /// </summary>
    public float dragThresholdMouse;

    /// <summary>A release sooner than this, without a drag, is a tap.</summary>
    public float tapTime = 0.2f;
    public float holdTime = 0.8f;

    /// <summary>Zoom for each notch of the wheel.</summary>
    public float mouseWheelSensitivity = 1f;
    /// <summary>
    /// Tracks ids 0 up to this count minus one: 2 covers left and right, 3 adds middle. Read only
    /// in OnCreate, so later changes do nothing.
    /// </summary>
    public int trackMouseButtons = 2;

    /// <summary>Pixels per frame above which a drag builds up a flick.</summary>
    public float flickThreshold = 2f;

    private readonly List<TouchInfo> m_Touches = [];
    private readonly List<MouseButtonInfo> m_MouseInfo = [];

    public event Action<PointerActionInfo>? pressed;
    public event Action<PointerActionInfo>? released;
    public event Action<PointerActionInfo>? tapped;
    public event Action<PointerActionInfo>? startedDrag;
    public event Action<PointerActionInfo>? dragged;
    public event Action<PointerActionInfo>? startedHold;
    public event Action<WheelInfo>? spunWheel;
    public event Action<PinchInfo>? pinched;
    public event Action<PointerInfo>? mouseMoved;
    public event Action<Key>? keyDown;
    public event Action<Key>? keyUp;

    public MouseCursorInfo basicMouseInfo { get; } = new();
    public bool mouseButtonPressedThisFrame { get; private set; }
    public bool mouseMovedOnThisFrame { get; private set; }
    public bool touchPressedThisFrame { get; private set; }

    /// <summary>
    /// Still includes a lifting finger while its released event runs, because removal comes
    /// afterwards.
    /// </summary>
    public int activeTouchCount => m_Touches.Count;

    /// <summary>
    /// The frame loop polls no keys, so keyDown and keyUp fire only when these two methods are
    /// called.
    /// </summary>
    public void OnKeyDown(Key key) => keyDown?.Invoke(key);

    public void OnKeyUp(Key key) => keyUp?.Invoke(key);

    protected override void OnCreate()
    {
        base.OnCreate();
        basicMouseInfo.currentPosition = Input.MousePosition;
        for (int id = 0; id < trackMouseButtons; id++) m_MouseInfo.Add(new MouseButtonInfo { mouseButtonId = id, currentPosition = Input.MousePosition });
    }

    protected override void OnFrame()
    {
        TrackMouse();
        // Cleared before the loop, so one new finger among several is enough to leave it true.
        touchPressedThisFrame = false;
        foreach (Touch touch in Input.Touches) TrackTouch(touch);
        // Uses the two fingers that have been down longest and ignores others. A drag flag lasts
        // until release, so this fires every frame from then on, even while both fingers rest.
        if (m_Touches is [var first, var second, ..] && (first.isDrag || second.isDrag)) pinched?.Invoke(new PinchInfo(first, second));
    }

    /// <summary>
    /// The right-hand side is read before anything is written, so previousPosition receives the old
    /// position: moving from 10 to 14 gives previous 10, current 14.
    /// </summary>
    private static void Move(PointerInfo pointer, Vector2 position, Vector2 delta) =>
        (pointer.previousPosition, pointer.currentPosition, pointer.delta) = (pointer.currentPosition, position, delta);

    /// <summary>
    /// Takes the start from currentPosition, so the caller must have set that first.
    /// </summary>
    private static void Begin(PointerActionInfo pointer, int interfaceId)
    {
        (pointer.startPosition, pointer.startTime, pointer.startedOverUI) = (pointer.currentPosition, Time.RealNow, Pointers.IsOverInterface(interfaceId));
        (pointer.totalMovement, pointer.flickVelocity) = (0f, Vector2.Zero);
        pointer.isDrag = pointer.isHold = pointer.wasHold = false;
    }

    private void TrackMouse()
    {
        // The delta is computed before Move overwrites currentPosition, so it spans exactly the
        // step since the last update. The buttons copy this result, which is why they are tracked
        // afterwards.
        Move(basicMouseInfo, Input.MousePosition, Input.MousePosition - basicMouseInfo.currentPosition);
        mouseButtonPressedThisFrame = false;
        mouseMovedOnThisFrame = basicMouseInfo.delta != Vector2.Zero;
        if (mouseMovedOnThisFrame) mouseMoved?.Invoke(basicMouseInfo);

        foreach (MouseButtonInfo button in m_MouseInfo) TrackButton(button);
        if (Input.Wheel != 0f) spunWheel?.Invoke(new WheelInfo(Input.Wheel * mouseWheelSensitivity));
    }

    private void TrackButton(MouseButtonInfo button)
    {
        Move(button, basicMouseInfo.currentPosition, basicMouseInfo.delta);
        bool wasDown = button.isDown;
        button.isDown = Input.Held(button.Button);
        // The press frame only begins the gesture; movement and hold time are judged from the next
        // frame on.
        if (button.isDown && !wasDown)
        {
            mouseButtonPressedThisFrame = true;
            Begin(button, PointerEvent.MouseId - button.mouseButtonId);
            pressed?.Invoke(button);
        }
        else if (button.isDown)
        {
            // Sums the path, not the distance from the start: 3 pixels out and 3 back count as 6.
            // Past the threshold, Drag runs every frame, even with the mouse still, which
            // joystick-style panning needs.
            button.totalMovement += button.delta.Length();
            if (button.totalMovement > dragThresholdMouse) Drag(button);
            else CheckHold(button);
        }
        else if (wasDown)
        {
            Release(button);
        }
    }

    private void TrackTouch(Touch touch)
    {
        TouchInfo finger = FingerOf(touch);
        if (touch.Phase == TouchPhase.Began)
        {
            touchPressedThisFrame = true;
            pressed?.Invoke(finger);
            return;
        }

        // Comes before the release check, so released listeners see the final position.
        Move(finger, touch.Position, touch.Delta);
        finger.totalMovement += touch.Delta.Length();
        if (touch.IsOver)
        {
            Release(finger);
            m_Touches.Remove(finger);
        }
        else if (touch.Phase == TouchPhase.Moved && finger.totalMovement >= dragThresholdTouch)
        {
            Drag(finger);
        }
        else
        {
            CheckHold(finger);
            // A finger that pauses before lifting loses its built-up flick.
            finger.flickVelocity = Vector2.Zero;
        }
    }

    private TouchInfo FingerOf(Touch touch)
    {
        foreach (TouchInfo known in m_Touches)
        {
            if (known.touchId == touch.FingerId) return known;
        }
        // Previous and current start equal, so a new finger shows no movement.
        var finger = new TouchInfo { touchId = touch.FingerId, currentPosition = touch.Position, previousPosition = touch.Position };
        Begin(finger, touch.FingerId);
        m_Touches.Add(finger);
        return finger;
    }

    private void Drag(PointerActionInfo pointer)
    {
        // Remembered before the flag is set, so startedDrag fires once per gesture and dragged
        // every time.
        bool wasDrag = pointer.isDrag;
        (pointer.isDrag, pointer.wasHold, pointer.isHold) = (true, pointer.wasHold || pointer.isHold, false);
        if (!wasDrag) startedDrag?.Invoke(pointer);
        dragged?.Invoke(pointer);
        // Updated after the listeners ran. Steady steps of 10 pixels build 8, then 9.6; one step
        // at or below the threshold resets it to zero.
        pointer.flickVelocity = pointer.delta.Length() > flickThreshold
            ? Vector2.Lerp(pointer.flickVelocity, pointer.delta, k_FlickAccumulationFactor)
            : Vector2.Zero;
    }

    private void CheckHold(PointerActionInfo pointer)
    {
        // Fires once per gesture, and not after a drag has begun.
        if (pointer.isHold || pointer.isDrag || Time.RealNow - pointer.startTime < holdTime) return;

        pointer.isHold = true;
        startedHold?.Invoke(pointer);
    }

    private void Release(PointerActionInfo pointer)
    {
        // A quick release raises tapped and then released; after a drag, or from tapTime on, only
        // released follows.
        if (!pointer.isDrag && Time.RealNow - pointer.startTime < tapTime) tapped?.Invoke(pointer);
        released?.Invoke(pointer);
    }
}
