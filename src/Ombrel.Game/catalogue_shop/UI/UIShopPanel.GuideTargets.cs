/*
 * Finds the buttons and cards that the tutorial points at, and decides which buttons can be
 * pressed at each step. The lookups go from assigned fields and the card map to searches by object
 * name or displayed text, and the first hit wins. ApplyTutorialButtonInteractable uses them when
 * the step changes, when the add-coin button is captured, and after a card rebuild in tutorial
 * mode, since new cards would otherwise escape the lock.
 */
using Step = Ombrel.TutorialCenter.ShopTutorialStep;

namespace Ombrel;

// Finding what the guide points at, and locking everything else.
public sealed partial class UIShopPanel
{
    /// <summary>
    /// Tried in this order as name prefixes, and the first match is used. The spellings are matched
    /// as they stand, so changing one changes what is found.
    /// </summary>
    private static readonly string[] s_CardHighlightNames = ["Turorial", "tutorial", "Tutorial", "Guide"];

    /// <summary>
    /// A prefix is enough, so "img_AddCoin (1)" matches as well, but the case must agree.
    /// </summary>
    private Button? ExtraAddCoinButton => extraTutorialManagedButtons.Find(button => button.Name.StartsWith(addCoinButtonObjectName, StringComparison.Ordinal));

    private static Button? GetButtonFromGuide(TutorialGuideData? guide) =>
        guide?.targetButton.Live() ?? guide?.highlightObject.Live()?.GetInParent<Button>() ?? guide?.highlightObject.Live()?.GetInChildren<Button>();

    /// <summary>
    /// Assigned buttons come first, then a fixed scene path, then a search under this panel.
    /// coinRootObjectName affects only that last search.
    /// </summary>
    private Button? FindAddCoinButton() =>
        addCoinButtonOverride ?? addCoinButton ?? step1_AddCoinGuide?.targetButton ?? ExtraAddCoinButton
        ?? SceneObject.Find("UIRoot")?.Transform.Find("Common/MainPanel/bg_Coin/img_AddCoin")?.Get<Button>()
        ?? GuideTargets.FindByName(GuideTargets.FindByName(Transform, coinRootObjectName)?.Transform, addCoinButtonObjectName)?.Get<Button>();

    /// <summary>The button that step 4 asks for: on the peashooter's card, found by its content id or by its shop item's name.</summary>
    public Button? GetPeashooterCardButton() => GetPeashooterButton(view => view.cardButton);

    public Button? GetPeashooterBuyCoinButton() => GetPeashooterButton(view => view.buyCoinButton);

    private Button? GetPeashooterButton(Func<ShopContentItemView, Button?> wanted)
    {
        // A mapped card that lacks the wanted button does not end the search; the cards are then
        // compared by displayed name.
        if (m_ShopCardObjectsByContentId.GetValueOrDefault(upgradePeashooterContentId).Live()?.Get<ShopContentItemView>() is { } mapped
            && wanted(mapped) is { } button)
            return button;
        if (Shop.GetShopItemByContentId(upgradePeashooterContentId)?.Name is not { } name)
            return null;
        return m_ShopItemObjects.Views<ShopContentItemView>().Where(view => view.nameText?.Text == name).Select(wanted).FirstOrDefault(found => found != null);
    }

    /// <summary>By content id, else by the shop item's name, else by any name the plant goes by; one found by name is remembered under its id.</summary>
    private ShopContentItemView? FindPeashooterCard()
    {
        // A live mapped card is final here, even if it has no view; the name searches below are
        // for a missing entry.
        if (m_ShopCardObjectsByContentId.GetValueOrDefault(upgradePeashooterContentId).Live() is { } card)
            return card.Get<ShopContentItemView>();

        string? name = Shop.GetShopItemByContentId(upgradePeashooterContentId)?.Name;
        var views = m_ShopItemObjects.Views<ShopContentItemView>().Where(view => view.nameText != null).ToList();
        var found = views.Find(view => view.nameText!.Text == name)
            ?? views.Find(view => view.nameText!.Text.Contains("喷瓜") || view.nameText.Text.Contains("Peashooter"));
        // Lets GetPeashooterButton reach the card directly, until the next RefreshShopItems
        // empties the map.
        if (found != null)
            m_ShopCardObjectsByContentId[upgradePeashooterContentId] = found.Owner;
        return found;
    }

    private void ActivatePeashooterCardHighlight()
    {
        // A missing card, background or mark is only logged, and the guide's step is not affected.
        if (FindPeashooterCard() is not { } card)
        {
            Log.Error($"{Tag} 未找到喷瓜射手卡牌 (ContentId: {upgradePeashooterContentId})");
            return;
        }

        card.Owner.GetInParent<ScrollView>()?.ScrollTo(card.Owner.UiRect);
        if (GuideTargets.FindByName(card.Transform, "img_BG") is not { } background)
            Log.Error($"{Tag} 在喷瓜射手卡牌下未找到img_BG");
        else if (s_CardHighlightNames.Select(name => GuideTargets.FindByPrefix(background.Transform, name)).FirstOrDefault(found => found != null) is { } mark)
            mark.SetActive(true);
        else
            Log.Error($"{Tag} 在img_BG下未找到高亮对象（已尝试: {string.Join(", ", s_CardHighlightNames)}）");
    }

    /// <summary>At a step that asks for a press, leaves only that button usable; at any other, releases them all.</summary>
    private void ApplyTutorialButtonInteractable(Step step)
    {
        // Each target is the first button found in its list. Steps without an arm, such as 2, 3
        // and 6, ask for no press and so release everything.
        var (asksForPress, target) = step switch
        {
            Step.Step1_GuideAddCoin => (true, m_AddCoinButton ?? addCoinButton ?? GetButtonFromGuide(step1_AddCoinGuide) ?? ExtraAddCoinButton),
            Step.Step4_NextGuide =>
                (true, GetPeashooterCardButton() ?? GetPeashooterBuyCoinButton() ?? GetButtonFromGuide(step4_UpgradePeashooterGuide)),
            Step.Step5_GuideWeaponButton => (true, weaponButton ?? GetButtonFromGuide(step5_WeaponButtonGuide)),
            Step.Step7_GuideCloseButton => (true, closeButton ?? GetButtonFromGuide(step7_CloseButtonGuide)),
            _ => (false, (Button?)null),
        };
        // Locking without a known target would leave the player nothing to press, so the buttons
        // keep their present state.
        if (asksForPress && target == null)
        {
            Log.Warning($"{Tag} ⚠️ Step{(int)step}: 未找到目标按钮，无法设置按钮interactable状态");
            return;
        }

        // The target is appended because one taken from a guide may not be among the managed
        // buttons. At step 5 the weapon button gets true and the others false; on a release they
        // all get true, and the appended null is skipped.
        foreach (var button in ManagedButtons().Append(target))
            button.Live()?.Enabled = button!.Interactable = !asksForPress || button == target;
    }

    /// <summary>
    /// Built anew on each call, so it covers the cards that exist now. Entries may be null or
    /// repeated, and a new shop button has to be listed here to be locked.
    /// </summary>
    private IEnumerable<Button?> ManagedButtons() =>
    [
        closeButton, plantButton, weaponButton, refreshButton, blindBoxButton, addCoinButton, vipWatchAdButton, m_AddCoinButton,
        .. extraTutorialManagedButtons,
        .. m_ShopItemObjects.Views<ShopContentItemView>().SelectMany(view => new[] { view.cardButton, view.buyCoinButton, view.adButton, view.upgradeButton }),
        .. m_UpgradeButtonsByContentId.Values,
    ];
}
