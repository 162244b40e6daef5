namespace Ombrel.Engine;

/// <summary>Builds inactive object graphs that code can query, change and clone, but that never take a step.</summary>
public static class Template
{
    public static SceneObject Build(string name, Action<SceneObject> build) => Build(() =>
    {
        var root = new SceneObject(name);
        build(root);
        return root;
    });

    /// <summary>Every root that <paramref name="build"/> makes belongs to the template.</summary>
    public static T Build<T>(Func<T> build)
    {
        using (Application.Current.World.BeginAssembly(template: true)) return build();
    }
}
