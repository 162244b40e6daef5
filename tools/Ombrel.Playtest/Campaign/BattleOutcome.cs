namespace Ombrel.Playtesting;

/// <summary>How one battle went. <paramref name="LargestCrowd"/> is the most enemies that were on the field at once.</summary>
public readonly record struct BattleOutcome(bool IsWon, float Seconds, float BaseHealth, int LargestCrowd, int PlantsLost, int EnemiesPlaced);
