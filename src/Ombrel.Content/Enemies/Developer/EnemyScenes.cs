/*
 * Registers two developer scenes by name, each with its key help and a builder. Both builders go
 * through BuildStage, which lays out the shared services, the buff manager, a camera and a field
 * with one straight lane and no grids, and then they add their own actors. The horde scene leaves
 * everything else to HordeParade. The buff scene sets a walking figure against one pursuer, and a
 * Scarecrow on the walker adds up the blows it takes.
 */
namespace Ombrel.Content;

/// <summary>The developer scenes of the horde and its status effects.</summary>
public sealed class EnemyScenes : IContentPack
{
    private static readonly BattleLayout s_Lane = new()
    {
        Route = [new(0f, 0f, 6f), new(0f, 0f, -14f), new(0f, 0f, -30f)],
        Grids = [],
        PlayerStart = new(12f, 0f, -20f),
        Bounds = new Rect(-16f, -36f, 32f, 50f),
    };

    public void Register(ContentCatalog content)
    {
        content.DeveloperScene("Dev_Horde",
            "The four enemies. N: new line. W: a wall to bite. H: hit. K: kill. S: stun. F: freeze. P: poison.", BuildHorde);
        content.DeveloperScene("Dev_Buffs",
            "Buffs and the fallback AI. WASD: walk. 1 to 4, R: your buffs. 5 to 8, E: the pursuer's. T, Y, C: its stun. I: list.", BuildBuffs);
    }

    private static Battlefield BuildStage(Vector3 cameraPosition, Vector3 lookAt)
    {
        PersistentServices.Place();
        new SceneObject("BuffManager").Add<BuffManager>();
        Camera camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>(view => view.FieldOfView = 42f);
        camera.Transform.SetPose(cameraPosition, Quaternion.LookRotation(lookAt - cameraPosition));
        Battlefield field = BattleScene.BuildField(s_Lane);
        BattleScenery.Add(field);
        return field;
    }

    private static void BuildHorde()
    {
        Battlefield field = BuildStage(new Vector3(-6f, 4.5f, -7f), new Vector3(0f, 2f, 1f));
        // The parade forms up at z 3, between the lane's first point at 6 and its second at -14,
        // so it heads for the node after the spawn and need not turn back. Start is set in the
        // callback because FormLine reads it as soon as the parade starts.
        new SceneObject("Parade").Add<HordeParade>(parade => parade.Start = field.SpawnNodes[0].GetNextNode());
    }

    private static void BuildBuffs()
    {
        BuildStage(new Vector3(0f, 11f, -13f), Vector3.Zero);
        // This layer is one of the two in the pursuer's targetLayer below. Change one without the
        // other and the walker is no longer among its targets.
        var mover = new SceneObject("Mover") { Tag = BattleTags.Player, Layer = BattleLayers.PlacementGhosts };
        KitSamples.Acorn.Place(mover);
        mover.Add<CapsuleCollider>(body => (body.Radius, body.Height, body.Center) = (0.45f, 1.3f, Vector3.Up * 0.7f));
        mover.Add<BuffMovementIntegration>();
        mover.Add<BuffUsageExample>();
        mover.Add<Scarecrow>();

        var pursuer = new SceneObject("Pursuer") { Tag = BattleTags.Enemy, Layer = BattleLayers.GroundEnemies };
        pursuer.Transform.Position = new Vector3(-2f, 0f, 0f);
        ZombieModels.Sleepwalker.AddTo(pursuer).Add<Animator>(animator => animator.Graph = AnimatorGraph.Of(ZombieClips.Idle()));
        Effects.StunStars(pursuer, "stunEffect").At((0, 2.2, 0)).Owner.SetActive(false);
        // It halts at 1.2, well inside the attackRange of 2.5 set next, so it can strike from
        // where it stops.
        pursuer.Add<NavAgent>(legs => (legs.Speed, legs.AngularSpeed, legs.StoppingDistance) = (3f, 300f, 1.2f));
        pursuer.Add<EnemyController>(ai => (ai.attackRange, ai.targetLayer) = (2.5f, LayerMask.Of(BattleLayers.Towers, BattleLayers.PlacementGhosts)));
        pursuer.Add<NavMeshAgentBuffHandler>();
        pursuer.Add<BuffTestController>();
        pursuer.Add<BuffExample>(keys =>
            (keys.freezeKey, keys.fireKey, keys.stunKey, keys.reverseKey, keys.removeAllKey) = (Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.E));
        new SceneObject("BuffDebugHelper").Add<BuffDebugHelper>();
    }

    /// <summary>Takes the fallback AI's blows, and shows their sum.</summary>
    private sealed class Scarecrow : Component, IDamageable
    {
        private WorldText m_Tally = null!;
        private float m_Taken;

        /// <summary>
        /// Adds before it prints, so blows of 5 and then 3 show -5 and then -8. It writes to
        /// m_Tally, which exists only after OnCreate.
        /// </summary>
        public void TakeDamage(float damage) => m_Tally.Text = $"-{m_Taken += damage}";

        protected override void OnCreate() => m_Tally = Owner.Child("Tally", Vector3.Up * 2f).Add<WorldText>(text => text.Color = Palette.Red);
    }
}
