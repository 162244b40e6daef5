namespace Ombrel.Engine;

/// <summary>The weather of a scene: sky, haze and light. Start from a preset and change it with <c>with</c>.</summary>
public sealed record Sky : IAsset
{
    public static Sky Day { get; } = new();

    public static Sky Night { get; } = new()
    {
        Zenith = Color.Hex("#0E1638"),
        Horizon = Color.Hex("#34487F"),
        SkyLight = Color.Hex("#5664A0"),
        GroundLight = Color.Hex("#383C60"),
        RimLight = Color.Hex("#8FB8FF"),
        SunColor = new Color(0.24f, 0.30f, 0.36f),
        Clouds = 0.12f,
    };

    public Color Zenith { get; init; } = Color.Hex("#3E97EE");

    /// <summary>The sky at the horizon, and the colour that distant things fade into.</summary>
    public Color Horizon { get; init; } = Color.Hex("#CFEBF7");

    /// <summary>From 0 (clear) to 1: how solid the clouds are.</summary>
    public float Clouds { get; init; } = 0.9f;

    /// <summary>Distance from the camera at which the haze begins.</summary>
    public float HazeStart { get; init; } = 55f;

    /// <summary>Distance at which the haze hides everything; nothing beyond it is drawn.</summary>
    public float HazeEnd { get; init; } = 190f;

    /// <summary>Ambient light on what faces up; the colour of shadows on the ground.</summary>
    public Color SkyLight { get; init; } = new(0.58f, 0.65f, 0.78f);

    /// <summary>Ambient light on what faces down.</summary>
    public Color GroundLight { get; init; } = new(0.54f, 0.50f, 0.46f);

    public Color RimLight { get; init; } = Color.Hex("#FFF4DC");

    /// <summary>The sun of a scene that has no sun <see cref="Light"/>.</summary>
    public Color SunColor { get; init; } = new(0.52f, 0.43f, 0.24f);

    /// <summary>Pitch and yaw, in degrees, of the way that this sun shines.</summary>
    public Vector2 SunAngles { get; init; } = new(52f, 48f);

    /// <summary>How far from the camera shadows reach. Shorter is sharper.</summary>
    public float ShadowDistance { get; init; } = 70f;
}
