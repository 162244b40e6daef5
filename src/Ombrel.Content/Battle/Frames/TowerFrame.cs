namespace Ombrel.Content;

/// <summary>What every tower template has: health, footprint, collider, health bar, ghost and ten levels. Its author fills in each level.</summary>
/// <param name="Id">The tower's name in the library; for a plant, its catalogue id.</param>
/// <param name="Model">Shown as the placement ghost and the icon.</param>
/// <param name="Cost">In sunlight.</param>
public sealed record TowerFrame(string Id, Model Model, int Cost)
{
    public const int LevelCount = 10;

    /// <summary>Tall enough for a range to reach enemies in the air.</summary>
    private const float RangeHeadroom = 8f;

    public string Description { get; init; } = "";

    /// <summary>At the first level; each level adds a tenth, unless <see cref="HealthAtLevel"/> is given.</summary>
    public int Health { get; init; } = 300;

    public Func<int, int>? HealthAtLevel { get; init; }

    /// <summary>Of the figure as it stands in the world, for its collider and its health bar.</summary>
    public float Height { get; init; } = 1.8f;

    public float ModelScale { get; init; } = 1f;

    public IntVector2 Footprint { get; init; } = IntVector2.one;

    public bool HitsFlying { get; init; }

    /// <summary>Makes <paramref name="root"/> a tower. <paramref name="fillLevel"/> gets each level's object and its number, 1 to 10.</summary>
    public Tower Build(SceneObject root, Action<SceneObject, int> fillLevel)
    {
        root.Layer = BattleLayers.Towers;
        root.Add<CapsuleCollider>(body => (body.Radius, body.Height, body.Center) = (0.6f, Height, Vector3.Up * (Height / 2f)));
        // Wider than the body, for the attackers' arms; they still stand well within their reach.
        root.Add<NavPost>(post => post.Radius = 0.8f);
        root.Child("AimPoint", Vector3.Up * (Height / 2f));

        SceneObject ghost = Template.Build($"{Id}_Ghost", BuildGhost);
        Tower tower = root.Add<Tower>(tower =>
        {
            (tower.towerName, tower.dimensions) = (Id, Footprint);
            tower.configuration = Sides.Health(Sides.Garden, Health);
            tower.enemyLayerMask = HitsFlying ? BattleLayers.Enemies : LayerMask.Of(BattleLayers.GroundEnemies);
            tower.levels = [.. Enumerable.Range(1, LevelCount).Select(number => BuildLevel(number, ghost, fillLevel))];
        });
        BattleKit.HealthBar(tower, Height + 0.4f);
        return tower;
    }

    /// <summary>Stands the model in a level, under the given name.</summary>
    public SceneObject AddModel(SceneObject level, string name = "Model") => Model.Place(level, name, scale: ModelScale);

    /// <summary>A level's range: an upright capsule, so that its reach along the ground is its radius at any height.</summary>
    public static Targetter AddTargetter(SceneObject level, float range, Transform? turret = null)
    {
        SceneObject sensor = level.Child(nameof(Targetter));
        sensor.Layer = BattleLayers.EnemySensors;
        Collider trigger = sensor.Add<CapsuleCollider>(capsule =>
        {
            (capsule.Radius, capsule.Height, capsule.IsTrigger) = (range, 2f * range + RangeHeadroom, true);
            capsule.ExcludeLayers = ~BattleLayers.Enemies;
        });
        return sensor.Add<Targetter>(targetter =>
        {
            (targetter.attachedCollider, targetter.turret, targetter.onlyYTurretRotation) = (trigger, turret, true);
            (targetter.searchRate, targetter.idleRotationSpeed) = (0.1f, 0f);
        });
    }

    /// <summary>An attack that is inert until it is given a projectile and a fire rate: it hands the targetter its side and shows the range ring.</summary>
    public static T AddAttack<T>(SceneObject level, Targetter targetter) where T : AttackAffector, new() =>
        level.Add<T>(attack => (attack.towerTargetter, attack.radiusEffectColor) = (targetter, Palette.Sun));

    private TowerLevel BuildLevel(int number, SceneObject ghost, Action<SceneObject, int> fillLevel) => Template.Build($"{Id}_Lv{number}", level =>
    {
        level.Layer = BattleLayers.Towers;
        level.Add<TowerLevel>(each => (each.levelData, each.towerGhostPrefab, each.buildEffectPrefab) = (DataOf(number), ghost, BattleKit.BuildPuff));
        fillLevel(level, number);
    }).Require<TowerLevel>();

    // Towers reach their cap for free, so no level may sell for more than the first one costs.
    private TowerLevelData DataOf(int number)
    {
        int health = HealthAtLevel?.Invoke(number) ?? Health + Health * (number - 1) / 10;
        return new TowerLevelData
        {
            description = Description,
            upgradeDescription = $"{number} 级的生命上限为 {health}",
            cost = number == 1 ? Cost : Cost * number / 2,
            sell = Math.Max(1, Cost / 2),
            maxHealth = health,
            startingHealth = health,
            icon = Model.Icon,
        };
    }

    private void BuildGhost(SceneObject ghost)
    {
        AddModel(ghost);
        PlacementArt.MakeGhost(ghost, Height);
    }
}
