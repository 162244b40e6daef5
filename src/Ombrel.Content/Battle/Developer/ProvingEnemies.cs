/*
 * Registers the enemy and debris templates of a developer battle under "Proving/" paths, by which
 * the properties look the enemies up again. Walker and Brute both go through BuildWalker, which
 * hangs an animated body on what EnemyFrame builds; the Brute then adds sounds and debris for its
 * hits. The Drifter is put together by hand, without the animation graph. During a bite, the
 * graph's clip event reaches BiteRelay on the body, which passes it up to the agent on the root.
 */
namespace Ombrel.Content;

/// <summary>The sample enemies of the proving ground.</summary>
public static class ProvingEnemies
{
    /// <summary>
    /// Built on first use and then shared by the walkers and brutes, so a change to it alters both.
    /// </summary>
    private static readonly Lazy<AnimatorGraph> s_Graph = new(BuildGraph);

    /// <summary>Walks, and eats towers.</summary>
    public static Agent Walker => Resources.Require<Agent>("Proving/Walker");

    /// <summary>Floats along the route, and over whatever blocks it.</summary>
    public static Agent Drifter => Resources.Require<Agent>("Proving/Drifter");

    /// <summary>A large walker that no stagnation holds, and that answers every hit with a sound and debris.</summary>
    public static Agent Brute => Resources.Require<Agent>("Proving/Brute");

    internal static void Register(ContentCatalog content)
    {
        content.Template("Proving/Walker", root => BuildWalker(root, new EnemyFrame { Speed = 2.5f }, scale: 1f));
        // BuildBrute requires Dust, Chips and Sparks, which are registered after it, so this order
        // relies on builders running later than Register.
        content.Template("Proving/Brute", BuildBrute);
        content.Template("Proving/Dust", root => Effects.Puff(ShortLived(root)));
        content.Template("Proving/Chips", root => Effects.Splash(ShortLived(root), Palette.Bark));
        content.Template("Proving/Sparks", root => ShortLived(root).Add(new MobileParticleSelector
        {
            defaultParticles = Effects.Explosion(root, radius: 0.6f),
            mobileParticles = Effects.HitSpark(root),
        }));
        content.Template("Proving/Drifter", root =>
        {
            root.Layer = BattleLayers.FlyingEnemies;
            root.Add<Poolable>(pool => pool.initialPoolCapacity = 2);
            root.Add<SphereCollider>(body => (body.Radius, body.Center) = (0.6f, Vector3.Up * 2.5f));
            root.Add<NavAgent>(wings => (wings.Speed, wings.StoppingDistance, wings.Avoidance) = (3f, 0.3f, false));
            root.Child("AimPoint", Vector3.Up * 2.5f);
            // HealthBar takes its colour from the owner's configuration, so that has to be set
            // inside this Add, before the bar is made.
            BattleKit.HealthBar(root.Add<FlyingAgent>(agent => agent.configuration = Sides.Health(Sides.Horde, 80f)), 4f);
            root.Add<HomeBaseAttacker>();
            root.Add<DamageTrigger>();
            // Finds the sphere added above, so it must stay below that line.
            root.Require<Collider>().IsTrigger = true;
            KitSamples.Shambler.Place(root, at: (0, 1.8, 0), scale: 0.8);
        });
    }

    private static Agent BuildWalker(SceneObject root, EnemyFrame frame, float scale)
    {
        // Must come first: it creates the "Visuals" child that the body hangs under, and sets a
        // detection range of 10, which is then narrowed to 6.
        AttackingAgent agent = frame.Build(root);
        agent.detectionRange = 6f;
        SceneObject body = KitSamples.Shambler.Place(root.Transform.Find("Visuals")!.Owner, "Walker", scale: scale);
        body.Add<Animator>(animator => animator.Graph = s_Graph.Value);
        body.Add<BiteRelay>();
        root.Add<LootDrop>(loot => (loot.addCurrencyOnDeath, loot.lootDropped) = (true, 5));
        return agent;
    }

    private static void BuildBrute(SceneObject root)
    {
        // The scale follows the collider: a height of 3 against the frame's usual 2.1 is about
        // 1.43 times as tall.
        Agent agent = BuildWalker(root, new EnemyFrame { Health = 600f, Speed = 2f, Height = 3f, Radius = 0.6f }, scale: 1.45f);
        root.Add<StagnationImmunity>();
        root.Add(new DeathEffect { damageableBehaviour = agent });

        root.Add<SoundSource>();
        HealthChangeAudioSource voice = root.Add<HealthChangeAudioSource>(source => source.soundSelector.healthChangeSounds =
        [
            new() { healthChange = 10f, sound = Sounds.Clip(Sfx.PlasticHit) },
            new() { healthChange = float.MaxValue, sound = Sounds.Clip(Sfx.Groan1) },
        ]);

        DamageableListener listener = root.Add<DamageableListener>();
        listener.damaged.Wire(voice.PlayHealthChangeSound);
        listener.hit.Wire(root.Add(new SingleHitObjectSpawner { objectToSpawn = Debris("Dust") }).InstantiateHitObject);
        // A second handler on the same event: one hit spawns Dust and also a pick from this list,
        // where Chips has weight 3 and Sparks keeps the default.
        listener.hit.Wire(root.Add<RandomHitObjectSpawner>(spawner => spawner.objectList.weightedItems =
            [new() { template = Debris("Chips"), weight = 3 }, new() { template = Debris("Sparks") }]).InstantiateHitObject);
    }

    private static SceneObject Debris(string name) => Resources.Require<SceneObject>($"Proving/{name}");

    private static SceneObject ShortLived(SceneObject root) => root.Add(new SelfDestroyTimer { time = 1.5f }).Owner;

    private static AnimatorGraph BuildGraph()
    {
        AnimationClip walk = new AnimationClip("Walk", 0.8f, loop: true)
            .Swing("LeftUpperLeg", x: 30).Swing("RightUpperLeg", x: 30, phase: 0.5f).Swing("Spine", z: 6).Bob("Hips", y: 0.04f, cycles: 2);
        // The event shares its time, 0.5, with the key where the spine pitches furthest, 30, so
        // damage lands with the lunge. Move both together.
        AnimationClip bite = new AnimationClip("Bite", 0.7f).Pitch("Spine", (0, 0), (0.35f, -18), (0.5f, 30), (1, 0)).Event(0.5f, nameof(BiteRelay.Bite));
        AnimationClip fall = new AnimationClip("Die", 0.6f).Pitch("Hips", (0, 0), (1, -88)).Move("Hips", (0, 0, 0, 0), (1, 0, -0.5f, -0.4f));
        // Transitions name states by their clips' names. Both attack triggers lead to the one
        // bite, and only from Walk; Die can cut in anywhere and has no way out.
        return new AnimatorGraph().State(walk).State(bite).State(fall)
            .Any("Die", When.Trigger("Die"))
            .Go("Walk", "Bite", When.Trigger("attack1")).Go("Walk", "Bite", When.Trigger("attack2")).After("Bite", "Walk");
    }

    /// <summary>Carries the bite's clip event from the body to its agent.</summary>
    private sealed class BiteRelay : Component
    {
        /// <summary>
        /// The agent sits on the root, above the body that plays the clip, hence the search
        /// upwards. With no agent found, the event is dropped.
        /// </summary>
        public void Bite() => GetInParent<AttackingAgent>()?.OnAttackAnimationHit();
    }
}
