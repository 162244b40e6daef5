/*
 * Builds the title scene: a backdrop with a turning flower and a camera, and over it four pages
 * that all start hidden. TowerDefenseMainMenu switches between the pages; their buttons call its
 * methods, and it joins the scene only after its page fields have been filled. Backdrop comes
 * first, because the title page plays the flower's animation and the level page drives the
 * camera's. LevelCard stands apart: it is the template that DefenceMenusPack registers and the
 * level page fetches by path.
 */
namespace Ombrel.Content;

/// <summary>The title scene of the tower-defence menus.</summary>
internal static class DefenceTitle
{
    public const string LevelCardPath = "Developer/DefenceLevelCard";

    private static readonly AnimationClip s_LookUp = new AnimationClip("LookUp", 0.5f).Pitch("", (0f, 0f), (1f, -8f));
    /// <summary>
    /// Starts at the pitch of -8 on which LookUp ends. Change the two together, or the camera will
    /// jump between them.
    /// </summary>
    private static readonly AnimationClip s_LookDown = new AnimationClip("LookDown", 0.5f).Pitch("", (0f, -8f), (1f, 0f));
    /// <summary>
    /// Rises one unit by the middle key and comes back to zero, so repeated hops leave the flower
    /// where it stood.
    /// </summary>
    private static readonly AnimationClip s_Hop = new AnimationClip("Hop", 0.4f).Move("", (0f, 0f, 0f, 0f), (0.5f, 0f, 1f, 0f), (1f, 0f, 0f, 0f));

    public static void Build()
    {
        // Both objects are made before any page, since the buttons capture them. They are attached
        // later: the about page inside AboutPage, and the menu at the very end, once the Out calls
        // have set its title, options and level pages.
        var menu = new TowerDefenseMainMenu();
        var about = new BasicAnimatingMainMenuPage();
        (ClipPlayer camera, PlayAnimation flower) = Backdrop();
        Ui.Canvas("Menus").With(
            TitlePage(menu, about, flower).Hidden().Out(out menu.titleMenu),
            OptionsPage(menu).Hidden().Out(out menu.optionsMenu),
            LevelsPage(menu, camera).Hidden().Out(out menu.levelSelectMenu),
            AboutPage(menu, about).Hidden()).Owner.Add(menu);
    }

    /// <summary>
    /// Fills in a card's layout and hands its labels and stars to the component. The stars start
    /// unlit, with the lit sprite supplied beside them. The highlight starts hidden and is given to
    /// KeyNavigation as its mark.
    /// </summary>
    public static UiNode LevelCard(LevelSelectButton card)
    {
        card.starAchieved = Icons.Star;
        return Ui.Card("LevelCard").Size(400, 320).Column(16, 32).Clickable(out _).OnClick(card.ButtonClicked).With(
                Ui.Label("Name", TextStyle.CardTitle.Sized(48), out card.titleDisplay),
                Ui.Label("Description", TextStyle.CardSmall, out card.description).Wide(),
                DefenceMenusPack.Stars(80, out card.stars),
                Ui.Highlight().Hidden().Out(out SceneObject mark))
            .Add<KeyNavigation>(keys => keys.Mark = mark);
    }

    private static (ClipPlayer Camera, PlayAnimation Flower) Backdrop()
    {
        var stage = new SceneObject("Stage");
        stage.Show(MeshBuilder.Build(b => b.Ground(0, 500, 500, Palette.Lawn, 4)), new Material { Mottle = 0.2f }, castsShadow: false);
        stage.Add<SoundSource>(music => (music.Clip, music.Loop, music.Bus, music.PlayOnEnable) = (Sounds.Clip(Sfx.MenuMusic), true, SoundBus.Music, true));

        SceneObject turntable = stage.Child("Turntable", new Vector3(2.6f, 0f, 0f));
        // The turning is done by the parent and the hop by the flower itself, so the two movements
        // do not write to the same transform. The sparkle is on demand, and the interval player
        // sets it off.
        turntable.Add(new Rotator { rotationSpeed = new Vector3(0f, 0.4f, 0f) });
        turntable.Add(new IntervalParticleSystemPlayer { particleSystemToPlay = Effects.Sparkle(turntable).At(Vector3.Up).OnDemand(), interval = 2f });
        SceneObject flower = KitSamples.Bellflower.Place(turntable, "Flower");
        flower.Add(new ClipPlayer { Clips = [s_Hop] });

        // Placed without a rotation of its own, which agrees with the zero pitch at which LookUp
        // begins.
        SceneObject camera = stage.Child("Camera", new Vector3(0f, 1.6f, -6f));
        camera.Tag = Camera.MainTag;
        camera.Add(new Camera { FieldOfView = 40f });
        camera.Add<SoundListener>();
        return (camera.Add(new ClipPlayer { Clips = [s_LookUp, s_LookDown] }), flower.Add<PlayAnimation>());
    }

    /// <summary>
    /// The about page is passed in because the menu is not given a field for it here, as it is for
    /// the other pages; its button hands the page to ChangePage. The exit button has no click
    /// handler here and relies on its ExitButton component.
    /// </summary>
    private static UiNode TitlePage(TowerDefenseMainMenu menu, IMainMenuPage about, PlayAnimation flower) =>
        Ui.Box("TitlePage").Stretch().Column(24).Add<SimpleMainMenuPage>().With(
            Logo.Node(640),
            Ui.Button("Levels", "选择关卡", Icons.Play, out _).Width(400).OnClick(menu.ShowLevelSelectMenu),
            Ui.Button("Options", "设置", Icons.Gear, out _, Theme.Leaf).Width(400).OnClick(menu.ShowOptionsMenu),
            Ui.Button("About", "关于", Icons.Info, out _, Theme.Sky).Width(400).OnClick(() => menu.ChangePage(about)),
            Ui.Button("Exit", "退出", Icons.Exit, out _, Theme.Warn).Width(400).Add<ExitButton>(),
            Ui.IconButton("Hop", Icons.Jump, out _).At(Align.BottomRight, -32, 32).OnClick(() => flower.Play(s_Hop.Name)));

    private static UiNode OptionsPage(TowerDefenseMainMenu menu) => Ui.Widget<OptionsMenu>(page =>
    {
        // The slider goes straight into a field of the page through the out parameter. Its new
        // value is therefore dropped in the handler, which only tells the page to update its
        // volumes.
        UiNode Volume(string name, string caption, out Slider? slider) => Ui.Row(24,
            Ui.Text(caption).Width(120),
            Ui.Slider(name, out slider, 480).Set<Slider>(made => made.Changed.Wire(_ => page.UpdateVolumes())));

        UiNode window = Ui.Window("设置", 840, 0, out Button close).Named("OptionsPage").With(
            Volume("MasterVolume", "总音量", out page.masterSlider),
            Volume("EffectsVolume", "音效", out page.sfxSlider),
            Volume("MusicVolume", "音乐", out page.musicSlider));
        close.Clicked.Wire(menu.ShowTitleScreen);
        return window;
    });

    private static UiNode LevelsPage(TowerDefenseMainMenu menu, ClipPlayer camera) => Ui.Widget<LevelSelectScreen>(page =>
    {
        // Needs the template that DefenceMenusPack.Register adds under this path, so the pack has
        // to be registered before the scene is built.
        page.selectionPrefab = Resources.Require<LevelSelectButton>(LevelCardPath);
        (page.cameraAnimator, page.enterCameraAnim, page.exitCameraAnim) = (camera, s_LookUp.Name, s_LookDown.Name);
        UiNode window = Ui.Window("选择关卡", 1000, 0, out page.backButton).Named("LevelsPage").With(
            Ui.ScrollRow("LevelList").Height(380).Wide().Add<MouseScroll>().Out(out page.mouseScroll).OutContent(out page.layout)
                .With(Ui.Box("RightBuffer").Size(40).Out(out page.rightBuffer)));
        page.backButton.Clicked.Wire(menu.ShowTitleScreen);
        return window;
    });

    /// <summary>
    /// The page passed in must be the very instance that the title page's button opens. Adding it
    /// to the window's object ties that button to this window; a fresh instance here would leave
    /// the button with a page that is on no object.
    /// </summary>
    private static UiNode AboutPage(TowerDefenseMainMenu menu, BasicAnimatingMainMenuPage page)
    {
        UiNode window = Ui.Window("关于", 840, 0, out Button close).Named("AboutPage").Add(out UrlOpen links).With(
            Ui.Text("字体依 SIL Open Font License 使用。").Wide(),
            Ui.Button("Licence", "查看许可", Icons.Info, out _, Theme.Sky).OnClick(() => links.OpenUrl("https://openfontlicense.org")));
        close.Clicked.Wire(menu.Back);
        window.Owner.Add(page);
        return window;
    }
}
