namespace Ombrel;

/// <summary>Shows short messages near the bottom of the screen. Each gets its own toast; none waits for another.</summary>
public sealed class ToastManager : PersistentService<ToastManager>
{
    /// <summary>The template of one toast, with a <see cref="Toast"/> on its root.</summary>
    public SceneObject? toastPrefab;

    public Canvas? targetCanvas;
    public UiRect? container;
    public string testMessage = "这是一条测试Toast消息";

    /// <summary>
    /// Seconds that what the save tells stays in full view. It asks the player to act (make room on the disk, look at a copy kept aside),
    /// often while a pop-up that opens with the game asks for attention too, so it stands far longer than a passing message.
    /// </summary>
    public float saveNoticeStayDuration = 8;

    private readonly List<string> m_HeldSaveNotices = [];
    private readonly List<(string Text, Toast Toast)> m_ShownSaveNotices = [];

    /// <summary>What the battle has said of itself, unasked, and that ends with it.</summary>
    private readonly List<Toast> m_BattleNotices = [];

    public static void Show(string? message) => Instance.ShowToast(message);

    /// <summary>An empty message shows nothing.</summary>
    public void ShowToast(string? message)
    {
        if (!string.IsNullOrEmpty(message))
            Raise(message);
    }

    /// <summary>
    /// Shows what the battle says of itself, unasked, as that a wave could not place some of its enemies. It ends with the battle, so
    /// that it stands over none of the buttons of the settlement that opens as it would still stand. An empty message shows nothing.
    /// </summary>
    public static void ShowBattleNotice(string? message)
    {
        if (string.IsNullOrEmpty(message) || Instance.Raise(message) is not { } toast)
            return;
        Instance.m_BattleNotices.RemoveAll(notice => notice.Live() == null);
        Instance.m_BattleNotices.Add(toast);
    }

    /// <summary>Takes away what the battle said of itself, once it is over.</summary>
    public void EndBattleNotices()
    {
        foreach (Toast notice in m_BattleNotices)
            notice.Live()?.Owner.Destroy();
        m_BattleNotices.Clear();
    }

    /// <summary>
    /// Shows the answer to a press of <paramref name="control"/> clear of it, above it where the toast's place would cover it; where
    /// there is no control, in the toast's own place. An empty message shows nothing.
    /// </summary>
    public static void ShowClearOf(string? message, UiRect? control)
    {
        if (!string.IsNullOrEmpty(message) && Instance.Raise(message) is { } toast && control != null)
            toast.StandClearOf(control);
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
    /// advert: one that comes while an advert plays waits for its end. A toast of it that an advert covers, or that goes with its
    /// scene, before it has run its course is shown again once it can be seen. Whether it ran is asked of the toast itself, not of
    /// a clock, since the clock leaps over a stalled frame that the toast's own time does not.
    /// </summary>
    protected override void OnFrame()
    {
        while (Prefs.TakeNotice() is { } notice)
            HoldSaveNotice(notice);
        bool isCovered = AdManager.Existing?.IsAdPlaying() == true;

        // A loop by index, which makes no garbage: this runs on every frame of every battle.
        for (var i = 0; i < m_ShownSaveNotices.Count;)
        {
            var shown = m_ShownSaveNotices[i];
            if (shown.Toast.HasRun || (!isCovered && shown.Toast.Live() != null))
            {
                i++;
                continue;
            }

            shown.Toast.Live()?.Owner.Destroy();
            m_ShownSaveNotices.RemoveAt(i);
            m_HeldSaveNotices.Add(shown.Text);
        }

        m_ShownSaveNotices.RemoveAll(shown => shown.Toast.HasRun);
        if (isCovered)
            return;
        foreach (var notice in m_HeldSaveNotices)
        {
            if (Raise(notice, saveNoticeStayDuration) is { } toast)
                m_ShownSaveNotices.Add((notice, toast));
        }

        m_HeldSaveNotices.Clear();
        if (container != null)
            SaveNoticePlace.Keep(container, m_ShownSaveNotices.Count > 0);
    }

    private void HoldSaveNotice(string? notice)
    {
        if (!string.IsNullOrEmpty(notice))
            m_HeldSaveNotices.Add(notice);
    }

    /// <summary>
    /// A toast that stays as long as its template says, unless <paramref name="stay"/> gives its seconds. Toasts share one place and
    /// each hides the one before it, but one raised while the save is telling something stands above that, so that both are read: the
    /// save's notices stay in view their whole time, two of them at one start too, and the answer to a press still comes at once.
    /// </summary>
    private Toast? Raise(string message, float? stay = null)
    {
        InitializeIfNeeded();
        if (toastPrefab == null)
        {
            Log.Error("未设置Toast预制体");
            return null;
        }

        if (!toastPrefab.Clone(container!.Transform).TryGet<Toast>(out var toast))
        {
            Log.Error("Toast预制体缺少Toast组件");
            return null;
        }

        toast.WithStay(stay).ShowMessage(message);
        if (m_ShownSaveNotices.Select(shown => shown.Toast.Live()).OfType<Toast>().Where(notice => notice.Transform.Parent == container.Transform)
                .MaxBy(notice => notice.Top) is { } highest)
        {
            // Drawn beneath the notice, which it passes on its way up as it slides in.
            toast.Transform.SiblingIndex = highest.Transform.SiblingIndex;
            toast.StandAbove(highest);
        }
        return toast;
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
        container.AnchoredPosition = new Vector2(0, SaveNoticePlace.Rest);
        container.SizeChange = new Vector2(0, 100);
    }
}
