/*
 * Shows a scene load to the player by listening to the loader's progress, state, scene name and
 * error, and turning each change into a tween or a new text. OnInit subscribes and sees to the
 * black overlay; OnOpen resets the widgets, decides whether cancelling is offered, starts the
 * entrance routine and fills in the level's name. After that the listeners drive the panel until
 * OnClose disposes them and fades the content out. LoadLevelInfo finds the level's texts, at
 * opening and again when the name of the loading scene changes. The overlay's fades share one
 * tween, so a new fade replaces the one in progress.
 */
namespace Ombrel;

public sealed class LoadingUIData : PanelData;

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

    /// <summary>The black overlay, made behind the panel's content when the layout has none.</summary>
    public OpacityGroup blackFadeCanvasGroup = null!;

    public Image blackFadeImage = null!;

    /// <summary>Seconds, like the four durations that follow.</summary>
    public float fadeInDuration = 0.3f;

    public float fadeOutDuration = 0.3f;
    public float progressAnimationDuration = 0.5f;

    /// <summary>Each half of a text's cross-fade.</summary>
    public float textAnimationDelay = 0.1f;

    public float elementStaggerDelay = 0.05f;
    public float blackFadeMaxAlpha = 1;

    /// <summary>
    /// Filled in OnInit and disposed in OnClose. The loader is a game system and not part of the
    /// panel, so a handler left behind would go on writing to the labels of a closed panel.
    /// </summary>
    private readonly List<Subscription> m_Subscriptions = [];
    /// <summary>
    /// The overlay fade started last. FadeOverlay kills it first, so that two fades don't pull the
    /// same alpha in different directions.
    /// </summary>
    private Tween? m_BlackFadeTween;

    private static SceneLoaderSystem Loader => Game.System<SceneLoaderSystem>();

    /// <summary>
    /// Empty when no level is chosen; the texts then come from the scene's name. It is read from
    /// the model at each use, so two reads in one method can differ if the level changes between
    /// them.
    /// </summary>
    private static string CurrentLevelId => Game.Model<LevelModel>().CurrentLevelId.Value;

    /// <summary>Darkens the panel's backdrop, on real time.</summary>
    public void FadeToBlack(float duration)
    {
        // Set before the fade begins, while FadeFromBlack clears it only once its fade has ended,
        // so the flag holds for the whole dark period.
        blackFadeCanvasGroup.BlocksPointer = true;
        FadeOverlay(Maths.Clamp01(blackFadeMaxAlpha), duration, Ease.OutQuad, null);
    }

    public void FadeFromBlack(float duration) => FadeOverlay(0, duration, Ease.InOutQuad, () => blackFadeCanvasGroup.BlocksPointer = false);

    protected override void OnInit(PanelData? data)
    {
        Log.Info($"[ZANTH]{Tag} OnInit() 开始初始化");
        cancelButton.Clicked.Add(OnCancelButtonClicked);
        EnsureBlackFadeOverlay();
        m_Subscriptions.AddRange(
            Loader.LoadingProgress.Listen(UpdateProgress),
            Loader.LoadState.Listen(state => CrossFade(statusText, StatusLine(state))),
            Loader.CurrentLoadingScene.Listen(OnLoadingSceneChanged),
            Loader.LoadError.Listen(ShowError));
        Log.Info($"[ZANTH]{Tag} OnInit() 初始化完成");
    }

    protected override void OnOpen(PanelData? data)
    {
        Log.Info($"[ZANTH]{Tag} OnOpen() 开始显示");
        Log.Info($"[ZANTH]{Tag} UI组件检查: loadingPanel={loadingPanel != null}, levelNameText={levelNameText != null}, " +
            $"levelDescriptionText={levelDescriptionText != null}");
        Log.Info($"[ZANTH]{Tag} UI组件检查: progressImage={progressImage != null}, progressText={progressText != null}, statusText={statusText != null}");
        // Must come before LoadLevelInfo, since it empties the two labels which that method fills.
        ResetUI();
        var sceneName = Loader.CurrentLoadingScene.Value;
        // The battle that the player is leaving has ended or been given up: there is nothing to go back to.
        cancelButton.Owner.SetActive(SceneNames.InMainMenu || !SceneNames.IsMainMenu(sceneName));
        StartRoutine(PlayShowAnimation());
        Log.Info($"[ZANTH]{Tag} 当前关卡ID: {CurrentLevelId}");
        if (CurrentLevelId.Length == 0)
            Log.Info($"[ZANTH]{Tag} 关卡ID为空，使用场景名称: {sceneName}");
        LoadLevelInfo(sceneName);
        Log.Info($"[ZANTH]{Tag} OnOpen() 显示完成");
    }

    protected override void OnClose()
    {
        Log.Info($"[ZANTH]{Tag} OnClose() 开始关闭");
        m_Subscriptions.ForEach(subscription => subscription.Dispose());
        cancelButton.Clicked.Remove(OnCancelButtonClicked);
        // The content stays active until the fade has ended, or it would vanish at once. ResetUI
        // switches it on again at the next opening.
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

    /// <summary>A failed load keeps its reason beside the status: the error shown alone would give way to it before the panel has faded in.</summary>
    private static string StatusLine(SceneLoadState state) =>
        state == SceneLoadState.Failed && Loader.LoadError.Value is { Length: > 0 } error ? $"{StatusText(state)} {ErrorText(error)}" : StatusText(state);

    /// <summary>
    /// Shared by StatusLine and ShowError, so that an error reads the same whichever of the two
    /// writes it last.
    /// </summary>
    private static string ErrorText(string error) => $"错误: {error}";

    /// <summary>
    /// Writes the values directly instead of through the animated updates, so nothing of an earlier
    /// load is seen while the panel fades in.
    /// </summary>
    private void ResetUI()
    {
        loadingPanel.SetActive(true);
        progressImage.FillAmount = 0;
        progressText.Text = "0%";
        statusText.Text = StatusText(SceneLoadState.Preparing);
        levelNameText.Text = levelDescriptionText.Text = "";
        // A duration of 0 takes the immediate path of FadeOverlay: a running fade is killed, the
        // alpha becomes 0 and pointer blocking ends within this call.
        FadeFromBlack(0);
    }

    private void OnLoadingSceneChanged(string sceneName)
    {
        // An empty name leaves the texts as they are.
        if (sceneName.Length == 0)
            return;
        Log.Info(CurrentLevelId.Length > 0
            ? $"{Tag} OnLoadingSceneChanged: 检测到当前关卡ID: {CurrentLevelId}，使用关卡ID获取信息"
            : $"{Tag} OnLoadingSceneChanged: 关卡ID不可用，使用场景名称: {sceneName}");
        LoadLevelInfo(sceneName);
    }

    /// <summary>The current level's row if there is one, else that of the scene, else the scene's bare name.</summary>
    private void LoadLevelInfo(string sceneName)
    {
        Log.Info($"{Tag} LoadLevelInfo() 开始加载关卡信息: {sceneName}");
        if (CurrentLevelId.Length > 0 && LoadLevelInfoByLevelId(CurrentLevelId))
            return;
        // The empty-name test comes first, so no query is made without a scene name, and the
        // labels keep what they have.
        if (sceneName.Length == 0 || TryShowLevel(Game.Ask(new GetLevelInfoBySceneQuery(sceneName))))
            return;
        Log.Warning($"{Tag} 未找到关卡配置，使用场景名称作为显示");
        // Reached only when neither the level id nor the scene gave a row. The texts are set at
        // once, without the cross-fade.
        levelNameText.Text = sceneName;
        Log.Info($"{Tag} 设置关卡名称: {sceneName}");
        levelDescriptionText.Text = "正在加载场景...";
        Log.Info($"{Tag} 设置关卡描述: 正在加载场景...");
    }

    private bool LoadLevelInfoByLevelId(string levelId)
    {
        Log.Info($"{Tag} 检测到当前关卡ID: {levelId}，优先使用关卡ID获取信息");
        Log.Info($"{Tag} LoadLevelInfoByLevelId() 开始加载关卡信息: {levelId}");
        // The query carries no id: levelId serves only the log lines here.
        if (TryShowLevel(Game.Ask(new GetCurrentLevelInfoQuery())))
            return true;
        Log.Warning($"{Tag} 未找到关卡配置: {levelId}，回退到使用场景名称");
        return false;
    }

    /// <summary>
    /// Takes null, so that callers can pass a query's answer straight in; false tells them to try
    /// the next source.
    /// </summary>
    private bool TryShowLevel(LevelConfigData? level)
    {
        Log.Info($"{Tag} 查询结果: levelInfo={level != null}");
        if (level == null)
            return false;
        Log.Info($"{Tag} 找到关卡配置: ID={level.Id}, 显示名称={level.GetDisplayName()}, 描述={level.LevelDescription}");
        UpdateLevelInfo(level);
        return true;
    }

    private void UpdateLevelInfo(LevelConfigData level)
    {
        var name = level.GetDisplayName();
        Log.Info($"{Tag} UpdateLevelInfo() 开始更新关卡信息显示");
        Log.Info($"{Tag} 更新关卡信息: ID={level.Id}, 显示名称={name}");
        Log.Info($"{Tag} 更新关卡名称: {name}");
        CrossFade(levelNameText, name);
        Log.Info($"{Tag} 更新关卡描述: {level.LevelDescription}");
        CrossFade(levelDescriptionText, level.LevelDescription);
    }

    private void UpdateProgress(float progress)
    {
        Tween.Fill(progressImage, progress, progressAnimationDuration).Eased(Ease.OutCubic).OnComplete(() => Pulse(progressImage, 1.05f, 0.2f));
        // Progress is a fraction: for 0.456 the product is 45.6, which rounds to 46, so the text
        // ends at "46%".
        Tween.Count(0, Maths.RoundToInt(progress * 100), progressAnimationDuration, percent => progressText.Text = $"{percent}%")
            .Eased(Ease.OutCubic).For(progressText);
    }

    private void ShowError(string error)
    {
        if (error.Length == 0)
            return;
        statusText.Text = ErrorText(error);
        // Shown even where OnOpen hid it, because after a failure this button is what closes the
        // panel.
        cancelButton.Owner.SetActive(true);
        Log.Error($"{Tag} 加载错误: {error}");
    }

    private void OnCancelButtonClicked()
    {
        Log.Info($"{Tag} 用户取消加载");
        Pulse(cancelButton, 0.9f, 0.1f);
        // A failed load has nothing left to cancel, so the press closes the panel. In any other
        // state it only sends the command, and the panel stays open here.
        if (Loader.LoadState.Value == SceneLoadState.Failed)
            CloseSelf();
        else
            Game.Run(new CancelSceneLoadCommand());
    }

    private IEnumerator<Wait> PlayShowAnimation()
    {
        // Made invisible for one frame before the fade starts, so the content doesn't flash at
        // full opacity.
        canvasGroup.Alpha = 0;
        yield return Wait.Frame;
        Tween.Fade(canvasGroup, 1, fadeInDuration);
        Component[] elements = [levelNameText, levelDescriptionText, progressImage, progressText, statusText, cancelButton];
        foreach (var element in elements)
            element.Transform.LocalScale = Vector3.Zero;
        foreach (var (index, element) in elements.Index())
        {
            // The tween's delay and the wait in the loop add up: with a stagger of 0.05, the
            // element at index 3 starts to grow about 0.15 + 0.15 = 0.3 seconds after the first.
            Tween.Scale(element.Transform, 1, 0.3f).Eased(Ease.OutBack).Delay(index * elementStaggerDelay);
            yield return Wait.RealSeconds(elementStaggerDelay);
        }
    }

    /// <summary>
    /// The text is swapped while the label is invisible, so it changes one delay after the call,
    /// and the whole takes two: 0.2 seconds at the default of 0.1. Until the swap the label still
    /// holds the old text.
    /// </summary>
    private void CrossFade(Label label, string text) => Tween.Fade(label, 0, textAnimationDelay).OnComplete(() =>
    {
        label.Text = text;
        Tween.Fade(label, 1, textAnimationDelay);
    });

    /// <summary>
    /// Ends at scale 1, whatever scale the element had before, and takes twice the given seconds. A
    /// scale above 1 swells the element, one below 1 presses it in.
    /// </summary>
    private static void Pulse(Component element, float scale, float seconds) => Tween.Scale(element.Transform, scale, seconds).Eased(Ease.OutQuad)
        .OnComplete(() => Tween.Scale(element.Transform, 1, seconds).Eased(Ease.InQuad));

    private void EnsureBlackFadeOverlay()
    {
        // An overlay from the layout is kept only when both parts are set; with either missing,
        // both fields are replaced below.
        if (blackFadeCanvasGroup != null && blackFadeImage != null)
            return;
        var overlay = loadingPanel.Child("BlackFade");
        // First among its siblings, so it is drawn behind them and darkens the backdrop, not the
        // texts.
        overlay.Transform.SiblingIndex = 0;
        overlay.UiRect.Stretch();
        blackFadeImage = overlay.Add<Image>(image => (image.Color, image.CatchesPointer) = (Color.Black, false));
        blackFadeCanvasGroup = overlay.Add<OpacityGroup>(group => group.Interactable = false);
    }

    private void FadeOverlay(float alpha, float duration, Ease ease, Action? onDone)
    {
        m_BlackFadeTween?.Kill();
        if (duration > 0)
        {
            // Unscaled, so the fade also runs while game time stands still.
            m_BlackFadeTween = Tween.Fade(blackFadeCanvasGroup, alpha, duration).Eased(ease).Unscaled().OnComplete(() => onDone?.Invoke());
            return;
        }

        blackFadeCanvasGroup.Alpha = alpha;
        onDone?.Invoke();
    }
}
