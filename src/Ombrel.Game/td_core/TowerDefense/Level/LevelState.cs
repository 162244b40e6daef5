namespace TowerDefense;

/// <summary>The phase of a battle.</summary>
public enum LevelState
{
    Intro,
    Building,
    SpawningEnemies,
    AllEnemiesSpawned,
    Lose,
    Win,
}

public static class LevelStateExtensions
{
    /// <summary>Past the intro and not yet decided: the phases in which towers work.</summary>
    public static bool IsRunning(this LevelState state) => state == LevelState.Building || state.IsUnderAttack();

    public static bool IsUnderAttack(this LevelState state) => state is LevelState.SpawningEnemies or LevelState.AllEnemiesSpawned;
}
