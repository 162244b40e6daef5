namespace Ombrel;

/// <summary>StepA is the battle tutorial, StepB the guided main menu. Stored by number.</summary>
public enum TutorialPhase { None, StepA, StepB, Completed }

/// <summary>The panel that the main menu guides to next: inventory, shop, blind box, battle, in that order. Stored by number.</summary>
public enum MainMenuTutorialStep { None, OpenShop, OpenBlindBox, OpenInventory, OpenBattle, Completed }

/// <summary>The step controller that the battle tutorial's overlay shows.</summary>
public enum TutorialStep { None, A, B, C, D, H }
