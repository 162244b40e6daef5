namespace Ombrel.Content;

/// <summary>Small parts and effect templates that towers, enemies and shots share.</summary>
public sealed class BattleKit : IContentPack
{
    private const float BarWidth = 1.1f;

    // A bar faces the viewer, so its own +x is the viewer's left: the fill grows from there, and the lost part from the other end.
    private static readonly Mesh s_BarFill = MeshBuilder.Build(b => b.Box((-BarWidth / 2, 0, 0.02), (BarWidth, 0.12, 0.02), Color.White, 0));
    private static readonly Mesh s_BarFrame = MeshBuilder.Build(b => b.Box(0, (BarWidth + 0.08, 0.2, 0.02), Color.White, 0));
    private static readonly Material s_GardenFill = Material.Flat(Color.Hex("#7BE04F")), s_HordeFill = Material.Flat(Color.Hex("#F2543D"));
    private static readonly Material s_Frame = Material.Flat(Palette.Ink);

    /// <summary>The number of a hit, for a <see cref="DamageCollider"/>.</summary>
    public static SceneObject DamageNumber => Resources.Require<SceneObject>("Effects/DamageNumber");

    /// <summary>The small text of a burn tick or a stagnation.</summary>
    public static SceneObject StatusText => Resources.Require<SceneObject>("Effects/StatusText");

    public static SceneObject BuildPuff => Resources.Require<SceneObject>("Effects/BuildPuff");

    public static SceneObject Flames => Resources.Require<SceneObject>("Effects/Flames");

    public static SceneObject Daze => Resources.Require<SceneObject>("Effects/Daze");

    /// <summary>A pooled spark, for <see cref="Damager.collisionParticles"/>.</summary>
    public static ParticleEmitter Impact => Resources.Require<ParticleEmitter>("Effects/Impact");

    public void Register(ContentCatalog content)
    {
        content.Template("Effects/DamageNumber", root =>
        {
            root.Add<WorldText>(text => text.Size = 0.7f);
            root.Add<ActionGameFramework.DamageText>(number => (number.randomOffsetX, number.randomOffsetY) = (0.45f, 0.15f));
        });
        content.Template("Effects/StatusText", root =>
        {
            root.Add<WorldText>(text => text.Size = 0.55f);
            root.Add<TowerDefense.DamageText>(text => text.lifetime = 1f);
        });
        content.Template("Effects/BuildPuff", root =>
        {
            Effects.Puff(root).At((0, 0.1, 0), 1.4);
            Effects.Splash(root, Palette.Leaf, ParticleLook.Leaf).At((0, 0.4, 0));
            root.Add<SelfDestroyTimer>(timer => timer.time = 2f);
        });
        content.Template("Effects/Flames", root => Effects.Fire(Gathering(root)).At((0, 0.7, 0), 1.7));
        content.Template("Effects/Daze", root => Effects.StunStars(Gathering(root)).At((0, 1.8, 0)));
        content.Template("Effects/Impact", root => Effects.HitSpark(PooledEffect(root, seconds: 0.8f)));
    }

    /// <summary>Makes a template a pooled one-shot effect: its root plays all emitters below it, and it puts itself away.</summary>
    public static SceneObject PooledEffect(SceneObject root, float seconds)
    {
        root.Add<Poolable>(pool => pool.initialPoolCapacity = 4);
        root.Add<SelfDestroyTimer>(timer => timer.time = seconds);
        return Gathering(root);
    }

    /// <summary>A bar over its owner's head that shows while it is hurt and alive.</summary>
    public static HealthVisualizer HealthBar(DamageableBehaviour owner, float height)
    {
        SceneObject bar = owner.Owner.Child("HealthBar", Vector3.Up * height);
        SceneObject fill = bar.Child("Fill", Vector3.UnitX * (BarWidth / 2f));
        bar.Show(s_BarFrame, s_Frame, castsShadow: false);
        fill.Show(s_BarFill, owner.configuration.alignmentProvider == Sides.Horde ? s_HordeFill : s_GardenFill, castsShadow: false);
        return bar.Add<HealthVisualizer>(view => (view.damageableBehaviour, view.healthBar, view.hideWhenEmpty) = (owner, fill.Transform, true));
    }

    /// <summary>Gives the object a sound source that plays one of these <see cref="Sfx"/> sounds at random.</summary>
    public static RandomAudioSource RandomSound(SceneObject owner, params string[] sounds)
    {
        owner.Add<SoundSource>();
        return owner.Add<RandomAudioSource>(source =>
            source.clips.weightedItems = [.. sounds.Select(name => new WeightedAudioClip { clip = Sounds.Clip(name) })]);
    }

    // An emitter that makes nothing itself, through which game code plays and stops those below it.
    private static SceneObject Gathering(SceneObject root) => root.Add<ParticleEmitter>().Owner;
}
