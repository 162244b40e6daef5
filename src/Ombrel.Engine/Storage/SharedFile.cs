namespace Ombrel.Engine;

/// <summary>
/// Opens the files that the game reads and never writes, its tables and fonts, beside whatever else holds them open: a spreadsheet
/// holds the table that it shows open for writing, and an editor may save over the file or take it away while the game reads it.
/// </summary>
public static class SharedFile
{
    /// <summary>What others may do with the file while the game reads it: all but share nothing.</summary>
    public const FileShare Sharing = FileShare.ReadWrite | FileShare.Delete;

    /// <summary>What the line of a file says where another program holds it open and lets nobody else read it.</summary>
    public const string HeldElsewhere = "another program holds the file open and lets no other read it; close it there, then start the game again";

    /// <summary>The file, for reading, unbuffered: the caller reads it in chunks of its own.</summary>
    public static FileStream OpenRead(string path) => new(path, FileMode.Open, FileAccess.Read, Sharing, bufferSize: 1);

    /// <summary>The file's bytes, read to its end.</summary>
    public static byte[] ReadAllBytes(string path)
    {
        using var stream = OpenRead(path);
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>
    /// Why a file could not be read, in the words of the game's lines: <see cref="HeldElsewhere"/> where the system refused it for
    /// another program's sake, the system's own words otherwise.
    /// </summary>
    public static string Reason(Exception failure) => IsHeldElsewhere(failure) ? HeldElsewhere : failure.Message;

    /// <summary>
    /// Whether the system refused the file because another program has it: on Windows a sharing or a lock violation, elsewhere the
    /// lock that the runtime takes for a program that shares nothing (the system's EWOULDBLOCK).
    /// </summary>
    public static bool IsHeldElsewhere(Exception failure) => failure is IOException && (OperatingSystem.IsWindows()
        ? failure.HResult is unchecked((int)0x80070020) or unchecked((int)0x80070021)
        : failure.HResult == (OperatingSystem.IsMacOS() ? 35 : 11));
}
