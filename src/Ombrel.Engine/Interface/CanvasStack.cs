namespace Ombrel.Engine;

/// <summary>The application's enabled canvases.</summary>
internal sealed class CanvasStack
{
    private readonly List<Canvas> m_Canvases = [];

    public static CanvasStack Current => Application.Current.Service<CanvasStack>();

    public void Add(Canvas canvas)
    {
        m_Canvases.Add(canvas);
        Application.Current.Service<PointerRouter>();
    }

    public void Remove(Canvas canvas) => m_Canvases.Remove(canvas);

    /// <summary>From the back to the front; among equals, the one enabled last is in front.</summary>
    public List<Canvas> Sorted()
    {
        for (int i = 1; i < m_Canvases.Count; i++)
            for (int j = i; j > 0 && Depth(m_Canvases[j]) < Depth(m_Canvases[j - 1]); j--)
                (m_Canvases[j], m_Canvases[j - 1]) = (m_Canvases[j - 1], m_Canvases[j]);
        return m_Canvases;
    }

    private static long Depth(Canvas canvas) => canvas.SortOrder - (canvas.WorldSpace ? uint.MaxValue : 0L);
}
