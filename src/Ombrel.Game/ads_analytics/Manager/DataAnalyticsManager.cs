/*
 * The static record methods reach the one Instance, which stamps the project and user on a record
 * and uploads it, while the Get methods fetch statistics and answer through a callback. Both ways
 * lead through Send, a routine that holds a request back while the server's name is being looked
 * up, then starts it and waits for the result. That lookup begins when the service is created and
 * may replace serverUrl, so request addresses are put together only when Send starts the call. A
 * failed request leaves a warning in the log.
 */
namespace Ombrel;

/// <summary>Posts events and key points to the analytics server. Nothing waits for it, and nothing is queued or sent again.</summary>
public sealed partial class DataAnalyticsManager : PersistentService<DataAnalyticsManager>
{
    public const string FALLBACK_USER_ID_KEY = "DataAnalytics_FallbackUserId";
    public const string TutorialLevelId = TutorialIsolationContext.TutorialLevelId;
    private const string ProductName = "Ombrel";

    /// <summary>The server's base address, without a trailing slash.</summary>
    public string serverUrl = "http://127.0.0.1:5900";

    /// <summary>Wins over the product's name when it is not empty.</summary>
    public string customProjectName = "";

    /// <summary>
    /// Empty until UserId is first read or SetUserId is called. Setting an empty id makes the next
    /// read load the stored one again.
    /// </summary>
    private string m_UserId = "";
    /// <summary>
    /// True only while the name lookup runs; Send checks it once a frame.
    /// </summary>
    private bool m_IsResolving;

    /// <summary>A random id, made once for each installation: a desktop offers no device identifier.</summary>
    public string UserId => m_UserId.Length > 0 ? m_UserId : m_UserId = LoadOrCreateUserId();

    public string ProjectName => customProjectName.Length > 0 ? customProjectName : ProductName;

    /// <summary>
    /// The record is filled during this call, so a later SetUserId or SetProjectName does not alter
    /// an upload that is still waiting. A null value is sent as an empty string.
    /// </summary>
    public static void RecordEvent(string eventName, object? value = null) => Instance.Upload("/upload_event", "上传事件失败", new SerializableDictionary
    {
        project_name = Instance.ProjectName,
        user_id = Instance.UserId,
        event_name = eventName,
        value = value?.ToString() ?? "",
    });

    public static void RecordKeyPoint(string keyPointName) => Instance.Upload("/record_keypoint", "上传关键指令失败", new SerializableKeyPointDictionary
    {
        project_name = Instance.ProjectName,
        user_id = Instance.UserId,
        key_point_name = keyPointName,
    });

    /// <summary>
    /// Held in memory only: the id stored in Prefs stays as it was and is used again in the next
    /// run.
    /// </summary>
    public void SetUserId(string userId) => m_UserId = userId;

    public void SetProjectName(string projectName) => customProjectName = projectName;

    /// <summary>This and the three other read calls answer null when the request fails.</summary>
    public void GetUserEvents(Action<List<UserEventRecord>?> onResult) => Read<UserEventsWrapper>(
        $"/user_events?{ProjectQuery}&user_id={Uri.EscapeDataString(UserId)}", "获取用户事件失败", answer => onResult(answer?.events));

    public void GetKeyPointStats(string keyPointName, Action<KeyPointStats?> onResult) =>
        Read($"/keypoint_stats?{ProjectQuery}&key_point_name={Uri.EscapeDataString(keyPointName)}", "获取关键指令统计失败", onResult);

    /// <summary>
    /// Names are grouped first because ToDictionary throws on a repeated key. The last entry wins:
    /// counts of 2 and then 5 for one event give 5.
    /// </summary>
    public void GetProjectStats(Action<Dictionary<string, int>?> onResult) => Read<ProjectStatsWrapper>($"/stats?{ProjectQuery}", "获取项目统计失败",
        answer => onResult(answer == null ? null : (answer.stats ?? []).GroupBy(stat => stat.event_name).ToDictionary(g => g.Key, g => g.Last().count)));

    public void GetProjectsList(Action<List<ProjectInfo>?> onResult) =>
        Read<ProjectsListWrapper>("/projects", "获取项目列表失败", answer => onResult(answer?.projects));

    /// <summary>
    /// Escaped, because a space or an ampersand in the name would otherwise break the query.
    /// </summary>
    private string ProjectQuery => $"project_name={Uri.EscapeDataString(ProjectName)}";

    protected override void OnServiceCreate() => StartRoutine(ParseServerUrlToIp());

    protected override void OnStart() => RecordLogin();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            RecordLogout();
    }

    protected override void OnApplicationQuit() => RecordLogout();

    private static string LoadOrCreateUserId()
    {
        var id = Prefs.Plain.GetString(FALLBACK_USER_ID_KEY, "");
        if (id.Length > 0)
            return id;
        // The N format gives 32 hexadecimal digits without hyphens, so the id is device_ followed
        // by those.
        id = $"device_{Guid.NewGuid():N}";
        Prefs.Plain.SetString(FALLBACK_USER_ID_KEY, id);
        Prefs.Plain.Save();
        return id;
    }

    /// <summary>The name is looked up in the background; requests made meanwhile wait for the answer, the frame does not.</summary>
    private IEnumerator<Wait> ParseServerUrlToIp()
    {
        // The scheme must be there before parsing: in localhost:5900 the parser would take
        // localhost for the scheme.
        serverUrl = ServerAddress.WithScheme(serverUrl);
        if (!Uri.TryCreate(serverUrl, UriKind.Absolute, out var url))
        {
            Warn("解析 serverUrl 时发生异常: 地址格式无效，将继续使用原始 serverUrl");
            yield break;
        }

        // An https address or a literal IP, such as the default one, ends here and is used as it
        // stands.
        if (!ServerAddress.NeedsResolving(url))
            yield break;
        var lookup = Http.Resolve(url.Host);
        // Set before the wait, so that requests made from now on are held back in Send.
        m_IsResolving = true;
        yield return Wait.For(lookup);
        // Lowered whether or not the lookup worked, or waiting requests would never start. Nothing
        // yields after this, so they resume with the final serverUrl.
        m_IsResolving = false;
        if (lookup.Error != null)
            Warn($"解析 serverUrl 时发生异常: {lookup.Error}，将继续使用原始 serverUrl");
        else if (lookup.Addresses is [var address, ..])
            serverUrl = ServerAddress.WithAddress(url, address);
        else
            Warn($"域名解析失败: {url.Host}，将继续使用原始 serverUrl");
    }

    /// <summary>
    /// The address is joined inside the delegate, so an upload that waited for the lookup goes to
    /// the resolved address. Success passes silently; a failure logs the error, the status code and
    /// the response text.
    /// </summary>
    private void Upload<T>(string path, string failure, T record) where T : class =>
        StartRoutine(Send(() => Http.Post(serverUrl + path, Json.Write(record)), call =>
        {
            if (call.Succeeded)
                return;
            Warn($"{failure}: {call.Error}");
            Warn($"响应码: {call.StatusCode}");
            Warn($"响应内容: {call.Text}");
        }));

    private void Read<T>(string pathAndQuery, string failure, Action<T?> onResult) where T : class, new() =>
        StartRoutine(Send(() => Http.Get(serverUrl + pathAndQuery), call =>
        {
            if (!call.Succeeded)
                Warn($"{failure}: {call.Error}");
            // The callback runs after a failure too, with null, so a caller that waits for it is
            // released.
            onResult(call.Succeeded ? Guarded.Get($"[DataAnalyticsManager] {failure}: ", () => Json.Read<T>(call.Text)) : null);
        }));

    /// <summary>
    /// Takes a delegate instead of a running call, because the request must not start before the
    /// wait below is over.
    /// </summary>
    private IEnumerator<Wait> Send(Func<HttpCall> start, Action<HttpCall> onDone)
    {
        while (m_IsResolving)
            yield return Wait.Frame;
        var call = start();
        yield return Wait.For(call);
        onDone(call);
    }

    private static void Warn(string message) => LogManager.LogWarning($"[DataAnalyticsManager] {message}");
}
