namespace Ombrel;

/// <summary>The one set of attack values that all enemies of the fallback AI share.</summary>
public sealed class EnemyModel : GameModel
{
    public Observable<float> AttackRange { get; } = new(2f);
    public Observable<float> MoveSpeed { get; } = new(3f);
    public Observable<float> BaseMoveSpeed { get; } = new(3f);
    public Observable<float> AttackDamage { get; } = new(2f);

    /// <summary>Seconds between attacks.</summary>
    public Observable<float> AttackCooldown { get; } = new(1f);
    public Observable<float> LastAttackTime { get; } = new(0f);
    public Observable<Transform?> CurrentTarget { get; } = new(null);
    public Observable<Vector3> TargetPosition { get; } = new(Vector3.Zero);
}
