/*
 * Builds the full-screen advert as a widget under the path that AdvertProvider names. Build makes
 * three slides, then a canvas with the player, the scenery, the notice, the countdown and two
 * buttons, and stores what changes during the showing in HouseAdvertView. The slides and the close
 * button start hidden; the view decides from the player's state what is visible.
 */
namespace Ombrel.Content;

/// <summary>The advert that the local provider shows: the game advertises itself, one slide after another.</summary>
public sealed class HouseAdvert : IContentPack
{
    /// <summary>Above everything but the download overlay and the notice of what the start found in the tables.</summary>
    public const int SortOrder = 30000;

    /// <summary>
    /// Only the height matters to the colour, so two columns are enough and the image is stretched
    /// over the screen. Dividing by 63 lets the last of the 64 rows reach the second colour in
    /// full.
    /// </summary>
    private static readonly Sprite s_Sky = new(Texture.Paint(2, 64, (_, y) => Color.Lerp(Color.Hex("#1E7FD6"), Color.Hex("#A9E6F5"), y / 63f)));

    public void Register(ContentCatalog content) => content.Widget<HouseAdvertView>(AdvertProvider.TemplatePath, Build);

    private static UiNode Build(HouseAdvertView view)
    {
        UiNode[] slides =
        [
            Slide("种下你的防线", "十二种植物，各有绝活", Theme.Leaf, Icons.Plant, "Plant/plant_sunflower", "Plant/plant_peashooter", "Plant/plant_chomper"),
            Slide("亲自上阵", "一键切换射击模式", Theme.Warn, Icons.Gun, "Weapon/weapon_deserteagle", "Weapon/weapon_ak47", "Weapon/weapon_vector"),
            Slide("收集传说伙伴", "抽卡、升级、守到明天", Theme.Plum, Icons.Chest, "Plant/plant_icelotus", "Plant/plant_ultrapeashooter", "Plant/plant_durian"),
        ];
        // The view picks a slide by its index here, so the order of the array is the order of
        // showing. The same nodes are put on the canvas below.
        view.Slides = Array.ConvertAll(slides, slide => slide.Owner);
        // The view's OnCreate uses Player, Surface, Skip and Close, so each must be stored here.
        // The ring's radial fill is what lets the view show the time left through FillAmount.
        return Ui.Canvas("HouseAdvert", SortOrder).Add(out view.Player).With(
            Ui.Image("Sky", s_Sky).Stretch().Add(out view.Surface),
            Ui.Rays(Color.White.WithAlpha(0.5f), 2400),
            Hill(-620, -250, Palette.LawnDark), Hill(680, -230, Palette.LawnDark), Hill(0, -290, Palette.Lawn),
            Logo.Node(560).On(Align.Center, 0, 380).Pulse(0.015f),
            Ui.Box("Slides").Stretch().With(slides),
            Ui.Plate("Notice").Height(64).At(Align.TopLeft, 40, -48).Row(12, new Insets(20, 0, 28, 0))
                .With(Ui.Icon(Icons.Advert, 44), Ui.Label("txt_Notice", TextStyle.Tag.Sized(28), out view.Notice)),
            Ui.Row(16,
                Ui.Decor("Countdown", Skins.Disc, Theme.Well.WithAlpha(0.88f)).Size(88).Out(out view.Countdown).With(
                    Ui.Decor("Ring", Skins.Ring, Theme.Sun).Stretch(4).Set<Image>(ring => ring.Fill = ImageFill.Radial).Out(out view.Ring),
                    Ui.Label("txt_Seconds", TextStyle.Amount, out view.Seconds).Size(60)),
                Ui.Button("AdvertSkip", "跳过", Icons.Skip, out view.Skip, Theme.Moss, 80),
                Ui.Button("AdvertClose", "关闭", Icons.Close, out view.Close, Theme.Sun).Hidden().PopIn()).At(Align.TopRight, -40, -36));
    }

    /// <summary>
    /// Raises the given height by 60, so -250 becomes -190.
    /// </summary>
    private static UiNode Hill(float x, float y, Color color) => Ui.Decor("Hill", Skins.Disc, color).Size(1900, 1000).On(Align.Bottom, x, y + 60);

    /// <summary>
    /// Meant for three items: index 1 is the large one in the middle, the others stand 430 to
    /// either side, and a fourth would land at 860. An item whose sprite does not load shows the
    /// fallback icon instead of an empty place.
    /// </summary>
    private static UiNode Slide(string title, string line, Color color, Sprite fallback, params string[] items) => Ui.Box("Slide").Stretch().Hidden().With(
        items.Select((item, index) => Ui.Box("Item").Size(index == 1 ? 440 : 330).On(Align.Center, (index - 1) * 430, index == 1 ? 30 : -10)
            .PopIn(0.02f + index * 0.07f).With(
                Ui.Glow(Color.White, 620),
                Ui.Icon(Resources.Load<Sprite>("UI/ShopItems/" + item) ?? fallback).Stretch().Bob(0, index == 1 ? 10 : -8)))).With(
        Ui.Ribbon(title, color).On(Align.Center, 0, -270).PopIn(),
        Ui.Text(line, TextStyle.Heading).On(Align.Center, 0, -380));
}
