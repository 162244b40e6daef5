/*
 * Takes scene requests from LoadScene or a LoadSceneEvent and runs each as a routine on a host
 * that outlives scenes. BeginLoad resets the observables and opens the panel, then
 * LoadSceneCoroutine walks the stages until the engine has activated the scene. Success, failure
 * and cancellation all end in EndLoad, which clears the running mark. Separately, OnSceneLoaded
 * answers the engine's signal for each loaded scene: it closes leftover panels, sends the
 * completion event some frames later and then takes the loading panel down. Events and engine
 * signals arrive only after OnInit.
 */
namespace Ombrel;

/// <summary>The one place through which the game changes scenes: staged progress, the loading panel and the completion events.</summary>
public sealed class SceneLoaderSystem : GameSystem
{
    private const string Tag = "[ZANTH][SceneLoaderSystem]";
    /// <summary>
    /// Measured from the accepted request, not from the panel's appearance, and applied only to
    /// loads that show the panel.
    /// </summary>
    private const float kMinLoadingUIDisplaySeconds = 1f;
    private const int kCloseLoadingUIDelayFrames = 4;
    private const int SecondAnnouncementDelayFrames = 3;
    private const float StageSeconds = 0.1f;

    private SceneLoaderCoroutineManager? m_Host;
    private Routine? m_CurrentLoad;
    private float m_LoadStartedRealtime;

    public SceneLoaderSystem() => Log.Info($"{Tag} 实例构造函数: SceneLoaderSystem实例已创建");

    public Observable<float> LoadingProgress { get; } = new(0);
    public Observable<bool> IsLoading { get; } = new(false);

    /// <summary>Empty whenever no load runs.</summary>
    public Observable<string> CurrentLoadingScene { get; } = new("");

    /// <summary>
    /// Failed and Cancelled stay readable until the next accepted request or Cleanup. A successful
    /// load returns to None, so Completed is seen only while the scene activates.
    /// </summary>
    public Observable<SceneLoadState> LoadState { get; } = new(SceneLoadState.None);

    /// <summary>The last failure's message; cleared by each accepted request.</summary>
    public Observable<string> LoadError { get; } = new("");

    private SceneLoaderCoroutineManager Host
    {
        get
        {
            // Cleanup drops the reference, and a scene signal or request may find it missing, so
            // the host is fetched again on demand.
            if (m_Host == null)
            {
                Log.Warning($"{Tag} 协程管理器引用丢失，重新获取单例");
                CreateCoroutineManager();
            }

            return m_Host!;
        }
    }

    /// <summary>Requests a scene. A repeat of the running load is ignored; another scene replaces it.</summary>
    public void LoadScene(string sceneName, bool showLoadingUI = true)
    {
        try
        {
            if (MakeWayFor(sceneName))
                BeginLoad(sceneName, showLoadingUI);
        }
        catch (Exception e)
        {
            Log.Error($"{Tag} LoadScene发生异常，已重置加载状态: {e.Message}\n{e.StackTrace}");
            Fail(e.Message);
            HideLoadingUI();
        }
    }

    /// <summary>Abandons the running load, if there is one, and closes the loading panel.</summary>
    public void CancelLoading()
    {
        if (!IsLoading.Value)
            return;
        Log.Info($"{Tag} 取消加载场景: {CurrentLoadingScene.Value}");
        // The routine is stopped before the state is reset; otherwise it would go on writing
        // progress and states for a load that has been given up.
        StopLoadRoutine();
        EndLoad(SceneLoadState.Cancelled);
        HideLoadingUI();
    }

    public void ReloadCurrentScene() => LoadScene(Scenes.ActiveName);

    public bool SceneExists(string sceneName) => Scenes.Exists(sceneName);

    /// <summary>Stops listening to the engine, abandons any load and destroys the routine host.</summary>
    public void Cleanup()
    {
        Log.Info($"{Tag} 开始清理场景加载系统");
        Scenes.Loaded -= OnSceneLoaded;
        // Has to come before the host is dropped, because the routine is stopped through it.
        CancelLoading();
        m_Host.Live()?.Owner.Destroy();
        m_Host = null;
        // Replaces the Cancelled state that CancelLoading may just have left, so the system ends
        // up as it began.
        EndLoad(SceneLoadState.None);
        LoadingProgress.Value = 0;
        Log.Info($"{Tag} 场景加载系统清理完成");
    }

    internal void OnHostDestroyed()
    {
        // Without this reset the load would stay marked as running, and MakeWayFor would turn away
        // a new request for the same scene as a repeat.
        if (IsLoading.Value)
            EndLoad(SceneLoadState.None);
    }

    protected override void OnInit()
    {
        Log.Info($"{Tag} ========== 场景加载系统初始化开始 ==========");
        Log.Info($"{Tag} 步骤1: 创建协程管理器");
        CreateCoroutineManager();
        Log.Info($"{Tag} 步骤1完成: 协程管理器已创建");
        Log.Info($"{Tag} 步骤2: 注册事件监听");
        RegisterEventListeners();
        Log.Info($"{Tag} 步骤2完成: 事件监听已注册");
        Log.Info($"{Tag} 步骤3: 注册场景加载完成回调");
        Scenes.Loaded += OnSceneLoaded;
        Log.Info($"{Tag} 步骤3完成: 场景加载完成回调已注册");
        Log.Info($"{Tag} ========== 场景加载系统初始化完成 ==========");
    }

    private void CreateCoroutineManager()
    {
        Log.Info($"{Tag} CreateCoroutineManager: 开始创建协程管理器");
        m_Host = SceneLoaderCoroutineManager.Instance;
        // The link back lets the host report its own destruction through OnHostDestroyed.
        m_Host.SceneLoaderSystem = this;
    }

    private void RegisterEventListeners()
    {
        Log.Info($"{Tag} RegisterEventListeners: 开始注册事件监听");
        Game.Listen<LoadSceneEvent>(OnLoadSceneEvent);
        Log.Info($"{Tag} RegisterEventListeners: 已注册LoadSceneEvent事件监听");
        Log.Info($"{Tag} RegisterEventListeners: 事件监听注册完成");
    }

    private void OnLoadSceneEvent(LoadSceneEvent request)
    {
        Log.Info($"{Tag} 接收到LoadSceneEvent: SceneName={request.SceneName}, ShowLoadingUI={request.ShowLoadingUI}");
        LoadScene(request.SceneName, request.ShowLoadingUI);
    }

    /// <summary>
    /// Answers whether a new load may start. With scene A loading, a second request for A gives
    /// false and changes nothing, while a request for B cancels A and gives true.
    /// </summary>
    private bool MakeWayFor(string sceneName)
    {
        if (!IsLoading.Value)
            return true;
        var current = CurrentLoadingScene.Value;
        if (current == sceneName)
        {
            Log.Warning($"{Tag} 正在加载场景 {current}，重复请求被忽略: {sceneName}");
            return false;
        }

        Log.Warning($"{Tag} 正在加载场景 {current}，收到新场景请求 {sceneName}，将取消当前加载并切换");
        CancelLoading();
        return true;
    }

    private void BeginLoad(string sceneName, bool showLoadingUI)
    {
        Log.Info($"{Tag} 开始加载场景: {sceneName}, ShowLoadingUI={showLoadingUI}, timeScale={Time.Scale}");
        // A scene requested from a paused game would otherwise start frozen. Only exactly 0 is
        // reset; a slowed scale such as 0.5 is kept.
        if (Time.Scale == 0)
        {
            Log.Warning($"{Tag} 检测到timeScale为0，已重置为1");
            Time.Scale = 1;
        }

        LoadingProgress.Value = 0;
        LoadError.Value = "";
        CurrentLoadingScene.Value = sceneName;
        IsLoading.Value = true;
        LoadState.Value = SceneLoadState.Preparing;
        m_LoadStartedRealtime = Time.RealNow;
        if (showLoadingUI)
            ShowLoadingUI();
        StopLoadRoutine();
        m_CurrentLoad = Host.StartRoutine(LoadSceneCoroutine(sceneName, showLoadingUI));
        Log.Info($"{Tag} 加载协程已启动");
    }

    private IEnumerator<Wait> LoadSceneCoroutine(string sceneName, bool showLoadingUI)
    {
        Log.Info($"{Tag} LoadSceneCoroutine开始执行: {sceneName}");
        if (!SceneExists(sceneName))
        {
            Log.Error($"{Tag} 场景 {sceneName} 不存在");
            Fail($"场景 {sceneName} 不存在");
            yield break;
        }

        Log.Info($"[SceneLoaderSystem] 场景 {sceneName} 存在，开始加载流程");
        LoadingProgress.Value = 0.1f;
        // The waits count real seconds, so the game's time scale does not stretch them.
        yield return Wait.RealSeconds(StageSeconds);
        if (showLoadingUI)
        {
            LoadState.Value = SceneLoadState.ShowingUI;
            LoadingProgress.Value = 0.2f;
            yield return Wait.RealSeconds(StageSeconds);
        }

        LoadState.Value = SceneLoadState.Loading;
        if (Scenes.LoadAsync(sceneName) is not { } load)
        {
            const string refusal = "引擎拒绝了加载请求";
            Log.Error($"{Tag} 加载场景 {sceneName} 时发生错误: {refusal}");
            Fail(refusal);
            HideLoadingUI();
            yield break;
        }

        // Holds the finished scene back, so that it cannot replace the old one before the panel
        // has had its minimum time.
        load.AllowActivation = false;
        while (load.Progress < SceneLoad.Ready && !load.IsDone)
        {
            // Maps the engine's progress onto the range after the opening stages: 0 gives 0.2 and
            // 0.5 gives 0.55.
            LoadingProgress.Value = 0.2f + 0.7f * load.Progress;
            yield return Wait.Frame;
        }

        LoadingProgress.Value = SceneLoad.Ready;
        LoadState.Value = SceneLoadState.AlmostDone;
        // If 0.6 s have passed since the request, 0.4 s remain to be waited; after 1.3 s the
        // result is negative and the wait is skipped.
        var remaining = kMinLoadingUIDisplaySeconds - (Time.RealNow - m_LoadStartedRealtime);
        if (showLoadingUI && remaining > 0)
            yield return Wait.RealSeconds(remaining);

        load.AllowActivation = true;
        // Progress and state announce completion before activation has finished. IsLoading stays
        // true until CompleteLoad, so it is the value that tells when the load is over.
        LoadingProgress.Value = 1;
        LoadState.Value = SceneLoadState.Completed;
        while (!load.IsDone)
            yield return Wait.Frame;
        // An abandoned load ends as Cancelled, closes the panel and sends no completion event from
        // here.
        if (load.IsAbandoned)
            CancelLoading();
        else
            CompleteLoad(sceneName);
    }

    private void CompleteLoad(string sceneName)
    {
        Log.Info($"{Tag} 场景 {sceneName} 加载完成");
        m_CurrentLoad = null;
        // The load is closed before the event goes out, so a listener that asks for another scene
        // starts a fresh load instead of cancelling this one.
        EndLoad(SceneLoadState.None);
        Log.Info($"{Tag} 协程中准备发送SceneLoadCompletedEvent: {sceneName}");
        Game.Send(new SceneLoadCompletedEvent(sceneName));
        Log.Info($"{Tag} ========== 协程中成功发送SceneLoadCompletedEvent: {sceneName} ==========");
    }

    private void Fail(string error)
    {
        // Set before the state changes, so that an observer of Failed already finds the message.
        LoadError.Value = error;
        EndLoad(SceneLoadState.Failed);
    }

    private void EndLoad(SceneLoadState state)
    {
        LoadState.Value = state;
        IsLoading.Value = false;
        CurrentLoadingScene.Value = "";
    }

    private void StopLoadRoutine()
    {
        // The host may have been destroyed in the meantime; then there is nothing to stop and only
        // the reference is cleared.
        if (m_CurrentLoad != null)
            m_Host.Live()?.StopRoutine(m_CurrentLoad);
        m_CurrentLoad = null;
    }

    private static void ShowLoadingUI()
    {
        // A panel from an earlier load is closed first, so that this load opens its own.
        if (Panels.Get<LoadingUI>() != null)
            CloseLoadingUI("已关闭旧的LoadingUI", "清理旧的LoadingUI时发生异常");
        // A null result is turned into an exception so that it is reported like any other opening
        // failure; the load goes on without a panel.
        Guarded.Attempt($"{Tag} 打开LoadingUI失败（将继续加载场景）: ", () => _ = Panels.Open<LoadingUI>() ?? throw new InvalidOperationException("面板不存在"));
    }

    private static void HideLoadingUI() => CloseLoadingUI("成功关闭LoadingUI", "关闭LoadingUI时发生异常（可能正在场景切换）");

    private static void CloseLoadingUI(string success, string failure) => Guarded.Attempt($"{Tag} {failure}: ", () =>
    {
        Panels.Close<LoadingUI>();
        Log.Info($"{Tag} {success}");
    });

    /// <summary>Runs for every scene that the engine loads, whoever asked for it.</summary>
    private void OnSceneLoaded(string sceneName)
    {
        Log.Info($"{Tag} 场景加载完成回调: {sceneName}, Mode=Single");
        ResidualPanels.CloseAll(sceneName);
        Host.StartRoutine(CloseLoadingUIDelayed());
        // For a scene requested through LoadScene this is a second completion event besides the
        // one from CompleteLoad, so listeners must bear a repeat. For a scene loaded by other
        // means it is the only one sent here.
        Host.StartRoutine(SendSceneLoadCompletedEventDelayed(sceneName));
    }

    private IEnumerator<Wait> CloseLoadingUIDelayed()
    {
        // The bound is inclusive, so this waits five frames, then for the end of the frame. The
        // delayed event goes out after three, which gives its listeners time to request another
        // load before the check below.
        for (var frame = 0; frame <= kCloseLoadingUIDelayFrames; frame++)
            yield return Wait.Frame;
        yield return Wait.EndOfFrame;

        // A listener of the completion event may have asked for the next scene: the panel is then that load's.
        if (IsLoading.Value || Panels.Get<LoadingUI>() == null)
            Log.Info($"{Tag} LoadingUI不存在，无需关闭");
        else
        {
            SettleNewScene();
            CloseLoadingUI("在场景加载回调中成功关闭LoadingUI", "直接关闭LoadingUI时出错");
        }
    }

    /// <summary>
    /// While the panel still stands, takes what the scene was built of to the oldest generation, so that the first collections of the
    /// play that follows have nothing of it to copy: a battle's would otherwise copy its whole level, a stall of 10 to 30 ms, in its
    /// first seconds. Two whole collections, since each takes a survivor at most one generation up, and a young collection may leave
    /// it where it was; they also give back what the scene before left.
    /// </summary>
    private static void SettleNewScene()
    {
        for (var i = 0; i < 2; i++)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    private static IEnumerator<Wait> SendSceneLoadCompletedEventDelayed(string sceneName)
    {
        for (var frame = 0; frame < SecondAnnouncementDelayFrames; frame++)
            yield return Wait.Frame;
        Log.Info($"{Tag} SendSceneLoadCompletedEventDirectly: 准备发送事件 - SceneName={sceneName}");
        Log.Info($"{Tag} SendSceneLoadCompletedEventDirectly: 架构可用，开始发送事件");
        Game.Send(new SceneLoadCompletedEvent(sceneName));
        Log.Info($"{Tag} ========== 在场景加载回调中成功发送SceneLoadCompletedEvent: {sceneName} ==========");
    }
}
