/*
 * Builds two enemy templates and hands them out by resource path. Register stores a build function
 * under each path, and the two properties ask Resources for the result, so Register has to run
 * first. The walker starts from EnemyFrame and animates a body placed under Visuals, while the
 * drifter is assembled here from single components. A bite travels from the clip's event through
 * BiteRelay on the body to the AttackingAgent above it.
 */
namespace Ombrel.Content;

/// <summary>The sample enemies of the proving ground.</summary>
public static class ProvingEnemies
{
    /// <summary>
    /// Built on the first read of Value and shared by later walker bodies.
    /// </summary>
    private static readonly Lazy<AnimatorGraph> s_Graph = new(BuildGraph);

    /// <summary>Walks, and eats towers.</summary>
    public static Agent Walker => Resources.Require<Agent>("Proving/Walker");

    /// <summary>Floats along the route, and over whatever blocks it.</summary>
    public static Agent Drifter => Resources.Require<Agent>("Proving/Drifter");

    internal static void Register(ContentCatalog content)
    {
        content.Template("Proving/Walker", root =>
        {
            new EnemyFrame { Speed = 2.5f }.Build(root).detectionRange = 6f;
            SceneObject body = KitSamples.Shambler.Place(root.Transform.Find("Visuals")!.Owner, "Walker");
            body.Add<Animator>(animator => animator.Graph = s_Graph.Value);
            body.Add<BiteRelay>();
            root.Add<LootDrop>(loot => (loot.addCurrencyOnDeath, loot.lootDropped) = (true, 5));
        });
        content.Template("Proving/Drifter", root =>
        {
            root.Layer = BattleLayers.FlyingEnemies;
            root.Add<Poolable>(pool => pool.initialPoolCapacity = 2);
            // Spans heights 1.9 to 3.1. AimPoint below sits at its centre, so move both together.
            root.Add<SphereCollider>(body => (body.Radius, body.Center) = (0.6f, Vector3.Up * 2.5f));
            root.Add<NavAgent>(wings => (wings.Speed, wings.StoppingDistance, wings.Avoidance) = (3f, 0.3f, false));
            root.Child("AimPoint", Vector3.Up * 2.5f);
            BattleKit.HealthBar(root.Add<FlyingAgent>(agent => agent.configuration = Sides.Health(Sides.Horde, 80f)), 4f);
            root.Add<HomeBaseAttacker>();
            root.Add<DamageTrigger>();
            // Looks up the sphere added above, so it must come after it.
            root.Require<Collider>().IsTrigger = true;
            KitSamples.Shambler.Place(root, at: (0, 1.8, 0), scale: 0.8);
        });
    }

    private static AnimatorGraph BuildGraph()
    {
        AnimationClip walk = new AnimationClip("Walk", 0.8f, loop: true)
            .Swing("LeftUpperLeg", x: 30).Swing("RightUpperLeg", x: 30, phase: 0.5f).Swing("Spine", z: 6).Bob("Hips", y: 0.04f, cycles: 2);
        // Keys and events are fractions of the clip: the hit at 0.5 of 0.7 seconds comes 0.35
        // seconds in, at the deepest pitch of 30.
        AnimationClip bite = new AnimationClip("Bite", 0.7f).Pitch("Spine", (0, 0), (0.35f, -18), (0.5f, 30), (1, 0)).Event(0.5f, nameof(BiteRelay.Bite));
        AnimationClip fall = new AnimationClip("Die", 0.6f).Pitch("Hips", (0, 0), (1, -88)).Move("Hips", (0, 0, 0, 0), (1, 0, -0.5f, -0.4f));
        // No transition here leaves Die, while Bite is entered only from Walk and falls back to
        // it.
        return new AnimatorGraph().State(walk).State(bite).State(fall)
            .Any("Die", When.Trigger("Die"))
            .Go("Walk", "Bite", When.Trigger("attack1")).Go("Walk", "Bite", When.Trigger("attack2")).After("Bite", "Walk");
    }

    /// <summary>Carries the bite's clip event from the body to its agent.</summary>
    private sealed class BiteRelay : Component
    {
        public void Bite() => GetInParent<AttackingAgent>()?.OnAttackAnimationHit();
    }
}
