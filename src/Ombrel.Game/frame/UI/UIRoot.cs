/*
 * Two defences keep the inventory panel out of scenes that are not main menus. When the component
 * is created, and at each scene load while it is enabled, it sweeps the hierarchy below itself for
 * leftover panels. Allows answers for a panel operation by type and logs the refusal. Both ask
 * IsMainMenuSceneName, so they agree on which scenes are exempt.
 */
namespace Ombrel;

/// <summary>Sits on the interface root and keeps the inventory panel out of every scene but the main menus.</summary>
public sealed class UIRoot : Component, IPanelGuard
{
    private const string InventoryPanelName = "UIInventoryPanel";
    private const string LowerCaseInventoryPanelName = "uiinventorypanel";

    public static bool IsMainMenuSceneName(string? name) => SceneNames.IsMainMenu(name);

    /// <summary>Closes and destroys whatever below <paramref name="root"/> is named like the inventory panel, hidden or not.</summary>
    public static void DestroyResidualInventoryPanelsInHierarchy(Transform? root)
    {
        if (root == null) return;
        foreach (Transform below in root.GetAllInChildren<Transform>(includeInactive: true))
        {
            // The root itself is spared even when its own name matches.
            if (below == root || !IsLeftoverName(below.Name)) continue;
            below.Get<Panel>()?.CloseSelf();
            below.Owner.SetActive(false);
            below.Owner.Destroy();
        }
    }

    public void DestroyResidualInventoryPanels() => DestroyResidualInventoryPanelsInHierarchy(Transform);

    public bool Allows(Type panel, string operation)
    {
        // The type is tested before the scene, so other panels, and a type of the same name in
        // another namespace, pass anywhere.
        if (panel is not { Name: InventoryPanelName, Namespace: nameof(Ombrel) } || IsMainMenuSceneName(Scenes.ActiveName)) return true;
        Log.Error($"[UIManager] 非主菜单场景({Scenes.ActiveName})，UIManager.{operation}(UIInventoryPanel)被拦截！禁止加载预制体！");
        return false;
    }

    /// <summary>
    /// Covers the scene already active, for which no later Loaded event need come.
    /// </summary>
    protected override void OnCreate() => PurgeOutsideMainMenu(Scenes.ActiveName);

    protected override void OnEnable() => Scenes.Loaded += PurgeOutsideMainMenu;

    protected override void OnDisable() => Scenes.Loaded -= PurgeOutsideMainMenu;

    /// <summary>
    /// A prefix match also catches names with a suffix, such as "UIInventoryPanel(Clone)". Case
    /// counts, so only these two spellings match.
    /// </summary>
    private static bool IsLeftoverName(string name) =>
        name.StartsWith(InventoryPanelName, StringComparison.Ordinal) || name.StartsWith(LowerCaseInventoryPanelName, StringComparison.Ordinal);

    private void PurgeOutsideMainMenu(string sceneName)
    {
        if (!IsMainMenuSceneName(sceneName)) DestroyResidualInventoryPanels();
    }
}
