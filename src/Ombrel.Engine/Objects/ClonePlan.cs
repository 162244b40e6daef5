using System.Collections.Concurrent;
using System.Reflection;

namespace Ombrel.Engine;

/// <summary>A private field of a component that is a setting, and so is copied to a clone.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ClonedAttribute : Attribute;

/// <summary>A member that holds run-time state, and so starts fresh in a clone.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotClonedAttribute : Attribute;

/// <summary>Which fields of a type a clone copies, and which it clears.</summary>
internal sealed class ClonePlan
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, ClonePlan> s_Known = new();

    private ClonePlan(Type type)
    {
        bool isComponent = type.IsSubclassOf(typeof(Component));
        for (Type? level = type; level is not null && level != typeof(Component); level = level.BaseType)
        {
            foreach (FieldInfo field in level.GetFields(Declared))
            {
                MemberInfo member = PropertyBackedBy(field) ?? (MemberInfo)field;
                bool startsFresh = member.IsDefined(typeof(NotClonedAttribute)) || level.GetEvent(field.Name, Declared) is not null;
                if (startsFresh) Cleared.Add(field);
                else if (isComponent ? IsSetting(member) : HoldsReferences(field.FieldType)) Copied.Add((field, HoldsReferences(field.FieldType)));
            }
        }
    }

    /// <summary>A component's settings; or those fields of a record that a shallow copy does not settle.</summary>
    public List<(FieldInfo Field, bool HoldsReferences)> Copied { get; } = [];

    public List<FieldInfo> Cleared { get; } = [];

    public static ClonePlan Of(Type type) => s_Known.GetOrAdd(type, static t => new ClonePlan(t));

    public static bool HoldsReferences(Type type) =>
        type.IsValueType ? !type.IsPrimitive && !type.IsEnum && Of(type).Copied.Count > 0 : type != typeof(string) && !type.IsPointer;

    private static PropertyInfo? PropertyBackedBy(FieldInfo field) =>
        field.Name.EndsWith(">k__BackingField") ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared) : null;

    private static bool IsSetting(MemberInfo member) => member.IsDefined(typeof(ClonedAttribute)) || member switch
    {
        PropertyInfo property => (property.SetMethod ?? property.GetMethod)!.IsPublic,
        _ => ((FieldInfo)member).IsPublic,
    };
}
