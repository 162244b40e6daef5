/*
 * Offers one array of levels both as a list and as a dictionary. Positions, order and scene
 * lookups go to the array; ids go to a dictionary built from it at construction. Both hold the
 * same LevelItem objects, and every member that would change the collection throws
 * NotSupportedException.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Core;

/// <summary>The levels in display order, and by id. It is read only, and no two levels may share an id.</summary>
public sealed class LevelList(params LevelItem[] levels) : IAsset, IList<LevelItem>, IDictionary<string, LevelItem>
{
    /// <summary>
    /// A duplicate id makes ToDictionary throw, so construction fails. Keys are taken once: a level
    /// whose id changes later is still found under its old one. An array passed in is not copied,
    /// so replacing its elements would change the list but not this dictionary.
    /// </summary>
    private readonly IDictionary<string, LevelItem> m_LevelDictionary = levels.ToDictionary(level => level.id);

    public int Count => levels.Length;
    public bool IsReadOnly => true;
    public ICollection<string> Keys => m_LevelDictionary.Keys;
    public ICollection<LevelItem> Values => m_LevelDictionary.Values;

    private static NotSupportedException ReadOnly => new("Level List is read only");

    public LevelItem this[int index] { get => levels[index]; set => throw ReadOnly; }

    public LevelItem this[string key] { get => m_LevelDictionary[key]; set => throw ReadOnly; }

    public LevelItem? GetLevelByScene(string sceneName) => Array.Find(levels, level => level?.sceneName == sceneName);

    /// <summary>
    /// LevelItem does not override Equals, so this finds the same instance, not a copy with equal
    /// fields.
    /// </summary>
    public int IndexOf(LevelItem? item) => Array.IndexOf(levels, item);
    public bool Contains(LevelItem item) => IndexOf(item) >= 0;
    public bool Contains(KeyValuePair<string, LevelItem> item) => m_LevelDictionary.Contains(item);
    public bool ContainsKey(string key) => m_LevelDictionary.ContainsKey(key);
    public bool TryGetValue(string key, [MaybeNullWhen(false)] out LevelItem value) => m_LevelDictionary.TryGetValue(key, out value);
    public void CopyTo(LevelItem[] array, int arrayIndex) => levels.CopyTo(array, arrayIndex);
    public void CopyTo(KeyValuePair<string, LevelItem>[] array, int arrayIndex) => m_LevelDictionary.CopyTo(array, arrayIndex);
    public IEnumerator<LevelItem> GetEnumerator() => levels.AsEnumerable().GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    /// <summary>
    /// Explicit, because a plain foreach yields the levels in order; pairs need a cast to the
    /// dictionary interface.
    /// </summary>
    IEnumerator<KeyValuePair<string, LevelItem>> IEnumerable<KeyValuePair<string, LevelItem>>.GetEnumerator() => m_LevelDictionary.GetEnumerator();

    public void Add(LevelItem item) => throw ReadOnly;
    public void Add(string key, LevelItem value) => throw ReadOnly;
    public void Add(KeyValuePair<string, LevelItem> item) => throw ReadOnly;
    public void Insert(int index, LevelItem item) => throw ReadOnly;
    public void RemoveAt(int index) => throw ReadOnly;
    public bool Remove(LevelItem item) => throw ReadOnly;
    public bool Remove(string key) => throw ReadOnly;
    public bool Remove(KeyValuePair<string, LevelItem> item) => throw ReadOnly;
    public void Clear() => throw ReadOnly;
}
