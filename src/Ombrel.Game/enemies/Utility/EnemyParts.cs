namespace Ombrel;

/// <summary>Searches and settings that span an enemy's whole hierarchy.</summary>
internal static class EnemyParts
{
    /// <summary>The component on the object or an ancestor, else the first one below it.</summary>
    public static T? Near<T>(SceneObject enemy) where T : class => enemy.GetInParent<T>() ?? enemy.GetInChildren<T>(includeInactive: true);

    /// <summary>The meshes of the figure: all but those of its health bar.</summary>
    public static Renderer[] BodyRenderers(SceneObject enemy) =>
        [.. enemy.GetAllInChildren<MeshRenderer>(includeInactive: true).Where(renderer => !IsInHealthBar(renderer.Transform, enemy.Transform))];

    /// <summary>Plays a pooled one-shot effect, if there is one.</summary>
    public static void ShowEffect(SceneObject? template, Vector3 position)
    {
        if (template == null || Poolable.TryGetPoolable<ParticleEmitter>(template) is not { } effect) return;

        effect.Transform.Position = position;
        effect.Play();
    }

    private static bool IsInHealthBar(Transform part, Transform root) =>
        part.Owner.Name.Contains("healthbar", StringComparison.OrdinalIgnoreCase) || (part != root && IsInHealthBar(part.Parent!, root));
}
