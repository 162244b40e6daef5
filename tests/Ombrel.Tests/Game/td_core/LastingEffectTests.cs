/*
 * Checks burns, slows, auras and stagnation on one enemy, from the first hit until the effect is
 * gone. The damagers are components on m_Attack, and Hit applies whatever a test has added there
 * to m_Enemy. The tests then run the clock and read the enemy's pace, health and remaining
 * components. xUnit makes a new instance for each case, so the battle, the attack and the enemy
 * are not shared between them.
 */
namespace Ombrel.Tests;

public sealed class LastingEffectTests : IDisposable
{
    private const float Speed = 1f;

    /// <summary>
    /// Field initialisers run in this order and before the constructor, which needs the battle to
    /// spawn its enemy.
    /// </summary>
    private readonly TestBattle m_Battle = new();
    private readonly SceneObject m_Attack = new("Attack");
    private readonly Agent m_Enemy;

    // Slower than its template, as a table row may make it.
    public LastingEffectTests() => m_Enemy = m_Battle.SpawnPasserBy(Speed);

    private float Pace => m_Enemy.navMeshNavMeshAgent.Speed;

    public void Dispose() => m_Battle.Dispose();

    /// <summary>
    /// Mixed damage is the sum of the other two, 8 + 6 = 14. Four ticks make 2, 1.5 or 3.5 a tick.
    /// </summary>
    [Theory]
    [InlineData(BurnDamageType.FixedDamage, 8f)]
    [InlineData(BurnDamageType.PercentageDamage, 6f)]
    [InlineData(BurnDamageType.MixedDamage, 14f)]
    public void ABurnTicksFourTimesHoweverManyHitsLitIt(BurnDamageType type, float total)
    {
        m_Attack.Add<BurnDamager>(burn =>
            (burn.burnDamageType, burn.burnEffectPrefab, burn.burnDamageTextPrefab) = (type, BattleKit.Flames, BattleKit.StatusText));
        for (int i = 0; i < 3; i++) Hit();

        m_Battle.App.Run(0.6f);
        Assert.Equal($"-{total / 4f:F1}", SceneObject.FindComponent<WorldText>()!.Text);
        m_Battle.App.Run(4f);
        // Only the burn lowers the health: the 10 passed by Hit is not subtracted here, and three
        // hits burn no more than one.
        Assert.Equal(150f - total, m_Enemy.configuration.currentHealth);
        Assert.Null(m_Enemy.Get<BurnEffect>());
        Assert.Null(m_Enemy.GetInChildren<ParticleEmitter>());
    }

    [Fact]
    public void ASlowScalesThisLifesSpeedAndLastsUntilAfterTheLastHit()
    {
        m_Attack.Add<SlowdownDamager>();
        Hit();
        m_Battle.App.Run(1f);
        Hit();

        // The second hit renews the slow without deepening it: the pace is 0.5, not 0.25. It still
        // holds 1.9 seconds after that hit and is gone at 2.1.
        m_Battle.App.Run(1.9f);
        Assert.Equal((0.5f, 0.5f), (Pace, m_Enemy.GetInChildren<Animator>()!.Speed));
        m_Battle.App.Run(0.2f);
        Assert.Equal((Speed, 1f), (Pace, m_Enemy.GetInChildren<Animator>()!.Speed));
    }

    [Fact]
    public void TheStrongestAuraHoldsUntilItsTowerDiesOrTheEnemyLeaves()
    {
        ProvingTowers.Place(ProvingTower.Aura, new Vector3(-20f, 0f, 3f)).UpgradeTower();
        Tower strong = ProvingTowers.Place(ProvingTower.Aura, new Vector3(-20f, 0f, -3f));
        // A factor of 0 stops the enemy altogether, which tells this aura from the upgraded one
        // that gives 0.5.
        strong.GetInChildren<SlowAffector>()!.slowFactor = 0f;
        Vector3 start = m_Enemy.Transform.Position;
        m_Battle.App.Run(1f);
        Assert.InRange(Vector3.Distance(start, m_Enemy.Transform.Position), 0f, 0.05f);

        strong.Kill();
        // No step is run after the kill, so the weaker aura must take over at once.
        Assert.Equal(0.5f, Pace);
        m_Battle.App.RunUntil(() => Pace == Speed);
        Assert.Null(m_Enemy.Get<AgentSlower>());
    }

    [Theory]
    [InlineData(StagnationType.CompleteStagnation, 0f, 0f, 0f, 0f)]
    [InlineData(StagnationType.BriefStagnation, 0f, 0.05f, 0.05f, 0.05f)]
    [InlineData(StagnationType.IntermittentStagnation, 0f, 1f, 0f, 1f)]
    public void AStagnationHoldsTheEnemyInItsOwnRhythm(StagnationType type, params float[] paces)
    {
        m_Attack.Add<StagnationDamager>(daze => (daze.stagnationType, daze.stagnationTextPrefab) = (type, BattleKit.StatusText));
        Hit();
        m_Battle.App.Run(0.2f);
        Assert.Equal("停滞", SceneObject.FindComponent<WorldText>()!.Text);

        // The samples fall at 0.2, 0.6, 1.0, 1.4 and 1.8 seconds after the hit. The appended Speed
        // is the last one, by which time the enemy must be free.
        foreach (float pace in paces.Append(Speed))
        {
            Assert.Equal(pace, Pace);
            m_Battle.App.Run(0.4f);
        }
    }

    [Fact]
    public void AnEnemyKilledUnderEveryEffectComesBackAsGoodAsNew()
    {
        m_Attack.Add<SlowdownDamager>(slow => slow.slowdownDuration = 30f);
        m_Attack.Add<BurnDamager>(burn => (burn.burnDuration, burn.burnTickInterval) = (30f, 3f));
        m_Attack.Add<StagnationDamager>(daze => daze.stagnationDuration = 30f);
        Hit();
        m_Battle.App.Run(0.2f);
        m_Enemy.Kill();
        // This gives the dead enemy time to return to the pool, so that the next Spawn hands out
        // the same object.
        m_Battle.App.Run(2.1f);

        Assert.Same(m_Enemy, m_Battle.Spawn());
        // Four seconds outlast the burn's tick interval of 3, so a burn carried over would show in
        // the health. Spawn was given no speed, so the pace must still be the one from the first
        // life, not a slowed one.
        m_Battle.App.Run(4f);
        Assert.Equal((Speed, 150f), (Pace, m_Enemy.configuration.currentHealth));
        Assert.DoesNotContain(m_Enemy.Owner.Components, part => part is LastingEffect or AgentEffect);
    }

    private void Hit() => OnHitEffects.Apply(m_Attack, m_Enemy, m_Enemy.position, 10f);
}
