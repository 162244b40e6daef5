/*
 * Builds the gardener's animation clips in code, for GardenerGraph to arrange into states.
 * Breathing, Carry and Stride make looping bases, and the extension methods, such as Legs, Arms,
 * Crouching and Lying, pose a clip and return it for chaining. Angles are in degrees, and the
 * times of keys and events are fractions of the clip's length. Some clips call back into the brain
 * or the footsteps through events that carry a method's name.
 */
using static Ombrel.Content.GardenerModel;

namespace Ombrel.Content;

/// <summary>How the gardener moves. Arms that hold an item follow the carry grip, so the item clips move that instead of the arms.</summary>
public static class GardenerClips
{
    /// <summary>
    /// Events find their method by name, and nameof makes the compiler catch a rename.
    /// </summary>
    private const string Step = nameof(Footsteps.PlayFootstep);
    private const string RightArm = "rig:RightArm", LeftArm = "rig:LeftArm", RightForeArm = "rig:RightForeArm", LeftForeArm = "rig:LeftForeArm";

    /// <summary>Each side with its sign along x and its share of a stride.</summary>
    private static readonly (string Name, float Sign, float Phase)[] s_Sides = [("Right", 1f, 0f), ("Left", -1f, 0.5f)];

    public static AnimationClip Idle() => Breathing("Idle").Arms(-4, 10, 14).Legs(-3, 6, spread: 4).Swing(Head, y: 5).Swing(Hips, z: 1.2f);

    /// <summary>Feet apart and knees soft, to shoot from.</summary>
    public static AnimationClip Braced() =>
        Breathing("Braced").Legs(-14, 26, spread: 8).Shift(Hips, y: -0.025f).Hold("rig:LeftUpLeg", x: -12).Hold("rig:RightUpLeg", x: 12);

    /// <summary>
    /// Has the same arm pose as Sneak, with which it is blended by speed, so her arms keep still as
    /// she sets off.
    /// </summary>
    public static AnimationClip Crouched() => Breathing("Crouched").Crouching().Arms(-25, 12, 40);

    public static AnimationClip Jog() => Stride("Jog", 0.6f, 34, Vector2.UnitY).Hold(Spine, x: 5).Pumping(32, 55);

    /// <summary>
    /// The head gives back 10 of the spine's 15 degrees, so that she leans into the run without
    /// staring at the ground.
    /// </summary>
    public static AnimationClip Run() => Stride("Run", 0.46f, 50, Vector2.UnitY).Hold(Spine, x: 15).Hold(Head, x: -10).Pumping(55, 80);

    public static AnimationClip Sneak() => Stride("Sneak", 0.7f, 18, Vector2.UnitY).Crouching().Arms(-25, 12, 40);

    /// <summary>The legs alone, going the given way: x to the right, y forward.</summary>
    public static AnimationClip Stride(string name, float seconds, float reach, Vector2 way)
    {
        // A loop is two steps, hence two footstep events and two bobs of the hips. In Jog, at 0.6
        // seconds, the feet sound at 0.15 and 0.45. The hips also sink as the reach grows, by 0.04
        // for a reach of 50, because legs spread wide stand less tall.
        AnimationClip clip = new AnimationClip(name, seconds, loop: true).Event(0.25f, Step).Event(0.75f, Step)
            .Bob(Hips, y: reach * 0.0009f, phase: 0.25f, cycles: 2).Shift(Hips, y: -reach * 0.0008f).Swing(Seedling, x: reach * 0.3f, cycles: 2);
        // The phases of 0 and 0.5 put the legs half a loop apart, so that one goes forward as the
        // other goes back.
        foreach ((string side, float sign, float phase) in s_Sides)
        {
            // The way splits the swing: y drives the thigh about x, and a negative y reverses it
            // to walk backwards, while x drives it about z with 0.55 of the reach. Going sideways
            // also holds the thighs 9 degrees apart, whichever the direction, to keep the legs
            // from crossing. The knee swings by 0.9 of the reach about a bend of the full reach,
            // so for 50 it runs from 5 to 95 degrees and does not bend backwards.
            clip.Swing($"rig:{side}UpLeg", x: -reach * way.Y, z: reach * 0.55f * way.X, phase: phase)
                .Hold($"rig:{side}UpLeg", x: -reach * 0.45f, z: sign * 9 * MathF.Abs(way.X))
                .Swing($"rig:{side}Leg", x: reach * 0.9f, phase: phase + 0.3f).Hold($"rig:{side}Leg", x: reach)
                .Hold($"rig:{side}Foot", x: -reach * 0.25f).Swing($"{side}Plait", x: 8, z: sign * reach * 0.3f, cycles: 2)
                .Hold($"{side}Plait", x: reach * 0.5f);
        }
        return clip;
    }

    /// <summary>
    /// The drop of the hips belongs to the bend of the legs: change one without the other and the
    /// feet float or sink. Legs turns the foot by 62 - 105 = -43 to keep the sole level.
    /// </summary>
    public static AnimationClip Crouching(this AnimationClip clip) =>
        clip.Legs(-62, 105, spread: 7).Shift(Hips, y: -0.235f, z: -0.05f).Hold(Spine, x: 18).Hold(Head, x: -14);

    public static AnimationClip Prone() => Breathing("Prone").Lying();

    /// <summary>
    /// The side's sign mirrors the thighs and the phase sets the limbs half a loop apart, so that
    /// she crawls with one side after the other.
    /// </summary>
    public static AnimationClip Crawl()
    {
        AnimationClip clip = new AnimationClip("Crawl", 0.8f, loop: true).Lying().Swing(Hips, y: 9);
        foreach ((string side, float sign, float phase) in s_Sides)
        {
            clip.Swing($"rig:{side}UpLeg", z: sign * 14, phase: phase).Swing($"rig:{side}Leg", x: 18, phase: phase)
                .Swing($"rig:{side}Arm", x: 22, phase: phase);
        }
        return clip;
    }

    /// <summary>Half way between crouching and lying, to pass through in either direction.</summary>
    public static AnimationClip Kneel(string name) =>
        new AnimationClip(name, 0.2f).Legs(-70, 100).Shift(Hips, y: -0.34f).Hold(Hips, x: 45).Arms(-70, 10, 20);

    /// <summary>
    /// Plays once, after which the graph goes on to Fall. The left leg is drawn up further than the
    /// right, so that the leap is not symmetrical.
    /// </summary>
    public static AnimationClip Jump() => new AnimationClip("Jump", 0.4f).Legs(-20, 40).Arms(-30, 55, 30).Flying(-15)
        .Hold("rig:LeftUpLeg", x: -45).Hold("rig:LeftLeg", x: 45).Squash(Hips, (0, 1), (0.3f, 1.08f), (1, 1));

    /// <summary>
    /// Loops, because the length of a fall is not known beforehand. The thighs swing in opposite
    /// directions.
    /// </summary>
    public static AnimationClip Fall() => new AnimationClip("Fall", 0.5f, loop: true).Legs(-22, 36, spread: 8).Arms(-10, 75, 20).Flying(55)
        .Swing("rig:LeftUpLeg", x: 12).Swing("rig:RightUpLeg", x: -12);

    /// <summary>
    /// The pitch climbs to 360 instead of returning to 0, so the hips keep turning one way and
    /// finish in the upright pose. The event tells the brain that the roll is over at 0.95, about
    /// 0.59 seconds in, so it has to stay ahead of the clip's end.
    /// </summary>
    public static AnimationClip Roll() => new AnimationClip("Roll", 0.62f).Legs(-105, 125).Hold(Spine, x: 38).Hold(Head, x: 25).Arms(-60, 8, 80)
        .Pitch(Hips, (0, 15), (0.2f, 80), (0.85f, 345), (1, 360))
        .Move(Hips, (0, 0, -0.15f, 0), (0.35f, 0, 0.05f, 0), (0.65f, 0, -0.35f, 0), (1, 0, -0.3f, 0))
        .Event(0.95f, nameof(VornCharacterBrain.stopRolling));

    /// <summary>
    /// The blow lands at 0.45, about 0.19 seconds in, where the upper arm is level, the elbow
    /// nearly straight and the chest turned through. The three tracks share these key times, so
    /// retime them together.
    /// </summary>
    public static AnimationClip Punch() => new AnimationClip("Punch", 0.42f).Legs(-14, 26, spread: 8).Hold(LeftArm, x: -40).Hold(LeftForeArm, x: -105)
        .Pitch(RightArm, (0, -20), (0.2f, 15), (0.45f, -92), (0.7f, -88), (1, -30))
        .Pitch(RightForeArm, (0, -90), (0.2f, -120), (0.45f, -4), (0.7f, -8), (1, -90))
        .Yaw(Chest, (0, 0), (0.2f, 22), (0.45f, -32), (1, 0));

    /// <summary>
    /// Arm, chest and spine wind up until 0.3 and come down together by 0.55, about 0.33 seconds
    /// in.
    /// </summary>
    public static AnimationClip Swing() => new AnimationClip("Swing", 0.6f).Legs(-14, 26, spread: 8).Hold(LeftArm, z: -25).Hold("rig:RightHand", x: 40)
        .Pitch(RightArm, (0, -30), (0.3f, -165), (0.55f, -45), (1, -20)).Yaw(Chest, (0, 0), (0.3f, 25), (0.55f, -30), (1, 0))
        .Pitch(Spine, (0, 0), (0.3f, -8), (0.55f, 18), (1, 0));

    /// <summary>
    /// She falls on her back by 0.6, rebounds a little at 0.75 and settles. Pitch and height share
    /// their key times, so that the body meets the ground as it levels out. The head rolls aside
    /// only after the landing.
    /// </summary>
    public static AnimationClip Die() => new AnimationClip("Die", 0.9f).Arms(-15, 70, 20).Legs(-8, 14, spread: 12).Yaw(Head, (0, 0), (0.7f, 0), (1, 35))
        .Pitch(Hips, (0, 0), (0.25f, -18), (0.6f, -78), (0.75f, -70), (1, -76))
        .Move(Hips, (0, 0, 0, 0), (0.25f, 0, 0.06f, -0.1f), (0.6f, 0, -0.52f, -0.4f), (0.75f, 0, -0.45f, -0.45f), (1, 0, -0.52f, -0.48f));

    /// <summary>Her back to a wall, peering along it: -1 to her left, 1 to her right.</summary>
    public static AnimationClip Covering(float side, bool low, bool moves)
    {
        // The sign of side also gives the direction of the stride, so she moves the way she looks.
        // Chest and head turn 16 and 52 degrees, together 68.
        AnimationClip clip = moves ? Stride("Covering", 0.6f, low ? 18 : 26, Vector2.UnitX * side) : Breathing("Covering");
        // A low cover crouches whether she moves or not. In a high one only the still pose bends
        // the legs here, as Stride already poses them when she moves.
        if (low) clip.Crouching();
        else if (!moves) clip.Legs(-16, 28, spread: 10).Shift(Hips, y: -0.03f);
        return clip.Arms(12, 24, 18).Hold(Spine, x: -5).Hold(Chest, y: side * 16).Hold(Head, y: side * 52);
    }

    public static AnimationClip Drive() => Breathing("Drive").Legs(-82, 70, spread: 5).Shift(Hips, y: -0.5f).Arms(-55, 5, 30);

    /// <summary>
    /// This and the next two clips are blend points 0, 1 and 2 of the right hand's pose in
    /// GardenerGraph, where the one-handed carry serves for 3 as well.
    /// </summary>
    public static AnimationClip CarryPistol() => Carry("CarryPistol").Shift(CarryGrip, x: -0.06f, z: 0.05f).Hold(CarryGrip, x: 32, y: -8);

    public static AnimationClip CarryOneHanded() => Carry("CarryOneHanded").Shift(CarryGrip, x: 0.2f, y: 0.06f, z: -0.04f).Hold(CarryGrip, y: 20);

    public static AnimationClip CarryRifle() => Carry("CarryRifle").Shift(CarryGrip, y: -0.04f, z: -0.03f).Hold(CarryGrip, x: -24, y: -58);

    /// <summary>The left shoulder comes forward, so that its hand reaches the gun.</summary>
    public static AnimationClip Raised() => Carry("Raised").Hold(Chest, y: 28).Shift(CarryGrip, y: 0.08f).Hold(CarryGrip, y: -28);

    /// <summary>
    /// The support hand leaves the gun, is furthest away at 0.4 and is back by 0.7, when the event
    /// calls the brain method named by refill, 0.91 seconds in. The grip's jolt at 0.72 follows it.
    /// The event must stay before 0.92, where the graph leaves the reload state, or the weapon
    /// might not be refilled.
    /// </summary>
    public static AnimationClip Reload(string name, string refill) => new AnimationClip(name, 1.3f)
        .Rotate(CarryGrip, (0, -10, -10, 0), (0.15f, -48, -15, -20), (0.66f, -44, -15, -24), (0.72f, -58, -15, -14), (0.85f, -36, -15, -10),
            (1, -5, -10, 0))
        .Move(CarryGrip, (0, 0, 0.06f, 0), (0.15f, 0.08f, 0.16f, 0.02f), (0.66f, 0.08f, 0.14f, 0.02f), (0.72f, 0.08f, 0.21f, 0.02f), (1, 0.04f, 0.1f, 0))
        .Move(SupportOffset, (0, 0, 0, 0), (0.15f, 0, -0.1f, -0.06f), (0.4f, -0.38f, -0.2f, -0.45f), (0.62f, 0, -0.2f, -0.06f),
            (0.7f, 0, -0.07f, -0.06f), (1, 0, 0, 0))
        .Pitch(Head, (0, 0), (0.2f, 12), (0.8f, 12), (1, 0)).Event(0.7f, refill);

    /// <summary>Lifts the radish high and slams it into the soil.</summary>
    public static AnimationClip Throw() => new AnimationClip("Throw", 0.6f)
        .Move(CarryGrip, (0, 0.2f, 0.06f, 0), (0.3f, 0.26f, 0.62f, -0.2f), (0.55f, 0.1f, -0.22f, 0.08f), (1, 0.2f, 0.06f, 0))
        .Pitch(Spine, (0, 0), (0.3f, -12), (0.55f, 48), (1, 0))
        .Event(0.55f, nameof(VornCharacterBrain._ThrowCurrentThrowableItem));

    /// <summary>
    /// Starts and ends at zero, because it plays on an additive layer and would otherwise leave the
    /// hand displaced. The shell is thrown out as the slide is furthest back.
    /// </summary>
    public static AnimationClip PullSlider() => new AnimationClip("PullSlider", 0.35f)
        .Move(SupportOffset, (0, 0, 0, 0), (0.45f, 0, 0, -0.15f), (1, 0, 0, 0)).Event(0.45f, nameof(VornCharacterBrain.emitBulletShell));

    /// <summary>Added to the carrying pose: the item comes from an offset, and turned.</summary>
    public static AnimationClip Draw(string name, Vector3 from, float pitch) => new AnimationClip(name, 0.45f)
        .Move(CarryGrip, (0, from.X, from.Y, from.Z), (0.2f, from.X, from.Y, from.Z), (1, 0, 0, 0))
        .Pitch(CarryGrip, (0, pitch), (0.2f, pitch), (0.8f, -6), (1, 0));

    /// <summary>
    /// Bobs the grip over 2.4 seconds, the same length as Breathing.
    /// </summary>
    private static AnimationClip Carry(string name) => new AnimationClip(name, 2.4f, loop: true).Bob(CarryGrip, y: 0.006f);

    private static AnimationClip Breathing(string name) => new AnimationClip(name, 2.4f, loop: true)
        .Swing(Chest, x: 1.6f).Bob(Hips, y: 0.005f).Swing(Seedling, z: 7).Swing("RightPlait", z: 3).Swing("LeftPlait", z: 3);

    /// <summary>
    /// Two equal keys, at the start and the end, make a constant offset.
    /// </summary>
    private static AnimationClip Shift(this AnimationClip clip, string bone, float x = 0f, float y = 0f, float z = 0f) =>
        clip.Move(bone, (0, x, y, z), (1, x, y, z));

    /// <summary>Both legs alike, with the soles kept level.</summary>
    private static AnimationClip Legs(this AnimationClip clip, float thigh, float knee, float spread = 0f) => s_Sides.Aggregate(clip, (posed, side) => posed
        .Hold($"rig:{side.Name}UpLeg", x: thigh, z: side.Sign * spread).Hold($"rig:{side.Name}Leg", x: knee)
        .Hold($"rig:{side.Name}Foot", x: -thigh - knee));

    /// <summary>
    /// The spread is mirrored between the sides, and the elbow is given as a positive bend and
    /// negated here.
    /// </summary>
    private static AnimationClip Arms(this AnimationClip clip, float pitch, float spread, float elbow) =>
        clip.Hold(RightArm, x: pitch, z: spread).Hold(LeftArm, x: pitch, z: -spread).Hold(RightForeArm, x: -elbow).Hold(LeftForeArm, x: -elbow);

    /// <summary>
    /// Each arm swings against the leg on its own side: the right leg takes -reach in Stride and
    /// the right arm +reach here. The head undoes most of the chest's twist, 7.7 of 8.8 degrees for
    /// a reach of 55, so that she keeps looking ahead.
    /// </summary>
    private static AnimationClip Pumping(this AnimationClip clip, float reach, float elbow) =>
        clip.Arms(5, 12, elbow).Swing(RightArm, x: reach).Swing(LeftArm, x: -reach).Swing(Chest, y: reach * 0.16f).Swing(Head, y: -reach * 0.14f);

    private static AnimationClip Flying(this AnimationClip clip, float plaits) => clip.Hold("RightPlait", z: plaits).Hold("LeftPlait", z: -plaits);

    /// <summary>
    /// The hips tip her 86 degrees onto her front. Spine, chest and head then bend back by 16, 14
    /// and 45, together 75, which leaves the face 11 degrees from upright. The carry pivot is
    /// turned back as well, by 72, so that a held item does not follow the body's full tilt.
    /// </summary>
    private static AnimationClip Lying(this AnimationClip clip) =>
        clip.Shift(Hips, y: -0.54f, z: -0.2f).Hold(Hips, x: 86).Hold(Spine, x: -16).Hold(Chest, x: -14).Hold(Head, x: -45)
        .Legs(2, 18, spread: 12).Arms(-105, 14, 50).Hold(CarryPivot, x: -72).Shift(CarryPivot, y: 0.08f);
}
