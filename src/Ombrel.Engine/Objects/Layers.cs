namespace Ombrel.Engine;

/// <summary>The names of the 32 layers, as the content gives them.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Queries without a mask skip this layer.</summary>
    public const int IgnoreRaycast = 2;

    public const int Interface = 5;

    /// <summary>The layer's number, or -1 when none has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Application.Current.Content.LayerNames, name);

    public static string LayerToName(int layer) => Application.Current.Content.LayerNames.ElementAtOrDefault(layer) ?? "";
}

/// <summary>A set of layers, one bit each.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask None => default;

    public static LayerMask All => new(~0);

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int bits) => new(bits);

    /// <summary>Unknown names are left out.</summary>
    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        int bits = 0;
        foreach (string name in names)
        {
            if (Layers.NameToLayer(name) is >= 0 and var layer) bits |= 1 << layer;
        }

        return bits;
    }

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        foreach (int layer in layers) bits |= 1 << layer;
        return bits;
    }

    public bool Contains(int layer) => (Value & (1 << layer)) != 0;
}
