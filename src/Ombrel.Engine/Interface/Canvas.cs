namespace Ombrel.Engine;

/// <summary>
/// The top of an interface tree. A screen canvas covers the window, scaled so that its reference area always fits; one inside
/// another only gives its branch a sort order of its own. A world canvas faces the main camera from its object's place.
/// </summary>
public sealed class Canvas : Widget
{
    /// <summary>Higher is drawn later and hit sooner. World canvases lie under all others.</summary>
    public int SortOrder;

    public Vector2 ReferenceResolution = new(1920, 1080);

    /// <summary>Stands in the world, where one unit of the canvas is as long as its object's scale.</summary>
    public bool WorldSpace;

    /// <summary>Pixels to the unit.</summary>
    public float ScaleFactor => MathF.Min(Screen.Width / ReferenceResolution.X, Screen.Height / ReferenceResolution.Y);

    internal void FitScreen()
    {
        if (WorldSpace)
            return;
        float scale = ScaleFactor;
        var size = Screen.Size / scale;
        if (UiRect.SizeChange == size && Transform.LocalScale.X == scale)
            return;
        UiRect.Place(Align.Center, Screen.Size / 2).SizeChange = size;
        Transform.LocalScale = new Vector3(scale);
    }

    /// <summary>From a world canvas to screen pixels; all zero when the camera cannot see it.</summary>
    internal Matrix3x2 Project()
    {
        if (Camera.Main is not { } camera)
            return default;
        var place = Transform.Position;
        Vector3 origin = camera.WorldToScreenPoint(place), above = camera.WorldToScreenPoint(place + camera.Transform.Up);
        float scale = (above.Y - origin.Y) * Transform.WorldScale.Y;
        return origin.Z > 0.1f ? new Matrix3x2(scale, 0, 0, scale, origin.X, origin.Y) : default;
    }

    // From creation, so that a canvas which starts disabled hides its branch too.
    protected override void OnCreate() => UiRect.OwnCanvas = this;

    protected override void OnEnable() => CanvasStack.Current.Add(this);

    protected override void OnDisable() => CanvasStack.Current.Remove(this);

    protected override void OnDestroy() => UiRect.OwnCanvas = null;
}
