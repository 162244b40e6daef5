using Ombrel.Content;

namespace Ombrel.Desktop;

/// <summary>
/// Tells the player in the window that the game closed without writing what changed since its last save, until they have it
/// written or choose to quit without it. A player who starts the game from a desktop never sees the error stream.
/// </summary>
internal static class UnsavedWindow
{
    /// <summary>What the process ends with when it quits with progress unsaved.</summary>
    public const int UnsavedExit = 1;

    /// <param name="run">Plays the notice's application until it quits: in the window, or a test's frames.</param>
    /// <param name="hear">Hands the notice's application to whatever hears the game's log.</param>
    /// <returns>What the process ends with.</returns>
    public static int Show(UnsavedProgress unsaved, Action<Application> run, Action<Application> hear)
    {
        using var application = new Application(UnsavedNotice.Catalog(unsaved), new ApplicationSettings());
        hear(application);
        try
        {
            run(application);
        }
        finally
        {
            // Ended by the window's close or a signal rather than a choice: one last try, and given up if that fails too.
            if (!unsaved.TryWrite())
                unsaved.GiveUp();
        }

        return unsaved.IsWritten ? 0 : UnsavedExit;
    }
}
