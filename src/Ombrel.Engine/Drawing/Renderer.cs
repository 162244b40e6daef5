namespace Ombrel.Engine;

/// <summary>Anything drawn in the world. Disable it to hide it.</summary>
public abstract class Renderer : Component
{
    /// <summary>Multiplies this renderer's colours alone; an alpha below 1 makes it see-through.</summary>
    public Color Color = Color.White;

    /// <summary>Shared with other renderers: assign another to swap the look. Only meshes take the light.</summary>
    public Material Material = Material.Default;

    /// <summary>Light of this renderer's own, added to that of its material.</summary>
    public Color Emission = Color.Black;

    /// <summary>Painted over a mesh as far as its alpha says: the hit flash.</summary>
    public Color Flash = Color.Clear;

    /// <summary>The box round it in the world.</summary>
    public virtual Bounds Bounds => new(Transform.Position, Vector3.Zero);

    internal int StageIndex { get; set; } = -1;

    protected override void OnEnable() => Stage.Current.Add(this);

    protected override void OnDisable() => Stage.Current.Remove(this);
}
