namespace Ombrel;

/// <summary>The campaign's view of the current level. The battle's own phases are <see cref="TowerDefense.LevelState"/>.</summary>
public enum LevelState { None, Playing, Completed, Failed }
