namespace Ombrel;

/// <summary>How guides find what they point at, and what ends a tip that waits for any input.</summary>
public static class GuideTargets
{
    /// <summary>Whether a key or button went down, or a touch began, in this frame.</summary>
    public static bool AnyContinueInput
    {
        get
        {
            foreach (var touch in Input.Touches)
            {
                if (touch.Phase == TouchPhase.Began)
                    return true;
            }
            return Input.AnyPressed;
        }
    }

    /// <summary>The first object named exactly so: depth first, the root included.</summary>
    public static SceneObject? FindExact(Transform? root, string? name) => string.IsNullOrEmpty(name) ? null : Find(root, found => found == name);

    /// <summary>The first object whose name is or begins with <paramref name="name"/>: depth first, the root included.</summary>
    public static SceneObject? FindByPrefix(Transform? root, string? name) =>
        string.IsNullOrEmpty(name) ? null : Find(root, found => found.StartsWith(name, StringComparison.Ordinal));

    /// <summary>The exact search, else the search by prefix.</summary>
    public static SceneObject? FindByName(Transform? root, string? name) => FindExact(root, name) ?? FindByPrefix(root, name);

    /// <summary>Shows an object and every hidden object above it.</summary>
    public static void Reveal(SceneObject? target)
    {
        for (var node = target.Live()?.Transform; node != null; node = node.Parent)
            node.Owner.SetActive(true);
    }

    /// <summary>The animator that pulses a button while a guide points at it.</summary>
    public static Animator? PulseOf(Button? button) => button.Live()?.Owner.GetInChildren<Animator>(includeInactive: true);

    private static SceneObject? Find(Transform? node, Func<string, bool> matches)
    {
        if (node == null)
            return null;
        return matches(node.Name) ? node.Owner : node.Children.Select(child => Find(child, matches)).FirstOrDefault(found => found != null);
    }
}
