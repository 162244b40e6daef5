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

    /// <summary>The renderer's texture holds the pixels; the atlas keeps each picture only until it is uploaded, once.</summary>
    [Fact]
    public void TheAtlasHandsEachPictureToTheRendererOnceAndKeepsNoCopy()
    {
        using var game = Playtest.AtMainMenu();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var list = new UiDrawList();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4L << 20);

        List<UiAtlas.Upload> Uploads()
        {
            list.Build();
            var uploads = new List<UiAtlas.Upload>();
            while (list.Atlas.TryTakeUpload(out var upload)) uploads.Add(upload);
            return uploads;
        }

        list.WaitsForPictures = true;
        var first = Uploads();
        Assert.NotEmpty(first);
        Assert.All(first, upload =>
        {
            Assert.InRange(upload.X + upload.Width, 1, list.Atlas.Size);
            Assert.InRange(upload.Y + upload.Height, 1, list.Atlas.Size);
            Assert.Equal(upload.Width * upload.Height, upload.Pixels.Length);
        });
        Assert.DoesNotContain(Uploads(), again => first.Any(upload => (upload.X, upload.Y) == (again.X, again.Y)));

        var taken = first.ConvertAll(upload => new WeakReference(upload.Pixels));
        first.Clear();
        GC.Collect();
        Assert.DoesNotContain(taken, pixels => pixels.IsAlive);
        GC.KeepAlive(list);
    }
}
