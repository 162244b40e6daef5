/*
 * Finds out once per component class, by reflection, which frame steps it overrides and in what
 * order it runs. Of caches the answer, and Component reads it to decide whether to list itself
 * with the world or queue its start.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ombrel.Engine;

/// <summary>Components with a lower order take their frame steps first. The default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StepOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

/// <summary>Which steps a component class overrides, so that the others cost nothing.</summary>
internal sealed class ComponentType
{
    private static readonly ConcurrentDictionary<Type, ComponentType> s_Known = new();

    public readonly bool HasStart, HasFixedStep, HasFrame, HasLateFrame;
    public readonly int Order;

    private ComponentType(Type type)
    {
        HasStart = Overrides("OnStart");
        HasFixedStep = Overrides("OnFixedStep");
        HasFrame = Overrides("OnFrame");
        HasLateFrame = Overrides("OnLateFrame");
        // The attribute is inherited, so a subclass without its own takes the order of its base
        // class.
        Order = type.GetCustomAttribute<StepOrderAttribute>()?.Order ?? 0;

        // An override in an intermediate base class counts too, since its declaring type is not
        // Component.
        bool Overrides(string step) =>
            type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
    }

    public bool HasAnyStep => HasStart || HasFixedStep || HasFrame || HasLateFrame;

    public static ComponentType Of(Type type) => s_Known.GetOrAdd(type, static t => new ComponentType(t));
}

/// <summary>
/// Pause and Resume share one virtual method, as do Focus and Blur; Component.Take turns the value
/// into its bool argument.
/// </summary>
internal enum ComponentStep { FixedStep, Frame, LateFrame, Create, Enable, Start, Disable, Destroy, Pause, Resume, Focus, Blur, Quit }
