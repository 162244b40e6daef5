namespace Ombrel.Engine;

/// <summary>The run's two key-value stores. They share one file, so the changes of a frame are saved whole or not at all.</summary>
public static class Prefs
{
    /// <summary>Stored as readable JSON.</summary>
    public static KeyValueStore Plain => Saves.Plain;

    /// <summary>Stored under authenticated encryption.</summary>
    public static KeyValueStore Secure => Saves.Secure;

    /// <summary>What to tell the player when a damaged save was set aside at start-up; otherwise null.</summary>
    public static string? RecoveryNotice => Saves.RecoveryNotice;

    /// <summary>The next message for the player about the save, such as a write that failed or an entry kept aside; null when none is left.</summary>
    public static string? TakeNotice() => Saves.TakeNotice();

    /// <summary>32 hex digits that stay the same for one data folder.</summary>
    public static string InstallationId => Saves.InstallationId;

    private static SaveService Saves => Application.Current.Service<SaveService>();
}
