namespace Ombrel.Engine;

/// <summary>Something in a scene that can be destroyed. Once destroyed, it compares equal to null.</summary>
public abstract class Entity
{
    /// <summary>Unique within one run, and rising in the order of creation.</summary>
    public int Id { get; } = Application.Current.World.NextId();

    public bool IsDestroyed { get; private protected set; }

    public static bool operator ==(Entity? a, Entity? b) =>
        ReferenceEquals(a, b) || (b is null ? a!.IsDestroyed : a is null && b.IsDestroyed);

    public static bool operator !=(Entity? a, Entity? b) => !(a == b);

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => Id;
}

public static class EntityExtensions
{
    /// <summary>Null for a destroyed entity, so that <c>?.</c> and <c>??</c> treat it as gone.</summary>
    public static T? Live<T>(this T? entity) where T : Entity => entity is { IsDestroyed: false } ? entity : null;

    /// <summary>Clones the component's object and returns the component's counterpart in the clone.</summary>
    public static T Clone<T>(this T component, Transform? parent = null) where T : Component =>
        component.CounterpartIn<T>(component.Owner.Clone(parent));

    /// <inheritdoc cref="Clone{T}(T, Transform?)"/>
    public static T Clone<T>(this T component, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component =>
        component.CounterpartIn<T>(component.Owner.Clone(position, rotation, parent));

    private static T CounterpartIn<T>(this Component component, SceneObject clone) where T : Component =>
        (T)clone.ComponentList[component.Owner.ComponentList.IndexOf(component)];
}
