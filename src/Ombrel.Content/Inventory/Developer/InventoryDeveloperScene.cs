/*
 * Registers two developer scenes, one for the inventory and one for the loadout panel. Build puts
 * the key-driven tools on one object, then makes the inventory screen with a row of tool buttons
 * and places both over a backdrop. Screen builds the page and fills the view's fields, while Tool
 * makes the small buttons that run an action. Both scenes place the persistent services before
 * they add anything else.
 */
namespace Ombrel.Content;

/// <summary>A developer scene with the stand-alone inventory screen and the inventory, slot and catalogue tools.</summary>
public sealed class InventoryDeveloperScene : IContentPack
{
    /// <summary>
    /// Plain text that is not derived from the tools' settings, so a key changed in Build or in a
    /// tool has to be changed here too.
    /// </summary>
    private const string Keys = "T/B 测试物品   F1 随机   F2 VIP物品   F3 清空   F4 信息   F5 添加   F6 信息   F7 清空   1/2 解锁槽位   3 状态   4 重置";

    public void Register(ContentCatalog content)
    {
        content.DeveloperScene("Dev_Inventory", "The stand-alone inventory screen. T, B, F1 to F7: add, list and clear items. 1 to 4: slots.", Build);
        content.DeveloperScene("Dev_Loadout", "The loadout panel alone.", () =>
        {
            // The services come first, so that they are in place when the component added next
            // begins to run.
            PersistentServices.Place();
            new SceneObject("UIBattlePanelTest").Add<UIBattlePanelTest>();
        });
    }

    private static void Build()
    {
        PersistentServices.Place();
        var tools = new SceneObject("InventoryTools");
        // Kept in a variable because the VIP button below calls a method of this same component.
        var quick = tools.Add<InventoryQuickTest>(tool => tool.enableBatchTest = true);
        tools.Add<InventoryTestUtility>();
        // These three keys are set here so that this tool stays clear of F1 to F4, which the help
        // line lists for other actions.
        tools.Add<InventorySimpleTest>(tool => (tool.addItemKey, tool.showInfoKey, tool.clearKey) = (Key.F5, Key.F6, Key.F7));
        tools.Add<AdSlotUnlockTest>();

        var screen = Ui.Widget<InventoryViewController>(Screen).With(
            Ui.Row(16,
                Tool("btn_VipItems", "VIP物品", Icons.Crown, quick.AddVIPItemFromInspector),
                Tool("btn_ResetPlants", "植物重置为1级", Icons.Refresh, () => PlantLevelResetUtility.ResetAllPlantLevelsToOneAndSave()),
                Tool("btn_Conversion", "金币兑换面板", Icons.Coins, ShowConversion),
                Tool("btn_Shop", "商店", Icons.Shop, () => Panels.Open<UIShopPanel>())),
            Ui.Text(Keys, TextStyle.Small).Wide());
        // The reopen button belongs to the backdrop, which is added before the screen, so it comes
        // into use once the screen has been closed. It activates the same screen again and builds
        // no new one.
        Ui.Canvas("InventoryCanvas").With(
            Ui.Image("Backdrop", Skins.Backdrop).Stretch().With(Tool("btn_Reopen", "打开背包", Icons.Bag, () => screen.Owner.SetActive(true))),
            screen);
    }

    private static void ShowConversion()
    {
        // Takes the first three shop items as a new list, so the shop must hold at least three, or
        // GetRange throws.
        var items = Game.Model<ShopModel>().ShopItems.Value.GetRange(0, 3);
        // The amount is the conversion coins of one item times the number taken, here three.
        Game.Model<InventoryModel>().TriggerCoinConversionUI(items.Count * InventoryModel.ConversionCoins, null, items);
    }

    private static UiNode Tool(string name, string text, Sprite icon, Action action) => Ui.Button(name, text, icon, out _, Theme.Moss, 72).OnClick(action);

    private static UiNode Screen(InventoryViewController view)
    {
        // One template serves both lists, so owned and equipped items look alike. InventoryCards
        // must have registered its card by the time this screen is built.
        view.m_ItemTemplate = Resources.Require<SceneObject>(InventoryCards.ItemCard);
        view.m_EquippedItemTemplate = view.m_ItemTemplate;
        return Ui.Page("背包工具", Icons.Bag, out view.m_CloseButton, "btn_Close",
                Ui.Label("txt_Capacity", TextStyle.Amount, out view.m_CapacityText),
                Ui.Slider("CapacityBar", out view.m_CapacitySlider, 240).ClickThrough(),
                Ui.Button("btn_Expand", "扩容", Icons.Plus, out view.m_ExpandButton, Theme.Leaf, 72),
                Ui.Button("btn_Sort", "排序", Icons.Swap, out view.m_SortButton, Theme.Moss, 72),
                Ui.Button("btn_Clear", "清空", Icons.Trash, out view.m_ClearButton, Theme.Warn, 72))
            .With(
                Ui.Row(12,
                    Ui.Button("btn_All", "全部", Icons.Bag, out view.m_AllButton, Theme.Moss, 72),
                    Ui.Button("btn_Plant", "植物", Icons.Plant, out view.m_PlantButton, Theme.Moss, 72),
                    Ui.Button("btn_Weapon", "武器", Icons.Gun, out view.m_WeaponButton, Theme.Moss, 72),
                    Ui.Button("btn_Material", "材料", Icons.Box, out view.m_MaterialButton, Theme.Moss, 72),
                    Ui.Button("btn_Consumable", "消耗品", Icons.Bolt, out view.m_ConsumableButton, Theme.Moss, 72),
                    Ui.Button("btn_Equipment", "装备", Icons.Shield, out view.m_EquipmentButton, Theme.Moss, 72)),
                Ui.Box("Lists").Fill().Row(24).With(
                    Ui.ScrollGrid("Items", InventoryCards.Width, InventoryCards.Height).Fill(2).OutContent(out view.m_ItemContainer),
                    Ui.ScrollGrid("Equipped", InventoryCards.Width, InventoryCards.Height).Fill().OutContent(out view.m_EquippedContainer)));
    }
}
