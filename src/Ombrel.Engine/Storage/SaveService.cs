using System.Security.Cryptography;

namespace Ombrel.Engine;

/// <summary>Owns the two stores, and hands the state at the end of a frame to a thread that writes it.</summary>
internal sealed class SaveService : IDisposable
{
    private static readonly TimeSpan s_RetryDelay = TimeSpan.FromSeconds(1);

    private readonly Application m_App = Application.Current;
    private readonly SaveFolder? m_Folder;
    private readonly SemaphoreSlim m_Wake = new(0);
    private Thread? m_Writer;
    private SaveState? m_Unwritten;
    private volatile bool m_IsClosing;

    public SaveService()
    {
        m_Folder = m_App.Settings.DataDirectory is { } directory ? new SaveFolder(directory) : null;
        SaveState state = m_Folder?.Loaded ?? SaveState.Empty;
        (Plain, Secure) = (new KeyValueStore(state.Plain), new KeyValueStore(state.Secure));
        m_App.Schedule(FramePhase.Save, SaveIfAsked);
    }

    public KeyValueStore Plain { get; }

    public KeyValueStore Secure { get; }

    public string? RecoveryNotice => m_Folder?.RecoveryNotice;

    public string InstallationId => Convert.ToHexStringLower(HMACSHA256.HashData(m_Folder?.Key ?? [], "installation"u8), 0, 16);

    public void Dispose()
    {
        Plain.Save();
        SaveIfAsked();
        m_IsClosing = true;
        m_Wake.Release();
        m_Writer?.Join();
        m_Folder?.Dispose();
    }

    private void SaveIfAsked()
    {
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
                hasFailed = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!hasFailed) Console.Error.WriteLine($"The game could not be saved; the earlier save is kept. {e.Message}");
                hasFailed = true;

                // Tried again, unless a newer state has come meanwhile.
                Interlocked.CompareExchange(ref m_Unwritten, state, null);
            }
        }
    }
}
