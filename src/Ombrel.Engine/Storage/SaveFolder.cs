using System.Security.Cryptography;

namespace Ombrel.Engine;

/// <summary>The save, its key and their last good copies in a data folder, which is locked while this is open.</summary>
internal sealed class SaveFolder : IDisposable
{
    private readonly string m_Save, m_LastGood, m_LockFile;
    private readonly string[] m_KeyFiles;
    private readonly bool m_MadeLockFile;
    private const string LockName = "game.lock";

    /// <summary>What an IO fault says of a full disk: the errno on Unix, and the two Windows errors.</summary>
    private static readonly int[] s_DiskFull = [28, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    private readonly FileStream m_Lock;

    /// <exception cref="FatalException">The folder cannot be written, or another copy of the game has it.</exception>
    public SaveFolder(string directory)
    {
        m_Save = Path.Combine(directory, "save.json");
        m_LastGood = m_Save + ".bak";
        m_KeyFiles = [Path.Combine(directory, "save.key"), Path.Combine(directory, "save.key.bak")];
        m_LockFile = Path.Combine(directory, LockName);
        m_MadeLockFile = !File.Exists(m_LockFile);
        m_Lock = Lock(directory, m_LockFile);
        try
        {
            Load();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Close(hasFailed: true);
            throw Unusable(directory, e);
        }
    }

    public SaveState Loaded { get; private set; } = SaveState.Empty;

    public byte[] Key { get; private set; } = [];

    public string? RecoveryNotice { get; private set; }

    /// <summary>What the load found wrong with the files, each naming its file, for the log and the error stream.</summary>
    public List<string> Faults { get; } = [];

    public void Write(SaveState state) => SafeFile.Write(m_Save, state.Encode(Key), m_LastGood);

    /// <summary>
    /// Writes <paramref name="state"/> under a damaged name beside the save, which the game never reads, and returns that name:
    /// <paramref name="over"/>, a copy kept before, or else the first that is free.
    /// </summary>
    public string KeepCopy(SaveState state, string? over = null)
    {
        string copy = over ?? SafeFile.FreeDamagedName(m_Save);
        SafeFile.Write(copy, state.Encode(Key));
        return copy;
    }

    public void Dispose() => Close(hasFailed: false);

    /// <summary>
    /// Lets go of the folder. A run that could not go on, as a start that stops at a damaged font or table, leaves the folder's lock
    /// as it found it. Where the system allows it, the file goes while it is still held, so that no other copy can have taken it in
    /// between; Windows refuses that, and refuses too once another copy holds it.
    /// </summary>
    public void Close(bool hasFailed)
    {
        bool isTakenAway = hasFailed && m_MadeLockFile && TryDelete(m_LockFile);
        m_Lock.Dispose();
        if (hasFailed && m_MadeLockFile && !isTakenAway) TryDelete(m_LockFile);
    }

    private static FileStream Lock(string directory, string path)
    {
        try
        {
            Directory.CreateDirectory(directory);
            File.Create(Path.Combine(directory, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw Unusable(directory, e);
        }

        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new FatalException($"Another copy of the game is using the data folder \"{directory}\".", e)
            {
                Notice = new PlayerNotice("游戏已经在运行", "另一个打开的游戏正在使用这个存档文件夹。请回到已经打开的游戏窗口，或者先把它关闭，再重新启动游戏。", directory),
            };
        }
    }

    internal static FatalException Unusable(string directory, Exception cause) =>
        new($"The data folder \"{directory}\" cannot be written: {cause.Message}", cause)
        {
            Notice = s_DiskFull.Contains(cause.HResult) && cause is IOException
                ? new PlayerNotice("磁盘空间已满", "存档文件夹所在的磁盘已经没有空间，游戏无法保存进度。请腾出一些磁盘空间，再重新启动游戏。", directory, cause.Message)
                : new PlayerNotice("存档文件夹无法写入", "游戏无法在存档文件夹中写入文件。请确认这个文件夹可以写入，再重新启动游戏。", directory, cause.Message),
        };

    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Load()
    {
        List<byte[]> keys = [.. m_KeyFiles.Where(File.Exists).Select(File.ReadAllBytes).Where(key => key.Length == SaveState.KeySize)];
        bool isKeyLost = keys.Count == 0, isKeyDamaged = isKeyLost && m_KeyFiles.Any(File.Exists);
        Key = keys.FirstOrDefault() ?? RandomNumberGenerator.GetBytes(SaveState.KeySize);
        bool wasDamaged = false, isLoaded = false;
        foreach (string file in new[] { m_Save, m_LastGood }.Where(File.Exists))
        {
            isLoaded = TryLoad(file, keys);
            if (isLoaded) break;
            string aside = SafeFile.SetAside(file);
            Faults.Add($"The save \"{file}\" cannot be read{(isKeyLost ? " without its key" : "")}; it is kept as \"{aside}\".");
            wasDamaged = true;
        }

        if (wasDamaged) RecoveryNotice = (isLoaded, isKeyLost) switch
        {
            (true, _) => "存档已损坏，已恢复到上一份完好的存档",
            (false, true) => $"存档的密钥文件{(isKeyDamaged ? "已损坏" : "丢失")}，存档无法读取，原文件已另存，游戏将重新开始",
            (false, false) => "存档已损坏且无法恢复，原文件已另存，游戏将重新开始",
        };
        foreach (string keyFile in m_KeyFiles) KeepKeyIn(keyFile);
    }

    private bool TryLoad(string file, List<byte[]> keys)
    {
        byte[] bytes = File.ReadAllBytes(file);
        foreach (byte[] key in keys)
        {
            if (SaveState.Decode(bytes, key) is not { } state) continue;
            (Loaded, Key) = (state, key);
            return true;
        }

        return false;
    }

    private void KeepKeyIn(string keyFile)
    {
        if (File.Exists(keyFile))
        {
            byte[] held = File.ReadAllBytes(keyFile);
            if (held.SequenceEqual(Key)) return;
            string aside = SafeFile.SetAside(keyFile);
            if (held.Length != SaveState.KeySize)
                Faults.Add($"The save key \"{keyFile}\" holds {held.Length} bytes where a key has {SaveState.KeySize}, so it cannot be the key; it is kept as \"{aside}\".");
        }

        SafeFile.Write(keyFile, Key, ownerOnly: true);
    }
}
