/*
 * Does whole-number arithmetic on pairs of cell coordinates and converts them to and from Vector2.
 * Adding, subtracting and scaling by an int stay on the grid, while scaling by a float leaves it:
 * (3, 4) * 0.5f gives the vector (1.5, 2). The way back needs a cast because it loses the
 * fraction.
 */
namespace Core;

/// <summary>A grid cell, or a footprint in cells.</summary>
public record struct IntVector2(int x, int y)
{
    public static readonly IntVector2 one = new(1, 1);
    public static readonly IntVector2 zero = new(0, 0);

    /// <summary>
    /// For (3, 4) this is 25, the magnitude 5 and the manhattanDistance 7. The squares must fit an
    /// int, which 46341 squared no longer does.
    /// </summary>
    public readonly int sqrMagnitude => x * x + y * y;
    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);
    public readonly int manhattanDistance => Math.Abs(x) + Math.Abs(y);

    public static IntVector2 operator +(IntVector2 a, IntVector2 b) => new(a.x + b.x, a.y + b.y);
    public static IntVector2 operator -(IntVector2 a, IntVector2 b) => new(a.x - b.x, a.y - b.y);
    public static IntVector2 operator -(IntVector2 a) => new(-a.x, -a.y);
    public static IntVector2 operator *(IntVector2 a, int scale) => new(a.x * scale, a.y * scale);
    public static IntVector2 operator *(int scale, IntVector2 a) => a * scale;
    public static Vector2 operator *(IntVector2 a, float scale) => new(a.x * scale, a.y * scale);
    public static Vector2 operator *(float scale, IntVector2 a) => a * scale;

    public static implicit operator Vector2(IntVector2 a) => new(a.x, a.y);

    /// <summary>Truncates each component towards zero.</summary>
    public static explicit operator IntVector2(Vector2 a) => new((int)a.X, (int)a.Y);

    public override readonly int GetHashCode() => (x * 92821) ^ (y * 31);

    public override readonly string ToString() => $"X: {x}, Y: {y}";
}
