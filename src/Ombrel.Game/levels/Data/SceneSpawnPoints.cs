namespace Ombrel;

/// <summary>
/// The names of the spawn points that each level scene holds, known before the scene is built, so that a wave row naming one that its
/// level lacks can be reported at start. Content fills it through <c>content.Section&lt;SceneSpawnPoints&gt;()</c>.
/// </summary>
public sealed class SceneSpawnPoints
{
    private readonly Dictionary<string, string[]> m_Names = [];

    public static SceneSpawnPoints Current => Application.Current.Content.Section<SceneSpawnPoints>();

    public void Add(string scene, IEnumerable<string> names) => m_Names[scene] = [.. names];

    /// <summary>The scene's spawn points; null for a scene that registers none, of which nothing is known.</summary>
    public IReadOnlyList<string>? Of(string scene) => m_Names.GetValueOrDefault(scene);
}
