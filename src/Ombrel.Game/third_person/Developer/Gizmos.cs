/*
 * Turns shapes into thin stretched meshes. In each late frame the enabled instance calls
 * DrawGizmos on the components that have it; these call the static methods, which break a shape
 * into lines, and Draw takes a renderer for each from a pool. HideUnused then hides the rest of
 * the pool and resets the count for the next frame.
 */
namespace VornTPS;

/// <summary>A component that can show its otherwise unseen ranges and probes.</summary>
public interface IGizmo
{
    void DrawGizmos();
}

/// <summary>Developer lines that last one frame. Nothing is drawn unless a scene has one of these, enabled.</summary>
public sealed class Gizmos : Component
{
    private const float Thickness = 0.04f;

    private static readonly AppLocal<Gizmos?> s_Instance = new();

    /// <summary>A cube of side 1 about the origin, which is stretched into each line.</summary>
    public Mesh? Stroke;

    private readonly List<MeshRenderer> m_Lines = [];
    private int m_Used;

    public static void Line(Vector3 from, Vector3 to, Color color) => s_Instance.Value?.Draw(from, to, color);

    public static void Path(ReadOnlySpan<Vector3> points, Color color)
    {
        for (int i = 1; i < points.Length; i++) Line(points[i - 1], points[i], color);
    }

    public static void Box(Vector3 center, Vector3 halfSize, Quaternion rotation, Color color)
    {
        // The three bits of a corner number choose its side on each axis. Joining a corner only to
        // those with one more bit set draws each of the 12 edges once.
        for (int corner = 0; corner < 8; corner++)
        {
            for (int axis = 1; axis < 8; axis *= 2)
            {
                if ((corner & axis) == 0) Line(Corner(corner), Corner(corner | axis), color);
            }
        }

        // Corner 5 has bits 1, 0, 1 for X, Y and Z, which become the signs 1, -1, 1.
        Vector3 Corner(int bits) => center + rotation * (halfSize * (new Vector3(bits & 1, bits >> 1 & 1, bits >> 2) * 2f - Vector3.One));
    }

    /// <summary>
    /// Two rings stand for the sphere, one level and one upright, each of 18 straight pieces.
    /// </summary>
    public static void Sphere(Vector3 center, float radius, Color color)
    {
        const int Step = 20;
        for (int degrees = 0; degrees < 360; degrees += Step)
        {
            Vector2 from = Rim(degrees), to = Rim(degrees + Step);
            Line(center + from.X0Z, center + to.X0Z, color);
            Line(center + from.XY0, center + to.XY0, color);
        }

        Vector2 Rim(int degrees) => new Vector2(MathF.Cos(degrees * Maths.DegToRad), MathF.Sin(degrees * Maths.DegToRad)) * radius;
    }

    protected override void OnEnable() => s_Instance.Value = this;

    protected override void OnDisable()
    {
        (s_Instance.Value, m_Used) = (null, 0);
        // With the count at zero, this hides the whole pool.
        HideUnused();
    }

    protected override void OnLateFrame()
    {
        foreach (Component component in SceneObject.FindComponents<Component>()) (component as IGizmo)?.DrawGizmos();
        HideUnused();
    }

    private void HideUnused()
    {
        foreach ((int index, MeshRenderer line) in m_Lines.Index()) line.Live()?.Enabled = index < m_Used;
        m_Used = 0;
    }

    private void Draw(Vector3 from, Vector3 to, Color color)
    {
        // The pool grows only when every line in it is taken.
        if (m_Used == m_Lines.Count)
        {
            m_Lines.Add(Owner.Child("Line").Add(new MeshRenderer { Mesh = Stroke, Material = Material.Flat(Color.White), CastsShadow = false }));
        }

        MeshRenderer line = m_Lines[m_Used++];
        // The cube sits at the midpoint with its Z axis along the line. The extra thickness in its
        // length lets lines that meet at a corner overlap.
        line.Transform.SetPose((from + to) / 2f, Quaternion.LookRotation(to - from));
        (line.Transform.LocalScale, line.Color) = (new Vector3(Thickness, Thickness, Vector3.Distance(from, to) + Thickness), color);
    }
}
