using System.Runtime.InteropServices;

namespace Ombrel.Engine;

public record struct QuadCorner(Vector3 Position, Vector2 Uv, uint Color);

/// <summary>Collects the quads of one picture: particles and ribbons, and the texts that the window lays out.</summary>
public sealed class QuadBatch
{
    private readonly List<QuadCorner> m_Corners = [];

    public Vector3 Eye { get; private set; }
    public Vector3 Right { get; private set; }
    public Vector3 Up { get; private set; }

    /// <summary>Two triangles for each quad.</summary>
    public ReadOnlySpan<QuadCorner> Corners => CollectionsMarshal.AsSpan(m_Corners);

    public void Begin(Vector3 eye, Quaternion view)
    {
        m_Corners.Clear();
        (Eye, Right, Up) = (eye, Vector3.Transform(Vector3.UnitX, view), Vector3.Transform(Vector3.UnitY, view));
    }

    /// <summary>A quad reaching <paramref name="right"/> and <paramref name="up"/> from its centre; uv is left, top, right, bottom.</summary>
    public void Add(Vector3 centre, Vector3 right, Vector3 up, Vector4 uv, uint color) => Add(
        new QuadCorner(centre - right + up, new Vector2(uv.X, uv.Y), color),
        new QuadCorner(centre + right + up, new Vector2(uv.Z, uv.Y), color),
        new QuadCorner(centre + right - up, new Vector2(uv.Z, uv.W), color),
        new QuadCorner(centre - right - up, new Vector2(uv.X, uv.W), color));

    public void Add(QuadCorner a, QuadCorner b, QuadCorner c, QuadCorner d) => m_Corners.AddRange((ReadOnlySpan<QuadCorner>)[a, b, c, a, c, d]);
}
