namespace Ombrel.Content;

/// <summary>
/// The colour of a shape: a colour, a <c>"#RRGGBB"</c> text, or a pair that blends from its bottom to its top
/// (from start to end, for shapes that run between points).
/// </summary>
public readonly record struct Paint(Color From, Color To)
{
    public static implicit operator Paint(Color color) => new(color, color);

    public static implicit operator Paint(string hex) => Color.Hex(hex);

    public static implicit operator Paint((Color From, Color To) pair) => new(pair.From, pair.To);

    public static implicit operator Paint((string From, string To) pair) => new(Color.Hex(pair.From), Color.Hex(pair.To));

    internal uint At(float share) => Color.Lerp(From, To, Maths.Clamp01(share)).Pack();
}
