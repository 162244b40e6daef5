/*
 * Rectangle arithmetic behind clipping and culling, in which areas that do not meet overlap in
 * zero size, never negative.
 */
namespace Ombrel.Engine;

internal static class UiMaths
{
    public static Rect Box(Vector2 min, Vector2 size) => new(min.X, min.Y, size.X, size.Y);

    public static Rect Between(Vector2 min, Vector2 max) => Box(min, Vector2.Max(max - min, Vector2.Zero));

    public static Rect Overlap(Rect a, Rect b) => Between(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));

    public static Rect Enclose(Rect rect, in Matrix3x2 matrix)
    {
        var center = Vector2.Transform(rect.Center, matrix);
        // Absolute values keep turned or mirrored edges from cancelling: a 10 by 10 square at 45
        // degrees needs about 14.1 each way.
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * rect.Width + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * rect.Height;
        return Box(center - size / 2, size);
    }

    /// <summary>
    /// A matrix scaled to zero has no inverse, so no point counts as inside.
    /// </summary>
    public static bool Contains(Rect rect, in Matrix3x2 matrix, Vector2 screenPoint) =>
        Matrix3x2.Invert(matrix, out var inverse) && rect.Contains(Vector2.Transform(screenPoint, inverse));
}
