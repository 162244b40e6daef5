namespace VornTPS;

/// <summary>The radish in the hand. Nothing is thrown: a use pays sunlight and plants an exploding ally at the holder's feet.</summary>
public sealed partial class Granade : ThrowableItem
{
    public const string PlantId = "plant_explodingradish";
    private const float LongestHop = 4f;

    /// <summary>The ally's template; loaded by its path when unset.</summary>
    public SceneObject? explodingRadishAllyPrefab;
    public string explodingRadishAllyResourcePath = "Tower/explodingradish/ExplodingRadishAlly";
    public float summonGroundRayDistance = 10f;

    public static bool IsExplodingRadishEquippedOutGame() =>
        Game.FindModel<InventoryModel>()?.EquippedItems.Value.Exists(item => item.Id == PlantId) ?? false;

    /// <summary>Sunlight; 0 when the catalogue does not say.</summary>
    public static int GetExplodingRadishSummonCost() => FindSummonCost() ?? 0;

    public override void UseItem()
    {
        if (IsExplodingRadishEquippedOutGame()) base.UseItem();
    }

    /// <summary>Gives the ally, or null when none could be summoned; then nothing is paid.</summary>
    public override SceneObject? ThrowThis(float forceToThrow, float throwUpForce, Vector3 positionToThrow, Vector3 directionToThrow, float angularForce)
    {
        if (!IsExplodingRadishEquippedOutGame() || Holder is not { } holder) return null;

        if ((explodingRadishAllyPrefab ?? Resources.Load<SceneObject>(explodingRadishAllyResourcePath)) is not { } template)
        {
            Log.Error($"[Granade] Cannot summon ExplodingRadishAlly. Prefab is null and Resources path not found: {explodingRadishAllyResourcePath}");
            return null;
        }

        int cost = GetExplodingRadishSummonCost();
        if (cost > 0 && LevelManager.instance?.currency?.TryPurchase(cost) == false) return null;

        return template.Clone(GroundBelow(holder.Transform.Position), Quaternion.Identity);
    }

    internal static PlantData? FindPlant() => Game.FindModel<ShopModel>()?.PlantDataList.Value.Find(plant => plant.Id == PlantId);

    internal static int? FindSummonCost() =>
        FindPlant() is { } plant && PlantUpgradeTableLoaderUtility.GetPlantUpgrade(PlantId, Math.Max(1, plant.CurrentLevel)) is { } row
            ? Math.Max(0, row.InGameUpgradeCost)
            : null;

    protected override void OnStart()
    {
        base.OnStart();
        ForceHomingSettings();
        SingleUseItem = false;
        MaxItemQuantity = Math.Max(1, MaxItemQuantity);
        Unlocked = IsExplodingRadishEquippedOutGame();
        ItemQuantity = Unlocked ? Math.Max(1, ItemQuantity) : 0;
    }

    /// <summary>From the top of a rock or a fence a radish could never set off, and its price would be lost: it starts at the foot instead.</summary>
    private static Vector3 OffPerch(Vector3 point)
    {
        if (!Navigation.SamplePosition(point + Vector3.Down * LongestHop, out NavHit foot, 2f * LongestHop) || point.Y - foot.Position.Y < 0.5f) return point;

        var way = new NavPath();
        bool canWalkDown = Navigation.SamplePosition(point, out NavHit top, 0.3f) && Navigation.CalculatePath(top.Position, foot.Position, way)
            && way.Status == NavPathStatus.Complete;
        return canWalkDown ? point : foot.Position;
    }

    private Vector3 GroundBelow(Vector3 feet)
    {
        float reach = MathF.Max(0.1f, summonGroundRayDistance);
        if (Physics.Raycast(feet + Vector3.Up, Vector3.Down, out RayHit ground, reach, ~(1 << KitLayers.CameraShells), QueryTriggers.Ignore))
            return OffPerch(ground.Point);
        return Navigation.SamplePosition(feet, out var nearest, 2f) ? nearest.Position : feet;
    }
}
