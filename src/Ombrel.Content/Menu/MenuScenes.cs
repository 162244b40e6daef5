namespace Ombrel.Content;

/// <summary>The main menu, and its two forms that run in the tutorial's sandbox.</summary>
public sealed class MenuScenes : IContentPack
{
    private const string MusicPath = "AllSystem/MenuMusic";

    /// <summary>The music of the menu that is open, which starts late in the normal menu.</summary>
    public static SoundSource? Music() => SceneObject.Find(MusicPath)?.Get<SoundSource>();

    public void Register(ContentCatalog content)
    {
        content.Scene(SceneNames.MainMenu, () => Build(inSandbox: false));
        content.Scene(SceneNames.TutorialMainMenu, () => Build(inSandbox: true));
        content.Scene(SceneNames.TutorialMainMenuDebug, () => Build(inSandbox: true));
    }

    private static void Build(bool inSandbox)
    {
        PersistentServices.Place();
        MenuBackdrop.Build();

        var systems = new SceneObject("AllSystem");
        systems.Add<UIRootLauncher>();
        systems.Add<GameStarter>(starter => starter.EnableNewbieGiftAutoPopup = !inSandbox);
        // The starter plays the music of the normal menu only.
        systems.Child("MenuMusic").Add<SoundSource>(music =>
            (music.Clip, music.Loop, music.Bus, music.PlayOnEnable) = (Sounds.Clip(Sfx.MenuMusic), true, SoundBus.Music, inSandbox));

        // The main panel is drawn above this canvas, and leaves the top left corner and both side edges free for it.
        var hud = Ui.Canvas("MenuHud");
        if (!inSandbox)
            AddVip(systems, hud);

        if (!inSandbox)
            hud.With(GiftScreens.Carousel().At(Align.TopRight, -44, -244));

        if (Scenes.ActiveName == TutorialIsolationContext.TutorialMainMenuDebugSceneName)
            systems.Add<TutorialStepBDebugBootstrap>();
    }

    private static void AddVip(SceneObject systems, UiNode hud)
    {
        systems.Add<VipSystemManager>();
        systems.Add<VipUIManager>();
        hud.With(VipScreenLayout.MenuCorner());
    }
}
