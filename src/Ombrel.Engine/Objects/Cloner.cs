/*
 * Clones a scene object with its children in two passes. CopyTree first builds blank objects and
 * components and records each source with its copy in m_Copies; CopySettings then fills the fields
 * that ClonePlan selects. The order matters: a field may point to a component anywhere in the
 * subtree, and its counterpart must exist before the reference can be remapped. Copy decides for
 * each value whether to remap, share or duplicate it. A Cloner serves one clone, since m_Copies
 * and m_Root belong to that run.
 */
using System.Collections;
using System.Reflection;

namespace Ombrel.Engine;

/// <summary>Copies a subtree: references into it are remapped, plain records copied, and assets shared.</summary>
internal sealed class Cloner
{
    private static readonly Func<object, object> s_ShallowCopy =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Keyed by identity, because two records that compare equal must still get separate copies.
    /// </summary>
    private readonly Dictionary<object, object> m_Copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> m_Components = [];
    private Transform? m_Root;

    public static SceneObject Clone(SceneObject source, Transform? parent)
    {
        var cloner = new Cloner();
        SceneObject clone = cloner.CopyTree(source, parent);
        foreach ((Component original, Component copy) in cloner.m_Components) cloner.CopySettings(original, copy);
        return clone;
    }

    /// <summary>
    /// Core library classes that are not collections are shared, such as a Random; a List is
    /// enumerable and so gets copied.
    /// </summary>
    private static bool IsShared(object value, Type type) =>
        value is IAsset or Entity or string or IContainerPart or IPending or Application
        || (!type.IsValueType && !type.IsArray && value is not Delegate && type.Assembly == typeof(object).Assembly && value is not IEnumerable);

    private SceneObject CopyTree(SceneObject source, Transform? parent)
    {
        var copy = new SceneObject(source.Name, parent, (Transform)Blank(source.Transform)) { Tag = source.Tag, Layer = source.Layer };
        m_Copies[source] = copy;
        // Index 0 is the Transform, which the constructor above has already received.
        for (int i = 1; i < source.ComponentList.Count; i++) copy.Attach(Blank(source.ComponentList[i]));
        copy.SetActive(source.ActiveSelf);
        // Only the outermost call sets this, so the check below works at any depth, for instance
        // when the parent is a grandchild of the source.
        m_Root ??= copy.Transform;
        foreach (Transform child in source.Transform.ChildList)
        {
            // An object may be cloned into its own subtree, and the clone is no part of what is cloned.
            if (!ReferenceEquals(child, m_Root)) CopyTree(child.Owner, copy.Transform);
        }

        return copy;
    }

    private Component Blank(Component source)
    {
        var copy = (Component)Activator.CreateInstance(source.GetType(), nonPublic: true)!;
        // The copy has no Owner yet, so the setter stores the flag without taking an enable or
        // disable step.
        copy.Enabled = source.Enabled;
        m_Copies[source] = copy;
        m_Components.Add((source, copy));
        return copy;
    }

    private void CopySettings(Component source, Component copy)
    {
        // Fields outside the plan keep what the copy's constructor and initializers gave them.
        foreach ((FieldInfo field, bool holdsReferences) in ClonePlan.Of(source.GetType()).Copied)
        {
            object? value = field.GetValue(source);
            field.SetValue(copy, holdsReferences ? Copy(value) : value);
        }

        (copy as Transform)?.ForgetWorldPose();
    }

    private object? Copy(object? value)
    {
        if (value is null) return null;
        // This must come before IsShared, which would return an Entity of the subtree as it is. It
        // also ends cycles and keeps two references to one record pointing to one copy.
        if (m_Copies.TryGetValue(value, out object? known)) return known;
        Type type = value.GetType();
        if (IsShared(value, type) || !ClonePlan.HoldsReferences(type)) return value;
        return value switch
        {
            Delegate callbacks => Retarget(callbacks),
            Array array => CopyArray(array),
            IDictionary dictionary when type.IsGenericType => CopyDictionary(dictionary, type),
            IEnumerable set when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(HashSet<>) => CopySet(set, type),
            _ => CopyRecord(value, type),
        };
    }

    /// <summary>A lambda's captured variables are a plain record like any other, so they are remapped too.</summary>
    private Delegate? Retarget(Delegate callbacks)
    {
        Delegate? result = null;
        foreach (Delegate callback in Delegate.EnumerateInvocationList(callbacks))
        {
            // A callback bound to a cloned component moves to its copy; a static one has a null
            // target and is kept.
            object? target = Copy(callback.Target);
            bool unchanged = ReferenceEquals(target, callback.Target);
            result = Delegate.Combine(result, unchanged ? callback : callback.Method.CreateDelegate(callback.GetType(), target));
        }

        return result;
    }

    private Array CopyArray(Array source)
    {
        if (source.Length == 0) return source;
        var copy = (Array)source.Clone();
        m_Copies[source] = copy;
        // An int[] is finished after the shallow clone, while an int[][] goes on to copy each
        // inner array.
        if (source.Rank > 1 || !ClonePlan.HoldsReferences(source.GetType().GetElementType()!)) return copy;
        for (int i = 0; i < copy.Length; i++) copy.SetValue(Copy(source.GetValue(i)), i);
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary source, Type type)
    {
        var copy = (IDictionary)EmptyLike(source, type);
        // Entries are added anew because a remapped Entity key has another Id, hence another hash,
        // and would not be found in the source's buckets.
        foreach (DictionaryEntry entry in source) copy.Add(Copy(entry.Key)!, Copy(entry.Value));
        return copy;
    }

    private object CopySet(IEnumerable source, Type type)
    {
        object copy = EmptyLike(source, type);
        foreach (object? item in source) type.GetMethod("Add")!.Invoke(copy, [Copy(item)]);
        return copy;
    }

    /// <summary>
    /// Registers the copy before it is filled, so that contents referring back to the collection
    /// resolve to it. The comparer is carried over, or lookups could follow other rules than in the
    /// source.
    /// </summary>
    private object EmptyLike(object source, Type type) => m_Copies[source] =
        type.GetProperty("Comparer")?.GetValue(source) is { } comparer ? Activator.CreateInstance(type, comparer)! : Activator.CreateInstance(type)!;

    private object CopyRecord(object source, Type type)
    {
        ClonePlan plan = ClonePlan.Of(type);
        // No constructor runs here. The copy is recorded before its fields are visited, so a
        // record that points to itself does not recurse forever.
        object copy = m_Copies[source] = s_ShallowCopy(source);
        foreach ((FieldInfo field, _) in plan.Copied) field.SetValue(copy, Copy(field.GetValue(source)));
        // Setting null through reflection gives a value-type field its default.
        foreach (FieldInfo field in plan.Cleared) field.SetValue(copy, null);
        return copy;
    }
}
