namespace Ombrel.Engine;

/// <summary>File writes that a crash cannot leave half done.</summary>
public static class SafeFile
{
    /// <summary>
    /// Writes a temporary file, syncs it and renames it. The file that it replaces becomes <paramref name="backupPath"/>. A write that
    /// fails, as on a full disk, leaves the file as it was, and takes its temporary file away so that it holds no space.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null, bool ownerOnly = false)
    {
        string temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using var stream = new FileStream(temporary, options);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch (IOException)
        {
            TryDelete(temporary);
            throw;
        }

        if (backupPath is not null && File.Exists(path)) File.Replace(temporary, path, backupPath);
        else File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Renames a damaged file to a name that nothing will overwrite, and returns that name.</summary>
    public static string SetAside(string path)
    {
        string aside = FreeDamagedName(path);
        File.Move(path, aside);
        return aside;
    }

    /// <summary>The first name beside <paramref name="path"/> under which a damaged copy of it can be kept.</summary>
    public static string FreeDamagedName(string path) =>
        Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What the caller is told is the write's own failure.
        }
    }
}
