namespace Ombrel.Desktop;

/// <summary>What the shaders know of one drawn copy of a mesh; the rows are those of its matrix, transposed.</summary>
internal record struct MeshInstance(Vector4 RowX, Vector4 RowY, Vector4 RowZ, Vector4 Tint, Vector4 Emission, Vector4 Flash, Vector4 Surface);

/// <summary>A mesh held by the graphics device.</summary>
internal sealed unsafe class DeviceMesh : IDisposable
{
    private const uint FirstInstanceInput = 4;
    private const uint InstanceInputs = 7;

    private readonly uint m_Array = Gl.Create(Gl.GenVertexArrays);
    private readonly uint m_Vertices = Gl.Create(Gl.GenBuffers);
    private readonly uint m_Indices = Gl.Create(Gl.GenBuffers);

    public DeviceMesh(Mesh mesh)
    {
        Triangles = mesh.TriangleCount;
        Gl.BindVertexArray(m_Array);
        Gl.Upload<Vertex>(Gl.ArrayBuffer, m_Vertices, mesh.Vertices, Gl.StaticDraw);
        Gl.Upload<int>(Gl.IndexBuffer, m_Indices, mesh.Indices, Gl.StaticDraw);
        Gl.Attribute(0, 3, Gl.Float, sizeof(Vertex), 0);
        Gl.Attribute(1, 3, Gl.Float, sizeof(Vertex), 12);
        Gl.Attribute(2, 4, Gl.UnsignedByte, sizeof(Vertex), 24);
        Gl.Attribute(3, 2, Gl.UnsignedByte, sizeof(Vertex), 28);
        for (var input = 0u; input < InstanceInputs; input++)
            Gl.VertexAttribDivisor(FirstInstanceInput + input, 1);
    }

    public int Triangles { get; }

    /// <summary>The number of the picture that last used it.</summary>
    public int LastUsed { get; set; }

    /// <summary>Draws a run of the instances in the bound buffer.</summary>
    public void Draw(int first, int count)
    {
        Gl.BindVertexArray(m_Array);
        for (var input = 0u; input < InstanceInputs; input++)
            Gl.Attribute(FirstInstanceInput + input, 4, Gl.Float, sizeof(MeshInstance), first * sizeof(MeshInstance) + (int)input * sizeof(Vector4));
        Gl.DrawElementsInstanced(Gl.Triangles, Triangles * 3, Gl.UnsignedInt, 0, count);
    }

    public void Dispose()
    {
        var ids = stackalloc[] { m_Array, m_Vertices, m_Indices };
        Gl.DeleteVertexArrays(1, ids);
        Gl.DeleteBuffers(2, ids + 1);
    }
}
