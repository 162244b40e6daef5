namespace Core;

public interface IDataSaver<T> where T : class
{
    void Save(T data);

    /// <summary>False, with <paramref name="data"/> cleared, when nothing was saved yet. A failure to read goes to the caller.</summary>
    bool Load(ref T? data);

    void Delete();
}

/// <summary>Keeps a record in one file of the data folder.</summary>
public abstract class FileSaver<T>(string filename) : IDataSaver<T> where T : class
{
    protected readonly string m_Filename =
        $"{Application.Current.Settings.DataDirectory ?? throw new InvalidOperationException("This run has no data folder.")}/{filename}";

    public abstract void Save(T data);

    public abstract bool Load(ref T? data);

    public virtual void Delete() => File.Delete(m_Filename);

    /// <summary>Moves a file that cannot be read to where no save will overwrite it.</summary>
    public void SetAside()
    {
        if (File.Exists(m_Filename)) SafeFile.SetAside(m_Filename);
    }

    protected virtual StreamWriter GetWriteStream() => new(OpenReplacement());

    protected virtual StreamReader GetReadStream() => new(m_Filename);

    /// <summary>A stream whose bytes replace the file, all at once, when it is closed.</summary>
    protected Stream OpenReplacement() => new Replacement(m_Filename);

    private sealed class Replacement(string path) : MemoryStream
    {
        protected override void Dispose(bool disposing)
        {
            if (disposing && CanWrite) SafeFile.Write(path, ToArray());
            base.Dispose(disposing);
        }
    }
}
