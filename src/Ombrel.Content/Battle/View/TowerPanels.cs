/*
 * Builds two tower cards from the same parts, TowerUI and TowerInfoDisplay. Each layout creates
 * its widgets and stores them in the components' fields through out parameters, so those
 * components must exist before the tree is built. The selection card follows the chosen tower and
 * offers upgrade, sale and closing, with SelectionCard and BesideAnchor adjusting its content and
 * place. The build card has no buttons, starts with its canvas off and fades by two clips that
 * BuildInfoUI plays.
 */
namespace Ombrel.Content;

/// <summary>The two cards that describe a tower: beside the selected one, and in the corner during a placement.</summary>
internal static class TowerPanels
{
    /// <summary>
    /// The event at the clip's end calls BuildInfoUI by method name, so the clips belong on a
    /// player whose object also has that component.
    /// </summary>
    private static readonly AnimationClip s_Show = Fade("Show", 0f, 1f).Event(1f, nameof(BuildInfoUI.ShowEnd));
    private static readonly AnimationClip s_Hide = Fade("Hide", 1f, 0f).Event(1f, nameof(BuildInfoUI.HideEnd));

    /// <summary>
    /// BattleHud passes 12 here and 11 for the build card, so this one draws on top where they
    /// overlap.
    /// </summary>
    public static UiNode Selection(int sortOrder) => Ui.Widget<TowerUI>(panel => Ui.Widget<TowerInfoDisplay>(info =>
    {
        panel.towerInfoDisplay = info;
        // Created ahead of the tree, which fills its Group, DpsRow and UpgradeNote.
        var dressing = new SelectionCard();
        // Anchor has no size and serves as the point that TowerUI moves. The card must stay its
        // direct child, because BesideAnchor measures from its parent's rectangle.
        UiNode root = Ui.Box("TowerControllerUI").Stretch().Add<Canvas>(canvas => canvas.SortOrder = sortOrder).Group(out dressing.Group).With(
            Ui.Box("Anchor").Size(0).On(Align.Center).Out(out panel.panelRectTransform).With(
                Ui.Card("Card").Width(400).On(Align.Center).Column(12, new Insets(28, 22, 28, 30)).Add<BesideAnchor>().With(
                    Ui.Label("txt_Name", TextStyle.CardTitle.Left, out info.towerName).Wide(),
                    Ui.Label("txt_Description", TextStyle.CardSmall.Left, out info.description).Wide(),
                    Ui.Well("Stats", Theme.Sand).Wide().Column(2, new Insets(16, 10, 20, 12)).With(
                        Stat("Level", Icons.Star, "等级", out info.level),
                        Stat("Health", Icons.Heart, "生命", out info.health),
                        Stat("Dps", Icons.Swords, "每秒伤害", out info.dps).Out(out dressing.DpsRow),
                        Stat("Footprint", Icons.Plant, "占地", out info.dimensions)),
                    Ui.Label("txt_Upgrade", TextStyle.CardSmall.Left, out panel.upgradeDescription).Wide().Out(out dressing.UpgradeNote),
                    PricedButton("UpgradeButton", "升级", Icons.Upgrade, Theme.Leaf, out panel.upgradeButton, out info.upgradeCost)
                        .OnClick(panel.UpgradeButtonClick),
                    PricedButton("SellButton", "出售", Icons.Sell, Theme.Sun, out panel.sellButton, out info.sellPrice).OnClick(panel.SellButtonClick),
                    Ui.IconButton("CloseTowerPanel", Icons.Close, out _, Theme.Warn, 60).On(Align.TopRight, -16, -16).OnClick(Deselect))));
        // Attached only now, when the tree has set the fields that its handlers use without a null
        // check.
        root.Owner.Add(dressing);
        return root;
    }));

    /// <summary>Its <see cref="TowerUI"/> is disabled so that it never follows the selection: only the build panel drives it.</summary>
    public static UiNode BuildInfo(int sortOrder) => Ui.Widget<TowerInfoDisplay>(info =>
        Ui.Plate("BuildInfoUI").Width(340).Column(4, new Insets(24, 16, 24, 20)).ClickThrough()
            .Add<Canvas>(canvas => (canvas.SortOrder, canvas.Enabled) = (sortOrder, false))
            .Add<TowerUI>(panel => (panel.towerInfoDisplay, panel.Enabled) = (info, false))
            .Add(out ClipPlayer player).Set<ClipPlayer>(clips => clips.Clips = [s_Show, s_Hide])
            .Add<BuildInfoUI>(build => build.anim = player)
            .With(
                Ui.Label("txt_Name", TextStyle.Gold.Sized(34).Left, out info.towerName).Wide(),
                Ui.Label("txt_Description", TextStyle.Body.Sized(24).Left, out info.description).Wide(),
                Ui.Box("Hint").Wide().Row(8, align: Align.Left)
                    .With(Ui.Icon(Icons.Mouse, 32), Ui.Text("放到空格里 · Esc 取消", TextStyle.Small.Sized(22)))));

    /// <summary>
    /// Key times are fractions of the clip, so the fade from one opacity to the other takes the
    /// whole 0.15 seconds.
    /// </summary>
    private static AnimationClip Fade(string name, float from, float to) =>
        new AnimationClip(name, 0.15f).Set<OpacityGroup>("", (group, alpha) => group.Alpha = alpha, (0f, from), (1f, to));

    /// <summary>
    /// Returns the whole row, so that a caller can hide caption and figure together, as is done for
    /// Dps. The name also labels the figure: "Dps" gives "txt_Dps".
    /// </summary>
    private static UiNode Stat(string name, Sprite icon, string caption, out Label value) =>
        Ui.Box(name).Height(42).Wide().Row(10).With(
            Ui.Icon(icon, 34), Ui.Text(caption, TextStyle.CardTitle.Sized(26).In(Theme.InkSoft)), Ui.Spacer(),
            Ui.Label($"txt_{name}", TextStyle.CardTitle.Sized(28).Right, out value).Width(140));

    /// <summary>
    /// The spacer pushes the price to the button's far end. The price label comes back separately
    /// because the tower's info fills it in, while the click is wired by the caller.
    /// </summary>
    private static UiNode PricedButton(string name, string text, Sprite icon, Color color, out Button button, out Label price) =>
        Ui.Button(name, text, icon, out button, color, height: 76).Wide()
            .With(Ui.Spacer(), Ui.Amount("Price", Icons.Sun, out price, TextStyle.Amount.Sized(32)));

    /// <summary>
    /// Does nothing while there is no GameUI.
    /// </summary>
    private static void Deselect() => GameUI.instance?.DeselectTower();
}
