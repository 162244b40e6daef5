/*
 * Turns placed meshes into the bytes of a square icon, four to a pixel, by software rasterising.
 * Paint lights every vertex once, fits the results to the frame, then fills triangles band by band
 * into a depth and a colour buffer at twice the icon's resolution. Reduce averages each band into
 * pixels multiplied by their coverage, and Outline, which needs the finished picture, adds the ink
 * and divides the coverage out again.
 */
using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ombrel.Engine;

/// <summary>Renders a model into an icon's pixels on the processor, so that an icon is a texture like any other.</summary>
/// <remarks>Its loops are optimised from the first call, because a panel asks for all its icons in the frame that it opens.</remarks>
internal static class IconPainter
{
    private const int Oversampling = 2;
    /// <summary>
    /// A multiple of Oversampling, so that no pixel has its samples split between two bands.
    /// </summary>
    private const int BandRows = 32 * Oversampling;
    private static readonly Vector3 s_KeyLight = Vector3.Normalize(new Vector3(-0.25f, 0.65f, -0.7f));
    /// <summary>
    /// Halfway between the light and the viewer, who looks along +z. Static fields initialise in
    /// textual order, so this must stay below s_KeyLight.
    /// </summary>
    private static readonly Vector3 s_Highlight = Vector3.Normalize(s_KeyLight - Vector3.UnitZ);
    private static readonly Vector3 s_Ink = new(0.13f, 0.12f, 0.10f);

    /// <summary>
    /// Position is in view space until FitToFrame rewrites it in samples, with y downwards; a
    /// smaller z is nearer. Color may exceed 1 until Reduce caps it.
    /// </summary>
    private record struct Corner(Vector3 Position, Vector3 Color);

    public static byte[] Paint(IReadOnlyList<PlacedMesh> parts, IconView view)
    {
        var side = view.Size * Oversampling;
        // Made into an array because FitToFrame changes the corners in place; entry n belongs to
        // parts[n].
        var corners = parts.Select(part => Light(part, ViewMatrix(view))).ToArray();
        FitToFrame(corners, view, side);

        // A band of rows at a time: the samples of a whole large icon would take tens of MiB on each thread that paints.
        var depths = ArrayPool<float>.Shared.Rent(side * BandRows);
        var colors = ArrayPool<Vector3>.Shared.Rent(side * BandRows);
        var pixels = new uint[view.Size * view.Size];
        for (var top = 0; top < side; top += BandRows)
        {
            var rows = Math.Min(BandRows, side - top);
            // Rented arrays hold old data. Only depths needs resetting, since Reduce reads a
            // colour only where a depth was written.
            Array.Fill(depths, float.MaxValue, 0, side * rows);
            for (var part = 0; part < parts.Count; part++)
            {
                var (points, indices) = (corners[part], parts[part].Mesh.Fine.Indices);
                for (var i = 0; i < indices.Length; i += 3)
                    Fill(points[indices[i]], points[indices[i + 1]], points[indices[i + 2]], side, top, rows, depths, colors);
            }

            Reduce(depths, colors, view.Size, top, rows, pixels);
        }

        ArrayPool<float>.Shared.Return(depths);
        ArrayPool<Vector3>.Shared.Return(colors);
        return Outline(pixels, view.Size, view.Outline * view.Size);
    }

    /// <summary>
    /// Applied left to right: yaw, pitch, roll. The 180 turns a +z face towards the viewer at yaw
    /// 0.
    /// </summary>
    private static Matrix4x4 ViewMatrix(IconView view) =>
        Matrix4x4.CreateRotationY(float.DegreesToRadians(180f - view.Yaw))
        * Matrix4x4.CreateRotationX(float.DegreesToRadians(-view.Pitch))
        * Matrix4x4.CreateRotationZ(float.DegreesToRadians(view.Roll));

    private static Corner[] Light(PlacedMesh part, Matrix4x4 view)
    {
        var matrix = part.Matrix * view;
        return Array.ConvertAll(part.Mesh.Fine.Vertices, vertex =>
        {
            var normal = Vector3.TransformNormal(vertex.Normal, matrix).Normalized;
            var albedo = PackedColor.Unpack(vertex.Color).AsVector3() * part.Tint.Rgb();
            // Light wraps past the edge: a normal square to the light still gets 0.25, and it
            // reaches 0 at a dot product of -1/3.
            var key = Maths.Clamp01(Vector3.Dot(normal, s_KeyLight) * 0.75f + 0.25f);
            // Zero where the surface faces the viewer (normal.Z of -1), growing towards the
            // silhouette, and stronger on the right.
            var rim = MathF.Pow(Maths.Clamp01(1f + normal.Z), 3f) * Maths.Clamp01(normal.X + 0.4f);
            var shine = MathF.Pow(Maths.Clamp01(Vector3.Dot(normal, s_Highlight)), 24f) * (0.08f + vertex.Gloss / 255f * 0.5f);
            var lit = albedo * (new Vector3(0.68f, 0.66f, 0.72f) + new Vector3(0.52f, 0.5f, 0.36f) * key) + new Vector3(shine + rim * 0.2f);
            // Full glow (255) shows the plain albedo, with no shading at all.
            return new Corner(Vector3.Transform(vertex.Position, matrix), Vector3.Lerp(lit, albedo, vertex.Glow / 255f));
        });
    }

    private static void FitToFrame(Corner[][] corners, IconView view, int side)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var corner in corners.SelectMany(points => points))
            (min, max) = (Vector3.Min(min, corner.Position), Vector3.Max(max, corner.Position));

        // The floor keeps an empty or pointlike model from dividing by zero below.
        var span = MathF.Max(MathF.Max(max.X - min.X, max.Y - min.Y), 1e-4f) / view.Zoom;
        var centre = (min + max) / 2f;
        // At zoom 1 this changes nothing. For a model 2 high and less wide, from y 0 to 2, zoom 2
        // gives a span of 1 and moves the centre from 1 to 1.5, so the crop keeps the top.
        centre.Y = MathF.Max(centre.Y, max.Y - span / 2f);
        // Y is flipped because rows run downwards. The outline's room is taken off both sides:
        // 0.014 leaves 0.932 of the frame for the model.
        var scale = new Vector3(1f, -1f, 1f) * (side * (0.96f - 2f * view.Outline) / span);
        foreach (var points in corners)
        {
            foreach (ref var corner in points.AsSpan())
                corner.Position = (corner.Position - centre) * scale + new Vector3(side / 2f, side / 2f, 0f);
        }
    }

    /// <summary>Draws the triangle's part in the band of <paramref name="rows"/> sample rows from <paramref name="top"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Fill(Corner a, Corner b, Corner c, int side, int top, int rows, float[] depths, Vector3[] colors)
    {
        Vector3 origin = a.Position, ab = b.Position - origin, ac = c.Position - origin;
        var area = ab.X * ac.Y - ab.Y * ac.X;
        // Twice the signed area on screen. Triangles wound the other way and slivers are dropped,
        // which also protects the divisions by area.
        if (area <= 1e-6f)
            return;

        var min = Vector3.Max(Vector3.Min(origin, Vector3.Min(b.Position, c.Position)), Vector3.Zero);
        var max = Vector3.Min(Vector3.Max(origin, Vector3.Max(b.Position, c.Position)), new Vector3(side - 1));
        for (var y = Math.Max((int)min.Y, top); y <= Math.Min((int)max.Y, top + rows - 1); y++)
        {
            var row = (y - top) * side;
            for (var x = (int)min.X; x <= (int)max.X; x++)
            {
                float dx = x + 0.5f - origin.X, dy = y + 0.5f - origin.Y;
                // Weights of b and c at the sample's centre. With a (0,0), b (4,0), c (0,4), area
                // is 16 and the sample at (0.5, 0.5) gets 0.125 for each.
                float u = (dx * ac.Y - dy * ac.X) / area, v = (dy * ab.X - dx * ab.Y) / area;
                var depth = origin.Z + ab.Z * u + ac.Z * v;
                // The slight tolerance keeps rounding from opening gaps along shared edges. At
                // equal depth the earlier triangle stays.
                if (u < -1e-4f || v < -1e-4f || u + v > 1.0001f || depth >= depths[row + x])
                    continue;

                depths[row + x] = depth;
                colors[row + x] = a.Color + (b.Color - a.Color) * u + (c.Color - a.Color) * v;
            }
        }
    }

    /// <summary>Averages the band's samples into its pixels, whose colour is multiplied by their coverage.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Reduce(float[] depths, Vector3[] colors, int size, int top, int rows, uint[] pixels)
    {
        var side = size * Oversampling;
        var (first, last) = (top / Oversampling * size, (top + rows) / Oversampling * size);
        for (var pixel = first; pixel < last; pixel++)
        {
            var sum = Vector4.Zero;
            // The pixel's first sample, counted from the band's start. At size 256, the pixel at
            // row 1, column 1 of a band gives (512 + 1) * 2 = 1026: sample row 2, column 2.
            var corner = ((pixel - first) / size * side + pixel % size) * Oversampling;
            for (var sample = 0; sample < Oversampling * Oversampling; sample++)
            {
                var at = corner + sample / Oversampling * side + sample % Oversampling;
                // Samples left empty add nothing yet still count in the division, so three covered
                // of four give an alpha of 0.75.
                if (depths[at] < float.MaxValue)
                    sum += new Vector4(Vector3.Min(colors[at], Vector3.One), 1f);
            }

            pixels[pixel] = PackedColor.Pack(sum / (Oversampling * Oversampling));
        }
    }

    /// <summary>Lays the picture over an ink silhouette that is <paramref name="width"/> pixels wider all round.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static byte[] Outline(uint[] pixels, int size, float width)
    {
        var ink = new float[pixels.Length];
        // The first and last rows are skipped so that the neighbours above and below stay within
        // the array.
        for (var i = size; i < pixels.Length - size && width > 0f; i++)
        {
            // The shared top byte is 255 only if the pixel and its four neighbours are all opaque.
            // Such pixels need no stamp, as those on the edge spread the ink.
            var inside = (pixels[i] & pixels[i - 1] & pixels[i + 1] & pixels[i - size] & pixels[i + size]) >> 24 == 255;
            if (inside)
                ink[i] = 1f;
            else if (pixels[i] >> 24 > 0)
                Stamp(ink, size, i % size, i / size, width + (pixels[i] >> 24) / 255f);
        }

        var bytes = new byte[pixels.Length * 4];
        var result = MemoryMarshal.Cast<byte, uint>(bytes.AsSpan());
        for (var i = 0; i < pixels.Length; i++)
        {
            if (ink[i] <= 0f && pixels[i] == 0)
                continue;

            var picture = PackedColor.Unpack(pixels[i]);
            // The picture is already multiplied by its alpha, so ink only fills what it leaves: at
            // alpha 0.75, a quarter of the ink shows.
            var both = picture + new Vector4(s_Ink, 1f) * ink[i] * (1f - picture.W);
            // Divides by alpha to store plain colour, guarding against an alpha of zero.
            result[i] = PackedColor.Pack(new Vector4(both.W > 0f ? both.AsVector3() / both.W : s_Ink, both.W));
        }

        return bytes;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Stamp(float[] ink, int size, int centreX, int centreY, float radius)
    {
        var reach = (int)radius;
        for (var y = Math.Max(0, centreY - reach); y <= Math.Min(size - 1, centreY + reach); y++)
        {
            // Keeping the maximum stops overlapping stamps from adding up, and discards the
            // negative values beyond the radius. With radius 4.5, ink is full up to distance 3.5
            // and 0.5 at distance 4.
            for (var x = Math.Max(0, centreX - reach); x <= Math.Min(size - 1, centreX + reach); x++)
                ink[y * size + x] = MathF.Max(ink[y * size + x], MathF.Min(1f, radius - new Vector2(x - centreX, y - centreY).Length()));
        }
    }
}
