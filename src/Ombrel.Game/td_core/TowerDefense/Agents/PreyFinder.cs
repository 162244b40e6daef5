namespace TowerDefense;

/// <summary>Finds the player and the nearest tower for all attacking enemies, so that a crowd does the looking once a frame.</summary>
internal sealed class PreyFinder
{
    /// <summary>Seconds for which a player that was found is not searched for again.</summary>
    public const float PLAYER_CACHE_DURATION = 1f;

    private static readonly AppLocal<PreyFinder?> s_Instance = new();

    private Tower[] m_Towers = [];
    private Vector3[] m_Positions = [];
    private int m_TowerCount;
    private long m_TowerFrame = -1, m_PlayerFrame = -1;
    private SceneObject? m_CachedPlayer;
    private float m_PlayerCacheTime;

    public static PreyFinder Instance => s_Instance.Value ??= new PreyFinder();

    public SceneObject? FindPlayer()
    {
        bool isFresh = m_CachedPlayer != null && m_CachedPlayer.ActiveInHierarchy && Time.Now - m_PlayerCacheTime <= PLAYER_CACHE_DURATION;
        if (isFresh || m_PlayerFrame == Time.FrameCount) return m_CachedPlayer.Live();

        (m_PlayerFrame, m_PlayerCacheTime) = (Time.FrameCount, Time.Now);
        return m_CachedPlayer = SceneObject.FindWithTag(BattleTags.Player)
            ?? SceneObject.FindComponent<PlayerAsTower>()?.Owner ?? SceneObject.FindComponent<PlayerDamageable>()?.Owner;
    }

    /// <summary>The nearest living tower within the range that is also strictly nearer than <paramref name="toBeat"/>; the first of equals.</summary>
    public Tower? FindTower(Vector3 from, float range, float toBeat)
    {
        if (m_TowerFrame != Time.FrameCount) ListTowers();

        Tower? nearest = null;
        float nearestSquared = toBeat * toBeat, rangeSquared = range * range;
        for (int i = 0; i < m_TowerCount; i++)
        {
            float squared = Vector3.DistanceSquared(from, m_Positions[i]);
            if (squared <= rangeSquared && squared < nearestSquared && IsPrey(m_Towers[i])) (nearest, nearestSquared) = (m_Towers[i], squared);
        }
        return nearest;
    }

    /// <summary>A dying tower stays registered until its object goes, but is no longer worth a bite.</summary>
    public static bool IsPrey(Tower? tower) => tower != null && !tower.isDead && tower.Owner.ActiveInHierarchy;

    private void ListTowers()
    {
        IReadOnlyList<Tower> registered = TowerRegistry.Instance.AllTowers;
        if (m_Towers.Length < registered.Count) (m_Towers, m_Positions) = (new Tower[registered.Count * 2], new Vector3[registered.Count * 2]);

        (m_TowerFrame, m_TowerCount) = (Time.FrameCount, 0);
        for (int i = 0; i < registered.Count; i++)
        {
            Tower tower = registered[i];
            if (!IsPrey(tower) || tower.IsPlayer) continue;

            (m_Towers[m_TowerCount], m_Positions[m_TowerCount]) = (tower, tower.Transform.Position);
            m_TowerCount++;
        }
    }
}
