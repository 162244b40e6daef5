/*
 * Plays mouse and touch input against real controls and checks who receives it. Each test gets a
 * new app and a canvas, to which AddButton adds buttons that all count into m_Clicks. Gesture then
 * presses at one point and releases at another over three frames, which makes a click when both
 * are the same and a drag when they differ.
 */
using Ombrel.Content;

namespace Ombrel.Tests;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// The centre of a 1920 by 1080 screen, where controls added without a placement are found.
    /// </summary>
    private static readonly Vector2 s_Middle = new(960, 540);

    private readonly TestApp m_App = new();
    private readonly UiNode m_Canvas = Ui.Canvas("Hud");
    private int m_Clicks;

    public void Dispose() => m_App.Dispose();

    [Fact]
    public void AControlMayDestroyItselfInItsClick()
    {
        // The button added later lies above the earlier one and takes the first click.
        Button lower = AddButton(), upper = AddButton();
        upper.Clicked.Add(() =>
        {
            Assert.Same(upper.Owner, Pointers.Selected);
            // Destroys the button while its own click is still being handled, which must also
            // clear the selection.
            upper.Owner.DestroyNow();
        });
        Gesture(s_Middle, s_Middle);
        Assert.Null(Pointers.Selected);
        // With the upper button gone, the same gesture reaches the lower one: one click each makes
        // 2.
        Gesture(s_Middle, s_Middle);
        Assert.Equal(2, m_Clicks);
        Assert.True(lower.IsHovered);
    }

    [Theory]
    [InlineData("covered", 0)]
    [InlineData("covered from a higher canvas", 0)]
    [InlineData("under a click-through cover", 1)]
    [InlineData("under a cover from a lower canvas", 1)]
    [InlineData("locked", 0)]
    [InlineData("in a locked group", 0)]
    [InlineData("cursor locked", 0)]
    public void OnlyAButtonWithinReachIsClicked(string situation, int clicks)
    {
        Button button = AddButton();
        // There is no default case, so a misspelt situation would change nothing and leave the
        // button clickable.
        switch (situation)
        {
            // Children added later lie above earlier ones, so this cover takes the click before
            // the button.
            case "covered": m_Canvas.With(Ui.Dim()); break;
            case "covered from a higher canvas": Ui.Canvas("Over", 1).With(Ui.Dim()); break;
            case "under a click-through cover": m_Canvas.With(Ui.Dim().ClickThrough()); break;
            // A canvas of order -1 lies beneath the button's canvas, so its cover cannot block the
            // click.
            case "under a cover from a lower canvas": Ui.Canvas("Under", -1).With(Ui.Dim()); break;
            case "locked": button.Interactable = false; break;
            case "in a locked group": m_Canvas.Add<OpacityGroup>(group => group.Interactable = false); break;
            case "cursor locked": Cursor.Locked = true; break;
        }

        Gesture(s_Middle, s_Middle);
        Assert.Equal(clicks, m_Clicks);
    }

    [Fact]
    public void DraggingAListScrollsItInsteadOfClickingAndItComesToRestInRange()
    {
        // A button 600 high in a view of 300 leaves room to scroll, and the press lands on the
        // button itself, so a drag has to win over its click.
        m_Canvas.With(Ui.ScrollList("List").Size(400, 300).Out(out ScrollView view).With(
            Ui.Button("Tall", "", null, out _, height: 600).OnClick(() => m_Clicks++)));
        Gesture(s_Middle, s_Middle + new Vector2(0, 100));
        // The pointer moved by 100, so a larger offset means that the list runs on after its
        // release.
        Assert.True(view.Offset.Y > 100);
        m_App.Run(3);
        // After three seconds the list rests exactly at the end of its range, not beyond it.
        Assert.Equal((0, view.Range), (m_Clicks, view.Offset));
    }

    [Fact]
    public void AFingerStaysWithWhatItPressed()
    {
        var heard = new List<string>();
        var relay = AddButton().Owner.Add<PointerRelay>();
        relay.Dragged.Add(pointer => heard.Add($"drag {pointer.PointerId}"));
        // The finger is lifted in the corner, over no control, yet the pressed button hears it;
        // the logged False shows that the pointer was no longer over the interface.
        relay.Up.Add(pointer => heard.Add($"up {Pointers.IsOverInterface(pointer.PointerId)}"));
        Input.Push(InputEvent.ForTouch(3, TouchPhase.Began, s_Middle));
        Input.Push(InputEvent.ForTouch(3, TouchPhase.Ended, Vector2.One));
        m_App.Step(3);
        Assert.Equal(["drag 3", "up False"], heard);
        // A release away from the button is no click.
        Assert.Equal(0, m_Clicks);
    }

    private Button AddButton()
    {
        m_Canvas.With(Ui.Button("Button", "确定", Icons.Check, out Button button).OnClick(() => m_Clicks++));
        return button;
    }

    private void Gesture(Vector2 from, Vector2 to)
    {
        // The move comes before the press in the same frame, so that the press lands at the
        // starting point.
        Input.Push(InputEvent.MouseMove(from));
        Input.Push(InputEvent.ForMouse(MouseButton.Left, true));
        m_App.Step();
        Input.Push(InputEvent.MouseMove(to));
        // A frame of its own for the move lets a drag be noticed before the button is released.
        m_App.Step();
        Input.Push(InputEvent.ForMouse(MouseButton.Left, false));
        m_App.Step();
    }
}
