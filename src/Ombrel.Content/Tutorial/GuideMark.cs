namespace Ombrel.Content;

/// <summary>Keeps its rectangle over something else on screen, and is unseen while that is not there.</summary>
public sealed class GuideMark : Component
{
    /// <summary>In pixels.</summary>
    public Func<Rect?> Target = () => null;

    /// <summary>A node that lies over the target and lets the pointer through.</summary>
    public static UiNode Over(string name, Func<Rect?> target) =>
        Ui.Box(name).Size(0).On(Align.Center).ClickThrough().Add<GuideMark>(mark => mark.Target = target);

    /// <summary>The interface object of that name or path, which may be made after the guide.</summary>
    public static Func<Rect?> Widget(string name)
    {
        SceneObject? found = null;
        return () => (found = found.Live() ?? SceneObject.Find(name)) is { ActiveInHierarchy: true } shown ? shown.UiRect.ScreenRect : null;
    }

    /// <summary>A square round a point of the world, <paramref name="reach"/> world units to each side.</summary>
    public static Func<Rect?> Spot(Func<Vector3?> point, float reach) => () =>
    {
        if (point() is not { } at || Camera.Main is not { } camera || camera.WorldToScreenPoint(at) is not { Z: > 0 } centre)
            return null;
        float half = Vector2.Distance(centre.XY, camera.WorldToScreenPoint(at + camera.Transform.Right * reach).XY);
        return new Rect(centre.X - half, centre.Y - half, 2 * half, 2 * half);
    };

    protected override void OnEnable() => OnLateFrame();

    protected override void OnLateFrame()
    {
        Rect? target = Target();
        Owner.Require<OpacityGroup>().Alpha = target is null ? 0 : 1;
        if (target is not { } area)
            return;

        UiRect parent = Transform.Parent!.Owner.UiRect;
        Vector2 min = parent.ScreenToLocal(area.Min), max = parent.ScreenToLocal(area.Max);
        (Owner.UiRect.AnchoredPosition, Owner.UiRect.SizeChange) = ((min + max) / 2, max - min);
    }
}
