namespace Ombrel.Playtesting;

// A target is a visible text, an object's name or the end of its path ("Sidebar/Card"), with "#2" for the second match;
// or a point: "@x,y,z" in the world, "%x,y" as fractions of the screen from its bottom left corner.
public sealed partial class Playtest
{
    /// <summary>How long a step waits for its target to appear, come to rest and be uncovered.</summary>
    private const float Patience = 5f;

    private const int FramesPerDrag = 12;

    /// <summary>Every text that is drawn, without its tags, in the order of the tree.</summary>
    public List<string> VisibleTexts
    {
        get
        {
            App.MakeCurrent();
            return ScreenReader.Texts();
        }
    }

    /// <summary>Whether a visible text contains <paramref name="target"/>, or a visible object has that name or path.</summary>
    public bool Sees(string target)
    {
        App.MakeCurrent();
        return ScreenReader.Sees(target);
    }

    /// <summary>What the target shows, read as <see cref="ScreenReader.ValueOf"/> does.</summary>
    public string? Value(string target)
    {
        App.MakeCurrent();
        return ScreenReader.ValueOf(target);
    }

    /// <summary>Whether a click on the target would reach it right now.</summary>
    public bool CanClick(string target)
    {
        App.MakeCurrent();
        return ScreenReader.Locate(target) is not null;
    }

    /// <summary>The scene, the open panels, the visible texts and the controls that can be clicked.</summary>
    public string Describe()
    {
        App.MakeCurrent();
        return ScreenReader.Describe();
    }

    public Playtest Click(string target, MouseButton button = MouseButton.Left) => ClickAt(Reach(target), button);

    public Playtest Click(Vector3 worldPoint) => ClickAt(OnScreen(worldPoint));

    /// <summary>Clicks if the target can be reached within the given seconds.</summary>
    public bool TryClick(string target, float seconds = 0.5f)
    {
        if (TryReach(target, seconds) is not { } point) return false;
        ClickAt(point);
        return true;
    }

    /// <summary>Sits through the advert that is showing, and closes it.</summary>
    public Playtest WatchAdvert() => WaitFor("AdvertClose", 10f).Click("AdvertClose");

    public Playtest SkipAdvert() => Click("AdvertSkip");

    /// <summary>Clicks whatever lies at a pixel.</summary>
    public Playtest ClickAt(Vector2 point, MouseButton button = MouseButton.Left) => MoveTo(point).Down(button).Up(button).Step();

    public Playtest MoveTo(string target) => MoveTo(Reach(target));

    public Playtest MoveTo(Vector2 point) => Send(InputEvent.MouseMove(point));

    public Playtest Drag(string from, string to) => Drag(Reach(from), Reach(to));

    public Playtest Drag(string from, Vector3 worldPoint) => Drag(Reach(from), OnScreen(worldPoint));

    public Playtest Drag(Vector2 from, Vector2 to, MouseButton button = MouseButton.Left)
    {
        MoveTo(from).Down(button);
        for (int i = 1; i <= FramesPerDrag; i++) MoveTo(Vector2.Lerp(from, to, (float)i / FramesPerDrag));
        return Step(2).Up(button).Step();
    }

    /// <summary>Moves the mouse by pixels without moving the pointer, as under a locked cursor.</summary>
    public Playtest Look(float right, float up) => Send(InputEvent.MouseLook(new Vector2(right, up)));

    /// <summary>Notches, positive away from the player.</summary>
    public Playtest Wheel(float notches) => Send(InputEvent.Wheel(notches));

    public Playtest Press(Key key) => Down(key).Up(key);

    public Playtest Hold(Key key, float seconds) => Down(key).Wait(seconds).Up(key);

    public Playtest Hold(MouseButton button, float seconds) => Down(button).Wait(seconds).Up(button);

    public Playtest Down(Key key) => Send(InputEvent.ForKey(key, true));

    public Playtest Up(Key key) => Send(InputEvent.ForKey(key, false));

    public Playtest Down(MouseButton button) => Send(InputEvent.ForMouse(button, true));

    public Playtest Up(MouseButton button) => Send(InputEvent.ForMouse(button, false));

    public Playtest Type(string text) => text.Aggregate(this, (game, character) => game.Send(InputEvent.ForText(character)));

    /// <summary>Sends any device event (a touch, a gamepad button) and runs one frame.</summary>
    public Playtest Send(InputEvent input)
    {
        App.MakeCurrent();
        Input.Push(input);
        Options.HearInput?.Invoke(input);
        return Step();
    }

    /// <summary>The pixel at which the target can be clicked, once it has come to rest. Lists are scrolled to it with the wheel.</summary>
    public Vector2 Reach(string target) =>
        TryReach(target, Patience) ?? throw Failure($"\"{target}\" cannot be clicked: {ScreenReader.Obstacle(target)}.");

    public Vector2 OnScreen(Vector3 worldPoint)
    {
        App.MakeCurrent();
        return ScreenReader.Project(worldPoint) ?? throw Failure($"The point {worldPoint} is not in view.");
    }

    private Vector2? TryReach(string target, float seconds)
    {
        App.MakeCurrent();
        Vector2? last = null;
        for (int frame = 0; frame * FrameTime <= seconds + FrameTime; frame++)
        {
            Vector2? point = ScreenReader.Locate(target);
            if (point is { } now && last is { } before && Vector2.Distance(now, before) < 1.5f) return now;
            last = point;
            if (point is null && ScreenReader.ScrollTowards(target) is { } scroll) MoveTo(scroll.Point).Wheel(scroll.Notches).Step(4);
            else Step();
        }

        return last;
    }
}
