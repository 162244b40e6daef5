namespace Ombrel.Content;

/// <summary>What runs a campaign battle from its first wave to its settlement.</summary>
public static class BattleWaves
{
    public static void Add(Battlefield field)
    {
        // TODO(EnemySpawner): a spawner on each of field.SpawnNodes, the wave activator for field.Hub, the mode switcher and the settlement manager.
        // TODO(BuffManager): place one.
    }
}
