/*
 * Turns stock plants into trial variants by changing the components of one placed copy, so the
 * registered templates stay as they are. PlantNursery steps through All after the ordinary plants
 * and calls Apply right after placing the plant.
 */
namespace Ombrel.Content;

/// <summary>Plants fitted with the shots and attacks that no plant of the catalogue has, for the nursery to show.</summary>
internal static class PlantGrafts
{
    /// <param name="Apply">Changes a freshly placed plant, before its controller wakes.</param>
    public sealed record Graft(string Name, string PlantId, Action<SceneObject> Apply);

    public static readonly Graft[] All =
    [
        new("溅射弹", "plant_peashooter", plant => Load(plant, PlantShots.Burst)),
        new("冰冻弹", "plant_frostshooter", plant => Load(plant, PlantShots.Icicle).enableSlowdownOnHit = false),
        new("抛物线眩晕弹", "plant_peashooter", plant => Load(plant, PlantShots.Knock)),
        new("必定减速", "plant_frostshooter", Replace<SnowPeaAttackController>),
        new("必定双发", "plant_doubleshooter", Replace<DoublePeaAttackController>),
        new("手中藏弹", "plant_cornwarrior", HideCobInHand),
    ];

    /// <summary>
    /// Returns the shooter so that an entry can go on to change another of its fields.
    /// </summary>
    private static SingleShooterAttackController Load(SceneObject plant, string bullet)
    {
        var shooter = plant.Require<SingleShooterAttackController>();
        shooter.bulletPrefab = Resources.Require<SceneObject>(bullet);
        return shooter;
    }

    private static void Replace<T>(SceneObject plant) where T : SingleShooterAttackController, new()
    {
        var old = plant.Require<SingleShooterAttackController>();
        // These three values are read before the old controller goes; its other settings go with
        // it.
        plant.Add(new T { plantId = old.plantId, bulletPrefab = old.bulletPrefab, fallbackFireDelay = old.fallbackFireDelay });
        old.DestroyNow();
    }

    private static void HideCobInHand(SceneObject plant)
    {
        var corn = plant.Require<CornThrowerAttackController>();
        Transform hand = plant.Require<Tower>().currentTowerLevel!.Transform.Subtree().First(part => part.NameHas(corn.heldPointNameHint));
        // The copy must be made before the prefab is cleared. It stays inactive under the hand,
        // and the controller is left without a prefab of its own.
        corn.projectilePrefab!.Clone(hand).SetActive(false);
        corn.projectilePrefab = null;
    }
}
