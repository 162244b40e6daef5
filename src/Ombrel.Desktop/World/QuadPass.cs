/*
 * Gathers the quads and texts of one picture through Add, then turns them into corners in one
 * shared batch and draws them in Draw. The batch is filled and flushed twice, since particles and
 * letters read different textures and only the first are hidden by what stands before them. Draw
 * ends by emptying the lists, so a picture that is skipped needs Clear instead. It leaves culling
 * and the depth test switched off.
 */
using System.Runtime.InteropServices;

namespace Ombrel.Desktop;

/// <summary>Draws the particles and ribbons in one call, far before near, and then the texts over everything in another.</summary>
internal sealed unsafe class QuadPass
{
    private readonly ShaderProgram m_Shader = new(Shaders.QuadVertex, Shaders.QuadFragment);
    private readonly QuadBatch m_Batch = new();
    private readonly List<QuadRenderer> m_Renderers = [];
    private readonly List<float> m_Order = [];
    private readonly List<WorldText> m_Texts = [];
    private readonly uint m_Array = Gl.Create(Gl.GenVertexArrays);
    private readonly uint m_Buffer = Gl.Create(Gl.GenBuffers);
    private WorldLettering? m_Lettering;
    private uint m_Atlas;

    public QuadPass()
    {
        // Asks for the pixels on a pool thread, so that any work they take can begin before Draw
        // first needs them.
        Task.Run(() => ParticleAtlas.Texture.Pixels);
        Gl.BindVertexArray(m_Array);
        Gl.BindBuffer(Gl.ArrayBuffer, m_Buffer);
        // The offsets follow QuadCorner: 12 bytes of position, 8 of texture point, 4 of colour.
        // The buffer must be bound first, as each attribute remembers the one bound when it is
        // set.
        Gl.Attribute(0, 3, Gl.Float, sizeof(QuadCorner), 0);
        Gl.Attribute(1, 2, Gl.Float, sizeof(QuadCorner), 12);
        Gl.Attribute(2, 4, Gl.UnsignedByte, sizeof(QuadCorner), 20);
        Gl.BindVertexArray(0);
    }

    /// <summary>Draw calls made by the last <see cref="Draw"/>.</summary>
    public int Calls { get; private set; }

    public void Add(QuadRenderer renderer, in View view)
    {
        if (renderer is ParticleEmitter { IsPlaying: false })
            return;

        m_Renderers.Add(renderer);
        // Lower keys are drawn first. Four steps of Order count as one unit nearer: order 4 at
        // depth 10.5 gives -9.5 and is drawn after order 0 at depth 10, which gives -10.
        m_Order.Add(renderer.Order * 0.25f - view.DepthOf(renderer.Transform.Position));
    }

    public void Add(WorldText text) => m_Texts.Add(text);

    /// <summary>Forgets what was added for a picture that was not drawn.</summary>
    public void Clear()
    {
        m_Renderers.Clear();
        m_Order.Clear();
        m_Texts.Clear();
    }

    /// <summary>Draws what was added, and forgets it.</summary>
    public void Draw(in View view)
    {
        Calls = 0;
        m_Shader.Use();
        m_Shader.Set("viewProjection", view.ViewProjection);
        Gl.Disable(Gl.CullFace);

        CollectionsMarshal.AsSpan(m_Order).Sort(CollectionsMarshal.AsSpan(m_Renderers));
        m_Batch.Begin(view.Eye, view.Rotation);
        foreach (var renderer in m_Renderers)
            renderer.Draw(m_Batch);
        if (m_Atlas == 0 && !m_Batch.Corners.IsEmpty)
            m_Atlas = Gl.CreateTexture(Gl.ClampToEdge, ParticleAtlas.Texture.Width, ParticleAtlas.Texture.Pixels, mipmaps: true);
        Flush(m_Atlas);

        Gl.Disable(Gl.DepthTest);
        m_Batch.Begin(view.Eye, view.Rotation);
        foreach (var text in m_Texts)
            (m_Lettering ??= new WorldLettering()).Write(text, m_Batch);
        Flush(m_Lettering?.Prepare() ?? 0);
        Clear();
    }

    private void Flush(uint texture)
    {
        if (m_Batch.Corners.IsEmpty)
            return;

        Gl.Bind(0, texture);
        Gl.BindVertexArray(m_Array);
        Gl.Upload(Gl.ArrayBuffer, m_Buffer, m_Batch.Corners, Gl.StreamDraw);
        Gl.DrawArrays(Gl.Triangles, 0, m_Batch.Corners.Length);
        Calls++;
    }
}
