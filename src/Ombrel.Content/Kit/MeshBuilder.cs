using System.Runtime.InteropServices;

namespace Ombrel.Content;

/// <summary>
/// Builds a rounded, vertex-coloured mesh from simple shapes. Models stand on y = 0 and face +z; angles are degrees.
/// A shape method adds a shape; a modifier (<see cref="Turn"/>, <see cref="Mirror"/>, ...) changes the shape or group added last.
/// </summary>
public sealed partial class MeshBuilder
{
    private const float CoarseDetail = 0.55f, FineDetail = 1.5f;

    private readonly List<Vertex> m_Vertices = [];
    private readonly List<int> m_Indices = [];
    private float m_Detail;
    private int m_FirstVertex;
    private int m_FirstIndex;
    private Vector3 m_Pivot;

    private MeshBuilder(float detail) => m_Detail = detail;

    private Span<Vertex> Last => CollectionsMarshal.AsSpan(m_Vertices)[m_FirstVertex..];

    /// <summary>
    /// A mesh to keep in a static field. <paramref name="build"/> runs only when the mesh is first needed, and again for
    /// its coarse and fine forms, so it must give the same shapes each time: seed any random numbers inside it.
    /// </summary>
    public static Mesh Build(Action<MeshBuilder> build) =>
        new(() => Run(build, 1f), new Mesh(() => Run(build, CoarseDetail)), new Mesh(() => Run(build, FineDetail)));

    /// <summary>Shapes written about their own origin, placed at <paramref name="at"/> and then modified as one.</summary>
    public MeshBuilder Group(Xyz at, Action<MeshBuilder> build)
    {
        var (vertex, index, detail) = (m_Vertices.Count, m_Indices.Count, m_Detail);
        build(this);
        (m_FirstVertex, m_FirstIndex, m_Detail, m_Pivot) = (vertex, index, detail, Vector3.Zero);
        return Move(at);
    }

    /// <summary>Multiplies the number of segments in the shapes that follow, to the end of the group.</summary>
    public MeshBuilder Detail(double factor)
    {
        m_Detail *= (float)factor;
        return this;
    }

    public MeshBuilder Move(Xyz by)
    {
        m_Pivot += by.Value;
        return Apply(Matrix4x4.CreateTranslation(by));
    }

    /// <summary>Turns it about its own point (its centre or start): positive x tips the top forward, y turns right, z leans left.</summary>
    public MeshBuilder Turn(double x, double y = 0, double z = 0) =>
        AboutPivot(Matrix4x4.CreateFromQuaternion(Quaternion.Euler((float)x, (float)y, (float)z)));

    /// <summary>Stretches it about its own point; a negative factor flips it.</summary>
    public MeshBuilder Scale(Xyz factors) => AboutPivot(Matrix4x4.CreateScale(factors));

    /// <summary>Adds its mirror image across x = 0.</summary>
    public MeshBuilder Mirror() => Copies(2, _ => Matrix4x4.CreateScale(-1f, 1f, 1f));

    /// <summary>Makes it one of <paramref name="count"/> round an axis (y when not given) through a centre (the origin).</summary>
    public MeshBuilder Around(int count, Xyz? axis = null, Xyz centre = default) => Copies(count, i =>
        Matrix4x4.CreateTranslation(-centre.Value)
        * Matrix4x4.CreateFromAxisAngle((axis?.Value ?? Vector3.UnitY).Normalized, MathF.Tau * i / count)
        * Matrix4x4.CreateTranslation(centre));

    /// <summary>Makes it the first of <paramref name="count"/> in a row.</summary>
    public MeshBuilder Repeat(int count, Xyz step) => Copies(count, i => Matrix4x4.CreateTranslation(step.Value * i));

    /// <summary>Scales its top by <paramref name="top"/> and leaves its bottom: a pear, a bucket, broad shoulders.</summary>
    public MeshBuilder Taper(double top)
    {
        var (low, high) = HeightRange();
        return Warp(point =>
        {
            var factor = float.Lerp(1f, (float)top, Maths.InverseLerp(low, high, point.Y));
            return m_Pivot + (point - m_Pivot) * new Vector3(factor, 1f, factor);
        });
    }

    /// <summary>Curves it so that its top is displaced by <paramref name="lean"/>.</summary>
    public MeshBuilder Bend(Xyz lean)
    {
        var (low, high) = HeightRange();
        return Warp(point => point + lean.Value * MathF.Pow(Maths.InverseLerp(low, high, point.Y), 2f));
    }

    /// <summary>Dents and swells it by up to <paramref name="amount"/> units, in lumps about <paramref name="size"/> across.</summary>
    public MeshBuilder Lumpy(double amount, double size = 0.5, int seed = 0) => Warp(point =>
    {
        var p = point * (float)(3 / size) + new Vector3(seed * 1.7f, seed * 3.1f, seed * 2.3f);
        var noise =
            MathF.Sin(p.X + 1.3f * MathF.Sin(p.Y * 0.9f)) + MathF.Sin(p.Y * 1.1f + 1.3f * MathF.Sin(p.Z)) + MathF.Sin(p.Z * 0.9f + 1.3f * MathF.Sin(p.X));
        return point + (point - m_Pivot).Normalized * noise * (float)amount / 2.4f;
    });

    /// <summary>Moves every point of it through a function.</summary>
    public MeshBuilder Warp(Func<Vector3, Vector3> move)
    {
        foreach (ref var vertex in Last)
            vertex.Position = move(vertex.Position);
        return Smooth();
    }

    /// <summary>Shades each triangle flat, like cut stone or crystal. Use it after the modifiers that change the shape.</summary>
    public MeshBuilder Faceted()
    {
        var corners = m_Indices[m_FirstIndex..].ConvertAll(index => m_Vertices[index]);
        CollectionsMarshal.SetCount(m_Vertices, m_FirstVertex);
        for (var i = 0; i < corners.Count; i++)
        {
            m_Indices[m_FirstIndex + i] = m_Vertices.Count;
            m_Vertices.Add(corners[i]);
        }

        return Smooth();
    }

    /// <summary>Repaints its vertices from their position and present colour: stripes, bellies, snow on top.</summary>
    public MeshBuilder Recolor(Func<Vector3, Color, Color> colorAt)
    {
        foreach (ref var vertex in Last)
        {
            var old = PackedColor.Unpack(vertex.Color);
            vertex.Color = colorAt(vertex.Position, new Color(old.X, old.Y, old.Z, old.W)).Pack();
        }

        return this;
    }

    /// <summary>Gives it a highlight, from 0 to 1: fruit, metal, eyes.</summary>
    public MeshBuilder Gloss(double amount = 0.7)
    {
        foreach (ref var vertex in Last)
            vertex.Gloss = (byte)(Math.Clamp(amount, 0, 1) * 255);
        return this;
    }

    /// <summary>Makes it shine in its own colour whatever the light, from 0 to 1: lamps, embers, windows.</summary>
    public MeshBuilder Glow(double amount = 1)
    {
        foreach (ref var vertex in Last)
            vertex.Glow = (byte)(Math.Clamp(amount, 0, 1) * 255);
        return this;
    }

    private static (Vertex[], int[]) Run(Action<MeshBuilder> build, float detail)
    {
        var builder = new MeshBuilder(detail);
        build(builder);
        return ([.. builder.m_Vertices], [.. builder.m_Indices]);
    }

    private void Begin(Vector3 pivot) => (m_FirstVertex, m_FirstIndex, m_Pivot) = (m_Vertices.Count, m_Indices.Count, pivot);

    /// <summary>Segments round a circle: enough that it looks round at its size, and no more.</summary>
    private int Sides(double radius) => Math.Clamp((int)Math.Round(m_Detail * (3.5 + 19 * Math.Sqrt(Math.Min(Math.Abs(radius), 1)))), 4, 64);

    private (float Low, float High) HeightRange()
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var vertex in Last)
            (low, high) = (MathF.Min(low, vertex.Position.Y), MathF.Max(high, vertex.Position.Y));
        return (low, high);
    }

    private MeshBuilder AboutPivot(Matrix4x4 matrix) => Apply(Matrix4x4.CreateTranslation(-m_Pivot) * matrix * Matrix4x4.CreateTranslation(m_Pivot));

    private MeshBuilder Apply(Matrix4x4 matrix)
    {
        var normals = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
        foreach (ref var vertex in Last)
            (vertex.Position, vertex.Normal) = (Vector3.Transform(vertex.Position, matrix), Vector3.TransformNormal(vertex.Normal, normals).Normalized);
        if (matrix.GetDeterminant() < 0f)
            CollectionsMarshal.AsSpan(m_Indices)[m_FirstIndex..].Reverse();
        return this;
    }

    private MeshBuilder Copies(int count, Func<int, Matrix4x4> placement)
    {
        var (firstVertex, firstIndex) = (m_FirstVertex, m_FirstIndex);
        var (vertices, indices) = (m_Vertices[firstVertex..], m_Indices[firstIndex..]);
        for (var copy = 1; copy < count; copy++)
        {
            Begin(m_Pivot);
            m_Vertices.AddRange(vertices);
            m_Indices.AddRange(indices.Select(index => index - firstVertex + m_FirstVertex));
            Apply(placement(copy));
        }

        (m_FirstVertex, m_FirstIndex) = (firstVertex, firstIndex);
        return this;
    }

    /// <summary>Normals weighted by area, so that a wide face stays flat and the bevel beside it does the turning.</summary>
    private MeshBuilder Smooth()
    {
        var vertices = CollectionsMarshal.AsSpan(m_Vertices);
        foreach (ref var vertex in Last)
            vertex.Normal = Vector3.Zero;
        for (var i = m_FirstIndex; i < m_Indices.Count; i += 3)
        {
            var origin = vertices[m_Indices[i]].Position;
            var normal = Vector3.Cross(vertices[m_Indices[i + 1]].Position - origin, vertices[m_Indices[i + 2]].Position - origin);
            for (var corner = 0; corner < 3; corner++)
                vertices[m_Indices[i + corner]].Normal += normal;
        }

        foreach (ref var vertex in Last)
            vertex.Normal = vertex.Normal.LengthSquared() > 1e-30f ? Vector3.Normalize(vertex.Normal) : Vector3.UnitY;
        return this;
    }
}
