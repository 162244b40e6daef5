using System.Globalization;

namespace Ombrel;

/// <summary>
/// The figures of a loaded record that no play takes below nothing, so that one below it was written by hand. Each such figure is read
/// as 0 and named in <see cref="Told"/>; the caller keeps the save aside once, tells the player, and writes the record back.
/// </summary>
internal sealed class FiguresBelowNothing
{
    private readonly List<string> m_Mended = [];

    public bool IsMended => m_Mended.Count > 0;

    /// <summary>What was made of the record, as the player is told it.</summary>
    public string Told => $"{string.Join("、", m_Mended)}，已改为 0，其余各项照旧";

    /// <summary><paramref name="figure"/>, or 0 where it lies below nothing.</summary>
    public int Read(int figure, string name) => figure < 0 ? Mend(figure, name, 0) : figure;

    /// <inheritdoc cref="Read(int, string)"/>
    public float Read(float figure, string name) => figure < 0 ? Mend(figure, name, 0f) : figure;

    /// <summary>Where a figure was read as none, logs it and has <paramref name="keepMended"/> keep the save aside and tell the player.</summary>
    /// <returns>Whether a figure was read as none, so that the caller writes the record back.</returns>
    public bool KeepAside(string tag, Action<string> keepMended)
    {
        if (!IsMended)
            return false;
        Log.Warning($"{tag} 存档记录中有负数：{Told}");
        keepMended(Told);
        return true;
    }

    private T Mend<T>(T figure, string name, T none) where T : IFormattable
    {
        m_Mended.Add($"{name}为 {figure.ToString(null, CultureInfo.InvariantCulture)}");
        return none;
    }
}
