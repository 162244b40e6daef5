/*
 * Gathers what must be hooked up around the first scene: calls to run before it, calls to run
 * after it, the log settings asset and the boot bundles. Register only hands methods to the
 * catalog and runs none of the hooks itself. The tutorial isolation, the first-launch router and
 * the collision optimiser each have a call on both sides, so change those in pairs.
 */
namespace Ombrel.Content;

/// <summary>The start-up hooks, and the settings that the frame's services read.</summary>
public sealed class StartUp : IContentPack
{
    public void Register(ContentCatalog content)
    {
        content.BeforeFirstScene(GameArchitecture.EarlyApplyGlobalLogSettings);
        content.BeforeFirstScene(TableCheck.ReportAtStart);
        content.BeforeFirstScene(PhysicsCollisionOptimizer.Apply);
        content.BeforeFirstScene(TutorialIsolationBootstrap.BeforeSceneLoad);
        content.BeforeFirstScene(FirstLaunchRouter.OnBeforeSceneLoad);
        content.BeforeFirstScene(UIRootLauncher.ResetBootBundlesReadyFlag);

        content.AfterFirstScene(TutorialIsolationBootstrap.AfterSceneLoad);
        content.AfterFirstScene(FirstLaunchRouter.OnAfterSceneLoad);
        content.AfterFirstScene(PlacementGridVisualController.Install);
        content.AfterFirstScene(PhysicsCollisionOptimizer.LogStatsOnceAfterSceneLoad);

        // The factory method is passed, not its result, so no config is created at this line.
        content.Asset("LogConfig", LogConfig.CreateDefaultConfig);
        RegisterBootBundles(content.Section<BundleCatalog>());
    }

    private static void RegisterBootBundles(BundleCatalog bundles)
    {
        bundles.Add(new Bundle(BundleNames.Loadingui_prefab.BundleName, [BundleNames.Loadingui_prefab.LOADINGUI], []));
        bundles.Add(new Bundle(BundleNames.Mainpanel_prefab.BundleName, [BundleNames.Mainpanel_prefab.MAINPANEL], []));
        // Unlike the two bundles above, this one and the next also name the Edgeglow bundle in
        // their last list.
        bundles.Add(new Bundle(BundleNames.Viprewardshowcasepannel_prefab_vip.BundleName,
            [BundleNames.Viprewardshowcasepannel_prefab_vip.VIPREWARDSHOWCASEPANEL], [BundleNames.Edgeglow.BundleName]));
        bundles.Add(new Bundle(BundleNames.Giftpackagedetailpanel_prefab.BundleName,
            [BundleNames.Giftpackagedetailpanel_prefab.GIFTPACKAGEDETAILPANEL], [BundleNames.Edgeglow.BundleName]));
    }
}
