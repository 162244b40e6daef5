using System.Reflection;

namespace Ombrel.Engine;

/// <summary>One area of the game's content. Every such class in the content assembly is registered.</summary>
public interface IContentPack
{
    void Register(ContentCatalog content);
}

/// <summary>A scene and the code that fills it. A developer scene has a description; no player reaches one.</summary>
public sealed record SceneDefinition(string Name, Action Build, string? DeveloperDescription = null)
{
    public bool IsForDevelopers => DeveloperDescription is not null;
}

/// <summary>The recipes for everything that a game is made of. Nothing is built until it is asked for.</summary>
public sealed class ContentCatalog : IAsset
{
    private readonly Dictionary<string, SceneDefinition> m_Scenes = [];
    private readonly Dictionary<string, Func<object>> m_Assets = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<Type, object> m_Sections = [];

    public ContentCatalog()
    {
        Layer(Layers.Default, "Default");
        Layer(Layers.IgnoreRaycast, "Ignore Raycast");
        Layer(Layers.Interface, "UI");
    }

    /// <summary>The scene that a run starts in. With none, it starts in an empty one.</summary>
    public string? FirstScene { get; set; }

    public IReadOnlyDictionary<string, SceneDefinition> Scenes => m_Scenes;

    /// <summary>The recipe of every template and asset, by resource path.</summary>
    public IReadOnlyDictionary<string, Func<object>> Assets => m_Assets;

    internal string?[] LayerNames { get; } = new string?[32];

    internal Action? EarlyHooks { get; private set; }

    internal Action? LateHooks { get; private set; }

    /// <summary>Registers the assembly's packs in the order of their names.</summary>
    public static ContentCatalog From(Assembly assembly)
    {
        var content = new ContentCatalog();
        IEnumerable<Type> packs = assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IContentPack)));
        foreach (Type pack in packs.OrderBy(type => type.Name, StringComparer.Ordinal))
        {
            ((IContentPack)Activator.CreateInstance(pack)!).Register(content);
        }

        return content;
    }

    public void Scene(string name, Action build) => m_Scenes.Add(name, new SceneDefinition(name, build));

    public void DeveloperScene(string name, string description, Action build) => m_Scenes.Add(name, new SceneDefinition(name, build, description));

    /// <summary>Registers a template whose root is named after the last step of <paramref name="path"/>.</summary>
    public void Template(string path, Action<SceneObject> build) =>
        m_Assets.Add(path, () => Engine.Template.Build(path[(path.LastIndexOf('/') + 1)..], build));

    /// <summary>Registers an asset; it is made once for each run that loads it.</summary>
    public void Asset(string path, Func<object> make) => m_Assets.Add(path, () => Engine.Template.Build(make));

    public void Layer(int layer, string name) => LayerNames[layer] = name;

    /// <summary>The hook runs while the active scene's name is still empty.</summary>
    public void BeforeFirstScene(Action hook) => EarlyHooks += hook;

    /// <summary>The hook runs after the first scene's creation and enable steps, and before its start steps.</summary>
    public void AfterFirstScene(Action hook) => LateHooks += hook;

    /// <summary>Where an engine area keeps recipes of its own kind, such as panel layouts.</summary>
    public T Section<T>() where T : class, new() => (T)(m_Sections.TryGetValue(typeof(T), out object? known) ? known : m_Sections[typeof(T)] = new T());
}
