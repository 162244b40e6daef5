/*
 * Builds the animator graphs and clips of the horde in code. Walker and Flier each make a graph
 * and pass it to Grounded, which adds the states, triggers and pain layer that both need. Key and
 * event times are fractions of a clip, not seconds: 0.42 of a 0.95 second walk falls at 0.4
 * seconds. Tracks find bones by name, and events name methods of AnimationSoundPlayer, EnemyFigure
 * and ZombieMovementSync, so those components belong on the object that holds the Animator. A Gait
 * scales the shared poses to suit each figure.
 */
namespace Ombrel.Content;

/// <summary>How the horde moves. All four figures share a skeleton, so they share these clips, each in its own gait.</summary>
internal static class ZombieClips
{
    /// <summary>
    /// Bite and Slam both raise this at the moment of impact. It calls for the sound; neither clip
    /// has an event that deals damage.
    /// </summary>
    private const string Blow = nameof(AnimationSoundPlayer.PlayAttackSound);

    /// <param name="Cycle">Seconds for two steps.</param>
    /// <param name="Sway">Degrees that the body rolls from foot to foot.</param>
    /// <param name="ArmSwing">Degrees.</param>
    /// <param name="ArmLift">Degrees that bring the arms from their rest to straight ahead.</param>
    /// <param name="Drop">How far the hips sink when it lies on its back.</param>
    public sealed record Gait(float Cycle, float Sway, float ArmSwing, float ArmLift, float Drop);

    /// <summary>
    /// Its stride carries the StartStep and EndStep events, so a figure with this graph needs a
    /// ZombieMovementSync beside its Animator. EnemyContent adds one to each of its three walkers.
    /// </summary>
    public static AnimatorGraph Walker(Gait gait) => Grounded(new AnimatorGraph(), "Walk", Lurch(gait), gait);

    /// <summary>
    /// The flying states go in ahead of the shared ones. No transition leads from FlyingLoop to
    /// Landing or from Landing to GroundMove, so code has to make those changes by state name; only
    /// Death and Vanish can interrupt them from within the graph. The stride is the plain Walk,
    /// without the events that make the speed lurch.
    /// </summary>
    public static AnimatorGraph Flier(Gait gait) => Grounded(new AnimatorGraph().State(Dangle()).State(Landing()), "GroundMove", Walk(gait), gait);

    /// <summary>
    /// The walk's state name is a parameter because it differs between walkers and fliers, and the
    /// transitions must use the same one. Attacks start from the walk or Idle and end in Idle; from
    /// there the moving flag, true by default, leads back to the walk. Death and Vanish can start
    /// from any state and have no way out, so leaving them is up to whoever reuses the figure.
    /// Flinch plays on an additive layer, so a hit shows on top of a stride or a bite without
    /// ending it, and a further hit restarts it.
    /// </summary>
    private static AnimatorGraph Grounded(AnimatorGraph graph, string walk, AnimationClip stride, Gait gait) => graph
        .State(walk, stride, speedParameter: EnemyFigure.PaceParameter)
        .State(Idle()).State(Bite(gait)).State(Slam(gait)).State(Death(gait)).State(Vanish())
        .Any("Death", When.Trigger(Affector.DIE_TRIGGER), fade: 0.05f).Any("Vanish", When.Trigger(EnemyFigure.VanishTrigger))
        .Go(walk, "Bite", When.Trigger("attack1")).Go("Idle", "Bite", When.Trigger("attack1")).After("Bite", "Idle", fade: 0.05f)
        .Go(walk, "Slam", When.Trigger("attack2")).Go("Idle", "Slam", When.Trigger("attack2")).After("Slam", "Idle", fade: 0.05f)
        .Parameter(EnemyFigure.MovingParameter, ParameterKind.Bool, 1f)
        .Go(walk, "Idle", When.False(EnemyFigure.MovingParameter), fade: 0.15f).Go("Idle", walk, When.True(EnemyFigure.MovingParameter), fade: 0.15f)
        .Layer("Pain", additive: true).State("Calm").State(Flinch())
        .Any("Flinch", When.Trigger(EnemyFigure.FlinchTrigger), fade: 0.03f, restart: true).After("Flinch", "Calm");

    /// <summary>It throws itself onto one foot and drags the other after.</summary>
    public static AnimationClip Shamble(Gait gait) => new AnimationClip("Walk", gait.Cycle, loop: true)
        .Pitch("RightLeg", (0, 28), (0.35f, -42), (0.55f, -28), (1, 28))
        .Pitch("LeftLeg", (0, -20), (0.5f, 36), (0.65f, 30), (1, -20)).Hold("LeftLeg", y: -22)
        .Move("RightLeg", (0, 0, 0, 0), (0.2f, 0, 0.12f, 0.04f), (0.42f, 0, 0, 0), (1, 0, 0, 0))
        .Move("Body", (0, 0, -0.03f, 0), (0.22f, 0, 0.05f, 0), (0.48f, 0, -0.1f, 0), (0.78f, 0, 0, 0), (1, 0, -0.03f, 0))
        .Swing("Body", z: gait.Sway * 0.4f).Swing("Chest", y: 9, z: gait.Sway, phase: -0.05f)
        .Pitch("Chest", (0, 0), (0.22f, -5), (0.52f, 10), (1, 0))
        .Swing("Head", x: 6, z: -gait.Sway * 1.4f, phase: -0.2f).Swing("Jaw", x: 8, phase: 0.1f, cycles: 2)
        .Swing("RightArm", x: gait.ArmSwing, y: 5, phase: -0.15f).Swing("LeftArm", x: gait.ArmSwing, y: 5, phase: 0.3f);

    /// <summary>
    /// The sound falls at 0.42, where Shamble's right foot comes back down to height 0 after its
    /// lift. There is one per cycle, since the left foot is dragged and never lifted. Move the
    /// foot's key and this time together.
    /// </summary>
    private static AnimationClip Walk(Gait gait) => Shamble(gait).Event(0.42f, nameof(AnimationSoundPlayer.PlayFootstepSound));

    /// <summary>A walk whose events make the speed lurch in time.</summary>
    private static AnimationClip Lurch(Gait gait) =>
        Walk(gait).Event(0.02f, nameof(ZombieMovementSync.StartStep)).Event(0.57f, nameof(ZombieMovementSync.EndStep));

    /// <summary>
    /// Also used by itself, as the whole graph of the pursuer in the buff scene. Each swing makes a
    /// whole number of cycles, so the loop joins without a jump; the jaw's four take 0.45 seconds
    /// each.
    /// </summary>
    public static AnimationClip Idle() => new AnimationClip("Idle", 1.8f, loop: true)
        .Swing("Chest", x: 2, z: 4).Swing("Head", z: -7, phase: -0.15f).Swing("Jaw", x: 8, cycles: 4)
        .Swing("RightArm", x: 6).Swing("LeftArm", x: 6, phase: 0.4f);

    /// <summary>
    /// Winds up until 0.38 and strikes at 0.52, about 0.44 seconds in, where the body is furthest
    /// forward and the sound is raised; shift those keys and the event together. Subtracting
    /// ArmLift brings arms with different rests to the same reach: at the strike, a lift of 0 gives
    /// a pitch of -20 and a lift of 60 gives -80. All tracks return to rest, ready for the fade to
    /// Idle.
    /// </summary>
    private static AnimationClip Bite(Gait gait) => new AnimationClip("Bite", 0.85f)
        .Move("Body", (0, 0, 0, 0), (0.38f, 0, 0.03f, -0.14f), (0.52f, 0, -0.08f, 0.34f), (0.72f, 0, -0.06f, 0.28f), (1, 0, 0, 0))
        .Pitch("Chest", (0, 0), (0.38f, -24), (0.52f, 32), (0.72f, 24), (1, 0))
        .Pitch("Head", (0, 0), (0.4f, -24), (0.52f, -6), (1, 0)).Yaw("Head", (0.52f, 0), (0.62f, 16), (0.72f, -14), (0.85f, 0))
        .Pitch("Jaw", (0, 0), (0.42f, 48), (0.52f, -16), (0.75f, -14), (1, 0)).Scale("Head", (0, 1), (0.42f, 1.16f), (0.6f, 1))
        .Arms((0, 0, 0), (0.38f, -gait.ArmLift - 10, 42), (0.54f, -gait.ArmLift - 20, -8), (1, 0, 0))
        .Pitch("RightLeg", (0, 0), (0.38f, -12), (0.52f, -22), (1, 0)).Pitch("LeftLeg", (0, 0), (0.38f, -12), (0.52f, 32), (1, 0))
        .Event(0.52f, Blow);

    /// <summary>
    /// Built like Bite, but the arms go up 85 degrees past straight ahead before they come down:
    /// with a lift of 60, from -145 at 0.4 to -72 at 0.54, where the sound falls. The legs swap
    /// roles, so the two attacks step off on different feet. The chest stretches to 1.1 on the way
    /// up and is squashed to 0.9 just after the blow.
    /// </summary>
    private static AnimationClip Slam(Gait gait) => new AnimationClip("Slam", 0.85f)
        .Move("Body", (0, 0, 0, 0), (0.4f, 0, 0.1f, -0.08f), (0.54f, 0, -0.12f, 0.3f), (0.7f, 0, -0.08f, 0.26f), (1, 0, 0, 0))
        .Pitch("Chest", (0, 0), (0.4f, -26), (0.54f, 34), (0.7f, 28), (1, 0)).Squash("Chest", (0, 1), (0.4f, 1.1f), (0.56f, 0.9f), (0.8f, 1))
        .Pitch("Head", (0, 0), (0.4f, -10), (0.56f, -18), (1, 0)).Pitch("Jaw", (0, 0), (0.4f, 36), (0.56f, -10), (1, 0))
        .Arms((0, 0, 0), (0.4f, -gait.ArmLift - 85, 14), (0.54f, -gait.ArmLift - 12, -10), (0.7f, -gait.ArmLift - 8, -10), (1, 0, 0))
        .Pitch("LeftLeg", (0, 0), (0.4f, -10), (0.54f, -24), (1, 0)).Pitch("RightLeg", (0, 0), (0.4f, -6), (0.54f, 30), (1, 0))
        .Event(0.54f, Blow);

    // Blown off its feet, it bounces on its back, its head rolls away, and it goes up in a puff just before the pool takes it.
    private static AnimationClip Death(Gait gait) => new AnimationClip("Death", Agent.PoolingDelay - 0.15f)
        .Pitch("Body", (0, 0), (0.1f, -40), (0.24f, -104), (0.32f, -92), (0.4f, -98))
        .Move("Body", (0, 0, 0, 0), (0.11f, 0, 0.45f, -0.3f), (0.24f, 0, -gait.Drop, -0.6f),
            (0.31f, 0, 0.14f - gait.Drop, -0.68f), (0.39f, 0, -gait.Drop, -0.72f))
        .Rotate("RightLeg", (0, 0, 0, 0), (0.25f, -65, 0, 16), (0.45f, 4, 0, 22), (0.58f, 4, 0, 22), (0.62f, -22, 0, 22), (0.68f, 4, 0, 22))
        .Rotate("LeftLeg", (0, 0, 0, 0), (0.28f, -80, 0, -10), (0.52f, 4, 0, -18))
        .Arms((0, 0, 0), (0.12f, -gait.ArmLift - 50, 30), (0.27f, -gait.ArmLift - 20, 50), (0.44f, -gait.ArmLift - 15, 88))
        .Move("Head", (0, 0, 0, 0), (0.15f, 0.1f, 0.6f, 0.45f), (0.33f, 0.3f, 0.6f, -0.05f), (0.41f, 0.42f, 0.68f, 0.2f), (0.5f, 0.55f, 0.72f, -0.05f))
        .Rotate("Head", (0, 0, 0, 0), (0.33f, 10, 250, -10), (0.6f, 20, 385, -20)).Pitch("Jaw", (0, 0), (0.1f, 42))
        .Scale("Body", (0.78f, 1), (0.82f, 1.1f), (0.9f, 0.001f))
        .Event(0.01f, nameof(AnimationSoundPlayer.PlayDeathSound))
        .Event(0.24f, nameof(AnimationSoundPlayer.PlayFallSound)).Event(0.24f, nameof(EnemyFigure.ShowDust)).Event(0.82f, nameof(EnemyFigure.ShowVanish));

    // Having got to the house, it dives in.
    private static AnimationClip Vanish() => new AnimationClip("Vanish", 0.5f)
        .Move("Body", (0, 0, 0, 0), (0.5f, 0, 0.5f, 0.7f), (1, 0, 0.3f, 1.3f)).Pitch("Body", (0, 0), (1, 75)).Arms((0, 0, 0), (0.5f, -70, 0))
        .Scale("Body", (0.45f, 1), (1, 0.001f)).Event(0.7f, nameof(EnemyFigure.ShowVanish));

    /// <summary>
    /// Plays on the additive layer, so its keys are offsets from whatever pose lies below. They
    /// begin and end at zero, which lets the figure slip back into its stride, and they leave the
    /// legs alone, so that it keeps walking while it winces.
    /// </summary>
    private static AnimationClip Flinch() => new AnimationClip("Flinch", 0.28f)
        .Pitch("Chest", (0, 0), (0.2f, -11), (1, 0)).Rotate("Head", (0, 0, 0, 0), (0.25f, -16, 0, 8), (1, 0, 0, 0)).Pitch("Jaw", (0, 0), (0.25f, 18), (1, 0));

    // It paddles through the air.
    public static AnimationClip Dangle() => new AnimationClip("FlyingLoop", 2f, loop: true)
        .Bob("Body", y: 0.12f).Bob("Balloon", y: 0.12f).Swing("Balloon", x: 3, z: 6, phase: 0.2f).Pulse("Balloon", 0.02f, -0.015f, 0.02f, cycles: 2)
        .Hold("Body", x: 9).Swing("Body", x: 5, z: -6, phase: 0.1f).Hold("Head", x: 6).Swing("Head", y: 14).Swing("Jaw", x: 8, cycles: 3)
        .Hold("RightLeg", x: 15).Hold("LeftLeg", x: 15).Swing("RightLeg", x: 30, cycles: 3).Swing("LeftLeg", x: 30, phase: 0.5f, cycles: 3)
        .Arms((0, 0, 45)).Swing("RightArm", x: 12, y: 32, cycles: 2).Swing("LeftArm", x: 12, y: -32, cycles: 2);

    // The controller lowers it evenly. Lagging and then catching up turns that into a moment's hang and a plunge.
    private static AnimationClip Landing() => new AnimationClip("Landing", 0.7f)
        .Move("Body", (0, 0, 0, 0), (0.35f, 0, 0.65f, 0), (0.85f, 0, -0.4f, 0), (1, 0, 0, 0)).Squash("Body", (0, 1), (0.7f, 1.18f), (0.88f, 0.7f), (1, 1))
        .Arms((0, 0, 45), (0.3f, -85, 20), (0.8f, -80, 20), (1, 0, 0)).Pitch("Jaw", (0, 0), (0.2f, 45), (0.85f, 40), (1, 0))
        .Swing("RightLeg", x: 45, cycles: 3).Swing("LeftLeg", x: 45, phase: 0.5f, cycles: 3)
        .Event(0.85f, nameof(AnimationSoundPlayer.PlayFallSound)).Event(0.95f, nameof(EnemyFigure.ShowDust));

    /// <summary>Moves both arms alike, through keys of (time, pitch, degrees apart).</summary>
    private static AnimationClip Arms(this AnimationClip clip, params (float At, float Pitch, float Spread)[] keys) => clip
        .Rotate("RightArm", [.. keys.Select(key => (key.At, key.Pitch, key.Spread, 0f))])
        .Rotate("LeftArm", [.. keys.Select(key => (key.At, key.Pitch, -key.Spread, 0f))]);
}
