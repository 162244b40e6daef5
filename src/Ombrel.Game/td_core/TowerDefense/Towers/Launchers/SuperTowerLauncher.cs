namespace TowerDefense;

/// <summary>The launcher of a temporary tower: it fires homing shots upwards, and its life runs out once the enemies come.</summary>
public class SuperTowerLauncher : HomingLauncher
{
    /// <summary>Seconds.</summary>
    public float towerLifeSpan = 10f;

    /// <summary>Degrees by which a shot leaves above the turret's aim.</summary>
    public float fireVectorXRotationAdjustment = 45f;

    /// <summary>Raised every frame once the life has run out; wire it to remove the tower.</summary>
    public Signal death = new();

    private Timer? m_LifeTimer;

    /// <summary>One shot, at one of the enemies.</summary>
    public override void Launch(List<Targetable> enemies, SceneObject attack, Transform[] firingPoints)
    {
        if (enemies.Count > 0) Launch(enemies[Rng.Range(0, enemies.Count)], attack, firingPoints);
    }

    protected override void Fire(HomingLinearProjectile shot, Vector3 start, Vector3 aim)
    {
        Vector3 forward = (Get<AttackAffector>()?.towerTargetter?.turret ?? Transform).Forward;
        shot.FireInDirection(start, Quaternion.AngleAxis(fireVectorXRotationAdjustment, Vector3.Cross(forward, Vector3.Up).Normalized) * forward);
    }

    protected override void OnEnable()
    {
        if (LevelManager.instance is not { } hub) return;

        if (hub.levelState.IsUnderAttack()) StartLife();
        else hub.levelStateChanged += OnLevelStateChanged;
    }

    protected override void OnDisable()
    {
        if (LevelManager.instance is { } hub) hub.levelStateChanged -= OnLevelStateChanged;
    }

    protected override void OnFrame() => m_LifeTimer?.Tick(Time.Delta);

    private void OnLevelStateChanged(LevelState previous, LevelState current)
    {
        if (current.IsUnderAttack()) StartLife();
    }

    private void StartLife() => m_LifeTimer = new Timer(towerLifeSpan, death.Invoke);
}
