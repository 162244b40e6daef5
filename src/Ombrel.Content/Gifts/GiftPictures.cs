/*
 * Registers two sprites for each gift package, under asset paths made from the package's name: the
 * box shut, and a wide banner of it open beside its contents. Register only hands colours and
 * functions to Add, so nothing is painted until an asset is asked for. A banner request then
 * builds the box art, stacks glows, box and items in a Collage, and has Sunburst colour the ground
 * beneath them. Finished banners stay in a static dictionary keyed by the name alone, so two
 * packages must not share one.
 */
using System.Collections.Concurrent;

namespace Ombrel.Content;

/// <summary>Each package's two pictures: the wrapped present, and a banner of it thrown open beside what it holds.</summary>
public sealed class GiftPictures : IContentPack
{
    private const int Width = 1000;
    private const int Height = 400;
    private const float Corner = 28;
    private const float Rim = 6;

    private static readonly Vector2 s_Present = new(190, 205);
    private static readonly ConcurrentDictionary<string, Sprite> s_Banners = new();

    public void Register(ContentCatalog content)
    {
        Add(content, "新手礼包", Theme.Warn, Theme.Sun, Theme.Leaf, Items("plant_sunflower", "plant_peashooter", "weapon_g45"));
        Add(content, "入门武器礼包", Theme.Sun, Theme.Warn, Theme.Sky, Items("weapon_bison", "weapon_mp5"));
        Add(content, "中级武器礼包", Theme.Sky, Theme.Card, Theme.Plum, Items("weapon_ak47", "weapon_M98"));
        Add(content, "终极武器包", Palette.Navy, Palette.Gold, Palette.Orange, Items("weapon_scar", "weapon_SVG"));
        Add(content, "近战大师礼包", Palette.Orange, Theme.Card, Palette.Teal, Items("weapon_500", "plant_gourdguardian"));
        Add(content, "无敌近战礼包", Theme.Plum, Palette.Gold, Theme.Warn, Items("plant_chomper", "plant_explodingradish", "weapon_P90"));
        Add(content, "无限子弹礼包", Palette.Teal, Theme.Sun, Palette.Blue, () => [Icons.Ammo, Endless()]);
    }

    private static void Add(ContentCatalog content, string name, Color paper, Color ribbon, Color ground, Func<Sprite[]> holds)
    {
        // Both assets close over this one Lazy, so the box is modelled once, whichever of them is
        // requested first.
        var present = new Lazy<BoxArt>(() => BoxModels.Present(paper, ribbon));
        content.Asset($"UI/Gift/{name}", () => present.Value.Shut);
        content.Asset($"UI/Gift/{name}-展开", () => s_Banners.GetOrAdd(name, _ => Banner(present.Value.Open, holds(), ground)));
    }

    private static Func<Sprite[]> Items(params string[] ids) => () => Array.ConvertAll(ids, id => id.StartsWith("plant_", StringComparison.Ordinal)
        ? Resources.Load<Sprite>($"UI/ShopItems/Plant/{id}") ?? Icons.Plant
        : Resources.Load<Sprite>($"UI/ShopItems/Weapon/{id}") ?? Icons.Gun);

    private static Sprite Endless() => Icons.Draw(p => p.Part(Shape.Circle(30, 50, 19).Edge(12) + Shape.Circle(70, 50, 19).Edge(12), Theme.Sun));

    private static Sprite Banner(Sprite present, Sprite[] items, Color ground)
    {
        var picture = new Collage(Width, Height).Add(Skins.Glow, s_Present.X, s_Present.Y, 480, Theme.Card.WithAlpha(0.8f));
        // Three items get a step of 200, a size of 230 and centres at x 450, 650 and 850. Two get
        // a step of 300, where 345 is cut to 300, and stand at 500 and 800. Odd places sit 40
        // higher.
        float step = 600f / items.Length, size = MathF.Min(step * 1.15f, 300);
        var places = items.Select((_, i) => new Vector2(350 + step * (i + 0.5f), i % 2 == 0 ? 218 : 178)).ToArray();
        foreach (var place in places)
            picture.Add(Skins.Glow, place.X, place.Y, size * 1.35f, Color.White.WithAlpha(0.75f));
        // Later layers cover earlier ones, so the glows must be added before the box, and the box
        // before the items.
        picture.Add(present, s_Present.X, s_Present.Y, 360);
        foreach (var (item, place) in items.Zip(places))
            picture.Add(item, place.X, place.Y, size);
        foreach (var (x, y, span) in ((int, int, int)[])[(380, 60, 52), (930, 62, 44), (660, 352, 40), (56, 70, 36), (366, 336, 30)])
            picture.Add(Icons.Sparkle, x, y, span);
        return picture.Over(point => Sunburst(point, ground));
    }

    /// <summary>Rays from behind the present, inside a rounded rim.</summary>
    private static Color Sunburst(Vector2 point, Color ground)
    {
        var away = point - s_Present;
        // Being whole, 14 lets the rays meet without a seam where the angle jumps from pi to minus
        // pi. Multiplying by the distance keeps their edges about 1.4 pixels soft at any radius.
        float ray = Maths.Clamp01(0.5f + MathF.Sin(MathF.Atan2(away.Y, away.X) * 14) * away.Length() / 20);
        var color = Color.Lerp(Color.Lerp(ground.Lighter(0.3), ground.Deep(0.35f), Maths.Clamp01(away.Length() / 850)), Color.White, ray * 0.13f);

        var half = new Vector2(Width, Height) / 2;
        // Depth inside the rounded outline, at most 28: 0 in the middle of a side and about -11.6
        // at the very corner, which is therefore clear. The rim colour holds up to a depth of 6
        // and gives way to the rays by 7.
        float inside = Corner - Vector2.Max(Vector2.Abs(point - half) - half + new Vector2(Corner), Vector2.Zero).Length();
        return Color.Lerp(Theme.Card, color, Maths.Clamp01(inside - Rim)).WithAlpha(Maths.Clamp01(inside));
    }
}
