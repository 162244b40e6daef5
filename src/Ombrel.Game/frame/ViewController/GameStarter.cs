/*
 * Runs one routine from OnStart that waits until the menu is off the tutorial's sandbox account
 * and then until the boot bundles are settled. Both waits poll flags of UIRootLauncher, so this
 * component decides nothing about the download itself. Only a successful one leads on to the music
 * and the gift.
 */
namespace Ombrel;

/// <summary>Once the start-up bundles are there, starts the menu's music and offers the newbie gift package.</summary>
public sealed class GameStarter : Component
{
    public bool EnableNewbieGiftAutoPopup = true;

    protected override void OnCreate() => _ = GameArchitecture.Interface;

    protected override void OnStart() => StartRoutine(Begin());

    private IEnumerator<Wait> Begin()
    {
        while (UIRootLauncher.IsOnSandboxAccount)
            yield return Wait.Frame;

        // The main panel opens first, so that the gift lies above it.
        yield return Wait.Frame;
        while (!UIRootLauncher.BootBundlesReady)
            yield return Wait.Frame;
        // Ready also turns true after a failed download, so success has to be asked for
        // separately.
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
        var (model, storage) = (Game.Model<GiftPackageModel>(), Game.Utility<GiftPackageStorageUtility>());
        // The once-claimed mark is stored apart from the states, whose claim count
        // GetVisiblePackages has already checked.
        var gift = model.GetVisiblePackages().Find(package => package.isNewbiePackage
            && !(package.maxClaimTimes == 1 && storage.IsPackageOnceClaimed(package.packageId))
            && model.GetPackageState(package.packageId) != null);
        if (gift != null)
            GiftPackageDetailPanel.Open(gift.packageId);
    }
}
