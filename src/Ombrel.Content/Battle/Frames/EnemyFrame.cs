namespace Ombrel.Content;

/// <summary>
/// What every enemy template has: navigation, one solid collider, the attacking agent, the attack on the home base, damage numbers,
/// a health bar and a pool. The numbers are those that hold until the enemy table's row is applied.
/// </summary>
public sealed record EnemyFrame
{
    public float Health { get; init; } = 150f;

    /// <summary>World units per second.</summary>
    public float Speed { get; init; } = 1.6f;

    public float AttackDamage { get; init; } = 25f;

    public float AttackRange { get; init; } = 1.5f;

    /// <summary>Of the collider, which covers body and head.</summary>
    public float Height { get; init; } = 2.1f;

    public float Radius { get; init; } = 0.45f;

    /// <summary>
    /// Makes <paramref name="root"/> an enemy. The author hangs the animated body under its child "Visuals"; the body's graph needs the
    /// triggers "attack1", "attack2" and "Die", and its attack clips an event that reaches <see cref="AttackingAgent.OnAttackAnimationHit"/>.
    /// </summary>
    public AttackingAgent Build(SceneObject root)
    {
        (root.Layer, root.Tag) = (BattleLayers.GroundEnemies, BattleTags.Enemy);
        root.Child("Visuals");
        root.Child("AimPoint", Vector3.Up * (Height * 0.55f));
        root.Add<Poolable>(pool => pool.initialPoolCapacity = 5);
        root.Add<CapsuleCollider>(body => (body.Radius, body.Height, body.Center) = (Radius, Height, Vector3.Up * (Height / 2f)));
        root.Add<NavAgent>(legs =>
        {
            (legs.Speed, legs.Acceleration, legs.AngularSpeed) = (Speed, 14f, 300f);
            (legs.Radius, legs.Height, legs.StoppingDistance) = (Radius, Height, 0.1f);
        });

        AttackingAgent agent = root.Add<AttackingAgent>(agent =>
        {
            agent.configuration = Sides.Health(Sides.Horde, Health);
            (agent.attackDamage, agent.attackRange, agent.detectionRange) = (AttackDamage, AttackRange, 10f);
        });
        root.Add<HomeBaseAttacker>();
        root.Add<AttackAffector>(); // Inert on an enemy; it plays the death.
        root.Add<DamageCollider>(skin => (skin.damageTextPrefab, skin.textLifetime, skin.floatDistance) = (BattleKit.DamageNumber, 0.7f, 1.3f));
        BattleKit.HealthBar(agent, Height + 0.45f);
        return agent;
    }
}
