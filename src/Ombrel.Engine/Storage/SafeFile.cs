namespace Ombrel.Engine;

/// <summary>File writes that a crash cannot leave half done.</summary>
public static class SafeFile
{
    /// <summary>Writes a temporary file, syncs it and renames it. The file that it replaces becomes <paramref name="backupPath"/>.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null, bool ownerOnly = false)
    {
        string temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        if (backupPath is not null && File.Exists(path)) File.Replace(temporary, path, backupPath);
        else File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Renames a damaged file to a name that nothing will overwrite, and returns that name.</summary>
    public static string SetAside(string path)
    {
        string aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        File.Move(path, aside);
        return aside;
    }
}
