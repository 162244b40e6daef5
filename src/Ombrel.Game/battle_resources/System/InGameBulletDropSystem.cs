/*
 * Fits the shared drop logic to ammunition; with two enemies alive, the starting chance is 0.8 /
 * 1.3, about 62 percent.
 */
namespace Ombrel;

/// <summary>Has enemies drop ammunition.</summary>
public sealed class InGameBulletDropSystem() : EnemyDropSystem<InGameBulletItem>("Bullet", maxPerDrop: 3, baseChance: 0.8f, defaultCap: 30)
{
    public void SetBulletPrefab(SceneObject? template) => Prefab = template;

    /// <summary>
    /// Bypasses the roll and the cap, and leaves the battle's tally as it is.
    /// </summary>
    public void DropBullet(Vector3 position, int amount) => Drop(position, amount);

    public SceneObject CreateBulletObject(Vector3 position, int amount) => Create(position, amount);

    protected override int CapOf(LevelConfigData level) => level.MaxBulletDrop;

    protected override (Mesh, Vector3, Color) StandIn() => (PlainShapes.Capsule, new Vector3(0.2f, 0.3f, 0.2f), new Color(0.72f, 0.45f, 0.2f));
}
