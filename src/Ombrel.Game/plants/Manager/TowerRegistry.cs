namespace Ombrel;

/// <summary>The towers that are standing, in the order in which they were placed. It lasts for the whole run.</summary>
public class TowerRegistry : PersistentService<TowerRegistry>
{
    private readonly List<Tower> m_AllTowers = [];

    /// <summary>The live list, which may hold destroyed towers.</summary>
    public IReadOnlyList<Tower> AllTowers => m_AllTowers;

    public int Count
    {
        get
        {
            Cleanup();
            return m_AllTowers.Count;
        }
    }

    public void RegisterTower(Tower? tower)
    {
        if (tower != null && !m_AllTowers.Contains(tower)) m_AllTowers.Add(tower);
    }

    public void UnregisterTower(Tower? tower)
    {
        if (tower is not null) m_AllTowers.Remove(tower);
    }

    /// <summary>A copy of the list without destroyed towers.</summary>
    public Tower[] GetAllTowersArray()
    {
        Cleanup();
        return [.. m_AllTowers];
    }

    public void Cleanup() => m_AllTowers.RemoveAll(tower => tower == null);
}
