using System.Buffers;
using System.Numerics;
using System.Text;
using System.Text.Unicode;

namespace Ombrel.Engine;

/// <summary>Templates, assets and texts by path. Paths ignore case, and a text's path has no extension.</summary>
public static class Resources
{
    private static readonly AppLocal<Dictionary<string, object>> s_Loaded = new(() => new(StringComparer.OrdinalIgnoreCase));

    /// <summary>
    /// The most that a text may hold. The largest table that ships holds under 8 KiB; this leaves room for a thousand times as many rows,
    /// and reads in a blink. A file past it is no table, such as a link to a device that never ends, and reading it whole would
    /// fill the memory.
    /// </summary>
    private const int MaxTextBytes = 8 << 20;

    /// <summary>
    /// Texts by file, and null for one that is refused: tables are looked up during battles, which must not touch the disk, and a
    /// refusal is said once.
    /// </summary>
    private static readonly AppLocal<Dictionary<string, string?>> s_Texts = new(() => []);

    /// <summary>Only files found under the resource root are listed, so no path can lead out of it.</summary>
    private static readonly AppLocal<SortedDictionary<string, string>> s_Files = new(ListFiles);

    /// <summary>The asset, or null. A template loads as its <see cref="SceneObject"/> or as a component of its root.</summary>
    public static T? Load<T>(string? path) where T : class
    {
        if (path is null) return null;
        if (!s_Loaded.Value.TryGetValue(path, out object? asset))
        {
            if (!Application.Current.Content.Assets.TryGetValue(path, out Func<object>? make)) return null;
            s_Loaded.Value[path] = asset = make();
        }

        return asset as T ?? (asset as SceneObject)?.Get<T>();
    }

    /// <summary>Like <see cref="Load{T}"/>, for an asset that the content must provide.</summary>
    public static T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new InvalidOperationException($"There is no {typeof(T).Name} at '{path}'.");

    /// <summary>Every <typeparamref name="T"/> in a folder and the folders below it, in the order of their paths.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class =>
        [.. Within(folder, Application.Current.Content.Assets.Keys).Order(StringComparer.OrdinalIgnoreCase).Select(Load<T>).OfType<T>()];

    /// <summary>The text without its byte-order mark, or null when there is none, it cannot be read, or it is too large. Its encoding is
    /// found from its bytes (see <see cref="Decode"/>).
    /// A file that cannot be read is said once, however often it is asked for.</summary>
    public static string? LoadText(string? path)
    {
        if (FilePath(path) is not { } file) return null;
        if (s_Texts.Value.TryGetValue(file, out string? text)) return text;
        try
        {
            text = ReadText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (SharedFile.IsHeldElsewhere(e)) s_HeldElsewhere.Value.Add(file);
            Log.Error($"The resource '{path}' cannot be read: {SharedFile.Reason(e)}");
        }

        return s_Texts.Value[file] = text;
    }

    /// <summary>The texts that could not be read because another program held them, by file.</summary>
    private static readonly AppLocal<HashSet<string>> s_HeldElsewhere = new(() => []);

    /// <summary>Whether <see cref="LoadText"/> could not read a text because another program held it (see <see cref="SharedFile.HeldElsewhere"/>).</summary>
    public static bool IsHeldElsewhere(string? path) => FilePath(path) is { } file && s_HeldElsewhere.Value.Contains(file);

    /// <summary>Reads no further than the limit: a device's length says nothing of what it holds.</summary>
    private static string? ReadText(string file)
    {
        if (Directory.Exists(file)) throw new IOException("it is a folder, not a file");
        using var stream = SharedFile.OpenRead(file);
        using var bytes = new MemoryStream();
        var chunk = new byte[1 << 16];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (bytes.Length + read > MaxTextBytes)
            {
                Log.Alert($"{file}: the file is larger than {MaxTextBytes >> 20} MiB, far larger than any table, so the game leaves it unread");
                return null;
            }

            bytes.Write(chunk, 0, read);
        }

        return Decode(file, bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
    }

    /// <summary>
    /// A text is UTF-8 when its bytes are, with a byte-order mark or without; one with the mark of another Unicode form is read in that,
    /// and so is UTF-16 without its mark, whose ASCII letters each have a byte 0 beside them, which no other text holds; that is said.
    /// A spreadsheet in a Chinese locale saves in the Chinese code page GB18030, so a text that is no UTF-8 but reads in that code page
    /// as Chinese text is read in it (see <see cref="IsChinese"/>); after a mark that says UTF-8, as some spreadsheets write it, that
    /// is said too. Any other, such as one saved in a Western code page, which that code page would read whole as other characters,
    /// is read as UTF-8, each byte that is none taken for a character that cannot be read, and the first line that holds one is said.
    /// </summary>
    private static string Decode(string file, ReadOnlySpan<byte> bytes)
    {
        foreach ((byte[] mark, Encoding marked) in s_Marked)
        {
            if (bytes.StartsWith(mark))
                return DecodeUnicode(file, marked, bytes[mark.Length..]);
        }

        if (UnmarkedUtf16(bytes) is { } unmarked)
        {
            Say(file, 0, $"the file is in {NameOf(unmarked)} without the byte-order mark that says so, and the game reads it in that: " +
                "save it as UTF-8, or as UTF-16 with its mark");
            return DecodeUnicode(file, unmarked, bytes);
        }

        bool isMarked = bytes.StartsWith(Encoding.UTF8.Preamble);
        ReadOnlySpan<byte> body = isMarked ? bytes[Encoding.UTF8.Preamble.Length..] : bytes;
        var chars = new char[body.Length];
        if (Utf8.ToUtf16(body, chars, out int valid, out int written, replaceInvalidSequences: false) == OperationStatus.Done)
            return new string(chars, 0, written);

        if (ChineseCodePage() is { } chinese && IsChinese(body))
        {
            try
            {
                string text = chinese.GetString(body);
                if (isMarked)
                    Say(file, 0, "the byte-order mark says UTF-8, but the text after it is in the Chinese code page GB18030, and the game reads it in that: " +
                        "save the file as UTF-8 again, or in GB18030 without the mark");
                else
                    Log.Info($"{file}: the file is no UTF-8 but reads whole in the Chinese code page GB18030, so the game reads it in that");
                return text;
            }
            catch (DecoderFallbackException)
            {
            }
        }

        Say(file, LineAt(body, valid), "the line is no UTF-8, nor does the file read as Chinese in the code page GB18030, " + ShownUnread);
        return Encoding.UTF8.GetString(body);
    }

    private const string ShownUnread = "so the game shows each character of it that it cannot read as the replacement character U+FFFD";

    /// <summary>The byte-order marks of the Unicode forms other than UTF-8, that of UTF-32 before the UTF-16 mark that it begins with.</summary>
    private static readonly (byte[] Mark, Encoding Form)[] s_Marked =
    [
        (Encoding.UTF32.Preamble.ToArray(), new UTF32Encoding(bigEndian: false, byteOrderMark: false, throwOnInvalidCharacters: true)),
        (Encoding.Unicode.Preamble.ToArray(), new UnicodeEncoding(bigEndian: false, byteOrderMark: false, throwOnInvalidBytes: true)),
        (Encoding.BigEndianUnicode.Preamble.ToArray(), new UnicodeEncoding(bigEndian: true, byteOrderMark: false, throwOnInvalidBytes: true)),
    ];

    /// <summary>
    /// UTF-16 without a mark, by the byte 0 that each ASCII character has: after it in little-endian, before it in big-endian. A table
    /// is mostly ASCII (its commas, digits and ids), so at least a quarter of its characters show it, while a character beyond ASCII
    /// seldom has a byte 0 on the other side. A text of UTF-8 or of a code page holds no byte 0 at all.
    /// </summary>
    private static Encoding? UnmarkedUtf16(ReadOnlySpan<byte> bytes)
    {
        (int even, int odd) = (0, 0);
        for (int i = 0; i + 1 < bytes.Length; i += 2)
            (even, odd) = (even + (bytes[i] == 0 ? 1 : 0), odd + (bytes[i + 1] == 0 ? 1 : 0));
        int characters = bytes.Length / 2;
        bool IsShownBy(int zeros, int others) => characters > 0 && zeros * 4 >= characters && others * 4 < zeros;
        return IsShownBy(odd, even) ? s_Marked[1].Form : IsShownBy(even, odd) ? s_Marked[2].Form : null;
    }

    /// <summary>
    /// Text in a Unicode form other than UTF-8. A file cut short within its last character is read without it, and said; a character
    /// that the form cannot hold is shown as one that cannot be read, and its line said.
    /// </summary>
    private static string DecodeUnicode(string file, Encoding form, ReadOnlySpan<byte> body)
    {
        int unit = form is UTF32Encoding ? 4 : 2;
        int end = body.Length / unit * unit;
        // A character of two UTF-16 units cut after the first is cut short too.
        if (unit == 2 && end >= 2 && (form.CodePage == 1201 ? body[end - 2] : body[end - 1]) is >= 0xD8 and <= 0xDB)
            end -= 2;
        ReadOnlySpan<byte> whole = body[..end];
        try
        {
            string text = form.GetString(whole);
            if (whole.Length < body.Length)
                Say(file, LineAt(text.AsSpan(), text.Length - 1), "the file ends within a character, which the game leaves out: the file may have been cut short");
            return text;
        }
        catch (DecoderFallbackException)
        {
            string text = Encoding.GetEncoding(form.CodePage).GetString(whole);
            Say(file, LineAt(text.AsSpan(), text.IndexOf('\uFFFD', StringComparison.Ordinal)), $"the line is no {NameOf(form)}, {ShownUnread}");
            return text;
        }
    }

    private static string NameOf(Encoding form) => form.CodePage switch
    {
        1201 => "UTF-16 big-endian",
        12000 => "UTF-32",
        _ => "UTF-16",
    };

    /// <summary>Says what the reading of a file found wrong with its bytes, once, and keeps it for the check of the tables.</summary>
    private static void Say(string file, int line, string problem)
    {
        s_Misread.Value[file] = (line, problem);
        Log.Alert(line == 0 ? $"{file}: {problem}" : $"{file}:{line}: {problem}");
    }

    /// <summary>
    /// Whether bytes that read whole in the Chinese code page are what a Chinese spreadsheet writes: at least half of its characters
    /// beyond ASCII are of the simplified set in everyday use (GB2312: its hanzi, full-width punctuation and forms, kana, Greek and
    /// Cyrillic), two bytes each from 0xA1 up, the first no higher than 0xF7, in none of its unassigned places. A Chinese text holds
    /// few of the characters beyond that set (堃, 喆, a traditional 經, 〇), while a Western code page writes an accented letter as one
    /// byte, nearly always before a plain letter, which that code page pairs into a character beyond the set, or into none at all.
    /// </summary>
    private static bool IsChinese(ReadOnlySpan<byte> bytes)
    {
        (int common, int all) = (0, 0);
        for (int i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] < 0x80)
                continue;
            all++;
            if (i + 1 < bytes.Length && bytes[i] is >= 0xA1 and <= 0xF7 && bytes[i + 1] is >= 0xA1 and < 0xFF && !IsUnassigned(bytes[i], bytes[i + 1]))
                common++;
            // A character of four bytes has a digit second, and its length is the code page's to check as it reads.
            i += i + 1 < bytes.Length && bytes[i + 1] is >= (byte)'0' and <= (byte)'9' ? 3 : 1;
        }

        return common * 2 >= all;
    }

    /// <summary>The rows of the simplified set that hold nothing, and the places after the last hanzi of its first rank.</summary>
    private static bool IsUnassigned(byte lead, byte trail) => lead is >= 0xAA and <= 0xAF || (lead == 0xD7 && trail > 0xF9);

    /// <summary>What the reading of each text found wrong with its bytes, by file.</summary>
    private static readonly AppLocal<Dictionary<string, (int Line, string Problem)>> s_Misread = new(() => []);

    /// <summary>
    /// What the reading of a text found wrong with its bytes, as it said it: the first line that holds bytes of no encoding, with what
    /// the game makes of them, or line 0 for the whole file, read in another encoding than the one that it should say. Null for a text
    /// that read as meant, or that has not been read.
    /// </summary>
    public static (int Line, string Problem)? ReadingFault(string? path) =>
        FilePath(path) is { } file && s_Misread.Value.TryGetValue(file, out var fault) ? fault : null;

    /// <summary>The code page that a spreadsheet in a Chinese locale saves in, refusing any byte that it cannot read; null where the runtime lacks it.</summary>
    private static Encoding? ChineseCodePage()
    {
        Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
        try
        {
            return Encoding.GetEncoding(54936, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>The line, counted from 1, on which a byte or a character stands: a line ends at a line feed, at a carriage return, or at both.</summary>
    private static int LineAt<T>(ReadOnlySpan<T> text, int at) where T : IBinaryInteger<T>
    {
        (T feed, T carriage) = (T.CreateTruncating('\n'), T.CreateTruncating('\r'));
        int line = 1;
        for (int i = 0; i < at; i++)
        {
            if (text[i] == feed || (text[i] == carriage && (i + 1 >= text.Length || text[i + 1] != feed)))
                line++;
        }

        return line;
    }

    /// <summary>Where a shipped file (a font, say) lies on disk, or null.</summary>
    public static string? FilePath(string? path) => path is not null && s_Files.Value.TryGetValue(path, out string? file) ? file : null;

    /// <summary>Each file that another file of its resource's name is read in place of, with that file, in the order of their paths.</summary>
    private static readonly AppLocal<List<(string File, string Read)>> s_PassedOver = new(() => []);

    /// <summary>
    /// The files in a folder and the folders below it that are passed over for another file of their name, such as an editor's backup,
    /// each with the file that is read for it.
    /// </summary>
    public static IEnumerable<(string File, string Read)> PassedOver(string folder)
    {
        _ = s_Files.Value;
        string within = Path.Combine(Application.Current.Settings.ResourceDirectory, folder) + Path.DirectorySeparatorChar;
        return s_PassedOver.Value.Where(other => other.File.StartsWith(within, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The paths of the texts in a folder and the folders below it, in order.</summary>
    public static List<string> ListTexts(string folder) => [.. Within(folder, s_Files.Value.Keys)];

    private static IEnumerable<string> Within(string folder, IEnumerable<string> paths)
    {
        string prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        return paths.Where(path => path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The extensions of the files that are resources, in the order in which a path takes them when several lie beside one another. Any
    /// other file of the same name, such as an editor's backup (Wave.bak, Wave.csv~, Wave.orig, Wave.csv.bak) or a copy without an
    /// extension, is never read in the resource's place: it is passed over, with a line that says so.
    /// </summary>
    private static readonly string[] s_Extensions = [".csv", ".json", ".txt", ".ttf"];

    private static SortedDictionary<string, string> ListFiles()
    {
        var files = new SortedDictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        string root = Application.Current.Settings.ResourceDirectory;
        if (!Directory.Exists(root)) return files;
        // A folder named as a file is (a table's name with its extension) stands where that file belongs, so that reading it says
        // that it cannot be read rather than that nothing is there.
        IEnumerable<string> folders = Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories).Where(Path.HasExtension);
        var named = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Concat(folders)
            .GroupBy(file => PathOf(Path.GetRelativePath(root, file)), StringComparer.OrdinalIgnoreCase);
        foreach (var sharing in named)
        {
            string[] ranked = [.. sharing.Where(file => Rank(file) >= 0).OrderBy(Rank).ThenBy(file => file, StringComparer.Ordinal)];
            if (ranked.Length == 0) continue;
            files[sharing.Key] = ranked[0];
            foreach (string other in sharing.Where(file => file != ranked[0]).Order(StringComparer.Ordinal))
            {
                s_PassedOver.Value.Add((other, ranked[0]));
                Log.Warning($"{other}: another file of the resource '{sharing.Key}', which the game passes over: it reads {Path.GetFileName(ranked[0])}");
            }
        }

        return files;
    }

    /// <summary>
    /// The resource's path that a file stands at: its own without the extension. A file of no resource's extension whose name is a
    /// resource's file with more after it (Wave.csv.bak, Wave.csv.orig) stands at that resource's path, as a backup of it.
    /// </summary>
    private static string PathOf(string file)
    {
        string path = Path.ChangeExtension(file, null);
        if (Rank(file) < 0 && Rank(path) >= 0)
            path = Path.ChangeExtension(path, null);
        return path.Replace('\\', '/');
    }

    /// <summary>Where a file stands among those of its path: by its extension, the one written in small letters first; -1 for no resource.</summary>
    private static int Rank(string file)
    {
        string extension = Path.GetExtension(file);
        int at = Array.FindIndex(s_Extensions, known => known.Equals(extension, StringComparison.OrdinalIgnoreCase));
        return at < 0 ? -1 : at * 2 + (extension == s_Extensions[at] ? 0 : 1);
    }
}
