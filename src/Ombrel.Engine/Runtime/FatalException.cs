namespace Ombrel.Engine;

/// <summary>
/// The game cannot go on. The message goes to the error stream and the log as it stands, and nothing more is saved; the
/// <see cref="Notice"/>, where there is one, is what the window tells the player.
/// </summary>
public sealed class FatalException(string message, Exception? cause = null) : Exception(message, cause)
{
    public PlayerNotice? Notice { get; init; }
}

/// <summary>
/// Why the game stops, for the player: a heading, what to do, the folder or file that it is about, and the system's own words on
/// it where they add to the rest.
/// </summary>
public sealed record PlayerNotice(string Heading, string Text, string? Place = null, string? Detail = null);
