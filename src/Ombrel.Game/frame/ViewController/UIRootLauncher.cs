namespace Ombrel;

/// <summary>Brings up the main menu once the start-up bundles are there, and brings it back after a load that came to nothing.</summary>
public sealed class UIRootLauncher : Component
{
    private const float ShowcaseDelay = 1;

    // Kept in the negative, so that both flags are true at the start of a run.
    private static readonly AppLocal<bool> s_BundlesPending = new();
    private static readonly AppLocal<bool> s_BundlesMissing = new();

    private (bool Completed, bool StepADone, TutorialPhase Phase, MainMenuTutorialStep Step)? m_ProgressBeforePreset;

    public static bool BootBundlesReady => !s_BundlesPending.Value;

    public static bool BootBundlesSucceeded => !s_BundlesMissing.Value;

    /// <summary>Whether the guided tour of the menu is running, which no pop-up may cover.</summary>
    public static bool IsMenuGuided => TutorialProgress.Phase == TutorialPhase.StepB && TutorialProgress.MainMenuStep != MainMenuTutorialStep.Completed;

    /// <summary>On the way in from a tutorial scene, the player's own account only comes back when the load is announced.</summary>
    internal static bool IsOnSandboxAccount => Scenes.ActiveName == SceneNames.MainMenu && Game.System<TutorialIsolationSystem>().IsActive;

    /// <summary>The start-up hook that lowers both flags when a download is going to run.</summary>
    public static void ResetBootBundlesReadyFlag() => s_BundlesPending.Value = s_BundlesMissing.Value = BootBundleDownload.IsRequired;

    public void ShowVipRewardPanel()
    {
        // A player who was quick into a battle must not take the showcase along.
        if (Game.System<SceneLoaderSystem>().IsLoading.Value)
            return;
        Panels.Open<VipRewardShowcasePanel>();
        // The day's sign-in falls due in the same second, and comes first.
        Panels.Get<DailySignInPanel>()?.Transform.SetAsLastSibling();
        KeepGiftsInFront();
    }

    /// <summary>For a pop-up that opens unasked: it waits beneath a gift that the player is already looking at.</summary>
    public static void KeepGiftsInFront()
    {
        Panels.Get<GiftPackageDetailPanel>()?.Transform.SetAsLastSibling();
        Panels.Get<UIItemResultPanel>()?.Transform.SetAsLastSibling();
    }

    protected override void OnStart() => StartRoutine(Launch(Scenes.ActiveName));

    protected override void OnDestroy()
    {
        if (m_ProgressBeforePreset is var (completed, stepADone, phase, step))
            TutorialProgress.Store(completed, stepADone, phase, step);
    }

    private IEnumerator<Wait> Launch(string sceneName)
    {
        if (Time.Scale == 0)
        {
            Log.Warning($"[UIRootLauncher] 场景({sceneName})的timeScale为0，已重置为1");
            Time.Scale = 1;
        }

        (Cursor.Locked, Cursor.Visible) = (false, true);
        ResidualPanels.CleanupResidualInventoryPanels(sceneName, "[UIRootLauncher]");
        if (sceneName == SceneNames.TutorialMainMenuDebug)
            ApplyDebugPreset();
        while (IsOnSandboxAccount)
            yield return Wait.Frame;
        if (BootBundleDownload.IsRequired)
            yield return Wait.For(EnsureBootBundlesReady());
        else
            ResetBootBundlesReadyFlag();
        if (BootBundlesSucceeded)
            OpenMenu(sceneName);
    }

    private static IEnumerator<Wait> EnsureBootBundlesReady()
    {
        s_BundlesPending.Value = s_BundlesMissing.Value = true;
        var download = new BootBundleDownload();
        yield return Wait.For(download.Run());
        (s_BundlesPending.Value, s_BundlesMissing.Value) = (false, !download.Succeeded);
    }

    private void OpenMenu(string sceneName)
    {
        Panels.Open<MainPanel>();
        Game.System<SceneLoaderSystem>().LoadState.Listen(OnLoadStateChanged).Until(this);
        if (sceneName == SceneNames.TutorialMainMenuDebug)
            return;
        if (sceneName == SceneNames.MainMenu && Game.Model<LevelModel>() is { CurrentLevelId.Value: "" or LevelIds.Tutorial } levels)
            levels.SetCurrentLevel(LevelIds.First);
        CallLater(ShowShowcaseUnlessGuided, ShowcaseDelay);
    }

    private void ShowShowcaseUnlessGuided()
    {
        if (!IsMenuGuided)
            ShowVipRewardPanel();
    }

    private void OnLoadStateChanged(SceneLoadState state)
    {
        if (state is SceneLoadState.Failed or SceneLoadState.Cancelled)
            StartRoutine(ReopenMenu());
    }

    /// <summary>Whoever starts a battle closes the menu's panels first, so a load that ends here would leave nothing to press.</summary>
    private static IEnumerator<Wait> ReopenMenu()
    {
        yield return Wait.Frame;
        while (Game.System<SceneLoaderSystem>().IsLoading.Value || Panels.Get<LoadingUI>() != null)
            yield return Wait.Frame;
        if (Panels.Get<MainPanel>() is not { IsShown: true })
            Panels.Open<MainPanel>();
    }

    private void ApplyDebugPreset()
    {
        m_ProgressBeforePreset = (TutorialProgress.Completed, TutorialProgress.StepADone, TutorialProgress.Phase, TutorialProgress.MainMenuStep);
        Game.System<TutorialSystem>().PresetMainMenuTutorial();
    }
}
