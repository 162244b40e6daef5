namespace Ombrel.Engine;

public enum Blend
{
    /// <summary>Solid; turns transparent by itself while its colour's alpha is below 1.</summary>
    Opaque,
    Transparent,
    Additive,
}

/// <summary>How a surface takes the light. Immutable and shared: make a variant with <c>material with { Color = ... }</c>.</summary>
public sealed record Material : IAsset
{
    public static Material Default { get; } = new() { Name = "Default" };

    public string Name { get; init; } = "";

    /// <summary>Multiplies the mesh's own colours.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>From 0 to 1: how far <see cref="Color"/> replaces the mesh's own colours instead of multiplying them.</summary>
    public float Cover { get; init; }

    /// <summary>Light of its own, added to the lit colour.</summary>
    public Color Emission { get; init; } = Color.Black;

    public Blend Blend { get; init; }
    public bool Unlit { get; init; }
    public bool DoubleSided { get; init; }

    /// <summary>Strength of the soft light and dark patches that keep wide ground from looking flat; about 0.15 suits a lawn.</summary>
    public float Mottle { get; init; }

    /// <summary>One flat colour that ignores the light, for markers and range rings; may be see-through.</summary>
    public static Material Flat(Color color) => new() { Color = color, Unlit = true, Blend = color.A < 1f ? Blend.Transparent : Blend.Opaque };

    /// <summary>Light added to whatever is behind it, for beams and halos.</summary>
    public static Material Glow(Color color) => new() { Color = color, Unlit = true, Blend = Blend.Additive, DoubleSided = true };

    /// <summary>The model's shape, shaded, in one colour, for placement ghosts, ice and the like.</summary>
    public static Material Ghost(Color color) => new() { Color = color, Cover = 0.75f, Emission = color * 0.2f };
}
