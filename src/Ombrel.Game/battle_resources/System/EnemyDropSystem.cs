namespace Ombrel;

/// <summary>
/// Rolls for a pickup at every enemy's death. The chance falls as more enemies are alive, and a battle never drops more than its level's cap.
/// </summary>
public abstract class EnemyDropSystem<TPickup>(string kind, int maxPerDrop, float baseChance, int defaultCap) : GameSystem where TPickup : BattlePickup, new()
{
    private const string NoLevel = "Default";
    /// <summary>
    /// With a base of 0.8 and a decay of 0.15, the formula reaches this floor at 47 living enemies:
    /// 0.8 / 8.05 is just under 0.1.
    /// </summary>
    private const float LowestChance = 0.1f;

    /// <summary>
    /// A cap of 0 means not loaded yet, so a 0 from the level table is replaced by the default too.
    /// </summary>
    private int m_Dropped, m_Cap, m_CurrentAliveEnemies;
    private int m_MinPerDrop = 1, m_MaxPerDrop = maxPerDrop;
    private float m_DropRadius = 2f, m_BaseDropChance = baseChance, m_DropChanceDecay = 0.15f;

    /// <summary>Loaded at the first drop, unless one has been set.</summary>
    protected SceneObject? Prefab { get; set; }

    private static LevelModel Levels => Game.Model<LevelModel>();

    public void SetDropParameters(float dropRadius, int minPerDrop, int maxPerDrop) =>
        (m_DropRadius, m_MinPerDrop, m_MaxPerDrop) = (dropRadius, minPerDrop, maxPerDrop);

    public void SetDropChanceParameters(float baseDropChance, float decay) =>
        (m_BaseDropChance, m_DropChanceDecay) = (Maths.Clamp01(baseDropChance), MathF.Max(decay, 0f));

    /// <param name="aliveEnemies">The dying enemy is one of them.</param>
    public float CalculateDropChance(int aliveEnemies) =>
        aliveEnemies <= 0 ? 1f : Math.Clamp(m_BaseDropChance / (m_DropChanceDecay * aliveEnemies + 1f), LowestChance, 1f);

    /// <summary>For a death that was reported without a place: the enemy if it can be found, else somewhere near the player.</summary>
    public Vector3 GetEnemyPosition(string enemyId)
    {
        SceneObject? enemy = SceneObject.Find(enemyId) ?? SceneObject.FindComponents<EnemyWaveTracker>().Find(tracker => tracker.Name.Contains(enemyId))?.Owner;
        // The sum is null when no player is found, which leaves the origin as the last resort.
        return enemy?.Transform.Position ?? SceneObject.FindWithTag(BattleTags.Player)?.Transform.Position + Rng.InsideUnitSphere * m_DropRadius
            ?? Vector3.Zero;
    }

    public void ResetDropCounter()
    {
        m_Dropped = m_CurrentAliveEnemies = 0;
        LoadCap();
    }

    /// <summary>The level table's column for this kind.</summary>
    protected abstract int CapOf(LevelConfigData level);

    /// <summary>The look of a pickup whose template is missing.</summary>
    protected abstract (Mesh Mesh, Vector3 Scale, Color Color) StandIn();

    protected override void OnInit()
    {
        Game.Listen<EnemyDeathEvent>(OnEnemyDeath);
        Game.Listen<EnemySpawnEvent>(_ => m_CurrentAliveEnemies++);
        Levels.LevelState.Listen(state =>
        {
            if (state == LevelState.Playing) ResetDropCounter();
        });
        // No default is applied here: a cap still at 0 makes a later death look it up again.
        TryLoadConfigOnInit();
    }

    private static LevelConfigData? RowOfScene() => Game.Utility<ILevelTableLoaderUtility>().GetLevelConfigByScene(Scenes.ActiveName);

    private void TryLoadConfigOnInit() => TakeCap(RowOfScene() ?? (Levels.CurrentLevelId.Value is { Length: > 0 } id ? Levels.GetLevelConfig(id) : null));

    private void TryLoadConfig()
    {
        string id = Levels.CurrentLevelId.Value ?? NoLevel;
        // The scene's row comes first when the id names no level; otherwise the id alone decides.
        TakeCap((id is NoLevel or "" ? RowOfScene() : null) ?? Levels.GetLevelConfig(id));
    }

    /// <summary>
    /// Without a row, the previous cap stays.
    /// </summary>
    private void TakeCap(LevelConfigData? level) => m_Cap = level is null ? m_Cap : CapOf(level);

    private void LoadCap()
    {
        TryLoadConfig();
        if (m_Cap == 0) m_Cap = defaultCap;
    }

    private void OnEnemyDeath(EnemyDeathEvent death)
    {
        // Read before the count falls, because the chance formula includes the dying enemy. The
        // floor of 0 below covers deaths whose spawn was not counted, such as enemies that were
        // already there at a reset.
        int alive = m_CurrentAliveEnemies;
        m_CurrentAliveEnemies = Math.Max(alive - 1, 0);
        if (m_Cap == 0) LoadCap();
        if (m_Dropped >= m_Cap || Rng.Value > CalculateDropChance(alive)) return;

        int allowance = m_Cap - m_Dropped;
        // With 29 of 30 dropped, the upper bound shrinks from 3 to 1 and the amount is 1. The
        // outer Min matters when the minimum exceeds the allowance: a minimum of 2 with 1 left is
        // cut to 1.
        int amount = Math.Min(Rng.Range(m_MinPerDrop, Math.Min(m_MaxPerDrop, allowance) + 1), allowance);
        if (amount <= 0) return;
        // A position at the origin counts as not reported.
        Drop(death.DeathPosition.LengthSquared() < 1e-10f ? GetEnemyPosition(death.EnemyId) : death.DeathPosition, amount);
        m_Dropped += amount;
        Log.Info($"[{GetType().Name}] 掉落 {amount}，累计 {m_Dropped}/{m_Cap}");
    }

    /// <summary>
    /// Neither rolls nor adds to the tally; OnEnemyDeath does both around it, so a direct call uses
    /// up none of the cap.
    /// </summary>
    private protected void Drop(Vector3 position, int amount) => Create(position, amount).Get<RigidBody>()
        ?.AddForce(new Vector3(Rng.Range(-2f, 2f), Rng.Range(3f, 6f), Rng.Range(-2f, 2f)), ForceMode.Impulse);

    private protected SceneObject Create(Vector3 position, int amount)
    {
        Prefab = Prefab.Live() ?? Resources.Load<SceneObject>($"Prefabs/InGame{kind}Prefab");
        SceneObject pickup = Prefab?.Clone(position, Quaternion.Identity) ?? CreateStandIn(position, amount);
        pickup.GetOrAdd<TPickup>().Initialize(amount);
        return pickup;
    }

    private SceneObject CreateStandIn(Vector3 position, int amount)
    {
        var pickup = new SceneObject($"InGame{kind}_{amount}");
        pickup.Transform.Position = position;
        pickup.Add(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        pickup.Add(new RigidBody { Mass = 0.1f });
        (Mesh mesh, Vector3 scale, Color color) = StandIn();
        // The scale goes on a child, so that the collider on the root keeps its radius.
        pickup.Child("Visual").Add(new MeshRenderer { Mesh = mesh, Color = color }).Transform.LocalScale = scale;
        return pickup;
    }
}
