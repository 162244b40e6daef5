/*
 * Checks the life of panels: opening, hiding, closing, and the rule that keeps the inventory panel
 * out of battles. The constructor registers a root, three panels and two empty scenes before it
 * starts the app with that catalogue. Diary appends each callback to Steps, so a test can compare
 * the whole order as one string. Two panel types share the name UIInventoryPanel, and within this
 * class the short name means the nested one.
 */
using Ombrel.Content;

namespace Ombrel.Tests;

public sealed class PanelTests : IDisposable
{
    private readonly TestApp m_App;

    public PanelTests()
    {
        var content = new ContentCatalog();
        content.Template(Panels.RootName, root => root.Add<UIRoot>());
        content.Panel<Diary>(_ => Ui.Dim());
        content.Panel<UIInventoryPanel>(_ => Ui.Dim());
        content.Panel<Ombrel.UIInventoryPanel>(_ => Ui.Dim());
        content.Scene(SceneNames.MainMenu, () => { });
        content.Scene("Battle", () => { });
        m_App = new TestApp(content);
    }

    public void Dispose() => m_App.Dispose();

    [Fact]
    public void ReopeningRaisesThePanelAndClosingDiscardsIt()
    {
        Diary diary = Panels.Open<Diary>()!;
        Panels.Open<UIInventoryPanel>();
        diary.Hide();
        // Opening a hidden panel reuses it: open and show run again, but init does not.
        Assert.Same(diary, Panels.Open<Diary>());
        // The hit is the dimming box that fills the topmost panel, so its parent tells which panel
        // was raised above the other.
        Assert.Same(diary.Owner, Pointers.HitTest(Vector2.One)!.Transform.Parent!.Owner);

        Panels.Close<Diary>();
        // The panel is already closed, so this second close must add no steps.
        diary.CloseSelf();
        Assert.Equal("init open show hide open show close hide ", diary.Steps);
        Assert.Equal("init open show ", Panels.Open<Diary>()!.Steps);
        // Closing lets go of the panel at once, and a new one may open, but the old object is
        // destroyed only by the next frame.
        m_App.Step();
        Assert.True(diary.IsDestroyed);
    }

    [Fact]
    public void APanelMayCloseItselfWhileOpening()
    {
        Diary diary = Panels.Open<Diary>(new CloseAtOnce())!;
        // Closing from within OnOpen runs close and hide and skips show; the caller still gets the
        // panel, though it is no longer registered as open.
        Assert.Equal("init open close hide ", diary.Steps);
        Assert.Null(Panels.Get<Diary>());
    }

    [Fact]
    public void TheInventoryIsKeptOutOfBattles()
    {
        Load(SceneNames.MainMenu);
        Diary diary = Panels.Open<Diary>()!;
        Panel inventory = Panels.Create<Ombrel.UIInventoryPanel>()!;
        // A loose object without a panel component, which can be recognised only by its name,
        // despite the other case and the number after it.
        var leftover = new SceneObject("uiinventorypanel (2)", Panels.Layer(UILevel.PopUI));
        inventory.Hide();
        // Loading a scene that is no battle must spare the inventory, even while it is hidden.
        Load(SceneNames.MainMenu);
        Assert.False(inventory.IsDestroyed);

        Load("Battle");
        Assert.Equal((true, true, false), (inventory.IsDestroyed, leftover.IsDestroyed, diary.IsDestroyed));
        Assert.Null(Panels.Open<Ombrel.UIInventoryPanel>());
        // The type of the same name still opens, so the ban on opening goes by type and not by
        // name.
        Assert.NotNull(Panels.Open<UIInventoryPanel>());
    }

    private void Load(string scene)
    {
        Scenes.Load(scene);
        // A load is not complete when the call returns; the frames let it finish before anything
        // is checked.
        m_App.Step(2);
    }

    private sealed class CloseAtOnce : PanelData;

    /// <summary>Named like the guarded panel, but not the game's.</summary>
    private sealed class UIInventoryPanel : Panel;

    private sealed class Diary : Panel
    {
        public string Steps = "";

        protected override void OnInit(PanelData? data) => Steps += "init ";

        protected override void OnOpen(PanelData? data)
        {
            Steps += "open ";
            // The type of the data alone is the signal, as it carries no values.
            if (data is CloseAtOnce) CloseSelf();
        }

        protected override void OnShow() => Steps += "show ";

        protected override void OnHide() => Steps += "hide ";

        protected override void OnClose() => Steps += "close ";
    }
}
