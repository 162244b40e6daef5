using Ombrel.Content;

namespace Ombrel.Tests;

/// <summary>A player who reads nothing: it does what a highlight shows, and where there is none, presses the obvious button.</summary>
public sealed class Stranger(Playtest game)
{
    public static readonly Vector3 Cell = CampaignMaps.Tutorial.Grids[0].CellCentre(2, 0);

    private static readonly string[] s_ObviousButtons = ["btn_DirectClaim", "收下", "btn_StartGame", "btn_StartBattle"];

    /// <summary>The panels in which it pressed something that nothing pointed at.</summary>
    public List<string> Guesses { get; } = [];

    public int Moves { get; private set; }

    public static bool IsInCampaign => Scenes.ActiveName.StartsWith("LevelScene") && Panels.Get<LoadingUI>() == null;

    public Stranger PlayUntil(Func<bool> goal)
    {
        for (int look = 0; !goal(); look++)
        {
            if (look == 400) throw game.Failure($"The stranger is stuck after {Moves} moves.");
            if (Panels.Get<LoadingUI>() == null && (CloseTableNotice() || FollowGesture() || FollowHighlight() || Guess())) Moves++;
            game.Wait(0.7f);
        }
        return this;
    }

    /// <summary>The notice of what the start found wrong in the tables stands above everything, and its one button closes it.</summary>
    private bool CloseTableNotice()
    {
        if (Panels.Get<TableNoticePanel>() == null) return false;

        game.Click("TableNoticePanel/btn_Close");
        return true;
    }

    private bool FollowGesture()
    {
        if (Scenes.ActiveName != SceneNames.Tutorial) return false;

        if (game.Sees("Guide_Place")) game.Drag("SeedCard", Cell);
        else if (game.Sees("Guide_Tower")) game.Click(Cell + Vector3.Up);
        else if (game.Sees("Guide_DrawGun")) game.Press(Key.E);
        else if (game.Sees("Guide_Fire")) game.Hold(MouseButton.Left, 0.1f);
        else return false;
        return true;
    }

    private bool FollowHighlight()
    {
        var controls = ScreenReader.Controls();
        foreach (Image mark in SceneObject.FindComponents<Image>().Where(image => image.Sprite == Skins.Highlight && image.IsVisible))
        {
            Rect frame = mark.UiRect.ScreenRect;
            Vector2? point = mark.Transform.Parent!.Name.StartsWith("Tip_") ? frame.Center
                : controls.Where(found => frame.Contains(found.Point)).Select(found => (Vector2?)found.Point).FirstOrDefault();
            if (point is null || !IsUncovered(mark)) continue;

            game.ClickAt(point.Value);
            return true;
        }
        return false;
    }

    private static bool IsUncovered(Image mark) =>
        Pointers.HitTest(mark.UiRect.ScreenRect.Center)?.GetInParent<Panel>() is not { } top || top == mark.GetInParent<Panel>();

    private bool Guess()
    {
        if (!SceneNames.InMainMenu) return false;

        // An animation may be about to bring a guide, or the button that ends it.
        game.Wait(6);
        if (FollowHighlight()) return true;

        if ((s_ObviousButtons.Select(ScreenReader.Locate).FirstOrDefault(point => point is not null) ?? ScreenReader.WayOutOfPopUp()) is not { } way)
            return false;
        Guesses.Add(Pointers.HitTest(way)!.GetInParent<Panel>()!.Name);
        game.ClickAt(way);
        return true;
    }
}
