namespace Ombrel;

/// <summary>Builds the container in an entry scene, and stays for the run to save the VIP record on pause and quit.</summary>
public sealed class ArchitectureInit : Component
{
    public static void SaveVipDataIfReady() => Guarded.Run("[VIP_STORAGE] Save on pause/quit failed: ", () => Game.FindModel<VipModel>()?.SaveVipData());

    protected override void OnCreate()
    {
        Log.Info("[ArchitectureInit] 初始化架构");
        if (!GameArchitecture.IsBuilt)
        {
            // The models load the player's own records even in a tutorial scene: the sandbox takes its snapshot from them.
            // From then on the scope is the sandbox's to switch, together with the values in the models.
            TutorialIsolationContext.Disable();
            _ = GameArchitecture.Interface;
        }

        Owner.KeepAcrossScenes();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveVipDataIfReady();
    }

    protected override void OnApplicationQuit() => SaveVipDataIfReady();
}
