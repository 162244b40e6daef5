namespace Ombrel;

/// <summary>Builds the container in an entry scene, and stays for the run to save the VIP record on pause and quit.</summary>
public sealed class ArchitectureInit : Component
{
    private static readonly AppLocal<ArchitectureInit?> s_Kept = new();

    public static void SaveVipDataIfReady() => Guarded.Run("[VIP_STORAGE] Save on pause/quit failed: ", () => Game.FindModel<VipModel>()?.SaveVipData());

    protected override void OnCreate()
    {
        Log.Info("[ArchitectureInit] 初始化架构");
        // Once built, the scope is the sandbox's to switch, together with the values in the models.
        _ = GameArchitecture.Interface;

        // Every entry scene places one, and the menu is loaded again after each battle: one copy is kept for the run,
        // or a copy would pile up with every visit to the menu and the VIP record would be saved once for each.
        if (s_Kept.Value.Live() != null)
        {
            Owner.Destroy();
            return;
        }

        s_Kept.Value = this;
        Owner.KeepAcrossScenes();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveVipDataIfReady();
    }

    protected override void OnApplicationQuit() => SaveVipDataIfReady();
}
