/*
 * Registers the title scene, the level card's template and one scene for each entry of the level
 * list. Every one of these scenes makes its own GameManager before its content, so a level can be
 * opened directly as well as from the title. The levels all build the same yard and differ only in
 * their list entry.
 */
namespace Ombrel.Content;

/// <summary>The tower-defence core's own menus, which the game's flow never opens: a title scene, and two levels that end at a button.</summary>
public sealed class DefenceMenusPack : IContentPack
{
    public const string TitleScene = "Dev_DefenceMenus";

    /// <summary>
    /// Register walks this list, so a new entry gets its scene without further code, provided that
    /// its sceneName is its own.
    /// </summary>
    private static readonly LevelList s_Levels = new(
        new LevelItem { id = "yard", name = "前院", description = "一条小路，几块花圃。", sceneName = "Dev_DefenceLevel1" },
        new LevelItem { id = "yard_again", name = "再守前院", description = "名单上的最后一关。", sceneName = "Dev_DefenceLevel2" });

    public void Register(ContentCatalog content)
    {
        // LevelsPage looks the card up by this same path when the title scene is built.
        content.Widget<LevelSelectButton>(DefenceTitle.LevelCardPath, DefenceTitle.LevelCard);
        content.DeveloperScene(TitleScene, "The tower-defence title, options and level list. Arrows, Enter: choose. Escape: back.", () =>
        {
            PersistentServices.Place();
            AddManager();
            DefenceTitle.Build();
        });
        foreach (LevelItem level in s_Levels)
        {
            content.DeveloperScene(level.sceneName, "A level whose buttons hurt the base and call the end screen. Escape: pause.", () =>
            {
                // PersistentServices is not placed here as it is for the title, because
                // BuildingYardPack.Build, which DefenceLevel calls, does that itself.
                AddManager();
                DefenceLevel.Build();
            });
        }
    }

    /// <summary>Three unlit stars.</summary>
    internal static UiNode Stars(float size, out Image[] stars)
    {
        // The array's length sets the number of stars in the row. The caller keeps the images so
        // that their sprites can be changed later.
        stars = new Image[3];
        UiNode row = Ui.Row(8);
        for (int i = 0; i < stars.Length; i++) row.With(Ui.Icon($"Star{i + 1}", size, out stars[i], UnlitStar));
        return row;
    }

    private static Sprite UnlitStar { get; } = Icons.Draw(p => p.Part(Shape.Star(50, 53, 44, 22), Theme.Moss));

    /// <summary>
    /// The parameter names are taken from the members of Sounds with nameof, so renaming one of
    /// those changes the string passed here too.
    /// </summary>
    private static void AddManager() => new SceneObject(nameof(GameManager)).Add(new GameManager
    {
        levelList = s_Levels,
        gameMixer = Sounds.Mixer,
        masterVolumeParameter = nameof(Sounds.MasterVolume),
        sfxVolumeParameter = nameof(Sounds.EffectsVolume),
        musicVolumeParameter = nameof(Sounds.MusicVolume),
    });
}
