namespace Ombrel.Content;

/// <summary>What enemies drop: a coin, a clip of rounds and a little sun.</summary>
public sealed class PickupTemplates : IContentPack
{
    /// <summary>A pickup is placed at the dead enemy's feet; its model hovers this far above them.</summary>
    private const float HoverHeight = 0.75f;

    /// <summary>One enemy may drop all three on one spot; each circles it at its own bearing, so that none hides another.</summary>
    private const float OrbitRadius = 0.48f;

    public static readonly Model Coin = new(b => b
        .Group((0, 0, 0), g => g
            .Cylinder((0, 0, -0.05), (0, 0, 0.05), 0.34, "#F2A516", sides: 14).Gloss()
            .Cylinder((0, 0, -0.06), (0, 0, 0.06), 0.26, "#FFD447", sides: 14).Gloss()
            .Extrude((0, 0, 0), [(0, -0.19), (0.12, -0.04), (0.1, 0.08), (0, 0.19), (-0.1, 0.08), (-0.12, -0.04)], 0.16, "#FFF3B8").Turn(0, 0, -25)));

    public static readonly Model Rounds = new(b => b
        .Detail(0.7)
        .Group((-0.19, 0, 0), g => g
            .Cylinder((0, -0.28, 0), (0, 0.1, 0), 0.085, "#F0B53A", sides: 8).Gloss()
            .Cone((0, 0.1, 0), (0, 0.34, 0), 0.08, "#D9642E").Gloss()).Repeat(3, (0.19, 0, 0))
        .Box((0, -0.14, 0), (0.62, 0.14, 0.21), "#4E6B3A", round: 0));

    public static readonly Model Sun = new(b => b
        .Detail(0.8)
        .Ball((0, 0, 0), 0.25, ("#FFB627", "#FFF27A")).Glow()
        .Cone((0, 0.2, 0), (0, 0.46, 0), 0.09, "#FF9F1C").Glow().Around(8, (0, 0, 1), (0, 0, 0)));

    public void Register(ContentCatalog content)
    {
        Pickup<InGameCoinItem>(content, "Coin", Coin, Theme.Sun, bearing: 0f);
        Pickup<InGameBulletItem>(content, "Bullet", Rounds, Color.Hex("#FF9A4D"), bearing: 120f);
        Pickup<InGameSunlightItem>(content, "Sunlight", Sun, Color.Hex("#FFF27A"), bearing: 240f);
    }

    private static void Pickup<T>(ContentCatalog content, string kind, Model model, Color sparkle, float bearing) where T : BattlePickup, new() =>
        content.Template($"Prefabs/InGame{kind}Prefab", root =>
        {
            model.Place(root, "Model", Quaternion.Euler(0f, bearing, 0f) * new Vector3(0f, HoverHeight, OrbitRadius), yaw: bearing);
            root.Layer = TowerDefense.BattleLayers.Pickups;
            root.Add<SphereCollider>().IsTrigger = true;
            root.Add<T>().collectEffect = Template.Build(() => Burst(sparkle));
        });

    private static ParticleEmitter Burst(Color color)
    {
        ParticleEmitter root = new SceneObject("PickupSparkle").Add(new ParticleEmitter { Lifetime = 1f });
        Effects.Sparkle(root.Owner, color).At((0, HoverHeight, 0));
        return root;
    }
}
