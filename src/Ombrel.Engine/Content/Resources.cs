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

    /// <summary>The text without its byte-order mark, or null when there is none, it cannot be read, or it is too large.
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
            Log.Error($"The resource '{path}' cannot be read: {e.Message}");
        }

        return s_Texts.Value[file] = text;
    }

    /// <summary>Reads no further than the limit: a device's length says nothing of what it holds.</summary>
    private static string? ReadText(string file)
    {
        if (Directory.Exists(file)) throw new IOException("it is a folder, not a file");
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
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

        bytes.Position = 0;
        using var reader = new StreamReader(bytes, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Where a shipped file (a font, say) lies on disk, or null.</summary>
    public static string? FilePath(string? path) => path is not null && s_Files.Value.TryGetValue(path, out string? file) ? file : null;

    /// <summary>The paths of the texts in a folder and the folders below it, in order.</summary>
    public static List<string> ListTexts(string folder) => [.. Within(folder, s_Files.Value.Keys)];

    private static IEnumerable<string> Within(string folder, IEnumerable<string> paths)
    {
        string prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        return paths.Where(path => path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase));
    }

    private static SortedDictionary<string, string> ListFiles()
    {
        var files = new SortedDictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        string root = Application.Current.Settings.ResourceDirectory;
        if (!Directory.Exists(root)) return files;
        // A folder named as a file is (a table's name with its extension) stands where that file belongs, so that reading it says
        // that it cannot be read rather than that nothing is there.
        IEnumerable<string> folders = Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories).Where(Path.HasExtension);
        foreach (string file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Concat(folders).Order(StringComparer.Ordinal))
        {
            files.TryAdd(Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/'), file);
        }

        return files;
    }
}
