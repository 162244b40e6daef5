/*
 * Holds the fence sections that Homestead lays end to end and stretches along x. Every section has
 * its post at x = 0 and none at the far end, where the next section's post or a gate pillar closes
 * the run. Shapes are chained on a MeshBuilder, and a modifier such as Turn or Repeat works on the
 * shape just before it.
 */
namespace Ombrel.Content;

/// <summary>Lengths of fence. Each runs from a post at its origin along +x.</summary>
public static class Fences
{
    /// <summary>
    /// Homestead divides a run by this to count and scale its sections, so a mesh that spans
    /// another length would leave gaps or overlap.
    /// </summary>
    public const float Length = 3f;

    public static readonly Mesh Picket = MeshBuilder.Build(b => b
        .Lathe(0, [(0.2, 0), (0.2, 1.3), (0, 1.5)], Palette.White.Shaded(), sides: 4).Turn(0, 45).Faceted()
        .Lathe((0.6, 0, 0), [(0.18, 0), (0.18, 1), (0, 1.22)], (Palette.Bone, Palette.White), sides: 4).Scale((1, 1, 0.4)).Repeat(4, (0.6, 0, 0))
        .Box((Length / 2, 0.35, 0), (Length, 0.13, 0.07), Palette.Bone, 0).Repeat(2, (0, 0.45, 0)));

    public static readonly Mesh MudWall = MeshBuilder.Build(b => b
        .Box((0, 0.7, 0), (0.62, 1.4, 0.62), ("#C98F5C", "#F6DDB0"), 0)
        .Lathe((0, 1.4, 0), [(0.52, -0.04), (0.52, 0.06), (0, 0.34)], Palette.Teal.Shaded(), sides: 4).Turn(0, 45).Faceted()
        .Box((Length / 2, 0.45, 0), (Length, 0.9, 0.38), ("#C98F5C", "#F2D6A6"), 0)
        .Box((Length / 2, 0.95, 0), (Length, 0.12, 0.5), "#C96F45", 0));

    public static readonly Mesh Railings = MeshBuilder.Build(b => b
        .Box((0, 0.65, 0), (0.5, 1.3, 0.5), (Palette.StoneDark, Palette.Stone), 0)
        .Lathe((0, 1.3, 0), [(0.44, -0.04), (0.44, 0.08), (0, 0.34)], Palette.Stone, sides: 4).Turn(0, 45).Faceted()
        .Box((Length / 2, 0.15, 0), (Length, 0.3, 0.3), Palette.StoneDark, 0)
        .Lathe((0.6, 0.3, 0), [(0.08, 0), (0, 1.25)], Palette.Gunmetal, sides: 3).Repeat(4, (0.6, 0, 0))
        .Box((Length / 2, 1, 0), (Length, 0.07, 0.07), Palette.Gunmetal, 0));

    /// <param name="capped">With snow lying on it.</param>
    public static Mesh Rails(bool capped) => MeshBuilder.Build(b =>
    {
        b.Box((0, 0.68, 0), (0.3, 1.36, 0.3), (Palette.Bark, Palette.Wood), 0)
            .Box((Length / 2, 0.5, 0), (Length, 0.2, 0.12), Palette.Wood.Darker(0.15).Shaded(), 0).Turn(0, 0, 1.5)
            .Box((Length / 2, 1, 0), (Length, 0.2, 0.12), Palette.Wood.Darker(0.1).Shaded(), 0).Turn(0, 0, -1);
        // The snow sinks slightly into the wood so that no gap shows: the post ends at 1.36 and
        // its cap starts at 1.34. The strip takes the upper rail's tilt of -1 to lie along it.
        if (capped) b.Lathe((0, 1.34, 0), [(0.27, 0), (0.2, 0.14), (0, 0.2)], Palette.White, sides: 6)
            .Box((Length / 2, 1.13, 0), (Length * 0.7, 0.08, 0.16), Palette.White, 0).Turn(0, 0, -1);
    });
}
