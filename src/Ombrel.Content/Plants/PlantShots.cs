/*
 * Registers two templates for each kind of shot: the bullet at its path, and its splash at the
 * same path with "Impact" added, which the bullet looks up by name. Register lists the kinds and
 * Shot builds both templates, so kinds differ only in bullet type, mesh, trail colour, sound and
 * splash. The meshes are built once and shared by the bullets that show them, while layer, trigger
 * size and steering are the same for all.
 */
namespace Ombrel.Content;

/// <summary>The plants' projectiles and the splashes that they end in, all pooled.</summary>
internal static class PlantShots
{
    public const string Pea = "Plants/Shots/PeaBullet", Dew = "Plants/Shots/DewBullet", Bean = "Plants/Shots/BeanBullet", Gold = "Plants/Shots/GoldBullet";
    public const string Cob = "Plants/Shots/CobBullet", Durian = "Plants/Shots/DurianBullet";
    public const string Burst = "Plants/Shots/BurstBullet", Icicle = "Plants/Shots/IcicleBullet", Knock = "Plants/Shots/KnockBullet";

    private static readonly Mesh s_Pea = MeshBuilder.Build(b => b.Detail(0.8).Ball(0, (0.19, 0.19, 0.22), PlantShapes.Pea.Lighter(0.15)).Gloss().Glow(0.45));
    private static readonly Mesh s_Bean = MeshBuilder.Build(b => b.Detail(0.8).Ball(0, (0.15, 0.17, 0.27), Palette.Lemon).Gloss().Glow(0.45));
    private static readonly Mesh s_Gold = MeshBuilder.Build(b => b.Detail(0.7).Ball(0, (0.14, 0.14, 0.22), Palette.Sun).Glow(0.8));
    /// <summary>
    /// The outline runs up the y axis and the turn lays it along z: the tip leads at 0.3, the
    /// widest ring of 0.19 sits at 0.06 and the long tail ends at -0.45.
    /// </summary>
    private static readonly Mesh s_Dew = MeshBuilder.Build(b =>
        b.Lathe(0, [(0, -0.45), (0.19, 0.06), (0, 0.3)], Palette.Ice, 6).Turn(90).Faceted().Gloss().Glow(0.5));
    /// <summary>
    /// A cob is built upwards from its base. Turned to lie along z and set back by 0.24, its length
    /// of 0.55 runs from about -0.24 to 0.31, nearly centred on the bullet and its trigger.
    /// </summary>
    private static readonly Mesh s_Cob = MeshBuilder.Build(b => b.Group((0, 0, -0.24), cob => cob.Cob(0.19, 0.55, 3)
        .Detail(0.5).Leaf((0, 0.08, 0.1), (0, -0.24, 0.24), 0.16, Palette.Leaf).Around(3)).Turn(90));
    /// <summary>
    /// Husk's ball has a radius of 1 and its thorns reach 1.34, so at this scale they come to 0.36
    /// and 0.48.
    /// </summary>
    private static readonly Mesh s_Durian = MeshBuilder.Build(b => b.Group(0, fruit => fruit.Detail(0.45).Husk(16)).Scale(0.36));

    public static void Register(ContentCatalog content)
    {
        Shot<SimpleTowerBullet>(content, Pea, s_Pea, PlantShapes.Pea, Sfx.Splat, hit => Effects.Splash(hit, PlantShapes.Pea));
        Shot<SimpleTowerBullet>(content, Bean, s_Bean, Palette.Lemon, Sfx.Splat, hit => Effects.Splash(hit, Palette.Lemon));
        Shot<SimpleTowerBullet>(content, Gold, s_Gold, Palette.Orange, Sfx.Splat, hit => Effects.HitSpark(hit));
        Shot<SimpleTowerBullet>(content, Dew, s_Dew, Palette.Ice, Sfx.Freeze, hit => Effects.Splash(hit, Palette.Ice, ParticleLook.Sparkle).At(0, 1.3));
        Shot<ParabolicTrackingTowerBullet>(content, Cob, s_Cob, Palette.Sun, Sfx.Stun, hit =>
        {
            Effects.Splash(hit, Palette.Cream, ParticleLook.Puff, "Popcorn").At(0, 1.4);
            Effects.HitSpark(hit).At(0, 1.5);
        });
        Shot<ParabolicTrackingTowerBullet>(content, Durian, s_Durian, Palette.Lime, Sfx.HeavySplat, hit =>
        {
            Effects.Splash(hit, Palette.Lemon).At(0, 1.7);
            Effects.Puff(hit, Color.Hex("#B5D94ACC")).At(0, 1.1);
        });

        // Only the nursery's grafts fire these.
        Shot<AoETowerBullet>(content, Burst, s_Gold, Palette.Orange, Sfx.HeavySplat, hit => Effects.Splash(hit, Palette.Orange).At(0, 2.2));
        // Icicle flies with the mesh of Dew and Knock with that of Cob, as Burst does with that of
        // Gold, so a change to one of these meshes shows in both kinds.
        Shot<BuffTowerBullet>(content, Icicle, s_Dew, Palette.Ice, Sfx.Freeze, hit => Effects.Splash(hit, Palette.Ice, ParticleLook.Sparkle));
        Shot<ParabolicStunTowerBullet>(content, Knock, s_Cob, Palette.Sun, Sfx.Stun, hit => Effects.HitSpark(hit));
    }

    private static void Shot<T>(ContentCatalog content, string path, Mesh mesh, Color wake, string sound, Action<SceneObject> splash)
        where T : TowerBulletBase, new()
    {
        content.Template($"{path}Impact", root =>
        {
            splash(BattleKit.PooledEffect(root, seconds: 0.8f));
            root.Add<SoundSource>(source => (source.Clip, source.Volume, source.SpatialBlend) = (Sounds.Clip(sound), 0.5f, PlantFrame.SoundBlend));
        });
        content.Template(path, root =>
        {
            root.Layer = BattleLayers.FriendlyProjectiles;
            root.Show(mesh);
            root.Add<Poolable>();
            // The radius is the same whatever the mesh, so a durian with thorns out to 0.48 still
            // hits like a pea.
            root.Add<SphereCollider>(ball => (ball.Radius, ball.IsTrigger) = (0.15f, true));
            root.Add<Trail>(trail =>
                (trail.StartWidth, trail.EndWidth, trail.Lifetime, trail.StartColor, trail.EndColor) = (0.3f, 0f, 0.14f, wake, wake.WithAlpha(0f)));

            // Unsteered, a shot at a walking enemy would pass behind it.
            root.Add<T>(bullet => (bullet.steerTowardsTargetWhileFlying, bullet.impactEffect) = (true, Resources.Require<SceneObject>($"{path}Impact")));
        });
    }
}
