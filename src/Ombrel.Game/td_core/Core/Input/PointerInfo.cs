namespace Core;

/// <summary>A pointer in screen pixels. The record is live: the controller keeps changing the one that listeners were given.</summary>
public abstract class PointerInfo
{
    public Vector2 currentPosition;
    public Vector2 previousPosition;
    public Vector2 delta;
    public bool startedOverUI;
}

/// <summary>A pointer that is down.</summary>
public class PointerActionInfo : PointerInfo
{
    public Vector2 startPosition;

    /// <summary>Pixels per frame.</summary>
    public Vector2 flickVelocity;

    /// <summary>Pixels travelled since going down.</summary>
    public float totalMovement;

    /// <summary>Real seconds since start-up.</summary>
    public double startTime;
    public bool isDrag;
    public bool isHold;

    /// <summary>It was a hold before it became a drag.</summary>
    public bool wasHold;
}

public class TouchInfo : PointerActionInfo
{
    public int touchId;
}

public class MouseButtonInfo : PointerActionInfo
{
    public bool isDown;

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public int mouseButtonId;

    public MouseButton Button => (MouseButton)mouseButtonId;
}

/// <summary>The cursor itself, with no button.</summary>
public class MouseCursorInfo : PointerInfo;

public readonly record struct WheelInfo(float zoomAmount);

public readonly record struct PinchInfo(TouchInfo touch1, TouchInfo touch2);
