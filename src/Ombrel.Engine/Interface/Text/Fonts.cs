namespace Ombrel.Engine;

/// <summary>One character's shape in one font.</summary>
public readonly record struct Glyph(FontFile Font, int Index)
{
    /// <summary>How far the pen moves on, in ems.</summary>
    public float Advance => Font.Advance(Index);
}

/// <summary>The game's typeface, with the symbol font behind it for what the first lacks.</summary>
public static class Fonts
{
    /// <summary>
    /// Each file, with letters that the game's screens show from it: the main menu's buttons and the currencies, and the sparkle of a
    /// gift's message. A file that lacks them is some other font under the name, which would draw no text, or leave the symbol out.
    /// </summary>
    private static readonly (string File, string Letters)[] s_Faces =
    [
        ("NotoSansSC-Bold-subset.ttf", "商店背包抽卡备战特权礼包开始游戏金币阳光子弹领取0123456789"),
        ("NotoEmoji-Bold-subset.ttf", "✨"),
    ];

    private static readonly Lazy<FontFile[]> s_Files = new(() => Read(Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts")));

    /// <summary>False when no font can show the character; text leaves it out rather than draw an empty box.</summary>
    public static bool TryFind(int codePoint, out Glyph glyph)
    {
        foreach (var font in s_Files.Value)
        {
            glyph = new Glyph(font, font.GlyphOf(codePoint));
            if (glyph.Index != 0)
                return true;
        }

        glyph = default;
        return false;
    }

    /// <summary>The fonts of a folder, in the order in which they are searched.</summary>
    /// <exception cref="FatalException">A file is missing, unreadable, cut short or damaged, or is another font.</exception>
    internal static FontFile[] Read(string folder) => [.. s_Faces.Select(face => Read(Path.Combine(folder, face.File), face.Letters))];

    private static FontFile Read(string path, string letters)
    {
        if (Directory.Exists(path))
            throw new FatalException($"The font \"{path}\" cannot be read: it is a folder, not a file.");
        if (!File.Exists(path))
            throw new FatalException($"The font \"{path}\" is missing.");
        FontFile font;
        try
        {
            font = new FontFile(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new FatalException($"The font \"{path}\" cannot be read: {e.Message}", e);
        }
        catch (Exception e) when (e is FormatException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            throw new FatalException($"The font \"{path}\" is cut short or damaged.", e);
        }

        string lacking = font.Lacking(letters);
        return lacking.Length == 0
            ? font
            : throw new FatalException($"The font \"{path}\" lacks the letters {lacking} that the game shows: it is another font.");
    }
}
