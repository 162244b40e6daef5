/*
 * Wires the gardener's clips into a state graph that is built on first use and then shared.
 * Parameters, Body, Cover, Legs and Hands each extend the same graph and pass it on. States go to
 * the layer opened last, so the order of that chain matters: Body and Cover fill the base layer
 * before Legs opens the second one. The upper layers start with a weight of 0 and show only once
 * something raises it.
 */
using static Ombrel.Content.GardenerClips;

namespace Ombrel.Content;

/// <summary>The gardener's states, on the six layers that a character's brain drives.</summary>
public static class GardenerGraph
{
    private const string Free = "Free Locomotion", Crouch = "Crouch Locomotion", Crawling = "Prone Free Locomotion BlendTree";

    /// <summary>
    /// Lazy runs the chain once, at the first use of Graph, so that characters share one set of
    /// clips.
    /// </summary>
    private static readonly Lazy<AnimatorGraph> s_Graph = new(() => new AnimatorGraph().Parameters().Body().Cover().Legs().Hands());

    public static AnimatorGraph Graph => s_Graph.Value;

    // Those that no transition of this graph reads.
    private static AnimatorGraph Parameters(this AnimatorGraph graph) => graph
        .Parameter("Moving", ParameterKind.Bool).Parameter("Running", ParameterKind.Bool).Parameter("ItemEquiped", ParameterKind.Bool)
        .Parameter("IdleTurn", ParameterKind.Float).Parameter("MovingTurn", ParameterKind.Float).Parameter("LandingIntensity", ParameterKind.Float)
        .Parameter("ItemWieldingLeftHandPoseID", ParameterKind.Float).Parameter("ItemsWieldingIdentifier", ParameterKind.Int)
        .Parameter("Grounded", ParameterKind.Bool, 1f);

    private static AnimatorGraph Body(this AnimatorGraph graph)
    {
        // Speed blends neighbouring clips, so 0.4 lies half way between idle and jogging. Driving
        // and rolling can start from any state but demand that Die is false, or they would pull
        // her out of death. Lying down is reached only through the crouch, by way of a kneeling
        // clip in each direction.
        graph.Blend(Free, "Speed", (0f, Idle()), (0.8f, Jog()), (1.5f, Run()))
            .Blend(Crouch, "Speed", (0f, Crouched()), (0.45f, Sneak()))
            .Blend(Crawling, "Speed", (0f, Prone()), (0.45f, Crawl()))
            .State(Kneel("CrouchToProne")).State(Kneel("Prone To Crouch"))
            .State(Jump()).State(Fall()).State(Roll()).State(Punch()).State(Swing()).State(Drive()).State(Die())
            .Any("Die", When.True("Die")).Go("Die", Free, When.False("Die"), fade: 0.4f)
            .Any("Drive", When.True("Driving") & When.False("Die")).Go("Drive", Free, When.False("Driving"))
            .Any("Roll", When.Trigger("Roll") & When.False("Die"), fade: 0.06f, restart: true).After("Roll", Free)
            .Go(Free, Crouch, When.True("Crouched"), fade: 0.18f).Go(Crouch, Free, When.False("Crouched"), fade: 0.18f)
            .Go(Crouch, "CrouchToProne", When.True("Prone")).After("CrouchToProne", Crawling, fade: 0.2f)
            .Go(Crawling, "Prone To Crouch", When.False("Prone"), fade: 0.2f).After("Prone To Crouch", Crouch)
            .After("Jump", "Fall", fade: 0.25f).Go("Fall", Free, When.True("Grounded"), fade: 0.1f)
            .After("Punch", Free).Behaviour("Punch", () => new MeleeAttack())
            .After("Swing", Free).Behaviour("Swing", () => new UseCurrentMeleeWeapon())
            .Behaviour("Swing", () => new ForceNOFiringMode { EnableOnEndTransition = true });
        // The three ways of moving share the same exits. Losing the ground leads straight to Fall,
        // so stepping off a ledge skips the jump.
        foreach (string from in (string[])[Free, Crouch, Crawling])
        {
            graph.Go(from, "Jump", When.True("Jumping"), fade: 0.06f).Go(from, "Fall", When.False("Grounded"), fade: 0.2f)
                .Go(from, "Punch", When.Trigger("Punch"), fade: 0.05f).Go(from, "Swing", When.Trigger("OneHandMeleeAttack"), fade: 0.05f);
        }
        return graph;
    }

    private static AnimatorGraph Cover(this AnimatorGraph graph)
    {
        foreach ((float side, bool low) in ((float, bool)[])[(-1f, false), (1f, false), (-1f, true), (1f, true)])
        {
            string state = $"{(low ? "Low" : "High")} Cover {(side < 0f ? "Left" : "Right")}";
            // Both flags are fixed to a value, so at most one of the four stances matches at a
            // time. With CoverLeftSide and Crouched both true, only Low Cover Left does. Standing
            // up in cover therefore changes the state directly.
            When stance = Is("CoverLeftSide", side < 0f) & Is("Crouched", low);
            // FireMode both bars the entry and forces the exit. Without the bar she would be drawn
            // back into cover as soon as she left it to shoot.
            graph.Blend(state, "Speed", (0f, Covering(side, low, moves: false)), (0.45f, Covering(side, low, moves: true)))
                .Any(state, When.True("Cover") & stance & When.False("FireMode") & When.False("Die"), fade: 0.18f)
                .Go(state, Free, When.False("Cover")).Go(state, Free, When.True("FireMode"));
        }

        return graph;

        static When Is(string flag, bool value) => value ? When.True(flag) : When.False(flag);
    }

    private static AnimatorGraph Legs(this AnimatorGraph graph)
    {
        // Each way becomes a point on the blend plane with the still pose in the middle: going
        // right is (0.7, 0), or (0.45, 0) when crouched. A diagonal mixes its two neighbours.
        Vector2[] ways = [Vector2.UnitY, -Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX];
        return graph.Layer("Legs", weight: 0f)
            .Blend("Strafe", "Horizontal", "Vertical",
                [(0f, 0f, Braced()), .. ways.Select(way => (way.X * 0.7f, way.Y * 0.7f, Stride("Strafe", 0.55f, 30, way)))])
            .Blend("Crouched Strafe", "Horizontal", "Vertical",
                [(0f, 0f, Crouched()), .. ways.Select(way => (way.X * 0.45f, way.Y * 0.45f, Stride("CrouchedStrafe", 0.7f, 18, way).Crouching()))])
            .Go("Strafe", "Crouched Strafe", When.True("Crouched"), fade: 0.18f).Go("Crouched Strafe", "Strafe", When.False("Crouched"), fade: 0.18f);
    }

    private static AnimatorGraph Hands(this AnimatorGraph graph)
    {
        // The slide's pull is additive, so it moves the support hand on top of whatever pose is
        // playing. In the Carry blend, pose 3 repeats the one-handed clip.
        graph.Layer("Right Arm", weight: 0f, additive: true).State("At Rest").State(PullSlider())
            .Any("PullSlider", When.Trigger("PullWeaponSlider"), fade: 0.02f).After("PullSlider", "At Rest")
            .Layer("Left Arm", weight: 0f).State(new AnimationClip("Holding", 1f, loop: true).Hold("rig:LeftForeArm", x: -70))
            .Layer("Both Arms", weight: 0f)
            .Blend("Carry", "ItemWieldingRightHandPoseID", (0f, CarryPistol()), (1f, CarryOneHanded()), (2f, CarryRifle()), (3f, CarryOneHanded()))
            .State(Raised()).State(Throw())
            .State(Reload("ReloadRightWeapon", nameof(VornCharacterBrain.reloadRightHandWeapon)))
            .State(Reload("ReloadLeftWeapon", nameof(VornCharacterBrain.reloadLeftHandWeapon)))
            .After("Throw", "Carry");
        // The trigger and its state have the same name, so one string serves for both. A reload
        // ends in Carry even if it began in Raised, and FireMode then raises the gun again.
        foreach (string reload in (string[])["ReloadRightWeapon", "ReloadLeftWeapon"])
        {
            graph.Go("Carry", reload, When.Trigger(reload)).Go("Raised", reload, When.Trigger(reload))
                .After(reload, "Carry", fade: 0.1f, exitTime: 0.92f).Behaviour(reload, () => new ReloadState());
        }

        // The threshold of 2.5 separates poses 0 to 2, which can be raised, from 3, which cannot.
        // Entry and exit use the same value, so that a change to pose 3 while aiming lowers the
        // item and it does not bounce back up.
        return graph.Go("Carry", "Throw", When.Trigger("Throw"), fade: 0.05f).Go("Raised", "Throw", When.Trigger("Throw"), fade: 0.05f)
            .Go("Carry", "Raised", When.True("FireMode") & When.Below("ItemWieldingRightHandPoseID", 2.5f))
            .Go("Raised", "Carry", When.False("FireMode"), fade: 0.25f)
            .Go("Raised", "Carry", When.Above("ItemWieldingRightHandPoseID", 2.5f))
            .Layer("Switch", weight: 0f, additive: true).State("No Switch")
            .State(Draw("Draw From Hips", new Vector3(0.18f, -0.18f, -0.28f), 50)).State(Draw("Draw From Back", new Vector3(0.2f, 0.38f, -0.24f), -70));
    }
}
