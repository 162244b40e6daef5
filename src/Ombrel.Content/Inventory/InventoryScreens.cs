/*
 * Builds the node trees of the bag panel and the battle loadout panel and connects them to their
 * panel objects. Register gives the catalog one builder method for each panel type. A builder
 * receives the panel, sets its templates and switches, and fills its fields through out arguments
 * while the nodes are being created. A field is therefore ready only once the node that assigns it
 * has been built, so code that reads one has to come later. Both builders make their slot shelves
 * with Section, and the loadout adds the drawer from Picker. Tutorial hands and tips sit in the
 * same trees.
 */
namespace Ombrel.Content;

/// <summary>The layouts of the inventory and of the battle loadout.</summary>
public sealed class InventoryScreens : IContentPack
{
    /// <summary>
    /// The cell height for both panels' shelves; only the cell width differs between callers, from
    /// 204 to 282.
    /// </summary>
    private const float SlotHeight = 248;

    /// <summary>From the middle of a picker card down to its equip button.</summary>
    private const float EquipButtonDrop = 100;

    public void Register(ContentCatalog content)
    {
        content.Panel<UIInventoryPanel>(Inventory);
        content.Panel<UIBattlePanel>(Loadout);
    }

    /// <summary>
    /// There is no yield here, so the whole body runs at the call and the panel's fields are filled
    /// when it returns, before anyone walks the nodes.
    /// </summary>
    private static IEnumerable<UiNode> Inventory(UIInventoryPanel p)
    {
        p.itemTemplate = Resources.Require<SceneObject>(InventoryCards.ItemCard);
        p.equipSlotTemplate = Resources.Require<SceneObject>(InventoryCards.ShelfSlot);
        p.enableInventoryTutorial = true;
        p.consumableEmptyText = "还没有消耗品，子弹可以在出战准备里补充";

        // Kept in a local instead of being written into the returned list, because building it
        // assigns closeButton, which the guide below needs. The text of the empty hint is handed
        // to the panel along with the grid, next to the separate wording set above for
        // consumables.
        var page = Ui.Page("背包", Icons.Bag, out p.closeButton, "btn_Close", Ui.Row(12,
                Ui.Tab("btn_All", "全部", Icons.Bag, out p.allButton, out p.allChosen),
                Ui.Tab("btn_Plant", "植物", Icons.Plant, out p.plantButton, out p.plantChosen).With(GuideUi.PressHere("highlight_Tutorial")),
                Ui.Tab("btn_Weapon", "武器", Icons.Gun, out p.weaponButton, out p.weaponChosen).With(GuideUi.PressHere("highlight_Tutorial")),
                Ui.Tab("btn_Consumable", "消耗品", Icons.Bolt, out p.consumableButton, out p.consumableChosen)), Ui.Spacer())
            .With(Ui.Box("Columns").Fill().Row(24).With(
                Ui.ScrollGrid("Items", InventoryCards.Width, InventoryCards.Height, 16).Fill().OutContent(out p.itemContainer)
                    .WithEmptyHint(Icons.Bag, "这里还空着，去商店看看吧", out p.emptyHintText),
                Section("PlantSlots", "出战植物", Icons.Plant, 204, 3, out p.plantEquipSlotsContainer).Tall().Out(out p.plantSlotContainer),
                Section("WeaponSlots", "出战武器", Icons.Gun, 204, 3, out p.weaponEquipSlotsContainer).Tall().Out(out p.weaponSlotContainer)));
        // The page creates its close button itself, so the guide can only be attached afterwards,
        // through the field the page has just filled.
        GuideUi.Attach(p.closeButton, GuideUi.PressHere("tutorial"));

        return
        [
            page,
            GuideUi.Tip("Tip_PlantTab", "得到的植物和武器都在背包里。先看看植物吧！", out p.plantFilterTipOverlay, 760).At(Align.Top, -340, -560),
            GuideUi.Tip("Tip_Equip", "装备向日葵，战斗中它会为你产出阳光。", out p.equipRottenMushroomTipOverlay, 720).At(Align.Top, -340, -600),
            GuideUi.Tip("Tip_WeaponTab", "装备好了！再来看看武器。", out p.weaponFilterTipOverlay).At(Align.Top, -60, -208),
            Ui.Card("Tip_Weapons").Width(760).Column(20, 36).At(Align.Bottom, -320, 120).PopIn().Hidden().Out(out p.weaponTipNextOverlay).With(
                GuideUi.Rim(),
                Ui.Text("装备中的武器，可以在战斗的射击模式里使用。", TextStyle.CardBody.Sized(32)).Wide(),
                Ui.Button("btn_Next", "下一步", Icons.Next, out p.inventoryTutorialNextButton, Theme.Leaf).With(Ui.Highlight(), Ui.GuideArrow(Align.Right))),
            GuideUi.Tip("Tip_Close", "背包整理好了，点左上角返回。", out p.closeTipOverlay).At(Align.Top, -340, -560),
        ];
    }

    /// <summary>
    /// Lays out the shelves, the start button, the drawer and the guided steps: ammunition, plant
    /// slot, plant, full slot, empty slot, another weapon, then the closing tip. The hands for the
    /// plant and weapon steps are children of the drawer, so they appear and slide with it, while
    /// the slot hands belong to the page level.
    /// </summary>
    private static IEnumerable<UiNode> Loadout(UIBattlePanel p)
    {
        p.weaponSlotTemplate = Resources.Require<SceneObject>(InventoryCards.WeaponSlot);
        p.plantSlotTemplate = Resources.Require<SceneObject>(InventoryCards.PlantSlot);
        p.itemTemplate = Resources.Require<SceneObject>(InventoryCards.PickerCard);
        p.enableTutorialGuide = true;
        // Captured by HasGuideEnded, so it lives as long as the start button's guide and starts
        // afresh with each built panel.
        bool wasGuided = false;
        // Each guide object is created once and stored both in the panel's field and in a local.
        // The hand and the tip of a step are thus given the same object that the panel holds. This
        // has to happen before the nodes below are built.
        var (ammunition, plantSlot, plant) = (p.step1_AddBulletGuide = new(), p.step2_ClickPlantSlotGuide = new(), p.step3_ClickPeashooterGuide = new());
        var (fullSlot, emptySlot) = (p.step4_ClickEquippedWeaponGuide = new(), p.step5_ClickEmptyWeaponSlotGuide = new());
        var (weapon, end) = (p.step6_ClickOtherWeaponGuide = new(), p.step2_EndTipGuide = new());

        var ammunitionBar = BulletPanelLayout.Pill()
            .With(Ui.AddButton("img_AddCoin", out p.img_AddCoin).Add<OpenBulletPanelButton>().With(GuideUi.PressHere(ammunition, GuideUi.HandFromLeft())));

        return
        [
            Ui.Page("出战准备", Icons.Swords, out p.closeButton, "btn_Close", ammunitionBar).With(
                Section("PlantSlots", "出战植物", Icons.Plant, 208, 8, out p.plantEquipSlotsContainer).Wide().Out(out p.plantSlotContainer),
                Section("WeaponSlots", "出战武器", Icons.Gun, 282, 6, out p.weaponEquipSlotsContainer).Wide().Out(out p.weaponSlotContainer),
                Ui.Button("btn_StartGame", "开始游戏", Icons.Swords, out p.startGameButton, Theme.Sun, 112).Width(520).With(GuideUi.PressWhile(HasGuideEnded))),
            GuideUi.RoamingHand(plantSlot),
            GuideUi.RoamingHand(fullSlot),
            GuideUi.RoamingHand(emptySlot),
            Picker(p).With(GuideUi.RoamingHand(plant, EquipButtonDrop), GuideUi.RoamingHand(weapon, EquipButtonDrop)),
            GuideUi.Tip(ammunition, "Tip_Ammunition", "射击要消耗子弹。点这里，先补充一些！", 700).At(Align.TopRight, -48, -208),
            SideTip(plantSlot, "Tip_PlantSlot", "点击空槽位，多带一种植物上场。"),
            SideTip(plant, "Tip_Plant", "装备豌豆射手，它是防线的主力。"),
            SideTip(fullSlot, "Tip_FullSlot", "点击已装备的武器，可以把它卸下。"),
            SideTip(emptySlot, "Tip_EmptySlot", "槽位空出来了，再点它一次。"),
            SideTip(weapon, "Tip_Weapon", "换上另一把武器试试！"),
            GuideUi.TipUntilClick(end, "Tip_End", "一切就绪，去守住你的家园吧！", 720),
        ];

        // True only after a guide has been seen running and has gone back to None. At first the
        // stage is None and wasGuided false, giving false; while a step runs wasGuided turns true
        // but the second test fails; back at None both hold. The test records what it sees, so it
        // has to be called while the guide runs, and the |= must stay on the left of the && to be
        // evaluated each time.
        bool HasGuideEnded() => (wasGuided |= p.GuideStage != BattleTutorialStage.None) && p.GuideStage == BattleTutorialStage.None;

        // Gives the five slot and picker steps one common place and width, so the tip stays put
        // while the steps advance.
        static UiNode SideTip(TutorialGuideData guide, string name, string text) => GuideUi.Tip(guide, name, text, 640).On(Align.Center, 440, 0);
    }

    /// <summary>A drawer at the left edge. Its shade is wide enough to cover the screen while it slides, and a click on the shade shuts it.</summary>
    private static UiNode Picker(UIBattlePanel p)
    {
        // Starts hidden; the panel gets the drawer's root through itemSelectPanel, and the shade
        // is a child of that root, so both are shown and moved together.
        var picker = Ui.Box("ItemSelectPanel").Width(960).At(Align.Left, 24).Tall(24).Hidden().Out(out p.itemSelectPanel);
        return picker.With(
            Ui.Dim("Shade").Stretch(-600, -100, -5000, -100).Clickable(out _, 0).OnClick(ShutOnceAtRest)
                .Set<Button>(button => button.GreyWhenLocked = false),
            Ui.Image("Frame", Skins.Window).Stretch().Column(16, 44).With(
                Ui.Box("Header").Wide().Row(16).With(
                    Ui.Icon(Icons.Bag, 72), Ui.Text("选择装备", TextStyle.Title.Sized(48)), Ui.Spacer(), Ui.CloseButton("btn_ClosePicker", out _).OnClick(Shut)),
                Ui.ScrollGrid("Entries", InventoryCards.Width, InventoryCards.Height).Fill().OutContent(out p.itemContainer)
                    .WithEmptyHint(Icons.Shop, "没有可以装备的物品，去商店看看吧")));

        // The close button shuts the drawer even while it slides; only the shade waits for it to
        // come to rest.
        void Shut() => p.HidePicker();

        // The second half of a double click on a slot lands on the shade.
        void ShutOnceAtRest()
        {
            if (!p.IsPickerSliding)
                p.HidePicker();
        }
    }

    /// <summary>
    /// The out parameter gives the inner grid, where slots are placed, while the returned node is
    /// the whole well with its heading; callers store both. Column counts go with the widths: in
    /// the loadout 8 × 208 + 7 × 14 and 6 × 282 + 5 × 14 both come to 1762, so the two shelves line
    /// up. Change one width or count and the other has to follow.
    /// </summary>
    private static UiNode Section(string name, string title, Sprite icon, float slotWidth, int columns, out Transform slots) =>
        Ui.Well(name).Column(8, new Insets(20, 12, 20, 20), Align.Top).With(
            Ui.Box("Header").Wide().Row(12, new Insets(8, 0, 0, 0), Align.Left).With(Ui.Icon(icon, 56), Ui.Text(title, TextStyle.Heading.Sized(36))),
            Ui.Box("Slots").Grid(slotWidth, SlotHeight, 14, columns).Out(out slots));
}
