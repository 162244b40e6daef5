namespace Ombrel;

/// <summary>Bare white shapes, for stand-ins that code makes when a template is missing.</summary>
public static class PlainShapes
{
    /// <summary>One unit across.</summary>
    public static Mesh Sphere { get; } = Rounded(0f);

    /// <summary>One unit across and two tall.</summary>
    public static Mesh Capsule { get; } = Rounded(0.5f);

    /// <summary>A ball whose halves are pulled <paramref name="halfGap"/> away from its middle.</summary>
    private static Mesh Rounded(float halfGap) => new(() =>
    {
        const int Rings = 10, Sides = 13;
        var vertices = new Vertex[Rings * Sides];
        var indices = new List<int>();
        for (int i = 0; i < vertices.Length; i++)
        {
            (int ring, int side) = Math.DivRem(i, Sides);
            Vector3 normal = Quaternion.Euler(180f * ring / (Rings - 1) - 90f, 360f * side / (Sides - 1), 0f) * Vector3.Forward;
            vertices[i] = new Vertex(normal * 0.5f + Vector3.Up * halfGap * Maths.Sign(normal.Y), normal, Color.White.Pack());
            if (ring > 0 && side > 0) indices.AddRange(i - Sides - 1, i - 1, i, i - Sides - 1, i, i - Sides);
        }

        return (vertices, [.. indices]);
    });
}
