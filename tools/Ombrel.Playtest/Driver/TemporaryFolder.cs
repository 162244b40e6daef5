namespace Ombrel.Playtesting;

/// <summary>A folder that is deleted with everything in it when disposed.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("ombrel-").FullName;

    /// <summary>A copy of the shipped resources, for trying the game with a changed or missing table.</summary>
    public static TemporaryFolder WithResources() => CopyOf(new ApplicationSettings().ResourceDirectory);

    public static TemporaryFolder CopyOf(string source)
    {
        var folder = new TemporaryFolder();
        foreach (string file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, folder.PathOf(System.IO.Path.GetRelativePath(source, file)));
        }

        return folder;
    }

    /// <summary>The full path of a file in here; its folder is made if need be.</summary>
    public string PathOf(string relative)
    {
        string path = System.IO.Path.Combine(Path, relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        return path;
    }

    /// <summary>Puts a text, which may hold several lines, in place of a line of a table, counted from 1; the table's full path.</summary>
    public string ReplaceLine(string table, int line, string text)
    {
        string file = PathOf($"Data/{table}.csv");
        string[] lines = File.ReadAllLines(file);
        lines[line - 1] = text;
        File.WriteAllLines(file, lines);
        return file;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
