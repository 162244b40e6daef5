/*
 * Fits the shared drop logic to coins; a base of 1 still gives 1 / 1.15, about 87 percent, for a
 * lone enemy.
 */
namespace Ombrel;

/// <summary>Has enemies drop coins.</summary>
public sealed class InGameCoinDropSystem() : EnemyDropSystem<InGameCoinItem>("Coin", maxPerDrop: 5, baseChance: 1f, defaultCap: 50)
{
    public void SetCoinPrefab(SceneObject? template) => Prefab = template;

    /// <summary>
    /// Places coins without a roll and without counting them towards the cap.
    /// </summary>
    public void DropCoin(Vector3 position, int amount) => Drop(position, amount);

    public SceneObject CreateCoinObject(Vector3 position, int amount) => Create(position, amount);

    protected override int CapOf(LevelConfigData level) => level.MaxInGameCoins;

    protected override (Mesh, Vector3, Color) StandIn() => (PlainShapes.Sphere, new Vector3(0.3f), SunlightItem.CoinColor);
}
