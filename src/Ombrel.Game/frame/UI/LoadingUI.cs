namespace Ombrel;

/// <summary>Covers the screen during a scene load, and follows the loader: the level's name, progress, status and error.</summary>
public sealed class LoadingUI : Panel
{
    private const string Tag = "[LoadingUI]";

    public SceneObject loadingPanel = null!;
    public Label levelNameText = null!;
    public Label levelDescriptionText = null!;
    public Image progressImage = null!;
    public Label progressText = null!;
    public Label statusText = null!;
    public Button cancelButton = null!;
    public OpacityGroup canvasGroup = null!;

    /// <summary>Seconds, like the four durations that follow.</summary>
    public float fadeInDuration = 0.3f;

    public float fadeOutDuration = 0.3f;
    public float progressAnimationDuration = 0.5f;

    /// <summary>Each half of a text's cross-fade.</summary>
    public float textAnimationDelay = 0.1f;

    public float elementStaggerDelay = 0.05f;
    public float blackFadeMaxAlpha = 1;

    private readonly List<Subscription> m_Subscriptions = [];
    private OpacityGroup m_BlackFade = null!;
    private Tween? m_BlackFadeTween;

    private static SceneLoaderSystem Loader => Game.System<SceneLoaderSystem>();

    /// <summary>Darkens the panel's backdrop, on real time.</summary>
    public void FadeToBlack(float duration)
    {
        m_BlackFade.BlocksPointer = true;
        FadeOverlay(Maths.Clamp01(blackFadeMaxAlpha), duration, Ease.OutQuad, null);
    }

    public void FadeFromBlack(float duration) => FadeOverlay(0, duration, Ease.InOutQuad, () => m_BlackFade.BlocksPointer = false);

    protected override void OnInit(PanelData? data)
    {
        Log.Info($"[ZANTH]{Tag} OnInit() 开始初始化");
        cancelButton.Clicked.Add(OnCancelButtonClicked);
        CreateBlackFadeOverlay();
        m_Subscriptions.AddRange(
            Loader.LoadingProgress.Listen(UpdateProgress),
            Loader.LoadState.Listen(state => CrossFade(statusText, StatusText(state))),
            Loader.CurrentLoadingScene.Listen(ShowLevelInfo),
            Loader.LoadError.Listen(ShowError));
        Log.Info($"[ZANTH]{Tag} OnInit() 初始化完成");
    }

    protected override void OnOpen(PanelData? data)
    {
        Log.Info($"[ZANTH]{Tag} OnOpen() 开始显示");
        var sceneName = Loader.CurrentLoadingScene.Value;
        loadingPanel.SetActive(true);
        progressImage.FillAmount = 0;
        progressText.Text = "0%";
        statusText.Text = StatusText(SceneLoadState.Preparing);
        levelNameText.Text = levelDescriptionText.Text = "";
        FadeFromBlack(0);
        // The battle that the player is leaving has ended or been given up: there is nothing to go back to.
        cancelButton.Owner.SetActive(SceneNames.InMainMenu || !SceneNames.IsMainMenu(sceneName));
        StartRoutine(PlayShowAnimation());
        ShowLevelInfo(sceneName);
        Log.Info($"[ZANTH]{Tag} OnOpen() 显示完成");
    }

    protected override void OnClose()
    {
        Log.Info($"[ZANTH]{Tag} OnClose() 开始关闭");
        m_Subscriptions.ForEach(subscription => subscription.Dispose());
        cancelButton.Clicked.Remove(OnCancelButtonClicked);
        Tween.Fade(canvasGroup, 0, fadeOutDuration).OnComplete(() => loadingPanel.SetActive(false));
        Log.Info($"{Tag} OnClose() 关闭完成");
    }

    private static string StatusText(SceneLoadState state) => state switch
    {
        SceneLoadState.Preparing => "准备中...",
        SceneLoadState.ShowingUI => "显示界面...",
        SceneLoadState.Loading => "加载中...",
        SceneLoadState.AlmostDone => "即将完成...",
        SceneLoadState.Completed => "加载完成!",
        SceneLoadState.Failed => "加载失败!",
        SceneLoadState.Cancelled => "已取消",
        _ => "",
    };

    /// <summary>The current level's row if there is one, else that of the scene, else the scene's bare name.</summary>
    private void ShowLevelInfo(string sceneName)
    {
        if (sceneName.Length == 0)
            return;
        if ((Game.Ask(new GetCurrentLevelInfoQuery()) ?? Game.Ask(new GetLevelInfoBySceneQuery(sceneName))) is { } level)
        {
            CrossFade(levelNameText, level.GetDisplayName());
            CrossFade(levelDescriptionText, level.LevelDescription);
            return;
        }

        Log.Warning($"{Tag} 未找到关卡配置，使用场景名称作为显示");
        levelNameText.Text = sceneName;
        levelDescriptionText.Text = "正在加载场景...";
    }

    private void UpdateProgress(float progress)
    {
        Tween.Fill(progressImage, progress, progressAnimationDuration).Eased(Ease.OutCubic).OnComplete(() => Pulse(progressImage, 1.05f, 0.2f));
        Tween.Count(0, Maths.RoundToInt(progress * 100), progressAnimationDuration, percent => progressText.Text = $"{percent}%")
            .Eased(Ease.OutCubic).For(progressText);
    }

    private void ShowError(string error)
    {
        if (error.Length == 0)
            return;
        statusText.Text = $"错误: {error}";
        cancelButton.Owner.SetActive(true);
        Log.Error($"{Tag} 加载错误: {error}");
    }

    private void OnCancelButtonClicked()
    {
        Log.Info($"{Tag} 用户取消加载");
        Pulse(cancelButton, 0.9f, 0.1f);
        if (Loader.LoadState.Value == SceneLoadState.Failed)
            CloseSelf();
        else
            Game.Run(new CancelSceneLoadCommand());
    }

    private IEnumerator<Wait> PlayShowAnimation()
    {
        canvasGroup.Alpha = 0;
        yield return Wait.Frame;
        Tween.Fade(canvasGroup, 1, fadeInDuration);
        Component[] elements = [levelNameText, levelDescriptionText, progressImage, progressText, statusText, cancelButton];
        foreach (var element in elements)
            element.Transform.LocalScale = Vector3.Zero;
        foreach (var (index, element) in elements.Index())
        {
            Tween.Scale(element.Transform, 1, 0.3f).Eased(Ease.OutBack).Delay(index * elementStaggerDelay);
            yield return Wait.RealSeconds(elementStaggerDelay);
        }
    }

    private void CrossFade(Label label, string text) => Tween.Fade(label, 0, textAnimationDelay).OnComplete(() =>
    {
        label.Text = text;
        Tween.Fade(label, 1, textAnimationDelay);
    });

    private static void Pulse(Component element, float scale, float seconds) => Tween.Scale(element.Transform, scale, seconds).Eased(Ease.OutQuad)
        .OnComplete(() => Tween.Scale(element.Transform, 1, seconds).Eased(Ease.InQuad));

    private void CreateBlackFadeOverlay()
    {
        var overlay = loadingPanel.Child("BlackFade");
        overlay.Transform.SiblingIndex = 0;
        overlay.UiRect.Stretch();
        overlay.Add<Image>(image => (image.Color, image.CatchesPointer) = (Color.Black, false));
        m_BlackFade = overlay.Add<OpacityGroup>(group => group.Interactable = false);
    }

    private void FadeOverlay(float alpha, float duration, Ease ease, Action? onDone)
    {
        m_BlackFadeTween?.Kill();
        if (duration > 0)
        {
            m_BlackFadeTween = Tween.Fade(m_BlackFade, alpha, duration).Eased(ease).Unscaled().OnComplete(() => onDone?.Invoke());
            return;
        }

        m_BlackFade.Alpha = alpha;
        onDone?.Invoke();
    }
}
