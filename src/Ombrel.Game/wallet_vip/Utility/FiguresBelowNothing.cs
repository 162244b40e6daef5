using System.Globalization;

namespace Ombrel;

/// <summary>
/// The figures of a loaded record that no play takes below nothing or beyond what their field holds, so that such a figure was
/// written by hand, or that no row of a table holds any more. Each is read as the nearest figure that the game can use (0 below
/// nothing, the largest above it, the nearest level below it that the table holds) and named in <see cref="Told"/> as the save held
/// it; the caller keeps the save aside once, tells the player, and writes the record back.
/// </summary>
internal sealed class FiguresBelowNothing
{
    private readonly List<(string Figure, string Mended)> m_Mended = [];

    /// <summary>The figures of the record that lay beyond their fields' range, by field, as the save held them; filled by the load.</summary>
    public Dictionary<string, string> BeyondRange { get; } = [];

    public bool IsMended => m_Mended.Count > 0;

    /// <summary>What was made of the record, as the player is told it: the figures mended alike are named together.</summary>
    public string Told =>
        $"{string.Join("；", m_Mended.GroupBy(mend => mend.Mended, mend => mend.Figure).Select(alike => $"{string.Join("、", alike)}，已改为 {alike.Key}"))}，其余各项照旧";

    /// <summary><paramref name="figure"/> of the record's <paramref name="field"/>, or 0 where it lies below nothing.</summary>
    /// <param name="name">The figure as the player knows it.</param>
    public int Read(int figure, string field, string name) => Read(figure, field, name, figure < 0 ? 0 : figure);

    /// <inheritdoc cref="Read(int, string, string)"/>
    public float Read(float figure, string field, string name) => Read(figure, field, name, figure < 0 ? 0f : figure);

    /// <summary>
    /// <paramref name="figure"/>, where <paramref name="held"/> holds it; otherwise the largest figure that it holds below it, never
    /// one above, which the record never reached. Where it holds none below, as <see cref="Read(int, string, string)"/>.
    /// </summary>
    /// <param name="why">Why the figure cannot stand, as the player is told it after the figure.</param>
    public int ReadOneOf(int figure, string field, string name, IReadOnlyCollection<int> held, string why)
    {
        var below = held.Where(one => one <= figure).ToList();
        if (below.Count == 0)
            return Read(figure, field, name);
        return Read(figure, field, name, below.Max(), why);
    }

    /// <summary>Where a figure was mended, logs it and has <paramref name="keepMended"/> keep the save aside and tell the player.</summary>
    /// <returns>Whether a figure was mended, so that the caller writes the record back.</returns>
    public bool KeepAside(string tag, Action<string> keepMended)
    {
        if (!IsMended)
            return false;
        Log.Warning($"{tag} 存档记录中有无法照用的数值：{Told}");
        keepMended(Told);
        return true;
    }

    /// <summary><paramref name="usable"/>, and, where it is not the figure as the save held it, the mend named.</summary>
    private T Read<T>(T figure, string field, string name, T usable, string why = "") where T : IFormattable
    {
        bool isBeyond = BeyondRange.TryGetValue(field, out string? written);
        if (!isBeyond && usable.Equals(figure))
            return usable;
        m_Mended.Add(($"{name}为 {written ?? Text(figure)}{why}", Text(usable)));
        return usable;
    }

    private static string Text(IFormattable figure) => figure.ToString(null, CultureInfo.InvariantCulture);
}
