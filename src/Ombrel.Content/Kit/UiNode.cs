namespace Ombrel.Content;

/// <summary>
/// An interface object under construction. It hugs its text or its row or column until it is given a size, and sits in the middle of
/// its parent until it is placed. Offsets run right and up.
/// </summary>
public sealed class UiNode
{
    private UiNode? m_Body;

    /// <summary>Goes on building on an object that exists, such as the root of a template.</summary>
    public UiNode(SceneObject owner)
    {
        Rect = owner.UiRect;
        (Rect.SizeChange, Rect.FitWidth, Rect.FitHeight) = (Vector2.Zero, true, true);
    }

    public UiRect Rect { get; }

    public SceneObject Owner => Rect.Owner;

    /// <summary>Where children and layouts go: the inside of a window, the content of a list, otherwise the node itself.</summary>
    private UiNode Body => m_Body?.Body ?? this;

    public static implicit operator SceneObject(UiNode node) => node.Owner;

    /// <summary>Adds children, back to front; nulls are skipped.</summary>
    public UiNode With(params IEnumerable<UiNode?> children)
    {
        foreach (var child in children)
            child?.Under(Body.Owner.Transform);
        return this;
    }

    public UiNode Under(Transform parent) => Do(() => Owner.Transform.SetParent(parent, keepWorld: false));

    /// <summary>Adds <paramref name="outer"/> and sends all later children to <paramref name="body"/>, which lies somewhere in it.</summary>
    public UiNode Around(UiNode body, params IEnumerable<UiNode?> outer) => With(outer).Do(() => m_Body = body);

    public UiNode Named(string name) => Do(() => Owner.Name = name);

    public UiNode Size(float width, float height) => Width(width).Height(height);

    public UiNode Size(float side) => Size(side, side);

    public UiNode Width(float width) => Do(() => (Rect.SizeChange, Rect.FitWidth) = (Rect.SizeChange with { X = width }, false));

    public UiNode Height(float height) => Do(() => (Rect.SizeChange, Rect.FitHeight) = (Rect.SizeChange with { Y = height }, false));

    /// <summary>Hugs its content, but is never smaller than this.</summary>
    public UiNode AtLeast(float width, float height = 0) => Do(() =>
    {
        (Rect.SizeChange, Rect.FitWidth) = (new Vector2(width, height > 0 ? height : Rect.SizeChange.Y), true);
        Rect.FitHeight |= height > 0;
    });

    /// <summary>Hugs its content up to this width and height (0 for no limit); a text that a table gives may be longer, and is cut.</summary>
    public UiNode AtMost(float width, float height = 0) => Do(() => (Rect.MaxFitWidth, Rect.MaxFitHeight) = (width, height));

    /// <summary>Pins it to a place in its parent, outside any row or column.</summary>
    public UiNode At(Align where, float x = 0, float y = 0) => Do(() => Rect.Place(where, new Vector2(x, y)).IgnoreLayout = true);

    /// <summary>Like <see cref="At"/>, but with its middle on that place: for badges on a corner, and for what scales or turns.</summary>
    public UiNode On(Align where, float x = 0, float y = 0) => At(where, x, y).Do(() => Rect.Pivot = new Vector2(0.5f));

    /// <summary>Covers its parent less the margins, outside any row or column.</summary>
    public UiNode Stretch(Insets margins = default) => Do(() => Rect.Stretch(margins).IgnoreLayout = true);

    public UiNode Stretch(float left, float top, float right, float bottom) => Stretch(new Insets(left, top, right, bottom));

    /// <summary>As wide as its parent, less a margin on either side, or as its column. Call it after <see cref="At"/>.</summary>
    public UiNode Wide(float margin = 0) => Span(0, margin);

    /// <summary>As tall as its parent or its row.</summary>
    public UiNode Tall(float margin = 0) => Span(1, margin);

    /// <summary>Takes the room left over along its row or column.</summary>
    public UiNode Grow(float share = 1) => Do(() => Rect.Grow = share);

    /// <summary>Takes all the room left in its row or column, both ways.</summary>
    public UiNode Fill(float share = 1) => Grow(share).Wide().Tall();

    public UiNode Row(float gap = 16, Insets? pad = null, Align align = Align.Center) => Stack(false, gap, pad, align);

    public UiNode Column(float gap = 16, Insets? pad = null, Align align = Align.Center) => Stack(true, gap, pad, align);

    /// <param name="columns">0 takes as many as the width holds.</param>
    public UiNode Grid(float cellWidth, float cellHeight, float gap = 16, int columns = 0, Insets? pad = null, Align align = Align.Top) =>
        Layout<GridLayout>(pad, align, grid => (grid.CellSize, grid.Gap, grid.Columns) = (new Vector2(cellWidth, cellHeight), new Vector2(gap), columns));

    public UiNode Hidden() => Do(() => Owner.SetActive(false));

    public UiNode Tint(Color color) => Do(() => Owner.Require<Graphic>().Color = color);

    /// <summary>Turns it against the clock.</summary>
    public UiNode Turn(float degrees) => Do(() => Owner.Transform.LocalEulerAngles = new Vector3(0, 0, degrees));

    public UiNode Masked() => Add<Mask>();

    /// <summary>Lets the pointer through it and all below it.</summary>
    public UiNode ClickThrough() => Do(() => Owner.GetOrAdd<OpacityGroup>().BlocksPointer = false);

    public UiNode Group(out OpacityGroup group) => Add(out group);

    /// <summary>Makes a button of any node that has an image, such as a card.</summary>
    public UiNode Clickable(out Button button, float feedback = 0.5f)
    {
        Owner.GetOrAdd<Image>().CatchesPointer = true;
        button = Owner.GetOrAdd<Button>();
        button.Feedback = feedback;
        return this;
    }

    public UiNode OnClick(Action action) => Do(() => Owner.Require<Button>().Clicked.Wire(action));

    /// <summary>Springs up whenever it is shown.</summary>
    public UiNode PopIn(float delay = 0) => Add<PopIn>(pop => pop.Delay = delay);

    public UiNode Pulse(float amount = 0.05f) => Add<IdleMotion>(idle => idle.Swell = amount);

    public UiNode Bob(float x = 0, float y = 14) => Add<IdleMotion>(idle => idle.Sway = new Vector2(x, y));

    public UiNode Spin(float degreesPerSecond = 20) => Add<IdleMotion>(idle => idle.Spin = degreesPerSecond);

    public UiNode Add<T>(Action<T>? configure = null) where T : Component, new() => Do(() => Owner.Add(configure));

    public UiNode Add<T>(out T component) where T : Component, new()
    {
        component = Owner.GetOrAdd<T>();
        return this;
    }

    /// <summary>Changes the first <typeparamref name="T"/> at or below it.</summary>
    public UiNode Set<T>(Action<T> change) where T : Component => Out(out T component).Do(() => change(component));

    /// <summary>Hands out its object, or the first component of that kind (transform, rectangle, label...) at or below it.</summary>
    public UiNode Out<T>(out T part) where T : Entity? => Take(Owner, out part);

    /// <summary>The same for the descendant of that name.</summary>
    public UiNode Out<T>(string name, out T part) where T : Entity? =>
        Take(Owner.Transform.FindDeep(name)?.Owner ?? throw new InvalidOperationException($"'{Owner.Name}' has no '{name}'."), out part);

    /// <summary>The same for where its children go: the content of a list, the inside of a window.</summary>
    public UiNode OutContent<T>(out T part) where T : Entity? => Take(Body.Owner, out part);

    private UiNode Take<T>(SceneObject from, out T part) where T : Entity?
    {
        part = from as T ?? from.GetAllInChildren<Component>(includeInactive: true).OfType<T>().FirstOrDefault()
            ?? throw new InvalidOperationException($"'{from.Name}' has no {typeof(T).Name}.");
        return this;
    }

    private UiNode Span(int axis, float margin)
    {
        Vector2 min = Rect.AnchorMin, max = Rect.AnchorMax, pivot = Rect.Pivot, change = Rect.SizeChange;
        (min[axis], max[axis], pivot[axis], change[axis]) = (0, 1, 0.5f, -2 * margin);
        (Rect.AnchorMin, Rect.AnchorMax, Rect.Pivot, Rect.SizeChange) = (min, max, pivot, change);
        return this;
    }

    private UiNode Stack(bool vertical, float gap, Insets? pad, Align align) =>
        Layout<StackLayout>(pad, align, stack => (stack.Vertical, stack.Gap) = (vertical, gap));

    /// <summary>Replaces the layout that the node came with, and keeps its padding unless another is given.</summary>
    private UiNode Layout<T>(Insets? pad, Align align, Action<T> configure) where T : LayoutGroup, new()
    {
        var old = Body.Owner.Get<LayoutGroup>();
        var padding = pad ?? old?.Padding ?? default;
        old?.DestroyNow();
        var layout = Body.Owner.Add(configure);
        (layout.Padding, layout.Align) = (padding, align);
        return this;
    }

    private UiNode Do(Action change)
    {
        change();
        return this;
    }
}
