namespace Ombrel;

/// <summary>The battle has switched between the tower view and third-person mode.</summary>
public readonly record struct GameModeChangedEvent(bool IsTowerMode);
