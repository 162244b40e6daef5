using System.Collections.Concurrent;
using System.Reflection;

namespace Ombrel.Engine;

/// <summary>A call by name at a point of a clip, given as a fraction of its length.</summary>
public sealed record ClipEvent(float At, string Method, object? Argument)
{
    private static readonly ConcurrentDictionary<(Type Component, string Method, Type? Argument), Receiver?> s_Receivers = new();

    /// <summary>Whether a kind of component has a method that this event would call.</summary>
    public bool Reaches(Type componentType) => ReceiverIn(componentType) is not null;

    /// <summary>Calls every component of the object that has the method, disabled ones too.</summary>
    internal void Deliver(SceneObject target)
    {
        for (var i = 0; i < target.ComponentList.Count; i++)
        {
            var component = target.ComponentList[i];
            if (component == null || ReceiverIn(component.GetType()) is not { } receiver) continue;
            try
            {
                _ = receiver.TakesArgument ? receiver.Invoker.Invoke(component, Argument) : receiver.Invoker.Invoke(component);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private Receiver? ReceiverIn(Type type) => s_Receivers.GetOrAdd((type, Method, Argument?.GetType()), Find);

    private static Receiver? Find((Type Component, string Method, Type? Argument) key)
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var type = key.Component; type is not null && type != typeof(Component); type = type.BaseType)
        {
            if (key.Argument is not null && type.GetMethod(key.Method, Own, [key.Argument]) is { } taking) return new(MethodInvoker.Create(taking), true);
            if (type.GetMethod(key.Method, Own, Type.EmptyTypes) is { } plain) return new(MethodInvoker.Create(plain), false);
        }

        return null;
    }

    private sealed record Receiver(MethodInvoker Invoker, bool TakesArgument);
}
