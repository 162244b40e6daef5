using Raylib_cs;

namespace Ombrel.Desktop;

/// <summary>Draws the interface over whatever is in the window. Make it once the window is open.</summary>
public sealed unsafe class InterfaceRenderer : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    private readonly UiDrawList m_List = new();
    private Texture2D m_Atlas;

    public InterfaceRenderer() => m_Atlas = MakeTexture(m_List.Atlas.Size);

    /// <summary>After <see cref="Prepare"/>: whether the interface hides the whole world, which then need not be drawn.</summary>
    public bool CoversScreen => m_List.CoversScreen;

    /// <summary>Collects this frame's interface. Call it before <see cref="Draw"/>.</summary>
    public void Prepare(bool waitForPictures)
    {
        m_List.WaitsForPictures = waitForPictures;
        m_List.Build();
        int size = m_List.Atlas.Size;
        if (m_Atlas.Width != size)
        {
            Raylib.UnloadTexture(m_Atlas);
            m_Atlas = MakeTexture(size);
        }

        while (m_List.Atlas.TryTakeUpload(out var upload))
        {
            fixed (uint* pixels = upload.Pixels)
                Rlgl.UpdateTexture(m_Atlas.Id, upload.X, upload.Y, upload.Width, upload.Height, Format, pixels);
        }
    }

    /// <summary>Call it outside the 3D pass.</summary>
    public void Draw()
    {
        ProjectPixels();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(m_Atlas.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var vertex in m_List.Vertices)
        {
            Rlgl.Color4ub((byte)vertex.Color, (byte)(vertex.Color >> 8), (byte)(vertex.Color >> 16), (byte)(vertex.Color >> 24));
            Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
            Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => Raylib.UnloadTexture(m_Atlas);

    private static Texture2D MakeTexture(int size)
    {
        uint id = Rlgl.LoadTexture(null, size, size, Format, 1);
        var texture = new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = Format };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>The library's own projection counts the window's units, which on a high-density display are not its pixels.</summary>
    private static void ProjectPixels()
    {
        Rlgl.Viewport(0, 0, Screen.Width, Screen.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Screen.Width, 0, Screen.Height, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }
}
