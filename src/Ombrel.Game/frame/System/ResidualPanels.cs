namespace Ombrel;

/// <summary>Closes the panels that must not survive a scene change.</summary>
internal static class ResidualPanels
{
    private const string LoaderTag = "[SceneLoaderSystem]";

    public static void CloseAll(string sceneName)
    {
        CleanupResidualInventoryPanels(sceneName, LoaderTag);
        Close<BulletPanel>("添加子弹弹窗");
        Close<CoinPanel>("添加金币弹窗");
        Close<VipUpgradePanel>("VIP升级成功界面");
        Close<UIItemResultPanel>("获得道具界面");
    }

    /// <summary>Outside the menu scenes, removes every inventory panel, also one that the panel layer has lost track of.</summary>
    public static void CleanupResidualInventoryPanels(string sceneName, string tag)
    {
        if (SceneNames.IsMainMenu(sceneName))
            return;
        Log.Warning($"{tag} 非主菜单场景({sceneName})，开始清理残留的背包面板");
        var leftovers = Panels.Layer(UILevel.Common).Owner.GetAllInChildren<Panel>(includeInactive: true)
            .Where(panel => panel.Name is "UIInventoryPanel" or "uiinventorypanel").ToList();
        foreach (var panel in leftovers)
        {
            Log.Error($"{tag} 🔥 发现残留的背包面板: {panel.Name}，立即销毁！");
            panel.CloseSelf();
            panel.Live()?.Owner.DestroyNow();
        }

        if (leftovers.Count == 0)
            Log.Info($"{tag} 未发现残留的背包面板");
        else
            Log.Error($"{tag} ✅ 已清理 {leftovers.Count} 个残留的背包面板");
    }

    private static void Close<T>(string description) where T : Panel
    {
        if (Panels.Get<T>() == null)
            return;
        Panels.Close<T>();
        Log.Info($"{LoaderTag} 已关闭残留的{description}");
    }
}
