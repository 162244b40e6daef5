namespace Ombrel;

public readonly record struct ShopTutorialStepChangedEvent(TutorialCenter.ShopTutorialStep Step);

public readonly record struct CoinPanelTutorialStepChangedEvent(TutorialCenter.CoinPanelTutorialStep Step);

public readonly record struct CoinPanelTutorialCompletedEvent;

public readonly record struct UpgradePanelTutorialStepChangedEvent(TutorialCenter.UpgradePanelTutorialStep Step);

/// <summary>Sent at once and again a frame later; a listener must accept it twice.</summary>
public readonly record struct UpgradePanelTutorialCompletedEvent;

/// <summary>The ammunition panel was closed at the end of its guide.</summary>
public readonly record struct BulletPanelTutorialCompletedEvent;
