/*
 * Sets up a stage and a row of button sections for trying the frame's services by hand. Register
 * hands Build and Dancer to the catalog; Build then places the services, the stage, a Tools object
 * with the tested components, and the canvas whose keys drive them. Some keys are stored in a
 * component's button fields, others call a method directly. The dancer comes in two ways, as an
 * object on the stage and as a template that the copying component is given.
 */
using static Ombrel.Content.DeveloperUi;

namespace Ombrel.Content;

/// <summary>A developer scene for scene loading, adverts, toasts, icons and the small helper components.</summary>
public sealed class FrameDeveloperScene : IContentPack
{
    public const string Name = "Dev_Frame";

    /// <summary>
    /// The key under which Register files the dancer template and BuildStage loads it again. Both
    /// must use the same path, because the load is taken to succeed.
    /// </summary>
    private const string DancerPath = "Developer/Dancer";

    public void Register(ContentCatalog content)
    {
        content.DeveloperScene(Name, "Scene loading, adverts and toasts. F5 to F8: icon checks. A: copy the dancer. Escape: pause.", Build);
        content.Template(DancerPath, Dancer);
    }

    private static void Build()
    {
        // The toast and advert keys reach ToastManager.Instance and AdManager.Instance when
        // clicked, so this scene places those services itself and can be the first one of a run.
        PersistentServices.Place();
        BuildStage();
        var tools = new SceneObject("Tools");
        tools.Add<IconTestUtility>();
        tools.Add<PausePanelController>();
        // Each tools.Add runs before the section method that receives its result, so testSceneName
        // is already set when LoaderButtons reads it as the text of a key.
        Ui.Canvas("Hud").With(
            Ui.Box("Sections").Row(16, align: Align.Top).At(Align.Top, 0, -24).With(
                LoaderButtons(tools.Add<LoadingUITest>(), "Panel"),
                LoaderButtons(tools.Add<SceneLoaderTest>(test => test.testSceneName = SceneNames.MainMenu), "Loader"),
                ExampleButtons(tools.Add<SceneLoaderExample>(example => example.mainMenuScene = SceneNames.MainMenu)),
                AdvertButtons(),
                HelperButtons()));
    }

    private static void BuildStage()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        camera.Transform.Position = new Vector3(0, 2.6f, -6);
        camera.Add<Camera>();
        camera.Add<SoundListener>();
        camera.Add<TowerDefense.Cameras.PostProcessorConfigurationSelector>(selector =>
            (selector.highQualityProfile, selector.lowQualityProfile) = (new PostProcessProfile(0.6f), new PostProcessProfile(0.35f)));
        new Model(b => b.Ground(0, 400, 400, Palette.Lawn)).AddTo(new SceneObject("Lawn")).Add<TileRandom>();

        // The source is made by the same method as the template, so the copy and its model have
        // the same parts. The position is set out here because it belongs to this one object and
        // not to the template.
        var source = new SceneObject("SourceDancer");
        Dancer(source);
        source.Transform.Position = new Vector3(-2, 0, 0);
        source.Add<SimpleSetParents>();
        source.Add<CopyAnimExample>(copy => (copy.SourceObject, copy.CloneObject) = (source, Resources.Load<SceneObject>(DancerPath)!));

        var speaker = KitSamples.Bellflower.AddTo(new SceneObject("Speaker"));
        speaker.Transform.Position = new Vector3(2, 0, 0);
        speaker.Transform.EulerAngles = new Vector3(0, 180, 0);
        speaker.Add<SoundSource>(music => (music.Clip, music.Loop, music.Bus, music.PlayOnEnable) = (Sounds.Clip(Sfx.MenuMusic), true, SoundBus.Music, true));
        speaker.Add<AudioRhythmScaler>(scaler => (scaler.frequencyStartIndex, scaler.frequencyEndIndex, scaler.scaleMultiplier) = (0, 8, 30));
    }

    /// <summary>
    /// Serves both as the template's builder and as a plain call from BuildStage, so it must set up
    /// whatever root it is given and leave its place in the scene alone. The SoundSource is added
    /// to the same root while AudioManager is being configured.
    /// </summary>
    private static void Dancer(SceneObject root)
    {
        KitSamples.Bellflower.AddTo(root).Transform.EulerAngles = new Vector3(0, 180, 0);
        root.Add<Animator>(animator => animator.Graph = AnimatorGraph.Of(new AnimationClip("Dance", 1.2f, loop: true).Swing("Stem", x: 20)));
        root.Add<AudioManager>(sounds =>
            (sounds._target, sounds.Instanceclip, sounds.Attackclip) = (root.Add<SoundSource>(), Sounds.Clip(Sfx.Notice), Sounds.Clip(Sfx.Card)));
    }

    /// <summary>
    /// Takes the base type so that LoadingUITest and SceneLoaderTest share one layout; the heading
    /// shows the actual type. The prefix keeps the names of the keys apart, as in PanelLevel and
    /// LoaderLevel.
    /// </summary>
    private static UiNode LoaderButtons(SceneLoaderTest test, string prefix) => Section(test.GetType().Name,
        Key(prefix + "Level", "加载关卡").Out(out test.testLoadLevelButton),
        Key(prefix + "Scene", test.testSceneName).Out(out test.testLoadSceneButton),
        Key(prefix + "Reload", "重新加载").Out(out test.testReloadButton),
        Key(prefix + "Cancel", "取消加载").Out(out test.testCancelButton),
        Key(prefix + "Status", "加载状态").OnClick(test.GetCurrentLoadStatus),
        Key(prefix + "Scenes", "所有场景").OnClick(test.GetAllAvailableScenes));

    private static UiNode ExampleButtons(SceneLoaderExample example) => Section(nameof(SceneLoaderExample),
        Key("ExampleLevel1", "关卡 1").Out(out example.loadLevel1Button),
        Key("ExampleLevel2", "关卡 2").Out(out example.loadLevel2Button),
        Key("ExampleMenu", "主菜单").Out(out example.loadMainMenuButton),
        Key("ExampleReload", "重新加载").Out(out example.reloadCurrentButton),
        Key("ExampleCancel", "取消加载").Out(out example.cancelLoadingButton),
        Key("ExampleInfo", "关卡信息").OnClick(example.GetCurrentLevelInfo));

    private static UiNode AdvertButtons()
    {
        var section = Section("广告",
            Key("Rewarded", "激励视频").OnClick(() => AdManager.Instance.ShowRewardAd()),
            Key("FullScreen", "全屏视频").OnClick(() => AdManager.Instance.ShowFullScreenAd()),
            Key("Splash", "开屏广告").OnClick(() => AdManager.Instance.LoadAndShowSplashAd()),
            Key("Requests", "请求统计").OnClick(() => Log.Info($"{AdManager.Instance.GetUserBehaviorStats()}")));
        // The adapter has to exist before the next keys can bind to its methods, hence the section
        // is built in two steps. It is a different Example from the one PersistentServices gives
        // to AdManager, so these two keys go round the manager.
        section.Add(out Example adapter);
        return section.With(
            Key("AdapterLoad", "直接加载").OnClick(adapter.LoadRewardAd),
            Key("AdapterShow", "直接播放").OnClick(adapter.ShowRewardAd),
            Ui.Label("Information", TextStyle.Small, out adapter.information).Size(300, 64));
    }

    private static UiNode HelperButtons()
    {
        var bar = Ui.ProgressBar("Source", out var fill, width: 300);
        fill.FillAmount = 0;
        // The callback fills the component's three fields while it builds the node: the bar's fill
        // as the target, the slider and the burst. The follower thus refers to the same image that
        // the Advance key changes.
        var follower = Ui.Widget<CopySliderValues>(copy =>
        {
            copy.TargetImage = fill;
            return Ui.Slider("Follower", out copy.Slider, 300).With(Ui.Burst("Sparks").Out(out copy.Effect));
        });
        // Advance adds a quarter and wraps at 1.25 instead of 1, so the full bar is shown as a
        // step of its own: 0, 0.25, 0.5, 0.75, 1, then 0 again.
        return Section("其他",
            Key("Toast", "提示").OnClick(() => ToastManager.Instance.TestToast()),
            Key("Toasts", "三条提示").OnClick(() => ToastManager.Instance.TestMultipleToasts()),
            Key("Pause", "暂停").Add<OpenPausePanelButton>(),
            Key("Advance", "推进进度").OnClick(() => fill.FillAmount = (fill.FillAmount + 0.25f) % 1.25f),
            bar, follower);
    }
}
