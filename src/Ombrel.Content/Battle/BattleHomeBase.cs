namespace Ombrel.Content;

/// <summary>The home base, which shares its object and its trigger with the route's last node.</summary>
public static class BattleHomeBase
{
    /// <summary>For a scene without a row in the level table.</summary>
    private const float Health = 100f;

    public static PlayerHomeBase Add(SceneObject lastNode) => lastNode.Add<PlayerHomeBase>(home =>
    {
        home.configuration = Sides.Health(Sides.Garden, Health);
        home.chargePfx = Effects.Smoke(lastNode, Palette.Sand, "Charge").At((0, 0.3, 0), 1.5).OnDemand();
        home.attackPfx = Effects.Splash(lastNode, Palette.Wood, name: "Splinters").At((0, 1.2, 0), 2.2).OnDemand();
        home.chargeSound = BattleKit.RandomSound(lastNode.Child("ChargeSound"), Sfx.Groan1, Sfx.Groan2, Sfx.Groan3);
        home.attackSound = BattleKit.RandomSound(lastNode.Child("AttackSound"), Sfx.BaseHit);
    });
}
