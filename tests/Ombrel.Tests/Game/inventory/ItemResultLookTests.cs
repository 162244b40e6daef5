/*
 * Measures whether the item-result panel hides the screen behind it where it should. Both tests
 * show a result through Inventory.ShowItemResult, wait for the panel to settle and then compare
 * screen rectangles and opacities. MostOpaqueCover, Opacity, Overlaps and Contains work these out
 * from visible pictures and their fade groups, without reading pixels.
 */
using Ombrel.Playtesting;
using static Ombrel.Tests.Stock;

namespace Ombrel.Tests;

/// <summary>What of the screen behind the item-result panel shows through it.</summary>
public class ItemResultLookTests
{
    private static UIItemResultPanel Results => Panels.Get<UIItemResultPanel>()!;

    [Fact]
    public void ADuplicatesCardSettlesOverASolidBaseYetGoesWithTheFadesAroundIt()
    {
        using var game = Playtest.AtMainMenu();
        Own(Peashooter);
        Inventory.ShowItemResult(Result());
        game.WaitFor("+10 金币").Wait(2);

        var card = Results.itemResultContent!.ChildList[0].Owner;
        // The card's own group is faded for a duplicate, yet a picture over the whole card stays
        // at 1, so the base must not follow that group.
        Assert.Equal(UIItemResultPanel.DuplicateAlpha, card.Get<OpacityGroup>()!.Alpha, 0.01f);
        Assert.Equal(1f, MostOpaqueCover(card), 0.01f);

        // A fade of the whole table, such as the box's opening, takes the base along.
        card.Transform.Parent!.Owner.GetInParent<OpacityGroup>()!.Alpha = 0.5f;
        game.Step();
        Assert.Equal(0.5f, MostOpaqueCover(card), 0.01f);
    }

    [Theory]
    [InlineData(1280, 720, "btn_BlindBox")]
    [InlineData(1920, 1080, "btn_BlindBox")]
    [InlineData(1024, 768, "btn_BlindBox")]
    [InlineData(1280, 720, null)]
    [InlineData(1024, 768, null)]
    public void TheCloseButtonCoversNoTextOfTheScreenBehind(int width, int height, string? screen)
    {
        using var game = Playtest.AtMainMenu(new PlaytestOptions { Size = new GridPoint(width, height) });
        if (screen != null)
            game.Click(screen).Wait(1);
        Inventory.ShowItemResult(Result());
        game.WaitFor("UIItemResultPanel/btn_Close").Wait(1);

        var close = Results.closeButton!.UiRect.ScreenRect;
        var panel = Results.Owner;
        var behind = SceneObject.FindComponents<Label>().Where(label => label.IsVisible && label.Text.Length > 0 && !label.Transform.IsChildOf(panel.Transform))
            .Where(label => Overlaps(label.VisibleRect, close));
        // What the panel lays under the button, the button itself aside.
        var cover = panel.GetAllInChildren<Image>().Where(image => image.IsVisible && Opacity(image) > 0.99f && !image.Transform.IsChildOf(Results.closeButton.Transform))
            .Select(image => image.UiRect.ScreenRect);
        // Only the part of a label that lies under the button needs a single solid picture over
        // it. With no label there the check passes.
        Assert.All(behind, label => Assert.Contains(cover, rect => Contains(rect, UiMaths.Overlap(label.VisibleRect, close))));
    }

    private static ItemResultEvent Result() => new([Item(Peashooter)], "盲盒抽取", true, 0);

    /// <summary>How opaque the most opaque picture is that covers the whole card.</summary>
    private static float MostOpaqueCover(SceneObject card)
    {
        var whole = card.UiRect.ScreenRect;
        // Max throws when no picture covers the card, so a missing base fails the test.
        return card.GetAllInChildren<Image>().Where(image => image.IsVisible && Contains(image.UiRect.ScreenRect, whole)).Max(Opacity);
    }

    /// <summary>
    /// The graphic's own alpha times that of the groups over it: a solid picture under a group at
    /// 0.5 counts as 0.5.
    /// </summary>
    private static float Opacity(Graphic graphic) => graphic.Alpha * OpacityGroup.Over(graphic.Transform).Alpha;

    /// <summary>
    /// Rectangles that only touch, or share a sliver of up to half a unit, do not count.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => UiMaths.Overlap(a, b) is { Width: > 0.5f, Height: > 0.5f };

    /// <summary>
    /// Allows 1 unit on each side, so rounded edges still count as covered.
    /// </summary>
    private static bool Contains(Rect outer, Rect inner) =>
        outer.Min.X <= inner.Min.X + 1 && outer.Min.Y <= inner.Min.Y + 1 && outer.Max.X >= inner.Max.X - 1 && outer.Max.Y >= inner.Max.Y - 1;
}
