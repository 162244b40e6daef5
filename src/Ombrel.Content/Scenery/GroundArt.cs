/*
 * Builds the ground as meshes: a sheet of land, the roads over it, and a bed of soil with an
 * edging for each grid. Add starts it all. Course turns a road's corner points into a rounded
 * line, each point with its direction to the right, and DrawPaving and Band lay stones and strips
 * along that line. ColorAt colours the land and also the outer rim of the verges, so that roads
 * fade into the ground beside them. The fixed heights of the coats, not the order of drawing,
 * decide what covers what.
 */
namespace Ombrel.Content;

/// <summary>The land out to the horizon, and the roads and beds that are painted on it.</summary>
internal static class GroundArt
{
    /// <summary>Heights of the coats of paint. The placement tiles lie above them all.</summary>
    private const float VergeCoat = 0.006f, EdgeCoat = 0.012f, RoadCoat = 0.018f, StoneCoat = 0.026f;

    private const int LandCells = 34;
    private const float CornerCut = 2.4f, RoadStep = 1.3f;

    public static readonly Material Earth = new() { Mottle = 0.09f };

    public static void Add(Site site)
    {
        site.Root.Child("Land").Show(MeshBuilder.Build(b => DrawLand(b, site)), Earth, castsShadow: false);
        site.Root.Child("Roads").Show(MeshBuilder.Build(b => DrawRoads(b, site)), Earth, castsShadow: false);
        foreach (GridPlot plot in site.Layout.Grids)
        {
            SceneObject bed = site.Root.Child("Bed", plot.Corner);
            bed.Show(MeshBuilder.Build(b => DrawSoil(b, plot, site.Style)), Earth, castsShadow: false);
            bed.Child("Edging").Show(MeshBuilder.Build(b => DrawEdging(b, plot.Area.Size, site.Style.Edging)));
        }
    }

    public static Color ColorAt(Site site, Vector2 point)
    {
        SceneryStyle style = site.Style;
        Color color = Color.Lerp(style.Ground.From, style.Ground.To, site.Noise(point, 8f));
        color = Color.Lerp(color, style.Wilds, Maths.InverseLerp(-3f, 6f, site.BeyondFence(point)) * (0.35f + 0.65f * site.Noise(point, 17f)));
        // The bounds run backwards, so that blight grows towards the gate: none at a distance of
        // 11.5, half at 8.25 and all of it at 5. It comes last and so covers the other colours.
        foreach (Ray gate in site.Gates) color = Color.Lerp(color, style.Blight, Maths.InverseLerp(11.5f, 5f, Vector2.Distance(point, gate.PointAt(-4f).XZ)));
        return color;
    }

    // Cells are small on the field and grow towards the horizon.
    private static void DrawLand(MeshBuilder b, Site site) => b.Sheet(LandCells, LandCells, (column, row) =>
    {
        // The share runs from -1 to 1, and its cube stretches the outer cells. Across x a cell is
        // about 3.1 wide in the middle and 18.9 at the rim, where the land ends 52 + 95 = 147 from
        // the centre.
        Vector2 share = new Vector2(column, row) * (2f / LandCells) - Vector2.One;
        Vector2 point = site.Layout.Bounds.Center + share * (new Vector2(52f, 44f) + share * share * 95f);
        return (new Vector3(point.X, site.HeightAt(point), point.Y), ColorAt(site, point));
    });

    private static void DrawRoads(MeshBuilder b, Site site)
    {
        SceneryStyle style = site.Style;
        float half = site.Layout.RoadWidth / 2f;
        List<(Vector2 Point, Vector2 Right)>[] courses = [.. site.Roads.Select(Course)];
        DrawPaving(b, site, courses);
        foreach (var course in courses)
        {
            // Each strip reaches 0.05 under the one above it, so no land shows between them: the
            // road ends at half - 0.5 and its edge begins at half - 0.55. As a coat has one height
            // for all roads, the surface of one road covers the verge of another where they meet.
            Band(b, site, course, RoadCoat, -half + 0.5f, half - 0.5f, (_, _) => style.Road.To);
            foreach (float side in (float[])[-1f, 1f])
            {
                Band(b, site, course, EdgeCoat, side * (half - 0.55f), side * (half + 0.05f), (_, outer) => outer ? style.Road.From : style.Road.To);
                Band(b, site, course, VergeCoat, side * half, side * (half + 0.7f),
                    (point, outer) => outer ? ColorAt(site, point) : Color.Lerp(ColorAt(site, point), style.Verge, 0.8f));
            }
        }
    }

    /// <summary>A strip between two distances to the right of a road's middle, wavering as a worn path does.</summary>
    private static void Band(MeshBuilder b, Site site, List<(Vector2 Point, Vector2 Right)> course, float height, float inner, float outer,
        Func<Vector2, bool, Color> colorAt) => b.Sheet(1, course.Count - 1, (column, row) =>
    {
        // Column 0 takes the smaller offset on both sides of the road, so the sheets are wound
        // alike. On the left, where outer is less than inner, column 0 is therefore the outer one.
        bool isOuter = column == 1 == outer > inner;
        (Vector2 middle, Vector2 right) = course[row];
        float offset = isOuter ? outer : inner, side = MathF.Sign(offset);
        // The noise depends on the side but not on the offset, so all strips on one side shift
        // together, by up to 0.18, and keep their overlap.
        Vector2 point = middle + right * (offset + side * (site.Noise(middle + right * side * 2f, 1.7f) - 0.5f) * 0.36f);
        return (new Vector3(point.X, height, point.Y), colorAt(point, isOuter));
    });

    /// <summary>Points along a road with its corners rounded.</summary>
    private static List<(Vector2 Point, Vector2 Right)> Course(Vector2[] road)
    {
        List<Vector2> points = [road[0]];
        for (int i = 1; i < road.Length; i++)
        {
            bool isLast = i == road.Length - 1;
            // Stops short of a corner by CornerCut, but goes right up to the road's end.
            // Neighbouring points must differ, and a stretch between two corners must be longer
            // than 4.8, or the line would double back.
            Vector2 start = points[^1], before = isLast ? road[i] : road[i] + Vector2.Normalize(road[i - 1] - road[i]) * CornerCut;
            int steps = (int)MathF.Ceiling(Vector2.Distance(start, before) / RoadStep);
            for (int step = 1; step <= steps; step++) points.Add(Vector2.Lerp(start, before, (float)step / steps));
            if (isLast) break;

            Vector2 after = road[i] + Vector2.Normalize(road[i + 1] - road[i]) * CornerCut;
            // A quadratic curve from before to after that the corner pulls on. At a right angle
            // its middle passes about 0.85 from the corner. The last step lands on after, where
            // the next stretch starts.
            for (int step = 1; step <= 6; step++)
                points.Add(Vector2.Lerp(Vector2.Lerp(before, road[i], step / 6f), Vector2.Lerp(road[i], after, step / 6f), step / 6f));
        }

        return [.. points.Select((point, i) =>
        {
            Vector2 ahead = Vector2.Normalize(points[Math.Min(i + 1, points.Count - 1)] - points[Math.Max(i - 1, 0)]);
            return (point, new Vector2(ahead.Y, -ahead.X));
        })];
    }

    private static void DrawPaving(MeshBuilder b, Site site, List<(Vector2 Point, Vector2 Right)>[] courses)
    {
        var random = new Random(site.Layout.Seed);
        var laid = new List<(Vector2 Centre, float Radius)>();
        float reach = site.Layout.RoadWidth / 2f - 0.45f;
        foreach ((Vector2 middle, _) in courses.SelectMany(course => course))
        {
            // The whole part of due gives that many tries and the rest a chance of one more: 2.4
            // means two tries and a third in 40% of cases. A stone that would touch another uses
            // up its try, so the loop ends even on a full road.
            for (float due = site.Style.PavingDensity * 3f * site.Noise(middle, 3f); due > random.NextSingle(); due--)
            {
                // The square root spreads stones evenly over the disc. Without it they would crowd
                // round the middle.
                Vector2 centre = middle + Site.Heading(random.Next(360)) * reach * MathF.Sqrt(random.NextSingle());
                float radius = 0.16f + 0.24f * random.NextSingle();
                if (laid.Exists(stone => Vector2.Distance(stone.Centre, centre) < stone.Radius + radius + 0.04f)) continue;

                laid.Add((centre, radius));
                Color color = Color.Lerp(site.Style.Paving, site.Style.Road.From, random.NextSingle() * 0.5f);
                b.Disc((centre.X, StoneCoat, centre.Y), radius, color, sides: 6).Scale((1.15, 1, 0.85)).Turn(0, random.Next(180));
            }
        }
    }

    private static void DrawSoil(MeshBuilder b, GridPlot plot, SceneryStyle style)
    {
        float[] across = [-1f, -0.84f, 0.84f, 1f];
        for (int i = 0; i < plot.Columns * plot.Rows; i++)
        {
            (int column, int row) = (i % plot.Columns, i / plot.Columns);
            Vector3 centre = plot.CellCentre(column, row) - plot.Corner;
            Color soil = (column + row) % 2 == 0 ? style.Soil : style.Soil.Lighter(0.07);
            // Corners 0 and 3 are the rim of the cell, so a dark border 0.16 wide frames the
            // lighter or darker middle.
            b.Sheet(3, 3, (x, z) => (centre + new Vector3(across[x], StoneCoat, across[z]), x % 3 == 0 || z % 3 == 0 ? style.Soil.Darker(0.3) : soil));
        }
    }

    /// <summary>
    /// The group's origin is the middle of the bed, because Around(2) repeats each side opposite
    /// itself. The corner post is mirrored first, which makes four.
    /// </summary>
    private static void DrawEdging(MeshBuilder b, Vector2 size, Color color) => b.Group((size.X / 2, 0, size.Y / 2), bed => bed
        .Box((0, 0.07, size.Y / 2 + 0.08), (size.X, 0.16, 0.22), color.Shaded(), 0).Around(2)
        .Box((size.X / 2 + 0.08, 0.07, 0), (0.22, 0.16, size.Y), color.Shaded(), 0).Around(2)
        .Box((size.X / 2 + 0.08, 0.13, size.Y / 2 + 0.08), (0.38, 0.28, 0.38), color.Darker(0.12).Shaded(), 0).Mirror().Around(2));
}
