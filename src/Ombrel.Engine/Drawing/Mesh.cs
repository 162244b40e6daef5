using System.Runtime.InteropServices;

namespace Ombrel.Engine;

/// <summary>A corner of a mesh. <paramref name="Gloss"/> is how much it shines, <paramref name="Glow"/> how far it ignores the light.</summary>
[StructLayout(LayoutKind.Sequential, Size = 32)]
public record struct Vertex(Vector3 Position, Vector3 Normal, uint Color, byte Gloss = 0, byte Glow = 0);

/// <summary>Vertex-coloured triangles, built when first needed. A triangle a, b, c faces along (b - a) × (c - a).</summary>
public sealed class Mesh : IAsset
{
    private readonly Lazy<(Vertex[] Vertices, int[] Indices, Bounds Bounds)> m_Data;
    private bool m_IsOrdered;

    public Mesh(Func<(Vertex[] Vertices, int[] Indices)> build, Mesh? coarse = null, Mesh? fine = null)
    {
        (Coarse, Fine) = (coarse ?? this, fine ?? this);
        m_Data = new(() =>
        {
            var (vertices, indices) = build();
            return (vertices, indices, Enclose(vertices));
        });
    }

    public Vertex[] Vertices => m_Data.Value.Vertices;
    public int[] Indices => m_Data.Value.Indices;
    public Bounds Bounds => m_Data.Value.Bounds;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>The same shape in fewer triangles, for shadows and the distance; the mesh itself when there is none.</summary>
    public Mesh Coarse { get; }

    /// <summary>The same shape in more triangles, for icons; the mesh itself when there is none.</summary>
    public Mesh Fine { get; }

    /// <summary>If a window is watching, has the triangles made on another thread before a frame needs them.</summary>
    public void Prefetch()
    {
        if (m_IsOrdered || !Darkroom.IsOpen)
            return;
        m_IsOrdered = true;
        Darkroom.Order(() => _ = Coarse.TriangleCount + TriangleCount, isWanted: true);
    }

    private static Bounds Enclose(Vertex[] vertices)
    {
        var min = vertices.Length > 0 ? vertices[0].Position : Vector3.Zero;
        var max = min;
        foreach (var vertex in vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        return new Bounds((min + max) / 2f, max - min);
    }
}
