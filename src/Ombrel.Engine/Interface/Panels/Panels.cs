namespace Ombrel.Engine;

/// <summary>Opens, finds and closes panels by class, on an interface root that outlives every scene.</summary>
public static class Panels
{
    /// <summary>The root's name, and the path of the template that it is made from if there is one.</summary>
    public const string RootName = "UIRoot";

    /// <summary>The sort order of the root's canvas: above the scenes' own canvases, which start at 0.</summary>
    public const int SortOrder = 100;

    private const string OwnCanvasLayer = "CanvasPanel";

    private static readonly AppLocal<SceneObject?> s_Root = new();

    /// <summary>The root, made on first use.</summary>
    public static SceneObject Root => s_Root.Value.Live() ?? MakeRoot();

    /// <summary>The panels that exist, shown or hidden, oldest first.</summary>
    public static IReadOnlyList<Panel> All => [.. Table];

    private static List<Panel> Table
    {
        get
        {
            var table = Application.Current.Service<PanelTable>();
            table.RemoveAll(static panel => panel == null || panel.IsClosed);
            return table;
        }
    }

    public static Transform Layer(UILevel level) => Root.Transform.Find(level.ToString())!;

    /// <summary>
    /// Makes the panel if need be, raises it and runs its open step, all before returning. None when it is refused or has no layout.
    /// </summary>
    public static T? Open<T>(UILevel level = UILevel.Common, PanelData? data = null) where T : Panel, new() => Open<T>(level, data, "OpenUI");

    public static T? Open<T>(PanelData? data, UILevel level = UILevel.Common) where T : Panel, new() => Open<T>(level, data);

    /// <summary>Makes the panel and runs its set-up, but does not open it.</summary>
    public static T? Create<T>(UILevel level = UILevel.Common, PanelData? data = null) where T : Panel, new() =>
        Allowed<T>("CreateUI") ? Get<T>() ?? Make<T>(level, data) : null;

    /// <summary>Opens the panel and hands it, or none, to <paramref name="done"/>. Layouts are code, so there is nothing to wait for.</summary>
    public static void OpenAsync<T>(Action<T?> done, UILevel level = UILevel.Common, PanelData? data = null) where T : Panel, new() =>
        done(Open<T>(level, data, "OpenUIAsync"));

    public static void CreateAsync<T>(Action<T?> done, UILevel level = UILevel.Common, PanelData? data = null) where T : Panel, new() =>
        done(Allowed<T>("CreateUIAsync") ? Get<T>() ?? Make<T>(level, data) : null);

    /// <summary>The panel of this class, shown or hidden, or none.</summary>
    public static T? Get<T>() where T : Panel => (T?)Table.Find(static panel => panel.GetType() == typeof(T));

    public static void Show<T>() where T : Panel => Get<T>()?.Show();

    public static void Hide<T>() where T : Panel => Get<T>()?.Hide();

    public static void Close<T>() where T : Panel => Get<T>()?.CloseSelf();

    public static void CloseAll()
    {
        foreach (var panel in All)
            panel.CloseSelf();
    }

    private static T? Open<T>(UILevel level, PanelData? data, string operation) where T : Panel, new()
    {
        if (!Allowed<T>(operation))
            return null;

        // A new panel is raised before its set-up and not again, so that whatever the set-up opens stays above it.
        var panel = Get<T>();
        if (panel is not null)
            Raise(panel, level);
        panel ??= Make<T>(level, data);
        if (panel is { IsClosed: false })
            panel.Open(data);
        return panel;
    }

    private static bool Allowed<T>(string operation) => Root.Get<IPanelGuard>()?.Allows(typeof(T), operation) ?? true;

    private static T? Make<T>(UILevel level, PanelData? data) where T : Panel, new()
    {
        if (Resources.Load<PanelLayout>(PanelLayout.PathOf(typeof(T))) is not { } layout)
        {
            Log.Error($"[Panels] {typeof(T).Name} has no layout");
            return null;
        }

        var owner = UiRect.Create(typeof(T).Name, Layer(level)).Stretch().Owner;
        owner.SetActive(false);
        var panel = owner.Add<T>();
        SceneObject.Assemble(() => layout.Build(panel));
        Raise(panel, level);
        Table.Add(panel);
        owner.SetActive(true);
        panel.Init(data);
        return panel;
    }

    private static void Raise(Panel panel, UILevel level)
    {
        var layer = panel.Get<Canvas>() != null ? Root.Transform.Find(OwnCanvasLayer)! : Layer(level);
        panel.Level = level;
        panel.Transform.SetParent(layer, keepWorld: false);
        panel.Transform.SetAsLastSibling();
    }

    private static SceneObject MakeRoot()
    {
        var root = s_Root.Value = SceneObject.Find(RootName) ?? Resources.Load<SceneObject>(RootName)?.Clone() ?? new SceneObject(RootName);
        root.Name = RootName;
        root.KeepAcrossScenes();
        root.GetOrAdd<Canvas>().SortOrder = SortOrder;
        foreach (string layer in Enum.GetNames<UILevel>().Append(OwnCanvasLayer))
            if (root.Transform.Find(layer) is null)
                UiRect.Create(layer, root.Transform).Stretch();
        return root;
    }

    private sealed class PanelTable : List<Panel>;
}
