/*
 * Paints a 256 by 256 texture once, when the class is first used, from layers of value noise whose
 * weights add up to 1 in each channel, so red and green stay within 0 to 1.
 */
namespace Ombrel.Desktop;

/// <summary>Seamless noise: red mottles the ground and green shapes the clouds.</summary>
internal static class Patches
{
    private const int Side = 256;

    public static Texture Texture { get; } = Texture.Paint(Side, Side, (x, y) => new Color(
        Noise(x, y, 6) * 0.4f + Noise(x + 9, y + 5, 17) * 0.3f + Noise(x, y, 47) * 0.18f + Noise(x, y, 110) * 0.12f,
        Noise(x, y, 9) * 0.62f + Noise(x + 3, y + 7, 22) * 0.26f + Noise(x, y, 53) * 0.12f,
        0f));

    private static float Noise(int x, int y, int cells)
    {
        var point = new Vector2(x, y) * cells / Side;
        var (column, row) = ((int)point.X, (int)point.Y);
        var t = point - new Vector2(column, row);
        t *= t * (new Vector2(3f) - 2f * t);
        return float.Lerp(
            float.Lerp(Hash(column, row, cells), Hash(column + 1, row, cells), t.X),
            float.Lerp(Hash(column, row + 1, cells), Hash(column + 1, row + 1, cells), t.X), t.Y);
    }

    /// <summary>
    /// The modulo wraps the grid: with 6 cells, column 6 hashes like column 0, so opposite edges
    /// meet without a seam.
    /// </summary>
    private static float Hash(int column, int row, int cells)
    {
        var bits = (uint)(column % cells * 374761393 + row % cells * 668265263 + cells * 1442695041);
        bits = (bits ^ bits >> 13) * 1274126177u;
        return ((bits ^ bits >> 16) & 0xFFFF) / 65535f;
    }
}
