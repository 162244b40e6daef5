namespace Ombrel.Engine;

/// <summary>Questions about the pointer and the interface.</summary>
public static class Pointers
{
    /// <summary>Seconds within which a second press at the same place makes a double click.</summary>
    public const float DoubleClickSeconds = 0.4f;

    /// <summary>
    /// Makes the click being handled the last of its double click: a second press that follows at once at the same place reaches
    /// nothing. For a click that changes what lies under the pointer, such as one that closes a panel or removes the entry it was on.
    /// Nothing outside the handling of a pointer's event.
    /// </summary>
    public static void EndDoubleClick() => Router.Acting?.EndDoubleClick();

    /// <summary>The object of the control that was pressed last; a press elsewhere clears it.</summary>
    public static SceneObject? Selected { get => Router.Selected.Live(); set => Router.Selected = value; }

    /// <summary>Raised just before a button or toggle acts on a click: the place to play a click sound.</summary>
    public static Signal<Control> ControlUsed => Router.ControlUsed;

    private static PointerRouter Router => Application.Current.Service<PointerRouter>();

    /// <summary>Whether the mouse, or the finger with this id, was over something that catches it when this frame began.</summary>
    public static bool IsOverInterface(int pointerId = PointerEvent.MouseId) => Router.IsOverInterface(pointerId);

    /// <summary>The topmost object that catches the pointer at a screen point, or none.</summary>
    public static SceneObject? HitTest(Vector2 point)
    {
        var canvases = CanvasStack.Current.Sorted();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var rect = canvases[i].UiRect;
            if (!canvases[i].WorldSpace && Search(rect.Transform, rect.ScreenMatrix, OpacityGroup.Over(rect.Transform).BlocksPointer, point) is { } hit)
                return hit;
        }

        return null;
    }

    private static SceneObject? Search(Transform transform, in Matrix3x2 matrix, bool blocks, Vector2 point)
    {
        var rect = transform.Rect;
        if (rect?.Group is { } group)
            blocks = group.BlocksPointer && (blocks || group.IgnoreParents);
        if (rect?.Mask is not null && !UiMaths.Contains(rect.SettledBounds, matrix, point))
            return null;

        for (int i = transform.ChildCount - 1; i >= 0; i--)
        {
            var child = transform.Children[i];
            if (child.Owner.ActiveSelf && child.Rect?.OwnCanvas is null && Search(child, child.FlatMatrix * matrix, blocks, point) is { } hit)
                return hit;
        }

        return blocks && rect?.Graphic is { CatchesPointer: true } && UiMaths.Contains(rect.SettledBounds, matrix, point) ? transform.Owner : null;
    }
}
