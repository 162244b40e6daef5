namespace Ombrel.Tests;

/// <summary>
/// A frame's glyphs and pictures share one atlas. What finds no room in it after a clear is left out of the picture, so the busiest
/// screens, with the menu still drawn beneath them, must fit; the atlas doubles for them only where the window needs it.
/// </summary>
public class ScreenAtlasTests
{
    public static TheoryData<string[]> Screens =>
    [
        [],
        ["btn_BlindBox", "btn_Box#3"],
        ["btn_Shop", "btn_Weapon"],
        ["btn_StartBattle"],
    ];

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheBusiestScreensFitTheAtlasWhichGrowsOnlyForALargeWindow(string[] clicks)
    {
        using var game = Playtest.AtMainMenu();
        foreach (string target in clicks) game.Click(target).Wait(0.5f);

        game.Resize(1280, 720).Wait(1.5f);
        var small = new UiDrawList();
        small.Build();
        Assert.Equal(UiAtlas.SmallestSize, small.Atlas.Size);

        game.Resize(1920, 1080).Wait(1.5f);
        var large = new UiDrawList();
        large.Build();
        Assert.False(large.Atlas.IsFull);
    }
}
