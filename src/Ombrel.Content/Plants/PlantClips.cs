/*
 * Builds the animator graphs that move the plants' bones and time their actions. Clip events call
 * relay methods by name, so the moment of a shot, throw, bite or blast is set here and must stay
 * in step with the motion around it. The small clip builders at the end supply idle, recoil and
 * death, while Attacker, Thrower and Mortal join clips into states. State, trigger and bone names
 * are plain strings that must match the controllers and models. Each call makes new clips, because
 * the builder calls change a clip in place.
 */
namespace Ombrel.Content;

/// <summary>The plants' animators. Every attack clip lasts one second, because its length sets the rate of fire.</summary>
internal static class PlantClips
{
    public static AnimatorGraph Shooter() =>
        Attacker(Sway(), Shot().Recoil("Gun", 0.09f).Event(0.09f, nameof(SingleShooterAnimationRelay.OnShootAnimationFire)));

    /// <summary>
    /// The right gun fires at 0.09 and the left at 0.28, and the body turns to one side and then
    /// the other just after each. The model has no bone named Gun, so both guns get their own idle
    /// bob.
    /// </summary>
    public static AnimatorGraph TwinShooter() => Attacker(Sway().Bob("RightGun", y: 0.03f).Bob("LeftGun", y: 0.03f, phase: 0.5f), Shot()
        .Recoil("RightGun", 0.09f).Event(0.09f, nameof(SingleShooterAnimationRelay.OnShootAnimationFire1))
        .Recoil("LeftGun", 0.28f).Event(0.28f, nameof(SingleShooterAnimationRelay.OnShootAnimationFire2))
        .Yaw("Body", (0, 0), (0.15f, 14), (0.34f, -14), (0.7f, 0)));

    /// <summary>
    /// Only the body's idle and death; each gunner has an animator and graph of its own. No trigger
    /// leads to the death state, so it has to be entered by name.
    /// </summary>
    public static AnimatorGraph Battery() => new AnimatorGraph().State(Sway()).State(Wilt());

    /// <summary>Four shots, a little after those of the gunner before.</summary>
    public static AnimatorGraph Gunner(int number)
    {
        var burst = new AnimationClip("Attack", 1f);
        for (int shot = 0; shot < 4; shot++)
        {
            // Gunner 1 fires at 0.01, 0.21, 0.41 and 0.61, and gunner 3 at 0.10, 0.30, 0.50 and
            // 0.70, so the twelve shots never coincide. Each kick ends 0.19 after its shot, before
            // the next at 0.2, and the last ends at 0.89, inside the clip.
            float at = 0.045f * number - 0.035f + 0.2f * shot;
            burst.Move("Shell", (at, 0, 0, 0), (at + 0.04f, 0, 0.02f, -0.13f), (at + 0.19f, 0, 0, 0))
                .Squash("Shell", (at, 1), (at + 0.04f, 1.16f), (at + 0.19f, 1))
                .Event(at, $"OnShootAnimationFire{shot + 1}");
        }
        // Phases of one, two and three thirds keep the three gunners from bobbing together.
        AnimationClip idle = new AnimationClip("idle", 2.4f, loop: true).Bob("Shell", y: 0.025f, phase: number / 3f, cycles: 2)
            .Swing("Shell", y: 14, phase: number / 3f);
        return new AnimatorGraph().State(idle).State(burst).Any("Attack", When.Trigger("Attack"), 0.02f, restart: true).After("Attack", "idle");
    }

    /// <summary>
    /// The thrown sun shrinks almost to nothing by 0.68 and stays so until 0.76. Its jump back to
    /// the mane, between 0.7 and 0.72, falls inside that gap and is not seen. Move one set of keys
    /// and the other must follow.
    /// </summary>
    public static AnimatorGraph Sunflower() => Mortal(new AnimatorGraph()
        .State(Sway().Swing("Mane", z: 9, phase: 0.3f).Bob("Sun", y: 0.06f, cycles: 2).Spin("Sun", y: 360))
        .State(new AnimationClip("Produce", 0.9f).Squash("Body", (0, 1), (0.15f, 0.78f), (0.35f, 1.22f), (0.6f, 0.95f), (1, 1))
            .Scale("Mane", (0, 1), (0.35f, 1.3f), (1, 1)).Spin("Mane", z: 360f / 11f * 3f)
            .Move("Sun", (0, 0, 0, 0), (0.5f, -0.4f, 1.5f, 0), (0.7f, -0.4f, 1.7f, 0), (0.72f, 0, 0, 0))
            .Scale("Sun", (0, 1), (0.5f, 2.4f), (0.68f, 0.01f), (0.76f, 0.01f), (1, 1)))
        .Go("idle", "Produce", When.Trigger("Produce"), 0.05f).After("Produce", "idle"));

    public static AnimatorGraph Gourd() => Mortal(new AnimatorGraph().State(Sway(3.2f).Bob("Shield", y: 0.03f, phase: 0.2f)));

    public static AnimatorGraph Lotus() =>
        Mortal(new AnimatorGraph().State(Sway(4f).Bob("Head", y: 0.05f, cycles: 2).Spin("Shards", y: 360).Bob("Shards", y: 0.08f)));

    /// <summary>
    /// The hold event at 0.1 must come before the throw at 0.45, which falls as the arm whips
    /// forward between 0.36 and 0.56.
    /// </summary>
    public static AnimatorGraph Corn() => Thrower("die", new AnimationClip("cornattack", 1f)
        .Pitch("LeftArm", (0, 0), (0.12f, -40), (0.36f, -85), (0.46f, 35), (0.56f, 85), (0.9f, 0))
        .Yaw("Body", (0, 0), (0.36f, -32), (0.5f, 30), (0.9f, 0)).With(Heave())
        .Event(0.1f, nameof(CornThrowerAnimationRelay.OnHoldProjectile)).Event(0.45f, nameof(CornThrowerAnimationRelay.OnThrowProjectile)));

    /// <summary>
    /// The fruit vanishes between 0.435 and 0.445, around the throw event at 0.44, so it seems to
    /// leave the arms as the projectile. It grows back from 0.7.
    /// </summary>
    public static AnimatorGraph Durian() => Thrower("死亡", new AnimationClip("攻击", 1f)
        .Pitch("Arms", (0, 0), (0.36f, -55), (0.45f, 25), (0.52f, 55), (0.8f, 0)).With(Heave())
        .Scale("Fruit", (0, 1), (0.36f, 1.4f), (0.435f, 1.4f), (0.445f, 0.01f), (0.7f, 0.01f), (0.92f, 1.1f), (1, 1))
        .Event(0.44f, nameof(DurianThrowerAnimationRelay.OnThrowProjectile)));

    public static AnimatorGraph Chomper()
    {
        // The bite ends with the body swollen to 1.22, 1.05, 1.22, the very scale that Chew starts
        // from, so the belly does not jump between the two clips. The sound at 0.24 leads the hit
        // at 0.35.
        AnimationClip bite = new AnimationClip("Attack", 1f)
            .Pitch("Head", (0, 0), (0.2f, -65), (0.3f, -70), (0.37f, 15), (1, 15))
            .Pitch("Body", (0, 0), (0.18f, -18), (0.32f, 48), (0.45f, 40), (0.75f, -8), (1, 0))
            .Move("Body", (0, 0, 0, 0), (0.18f, 0, 0, -0.1f), (0.33f, 0, 0.45f, 0.55f), (0.45f, 0, 0.35f, 0.5f), (0.75f, 0, 0, 0))
            .Scale("Body", (0, 1, 1, 1), (0.18f, 1.12f, 0.8f, 1.12f), (0.33f, 1.3f, 1.55f, 1.3f), (0.7f, 1.35f, 1, 1.35f), (1, 1.22f, 1.05f, 1.22f))
            .Event(0.24f, nameof(ChomperAnimationRelay.AnimEvent_PlayAttackSound)).Event(0.35f, nameof(ChomperAnimationRelay.AnimEvent_OnAttackHit));
        AnimationClip chew = new AnimationClip("Chew", 1.3f, loop: true)
            .Hold("Head", x: 10).Swing("Head", x: 6, y: 7, cycles: 2).Scale("Body", (0, 1.22f, 1.05f, 1.22f))
            .Pulse("Body", 0.06f, -0.06f, 0.06f, cycles: 2).Swing("Body", z: 5).Event(0.2f, nameof(AudioManager.AttackAudio));
        // Attack runs on into Chew by itself, and Chew loops until the Idle trigger comes.
        return Mortal(new AnimatorGraph().State(Sway().Swing("Head", x: 7, cycles: 2)).State(bite).State(chew)
            .Any("Attack", When.Trigger("Attack"), 0.05f).After("Attack", "Chew").Go("Chew", "idle", When.Trigger("Idle"), 0.2f));
    }

    // The blast comes within the short wait that a dying tree allows.
    public static AnimatorGraph BoomTree() => Mortal(new AnimatorGraph()
        .State(Sway().Swing("Fruit", z: 3, phase: 0.4f, cycles: 2))
        .State(new AnimationClip("boom", 1f)
            .Squash("Body", (0, 1), (0.24f, 0.68f), (0.32f, 1.35f), (0.5f, 0.9f), (0.7f, 1.04f), (1, 1)).Swing("Head", z: 7, cycles: 7)
            .Scale("Fruit", (0, 1), (0.27f, 1.45f), (0.3f, 0.4f), (0.65f, 0.4f), (1, 1))
            .Event(0.28f, nameof(BoomTreeAnimationRelay.OnBoomAnimationExplodeAndSfx)))
        .Any("boom", When.Trigger("Attack"), 0.02f, restart: true).After("boom", "idle"));

    /// <summary>
    /// Key times run from 0 to 1 whatever the clip's length: boom lasts 0.6 seconds, so its event
    /// at 0.86 comes after about 0.52. The body shrinks away just after that, at 0.9. Here the Die
    /// trigger leads to the blast and not to a wilt, so the graph does without Mortal.
    /// </summary>
    public static AnimatorGraph Radish() => new AnimatorGraph()
        .State(Sway(0.9f))
        .State(new AnimationClip("Run", 0.34f, loop: true).Swing("RightLeg", x: 60).Swing("LeftLeg", x: 60, phase: 0.5f)
            .Hold("Body", x: 14).Bob("Body", y: 0.07f, cycles: 2).Swing("Body", y: 12, z: 6).Hold("Head", x: -25).Swing("Head", x: 12, cycles: 2))
        .State(new AnimationClip("boom", 0.6f).Scale("Body", (0, 1), (0.2f, 0.85f), (0.85f, 1.55f), (0.9f, 0.001f)).Swing("Body", z: 9, cycles: 6)
            .Show("RightLeg", 0f, 0.88f).Show("LeftLeg", 0f, 0.88f).Event(0.86f, nameof(ExplodingRadishAnimationEventRelay.AnimationEvent_ExplodeNow)))
        .Go("idle", "Run", When.Trigger("Attack")).Go("Run", "idle", When.Trigger("Idle")).Any("boom", When.Trigger("Die"), 0.03f)
        .Behaviour("boom", () => new ExplodingRadishBoomStateBehaviour());

    private static AnimatorGraph Attacker(AnimationClip idle, AnimationClip attack) =>
        Mortal(new AnimatorGraph().State(idle).State(attack)).Any("Attack", When.Trigger("Attack"), 0.02f, restart: true).After("Attack", "idle");

    /// <summary>
    /// Adds no triggers, unlike Attacker, so the attack and death states are entered by their
    /// names. That is why each thrower passes its own.
    /// </summary>
    private static AnimatorGraph Thrower(string death, AnimationClip attack) =>
        new AnimatorGraph().State(Sway()).State(attack).State(Wilt(death)).After(attack.Name, "idle", 0.1f);

    private static AnimatorGraph Mortal(AnimatorGraph graph) => graph.State(Wilt()).Any("die", When.Trigger("Die"), 0.05f);

    /// <summary>
    /// Shared by models with different skeletons: PodBattery, for one, has neither Head nor Gun and
    /// still uses it.
    /// </summary>
    private static AnimationClip Sway(float seconds = 2.4f) => new AnimationClip("idle", seconds, loop: true)
        .Swing("Body", z: 4).Pulse("Body", -0.02f, 0.035f, -0.02f, cycles: 2).Swing("Head", z: 5, phase: -0.15f).Swing("Gun", x: 4, phase: 0.2f, cycles: 2);

    /// <summary>
    /// Lasts one second, within the 1.15 that PlantFrame leaves a dead tower standing. A longer
    /// clip would be cut short.
    /// </summary>
    private static AnimationClip Wilt(string name = "die") => new AnimationClip(name, 1f)
        .Roll("Body", (0, 0), (0.15f, -12), (0.5f, 78), (0.6f, 68), (0.7f, 78)).Pitch("Head", (0, 0), (0.5f, 30))
        .Scale("Body", (0, 1), (0.12f, 1.12f), (0.7f, 0.9f), (1, 0.001f)).Scale("Bed", (0.7f, 1), (1, 0.001f));

    /// <summary>The body's part in a shot: a quick crouch, the kick, and a slow breath in for the next.</summary>
    private static AnimationClip Shot() => new AnimationClip("Attack", 1f)
        .Squash("Body", (0, 1), (0.07f, 0.86f), (0.16f, 1.12f), (0.4f, 0.97f), (0.8f, 1.04f), (1, 1))
        .Pitch("Body", (0, 0), (0.07f, 6), (0.17f, -13), (0.5f, 2), (1, 0)).Pitch("Head", (0.08f, 0), (0.24f, -10), (0.6f, 0));

    /// <summary>
    /// The keys need a shot later than 0.01 and no later than 0.6, as they start just before it and
    /// run on for 0.4.
    /// </summary>
    private static AnimationClip Recoil(this AnimationClip clip, string gun, float at) => clip
        .Scale(gun, (0, 1, 1, 1), (at - 0.01f, 1.3f, 1.3f, 0.85f), (at + 0.06f, 0.88f, 0.88f, 1.15f), (at + 0.3f, 1, 1, 1))
        .Move(gun, (at, 0, 0, 0), (at + 0.07f, 0, 0.03f, -0.2f), (at + 0.4f, 0, 0, 0)).Pitch(gun, (at, 0), (at + 0.08f, -12), (at + 0.4f, 0));

    /// <summary>
    /// Never a state of its own: the throwers merge its tracks into their attack clips using With.
    /// </summary>
    private static AnimationClip Heave() => new AnimationClip("Heave", 1f)
        .Pitch("Body", (0, 0), (0.36f, -18), (0.5f, 20), (0.75f, -3), (1, 0)).Squash("Body", (0, 1), (0.34f, 0.86f), (0.46f, 1.15f), (0.7f, 0.97f), (1, 1));
}
