namespace TowerDefense;

/// <summary>One level of a tower: its model, its affectors and its numbers.</summary>
public class TowerLevel : Component
{
    /// <summary>The template of this level's placement ghost.</summary>
    public SceneObject? towerGhostPrefab;

    /// <summary>Shown beneath the level when it appears.</summary>
    public SceneObject? buildEffectPrefab;
    public TowerLevelData levelData = new();

    private Tower? m_ParentTower;
    private Affector[]? m_Affectors;

    public LayerMask mask { get; private set; }

    public int cost => levelData.cost;
    public int sell => levelData.sell;
    public int maxHealth => levelData.maxHealth;
    public int startingHealth => levelData.startingHealth;
    public string description => levelData.description;
    public string upgradeDescription => levelData.upgradeDescription;

    /// <summary>The affectors on this object and its active descendants, found once. A template answers too.</summary>
    public Affector[] Affectors => m_Affectors ??= [.. GetAllInChildren<Affector>()];

    public virtual void Initialize(Tower tower, LayerMask enemyMask, IAlignmentProvider? alignment)
    {
        mask = enemyMask;
        foreach (Affector affector in Affectors) affector.Initialize(alignment, mask);
        m_ParentTower = tower;
    }

    public void SetAffectorState(bool state)
    {
        foreach (Affector affector in Affectors)
        {
            if (affector != null) affector.Enabled = state;
        }
    }

    public List<ITowerRadiusProvider> GetRadiusVisualizers() => [.. Affectors.OfType<ITowerRadiusProvider>()];

    public float GetTowerDps() =>
        Affectors.OfType<AttackAffector>().Where(attack => attack.damagerProjectile != null).Sum(attack => attack.GetProjectileDamage() * attack.fireRate);

    public void SetTowerDamage(float damage)
    {
        foreach (AttackAffector attack in Affectors.OfType<AttackAffector>()) attack.SetProjectileDamage(damage);
        Log.Info($"[TowerLevel] 设置塔 {Name} 的子弹伤害为: {damage}");
    }

    /// <summary>Kills the tower that this level belongs to.</summary>
    public void Kill() => m_ParentTower.Live()?.Kill();

    protected override void OnStart() => buildEffectPrefab?.Clone(Transform);
}
