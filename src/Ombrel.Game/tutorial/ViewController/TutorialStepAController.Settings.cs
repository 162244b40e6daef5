namespace Ombrel;

// What the scene supplies: the plant, and for each stage its line (-1: none), its objects and its controls.
public sealed partial class TutorialStepAController
{
    public string requiredPlantId = "";

    /// <summary>Names the tower when there is no plant id, and recognises it on a card and in the selected-tower panel.</summary>
    public string requiredTowerName = "";
    public string placedTowerTutorialFxNodeName = "Tutorial";

    /// <summary>Objects whose controls are held while the runtime lock is on.</summary>
    public List<string> runtimeDisableButtonNames = ["StartGame", "StartGameButton"];
    public List<string> runtimeStartGameButtonNames = ["StartGame", "StartGameButton"];

    /// <summary>Frames between two searches for the HUD's controls.</summary>
    public int runtimeScanFrameInterval = 10;
    public bool lockRuntimeButtonsBeforeListening = true;

    public int doctorTextIndexAfterTowerPlaced = -1;
    public int doctorTextIndexAfterTowerSelected = -1;
    public int doctorTextIndexAfterTowerPanelClosed = -1;
    public int doctorTextIndexAfterTowerSold = -1;
    public int doctorTextIndexAfterStartGameClicked = -1;
    public int doctorTextIndexAfterModeSwitchClicked = -1;
    public int doctorTextIndexAfterWeaponSwitchClicked = -1;
    public int doctorTextIndexAfterFirstWaveComplete = -1;

    public List<SceneObject> showGameObjectsAfterTowerPlaced = [];
    public List<SceneObject> showGameObjectsAfterTowerSelected = [];
    public List<SceneObject> showGameObjectsAfterTowerPanelClosed = [];
    public List<SceneObject> showGameObjectsAfterTowerSold = [];
    public List<SceneObject> showGameObjectsAfterStartGameClicked = [];
    public List<SceneObject> showGameObjectsAfterModeSwitchClicked = [];
    public List<SceneObject> showGameObjectsAfterWeaponSwitchClicked = [];
    public List<SceneObject> showGameObjectsAfterFirstWaveComplete = [];

    public List<Control> disableInteractablesBeforeListening = [];
    public List<Control> enableInteractablesWhenListening = [];
    public List<Control> enableInteractablesAfterTowerPlaced = [];
    public List<Control> enableInteractablesAfterTowerSelected = [];
    public List<Control> enableInteractablesAfterTowerPanelClosed = [];
    public List<Control> enableInteractablesWhenListeningStartGame = [];
    public List<Control> enableInteractablesAfterStartGameClicked = [];
    public List<Control> enableInteractablesWhenListeningModeSwitch = [];
    public List<Control> enableInteractablesAfterModeSwitchClicked = [];
    public List<Control> enableInteractablesWhenListeningWeaponSwitch = [];
    public List<Control> enableInteractablesAfterWeaponSwitchClicked = [];
    public List<Control> enableInteractablesAfterFirstWaveComplete = [];
    public List<Control> disableInteractablesAfterFirstWaveComplete = [];
}
