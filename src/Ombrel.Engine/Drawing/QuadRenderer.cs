namespace Ombrel.Engine;

/// <summary>A renderer made of unlit quads that it lays out afresh for each picture, and at no other time.</summary>
public abstract class QuadRenderer : Renderer
{
    /// <summary>From 0 (covers what is behind it) to 1 (only adds light).</summary>
    public float Additive;

    /// <summary>Of renderers at about the same distance, the one of higher order is drawn on top.</summary>
    public int Order;

    /// <summary>Adds its quads as seen from the batch's eye.</summary>
    public abstract void Draw(QuadBatch batch);

    /// <summary>The colour to hand to the batch: tinted by this renderer, and multiplied by its alpha.</summary>
    protected uint Shade(Color color)
    {
        var tinted = color.ToVector4() * Color.ToVector4() * Material.Color.ToVector4();
        var alpha = Maths.Clamp01(tinted.W);
        return PackedColor.Pack(new Vector4(tinted.AsVector3() * alpha, alpha * (1f - Additive)));
    }
}
