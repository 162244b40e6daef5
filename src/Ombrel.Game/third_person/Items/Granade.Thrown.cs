namespace VornTPS;

// A radish that a scene lets fly, flagged as thrown: it steers towards an enemy and becomes an ally where it lands.
public sealed partial class Granade : ICollisionEnter
{
    /// <summary>The effect that the ally explodes with, and its lifetime.</summary>
    public SceneObject? ExplosionPrefab;
    public float TimeToDestroyExplosionPrefab = 5f;

    /// <summary>Seconds of flight after which it becomes an ally even in the air.</summary>
    public float TimeToExplode;
    public bool EnableHoming = true;
    public float DetectionRange = 15f, HomingForce = 1f, MaxHomingSpeed = 5f, HomingDelay = 1f;
    public string EnemyTag = BattleTags.Enemy;

    private float m_FlightTime;
    private bool m_HasConverted;

    public Transform? targetEnemy { get => field.Live(); private set; }

    public bool isHoming => targetEnemy != null;

    public void OnCollisionEnter(Collision collision)
    {
        if (IsThrowed && collision.Owner.Tag != BattleTags.Player) TryConvertToRadishAlly();
    }

    public void FindNearestEnemy() => targetEnemy = SceneObject.FindAllWithTag(EnemyTag).Select(enemy => enemy.Transform)
        .Where(enemy => enemy.DistanceTo(Transform.Position) <= DetectionRange).MinBy(enemy => enemy.DistanceTo(Transform.Position));

    /// <summary>The nearer the target, the harder the push. One that is out of range is dropped.</summary>
    public void HomeToTarget()
    {
        if (targetEnemy is not { } target || Get<RigidBody>() is not { } body) return;

        Vector3 way = target.Position - Transform.Position, push = way.Normalized * HomingForce * (1.5f - way.Length() / DetectionRange);
        if (way.Length() > DetectionRange) targetEnemy = null;
        else if (body.Velocity.Length() < MaxHomingSpeed) body.AddForce(push, ForceMode.VelocityChange);
        else body.AddForce(push * 0.3f);
    }

    /// <summary>Happens once, and only while the radish is equipped.</summary>
    public void TryConvertToRadishAlly()
    {
        if (m_HasConverted || !IsExplodingRadishEquippedOutGame()) return;

        m_HasConverted = true;
        if (Get<RigidBody>() is { } body) (body.Velocity, body.AngularVelocity, body.IsKinematic, body.UseGravity) = (default, default, true, false);
        Owner.Add(new SummonedAllyTower { deathDestroyDelay = 0f });
        ExplodingRadishAllyController ally = Owner.Add<ExplodingRadishAllyController>();
        ally.SetPlantId(PlantId);
        ally.SetExplosionFx(ExplosionPrefab, TimeToDestroyExplosionPrefab);
        Destroy();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsThrowed) return;

        if (EnableHoming && m_FlightTime >= HomingDelay)
        {
            if (targetEnemy is not { Owner.ActiveInHierarchy: true }) FindNearestEnemy();
            HomeToTarget();
        }

        if ((m_FlightTime += Time.Delta) >= TimeToExplode) TryConvertToRadishAlly();
    }

    private void ForceHomingSettings()
    {
        (DetectionRange, HomingForce, MaxHomingSpeed, HomingDelay) = (15f, 1f, 5f, 1f);
        Log.Info($"[Granade] 强制设置参数 - 追踪力: {HomingForce}, 最大速度: {MaxHomingSpeed}, 延迟: {HomingDelay}");
    }
}
