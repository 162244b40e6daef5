/*
 * Fits the shared drop logic to sunlight; with four enemies alive, the starting chance is 0.7 /
 * 1.6, about 44 percent.
 */
namespace Ombrel;

/// <summary>Has enemies drop sunlight.</summary>
public sealed class InGameSunlightDropSystem() : EnemyDropSystem<InGameSunlightItem>("Sunlight", maxPerDrop: 3, baseChance: 0.7f, defaultCap: 50)
{
    /// <summary>
    /// Passing null makes the next pickup load the template from the resources.
    /// </summary>
    public void SetSunlightPrefab(SceneObject? template) => Prefab = template;

    public void DropSunlight(Vector3 position, int amount) => Drop(position, amount);

    public SceneObject CreateSunlightObject(Vector3 position, int amount) => Create(position, amount);

    protected override int CapOf(LevelConfigData level) => level.MaxSunlightDrop;

    protected override (Mesh, Vector3, Color) StandIn() => (PlainShapes.Sphere, new Vector3(0.3f), SunlightItem.EnergyColor);
}
