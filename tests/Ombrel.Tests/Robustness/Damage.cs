using System.Text.RegularExpressions;

namespace Ombrel.Tests;

/// <summary>The ways in which a table or a stored record is spoilt. Null stands for a text that is gone.</summary>
internal static partial class Damage
{
    public static readonly Dictionary<string, Func<string, string?>> Harmful = new()
    {
        ["missing"] = _ => null,
        ["empty"] = _ => "",
        ["cut short"] = text => text[..(text.Length * 2 / 5)],
        ["wrong types"] = text => Number().Replace(text, "\"many\""),
        ["huge numbers"] = text => Number().Replace(text, "1" + new string('0', 40)),
        ["largest numbers"] = text => Number().Replace(text, $"{int.MaxValue}"),
    };

    /// <summary>What an editor does to a text without changing its meaning.</summary>
    public static string AsAnEditorSavesIt(string text) => '\uFEFF' + text.ReplaceLineEndings("\r\n");

    /// <summary>A whole cell or JSON value; digits within an id or a sentence are left alone.</summary>
    [GeneratedRegex(@"(?<=^|,|"": ?)-?\d+(\.\d+)?(?=$|[,}])", RegexOptions.Multiline)]
    private static partial Regex Number();
}
