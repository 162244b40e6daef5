/*
 * Registers the player's bullet and the effects of a shot as templates in one resource folder, and
 * offers an emitter for spent shells. Register pairs each name with a builder that fills an empty
 * root, and Load fetches a template by its short name. BuildBullet loads Dust and Goo for its
 * impacts, so both names must resolve when it runs. Spray makes the bursts of smoke, dust, clods
 * and drops.
 */
namespace Ombrel.Content;

/// <summary>The player's bullet, and what is seen where a shot leaves and where it lands.</summary>
public sealed class ShotEffects : IContentPack
{
    /// <summary>
    /// Short names to be given to Load, which puts the folder in front.
    /// </summary>
    public const string Bullet = "Bullet", Flash = "Flash", BigFlash = "BigFlash", Bite = "Bite";

    /// <summary>
    /// Dust and Goo are private because the bullet is what brings them into play.
    /// </summary>
    private const string Folder = "Guns/", Dust = "Dust", Goo = "Goo";

    /// <summary>
    /// Longest along Z, the forward axis, so it lies in the line of flight.
    /// </summary>
    private static readonly Mesh s_Slug = MeshBuilder.Build(b => b.Ball(0, (0.03, 0.03, 0.2), Palette.Lemon).Glow());

    /// <summary>
    /// Uses Require, so the name has to be one that Register has entered.
    /// </summary>
    public static SceneObject Load(string name) => Resources.Require<SceneObject>(Folder + name);

    /// <summary>An emitter that throws one shell to the right each time it is asked.</summary>
    public static SceneObject AddShells(SceneObject slide, Color color) => Effects.Emitter(slide, "Shells", e =>
    {
        (e.PlayOnEnable, e.Look, e.Shape, e.Direction, e.Spread) = (false, ParticleLook.Disc, EmitterShape.Cone, new Vector3(1f, 1.1f, -0.15f), 14f);
        (e.Lifetime, e.Speed, e.Size, e.Gravity, e.Stretch, e.FadeOut, e.StartColor) = (0.7f, (2.2f, 3f), 0.03f, 11f, 0.016f, 0.1f, color);
    }).Owner;

    public void Register(ContentCatalog content)
    {
        // The builder is passed on here, not called: it loads Dust and Goo, which are registered
        // further down.
        content.Template(Folder + Bullet, BuildBullet);
        content.Template(Folder + Flash, root => Effects.MuzzleFlash(root).At(0, 0.75));
        content.Template(Folder + BigFlash, root =>
        {
            Effects.MuzzleFlash(root).At(0, 1.3);
            // Negative gravity makes the smoke rise.
            Spray(root, "Smoke", ParticleLook.Puff, Palette.White.WithAlpha(0.45f), count: 4, size: 0.3f, gravity: -1f);
        });
        content.Template(Folder + Dust, root =>
        {
            // Spray picks the drag by gravity. The cloud, with 0, gets 5 and soon hangs still; the
            // clods, with 12, get 0.5 and fly on in an arc. The size given is the upper limit: 0.4
            // yields puffs from 0.24 to 0.4.
            Spray(root, "Cloud", ParticleLook.Puff, Palette.Sand.WithAlpha(0.8f), count: 4, size: 0.4f, gravity: 0f);
            Spray(root, "Clods", ParticleLook.Disc, Palette.Soil, count: 6, size: 0.08f, gravity: 12f);
            // The sound starts when the object is enabled, so showing the dust is enough to play
            // it.
            root.Add(new SoundSource { Clip = Sounds.Clip(Sfx.BulletHit), PlayOnEnable = true, SpatialBlend = 1f, Volume = 0.35f });
        });
        content.Template(Folder + Goo, root =>
        {
            Effects.HitSpark(root).At(0, 0.7);
            Spray(root, "Drops", ParticleLook.Disc, Palette.Lime, count: 7, size: 0.12f, gravity: 12f);
        });
        content.Template(Folder + Bite, root => Effects.HitSpark(root, Palette.Red));
    }

    /// <summary>
    /// The tag is written with its namespace because in an expression plain Bullet means the string
    /// constant of this class, not the component.
    /// </summary>
    private static void BuildBullet(SceneObject root)
    {
        (root.Tag, root.Layer) = (VornTPS.Bullet.Tag, BattleLayers.FriendlyProjectiles);
        root.Show(s_Slug, castsShadow: false);
        root.Add(new Trail
        {
            Lifetime = 0.07f,
            StartWidth = 0.06f,
            EndWidth = 0.01f,
            StartColor = Palette.Lemon,
            EndColor =
            Palette.Orange.WithAlpha(0f),
            Additive = 0.5f
        });

        // Towers' shots pass through characters' capsules; these do not.
        root.Add(new SphereCollider { Radius = 0.02f, IncludeLayers = 1 << KitLayers.HitBoxes });
        // Without gravity the slug flies straight, and with its rotation frozen a collision cannot
        // set it spinning.
        root.Add(new RigidBody { Mass = 0.02f, UseGravity = false, Frozen = FrozenAxes.Rotation });
        // The first effect names no surface tag; the second is tied to the enemy tag, so that
        // enemies splash and do not raise dust.
        root.Add(new Bullet
        {
            BulletVelocity = 130f,
            ImpactFX = [new SurfaceFX { ParticleFXPrefab = Load(Dust) }, new SurfaceFX { SurfaceTag = BattleTags.Enemy, ParticleFXPrefab = Load(Goo) }],
        });
    }

    /// <summary>A burst along the object's forward axis.</summary>
    private static void Spray(SceneObject root, string name, ParticleLook look, Color color, int count, float size, float gravity) =>
        Effects.Emitter(root, name, e =>
    {
        (e.Look, e.Shape, e.Direction, e.Spread, e.Burst, e.StartColor) = (look, EmitterShape.Cone, Vector3.UnitZ, 38f, count, color);
        (e.Lifetime, e.Speed, e.Size, e.Gravity, e.Drag) = ((0.3f, 0.55f), (1.5f, 4f), (size * 0.6f, size), gravity, gravity > 0f ? 0.5f : 5f);
    });
}
