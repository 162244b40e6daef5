namespace Ombrel;

/// <summary>Congratulates the player on every rise in level, in whatever scene it happens.</summary>
public sealed class VipUpgradeSuccessSystem : GameSystem
{
    protected override void OnInit() => Game.Listen<VipUpgradeSuccessEvent>(upgrade =>
    {
        Log.Info($"[VipUpgradeSuccessSystem] 处理VIP升级成功事件: {upgrade.FromLevel} -> {upgrade.ToLevel}");
        Panels.Open<VipUpgradePanel>();
        Log.Info("[VipUpgradeSuccessSystem] 已打开VIP升级面板");
    });
}
