namespace Ombrel.Engine;

/// <summary>
/// What changed since the last save, when the game closed and could not write it. Its data folder stays held, so that no other copy
/// of the game starts on the older save meanwhile, until the state is written or given up.
/// </summary>
public sealed class UnsavedProgress
{
    private readonly SaveFolder m_Folder;
    private readonly SaveState m_State;

    internal UnsavedProgress(SaveFolder folder, SaveState state, string directory, string reason)
    {
        (m_Folder, m_State, Directory, Reason) = (folder, state, directory, reason);
    }

    /// <summary>The data folder.</summary>
    public string Directory { get; }

    /// <summary>The system's words on the last write that failed.</summary>
    public string Reason { get; private set; }

    /// <summary>How many times <see cref="TryWrite"/> has failed.</summary>
    public int FailedTries { get; private set; }

    public bool IsWritten { get; private set; }

    /// <summary>Whether it is written or given up, and the folder let go.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>Writes it, and lets go of the folder if that succeeds. Gives whether it is written.</summary>
    public bool TryWrite()
    {
        if (IsSettled) return IsWritten;
        try
        {
            m_Folder.Write(m_State);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            (Reason, FailedTries) = (e.Message, FailedTries + 1);
            Log.Alert($"The game still cannot be saved: {e.Message}");
            return false;
        }

        // Told where the failure was told: the close's line on the error stream would otherwise be the last word there.
        Log.Alert("The game is saved.", LogSeverity.Info);
        IsWritten = true;
        Settle();
        return true;
    }

    /// <summary>Lets go of the folder with the state unwritten: the next start has the save as it was last written.</summary>
    public void GiveUp()
    {
        if (IsSettled) return;
        Log.Alert($"The game closed without saving what changed since its last save: {Reason}");
        Settle();
    }

    private void Settle()
    {
        IsSettled = true;
        m_Folder.Close(hasFailed: false);
    }
}
