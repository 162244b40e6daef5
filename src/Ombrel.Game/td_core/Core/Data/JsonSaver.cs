/*
 * Turns a record into JSON text and back, over streams that subclasses can replace.
 */
namespace Core;

/// <summary>Saves a record's public fields as compact JSON.</summary>
public class JsonSaver<T>(string filename) : FileSaver<T>(filename) where T : class
{
    public override void Save(T data)
    {
        // Serialised before the stream opens: a failure after that would still dispose the stream
        // and replace the old save.
        string json = Json.Write(data);
        using StreamWriter writer = GetWriteStream();
        writer.Write(json);
    }

    public override bool Load(ref T? data)
    {
        data = null;
        if (!File.Exists(m_Filename)) return false;

        using StreamReader reader = GetReadStream();
        data = Json.Read<T>(reader.ReadToEnd()) ?? throw new InvalidDataException("The save is empty.");
        return true;
    }
}
