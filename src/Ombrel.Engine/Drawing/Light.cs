namespace Ombrel.Engine;

public enum LightKind
{
    Point,

    /// <summary>Shines along its object's forward axis, casts the shadows, and replaces the sky's own sun.</summary>
    Sun,
}

/// <summary>A source of light. Of the point lights, the few that matter most to the view are drawn.</summary>
public sealed class Light : Component
{
    public LightKind Type;
    public Color Color = Color.White;
    public float Intensity = 1f;

    /// <summary>World units that a point light reaches.</summary>
    public float Range = 6f;

    protected override void OnEnable() => Stage.Current.Lights.Add(this);

    protected override void OnDisable() => Stage.Current.Lights.Remove(this);
}
