/*
 * TutorialSystem sends the three change events once its model holds the new value, and moves the
 * guided main menu on when the inventory or battle guide reports completion or the shop or blind
 * box reports closing.
 */
namespace Ombrel;

public readonly record struct TutorialStepChangedEvent(TutorialStep Step);

public readonly record struct TutorialPhaseChangedEvent(TutorialPhase Phase);

public readonly record struct MainMenuTutorialStepChangedEvent(MainMenuTutorialStep Step);

public readonly record struct MainMenuShopOpenedEvent;

public readonly record struct MainMenuBlindBoxOpenedEvent;

public readonly record struct MainMenuInventoryOpenedEvent;

public readonly record struct MainMenuBattleOpenedEvent;

public readonly record struct MainMenuInventoryTutorialCompletedEvent;

public readonly record struct MainMenuShopClosedEvent;

public readonly record struct MainMenuBlindBoxClosedEvent;

public readonly record struct MainMenuBattleTutorialCompletedEvent;
