namespace Ombrel;

/// <summary>The player's character has died.</summary>
public readonly record struct PlayerDeathEvent;

/// <summary>The settlement's advert has paid.</summary>
public readonly record struct SettlementAdRewardClaimedEvent;
