/*
 * Drives animators through small hand-built models and checks which events fire, which state plays
 * and where the bones end up. A test builds a graph of clips, attaches it with Model, sets
 * parameters, advances the TestApp by frames, then reads the current state, the bones or a
 * listener. Ear receives clip events by method name, Witness records a state's start and end, and
 * Reacher supplies goals for the hand and head. Expected poses are worked out from the two shared
 * clips and the bone offsets that Model gives.
 */
namespace Ombrel.Tests;

public class AnimationTests
{
    /// <summary>
    /// Clip methods such as Swing change the clip in place, so adding to these shared clips inside
    /// one test would alter the poses that others expect. Idle says nothing of Leg, which then
    /// rests at 0.
    /// </summary>
    private static readonly AnimationClip s_Idle = new AnimationClip("Idle", 1f, loop: true).Hold("Arm");
    private static readonly AnimationClip s_Raise = new AnimationClip("Raise", 1f, loop: true).Hold("Arm", x: 60f).Hold("Leg", x: 40f);

    /// <summary>
    /// The last case advances 9 × 0.2 s, or 3.6 cycles of the half-second clip, in one frame, so
    /// events of several cycles must come out of a single step in order.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60f)]
    [InlineData(0.37f, 1f / 144f)]
    [InlineData(1f, 0.25f)]
    [InlineData(9f, 0.2f)]
    public void AnEventFiresOnceACycleAtAnySpeedAndFrameTime(float speed, float frameTime)
    {
        using var app = new TestApp();
        // The events are added out of time order, and the listener below is disabled: neither may
        // change what is heard.
        var clip = new AnimationClip("Loop", 0.5f, loop: true).Event(1f, "Hear", "end").Event(0f, "Hear", "start").Event(0.5f, "Hear", "half");
        var animator = Model(AnimatorGraph.Of(clip));
        var ear = animator.Owner.Add<Ear>(e => e.Enabled = false);
        animator.Speed = speed;

        while (animator.CurrentState().NormalizedTime < 20.1f) app.Step(frameTime: frameTime);

        // The start at time 0 gives one word, each half cycle gives "half" or "end", and each full
        // cycle adds the next "start". At 20.1 that is 1 + 40 + 20 = 61 words.
        var halves = (int)(animator.CurrentState().NormalizedTime * 2f);
        string[] cycle = ["start", "half", "end"];
        Assert.Equal(Enumerable.Range(0, 1 + halves + halves / 2).Select(i => cycle[i % 3]), ear.Heard);
    }

    [Fact]
    public void ALayerThatIsFadedInDoesNotCatchUpOnItsEvents()
    {
        using var app = new TestApp();
        var animator = Model(new AnimatorGraph().State(s_Idle)
            .Layer("Legs", weight: 0f).State(new AnimationClip("Walk", 1f, loop: true).Event(0.5f, "Hear", "step")));
        var ear = animator.Owner.Add<Ear>();

        // Ten passes of "step" go by at weight 0 and stay unheard; the one second that follows at
        // full weight holds just one.
        app.Run(10f);
        animator.SetLayerWeight(1, 1f);
        app.Run(1f);

        Assert.Equal(["step"], ear.Heard);
    }

    [Fact]
    public void ATriggerPlaysAnAttackOnceAndADeathCutsTheNextOneShort()
    {
        using var app = new TestApp();
        var log = new List<string>();
        var animator = Model(new AnimatorGraph().State(s_Idle)
            .State("Attack", new AnimationClip("Bite", 1f).Event(0.5f, "Hear", "hit"), speedParameter: "Pace").State(new AnimationClip("Die", 1f))
            .Go("Idle", "Attack", When.Trigger("Attack") & When.False("Stunned")).After("Attack", "Idle").Any("Die", When.True("Dead"))
            .Behaviour("Attack", () => new Witness(log)));
        // The ear and the Witness write to the same list, so the order of the hit between enter
        // and exit is checked too.
        animator.Owner.Add<Ear>().Heard = log;

        animator.SetBool("Stunned", true);
        animator.SetTrigger("Attack");
        app.Run(1f);
        Assert.Empty(log);
        // The trigger is not set again: the one set during the stun has waited for the other
        // condition. At pace 4 the one-second bite ends in 0.25 s, and a single "enter" shows that
        // the trigger was used up.
        animator.SetBool("Stunned", false);
        animator.SetFloat("Pace", 4f);
        app.Run(0.5f);
        Assert.Equal(["enter", "hit", "exit"], log);
        Assert.True(animator.CurrentState().IsName("Base Layer.Idle"));

        log.Clear();
        animator.SetFloat("Pace", 1f);
        animator.SetTrigger("Attack");
        // At pace 1 the hit is due after 0.5 s, so a death at 0.2 s must give an exit without a
        // hit.
        app.Run(0.2f);
        animator.SetBool("Dead", true);
        app.Run(2f);
        Assert.Equal(["enter", "exit"], log);
        // The time of a clip that does not loop runs on past 1. It also shows that Dead, which
        // stays true, does not restart Die each frame.
        Assert.Equal(2f, animator.CurrentState().NormalizedTime, 0.05f);

        // Dead is still true here and no code clears it, yet switching the object off and on must
        // bring back the first state.
        animator.Owner.SetActive(false);
        animator.Owner.SetActive(true);
        app.Step();
        Assert.Equal("Idle", animator.CurrentState().Name);
    }

    [Fact]
    public void AReceiverThatStartsAnotherStateEndsTheClipsEvents()
    {
        using var app = new TestApp();
        var animator = Model(new AnimatorGraph().State(new AnimationClip("Boom", 0.1f).Event(0.2f, "Leave").Event(0.4f, "Hear", "late")).State(s_Idle));
        var ear = animator.Owner.Add<Ear>();
        // One frame of 0.2 s spans the whole 0.1 s clip, so both events fall due together. Leave
        // plays Idle during the first, and "late" must then be dropped.
        app.Step(3, 0.2f);
        Assert.Empty(ear.Heard);
        Assert.Equal("Idle", animator.CurrentState().Name);
    }

    [Fact]
    public void BlendsFadesAndMaskedLayersMixThePose()
    {
        using var app = new TestApp();
        var animator = Model(new AnimatorGraph().Blend("Move", "Speed", (0f, s_Idle), (2f, s_Raise)).State(s_Raise)
            .Blend("Strafe", "X", "Y", (0f, 0f, s_Idle), (1f, 0f, s_Idle), (0f, 1f, s_Raise))
            .Layer("Top", weight: 0f, mask: ["Body"]).State("Up", s_Raise));
        void Expect(float arm, float leg)
        {
            app.Step();
            Assert.Equal(arm, animator.Transform.FindDeep("Arm")!.EulerAngles.X, 1f);
            Assert.Equal(leg, animator.Transform.FindDeep("Leg")!.EulerAngles.X, 1f);
        }

        animator.SetFloat("Speed", 1f);
        Expect(30f, 20f);
        // A value beyond the last blend point holds that point's pose instead of extrapolating.
        animator.SetFloat("Speed", 9f);
        Expect(60f, 40f);
        animator.SetFloat("Y", 0.5f);
        animator.Play("Strafe");
        Expect(30f, 20f);
        animator.SetFloat("Y", 0f);
        // Strafe is now wholly Idle. The half-weight layer lifts Arm to 30, because the mask on
        // Body covers its child, and leaves Leg at 0.
        animator.SetLayerWeight(1, 0.5f);
        Expect(30f, 0f);
        animator.SetLayerWeight(1, 0f);
        // The fade lasts two default frames, so the first step shows half of Raise and the second
        // all of it.
        animator.CrossFade("Raise", 2f / 60f);
        Expect(30f, 20f);
        Expect(60f, 40f);
    }

    [Fact]
    public void BonesFollowTheClipWhenReadUnlessCodeHasWrittenThem()
    {
        using var app = new TestApp();
        var animator = Model(AnimatorGraph.Of(new AnimationClip("Point", 0.5f).Yaw("Body", (0f, 0f), (1f, 90f)).RootMotion(Vector3.UnitY)));
        animator.ApplyRootMotion = true;
        var muzzle = animator.Transform.FindDeep("Arm")!;
        AssertNear(new Vector3(0f, 0f, 1f), muzzle.Position);
        app.Run(1f);
        AssertNear(new Vector3(1f, 1f, 0f), muzzle.Position);

        // The twin starts from the raised position with root motion off. Equal positions a second
        // later show that the original rose by one unit for the whole clip and did not go on
        // climbing.
        var twin = animator.Clone();
        twin.ApplyRootMotion = false;
        app.Run(1f);
        AssertNear(muzzle.Position, twin.Transform.FindDeep("Arm")!.Position);

        app.Step();
        // Writing Body after the step must win over the clip's 90 degrees, so Arm swings back to
        // +Z while the root keeps its height of 1.
        muzzle.Parent!.LocalRotation = Quaternion.Identity;
        AssertNear(new Vector3(0f, 1f, 1f), muzzle.Position);
    }

    [Fact]
    public void AClipPlayerFadesASettingInWhileTheGameIsPaused()
    {
        using var app = new TestApp();
        var clip = new AnimationClip("Show", 0.5f).Set<Ear>("", (ear, value) => ear.Level = value, (0f, 0f), (1f, 1f)).Event(1f, "Hear", "shown");
        var player = new SceneObject("Banner").Add<ClipPlayer>(p => (p.Clips, p.Unscaled) = ([clip], true));
        var ear = player.Owner.Add<Ear>();
        Time.Scale = 0f;
        Assert.False(player.Play("Missing"));
        Assert.True(player.Play("Show"));
        app.Run(0.25f);
        Assert.Equal(0.5f, ear.Level, 0.01f);
        app.Run(1f);
        Assert.Equal((1f, false, "shown"), (ear.Level, player.IsPlaying, Assert.Single(ear.Heard)));
    }

    [Fact]
    public void AnInterfaceObjectMovesAboutItsLayoutPlace()
    {
        using var app = new TestApp();
        var arrow = UiRect.Create("Arrow", UiRect.Create("Panel", null).Transform);
        arrow.Owner.Add<Animator>(a => a.Graph = AnimatorGraph.Of(new AnimationClip("Up", 1f).Move("", (0f, 0f, 10f, 0f))));
        app.Step(3);
        var before = arrow.Transform.LocalPosition;
        // The clip's offset of 10 is added to the layout place, not stored in it: moving the
        // anchor by 100 shifts the result by just that.
        arrow.AnchoredPosition += new Vector2(100f, 0f);
        app.Step(3);
        Assert.Equal(10f, before.Y);
        AssertNear(before + new Vector3(100f, 0f, 0f), arrow.Transform.LocalPosition);
    }

    [Fact]
    public void AHandReachesItsGoalAndReturnsWhenLetGo()
    {
        using var app = new TestApp();
        var animator = Model(AnimatorGraph.Of(s_Idle));
        var hips = animator.Owner.Child("Hips", Vector3.UnitY);
        var head = hips.Child("Head", Vector3.UnitY).Transform;
        var hand = hips.Child("RightUpperArm", Vector3.UnitX).Child("RightLowerArm", -Vector3.UnitY / 2f).Child("RightHand", -Vector3.UnitY / 2f).Transform;
        // The shoulder is at (1, 1, 0) and the arm is 1 long. This goal is about 0.66 away, so the
        // hand can reach it with a bent elbow.
        var reacher = animator.Owner.Add<Reacher>(r => r.Goal = new Vector3(1.2f, 1.2f, 0.6f));

        app.Step(5);
        AssertNear(reacher.Goal, hand.Position);
        AssertNear((reacher.Goal - head.Position).Normalized, head.Forward);
        Assert.True(hand.Parent!.Position.Y < 1f, "The elbow hangs down.");
        // Far out of reach, the goal only gives a direction: the arm stretches straight to (1, 1,
        // 1).
        reacher.Goal = new Vector3(1f, 1f, 50f);
        app.Step();
        AssertNear(new Vector3(1f, 1f, 1f), hand.Position);
        reacher.Enabled = false;
        app.Step();
        AssertNear(Vector3.UnitX, hand.Position);
    }

    [Fact]
    public void ASmoothCurveNeverOvershootsItsKeys()
    {
        var curve = Curve.Smooth((0f, 0f), (0.1f, 9f), (0.9f, 10f), (1f, 10f));
        // The samples run from -0.1 to 1.19, so the values held before the first key and after the
        // last are checked as well.
        var values = Enumerable.Range(-10, 130).Select(i => curve.Evaluate(i / 100f)).ToList();
        Assert.Equal(values.Order(), values);
        Assert.Equal((0f, 10f), (values[0], values[^1]));
        Assert.Equal(2.5f, Curve.Linear(1f, 2f, 5f, 4f).Evaluate(2f), 1e-5f);
    }

    [Fact]
    public void ACrowdAnimatesWithoutAllocating()
    {
        using var app = new TestApp();
        // The event calls Ear.Step, which only adds to a number; Hear would grow a list and spoil
        // the measurement.
        var walk = new AnimationClip("Walk", 0.7f, loop: true).Swing("Leg", x: 30f).Bob("Body", y: 0.1f).Event(0.5f, "Step");
        for (var i = 0; i < 12; i++) walk.Swing($"Bone{i}", x: 10f);
        var graph = new AnimatorGraph().State(walk).State(s_Raise).After("Walk", "Raise").After("Raise", "Walk").Any("Raise", When.Trigger("Die"));
        var crowd = Enumerable.Range(0, 200).Select(_ => Model(graph).Owner).ToList();
        foreach (var enemy in crowd)
        {
            enemy.Add<Ear>();
            for (var i = 0; i < 12; i++) enemy.Child($"Bone{i}");
        }

        var muzzles = crowd.ConvertAll(enemy => enemy.Transform.FindDeep("Arm")!);
        // A warm-up through many changes of state lets whatever is allocated on first use be made
        // before the measured frames.
        app.Run(30f);
        TestApp.AssertAllocatesNothing(() =>
        {
            for (var frame = 0; frame < 300; frame++)
            {
                app.App.Step();
                // Reading a bone makes its pose be worked out, so that cost is measured too.
                foreach (var muzzle in muzzles) _ = muzzle.Position;
            }
        });
    }

    /// <summary>
    /// Arm hangs under Body, one unit along Z, while Leg is beside Body; the mask and yaw tests
    /// depend on this.
    /// </summary>
    private static Animator Model(AnimatorGraph graph)
    {
        var root = new SceneObject("Model");
        root.Child("Body").Child("Arm", Vector3.UnitZ);
        root.Child("Leg");
        return root.Add<Animator>(animator => animator.Graph = graph);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    /// <summary>
    /// Clips name these private methods as text, so renaming one breaks the events without a
    /// compile error.
    /// </summary>
    private sealed class Ear : Component
    {
        public List<string> Heard = [];
        public float Level;

        private void Hear(string word) => Heard.Add(word);

        private void Step() => Level++;

        private void Leave() => Require<Animator>().Play("Idle");
    }

    private sealed class Reacher : Component, IAnimatorIk
    {
        public Vector3 Goal;

        public void OnAnimatorIk()
        {
            Require<Animator>().Ik.SetPosition(IkGoal.RightHand, Goal);
            Require<Animator>().Ik.SetLookAt(Goal);
        }
    }

    private sealed class Witness(List<string> log) : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, StateInfo state, int layer) => log.Add("enter");

        public override void OnStateExit(Animator animator, StateInfo state, int layer) => log.Add("exit");
    }
}
