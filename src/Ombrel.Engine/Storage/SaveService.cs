using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Ombrel.Engine;

/// <summary>Owns the two stores, and hands the state at the end of a frame to a thread that writes it.</summary>
internal sealed class SaveService : IDisposable
{
    private const string WriteFailureNotice = "进度无法保存：存档文件夹写入失败（磁盘可能已满），游戏会继续尝试保存";
    private static readonly TimeSpan s_RetryDelay = TimeSpan.FromSeconds(1);

    private readonly Application m_App = Application.Current;
    private readonly SaveFolder? m_Folder;
    private readonly SemaphoreSlim m_Wake = new(0);
    private readonly ConcurrentQueue<Action> m_WriterNews = new();
    private readonly Queue<string> m_Notices = new();
    private Thread? m_Writer;
    private SaveState? m_Unwritten;
    private volatile bool m_IsClosing;
    private volatile string? m_WriteFault;
    private int m_FailedWrites;
    private readonly Dictionary<(KeyValueStore, string), object> m_DamageTold = [];
    private (string Name, SaveState Kept)? m_DamagedCopy;

    public SaveService()
    {
        m_Folder = m_App.Settings.DataDirectory is { } directory ? new SaveFolder(directory) : null;
        foreach (string fault in m_Folder?.Faults ?? []) Log.Alert(fault);
        SaveState state = m_Folder?.Loaded ?? SaveState.Empty;
        (Plain, Secure) = (new KeyValueStore(state.Plain, KeepDamaged), new KeyValueStore(state.Secure, KeepDamaged));
        m_App.Schedule(FramePhase.Save, SaveIfAsked);
    }

    public KeyValueStore Plain { get; }

    public KeyValueStore Secure { get; }

    public string? RecoveryNotice => m_Folder?.RecoveryNotice;

    public string InstallationId => Convert.ToHexStringLower(HMACSHA256.HashData(m_Folder?.Key ?? [], "installation"u8), 0, 16);

    /// <summary>How many writes have failed, for a test that waits for one.</summary>
    internal int FailedWrites => Volatile.Read(ref m_FailedWrites);

    public string? TakeNotice() => m_Notices.TryDequeue(out string? notice) ? notice : null;

    public void Dispose()
    {
        Plain.Save();
        SaveIfAsked();
        m_IsClosing = true;
        m_Wake.Release();
        m_Writer?.Join();
        TellWriterNews();
        if (m_Folder is null) return;

        // Said even where a failure was told before: what the player did since then is lost unless it is written now.
        if (Volatile.Read(ref m_Unwritten) is { } unwritten)
        {
            Log.Alert($"The game could not be saved as it closed: {m_WriteFault}");
            if (m_App.Settings.KeepsUnsavedProgress && m_App.WasQuit && m_App.Failure is null)
            {
                m_App.Unsaved = new UnsavedProgress(m_Folder, unwritten, m_App.Settings.DataDirectory!, m_WriteFault ?? "");
                return;
            }
        }

        m_Folder.Close(hasFailed: m_App.Failure is not null);
    }

    private void SaveIfAsked()
    {
        TellWriterNews();
        bool isAsked = Plain.WantsSave || Secure.WantsSave || m_App.IsPaused;
        Plain.WantsSave = Secure.WantsSave = false;
        if (!isAsked || !(Plain.HasChanges || Secure.HasChanges) || m_Folder is null || m_App.Failure is not null) return;

        Volatile.Write(ref m_Unwritten, new SaveState(Plain.TakeSnapshot(), Secure.TakeSnapshot()));
        if (m_Writer is null)
        {
            m_Writer = new Thread(WriteUntilClosed) { IsBackground = true, Name = "Save writer" };
            m_Writer.Start();
        }

        m_Wake.Release();
    }

    private void WriteUntilClosed()
    {
        for (bool isLastRound = false, hasFailed = false; !isLastRound;)
        {
            m_Wake.Wait(hasFailed ? s_RetryDelay : Timeout.InfiniteTimeSpan);
            isLastRound = m_IsClosing;
            if (Interlocked.Exchange(ref m_Unwritten, null) is not { } state) continue;
            try
            {
                m_Folder!.Write(state);
                if (hasFailed) m_WriterNews.Enqueue(() => Log.Info("The game is saved again."));
                hasFailed = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Told once until a write succeeds again; the close tells its own. Whether an earlier save exists or not, the write
                // left it as it was.
                m_WriteFault = e.Message;
                if (!hasFailed && !isLastRound) m_WriterNews.Enqueue(() => Tell($"The game could not be saved, and keeps trying: {e.Message}", WriteFailureNotice));
                hasFailed = true;
                Interlocked.Increment(ref m_FailedWrites);

                // Tried again, unless a newer state has come meanwhile.
                Interlocked.CompareExchange(ref m_Unwritten, state, null);
            }
        }
    }

    /// <summary>What the writer has to tell is told on the game's thread, where the log and the toasts are.</summary>
    private void TellWriterNews()
    {
        while (m_WriterNews.TryDequeue(out Action? tell)) tell();
    }

    private void Tell(string line, string notice)
    {
        Log.Alert(line);
        m_Notices.Enqueue(notice);
    }

    /// <summary>Told as what is wrong, where the save as it stood was kept, and what becomes of the entry.</summary>
    private void KeepDamaged(KeyValueStore store, string key, string what, string? mended)
    {
        object damaged = store.Entries[key];
        if (m_DamageTold.TryGetValue((store, key), out object? told) && told.Equals(damaged)) return;
        m_DamageTold[(store, key)] = damaged;
        string entry = $"The {(store == Plain ? "plain" : "enciphered")} entry \"{key}\" of the save";
        (string line, string notice) = mended is null
            ? ($"{entry} cannot be read", $"存档中的“{what}”无法读取")
            : ($"{entry} holds what no play gives, and is mended: {mended}", $"存档中的“{what}”有误：{mended}");
        (string lineEnd, string noticeEnd) = mended is null ? ("; it starts afresh.", "，这一项将从头开始") : (".", "");
        try
        {
            if (CopyOfTheSave(store, key) is not { } copy)
            {
                Tell(line + lineEnd, notice + noticeEnd);
                return;
            }

            Tell($"{line}; the save as it stood is kept as {copy}{lineEnd}", $"{notice}，当时的整份存档已另存为 {Path.GetFileName(copy)}{noticeEnd}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Tell($"{line}; the save as it stood could not be kept aside ({e.Message}){lineEnd}", $"{notice}，也无法另存{noticeEnd}");
        }
    }

    /// <summary>
    /// Null without a data folder. A run keeps one copy: the first damage found keeps the save as it stands then, before any mend
    /// of it is written back, and damage found later is added to that copy as it was found. So records mended at one start, each
    /// written back before the next is read, are in one copy as they stood, and the player is told one name.
    /// </summary>
    private string? CopyOfTheSave(KeyValueStore store, string key)
    {
        if (m_Folder is null) return null;
        if (m_DamagedCopy is not { } last)
        {
            var stood = new SaveState(Plain.Copy(), Secure.Copy());
            m_DamagedCopy = (m_Folder.KeepCopy(stood), stood);
            return m_DamagedCopy.Value.Name;
        }

        object damaged = store.Entries[key];
        Dictionary<string, object> kept = store == Plain ? last.Kept.Plain : last.Kept.Secure;
        if (kept.TryGetValue(key, out object? found) && found.Equals(damaged)) return last.Name;
        var added = store == Plain ? last.Kept with { Plain = new(kept) { [key] = damaged } } : last.Kept with { Secure = new(kept) { [key] = damaged } };
        m_DamagedCopy = (m_Folder.KeepCopy(added, over: last.Name), added);
        return last.Name;
    }
}
