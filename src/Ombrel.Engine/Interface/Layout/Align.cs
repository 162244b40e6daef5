namespace Ombrel.Engine;

/// <summary>One of the nine places in a rectangle.</summary>
public enum Align { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

public static class Alignments
{
    /// <summary>The place as a fraction of the rectangle, from its bottom left corner.</summary>
    public static Vector2 Point(this Align align) => new((int)align % 3 / 2f, 1 - (int)align / 3 / 2f);
}
