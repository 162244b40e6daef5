namespace Ombrel.Desktop;

/// <summary>The depth of the world as the sun sees it, fitted to the ground in view.</summary>
internal sealed unsafe class ShadowMap
{
    /// <summary>Units along the sun's rays, each side of the ground in view, within which things cast shadows.</summary>
    private const float HalfDepth = 90f;

    /// <summary>Heights between which things are expected to receive shadows.</summary>
    internal const float Floor = -0.5f;
    private const float Ceiling = 5f;

    private readonly ShaderProgram m_Shader = new(Shaders.ShadowVertex, Shaders.ShadowFragment);
    private readonly int m_Size;
    private readonly uint m_Texture;
    private readonly uint m_Framebuffer;
    private Matrix4x4 m_ViewProjection;
    private float m_Span = 1f;
    private View m_View;
    private Vector3 m_ToSun;

    public ShadowMap(int size)
    {
        m_Size = size;
        m_Texture = Gl.CreateTexture(Gl.ClampToEdge);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Depth16, size, size, 0, Gl.DepthComponent, Gl.UnsignedShort, null);
        Gl.TexParameteri(Gl.Texture2D, Gl.CompareMode, Gl.CompareToReference);
        m_Framebuffer = Gl.Create(Gl.GenFramebuffers);
        Gl.BindFramebuffer(Gl.Framebuffer, m_Framebuffer);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, m_Texture, 0);
        Gl.DrawBuffer(0);
        Gl.ReadBuffer(0);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
    }

    /// <summary>World units that one texel covers.</summary>
    public float Texel => m_Span / m_Size;

    public void Fit(in View view, Lighting lighting)
    {
        (m_View, m_ToSun) = (view, lighting.ToSun);
        var sunView = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -lighting.ToSun, MathF.Abs(lighting.ToSun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);

        // From near the ground, far shadows are thin slivers: spend the texels close by instead.
        var reach = MathF.Min(lighting.Sky.ShadowDistance, 24f + 2.5f * MathF.Abs(view.Eye.Y));
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var ray = view.Forward + view.Right * view.HalfView.X * ((corner & 1) * 2 - 1) + view.Up * view.HalfView.Y * ((corner & 2) - 1);
            var far = corner >= 4;
            var length = ray.Y < -1e-3f ? Math.Clamp(((far ? Floor : Ceiling) - view.Eye.Y) / ray.Y, far ? 4f : 0f, reach) : far ? reach : 0f;
            var point = Vector3.Transform(view.Eye + ray * length, sunView);
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }

        // The span changes rarely and the centre moves by whole texels, so that edges do not crawl as the camera moves.
        var needed = MathF.Max(MathF.Max(max.X - min.X, max.Y - min.Y), 4f) * 1.06f;
        if (needed > m_Span || needed < m_Span * 0.7f)
            m_Span = needed * 1.1f;
        var centre = Vector3.Round((min + max) / 2f / Texel) * Texel;
        m_ViewProjection = sunView * Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(2f / m_Span, 2f / m_Span, 1f / HalfDepth);
    }

    /// <summary>Whether a sphere may cast a shadow onto anything in view.</summary>
    public bool Covers(Vector3 centre, float radius)
    {
        var point = Vector3.Abs(Vector3.Transform(centre, m_ViewProjection));
        if (MathF.Max(point.X, point.Y) >= 1f + radius * 2f / m_Span)
            return false;

        return m_ToSun.Y < 0.05f || m_View.Sees(centre, FarthestShadow(centre, radius, m_ToSun), radius);
    }

    /// <summary>
    /// The end of the line along which a sphere's shadow is looked for: where its centre, carried away from the sun, lies its radius
    /// below the lowest ground that receives a shadow, so that the sphere there only just touches it. Every shadow of it on that
    /// ground or above lies within its radius of the line from its centre to here.
    /// </summary>
    internal static Vector3 FarthestShadow(Vector3 centre, float radius, Vector3 toSun) =>
        centre - toSun * (MathF.Max(centre.Y + radius - Floor, 0f) / toSun.Y);

    public void Render(MeshQueue meshes)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, m_Framebuffer);
        Gl.Viewport(0, 0, m_Size, m_Size);
        Gl.Clear(Gl.DepthBit);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1.8f, 4f);
        m_Shader.Use();
        m_Shader.Set("viewProjection", m_ViewProjection);
        meshes.Draw(MeshPass.Shadow);
        Gl.Disable(Gl.PolygonOffsetFill);
    }

    public void Apply(ShaderProgram shader)
    {
        Gl.Bind(1, m_Texture);
        shader.Set("shadows", 1);
        shader.Set("toShadow", m_ViewProjection * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f)));
        shader.Set("shadowTexel", new Vector4(1f / m_Size, Texel * 1.2f + 0.01f, 0f, 0f));
    }
}
