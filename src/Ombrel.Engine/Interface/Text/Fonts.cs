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

    private static readonly string s_Folder = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts");

    private static Lazy<FontFile[]> s_Files = new(() => Read(s_Folder));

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

    /// <summary>
    /// From now on, searches only the files that can be read, unless all were read already. It serves a message that the game
    /// cannot go on, which may be that a font cannot be read, and which the other font may still be able to show.
    /// </summary>
    public static void DoWithReadable()
    {
        if (!s_Files.IsValueCreated)
            s_Files = new(() => ReadReadable(s_Folder));
    }

    /// <summary>Whether every character of the text but a blank has a glyph.</summary>
    public static bool CanShow(string text) => text.EnumerateRunes().All(rune => System.Text.Rune.IsWhiteSpace(rune) || TryFind(rune.Value, out _));

    /// <summary>The fonts of a folder that can be read, in the order in which they are searched.</summary>
    internal static FontFile[] ReadReadable(string folder) => [.. s_Faces.Select(face => TryRead(Path.Combine(folder, face.File), face.Letters)).OfType<FontFile>()];

    /// <summary>The fonts of a folder, in the order in which they are searched.</summary>
    /// <exception cref="FatalException">A file is missing, unreadable, cut short or damaged, or is another font.</exception>
    internal static FontFile[] Read(string folder) => [.. s_Faces.Select(face => Read(Path.Combine(folder, face.File), face.Letters))];

    private static FontFile? TryRead(string path, string letters)
    {
        try
        {
            return Read(path, letters);
        }
        catch (FatalException)
        {
            return null;
        }
    }

    private static FontFile Read(string path, string letters)
    {
        if (Directory.Exists(path))
            throw Unreadable($"The font \"{path}\" cannot be read: it is a folder, not a file.", path);
        if (!File.Exists(path))
            throw Unreadable($"The font \"{path}\" is missing.", path);
        FontFile font;
        try
        {
            font = new FontFile(SharedFile.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Unreadable($"The font \"{path}\" cannot be read: {SharedFile.Reason(e)}", path, e);
        }
        catch (Exception e) when (e is FormatException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            throw Unreadable($"The font \"{path}\" is cut short or damaged.", path, e);
        }

        string lacking = font.Lacking(letters);
        return lacking.Length == 0
            ? font
            : throw Unreadable($"The font \"{path}\" lacks the letters {lacking} that the game shows: it is another font.", path);
    }

    private static FatalException Unreadable(string message, string path, Exception? cause = null) => new(message, cause)
    {
        Notice = new PlayerNotice("字体文件无法读取", "游戏的一个字体文件缺失或已经损坏。请重新安装游戏。", path, cause?.Message),
    };
}
