/*
 * Feeds input events into the queue and checks what Input and the mapped actions report frame by
 * frame. Push only queues events; a step of the TestApp applies them, and holds some back for
 * later frames so that quick changes are not lost. The action tests build their actions from the
 * Map JSON, enable them, and then read values or log the Performed and Cancelled callbacks.
 */
namespace Ombrel.Tests;

public class InputTests
{
    /// <summary>
    /// Only the WASD composite names a scheme, and it leaves out down and left. Fire has no type
    /// and is used as a button, while Prone needs a hold before it performs.
    /// </summary>
    private const string Map = """
        { "maps": [ { "name": "Player", "actions": [
          { "name": "Move", "type": "value", "bindings": [
            { "composite": "WASD", "up": [ "keyboard/w", "keyboard/upArrow" ], "right": [ "keyboard/d" ], "scheme": "Keys" },
            { "path": "gamepad/leftStick", "processors": "StickDeadzone(max=1)" } ] },
          { "name": "Look", "type": "value", "bindings": [ { "path": "pointer/delta", "processors": "ScaleVector2(x=0.1,y=0.05)" } ] },
          { "name": "Fire", "bindings": [ { "path": "mouse/leftButton" }, { "path": "gamepad/rightTrigger" }, { "path": "keyboard/0" } ] },
          { "name": "Prone", "type": "passThrough", "bindings": [ { "path": "gamepad/dpad/down", "interaction": "Hold" } ] } ] } ] }
        """;

    [Fact]
    public void AClickWithinOneFrameIsAPressAndThenAReleaseWhereItHappened()
    {
        using var app = new TestApp();
        var spot = new Vector2(10f, 20f);
        // Four events are queued at once but take three frames: move and press, then release at
        // the same spot, then the last move. Merging them would hide the click or release it in
        // the wrong place.
        Push(InputEvent.MouseMove(spot), InputEvent.ForMouse(MouseButton.Left, true));
        Push(InputEvent.ForMouse(MouseButton.Left, false), InputEvent.MouseMove(spot * 2f));
        (bool, bool, bool, Vector2) Next()
        {
            app.Step();
            return (Input.Pressed(MouseButton.Left), Input.Held(MouseButton.Left), Input.Released(MouseButton.Left), Input.MousePosition);
        }

        Assert.Equal((true, true, false, spot), Next());
        Assert.Equal((false, false, true, spot), Next());
        Assert.Equal((false, false, false, spot * 2f), Next());
        // The last move goes from spot to twice spot, so the delta equals spot.
        Assert.Equal(spot, Input.MouseDelta);
    }

    [Fact]
    public void AQuickSwipeBeginsAndEnds()
    {
        using var app = new TestApp();
        Push(InputEvent.ForTouch(3, TouchPhase.Began, Vector2.One), InputEvent.ForTouch(3, TouchPhase.Ended, new Vector2(5f, 1f)));
        app.Step();
        // The end waits for the next frame so that the beginning can be seen; its delta is then
        // (5, 1) - (1, 1) = (4, 0), and the touch is gone a frame later.
        Assert.Equal(new Touch(3, TouchPhase.Began, Vector2.One, default), Input.GetTouch(0));
        app.Step();
        Assert.Equal(new Touch(3, TouchPhase.Ended, new Vector2(5f, 1f), new Vector2(4f, 0f)), Input.GetTouch(0));
        app.Step();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void ValueActionsFollowCompositesProcessorsAndSchemes()
    {
        using var app = new TestApp();
        var actions = InputActions.FromJson(Map);
        var (move, look) = (actions["Player"]["Move"], actions["Player"]["Look"]);
        actions.Enable();
        Push(InputEvent.ForKey(Key.Up, true), InputEvent.ForKey(Key.D, true));
        Push(InputEvent.MouseLook(new Vector2(20f)), InputEvent.ForGamepad(GamepadAxis.LeftX, 0.1f));
        app.Step();
        // Up and right together give (1, 1), which the composite scales to length 1; the stick's
        // 0.1 lies within its dead zone and adds nothing.
        Assert.Equal(0f, Vector2.Distance(Vector2.Normalize(Vector2.One), move.Vector), 1e-5f);
        // The mouse moved by (20, 20), scaled by 0.1 and 0.05.
        Assert.Equal(new Vector2(2f, 1f), look.Vector);

        // Choosing another scheme silences the keys although they are still held, and the look is
        // zero because the pointer did not move in this frame.
        actions.ActiveScheme = "Gamepad";
        app.Step();
        Assert.Equal((Vector2.Zero, Vector2.Zero), (move.Vector, look.Vector));
        // A driven value stands in for the devices and shows up with the next step.
        move.Drive(Vector2.UnitY);
        app.Step();
        Assert.Equal(Vector2.UnitY, move.Vector);
        // An unknown control name fails while the JSON is read, not later when the action is used.
        Assert.Throws<FormatException>(() => InputActions.FromJson(Map.Replace("upArrow", "upAro")));
    }

    [Fact]
    public void ButtonsPerformOnceAndTheClickThatEnabledTheMapDoesNotFire()
    {
        using var app = new TestApp();
        var map = InputActions.FromJson(Map)["Player"];
        var log = new List<string>();
        foreach (var action in map.Actions)
        {
            action.Performed += a => log.Add($"+{a.Name}");
            action.Cancelled += a => log.Add($"-{a.Name}");
        }

        // The button goes down before the map is enabled, so neither holding it for three frames
        // nor letting it go may reach Fire.
        Push(InputEvent.ForMouse(MouseButton.Left, true));
        app.Step();
        map.Enable();
        app.Step(3);
        Push(InputEvent.ForMouse(MouseButton.Left, false), InputEvent.ForGamepad(GamepadButton.DpadDown, true));
        app.Run(0.3f);
        Assert.Empty(log);

        // The pad button has now been down for about 0.6 s, long enough for the hold that 0.3 s
        // did not satisfy.
        app.Run(0.3f);
        Push(InputEvent.ForGamepad(GamepadAxis.RightTrigger, 0.7f));
        app.Step();
        // A trigger pulled to 0.7 counts as a press and keeps its analogue value; Triggered lasts
        // one frame even though the trigger stays pulled.
        Assert.Equal((true, 0.7f, true), (map["Fire"].Triggered, map["Fire"].Value, Input.GamepadUsedLast));
        app.Step();
        Assert.False(map["Fire"].Triggered);
        // Disabling cancels the actions still held, here in map order: Fire before Prone.
        map.Disable();
        Assert.Equal(["+Prone", "+Fire", "-Fire", "-Prone"], log);
    }

    private static void Push(params InputEvent[] events) => Array.ForEach(events, Input.Push);
}
