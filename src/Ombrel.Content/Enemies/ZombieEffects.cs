/*
 * Registers six short particle effects as templates under the paths held in the constants.
 * Register describes what each one throws, and Burst wraps it as a pooled effect. ZombieFrame and
 * the armour in EnemyContent look them up by the same constants.
 */
namespace Ombrel.Content;

/// <summary>The pooled bursts that go with the horde's falls and its armour's end.</summary>
internal static class ZombieEffects
{
    public const string Kill = "Effects/ZombieKill", Dust = "Effects/ZombieDust", Vanish = "Effects/ZombieVanish";
    public const string Splinters = "Effects/BarrierBreak", Sparks = "Effects/BucketBreak", Pop = "Effects/BalloonPop";

    private static readonly Color s_Spores = Color.Hex("#B58CF0");

    public static void Register(ContentCatalog content)
    {
        Burst(content, Kill, root => Effects.Splash(root, s_Spores).At(0, 1.3));
        Burst(content, Dust, root => Effects.Puff(root, Palette.Sand.Lighter()).At(0, 0.9));
        Burst(content, Vanish, root =>
        {
            Effects.Puff(root, s_Spores.Lighter(0.35));
            Effects.Splash(root, Palette.Moss, ParticleLook.Leaf);
        });
        Burst(content, Splinters, root =>
        {
            // Red and white are the colours of the barrier's stripes, as purple and yellow below
            // are those of the balloon's gores; recolour mesh and burst together.
            Effects.Splash(root, Palette.Red, ParticleLook.Leaf).At(0, 1.2);
            Effects.Splash(root, Palette.White, ParticleLook.Leaf).At(0, 1.2);
        });
        Burst(content, Sparks, root => Effects.HitSpark(root).At(0, 1.7));
        Burst(content, Pop, root =>
        {
            Effects.HitSpark(root, Palette.Cream).At(0, 2.4);
            Effects.Splash(root, Palette.Purple, ParticleLook.Leaf).At(0, 1.6);
            Effects.Splash(root, Palette.Sun, ParticleLook.Leaf).At(0, 1.6);
        });
    }

    /// <summary>
    /// The pooled effect is set up first, and build then adds its emitters to the object this
    /// returns.
    /// </summary>
    private static void Burst(ContentCatalog content, string path, Action<SceneObject> build) =>
        content.Template(path, root => build(BattleKit.PooledEffect(root, seconds: 1f)));
}
