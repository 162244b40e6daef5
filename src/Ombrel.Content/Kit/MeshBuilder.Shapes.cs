namespace Ombrel.Content;

public sealed partial class MeshBuilder
{
    /// <summary>A profile that turns more sharply than this (as a cosine) gets a crisp edge.</summary>
    private const float CreaseCosine = 0.45f;

    /// <summary>A ball, or with three radii an ellipsoid.</summary>
    public MeshBuilder Ball(Xyz centre, Xyz radii, Paint paint)
    {
        var size = Vector3.Abs(radii);
        var sides = Sides((size.X + size.Y + size.Z) / 3f);
        var bands = Math.Max(3, (sides + 1) / 2);
        var profile = Enumerable.Range(0, bands + 1)
            .Select(i => new Vector2(i % bands == 0 ? 0f : MathF.Sin(MathF.PI * i / bands), -MathF.Cos(MathF.PI * i / bands)));
        Revolve([.. profile], sides, paint, creases: false);
        foreach (ref var vertex in Last)
            vertex.Normal = vertex.Position;
        return Scale(size).Move(centre);
    }

    /// <summary>The upper half of a ball, closed below: a cap, a helmet, a mound.</summary>
    public MeshBuilder Dome(Xyz foot, Xyz radii, Paint paint)
    {
        var sides = Sides((radii.Value.X + radii.Value.Z) / 2f);
        var bands = Math.Max(2, (sides + 2) / 4);
        var arc = Enumerable.Range(0, bands).Select(i => new Vector2(MathF.Cos(MathF.PI / 2f * i / bands), MathF.Sin(MathF.PI / 2f * i / bands)));
        return Revolve([Vector2.Zero, .. arc, Vector2.UnitY], sides, paint).Scale(radii).Move(foot);
    }

    /// <summary>A lumpy ball: a bush, a tree's crown, a potato; with <see cref="Faceted"/>, a rock.</summary>
    public MeshBuilder Blob(Xyz centre, Xyz radii, Paint paint, double lumps = 0.16, int seed = 0)
    {
        var size = (radii.Value.X + radii.Value.Y + radii.Value.Z) / 3f;
        return Ball(centre, radii, paint).Lumpy(lumps * size, size * 0.9, seed);
    }

    /// <summary>A box of the full <paramref name="size"/> with rounded edges; a <paramref name="round"/> of 0 is sharp and cheapest.</summary>
    public MeshBuilder Box(Xyz centre, Xyz size, Paint paint, double round = 0.05)
    {
        var half = Vector3.Abs(size) / 2f;
        var radius = MathF.Min((float)round, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.98f);
        if (radius <= 0f)
            return Extrude(centre, [(-half.X, -half.Y), (half.X, -half.Y), (half.X, half.Y), (-half.X, half.Y)], half.Z * 2f, paint);

        var steps = Math.Max(1, Sides(radius) / 4);
        var inner = half - new Vector3(radius);
        Begin(Vector3.Zero);
        var previous = AddRing([new Vector3(0f, -half.Y, 0f)], paint.At(0f), default);
        for (var row = 0; row < 2 * (steps + 1); row++)
        {
            var upper = row > steps;
            var (rise, reach) = MathF.SinCos(MathF.PI / 2f * ((upper ? row - 1f : row) / steps - 1f));
            var y = (upper ? inner.Y : -inner.Y) + rise * radius;
            previous = AddRing(RoundedRectangle(inner with { Y = y }, MathF.Max(reach, 0.02f) * radius, steps), paint.At(y / half.Y / 2f + 0.5f), previous);
        }

        AddRing([new Vector3(0f, half.Y, 0f)], paint.At(1f), previous);
        foreach (ref var vertex in Last)
            vertex.Normal = ((vertex.Position - Vector3.Clamp(vertex.Position, -inner, inner)) / radius).Normalized;
        return Move(centre);
    }

    /// <summary>A rod with round ends centred on the two points; thinner or thicker at the end when <paramref name="endRadius"/> is given.</summary>
    public MeshBuilder Capsule(Xyz from, Xyz to, double radius, Paint paint, double? endRadius = null) =>
        Tube([from, to], [radius, endRadius ?? radius], paint);

    /// <summary>A rod with flat ends, their rims bevelled by <paramref name="round"/>.</summary>
    public MeshBuilder Cylinder(Xyz from, Xyz to, double radius, Paint paint, double? endRadius = null, double round = 0, int sides = 0)
    {
        var (length, start, end, bevel) = (Vector3.Distance(from, to), (float)radius, (float)(endRadius ?? radius), (float)round);
        Vector2[] profile = end <= 0f ? [default, new(start, 0f), new(start * 0.05f, length * 0.95f), new(0f, length)]
            : bevel <= 0f ? [default, new(start, 0f), new(end, length), new(0f, length)]
            : [default, new(start - bevel, 0f), new(start, bevel), new(end, length - bevel), new(end - bevel, length), new(0f, length)];
        Revolve(profile, sides > 0 ? sides : Sides(MathF.Max(start, end)), paint);
        var (across, along, front) = Frame(to.Value - from.Value, Vector3.UnitX);
        return Apply(Matrix4x4.Create(across.AsVector4(), along.AsVector4(), front.AsVector4(), Vector4.UnitW)).Move(from);
    }

    public MeshBuilder Cone(Xyz foot, Xyz tip, double radius, Paint paint, int sides = 0) => Cylinder(foot, tip, radius, paint, 0, sides: sides);

    /// <summary>
    /// A profile of (radius, height) points spun about the y axis: pots, barrels, hats. Go up the outside, and on down the inside
    /// for a hollow; a radius of 0 closes an end.
    /// </summary>
    public MeshBuilder Lathe(Xyz foot, (double Radius, double Height)[] profile, Paint paint, int sides = 0) =>
        Revolve(Points(profile), sides > 0 ? sides : Sides(profile.Max(point => point.Radius)), paint).Move(foot);

    /// <summary>A level ring: a rim, a collar; turned by 90 about x, a tyre or a muzzle.</summary>
    public MeshBuilder Torus(Xyz centre, double radius, double thickness, Paint paint)
    {
        var steps = Math.Max(4, Sides(thickness) * 3 / 4);
        var profile = Enumerable.Range(0, steps + 1)
            .Select(i => new Vector2((float)(radius - thickness * Math.Cos(Math.Tau * i / steps)), (float)(-thickness * Math.Sin(Math.Tau * i / steps))));
        return Revolve([.. profile], Math.Max(6, Sides(radius + thickness)), paint, creases: false).Move(centre);
    }

    /// <summary>A smooth, round-ended tube through the points: stems, vines, limbs. The radii are spread evenly along it.</summary>
    public MeshBuilder Tube(Xyz[] path, double[] radii, Paint paint)
    {
        var sides = Sides(radii.Max());
        var steps = Math.Max(path.Length == 2 ? 1 : (path.Length - 1) * Math.Max(1, (int)MathF.Round(3f * m_Detail - 0.2f)), radii.Length - 1);
        var capSteps = Math.Max(1, sides / 4);
        var (previous, across) = (default(Ring), Vector3.UnitX);
        Begin(path[0]);
        for (var i = -capSteps; i <= steps + capSteps; i++)
        {
            var step = Math.Clamp(i, 0, steps);
            var share = (float)step / steps;
            (across, var along, var front) = Frame(Spline(path, share + 0.01f) - Spline(path, share - 0.01f), across);
            var (beyond, reach) = MathF.SinCos(MathF.PI / 2f * (i - step) / capSteps);
            var radius = Blend(radii, share);
            var centre = Spline(path, share) + along * beyond * radius;
            previous = AddRing(reach < 1e-3f ? [centre] : Circle(centre, across * radius * reach, front * radius * reach, sides), paint.At(share), previous);
        }

        return Smooth();
    }

    /// <summary>
    /// A plump leaf or petal from its stalk to its tip, its face upwards (forwards, if it stands upright), arched by a share of
    /// its length. <paramref name="blunt"/> runs from 0 (pointed) to 1 (a round petal).
    /// </summary>
    public MeshBuilder Leaf(Xyz stalk, Xyz tip, double width, Paint paint, double arch = 0.18, double blunt = 0)
    {
        var span = tip.Value - stalk.Value;
        var face = MathF.Abs(span.Normalized.Y) > 0.97f ? Vector3.UnitZ : Vector3.UnitY;
        var (across, _, up) = Frame(span, Vector3.Cross(span, face));
        var steps = Math.Max(3, (int)MathF.Round(6f * m_Detail));
        Begin(stalk);
        var previous = AddRing([stalk], paint.At(0f), default);
        for (var i = 1; i < steps; i++)
        {
            var share = float.Lerp((float)i / steps, 0.5f - 0.5f * MathF.Cos(MathF.PI * i / steps), 0.3f + 0.7f * (float)blunt);
            var centre = stalk.Value + span * share + up * (float)arch * span.Length() * 4f * share * (1f - share);
            var swell = MathF.Sin(MathF.PI * MathF.Pow(share, 0.85f + 0.5f * (float)blunt));
            var reach = (float)width / 2f * MathF.Pow(swell, 0.9f - 0.4f * (float)blunt);
            previous = AddRing(Circle(centre, across * reach, up * reach * 0.24f, 4), paint.At(share), previous);
        }

        AddRing([tip], paint.At(1f), previous);
        return Smooth();
    }

    /// <summary>An (x, y) outline given thickness along z: blades, signs, gables. It may be concave, but must not cross itself.</summary>
    public MeshBuilder Extrude(Xyz centre, (double X, double Y)[] outline, double thickness, Paint paint, double bevel = 0)
    {
        var points = Points(outline);
        if (Outlines.Area(points) < 0f)
            Array.Reverse(points);

        var (low, high, half) = (points.Min(point => point.Y), points.Max(point => point.Y), (float)thickness / 2f);
        var (inset, shoulder) = (Outlines.Inset(points, (float)bevel), MathF.Max(0f, half - (float)bevel));
        (Vector2[] Points, float Z)[] layers = bevel > 0
            ? [(inset, -half), (points, -shoulder), (points, shoulder), (inset, half)]
            : [(points, -half), (points, half)];

        Begin(Vector3.Zero);
        var previous = default(Ring);
        foreach (var (layer, z) in layers)
            previous = AddRing(Array.ConvertAll(layer, point => new Vector3(point, z)), 0, previous);
        var cap = Outlines.Triangulate(points);
        m_Indices.AddRange(cap.Select(index => previous.First + index));
        m_Indices.AddRange(cap.Select(index => m_FirstVertex + index).Reverse());
        foreach (ref var vertex in Last)
            vertex.Color = paint.At(Maths.InverseLerp(low, high, vertex.Position.Y));
        return Faceted().Move(centre);
    }

    /// <summary>A bevelled star facing +z; with many shallow points, a cog or a sun.</summary>
    public MeshBuilder Star(Xyz centre, double radius, double thickness, Paint paint, int points = 5, double inner = 0.52)
    {
        var outline = Enumerable.Range(0, points * 2).Select(i =>
            (Math.Sin(Math.PI * i / points) * radius * (i % 2 == 0 ? 1 : inner), Math.Cos(Math.PI * i / points) * radius * (i % 2 == 0 ? 1 : inner)));
        return Extrude(centre, [.. outline], thickness, paint, Math.Min(thickness * 0.4, radius * 0.15));
    }

    /// <summary>A level disc, or with <paramref name="hole"/> (its radius) a band, seen from above only: patches and range rings.</summary>
    public MeshBuilder Disc(Xyz centre, double radius, Paint paint, double hole = 0, int sides = 0)
    {
        var count = sides > 0 ? sides : Sides(radius);
        Begin(Vector3.Zero);
        var rim = AddRing(Circle(default, Vector3.UnitX * (float)radius, Vector3.UnitZ * (float)radius, count), paint.At(1f), default);
        AddRing(hole > 0 ? Circle(default, Vector3.UnitX * (float)hole, Vector3.UnitZ * (float)hole, count) : [Vector3.Zero], paint.At(0f), rim);
        return Smooth().Move(centre);
    }

    /// <summary>A level grid seen from above only. Give it hills with <see cref="Warp"/> and patches with <see cref="Recolor"/>.</summary>
    public MeshBuilder Ground(Xyz centre, double width, double depth, Color color, int cells = 1)
    {
        Begin(centre);
        for (var z = 0; z <= cells; z++)
        {
            for (var x = 0; x <= cells; x++)
            {
                var offset = new Vector3((float)width * ((float)x / cells - 0.5f), 0f, (float)depth * ((float)z / cells - 0.5f));
                var at = m_Vertices.Count;
                m_Vertices.Add(new Vertex(centre.Value + offset, Vector3.UnitY, color.Pack()));
                if (x < cells && z < cells)
                    m_Indices.AddRange([at, at + cells + 1, at + cells + 2, at, at + cells + 2, at + 1]);
            }
        }

        return this;
    }

    /// <summary>A grid whose every point is placed and painted by a function of its column and row. It faces up when they run along +x and +z.</summary>
    public MeshBuilder Sheet(int columns, int rows, Func<int, int, (Vector3 Point, Color Color)> pointAt)
    {
        Begin(Vector3.Zero);
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var (at, (point, color)) = (m_Vertices.Count, pointAt(column, row));
                m_Vertices.Add(new Vertex(point, Vector3.Zero, color.Pack()));
                if (column < columns && row < rows)
                    m_Indices.AddRange([at, at + columns + 1, at + columns + 2, at, at + columns + 2, at + 1]);
            }
        }

        return Smooth();
    }

    /// <summary>A flat convex face, seen from the side on which its corners run clockwise.</summary>
    public MeshBuilder Polygon(Color color, params Xyz[] corners)
    {
        Begin(corners[0]);
        AddRing(Array.ConvertAll(corners, corner => corner.Value), color.Pack(), default);
        for (var i = 2; i < corners.Length; i++)
            m_Indices.AddRange([m_FirstVertex, m_FirstVertex + i - 1, m_FirstVertex + i]);
        return Smooth();
    }

    private readonly record struct Ring(int First, int Count)
    {
        public int this[int index] => First + index % Count;
    }

    /// <summary>Adds a loop of points (a single one for a tip), and the skin from the previous loop to it.</summary>
    private Ring AddRing(Vector3[] points, uint color, Ring previous)
    {
        var ring = new Ring(m_Vertices.Count, points.Length);
        foreach (var point in points)
            m_Vertices.Add(new Vertex(point, Vector3.Zero, color));
        for (var i = 0; previous.Count > 0 && i < Math.Max(ring.Count, previous.Count); i++)
        {
            if (previous.Count > 1)
                m_Indices.AddRange([previous[i], previous[i + 1], ring[i + 1]]);
            if (ring.Count > 1)
                m_Indices.AddRange([previous[i], ring[i + 1], ring[i]]);
        }

        return ring;
    }

    private MeshBuilder Revolve(Vector2[] profile, int sides, Paint paint, bool creases = true)
    {
        var (low, high) = (profile.Min(point => point.Y), profile.Max(point => point.Y));
        var previous = default(Ring);
        Begin(Vector3.Zero);
        for (var i = 0; i < profile.Length; i++)
        {
            var (point, centre) = (profile[i], Vector3.UnitY * profile[i].Y);
            var circle = point.X <= 0f ? [centre] : Circle(centre, Vector3.UnitX * point.X, Vector3.UnitZ * point.X, sides);
            var color = paint.At(Maths.InverseLerp(low, high, point.Y));
            previous = AddRing(circle, color, previous);
            if (creases && i > 0 && i < profile.Length - 1
                && Vector2.Dot(Vector2.Normalize(point - profile[i - 1]), Vector2.Normalize(profile[i + 1] - point)) < CreaseCosine)
                previous = AddRing(circle, color, default);
        }

        return Smooth();
    }

    private static Vector2[] Points((double X, double Y)[] pairs) => Array.ConvertAll(pairs, pair => new Vector2((float)pair.X, (float)pair.Y));

    private static Vector3[] Circle(Vector3 centre, Vector3 across, Vector3 front, int sides)
    {
        var points = new Vector3[sides];
        for (var i = 0; i < sides; i++)
            points[i] = centre + across * MathF.Sin(MathF.Tau * i / sides) + front * MathF.Cos(MathF.Tau * i / sides);
        return points;
    }

    private static Vector3[] RoundedRectangle(Vector3 corner, float radius, int steps)
    {
        var points = new Vector3[4 * (steps + 1)];
        for (var i = 0; i < points.Length; i++)
        {
            var quarter = i / (steps + 1);
            var (sin, cos) = MathF.SinCos(MathF.PI / 2f * (quarter + (float)(i % (steps + 1)) / steps));
            points[i] = corner * new Vector3(quarter < 2 ? 1f : -1f, 1f, quarter is 0 or 3 ? 1f : -1f) + new Vector3(sin, 0f, cos) * radius;
        }

        return points;
    }

    /// <summary>Three square axes of which the second is <paramref name="direction"/> and the first is as near the hint as it can be.</summary>
    private static (Vector3 Across, Vector3 Along, Vector3 Front) Frame(Vector3 direction, Vector3 hint)
    {
        var along = direction.LengthSquared() > 1e-14f ? Vector3.Normalize(direction) : Vector3.UnitY;
        var front = Vector3.Cross(hint.Normalized, along);
        front = Vector3.Normalize(front.LengthSquared() > 1e-4f ? front : Vector3.Cross(MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, along));
        return (Vector3.Cross(along, front), along, front);
    }

    private static Vector3 Spline(Xyz[] path, float share)
    {
        var position = Maths.Clamp01(share) * (path.Length - 1);
        var index = Math.Min((int)position, path.Length - 2);
        var t = position - index;
        Vector3 b = path[index], c = path[index + 1];
        var a = index > 0 ? path[index - 1].Value : 2f * b - c;
        var d = index + 2 < path.Length ? path[index + 2].Value : 2f * c - b;
        return b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a)));
    }

    private static float Blend(double[] values, float share)
    {
        var position = share * (values.Length - 1);
        return (float)double.Lerp(values[(int)position], values[Math.Min((int)position + 1, values.Length - 1)], position % 1f);
    }
}
