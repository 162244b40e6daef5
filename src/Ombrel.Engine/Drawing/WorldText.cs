namespace Ombrel.Engine;

/// <summary>One line of outlined text in the world, centred on its object and always facing the viewer.</summary>
public sealed class WorldText : Renderer
{
    public string Text = "";

    /// <summary>Height of a character in world units, before the object's scale.</summary>
    public float Size = 0.6f;
}
