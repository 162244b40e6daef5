namespace Ombrel.Desktop;

/// <summary>
/// The solid passes over some columns of the picture, with the shadows that fall on them, as drawn by one context: what it holds
/// on the device belongs to the thread that made it. Gathering reads the stage and is left to the thread that steps it.
/// </summary>
internal sealed unsafe class WorldPart
{
    private readonly uint m_Patches = Gl.CreateTexture(Gl.Repeat, Patches.Texture.Width, Patches.Texture.Pixels);
    private readonly ShaderProgram m_Ground;
    private readonly uint m_Framebuffer;
    private int m_Generation = -1;
    private View m_View;

    /// <param name="ownsTarget">False for a part drawn by another context than the picture's own, which attaches it for itself.</param>
    public WorldPart(bool lean, bool ownsTarget)
    {
        var defines = lean ? "" : "#define SOFT_SHADOWS\n";
        Solid = new ShaderProgram(Shaders.MeshVertex, Shaders.MeshFragment, defines);
        m_Ground = new ShaderProgram(Shaders.MeshVertex, Shaders.MeshFragment, defines + "#define GROUND");
        Meshes = new MeshQueue(coarseBelowPixelsPerUnit: lean ? 55f : 20f, handOnEveryTriangles: lean ? 20_000 : 0);
        Shadows = new ShadowMap(lean ? 2048 : 4096);
        m_Framebuffer = ownsTarget ? 0 : Gl.Create(Gl.GenFramebuffers);
    }

    public ShaderProgram Solid { get; }

    public MeshQueue Meshes { get; }

    public ShadowMap Shadows { get; }

    /// <summary>The pixels across the picture that it draws, from the first to the one past the last.</summary>
    public (int From, int To) Columns { get; private set; }

    /// <summary>
    /// Takes what it will draw of the stage, and fits its shadows to the view, or takes the fit of the part that leads. The part
    /// that is given the quads draws the see-through meshes of the whole view too.
    /// </summary>
    public void Gather(Stage stage, in View view, Lighting lighting, (int From, int To) columns, int width, WorldPart? leader, QuadPass? quads)
    {
        (m_View, Columns) = (view, columns);
        var part = columns == (0, width) ? view : view.Columns(columns.From * 2f / width - 1f, columns.To * 2f / width - 1f);
        if (leader is null)
            Shadows.Fit(view, part, lighting);
        else
            Shadows.Follow(leader.Shadows, part);

        Meshes.Clear();
        foreach (var renderer in stage.Renderers)
        {
            if (!view.Mask.Contains(renderer.Owner.Layer))
                continue;

            if (renderer is MeshRenderer mesh)
                Meshes.Add(mesh, view, part, Shadows, seeThrough: quads is not null);
            else if (quads is null)
                continue;
            else if (renderer is QuadRenderer quad)
                quads.Add(quad, view);
            else if (renderer is WorldText text)
                quads.Add(text);
        }
    }

    /// <summary>Shadows, then the solid meshes and the ground, into its columns of the cleared picture.</summary>
    public void Draw(SceneTarget target, Lighting lighting)
    {
        Meshes.Upload();
        Gl.FrontFace(Gl.Clockwise);
        Gl.Enable(Gl.DepthTest);
        Gl.Disable(Gl.Blending);
        Gl.DepthMask(1);
        Gl.Disable(Gl.ScissorTest);
        Shadows.Render(Meshes);

        if (m_Framebuffer == 0)
        {
            target.Bind();
        }
        else
        {
            if (m_Generation != target.Generation)
                target.AttachTo(m_Framebuffer);
            m_Generation = target.Generation;
            Gl.BindFramebuffer(Gl.Framebuffer, m_Framebuffer);
            Gl.Viewport(0, 0, target.Width, target.Height);
        }

        // A clear held to some columns would be drawn as a rectangle: the picture is cleared whole before the parts are drawn.
        var whole = Columns == (0, target.Width);
        Gl.Switch(Gl.ScissorTest, !whole);
        Gl.Scissor(Columns.From, 0, Columns.To - Columns.From, target.Height);
        Gl.Bind(2, m_Patches);
        Prepare(Solid, lighting);
        Meshes.Draw(MeshPass.Solid);
        Prepare(m_Ground, lighting);
        Meshes.Draw(MeshPass.Ground);
    }

    /// <summary>Sets a shader's view, lights and shadows for this part.</summary>
    public void Prepare(ShaderProgram shader, Lighting lighting)
    {
        shader.Use();
        shader.Set("viewProjection", m_View.ViewProjection);
        shader.Set("eye", m_View.Eye);
        shader.Set("patches", 2);
        lighting.Apply(shader);
        Shadows.Apply(shader);
    }
}
