using System.Diagnostics;

namespace Ombrel.Desktop;

/// <summary>Draws the current application's stage as its shown camera sees it. What it holds on the device goes with the window.</summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    /// <summary>Where the parts meet, in whole tiles of a software renderer, so that the two threads never draw into the same one.</summary>
    private const int Tile = 64;

    /// <summary>Triangles in a picture, shadows included, from which two threads draw it.</summary>
    private const int ShareAbove = 30_000;

    private readonly ShaderProgram m_Sky = new(Shaders.ScreenVertex, Shaders.SkyFragment);
    private readonly Lighting m_Lighting = new();
    private readonly QuadPass m_Quads = new();
    private readonly WorldPart m_Part;
    private PartThread? m_Other;
    private readonly SceneTarget m_Target;
    private double m_GatherTime;
    private bool m_SawSky;

    /// <summary>Whether the other thread drew a part of the last picture.</summary>
    private bool m_Drawn;
    private bool m_Shares;

    /// <param name="lean">
    /// Gives up multisampling and soft shadows, turns to coarse meshes sooner, hands on its work in parts, and where it can, has
    /// a second thread draw the solid meshes of the picture's right-hand side.
    /// </param>
    public WorldRenderer(bool lean)
    {
        m_Part = new WorldPart(lean, ownsTarget: true);
        m_Target = new SceneTarget(samples: lean ? 0 : 4);
        m_Other = lean ? PartThread.TryStart(lean) : null;
    }

    /// <summary>What the last picture cost; the drawing itself is left to the caller to time.</summary>
    public PictureCost Cost
    {
        get
        {
            var (meshes, other) = (m_Part.Meshes, m_Drawn ? m_Other?.Part.Meshes : null);
            return new(m_GatherTime, 0d, 0d, meshes.Triangles + (other?.Triangles ?? 0), meshes.ShadowTriangles + (other?.ShadowTriangles ?? 0),
                meshes.Calls + (other?.Calls ?? 0) + m_Quads.Calls + (m_SawSky ? 2 : 1));
        }
    }

    public void Draw(Camera camera, int width, int height)
    {
        var view = new View(camera, Stage.Current.Sky, height);
        var split = Split(width);
        var start = Stopwatch.GetTimestamp();
        m_Lighting.Gather(Stage.Current, view);
        m_Part.Gather(Stage.Current, view, m_Lighting, (0, split), width, leader: null, m_Quads);
        if (split < width)
            m_Other!.Part.Gather(Stage.Current, view, m_Lighting, (split, width), width, leader: m_Part, quads: null);
        m_GatherTime = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        m_SawSky = view.SeesSky;

        m_Target.Begin(width, height);
        SceneTarget.Clear(m_Lighting.Sky.Horizon);
        if (split < width)
        {
            // The other context draws into it once it has its size and is cleared.
            var cleared = Gl.FenceSync(Gl.SyncGpuCommandsComplete, 0);
            Gl.Flush();
            m_Other!.Begin(m_Target, m_Lighting, cleared);
        }

        m_Part.Draw(m_Target, m_Lighting);
        if (split < width && !m_Other!.End())
        {
            // Drawn by one thread from now on; this picture loses its right-hand side's solids.
            m_Other.Dispose();
            m_Other = null;
        }

        // What the other context drew is certain to be seen only through a framebuffer bound after the wait.
        m_Target.Bind();

        Gl.Disable(Gl.ScissorTest);
        Gl.DepthMask(0);
        if (view.SeesSky)
            DrawSky(view);
        DrawSeeThrough(0, split, m_Part.Shadows);

        // The other part's see-through meshes take their shadows from its map, which alone holds what falls on its columns.
        if (split < width && m_Other is not null)
            DrawSeeThrough(split, width, m_Other.Part.Shadows);
        m_Drawn = split < width && m_Other is not null;

        m_Quads.Draw(view);
        m_Target.CopyToWindow();
        RestoreState();
    }

    public void Dispose() => m_Other?.Dispose();

    /// <summary>
    /// The first column of the other thread's part, in the middle; the width when it has none, or when the last picture was so
    /// light that handing half of it over would cost more than it saves.
    /// </summary>
    private int Split(int width)
    {
        var last = Cost;
        var triangles = last.Triangles + last.ShadowTriangles;
        m_Shares = triangles >= ShareAbove || (m_Shares && triangles >= ShareAbove / 2);
        return m_Other is null || width < Tile * 4 || !m_Shares ? width : (width / 2 + Tile / 2) / Tile * Tile;
    }

    private ShaderProgram SolidShader => m_Part.Solid;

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

    /// <summary>The see-through meshes, over some columns of the picture, with the shadows that fall on them.</summary>
    private void DrawSeeThrough(int from, int to, ShadowMap shadows)
    {
        var whole = (from, to) == (0, m_Target.Width);
        Gl.Switch(Gl.ScissorTest, !whole);
        Gl.Scissor(from, 0, to - from, m_Target.Height);
        Gl.Enable(Gl.Blending);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        SolidShader.Use();
        m_Lighting.Apply(SolidShader);
        shadows.Apply(SolidShader);
        m_Part.Meshes.Draw(MeshPass.Transparent);
        DrawFaded();

        // Added light covers nothing, and fades to black in the haze.
        SolidShader.Set("hazeColor", Vector4.Zero);
        m_Part.Meshes.Draw(MeshPass.Additive);
        Gl.Disable(Gl.ScissorTest);
    }

    /// <summary>A solid model made see-through lays down its depth first, so that it shows its skin and not the joints inside.</summary>
    private void DrawFaded()
    {
        Gl.ColorMask(0, 0, 0, 0);
        Gl.DepthMask(1);
        m_Part.Meshes.Draw(MeshPass.Faded);
        Gl.ColorMask(1, 1, 1, 1);
        Gl.DepthMask(0);
        m_Part.Meshes.Draw(MeshPass.Faded);
    }

    /// <summary>Back to what the window library expects for the interface.</summary>
    private static void RestoreState()
    {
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
