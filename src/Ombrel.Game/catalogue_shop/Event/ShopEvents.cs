namespace Ombrel;

/// <summary>A purchase went through, also when it turned into coins. <paramref name="ContentId"/> is null for an item without content.</summary>
public readonly record struct PurchaseSuccessEvent(string ItemId, string? ContentId);

public readonly record struct PurchaseFailedEvent;

public readonly record struct UpgradeSuccessEvent(string ContentId, string ContentName, int OldLevel, int NewLevel, int UpgradeCost);

public readonly record struct UpgradeWithAdSuccessEvent(string ContentId, string ContentName, int OldLevel, int NewLevel, int AdUpgradeCost);

public readonly record struct UpgradeFailedEvent;

public readonly record struct WeaponUpgradeSuccessEvent(string WeaponId, int OldLevel, int NewLevel, int UpgradeCost);

public readonly record struct WeaponUpgradeFailedEvent(string Reason);

public readonly record struct PurchaseAndAddToInventorySuccessEvent;

public readonly record struct PurchaseAndAddToInventoryFailedEvent;
