/*
 * Builds a sample page of the interface kit from fixed data. The nested Pack registers a developer
 * scene that opens the page, the page's layout and a small dialog. Layout puts a grid of goods and
 * a grid of icons in one column, with tabs that show one at a time, beside a card of assorted
 * controls. The buy button of a goods card opens the dialog, which closes itself through
 * CloseSelf.
 */
namespace Ombrel.Content;

/// <summary>A developer's page that shows every widget and icon of the kit.</summary>
public sealed class WidgetGallery : Panel
{
    public const string Scene = "Dev_Widgets";

    /// <summary>
    /// The colour, size and bold tags stand in the middle of running text, so the one label shows
    /// rich text and line wrapping together.
    /// </summary>
    private const string Story = "夜幕降临，僵尸们正沿着小路逼近你的院子。种下<color=green>植物</color>，收集<color=yellow>阳光</color>，"
        + "必要时拿起枪<size=40><b>亲自上阵</b></size>！每守住一波（共 10 波），都能获得金币奖励。";

    private static readonly (string Name, Sprite Icon, Color Rarity)[] s_Goods =
    [
        ("嫩芽盆栽", Icons.Plant, Theme.Leaf), ("园丁手枪", Icons.Gun, Theme.Sky), ("神秘盲盒", Icons.Box, Theme.Plum), ("一袋金币", Icons.Coins, Theme.Sun),
        ("弹药补给", Icons.Ammo, Color.White), ("新手礼包", Icons.Gift, Theme.Warn), ("坚固护盾", Icons.Shield, Theme.Sky), ("黄金宝箱", Icons.Chest, Theme.Sun),
    ];

    internal static UiNode Layout(WidgetGallery panel)
    {
        // The 24 cards run three times through the eight goods. Both grids are made before the
        // page because the tab callback below captures them.
        var goods = Ui.ScrollGrid("Goods", 264, 360).Fill().With(Enumerable.Range(0, 24).Select(Card));
        // Starts hidden to agree with the first tab, whose callback shows the goods and hides this
        // grid.
        var icons = Ui.ScrollGrid("Icons", 100, 100, gap: 12).Fill().Hidden().With(Icons.All.Select(icon => Ui.Icon(icon)));
        return Ui.Page("控件一览", Icons.Shop, out _, "btn_Close",
            Ui.Pill("bg_Bullet", Icons.Ammo, "txt_bullet", out _),
            Ui.Pill("bg_Coin", Icons.Coin, "txt_coin", out _).Set<Label>(coins => coins.Text = "12800").With(Ui.AddButton("img_AddCoin", out _)))
            .Row(32).With(
                Ui.Box("Left").Fill().Column(16, align: Align.Left).With(
                    Ui.Tabs("Tabs", tab =>
                    {
                        // Each grid compares the index with its own number, so a third tab would
                        // hide both until it had a line of its own here.
                        goods.Owner.SetActive(tab == 0);
                        icons.Owner.SetActive(tab == 1);
                    }, ("卡片", Icons.Plant), ("图标", Icons.Star)),
                    goods, icons),
                Controls().Width(600).Tall());
    }

    private static UiNode Card(int index)
    {
        // The remainder lets any index from zero up find an entry: card 10 takes entry 2, the
        // mystery box, and shows level 11 and a price of 1650. Only index 2 itself has its buy
        // button disabled, so that state is on view as well.
        var (name, sprite, rarity) = s_Goods[index % s_Goods.Length];
        var card = Ui.Card($"Card{index}").Column(8, new Insets(20, 20, 20, 24)).With(
            Ui.RarityFrame("Picture", 184, out var frame, out var icon).Wide().With(Ui.Badge("Level", $"Lv.{index + 1}", Theme.Moss).At(Align.TopLeft, -8, 8)),
            Ui.Text(name, TextStyle.CardTitle),
            Ui.Button("Buy", $"{(index + 1) * 150}", Icons.Coin, out var buy, Theme.Leaf, 76).Wide().OnClick(() => Panels.Open<Dialog>(UILevel.PopUI)));
        (frame.Color, icon.Sprite, buy.Interactable) = (rarity, sprite, index != 2);
        return card;
    }

    /// <summary>
    /// ProgressBar assigns fill before the chained Set runs, so the callback can use it and ignore
    /// its own argument. Its 0.7 has to agree with the 7 / 10 written over the bar.
    /// </summary>
    private static UiNode Controls() => Ui.Card("Controls", Theme.Panel).Column(20, 32, Align.Top).With(
        Ui.Text("今晚的任务", TextStyle.Heading),
        Ui.Label("Story", Story, TextStyle.Body.Sized(28).Left).Wide(),
        Ui.ProgressBar("Progress", out var fill, height: 40).Wide().With(Ui.Text("7 / 10", TextStyle.Tag)).Set<Image>(_ => fill.FillAmount = 0.7f),
        Ui.Row(32, Ui.Toggle("Music", "音乐", out _).Set<Toggle>(toggle => toggle.IsOn = true),
            Ui.Slider("Volume", out _, 320).Set<Slider>(slider => slider.Value = 0.6f)),
        Ui.TextField("Name", "输入名字", out _).Wide(),
        Ui.Row(24, Ui.Tile("Bag", "背包", Icons.Bag, out _, size: 144).With(Ui.Dot()), Ui.Tile("Vip", "VIP", Icons.Crown, out _, Theme.Plum, 144),
            Ui.Decor("Timer", Skins.Ring, Theme.Sun).Size(128).With(Ui.Icon(Icons.Clock, 72))
                .Set<Image>(ring => (ring.Fill, ring.FillAmount) = (ImageFill.Radial, 0.7f))),
        Ui.Spacer(),
        Ui.Button("Start", "开始战斗", Icons.Swords, out _, height: 120).Wide().With(Ui.Highlight()));

    /// <summary>
    /// Needs no members: the type itself is what Panels.Open asks for and what Pack registers a
    /// layout under, and CloseSelf comes from Panel.
    /// </summary>
    private sealed class Dialog : Panel;

    /// <summary>
    /// Nested because Dialog is private to the gallery, so a class outside it could not name the
    /// type to register it.
    /// </summary>
    private sealed class Pack : IContentPack
    {
        public void Register(ContentCatalog content)
        {
            // The page is opened through Post, which leaves the opening to the application instead
            // of doing it within the scene's build.
            content.DeveloperScene(Scene,
                "Every widget and icon of the interface kit.", () => Application.Current.Post(() => Panels.Open<WidgetGallery>()));
            content.Panel<WidgetGallery>(Layout);
            content.Panel<Dialog>(dialog => Ui.Window("获得奖励", 920, 0, out var close, "btn_Dismiss").Set<Button>(_ => close.Clicked.Wire(dialog.CloseSelf)).With(
                Ui.Box("Prize").Size(260).With(Ui.Rays(Theme.Sun, 400), Ui.Icon(Icons.Coins, 200), Ui.Burst("Burst", playWhenShown: true)),
                Ui.Tip("Tip", "看一段广告，可以领取<color=red>双倍</color>金币。", 680, Align.Top),
                Ui.Row(32,
                    Ui.Button("Double", "双倍领取", Icons.Advert, out _, Theme.Sky).With(Ui.GuideHand()),
                    Ui.Button("Take", "确定", Icons.Check, out _, Theme.Leaf).OnClick(dialog.CloseSelf).With(Ui.GuideArrow(Align.Right)))));
        }
    }
}
