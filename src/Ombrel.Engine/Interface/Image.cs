namespace Ombrel.Engine;

/// <summary>Which way a partly filled image grows: from the left, from the bottom, or clockwise from the top.</summary>
public enum ImageFill { None, Horizontal, Vertical, Radial }

/// <summary>A sprite, or without one a plain patch of colour. A sprite with borders is drawn in nine slices.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;

    public ImageFill Fill;

    /// <summary>Fills from the right, from the top, or against the clock.</summary>
    public bool FillReversed;

    /// <summary>Keeps the sprite's proportions. Such an image is a picture, and shows nothing while it has no sprite.</summary>
    public bool KeepAspect;

    /// <summary>Units to a pixel of the sprite's borders.</summary>
    public float BorderScale = 1;

    public Image() => CatchesPointer = true;

    /// <summary>From 0 to 1; it shows only with a <see cref="Fill"/>.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    protected internal override void Draw(UiDrawList list, Rect bounds)
    {
        if ((Sprite is null && KeepAspect) || (Fill != ImageFill.None && FillAmount <= 0))
            return;
        var size = bounds.Size + new Vector2(2 * (Sprite?.Bleed ?? 0) * BorderScale);
        if (KeepAspect)
            size = Sprite!.Size * MathF.Min(size.X / Sprite.Size.X, size.Y / Sprite.Size.Y);
        var area = UiMaths.Box(bounds.Center - size / 2, size);

        if (Fill == ImageFill.None || FillAmount >= 1)
            list.Picture(Sprite, area, Color, BorderScale);
        else if (Fill == ImageFill.Radial)
            DrawSector(list, area);
        else
            DrawBar(list, area, Fill == ImageFill.Horizontal ? 0 : 1);
    }

    private void DrawBar(UiDrawList list, Rect area, int axis)
    {
        Vector2 min = area.Min, max = area.Max, inwards = default;
        float empty = area.Size[axis] * (1 - FillAmount);
        if (FillReversed)
            (min[axis], inwards[axis]) = (min[axis] + empty, 1);
        else
            (max[axis], inwards[axis]) = (max[axis] - empty, -1);

        // A sliced bar is drawn shorter and keeps its rounded end; any other picture is cut.
        bool sliced = Sprite is not null && Sprite.Border != default;
        if (!sliced)
            list.Cut(FillReversed ? min : max, inwards);
        list.Picture(Sprite, sliced ? UiMaths.Between(min, max) : area, Color, BorderScale);
        list.ClearCuts();
    }

    private void DrawSector(UiDrawList list, Rect area)
    {
        // Two straight cuts can leave at most half a turn, so a larger sector is drawn in two parts.
        float side = FillReversed ? -1 : 1;
        for (float from = 0; from < FillAmount; from += 0.5f)
        {
            float start = from * MathF.Tau, end = MathF.Min(FillAmount, from + 0.5f) * MathF.Tau;
            list.Cut(area.Center, new Vector2(side * MathF.Cos(start), -MathF.Sin(start)));
            list.Cut(area.Center, new Vector2(-side * MathF.Cos(end), MathF.Sin(end)));
            list.Picture(Sprite, area, Color, BorderScale);
            list.ClearCuts();
        }
    }
}
