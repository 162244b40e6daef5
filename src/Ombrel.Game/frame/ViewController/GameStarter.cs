namespace Ombrel;

/// <summary>Once the start-up bundles are there, starts the menu's music and offers the newbie gift package.</summary>
public sealed class GameStarter : Component
{
    public bool EnableNewbieGiftAutoPopup = true;

    protected override void OnCreate() => _ = GameArchitecture.Interface;

    protected override void OnStart() => StartRoutine(Begin());

    private IEnumerator<Wait> Begin()
    {
        yield return Wait.Frame;
        while (!UIRootLauncher.BootBundlesReady)
            yield return Wait.Frame;
        if (!UIRootLauncher.BootBundlesSucceeded)
            yield break;
        EnsureMainMenuBgm();
        if (EnableNewbieGiftAutoPopup)
            TryShowNewbieGiftPanel();
    }

    private static void EnsureMainMenuBgm()
    {
        if (Scenes.ActiveName != SceneNames.MainMenu || (SceneObject.Find("AllSystem/MenuMusic") ?? SceneObject.Find("MenuMusic")) is not { } music)
            return;
        music.SetActive(true);
        if (music.Get<SoundSource>() is { Clip: not null, IsPlaying: false } source)
            source.Play();
    }

    private static void TryShowNewbieGiftPanel()
    {
        // TODO(GiftPackageDetailPanel): open it for the first of GetVisiblePackages() that is a newbie package, is not once-claimed
        // (maxClaimTimes 1), has a state below its claim limit, is not hidden and meets its prerequisite
    }
}
