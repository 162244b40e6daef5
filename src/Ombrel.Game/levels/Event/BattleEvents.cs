namespace Ombrel;

/// <summary>The mode has been switched. The return to tower mode after a scene load does not send it.</summary>
public readonly record struct GameModeChangedEvent(bool IsTowerMode);

/// <summary>The player's character has died.</summary>
public readonly record struct PlayerDeathEvent;

/// <summary>The settlement's advert has paid.</summary>
public readonly record struct SettlementAdRewardClaimedEvent;
