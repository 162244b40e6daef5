/*
 * Builds the settlement panel as a tree of nodes and hands its labels, buttons and boxes to
 * UISettlementPanel through out arguments. Both results, the figures and the roulette are built
 * together, whatever the outcome. Roulette makes one RouletteLights, Bulb and Slot fill its lists
 * while their nodes are made, and the component then joins the finished node. Slot also fills the
 * panel's list of markers, in the order of SettlementSystem.Multipliers. Two small components act
 * by themselves: one fades the battle music on creation, the other throws coins on the advert
 * event.
 */
namespace Ombrel.Content;

/// <summary>The settlement panel: the figures on a card and, after a victory, the roulette beside it.</summary>
public sealed class SettlementLayout : IContentPack
{
    private const float SlotWidth = 116, SlotGap = 12, RouletteWidth = 700;
    private const int BulbCount = 17;

    /// <summary>
    /// Later nodes are drawn over earlier ones, so the coins pass in front of the frame.
    /// </summary>
    public void Register(ContentCatalog content) => content.Panel<UISettlementPanel>(panel => [Ui.Dim().Add<MusicHush>(), Frame(panel), CoinShower()]);

    private static UiNode Frame(UISettlementPanel panel) =>
        Ui.Box("Frame").AtLeast(860).On(Align.Center, 0, -140).Column(24, new Insets(52, 92, 52, 44)).PopIn().With(
            Result("Victory", Theme.Leaf, VictoryArt()).Out(out panel.victoryPanel).With(Confetti()),
            Result("Defeat", Theme.Warn, DefeatArt()).Out(out panel.defeatPanel),
            Ui.Label("txt_Title", TextStyle.Title.Sized(54), out panel.titleText).Size(600, 80).On(Align.Top, 0, 3),
            Ui.Row(24, Figures(panel), Roulette(panel)).Wide(),
            Ui.Button("btn_Return", "返回主界面", Icons.Home, out panel.returnToMainMenuButton, Theme.Leaf, 88));

    // Each result brings the window too, so that its art can stand behind that.
    private static UiNode Result(string name, Color ribbon, UiNode art) => Ui.Box(name).Stretch().With(
        art.On(Align.Top),
        Ui.Image("Window", Skins.Window).Stretch(),
        Ui.Decor("Ribbon", Skins.Ribbon(ribbon), Color.White).Size(800, 120).On(Align.Top, 0, -8));

    /// <summary>
    /// Result puts this box at the frame's top edge, so a positive y rises above the window. The
    /// stars pop in from left to right, with delays of 0.3, 0.55 and 0.8.
    /// </summary>
    private static UiNode VictoryArt() => Ui.Box("Art").With(
        Ui.Rays(Theme.Sun.WithAlpha(0.55f), 1300).On(Align.Center, 0, 110),
        Ui.Glow(Theme.Sun.WithAlpha(0.75f), 700).On(Align.Center, 0, 120),
        Ui.Icon(SettlementArt.SavedBrain, 250).On(Align.Center, 0, 125).Bob(0, 7),
        Star(-205, 150, 132, 18, 0.3f), Star(0, 272, 116, 0, 0.55f), Star(205, 150, 132, -18, 0.8f));

    private static UiNode Star(float x, float y, float size, float tilt, float delay) =>
        Ui.Box("Star").On(Align.Center, x, y).PopIn(delay).With(Ui.Icon(Icons.Star, size).Turn(tilt).Pulse(0.04f));

    private static UiNode DefeatArt() => Ui.Box("Art").With(
        Ui.Glow(Theme.Plum.WithAlpha(0.6f), 900).On(Align.Center, 0, 90),
        Lurker(SettlementArt.LeftLurker, -235), Lurker(SettlementArt.RightLurker, 235),
        Ui.Icon(SettlementArt.BittenBrain, 250).On(Align.Center, 0, 125).Turn(-8));

    /// <summary>
    /// 235 / 40 is about 5.9, negative on the left, so the two lurkers bob as mirror images.
    /// </summary>
    private static UiNode Lurker(Sprite zombie, float x) => Ui.Icon(zombie, 400).On(Align.Center, x, 90).Bob(x / 40, 5);

    private static UiNode Confetti() => Ui.Burst("Confetti", playWhenShown: true).On(Align.Top, 0, 120)
        .Set<UiBurst>(burst => (burst.Count, burst.Speed, burst.Seconds) = (70, 2100, 2.2f));

    /// <summary>
    /// Unlike the confetti, this burst is not told to play when shown; PayoutShower starts it on
    /// the event.
    /// </summary>
    private static UiNode CoinShower() => Ui.Burst("CoinShower").Add<PayoutShower>().Set<UiBurst>(burst =>
        (burst.Sprite, burst.Colors, burst.Count, burst.Speed, burst.SparkSize, burst.Seconds) = (Icons.Coin, [Color.White], 44, 2600, 96, 1.9f));

    /// <summary>
    /// The clearance reward also hands over its whole row, not just its text, so the panel can
    /// treat icon and text as one.
    /// </summary>
    private static UiNode Figures(UISettlementPanel panel) =>
        Ui.Card("Figures").AtLeast(440).Grow().Tall().Column(12, new Insets(32, 26, 32, 32)).With(
            Ui.Well("Coins", Theme.Sand).Height(132).Wide().Row(12).With(
                Ui.Icon(Icons.Coins, 100),
                Ui.Label("txt_TotalCoins", TextStyle.Gold.Sized(68), out panel.totalCoinsText)),
            Figure("ClearanceReward", Icons.Trophy, out panel.clearanceRewardText).Out(out panel.clearanceRewardPanel),
            Figure("ClearanceRate", Icons.Flag, out panel.clearanceRateText),
            Figure("KillCount", Icons.Skull, out panel.killCountText));

    private static UiNode Figure(string name, Sprite icon, out Label text) =>
        Ui.Box(name).Size(350, 62).Row(16, align: Align.Left).With(Ui.Icon(icon, 56), Ui.Label($"txt_{name}", TextStyle.CardTitle.Left, out text));

    private static UiNode Roulette(UISettlementPanel panel)
    {
        // The lists must be filled once and in order. Select is lazy, so Bulb and Slot run only as
        // With goes through the sequence, and a second pass would add everything twice.
        var lights = new RouletteLights { Panel = panel };
        UiNode roulette = Ui.Well("Multiplier").Size(RouletteWidth, 420).Out(out panel.multiplierPanel)
            .With(Enumerable.Range(0, BulbCount).Select(index => Bulb(lights, index)))
            .With(SettlementSystem.Multipliers.Select((multiplier, index) => Slot(panel, lights, multiplier, index)))
            .With(Pointer(panel), AdvertButton(panel));
        roulette.Owner.Add(lights);
        return roulette;
    }

    private static UiNode Bulb(RouletteLights lights, int index)
    {
        // Integer division puts bulb 8 of 0 to 16 in the middle: bulb 0 stands at -8 × 39 = -312
        // and bulb 16 at 312. The disc keeps its look, and the lights change only the opacity of
        // the group on top.
        UiNode bulb = Ui.Decor("Bulb", Skins.Disc, Theme.Moss).Size(16).On(Align.Top, (index - BulbCount / 2) * 39, -24).With(
            Ui.Box("Light").Group(out OpacityGroup light).With(Ui.Glow(Theme.Sun, 60), Ui.Decor("Core", Skins.Disc, Palette.Lemon).Size(16)));
        lights.Bulbs.Add(light);
        return bulb;
    }

    // The slots stand like a podium: the better, the taller.
    private static UiNode Slot(UISettlementPanel panel, RouletteLights lights, float multiplier, int index)
    {
        const float Floor = -206;
        Color color = multiplier >= 3 ? Theme.Warn : multiplier >= 2 ? Theme.Plum : Theme.Leaf;
        // Slot 2 is the middle one, and neighbours stand 116 + 12 = 128 apart. A multiplier of 2
        // gives a height of 76 + 48 = 124, and 3 gives 148.
        float x = (index - 2) * (SlotWidth + SlotGap), height = 76 + 24 * multiplier;
        UiNode slot = Ui.Box($"Slot{index}").On(Align.Top, x, Floor).With(
            Ui.Decor("Key", Skins.Button(color, 22), Color.White).Size(SlotWidth, height).At(Align.Bottom).Out(out Image key).With(
                Ui.Decor("Lit", Skins.Highlight, Color.White).Stretch(-4).Out(out Image lit),
                Ui.Icon(multiplier >= 3 ? Icons.Crown : multiplier >= 2 ? Icons.Coins : Icons.Coin, 10 + 20 * multiplier).At(Align.Top, 0, -10),
                Ui.Text($"×{multiplier:0.#}", TextStyle.Button.Sized(30 + 4 * multiplier)).At(Align.Bottom, 0, 12)),
            Ui.Box("Marker").On(Align.Center, 0, -12).Out(out Transform marker));
        // The marker lies at -206 - 12 = -218, the height at which Pointer starts. RouletteLights
        // compares a slot's index with the panel's current one, so both lists must keep the order
        // of the multipliers.
        panel.multiplierPositions.Add(marker);
        lights.Slots.Add(new RouletteLights.Slot(key, lit));
        return slot;
    }

    /// <summary>
    /// The turned square is a diamond whose top reaches about 7. The tag, drawn later, covers it up
    /// to -11, which leaves an arrowhead pointing up at the slots.
    /// </summary>
    private static UiNode Pointer(UISettlementPanel panel) => Ui.Box("Pointer").On(Align.Top, 0, -218).Out(out panel.multiplierPointer).With(
        Ui.Decor("Tip", Skins.Rounded(4), Theme.Sun).Size(30).On(Align.Center, 0, -14).Turn(45),
        Ui.Decor("Tag", Skins.Rounded(16), Theme.Sun).Size(96, 46).On(Align.Center, 0, -34).With(
            Ui.Label("txt_MultiplierSlider", "×3", TextStyle.CardTitle.Sized(32), out panel.multiplierSliderText).Stretch()));

    // The figures change many times a second, so each has a width of its own and nothing shifts.
    private static UiNode AdvertButton(UISettlementPanel panel) =>
        Ui.Button("btn_Multiplier", "看广告", Icons.Advert, out panel.multiplierButton, Theme.Sky, 108).Width(RouletteWidth - 72).At(Align.Bottom, 0, 22).With(
            Ui.Label("txt_Multiplier", "×3", TextStyle.Button.Sized(44), out panel.multiplierText).Width(104),
            Ui.Icon(Icons.Coin, 56),
            Ui.Label("txt_MultiplierReward", TextStyle.Gold.Sized(48).Left, out panel.multiplierRewardText).Width(130));

    /// <summary>Fades the battle's music, so that the result's own tune is heard.</summary>
    private sealed class MusicHush : Component
    {
        protected override void OnCreate()
        {
            if (SceneObject.Find(Sfx.BattleMusic)?.Get<SoundSource>() is not { } music) return;

            // Runs on unscaled time, so the fade goes on even while game time is stopped.
            Tween.Value(music.Volume, 0f, 0.5f, volume => music.Volume = volume).Unscaled().For(music);
        }
    }

    /// <summary>Throws coins when the advert has paid.</summary>
    private sealed class PayoutShower : Component
    {
        protected override void OnCreate() => Game.Listen<SettlementAdRewardClaimedEvent>(_ => Require<UiBurst>().Play()).Until(this);
    }
}
