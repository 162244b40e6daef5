/*
 * Owns the framebuffers for the world's picture and the shader that finishes it. Begin gives them
 * storage when the size changes, binds the one to draw into and clears it; CopyToWindow then reads
 * the result through m_Texture, using the size that Begin stored. With samples, drawing goes to
 * renderbuffers, which a shader cannot read as a texture, so they are first resolved into the
 * texture; without, drawing goes straight to it.
 */
namespace Ombrel.Desktop;

/// <summary>The picture that the world is drawn into. With no samples, its edges are smoothed by a filter on the way to the window.</summary>
internal sealed unsafe class SceneTarget(int samples)
{
    private readonly ShaderProgram m_Finish = new(Shaders.ScreenVertex, Shaders.FinishFragment, samples == 0 ? "#define SMOOTH_EDGES" : "");
    private readonly uint m_Texture = Gl.CreateTexture(Gl.ClampToEdge);
    private readonly uint m_Resolved = Gl.Create(Gl.GenFramebuffers);
    private readonly uint m_Multisampled = Gl.Create(Gl.GenFramebuffers);
    private readonly uint m_Color = Gl.Create(Gl.GenRenderbuffers);
    private readonly uint m_Depth = Gl.Create(Gl.GenRenderbuffers);
    private readonly uint m_NoVertices = Gl.Create(Gl.GenVertexArrays);
    private int m_Width;
    private int m_Height;

    public void Begin(int width, int height, Color background)
    {
        if ((width, height) != (m_Width, m_Height))
            Resize(width, height);
        Gl.BindFramebuffer(Gl.Framebuffer, samples > 0 ? m_Multisampled : m_Resolved);
        Gl.Viewport(0, 0, width, height);
        Gl.ClearColor(background.R, background.G, background.B, 1f);
        Gl.Clear(Gl.DepthBit | Gl.ColorBit);
    }

    /// <summary>Runs the shader in use over every pixel.</summary>
    public void Cover()
    {
        Gl.Disable(Gl.CullFace);
        Gl.BindVertexArray(m_NoVertices);
        // ScreenVertex makes the corners from the vertex numbers alone: 0, 1 and 2 become (-1,
        // -1), (-1, 3) and (3, -1), whose triangle contains the whole screen.
        Gl.DrawArrays(Gl.Triangles, 0, 3);
    }

    public void CopyToWindow()
    {
        if (samples > 0)
        {
            Gl.BindFramebuffer(Gl.ReadFramebuffer, m_Multisampled);
            Gl.BindFramebuffer(Gl.DrawFramebuffer, m_Resolved);
            // Averages the samples into m_Texture. Both rectangles must be of equal size, as a
            // multisampled blit cannot scale.
            Gl.BlitFramebuffer(0, 0, m_Width, m_Height, 0, 0, m_Width, m_Height, Gl.ColorBit, Gl.Nearest);
        }

        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Viewport(0, 0, m_Width, m_Height);
        Gl.Disable(Gl.Blending);
        Gl.Disable(Gl.DepthTest);
        Gl.Bind(0, m_Texture);
        m_Finish.Use();
        m_Finish.Set("size", new Vector4(m_Width, m_Height, 0f, 0f));
        Cover();
    }

    private void Resize(int width, int height)
    {
        (m_Width, m_Height) = (width, height);
        Gl.Bind(0, m_Texture);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, null);
        Gl.BindFramebuffer(Gl.Framebuffer, m_Resolved);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, m_Texture, 0);
        if (samples > 0)
        {
            Gl.BindFramebuffer(Gl.Framebuffer, m_Multisampled);
            Attach(m_Color, Gl.Rgba8, Gl.ColorAttachment);
        }

        // Goes to whichever framebuffer was bound last: the multisampled one with samples, else
        // the one that holds the texture.
        Attach(m_Depth, Gl.Depth24, Gl.DepthAttachment);
    }

    private void Attach(uint buffer, uint storage, uint attachment)
    {
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        // Zero samples gives plain storage, which matches the texture; colour and depth must agree
        // in their sample count.
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, samples, storage, m_Width, m_Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
    }
}
