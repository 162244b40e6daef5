/*
 * Registers the burst effects, four enemy templates and the start of the buff system. Each builder
 * describes a ZombieFrame by model, gait, size, voice and armour, and lets its Build fill the
 * root. The three walkers then get a ZombieMovementSync on the figure, driven by the step events
 * in their clips: 1.4 times the speed for 0.55 of the cycle and 0.5 times for the other 0.45 make
 * 0.995. The balloonist's clips lack those events, so it goes without and is lifted into the air
 * instead.
 */
namespace Ombrel.Content;

/// <summary>The horde's templates, which the enemy table names, and the ticker of its status effects.</summary>
public sealed class EnemyContent : IContentPack
{
    /// <summary>Of the balloonist's feet.</summary>
    private const float FlightHeight = 2.4f;

    /// <summary>
    /// Lazy, so a graph is made when a template first asks for it, and is then shared by all
    /// enemies of that kind.
    /// </summary>
    private static readonly Lazy<AnimatorGraph> s_Shamble = new(() => ZombieClips.Walker(new(Cycle: 0.95f, Sway: 8, ArmSwing: 14, ArmLift: 0, Drop: 0.45f)));
    private static readonly Lazy<AnimatorGraph> s_Waddle = new(() => ZombieClips.Walker(new(Cycle: 0.85f, Sway: 6, ArmSwing: 3, ArmLift: 0, Drop: 0.28f)));
    private static readonly Lazy<AnimatorGraph> s_Stomp = new(() => ZombieClips.Walker(new(Cycle: 1.1f, Sway: 7, ArmSwing: 24, ArmLift: 60, Drop: 0.18f)));
    private static readonly Lazy<AnimatorGraph> s_Scurry = new(() => ZombieClips.Flier(new(Cycle: 0.6f, Sway: 9, ArmSwing: 25, ArmLift: 0, Drop: 0.28f)));

    public void Register(ContentCatalog content)
    {
        // ZombieFrame looks these effects up by path while it builds, so they have to be
        // registered before the first enemy is built.
        ZombieEffects.Register(content);
        content.Template("Enemies/PlainZombie", BuildPlain);
        content.Template("Enemies/RoadblockZombie", BuildRoadblock);
        content.Template("Enemies/BucketZombie", BuildBucket);
        content.Template("Enemies/BalloonZombie", BuildBalloon);
        content.AfterFirstScene(BuffSystemManager.EnsureInstanceExists);
    }

    private static void BuildPlain(SceneObject root) =>
        Lurch(new ZombieFrame(ZombieModels.Sleepwalker, s_Shamble.Value, new EnemyFrame { Speed = 1.5f, Height = 2f }).Build(root));

    private static void BuildRoadblock(SceneObject root) =>
        Lurch(new ZombieFrame(ZombieModels.RoadMender, s_Waddle.Value, new EnemyFrame { Speed = 1.4f, Height = 2f, Radius = 0.52f })
        {
            VoicePitch = 0.92f,
            Armour = new(ZombieShapes.Skeleton.ChestPath, "Barrier", (0, 0.3, 0.56), ZombieArmour.Barrier,
                Sfx.PlasticHit, Sfx.ArmourDrop, ZombieEffects.Splinters),
        }.Build(root));

    private static void BuildBucket(SceneObject root) =>
        Lurch(new ZombieFrame(ZombieModels.Caretaker, s_Stomp.Value, new EnemyFrame { Speed = 1.15f, Height = 2.15f, Radius = 0.58f })
        {
            VoicePitch = 0.8f,
            Groans = [Sfx.Groan1, Sfx.Groan3, Sfx.BruteRoar],
            Armour = new(ZombieShapes.Skeleton.HeadPath, "Bucket", (0, 0.46, 0.04), ZombieArmour.Bucket, Sfx.MetalHit, Sfx.ArmourDrop, ZombieEffects.Sparks),
        }.Build(root));

    private static void BuildBalloon(SceneObject root)
    {
        var frame = new EnemyFrame { Speed = 1.8f, Height = 1.7f, Radius = 0.42f };
        var knot = new Vector3(0f, 1.15f, -0.1f);
        SceneObject figure = new ZombieFrame(ZombieModels.Aviator, s_Scurry.Value, frame)
        {
            FigureName = "FlyingZombie",
            VoicePitch = 1.4f,
            Armour = new(null, "Balloon", knot, ZombieArmour.Balloon, Sfx.PlasticHit, Sfx.BalloonPop, ZombieEffects.Pop),
        }.Build(root);
        // The root stays where it is; the figure and the centre of the collider rise by the same
        // 2.4, so that the body seen and the body hit stay together.
        figure.Transform.LocalPosition = Vector3.Up * FlightHeight;
        root.Require<CapsuleCollider>().Center += Vector3.Up * FlightHeight;

        // Whoever aims at the balloon itself should hit it.
        SceneObject bag = figure.Child("BalloonHitbox", knot + Vector3.Up * ZombieArmour.BalloonRise);
        // The hit box sits 1.15 + 2.3 = 3.45 above the figure's feet. Require finds the controller
        // because Armour is set above, which makes Build add one.
        root.Require<EnemyArmorController>().m_ArmorHitColliders = [bag.Add<SphereCollider>(sphere => sphere.Radius = ZombieArmour.BalloonRadius)];
        root.Add<Damager>(ram => ram.alignment = Sides.Horde);
        // Once it is down, the capsule's centre belongs at half the height, 1.7 / 2 = 0.85,
        // without the lift added above.
        root.Add<BalloonZombieController>(flight => (flight.groundColliderCenterY, flight.groundMoveSpeed) = (frame.Height / 2f, 2.2f));
    }

    // The two speeds average out at the table's, over the share of the walk that each lasts.
    private static void Lurch(SceneObject figure) =>
        figure.Add<ZombieMovementSync>(sync => (sync.useAutoSync, sync.stepSpeedMultiplier, sync.pauseSpeedMultiplier) = (false, 1.4f, 0.5f));
}
