namespace Ombrel.Playtesting;

/// <summary>A step could not be played, or the game did not answer as expected.</summary>
public sealed class PlaytestException(string message) : Exception(message);
