namespace Ombrel.Engine;

public sealed partial class SceneObject
{
    /// <summary>The objects without a parent, the persistent ones included.</summary>
    public static IReadOnlyList<SceneObject> Roots => Application.Current.World.Roots;

    /// <summary>The first active object with that name, or at the end of a path such as "Hud/Sidebar".</summary>
    public static SceneObject? Find(string nameOrPath)
    {
        foreach (SceneObject root in Application.Current.World.Roots)
        {
            if (root.Search(nameOrPath.AsSpan().TrimStart('/')) is { } found) return found;
        }

        return null;
    }

    public static SceneObject? FindWithTag(string tag) => Application.Current.World.Tagged(tag).Find(static o => o.ActiveInHierarchy);

    public static List<SceneObject> FindAllWithTag(string tag) => Application.Current.World.Tagged(tag).FindAll(static o => o.ActiveInHierarchy);

    /// <summary>The oldest <typeparamref name="T"/> on an active object, enabled or not. It looks at no other components.</summary>
    public static T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        Component? oldest = null;
        foreach (List<Component> all in Application.Current.World.ComponentsOf(typeof(T)))
        {
            foreach (Component component in all)
            {
                if ((includeInactive || component.Owner.ActiveInHierarchy) && (oldest is null || component.Id < oldest.Id)) oldest = component;
            }
        }

        return oldest as T;
    }

    /// <summary>Every <typeparamref name="T"/> on an active object, oldest first.</summary>
    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        FindComponents(found, includeInactive);
        return found;
    }

    /// <summary>Refills <paramref name="found"/>, for callers that reuse a list.</summary>
    public static void FindComponents<T>(List<T> found, bool includeInactive = false) where T : class
    {
        found.Clear();
        foreach (List<Component> all in Application.Current.World.ComponentsOf(typeof(T)))
        {
            foreach (Component component in all)
            {
                if (includeInactive || component.Owner.ActiveInHierarchy) found.Add((T)(object)component);
            }
        }

        found.Sort(static (a, b) => ((Component)(object)a).Id - ((Component)(object)b).Id);
    }

    private SceneObject? Search(ReadOnlySpan<char> path)
    {
        if (!ActiveInHierarchy) return null;
        if (path.StartsWith(Name))
        {
            ReadOnlySpan<char> rest = path[Name.Length..];
            if (rest.IsEmpty) return this;
            if (rest[0] == '/' && Transform.Find(rest[1..]) is { Owner.ActiveInHierarchy: true } end) return end.Owner;
        }

        foreach (Transform child in Transform.ChildList)
        {
            if (child.Owner.Search(path) is { } found) return found;
        }

        return null;
    }
}
