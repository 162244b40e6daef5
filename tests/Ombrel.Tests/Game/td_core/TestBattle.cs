namespace Ombrel.Tests;

/// <summary>A battle field without waves or interface, on which a test puts its own towers and enemies.</summary>
public sealed class TestBattle : IDisposable
{
    /// <summary>A road along x that turns north to the base.</summary>
    public static readonly BattleLayout Bend = new()
    {
        Route = [new(-20f, 0f, 0f), new(0f, 0f, 0f), new(0f, 0f, 12f)],
        Grids = [],
        PlayerStart = new(15f, 0f, -10f),
        Bounds = new Rect(-24f, -14f, 48f, 38f),
    };

    /// <param name="prepare">Runs while the scene is built, before any of its steps.</param>
    public TestBattle(Action<Battlefield>? prepare = null, BattleLayout? layout = null)
    {
        App = TestApp.InScene(() =>
        {
            Field = BattleScene.BuildField(layout ?? Bend);
            prepare?.Invoke(Field);
        });
        App.Step();
    }

    public TestApp App { get; }

    public Battlefield Field { get; private set; } = null!;

    public LevelManager Hub => Field.Hub;

    /// <summary>Spawns as the wave system does, at the middle spawn point unless a place is given.</summary>
    public Agent Spawn(Agent? kind = null, float? speed = null, Vector3? at = null, int spawnPoint = 2)
    {
        Node node = Field.SpawnNodes[spawnPoint];
        Agent agent = Poolable.TryGetPoolable<Agent>((kind ?? ProvingEnemies.Walker).Owner)!;
        agent.Transform.Position = at ?? node.GetRandomPointInNodeArea();
        agent.SetNode(node);
        if (speed is { } given) agent.navMeshNavMeshAgent.Speed = given;
        agent.Initialize();
        return agent;
    }

    /// <summary>An enemy that walks its route past any tower.</summary>
    public AttackingAgent SpawnPasserBy(float speed = 2f, Vector3? at = null)
    {
        var agent = (AttackingAgent)Spawn(speed: speed, at: at);
        agent.detectionRange = 0f;
        return agent;
    }

    public void Dispose() => App.Dispose();
}
