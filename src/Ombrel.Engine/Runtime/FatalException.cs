namespace Ombrel.Engine;

/// <summary>The game cannot go on. The message is shown to the player as it stands, and nothing more is saved.</summary>
public sealed class FatalException(string message, Exception? cause = null) : Exception(message, cause);
