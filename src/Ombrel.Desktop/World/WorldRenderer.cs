using System.Diagnostics;

namespace Ombrel.Desktop;

/// <summary>Draws the current application's stage as its shown camera sees it. What it holds on the device goes with the window.</summary>
internal sealed unsafe class WorldRenderer
{
    private readonly ShaderProgram m_Solid;
    private readonly ShaderProgram m_Ground;
    private readonly ShaderProgram m_Sky = new(Shaders.ScreenVertex, Shaders.SkyFragment);
    private readonly uint m_Patches = Gl.CreateTexture(Gl.Repeat, Patches.Texture.Width, Patches.Texture.Pixels);
    private readonly Lighting m_Lighting = new();
    private readonly QuadPass m_Quads = new();
    private readonly MeshQueue m_Meshes;
    private readonly ShadowMap m_Shadows;
    private readonly SceneTarget m_Target;
    private double m_GatherTime;
    private readonly bool m_Lean;
    private bool m_SawSky;
    private View m_View;
    private int m_Width;
    private int m_Height;

    /// <param name="lean">
    /// Gives up multisampling and soft shadows, turns to coarse meshes sooner, and hands on its work in parts. It also draws the
    /// ground before what stands on it: its pixels are then shaded while this thread prepares the many small triangles of the
    /// models, instead of being what the picture waits for at the end, and that saves more than its hidden pixels cost.
    /// </param>
    public WorldRenderer(bool lean)
    {
        var defines = lean ? "" : "#define SOFT_SHADOWS\n";
        m_Solid = new ShaderProgram(Shaders.MeshVertex, Shaders.MeshFragment, defines);
        m_Ground = new ShaderProgram(Shaders.MeshVertex, Shaders.MeshFragment, defines + "#define GROUND");
        m_Meshes = new MeshQueue(coarseBelowPixelsPerUnit: lean ? 55f : 20f, handOnEveryTriangles: lean ? 20_000 : 0);
        m_Shadows = new ShadowMap(lean ? 2048 : 4096);
        m_Target = new SceneTarget(samples: lean ? 0 : 4);
        m_Lean = lean;
    }

    /// <summary>What the last picture cost; the drawing itself is left to the caller to time.</summary>
    public PictureCost Cost => new(m_GatherTime, 0d, 0d, m_Meshes.Triangles, m_Meshes.ShadowTriangles,
        m_Meshes.Calls + m_Quads.Calls + (m_SawSky ? 2 : 1));

    /// <summary>Draws the stage as the camera sees it into a picture of its own, which <see cref="Show"/> then brings to the window.</summary>
    public void Draw(Camera camera, int width, int height)
    {
        Prepare(camera, width, height);
        DrawPicture();
    }

    /// <summary>Gathers what the camera sees and draws the shadows' pass: all that the picture needs of the stage.</summary>
    private void Prepare(Camera camera, int width, int height)
    {
        var view = new View(camera, Stage.Current.Sky, height);
        var start = Stopwatch.GetTimestamp();
        Gather(Stage.Current, view);
        m_GatherTime = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        (m_View, m_Width, m_Height, m_SawSky) = (view, width, height, view.SeesSky);

        Gl.FrontFace(Gl.Clockwise);
        Gl.Enable(Gl.DepthTest);
        Gl.Disable(Gl.Blending);
        m_Shadows.Render(m_Meshes);
        if (m_Lean)
            Gl.Flush();
        RestoreState();
    }

    private void DrawPicture()
    {
        var view = m_View;
        Gl.FrontFace(Gl.Clockwise);
        Gl.Enable(Gl.DepthTest);
        Gl.Disable(Gl.Blending);
        m_Target.Begin(m_Width, m_Height, m_Lighting.Sky.Horizon);
        Gl.Bind(2, m_Patches);
        if (m_Lean)
        {
            DrawGround(view);
            Gl.Flush();
            DrawSolid(view);
        }
        else
        {
            DrawSolid(view);
            DrawGround(view);
        }

        Gl.DepthMask(0);
        if (view.SeesSky)
            DrawSky(view);
        DrawSeeThrough(view);
        if (m_Lean)
            Gl.Flush();
        RestoreState();
    }

    /// <summary>Copies the last picture drawn to the window, where the interface is then drawn over it.</summary>
    public void Show()
    {
        m_Target.CopyToWindow();
        RestoreState();
    }

    private void Gather(Stage stage, in View view)
    {
        m_Lighting.Gather(stage, view);
        m_Shadows.Fit(view, m_Lighting);
        m_Meshes.Clear();
        m_Quads.Clear();
        foreach (var renderer in stage.Renderers)
        {
            if (!view.Mask.Contains(renderer.Owner.Layer))
                continue;

            if (renderer is MeshRenderer mesh)
                m_Meshes.Add(mesh, view, m_Shadows);
            else if (renderer is QuadRenderer quads)
                m_Quads.Add(quads, view);
            else if (renderer is WorldText text)
                m_Quads.Add(text);
        }

        m_Meshes.Upload();
    }

    private void DrawSolid(in View view)
    {
        Prepare(m_Solid, view);
        m_Meshes.Draw(MeshPass.Solid);
    }

    private void DrawGround(in View view)
    {
        Prepare(m_Ground, view);
        m_Meshes.Draw(MeshPass.Ground);
    }

    private void Prepare(ShaderProgram shader, in View view)
    {
        shader.Use();
        shader.Set("viewProjection", view.ViewProjection);
        shader.Set("eye", view.Eye);
        shader.Set("patches", 2);
        m_Lighting.Apply(shader);
        m_Shadows.Apply(shader);
    }

    private void DrawSky(in View view)
    {
        var (sky, drift) = (m_Lighting.Sky, Time.UnscaledNow * 0.001f % 1f);
        m_Sky.Use();
        m_Sky.Set("forward", view.Forward);
        m_Sky.Set("right", view.Right * view.HalfView.X);
        m_Sky.Set("up", view.Up * view.HalfView.Y);
        m_Sky.Set("zenith", sky.Zenith.Rgb());
        m_Sky.Set("horizon", sky.Horizon.Rgb());
        m_Sky.Set("toSun", m_Lighting.ToSun);
        m_Sky.Set("sunColor", m_Lighting.SunColor);
        m_Sky.Set("drift", new Vector3(drift, 0f, sky.Clouds));
        m_Sky.Set("patches", 2);
        m_Target.Cover();
    }

    private void DrawSeeThrough(in View view)
    {
        Gl.Enable(Gl.Blending);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        m_Solid.Use();
        m_Meshes.Draw(MeshPass.Transparent);
        DrawFaded();

        // Added light covers nothing, and fades to black in the haze.
        m_Solid.Set("hazeColor", Vector4.Zero);
        m_Meshes.Draw(MeshPass.Additive);
        m_Quads.Draw(view);
    }

    /// <summary>A solid model made see-through lays down its depth first, so that it shows its skin and not the joints inside.</summary>
    private void DrawFaded()
    {
        Gl.ColorMask(0, 0, 0, 0);
        Gl.DepthMask(1);
        m_Meshes.Draw(MeshPass.Faded);
        Gl.ColorMask(1, 1, 1, 1);
        Gl.DepthMask(0);
        m_Meshes.Draw(MeshPass.Faded);
    }

    /// <summary>Back to what the window library expects for the interface.</summary>
    private static void RestoreState()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.BindVertexArray(0);
        Gl.UseProgram(0);
        Gl.Bind(1, 0);
        Gl.DepthMask(1);
        Gl.FrontFace(Gl.Anticlockwise);
        Gl.Enable(Gl.CullFace);
        Gl.Enable(Gl.Blending);
        Gl.BlendFunc(Gl.SourceAlpha, Gl.OneMinusSourceAlpha);
    }
}
