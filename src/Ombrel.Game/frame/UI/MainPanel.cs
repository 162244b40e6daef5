/*
 * Opens the shop, inventory, blind box, battle, bullet and coin panels from the main menu, and
 * narrows that choice during the guided tutorial. OnInit wires the buttons, listens for the level
 * and for tutorial changes, and applies the current state once. RefreshTutorialStepBLocks turns
 * phase, scene and step into one focused button, hands it to the spotlight and disables the
 * others. OnFrame lets the spotlight keep its place, and OnClose lifts it.
 */
namespace Ombrel;

/// <summary>The main menu's root panel. During the guided tutorial only the button of the current step can be pressed.</summary>
public sealed class MainPanel : Panel
{
    /// <summary>Something that is shown above the tutorial's mask during one step.</summary>
    public sealed class MainMenuStepOverlayEntry
    {
        public MainMenuTutorialStep step;

        /// <summary>A template, or an object of the scene.</summary>
        public SceneObject? overlayPrefab;

        public bool followInventoryButton;

        /// <summary>From the inventory button's centre.</summary>
        public Vector2 followOffset;
    }

    // The first four are raised above the tutorial's mask by sibling order, so they must be direct children of the panel.
    public Button shopButton = null!;
    public Button inventoryButton = null!;
    public Button blindBoxButton = null!;
    public Button startBattleButton = null!;
    public Button? bulletPanelButton;
    public Button? coinPanelButton;
    public Label? startBattleText;
    /// <summary>
    /// Must be filled before OnInit, where the spotlight sizes its slots by it.
    /// </summary>
    public MainMenuStepOverlayEntry[] tutorialStepOverlays = [];

    private MainMenuSpotlight m_Spotlight = null!;

    /// <summary>The number in a level id such as "Level_005"; 1 for any other id.</summary>
    public static int DayOf(string? levelId) => levelId?.Split('_') is ["Level", var number, ..] && int.TryParse(number, out var day) ? day : 1;

    protected override void OnInit(PanelData? data)
    {
        // Comes first because RefreshTutorialStepBLocks, called at the end of this method and by
        // both tutorial events, uses it.
        m_Spotlight = new MainMenuSpotlight(this);
        shopButton.Clicked.Add(OpenShop);
        inventoryButton.Clicked.Add(OpenInventory);
        blindBoxButton.Clicked.Add(OpenBlindBox);
        startBattleButton.Clicked.Add(OpenBattle);
        bulletPanelButton?.Clicked.Add(() => Panels.Open<BulletPanel>());
        coinPanelButton?.Clicked.Add(() => Panels.Open<CoinPanel>());

        Game.Model<LevelModel>().CurrentLevelId.ListenNow(UpdateStartBattleText).Until(this);
        // The gift check is left out while the tutorial is in either of these phases.
        if (Game.Model<TutorialModel>().CurrentPhase.Value is not (TutorialPhase.StepA or TutorialPhase.StepB))
            Game.System<GiftPackageSystem>().CheckAndGrantLevelUnlockGifts();
        Game.Listen<TutorialPhaseChangedEvent>(_ => RefreshTutorialStepBLocks()).Until(this);
        Game.Listen<MainMenuTutorialStepChangedEvent>(_ => RefreshTutorialStepBLocks()).Until(this);
        // The events report only later changes, so the state at opening is applied here.
        RefreshTutorialStepBLocks();
    }

    /// <summary>
    /// Without a focus the raised button returns to its remembered index, and the mask, tip and
    /// overlays are hidden.
    /// </summary>
    protected override void OnClose() => m_Spotlight.Show(MainMenuTutorialStep.None, null);

    /// <summary>
    /// Needed in each frame, since the button can move or lose its top place without any tutorial
    /// event.
    /// </summary>
    protected override void OnFrame() => m_Spotlight.Follow();

    private static void OpenShop()
    {
        Game.Send(new MainMenuShopOpenedEvent());
        Panels.Open<UIShopPanel>();
    }

    private static void OpenInventory()
    {
        // Checked before the event is sent, so a refused press is not announced as an opened
        // inventory.
        if (!RequireMenuScene("背包"))
            return;
        Game.Send(new MainMenuInventoryOpenedEvent());
        InventoryPanelGuard.SafeOpenInventoryPanel();
    }

    private static void OpenBlindBox()
    {
        if (!RequireMenuScene("盲盒"))
            return;
        Game.Send(new MainMenuBlindBoxOpenedEvent());
        Panels.Open<UIBlindBoxPanel>();
    }

    private static void OpenBattle()
    {
        Game.Send(new MainMenuBattleOpenedEvent());
        Panels.Open<UIBattlePanel>();
    }

    private static bool RequireMenuScene(string panelName)
    {
        if (!SceneNames.InMainMenu)
            Log.Warning($"[MainPanel] 非主菜单场景({Scenes.ActiveName})，禁止打开{panelName}面板");
        return SceneNames.InMainMenu;
    }

    /// <summary>
    /// "Level_005" splits into "Level" and "005", giving day 5; null or "Level_x" gives day 1.
    /// </summary>
    private void UpdateStartBattleText(string? levelId) => startBattleText?.Text = $"生存第{DayOf(levelId)}天";

    private void RefreshTutorialStepBLocks()
    {
        // A late event must not raise a button again after OnClose has lifted the focus.
        if (IsClosed)
            return;
        var model = Game.Model<TutorialModel>();
        var inStepB = model.CurrentPhase.Value == TutorialPhase.StepB;
        // Only logs: the model keeps its step, and the focus is lifted because guided is false
        // below.
        if (inStepB && !SceneNames.InMainMenu && model.MainMenuStep.Value == MainMenuTutorialStep.None)
            Log.Warning($"[MainPanel] RefreshTutorialStepBLocks: 非主菜单场景({Scenes.ActiveName})，强制清除所有教程状态");

        var guided = inStepB && SceneNames.InMainMenu;
        var step = guided ? model.MainMenuStep.Value : MainMenuTutorialStep.None;
        var (focus, name) = step switch
        {
            MainMenuTutorialStep.OpenShop => (shopButton, "商店"),
            MainMenuTutorialStep.OpenBlindBox => (blindBoxButton, "抽卡"),
            MainMenuTutorialStep.OpenInventory => (inventoryButton, "背包"),
            MainMenuTutorialStep.OpenBattle => (startBattleButton, "备战"),
            _ => ((Button?)null, ""),
        };
        m_Spotlight.Show(step, focus);
        // Outside guidance all buttons can be pressed. Under guidance only the focused one can,
        // and with no focused button none.
        foreach (var button in new[] { shopButton, inventoryButton, blindBoxButton, startBattleButton, bulletPanelButton, coinPanelButton })
            button?.Interactable = !guided || button == focus;
        if (focus != null)
            ToastManager.Show($"新手引导：点击【{name}】");
    }
}
