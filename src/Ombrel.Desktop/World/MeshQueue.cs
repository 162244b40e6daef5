using System.Runtime.InteropServices;

namespace Ombrel.Desktop;

/// <summary>
/// In the order of drawing. Ground follows what stands on it, so that its hidden pixels are not shaded, except under a software
/// renderer, which draws it first.
/// </summary>
internal enum MeshPass { Shadow, Solid, Ground, Transparent, Faded, Additive }

/// <summary>The meshes of one picture, culled, and sorted so that all copies of a mesh in a pass are drawn by one call.</summary>
/// <param name="handOnEveryTriangles">
/// A software renderer shades only what it has been handed, and is handed a pass whole when a later one reads its pixels; its
/// pixel threads wait meanwhile while this thread prepares the triangles. Handing on the work every so many triangles lets them
/// shade the first part of a pass while the rest is prepared. None for a graphics card, which needs no such help.
/// </param>
internal sealed unsafe class MeshQueue(float coarseBelowPixelsPerUnit, int handOnEveryTriangles = 0)
{
    private const int PicturesKept = 7200;

    private readonly Dictionary<Mesh, (DeviceMesh Mesh, int Number)> m_Meshes = [];
    private readonly List<Entry> m_Entries = [];
    private readonly List<ulong> m_Keys = [];
    private readonly List<MeshInstance> m_Instances = [];
    private readonly List<MeshInstance> m_Sorted = [];
    private readonly uint m_Buffer = Gl.Create(Gl.GenBuffers);
    private int m_Picture;
    private int m_MeshesMade;
    private int m_NotHandedOn;

    private readonly record struct Entry(MeshPass Pass, DeviceMesh Mesh, bool DoubleSided, int Instance);

    /// <summary>Triangles drawn in the last picture, those of the shadows apart.</summary>
    public int Triangles { get; private set; }

    public int ShadowTriangles { get; private set; }

    /// <summary>Draw calls made in the last picture.</summary>
    public int Calls { get; private set; }

    public void Clear()
    {
        m_Entries.Clear();
        m_Keys.Clear();
        m_Instances.Clear();
        (Triangles, ShadowTriangles, Calls) = (0, 0, 0);
        if (++m_Picture % PicturesKept == 0)
            ReleaseUnused();
    }

    public void Add(MeshRenderer renderer, in View view, ShadowMap shadows)
    {
        if (renderer.Mesh is not { } mesh)
            return;

        ref readonly var matrix = ref renderer.Transform.WorldMatrix;
        var scale = MathF.Sqrt(MathF.Max(matrix.X.LengthSquared(), MathF.Max(matrix.Y.LengthSquared(), matrix.Z.LengthSquared())));
        var bounds = mesh.Coarse.Bounds;
        var (centre, radius) = (Vector3.Transform(bounds.Center, matrix), bounds.Size.Length() * 0.55f * scale);
        var (material, tint) = (renderer.Material, (renderer.Material.Color * renderer.Color).ToVector4());
        var pass = PassOf(material, tint.W);
        var seen = !renderer.ShadowOnly && view.Sees(centre, radius);
        var casts = renderer.CastsShadow && pass == MeshPass.Solid && !material.Unlit && radius > shadows.Texel * 2f && shadows.Covers(centre, radius);
        if (!(seen || casts) || tint.W <= 0f || scale <= 0f)
            return;

        var doubleSided = material.DoubleSided || matrix.GetDeterminant() < 0f;
        var depth = view.DepthOf(centre);
        var pixelsPerUnit = view.PixelsPerUnit * scale / MathF.Max(depth - radius, 0.1f);
        if (casts)
            Enqueue(MeshPass.Shadow, renderer.ShadowMesh ?? mesh.Coarse, doubleSided, 0f);
        if (seen)
            Enqueue(pass, pixelsPerUnit < coarseBelowPixelsPerUnit && pass == MeshPass.Solid && !material.Unlit ? mesh.Coarse : mesh, doubleSided, depth);

        // Shadows are cast by the coarse mesh, which may stick out of the one that is seen and would speckle it.
        var shadowSlack = renderer.CastsShadow ? MathF.Min(radius * 0.05f, 0.18f) : 0f;
        var rows = Matrix4x4.Transpose(matrix);
        m_Instances.Add(new MeshInstance(rows.X, rows.Y, rows.Z, tint, (material.Emission + renderer.Emission).ToVector4(), renderer.Flash.ToVector4(),
            new Vector4(material.Cover, material.Unlit ? 1f : 0f, pass == MeshPass.Ground ? material.Mottle : shadowSlack, 0f)));
    }

    /// <summary>Sorts what was added and hands it to the device.</summary>
    public void Upload()
    {
        CollectionsMarshal.AsSpan(m_Keys).Sort(CollectionsMarshal.AsSpan(m_Entries));
        m_Sorted.Clear();
        foreach (var entry in m_Entries)
            m_Sorted.Add(m_Instances[entry.Instance]);
        Gl.Upload<MeshInstance>(Gl.ArrayBuffer, m_Buffer, CollectionsMarshal.AsSpan(m_Sorted), Gl.StreamDraw);
    }

    public void Draw(MeshPass pass)
    {
        Gl.BindBuffer(Gl.ArrayBuffer, m_Buffer);
        for (int first = 0, end; first < m_Entries.Count; first = end)
        {
            var entry = m_Entries[first];
            for (end = first + 1; end < m_Entries.Count && m_Entries[end] with { Instance = entry.Instance } == entry;)
                end++;
            if (entry.Pass != pass)
                continue;

            Gl.Switch(Gl.CullFace, !entry.DoubleSided);
            entry.Mesh.Draw(first, end - first);
            Calls++;
            var triangles = entry.Mesh.Triangles * (end - first);
            if (pass == MeshPass.Shadow)
                ShadowTriangles += triangles;
            else
                Triangles += triangles;
            HandOn(triangles);
        }
    }

    private void HandOn(int triangles)
    {
        if (handOnEveryTriangles <= 0 || (m_NotHandedOn += triangles) < handOnEveryTriangles)
            return;
        Gl.Flush();
        m_NotHandedOn = 0;
    }

    private static MeshPass PassOf(Material material, float alpha) => material.Blend switch
    {
        Blend.Additive => MeshPass.Additive,
        Blend.Opaque when alpha >= 0.999f => material.Mottle > 0f ? MeshPass.Ground : MeshPass.Solid,
        Blend.Opaque => MeshPass.Faded,
        _ => MeshPass.Transparent,
    };

    private void Enqueue(MeshPass pass, Mesh mesh, bool doubleSided, float depth)
    {
        if (!m_Meshes.TryGetValue(mesh, out var known))
            m_Meshes[mesh] = known = (new DeviceMesh(mesh), ++m_MeshesMade);
        known.Mesh.LastUsed = m_Picture;

        // Solid meshes go small before large, since the large lie behind; see-through ones go far before near.
        var distance = (ulong)Math.Clamp(depth * 16f, 0f, ushort.MaxValue);
        var size = (ulong)MathF.Min(mesh.Bounds.Size.Length(), 255f);
        var kind = (ulong)(known.Number & 0xFFFFFF) << 1 | (doubleSided ? 1ul : 0ul);
        var order = pass is MeshPass.Transparent or MeshPass.Faded ? (ushort.MaxValue - distance) << 32 | kind : size << 48 | kind << 16 | distance;
        m_Keys.Add((ulong)pass << 56 | order);
        m_Entries.Add(new Entry(pass, known.Mesh, doubleSided, m_Instances.Count));
    }

    private void ReleaseUnused()
    {
        foreach (var (mesh, known) in m_Meshes)
        {
            if (m_Picture - known.Mesh.LastUsed >= PicturesKept && m_Meshes.Remove(mesh))
                known.Mesh.Dispose();
        }
    }
}
