namespace Ombrel.Content;

/// <summary>A box with a lid, pictured shut and thrown open. The lid is built about the middle of the rim, 1 above the ground.</summary>
public sealed class BoxArt
{
    private static readonly IconView s_View = new(Yaw: 26, Pitch: 18, Size: 448, Outline: 0.011f);

    public BoxArt(Color color, Action<MeshBuilder> body, Action<MeshBuilder> lid)
    {
        Color = color;
        Shut = new Model(body).Bone("Lid", (0, 1, 0), lid).IconFrom(s_View);
        Open = new Model(body)
            .Bone("Light", (0, 1, 0), b => b.Box(0, (1.08, 0.04, 1.08), Palette.Lemon.Lighter(0.5), 0.02).Glow()
                .Star((0.42, 0.32, 0.4), 0.13, 0.05, Palette.Sun).Glow().Star((-0.2, 0.24, 0.45), 0.09, 0.04, Palette.White).Glow())
            .Bone("Lid", (-0.16, 1.56, -0.24), lid, turn: (-22, 0, 20)).IconFrom(s_View);
    }

    /// <summary>The colour of the light around it.</summary>
    public Color Color { get; }
    public Sprite Shut { get; }
    public Sprite Open { get; }
}
