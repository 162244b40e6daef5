namespace Ombrel.Content;

/// <summary>A map while it is being dressed: the lie of its land, and which ground is still free.</summary>
internal sealed class Site
{
    /// <summary>How far the road runs on beyond a gate, to the crypt.</summary>
    public const float CryptDistance = 8f;

    /// <summary>The level ground beyond the fence.</summary>
    public const float Plain = 20f;

    /// <summary>The ground that a thing hides behind itself from the tower camera, in its own heights.</summary>
    private const float Overhang = 0.95f;

    /// <summary>Left free beside roads and beds for a crowd to pass anything solid.</summary>
    private const float Passage = 1.1f;

    /// <summary>The shoulder camera looks over anything lower, and gets this far beyond the fence.</summary>
    private const float HeadHeight = 1.1f, CameraReach = 4f;

    private readonly (Vector2 From, Vector2 To)[] m_Legs;
    private readonly List<(Vector2 Centre, float Radius)> m_Claims = [];
    private readonly Random m_Random;

    public Site(BattleLayout layout)
    {
        (Layout, Style, m_Random) = (layout, SceneryStyle.Of(layout.Setting), new Random(layout.Seed));
        Gates = [.. layout.Gates];
        Roads = [.. layout.Roads.Select(Extend)];
        m_Legs = [.. Roads.SelectMany(road => road.Zip(road.Skip(1)))];
        Claim(layout.House.XZ, 4.9f);
    }

    public BattleLayout Layout { get; }
    public SceneryStyle Style { get; }
    public SceneObject Root { get; } = new("Scenery");
    public Ray[] Gates { get; }

    /// <summary>Only clutter is placed here.</summary>
    public Rect KeptOpen { get; init; }

    /// <summary>As they are painted: from the crypts to the door.</summary>
    public Vector2[][] Roads { get; }

    public float Between(float least, float most) => float.Lerp(least, most, m_Random.NextSingle());

    public T OneOf<T>(T[] choices) => choices[m_Random.Next(choices.Length)];

    public Vector2 Within(Rect area) => new(Between(area.X, area.XMax), Between(area.Y, area.YMax));

    public Vector2 Near(Vector2 centre, float least, float most) => centre + Heading(Between(0f, 360f)) * Between(least, most);

    public static Vector2 Heading(float yaw) => new(MathF.Sin(yaw * Maths.DegToRad), MathF.Cos(yaw * Maths.DegToRad));

    public static float YawOf(Vector2 heading) => MathF.Atan2(heading.X, heading.Y) * Maths.RadToDeg;

    /// <summary>From 0 to 1, in patches about <paramref name="size"/> across.</summary>
    public float Noise(Vector2 point, float size) => Maths.Noise(point.X / size + Layout.Seed * 17.3f, point.Y / size + size);

    /// <summary>Negative inside the fence.</summary>
    public float BeyondFence(Vector2 point) => DistanceTo(Layout.Bounds, point);

    public float HeightAt(Vector2 point)
    {
        float rise = Maths.SmoothStep(0f, 1f, (BeyondFence(point) - Plain) / 70f);
        return rise * Style.HillHeight * (0.2f + 0.75f * Noise(point, 42f) + 0.15f * Noise(point, 19f));
    }

    /// <summary>The distance to the nearest road or bed.</summary>
    public float FromPlay(Vector2 point)
    {
        float nearest = float.MaxValue;
        foreach ((Vector2 from, Vector2 to) in m_Legs)
        {
            float along = Maths.Clamp01(Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to));
            nearest = MathF.Min(nearest, Vector2.Distance(point, Vector2.Lerp(from, to, along)) - Layout.RoadWidth / 2f);
        }
        foreach (GridPlot plot in Layout.Grids) nearest = MathF.Min(nearest, DistanceTo(plot.Area, point));
        return nearest;
    }

    /// <summary>The radius of the free ground round a point.</summary>
    public float Room(Vector2 point)
    {
        float room = MathF.Min(FromPlay(point) - 0.3f, MathF.Abs(BeyondFence(point)) - 0.1f);
        for (int i = 0; i < m_Claims.Count && room > 0f; i++) room = MathF.Min(room, Vector2.Distance(point, m_Claims[i].Centre) - m_Claims[i].Radius);
        return room;
    }

    public float FromPlayer(Vector2 point) => Vector2.Distance(point, Layout.PlayerStart.XZ);

    public void Claim(Vector2 centre, float radius) => m_Claims.Add((centre, radius));

    /// <summary>Places a prop if it has room there, is in nobody's way and hides no road or cell.</summary>
    public bool TryPlace(Prop prop, Vector2 point, float scale = 1f, float? yaw = null)
    {
        (float radius, float height) = (prop.Radius * scale, prop.Height * scale);
        if (Room(point) < radius * 0.8f) return false;
        if (!prop.IsClutter)
        {
            bool isInTheWay = FromPlay(point) < radius + Passage || FromPlayer(point) < radius + 3.5f || KeptOpen.Contains(point);
            Vector2 hidden = Vector2.UnitY * (height * Overhang);
            if (isInTheWay || FromPlay(point + hidden) < radius * 0.5f || FromPlay(point + hidden * 0.6f) < radius) return false;
        }

        Place(prop, point, scale, yaw);
        return true;
    }

    /// <summary>Whatever the player or the camera can reach is made solid.</summary>
    public SceneObject Place(Prop prop, Vector2 point, float scale = 1f, float? yaw = null)
    {
        SceneObject placed = Show(prop.Mesh, point, yaw ?? Between(0f, 360f), scale, castsShadow: !prop.IsClutter);
        placed.Require<MeshRenderer>().ShadowMesh = prop.Shadow;
        if (!prop.IsClutter && BeyondFence(point) < prop.Radius * scale + (prop.Height > 2f ? 3f : 0f))
            placed.Add(new BoxCollider { Center = Vector3.Up * (prop.Height / 2f), Size = new Vector3(prop.Radius * 1.4f, prop.Height, prop.Radius * 1.4f) });
        if (prop.Height > HeadHeight && BeyondFence(point) < prop.Radius * scale + CameraReach) KeepCameraOut(placed, prop.Radius * scale);
        Claim(point, prop.Radius * scale * 0.8f);
        prop.Finish?.Invoke(placed);
        return placed;
    }

    public void KeepCameraOut(SceneObject shown, float radius) => Root.GetOrAdd<CameraShells>().Cover(shown, radius);

    /// <summary>Stands a mesh on the land, and claims nothing.</summary>
    public SceneObject Show(Mesh mesh, Vector2 point, float yaw = 0f, float scale = 1f, bool castsShadow = true)
    {
        SceneObject shown = Root.Child("Prop", new Vector3(point.X, HeightAt(point), point.Y));
        (shown.Transform.LocalRotation, shown.Transform.LocalScale) = (Quaternion.Euler(0f, yaw, 0f), new Vector3(scale));
        shown.Show(mesh, castsShadow: castsShadow);
        return shown;
    }

    private static float DistanceTo(Rect area, Vector2 point)
    {
        Vector2 outside = Vector2.Abs(point - area.Center) - area.Size / 2f;
        return Vector2.Max(outside, Vector2.Zero).Length() + MathF.Min(MathF.Max(outside.X, outside.Y), 0f);
    }

    private Vector2[] Extend(Vector3[] road)
    {
        Vector2[] points = Array.ConvertAll(road, point => point.XZ);
        if (Layout.Entrances.Contains(road)) points[0] = Layout.GateOf(road).PointAt(-CryptDistance).XZ;
        if (road[^1] == Layout.HomeBase) points[^1] = Vector3.MoveTowards(road[^1], Layout.House, 0.9f).XZ;
        return points;
    }
}
