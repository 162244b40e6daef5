namespace VornTPS;

/// <summary>A sheet of colour over its own rectangle, from which its parent's rectangle is cut out.</summary>
public sealed class CutoutMask : Graphic
{
    protected override void Draw(UiDrawList list, Rect bounds)
    {
        Rect parent = Transform.Parent?.Get<UiRect>()?.ScreenRect ?? default;
        Vector2 min = Vector2.Clamp(this.UiRect.ScreenToLocal(parent.Min), bounds.Min, bounds.Max);
        Vector2 max = Vector2.Clamp(this.UiRect.ScreenToLocal(parent.Max), bounds.Min, bounds.Max);
        Fill(bounds.Min, bounds.Max.WithY(min.Y));
        Fill(bounds.Min.WithY(max.Y), bounds.Max);
        Fill(bounds.Min.WithY(min.Y), max.WithX(min.X));
        Fill(min.WithX(max.X), bounds.Max.WithY(max.Y));

        void Fill(Vector2 from, Vector2 to) => list.Picture(null, Rect.FromCorners(from, to), Color);
    }
}
