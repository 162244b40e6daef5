/*
 * Holds tower templates in a list, which fixes their order and serves access by position, and in a
 * dictionary, which serves access by name. The constructor fills both from the same towers. After
 * that, overloads taking an index or a lone tower go to the list, and those taking a name go to
 * the dictionary, so the argument's type decides which store a call touches.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace TowerDefense;

/// <summary>
/// The tower templates on offer, as an ordered list and as a look-up by name. The look-up is built once, from the towers that the
/// library starts with; from then on each operation works on its own view alone.
/// </summary>
public class TowerLibrary : IAsset, IList<Tower>, IDictionary<string, Tower>
{
    public readonly List<Tower> configurations;

    private readonly Dictionary<string, Tower> m_ConfigurationDictionary;

    /// <summary>
    /// Reads the incoming sequence once, into the list, and builds the dictionary from that copy. A
    /// repeated or null name makes ToDictionary throw.
    /// </summary>
    public TowerLibrary(params IEnumerable<Tower> towers)
    {
        configurations = [.. towers];
        m_ConfigurationDictionary = configurations.ToDictionary(tower => tower.towerName);
    }

    /// <summary>
    /// Counts the list for both interfaces. An array of this size fits either CopyTo, since both
    /// walk the list.
    /// </summary>
    public int Count => configurations.Count;
    public bool IsReadOnly => false;
    public ICollection<string> Keys => m_ConfigurationDictionary.Keys;
    public ICollection<Tower> Values => m_ConfigurationDictionary.Values;

    public Tower this[int index]
    {
        get => configurations[index];
        set => configurations[index] = value;
    }

    public Tower this[string key]
    {
        // Throws on an unknown name; TryGetValue is the call for names that may be absent.
        get => m_ConfigurationDictionary[key];
        // Adds or overwrites, whereas Add with a name throws if that name is taken.
        set => m_ConfigurationDictionary[key] = value;
    }

    public int IndexOf(Tower item) => configurations.IndexOf(item);
    public void Insert(int index, Tower item) => configurations.Insert(index, item);
    public void RemoveAt(int index) => configurations.RemoveAt(index);
    public void Add(Tower item) => configurations.Add(item);
    public void Clear() => configurations.Clear();
    public bool Contains(Tower item) => configurations.Contains(item);
    public void CopyTo(Tower[] array, int arrayIndex) => configurations.CopyTo(array, arrayIndex);
    public bool Remove(Tower item) => configurations.Remove(item);
    /// <summary>
    /// A plain foreach over the library gives towers in list order. The name pairs need a cast to
    /// their own enumerable type, and LINQ calls should start from configurations, because two
    /// element types leave inference ambiguous.
    /// </summary>
    public IEnumerator<Tower> GetEnumerator() => configurations.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool ContainsKey(string key) => m_ConfigurationDictionary.ContainsKey(key);
    public void Add(string key, Tower value) => m_ConfigurationDictionary.Add(key, value);
    public bool Remove(string key) => m_ConfigurationDictionary.Remove(key);
    public bool TryGetValue(string key, [MaybeNullWhen(false)] out Tower value) => m_ConfigurationDictionary.TryGetValue(key, out value);
    public void Add(KeyValuePair<string, Tower> item) => Add(item.Key, item.Value);
    /// <summary>
    /// Matches only if the name is present and its stored tower equals the one in the pair.
    /// </summary>
    public bool Contains(KeyValuePair<string, Tower> item) => m_ConfigurationDictionary.Contains(item);
    public bool Remove(KeyValuePair<string, Tower> item) => Remove(item.Key);
    IEnumerator<KeyValuePair<string, Tower>> IEnumerable<KeyValuePair<string, Tower>>.GetEnumerator() => m_ConfigurationDictionary.GetEnumerator();

    /// <summary>Copies the list, each tower paired with its name.</summary>
    public void CopyTo(KeyValuePair<string, Tower>[] array, int arrayIndex)
    {
        // Starting at index 2, three towers fill slots 2 to 4. An array that is too short throws
        // after the earlier slots have been written.
        foreach (Tower tower in configurations) array[arrayIndex++] = new(tower.towerName, tower);
    }
}
