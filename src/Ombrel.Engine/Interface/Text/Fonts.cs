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
    private static readonly Lazy<FontFile[]> s_Files = new(() => [Read("NotoSansSC-Bold-subset.ttf"), Read("NotoEmoji-Bold-subset.ttf")]);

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

    private static FontFile Read(string name)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Resources", "Fonts", name);
        return File.Exists(path) ? new FontFile(File.ReadAllBytes(path)) : throw new FatalException($"The font \"{path}\" is missing.");
    }
}
