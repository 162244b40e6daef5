namespace Ombrel;

/// <summary>Answers each request of the <see cref="SunlightSystem"/> with an energy or, one time in ten, a coin sunlight object.</summary>
public sealed class SunlightSpawner : Component
{
    public const float EnergyShare = 0.9f;

    public SceneObject? energySunlightPrefab, coinSunlightPrefab;
    public float spawnHeight = 0.5f;
    public bool autoStart = true;
    public bool driveSunlightSystemTick;

    private SunlightSystem? m_System;

    /// <summary>Starts listening. Each call listens once more.</summary>
    public void Initialize()
    {
        m_System = Game.System<SunlightSystem>();
        m_System.OnSpawnSunlight += Spawn;

        // Every subscription ends with the spawner, so that none places sunlight in a later scene.
        new Subscription(() => m_System.OnSpawnSunlight -= Spawn).Until(this);
    }

    public void SetPlayerTransform(Transform? player) => m_System?.SetPlayerTransform(player);

    public void UpdateSpawnCenter(Vector3 center) => m_System?.UpdateSpawnCenter(center);

    protected override void OnStart()
    {
        if (autoStart) Initialize();
    }

    protected override void OnFrame()
    {
        if (driveSunlightSystemTick) m_System?.Tick();
    }

    private void Spawn(SpawnSunlightEvent request)
    {
        if (energySunlightPrefab == null || coinSunlightPrefab == null) return;
        bool isEnergy = Rng.Value < EnergyShare;
        SceneObject sunlight = (isEnergy ? energySunlightPrefab : coinSunlightPrefab).Clone(request.Position.WithY(spawnHeight), Quaternion.Identity);
        if (!sunlight.TryGet(out SunlightItem? item))
        {
            sunlight.Destroy();
            return;
        }

        item.Initialize(request.Value, isEnergy ? SunlightModel.SunlightType.Energy : SunlightModel.SunlightType.Coin);
        Game.Model<SunlightModel>().ActiveSunlights.Add(sunlight);
    }
}
