/*
 * Clears away panels left open when a scene has loaded; the scene loader calls CloseAll for each
 * scene the engine reports. Inventory panels go first, by a search through the common layer's
 * objects, and are left alone in menu scenes. The bullet, coin, VIP and item result panels are
 * closed by type in whatever scene. Each step has its own guarded call and failure message.
 */
namespace Ombrel;

/// <summary>Closes the panels that must not survive a scene change.</summary>
internal static class ResidualPanels
{
    private const string LoaderTag = "[SceneLoaderSystem]";

    public static void CloseAll(string sceneName)
    {
        CleanupResidualInventoryPanels(sceneName, LoaderTag);
        Guarded.Attempt($"{LoaderTag} 关闭添加子弹/金币弹窗时发生异常: ", CleanupResidualBulletAndCoinPanels);
        Guarded.Attempt($"{LoaderTag} 关闭VIP升级成功界面时发生异常: ", CleanupResidualVipUpgradePanel);
        Guarded.Attempt($"{LoaderTag} 关闭获得道具界面时发生异常: ", CleanupResidualItemResultPanel);
    }

    /// <summary>Outside the menu scenes, removes every inventory panel, also one that the panel layer has lost track of.</summary>
    public static void CleanupResidualInventoryPanels(string sceneName, string tag)
    {
        if (SceneNames.IsMainMenu(sceneName))
            return;
        Log.Warning($"{tag} 非主菜单场景({sceneName})，开始清理残留的背包面板");
        Guarded.Attempt($"{tag} 清理残留背包面板时发生异常: ", () => DestroyInventoryPanels(tag));
    }

    private static void DestroyInventoryPanels(string tag)
    {
        // The list is fixed before the loop, since destroying panels changes the hierarchy being
        // searched. The name must match one of the two spellings exactly.
        var leftovers = Panels.Layer(UILevel.Common).Owner.GetAllInChildren<Panel>(includeInactive: true)
            .Where(panel => panel.Name is "UIInventoryPanel" or "uiinventorypanel").ToList();
        foreach (var panel in leftovers)
        {
            Log.Error($"{tag} 🔥 发现残留的背包面板: {panel.Name}，立即销毁！");
            panel.CloseSelf();
            // CloseSelf may already have removed the panel; only one that is still live is
            // destroyed here, at once.
            panel.Live()?.Owner.DestroyNow();
        }

        if (leftovers.Count == 0)
            Log.Info($"{tag} 未发现残留的背包面板");
        else
            Log.Error($"{tag} ✅ 已清理 {leftovers.Count} 个残留的背包面板");
    }

    private static void CleanupResidualBulletAndCoinPanels()
    {
        Close<BulletPanel>("添加子弹弹窗");
        Close<CoinPanel>("添加金币弹窗");
    }

    private static void CleanupResidualVipUpgradePanel() => Close<VipUpgradePanel>("VIP升级成功界面");

    private static void CleanupResidualItemResultPanel() => Close<UIItemResultPanel>("获得道具界面");

    private static void Close<T>(string description) where T : Panel
    {
        // Leaves early so that the log reports only panels that were really open.
        if (Panels.Get<T>() == null)
            return;
        Panels.Close<T>();
        Log.Info($"{LoaderTag} 已关闭残留的{description}");
    }
}
