/*
 * Reads a TrueType font held in memory and answers for its characters, widths and outlines. The
 * constructor must find the tables first, since every later read starts from their offsets; it
 * then fills the character map, while widths and outlines are decoded on demand. An outline passes
 * through AddGlyph, which either recurses into the parts of a composite glyph or decodes contours
 * that Flatten turns into edges. A matrix handed down this path converts font units to ems. Reads
 * outside the array throw range exceptions, not FormatException.
 */
using System.Buffers.Binary;
using System.Text;

namespace Ombrel.Engine;

/// <summary>A TrueType file: which characters it has, how wide they are, and their outlines. All lengths are in ems.</summary>
public sealed class FontFile
{
    /// <summary>
    /// Checked once on loading, so that later lookups by these names cannot miss.
    /// </summary>
    private static readonly string[] s_RequiredTables = ["head", "hhea", "hmtx", "cmap", "loca", "glyf"];

    private readonly byte[] m_Data;
    /// <summary>
    /// Byte offset of each table from the start of the file, by its four-letter name.
    /// </summary>
    private readonly Dictionary<string, int> m_Tables = [];
    private readonly Dictionary<int, int> m_Glyphs = [];
    private readonly float m_EmsPerUnit;
    private readonly int m_MetricCount;
    private readonly int m_Metrics;

    /// <exception cref="FormatException">The file is cut short, or is no TrueType file.</exception>
    public FontFile(byte[] data)
    {
        m_Data = data;
        ReadDirectory();
        m_EmsPerUnit = 1f / U16(m_Tables["head"] + 18);
        m_MetricCount = U16(m_Tables["hhea"] + 34);
        m_Metrics = m_Tables["hmtx"];
        ReadCharacterMap(m_Tables["cmap"]);
    }

    /// <summary>The glyph of a code point, or 0 when the font lacks it.</summary>
    public int GlyphOf(int codePoint) => m_Glyphs.GetValueOrDefault(codePoint);

    /// <summary>
    /// Glyphs past the last metric share its advance: with 3 metrics, glyph 7 reads entry 2.
    /// </summary>
    public float Advance(int glyph) => U16(m_Metrics + 4 * Math.Min(glyph, m_MetricCount - 1)) * m_EmsPerUnit;

    /// <summary>The glyph's outline as straight edges, y up from the baseline.</summary>
    public List<(Vector2 From, Vector2 To)> Outline(int glyph)
    {
        var edges = new List<(Vector2, Vector2)>();
        AddGlyph(glyph, Matrix3x2.CreateScale(m_EmsPerUnit), edges);
        return edges;
    }

    /// <summary>The characters of <paramref name="text"/> that the font lacks, each once.</summary>
    public string Lacking(string text) => string.Concat(text.EnumerateRunes().Where(rune => GlyphOf(rune.Value) == 0).Distinct());

    /// <summary>Finds the tables, each of which must lie within the file: a file cut short ends inside one.</summary>
    private void ReadDirectory()
    {
        const int HeaderBytes = 12, EntryBytes = 16;
        // The first test guards the second, which reads the table count at byte 4. Ten tables need
        // 12 + 160 = 172 bytes.
        if (m_Data.Length < HeaderBytes || m_Data.Length < HeaderBytes + EntryBytes * U16(4))
            throw new FormatException("The file ends before the list of its tables.");
        for (int i = 0, at = HeaderBytes; i < U16(4); i++, at += EntryBytes)
        {
            string name = Encoding.ASCII.GetString(m_Data, at, 4);
            // Added as unsigned values in a long, so that huge offsets and lengths cannot wrap
            // round to a sum that seems to fit.
            long end = (long)(uint)I32(at + 8) + (uint)I32(at + 12);
            if (end > m_Data.Length)
                throw new FormatException($"The file ends inside its table {name}.");
            m_Tables[name] = I32(at + 8);
        }

        foreach (string name in s_RequiredTables.Where(name => !m_Tables.ContainsKey(name)))
            throw new FormatException($"The file has no table {name}.");
    }

    private void ReadCharacterMap(int map)
    {
        for (int i = 0; i < U16(map + 2); i++)
        {
            int table = map + I32(map + 8 + 8 * i);
            // Format 12 is read wherever it stands and overwrites earlier entries; format 4 counts
            // only while no character has been mapped.
            if (U16(table) == 12)
                ReadGroups(table);
            else if (U16(table) == 4 && m_Glyphs.Count == 0)
                ReadSegments(table);
        }
    }

    private void ReadGroups(int table)
    {
        // A group holds its first code, last code and first glyph, both codes included: 65, 67, 10
        // maps 65 to 10, 66 to 11 and 67 to 12.
        for (int i = 0, at = table + 16; i < I32(table + 12); i++, at += 12)
            for (int code = I32(at); code <= I32(at + 4); code++)
                m_Glyphs[code] = I32(at + 8) + code - I32(at);
    }

    private void ReadSegments(int table)
    {
        // Bytes in each of four parallel arrays: last codes, first codes, shifts and list offsets.
        // Two spare bytes follow the first array, hence the + 2 in the offsets below.
        int stride = U16(table + 6);
        for (int at = table + 14; at < table + 14 + stride; at += 2)
        {
            int first = U16(at + 2 + stride), shift = U16(at + 2 + 2 * stride), listAt = at + 2 + 3 * stride;
            for (int code = first; code <= U16(at) && code != 0xFFFF; code++)
            {
                // A list offset of 0 means the code itself is shifted; otherwise the offset counts
                // from its own position in the file. A glyph of 0 in the list stays missing.
                int glyph = U16(listAt) == 0 ? code : U16(listAt + U16(listAt) + 2 * (code - first));
                // The shift works modulo 65536, so a negative one is read as a large number: code
                // 65 with shift 65481 gives 65546, which the mask turns into 10.
                if (glyph != 0)
                    m_Glyphs[code] = (glyph + shift) & 0xFFFF;
            }
        }
    }

    /// <summary>
    /// The short form stores half the offset, so an entry of 100 means byte 200; the long form
    /// stores it whole.
    /// </summary>
    private int GlyphOffset(int glyph) =>
        I16(m_Tables["head"] + 50) == 0 ? 2 * U16(m_Tables["loca"] + 2 * glyph) : I32(m_Tables["loca"] + 4 * glyph);

    private void AddGlyph(int glyph, Matrix3x2 placement, List<(Vector2, Vector2)> edges)
    {
        // Equal offsets mean a glyph without data, such as a space; reading on would decode its
        // neighbour.
        if (GlyphOffset(glyph) == GlyphOffset(glyph + 1))
            return;
        int at = m_Tables["glyf"] + GlyphOffset(glyph);
        // The contour count opens a 10-byte header; a negative one marks a glyph made of other
        // glyphs, and 0 adds nothing.
        if (I16(at) < 0)
            AddParts(at + 10, placement, edges);
        else if (I16(at) > 0)
            AddContours(at + 10, I16(at), placement, edges);
    }

    private void AddParts(int at, Matrix3x2 placement, List<(Vector2, Vector2)> edges)
    {
        const int WideOffset = 1, OneScale = 8, MoreParts = 0x20, TwoScales = 0x40, FullMatrix = 0x80;
        // Moves on two bytes and reads those just passed, where 16384 stands for 1, so 8192 gives
        // 0.5. Each call consumes input, so the order of the arguments below matters.
        float Fraction() => I16((at += 2) - 2) / 16384f;
        int flags;
        do
        {
            flags = U16(at);
            int glyph = U16(at + 2);
            bool wide = (flags & WideOffset) != 0;
            var offset = wide ? new Vector2(I16(at + 4), I16(at + 6)) : new Vector2((sbyte)m_Data[at + 4], (sbyte)m_Data[at + 5]);
            at += wide ? 8 : 6;
            var part = (flags & OneScale) != 0 ? Matrix3x2.CreateScale(Fraction())
                : (flags & TwoScales) != 0 ? Matrix3x2.CreateScale(Fraction(), Fraction())
                : (flags & FullMatrix) != 0 ? new Matrix3x2(Fraction(), Fraction(), Fraction(), Fraction(), 0, 0)
                : Matrix3x2.Identity;
            // The offset is set after the scale, so the part's own scale leaves it alone;
            // multiplying by the placement then carries both into the outer glyph.
            part.Translation = offset;
            AddGlyph(glyph, part * placement, edges);
        }
        while ((flags & MoreParts) != 0);
    }

    private void AddContours(int ends, int contours, Matrix3x2 placement, List<(Vector2, Vector2)> edges)
    {
        const int Repeats = 8;
        // The last contour's end is the index of the last point, so one more is the number of
        // points.
        int count = U16(ends + 2 * contours - 2) + 1;
        // Skips the glyph's instructions, whose length stands in the two bytes after the contour
        // ends.
        int at = ends + 2 * contours + 2 + U16(ends + 2 * contours);
        var flags = new byte[count];
        for (int i = 0; i < count;)
        {
            byte flag = m_Data[at++];
            // The repeat byte counts extra copies: 3 gives four points the same flag.
            for (int times = (flag & Repeats) != 0 ? m_Data[at++] : 0; times >= 0; times--)
                flags[i++] = flag;
        }

        var points = new Vector2[count];
        // All x steps come before all y steps, each relative to the point before. The flag bits
        // for y are those for x shifted left by one.
        for (int axis = 0; axis < 2; axis++)
            for (int i = 0, value = 0; i < count; i++)
                points[i][axis] = value += ReadStep(ref at, isByte: (flags[i] & (2 << axis)) != 0, sameOrPositive: (flags[i] & (16 << axis)) != 0);
        for (int i = 0; i < count; i++)
            points[i] = Vector2.Transform(points[i], placement);

        for (int contour = 0, start = 0; contour < contours; contour++)
        {
            int end = U16(ends + 2 * contour) + 1;
            Flatten(points.AsSpan(start..end), flags.AsSpan(start..end), edges);
            start = end;
        }
    }

    private int ReadStep(ref int at, bool isByte, bool sameOrPositive)
    {
        // One flag has two meanings: for a byte it gives the sign, otherwise it says that the
        // coordinate stays and takes no bytes.
        if (isByte)
            return sameOrPositive ? m_Data[at++] : -m_Data[at++];
        return sameOrPositive ? 0 : I16((at += 2) - 2);
    }

    private static void Flatten(ReadOnlySpan<Vector2> points, ReadOnlySpan<byte> flags, List<(Vector2, Vector2)> edges)
    {
        const int OnCurve = 1, Steps = 5;
        for (int i = 0; i < points.Length; i++)
        {
            // Both neighbours wrap round, which closes the contour.
            int before = (i + points.Length - 1) % points.Length, after = (i + 1) % points.Length;
            if ((flags[i] & OnCurve) != 0)
            {
                // An edge towards a control point is left out here, because that point draws the
                // whole curve on both its sides.
                if ((flags[after] & OnCurve) != 0)
                    edges.Add((points[i], points[after]));
                continue;
            }

            // Two control points in a row imply a point on the curve halfway between them.
            var from = (flags[before] & OnCurve) != 0 ? points[before] : (points[before] + points[i]) / 2;
            var to = (flags[after] & OnCurve) != 0 ? points[after] : (points[after] + points[i]) / 2;
            var last = from;
            for (int step = 1; step <= Steps; step++)
            {
                float t = step / (float)Steps;
                // Interpolating between two interpolated points follows the quadratic curve, here
                // in five straight pieces.
                var next = Vector2.Lerp(Vector2.Lerp(from, points[i], t), Vector2.Lerp(points[i], to, t), t);
                edges.Add((last, next));
                last = next;
            }
        }
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(m_Data.AsSpan(at));
    private int I16(int at) => BinaryPrimitives.ReadInt16BigEndian(m_Data.AsSpan(at));
    private int I32(int at) => BinaryPrimitives.ReadInt32BigEndian(m_Data.AsSpan(at));
}
