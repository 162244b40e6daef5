namespace Ombrel;

/// <summary>Shows short messages near the bottom of the screen. Each gets its own toast; none waits for another.</summary>
public sealed class ToastManager : PersistentService<ToastManager>
{
    /// <summary>The template of one toast, with a <see cref="Toast"/> on its root.</summary>
    public SceneObject? toastPrefab;

    public Canvas? targetCanvas;
    public UiRect? container;
    public string testMessage = "这是一条测试Toast消息";

    /// <summary>Seconds that a toast stays, from its slide-in to the end of its fade.</summary>
    private const float SaveNoticeLife = 2.8f;

    private readonly List<string> m_HeldSaveNotices = [];
    private readonly List<(string Text, float Until)> m_ShownSaveNotices = [];

    public static void Show(string? message) => Instance.ShowToast(message);

    /// <summary>An empty message shows nothing.</summary>
    public void ShowToast(string? message)
    {
        if (string.IsNullOrEmpty(message))
            return;
        InitializeIfNeeded();
        if (toastPrefab == null)
            Log.Error("未设置Toast预制体");
        else if (toastPrefab.Clone(container!.Transform).TryGet<Toast>(out var toast))
            toast.ShowMessage(message);
        else
            Log.Error("Toast预制体缺少Toast组件");
    }

    public void TestToast() => ShowToast(testMessage);

    public void TestMultipleToasts()
    {
        for (var i = 1; i <= 3; i++)
            ShowToast($"测试Toast消息 {i}");
    }

    protected override void OnServiceCreate() => InitializeIfNeeded();

    protected override void OnStart() => HoldSaveNotice(Prefs.RecoveryNotice);

    /// <summary>
    /// What the save has to tell (a write that failed, a record kept aside) is shown as it happens, on any screen, but not under an
    /// advert: one that comes while an advert plays waits for its end, and one that an advert covered is shown again after it.
    /// </summary>
    protected override void OnFrame()
    {
        while (Prefs.TakeNotice() is { } notice)
            HoldSaveNotice(notice);
        if (AdManager.Existing?.IsAdPlaying() == true)
        {
            m_HeldSaveNotices.AddRange(m_ShownSaveNotices.Where(shown => shown.Until > Time.UnscaledNow).Select(shown => shown.Text));
            m_ShownSaveNotices.Clear();
            return;
        }

        foreach (var notice in m_HeldSaveNotices)
        {
            ShowToast(notice);
            m_ShownSaveNotices.Add((notice, Time.UnscaledNow + SaveNoticeLife));
        }
        m_HeldSaveNotices.Clear();
    }

    private void HoldSaveNotice(string? notice)
    {
        if (!string.IsNullOrEmpty(notice))
            m_HeldSaveNotices.Add(notice);
    }

    /// <summary>Also replaces a canvas or container that went with its scene.</summary>
    private void InitializeIfNeeded()
    {
        if (targetCanvas == null)
            targetCanvas = SceneObject.FindComponent<Canvas>() ?? new SceneObject("ToastCanvas").Add<Canvas>(canvas => canvas.SortOrder = 999);
        if (container != null)
            return;
        container = new SceneObject("ToastContainer", targetCanvas.Transform).UiRect;
        container.AnchorMin = Vector2.Zero;
        container.AnchorMax = Vector2.UnitX;
        container.Pivot = new Vector2(0.5f, 0);
        container.AnchoredPosition = new Vector2(0, 100);
        container.SizeChange = new Vector2(0, 100);
    }
}
