namespace Ombrel.Engine;

/// <summary>Everything in one application that is switched on and can be seen. The window only reads it.</summary>
public sealed class Stage
{
    private static readonly AppLocal<Stage?> s_Current = new();

    public static Stage Current => s_Current.Value ??= new Stage();

    public List<Camera> Cameras { get; } = [];
    public List<Light> Lights { get; } = [];
    public List<Atmosphere> Atmospheres { get; } = [];
    public List<Renderer> Renderers { get; } = [];

    /// <summary>Whether a window shows this application. Work that is only for the eye is skipped when none does.</summary>
    public bool IsWatched { get; set; }

    /// <summary>The sky of the atmosphere enabled last, else a fair day.</summary>
    public Sky Sky => Atmospheres.Count > 0 ? Atmospheres[^1].Sky : Sky.Day;

    internal void Add(Renderer renderer)
    {
        if (renderer.StageIndex >= 0)
            return;

        renderer.StageIndex = Renderers.Count;
        Renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        if (renderer.StageIndex < 0)
            return;

        var last = Renderers[^1];
        Renderers[last.StageIndex = renderer.StageIndex] = last;
        Renderers.RemoveAt(Renderers.Count - 1);
        renderer.StageIndex = -1;
    }
}
