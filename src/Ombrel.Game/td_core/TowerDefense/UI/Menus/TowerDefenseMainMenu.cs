namespace TowerDefense;

/// <summary>The title page, the options and the level list. Escape goes back, and from the title it quits.</summary>
public class TowerDefenseMainMenu : MainMenu
{
    public OptionsMenu optionsMenu = null!;
    public SimpleMainMenuPage titleMenu = null!;
    public LevelSelectScreen levelSelectMenu = null!;

    public void ShowOptionsMenu() => ChangePage(optionsMenu);

    public void ShowLevelSelectMenu() => ChangePage(levelSelectMenu);

    public void ShowTitleScreen() => Back(titleMenu);

    protected override void OnCreate() => ShowTitleScreen();

    protected override void OnFrame()
    {
        if (!Input.Pressed(Key.Escape)) return;

        if (ReferenceEquals(CurrentPage, titleMenu)) Application.Current.Quit();
        else Back();
    }
}
