namespace Ombrel.Desktop;

/// <summary>What a camera sees in one picture. The projection is left-handed like the game, so nothing else is mirrored.</summary>
internal readonly struct View
{
    private readonly Vector2 m_SideSlack;

    public View(Camera camera, Sky sky, int pixelHeight)
    {
        (Eye, Rotation, HalfView, Mask) = (camera.Transform.Position, camera.Transform.Rotation, camera.HalfView, camera.CullingMask);
        (Right, Up, Forward) = (Rotation * Vector3.UnitX, Rotation * Vector3.UnitY, Rotation * Vector3.UnitZ);
        var near = MathF.Max(camera.NearClip, 0.01f);
        Far = MathF.Max(near + 1f, MathF.Min(camera.FarClip, sky.HazeEnd));
        ViewProjection = Matrix4x4.CreateLookToLeftHanded(Eye, Forward, Up) * new Matrix4x4(
            1f / HalfView.X, 0f, 0f, 0f,
            0f, 1f / HalfView.Y, 0f, 0f,
            0f, 0f, (Far + near) / (Far - near), 1f,
            0f, 0f, -2f * Far * near / (Far - near), 0f);
        PixelsPerUnit = pixelHeight / (2f * HalfView.Y);
        m_SideSlack = Vector2.SquareRoot(Vector2.One + HalfView * HalfView);
    }

    public Vector3 Eye { get; }
    public Quaternion Rotation { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }
    public Vector2 HalfView { get; }
    public LayerMask Mask { get; }
    public float Far { get; }
    public Matrix4x4 ViewProjection { get; }

    /// <summary>Pixels that one unit covers at a distance of 1.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Whether any corner of the view looks above the horizon.</summary>
    public bool SeesSky => Forward.Y + MathF.Abs(Right.Y) * HalfView.X + MathF.Abs(Up.Y) * HalfView.Y > 0f;

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Eye, Forward);

    /// <summary>Whether any of a sphere that moves along a straight line from one point to another may be in view.</summary>
    public bool Sees(Vector3 from, Vector3 to, float radius)
    {
        var (near, far) = (DepthOf(from), DepthOf(to));
        if (MathF.Max(near, far) < -radius || MathF.Min(near, far) > Far + radius)
            return false;

        // The sides of the view are planes through the eye: a line misses it if both ends lie beyond the same one.
        var (slackX, slackY) = (radius * m_SideSlack.X, radius * m_SideSlack.Y);
        return !Beyond(Vector3.Dot(from - Eye, Right), Vector3.Dot(to - Eye, Right), near * HalfView.X + slackX, far * HalfView.X + slackX)
            && !Beyond(Vector3.Dot(from - Eye, Up), Vector3.Dot(to - Eye, Up), near * HalfView.Y + slackY, far * HalfView.Y + slackY);
    }

    /// <summary>Whether any of a sphere may be in view.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var (offset, depth) = (centre - Eye, DepthOf(centre));
        return depth > -radius && depth < Far + radius
            && MathF.Abs(Vector3.Dot(offset, Right)) < depth * HalfView.X + radius * m_SideSlack.X
            && MathF.Abs(Vector3.Dot(offset, Up)) < depth * HalfView.Y + radius * m_SideSlack.Y;
    }

    private static bool Beyond(float from, float to, float fromEdge, float toEdge) =>
        (from > fromEdge && to > toEdge) || (from < -fromEdge && to < -toEdge);
}
