using System.Collections;

namespace Ombrel;

/// <summary>The cards or rows that a view has made from a template, in the order of making.</summary>
public sealed class CloneList : IReadOnlyList<SceneObject>
{
    private readonly List<SceneObject> m_Clones = [];

    public int Count => m_Clones.Count;

    public SceneObject this[int index] => m_Clones[index];

    /// <summary>Makes one more, active, as the last child of <paramref name="parent"/>.</summary>
    public SceneObject Add(SceneObject template, Transform parent)
    {
        var clone = template.Clone(parent);
        clone.SetActive(true);
        m_Clones.Add(clone);
        return clone;
    }

    /// <summary>Destroys them all. They are hidden at once, so that they never stand beside their successors.</summary>
    public void Clear()
    {
        foreach (var clone in m_Clones.Where(clone => clone != null))
        {
            clone.SetActive(false);
            clone.Destroy();
        }
        m_Clones.Clear();
    }

    /// <summary>The <typeparamref name="T"/> of each that has one.</summary>
    public IEnumerable<T> Views<T>() where T : Component => m_Clones.Select(clone => clone.Get<T>()).OfType<T>();

    public IEnumerator<SceneObject> GetEnumerator() => m_Clones.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
