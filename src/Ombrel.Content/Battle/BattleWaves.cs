namespace Ombrel.Content;

/// <summary>What runs a campaign battle from its first wave to its settlement.</summary>
public static class BattleWaves
{
    /// <summary>The scene's mode switcher, made on first use, to which each view gives its objects.</summary>
    public static UISwitcher Switcher => SceneObject.FindComponent<UISwitcher>() ?? new SceneObject(nameof(UISwitcher)).Add<UISwitcher>();

    public static void Add(Battlefield field)
    {
        foreach (Node node in field.SpawnNodes) node.Owner.Add<EnemySpawner>(spawner => spawner.spawnPointName = node.Name);
        AddActivator(field.Hub.Require<WaveManager>());
        new SceneObject(nameof(SettlementManager)).Add<SettlementManager>();
        new SceneObject(nameof(BuffManager)).Add<BuffManager>();

        // Built now, behind the loading screen, so that the first of each kind does not hold up its wave.
        Resources.LoadAll<SceneObject>("Enemies");

        Switcher.gameUI = BattleHud.Root;
        Switcher.gameCamera = SceneObject.Find(BattleView.CameraName);
        WaveHud.AddTo(BattleHud.BuildMenu);
    }

    // Every level maps to the one wave manager: a victory makes the next level current while this scene is still up.
    private static void AddActivator(WaveManager waves) => new SceneObject(nameof(WaveActivaterManager)).Add<WaveActivaterManager>(activator =>
        activator.waveManagerMappings =
        [
            .. new LevelTableLoaderUtility().LoadLevelConfigs()
                .Select(level => new WaveManagerMapping { LevelId = level.Id, WaveManager = waves, Description = level.LevelName }),
        ]);
}
