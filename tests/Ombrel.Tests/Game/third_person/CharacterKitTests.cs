/*
 * Checks the parts of the third-person kit one at a time, without a level: gravity points, glowing
 * lamps, fields of view, explosions, vehicles, camera shakes, root motion and path following. Each
 * test opens a TestApp, builds the few scene objects it needs in code and calls the part directly.
 * Where an effect needs time or physics, the app is stepped before the result is read. Many
 * expected numbers are exact, so they pin down the formula as well as the behaviour.
 */
using PathEnd = VornTPS.VornCharacterArtificialInteligenceBrain.OnEndPathAction;

namespace Ombrel.Tests;

public sealed class CharacterKitTests
{
    [Fact]
    public void GravityFallsOffWithDistanceAndSkipsOnlyWhatItShould()
    {
        using var app = new TestApp();
        // The balls ignore ordinary gravity, so any velocity comes from the point. The one at the
        // centre has no direction to be pulled in and must stay at rest, like the two with the
        // ignored tag.
        RigidBody[] bodies = [Ball(-3f, "Ignored"), Ball(0f), Ball(2f), Ball(4f), Ball(6f, "Ignored")];
        app.Step();
        VornGravity.SimulateGravityPoint(Vector3.Zero, out _, 10f, -9.8f, false, 0f, 0f, ["Ignored"]);
        app.Step(3);

        Assert.All([bodies[0], bodies[1], bodies[4]], body => Assert.Equal(Vector3.Zero, body.Velocity));
        Assert.True(bodies[2].Velocity.X < 0f);
        // The pull is inverse to the distance: the ball at 4 gets half the speed of the ball at 2.
        Assert.Equal(bodies[2].Velocity.X / 2f, bodies[3].Velocity.X, 1e-5f);

        static RigidBody Ball(float x, string tag = SceneObject.NoTag)
        {
            var ball = new SceneObject("Ball") { Tag = tag };
            ball.Transform.Position = Vector3.Right * x;
            ball.Add(new SphereCollider { Radius = 0.2f });
            return ball.Add(new RigidBody { UseGravity = false });
        }
    }

    [Fact]
    public void AGlowReturnsAfterItWasSwitchedOff()
    {
        using var app = new TestApp();
        MeshRenderer lamp = new SceneObject("Lamp").Add<MeshRenderer>();
        GlowBlink blink = lamp.Owner.Add<GlowBlink>();
        app.RunUntil(() => lamp.Emission.R == 0.5f, 2.4f);
        blink.Enabled = false;
        blink.Enabled = true;
        // Switching off clears the glow, and switching on again does not bring it back at once;
        // the blink has to climb to 0.5 anew.
        Assert.Equal(0f, lamp.Emission.R);
        app.Run(0.5f).RunUntil(() => lamp.Emission.R == 0.5f, 2f);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(40f, false)]
    public void AWallOrTheEdgeOfTheConeHidesATarget(float degreesAside, bool inCone)
    {
        using var app = new TestApp();
        var target = new SceneObject("Target") { Tag = BattleTags.Player };
        target.Transform.Position = Quaternion.Euler(0f, degreesAside, 0f) * Vector3.Forward * 8f;
        target.Add<SphereCollider>();
        Assert.Equal(inCone, IsSeen());

        // The wall stands halfway to the target, 4 of 8 units away. Only the row at 0 degrees
        // proves that it hides something, since at 40 degrees the target was already outside the
        // cone.
        new SceneObject("Wall").Add<BoxCollider>().Transform.Position = target.Transform.Position / 2f;
        Assert.False(IsSeen());

        bool IsSeen() => new FieldView().IsVisibleToThisFieldOfView(target.Transform, Vector3.Zero, Vector3.Forward, LayerMask.All, 0f, [BattleTags.Player]);
    }

    [Theory]
    [InlineData(100f, 0f, 100f)]
    [InlineData(100f, 1f, 82f)]
    [InlineData(100f, 2.5f, 55f)]
    [InlineData(100f, 5.3f, 10f)]
    [InlineData(7f, 2.5f, 3f)]
    public void ABlastHurtsLessTowardsItsEdgeInWholePoints(float damage, float distance, float taken)
    {
        using var app = new TestApp();
        var target = new SceneObject("Target");
        target.Transform.Position = Vector3.Right * distance;
        target.Add(new SphereCollider { Radius = 0.5f });
        VornHealth health = target.Add<VornHealth>();
        // The bystander is at the very centre of the blast, so only its layer, which the
        // explosion's mask leaves out, can spare it.
        var bystander = new SceneObject("Bystander") { Layer = 5 };
        bystander.Add(new SphereCollider { Radius = 0.5f });
        VornHealth spared = bystander.Add<VornHealth>();
        app.Step();

        new SceneObject("Blast").Add(new Explosion { DamageCharacters = true, Damage = damage, CharacterLayer = LayerMask.All & ~(1 << 5) }).Explode();
        Assert.Equal(health.MaxHealth - taken, health.Health);
        Assert.Equal(spared.MaxHealth, spared.Health);
    }

    [Fact]
    public void AVehicleEasesItsControlsInAndTakesATrembleForNothing()
    {
        using var app = new TestApp();
        var body = new SceneObject("Car");
        body.Add(new RigidBody { UseGravity = false });
        Vehicle car = body.Add(new Vehicle { IsOn = true });
        (car.Steer, car.Throttle) = (1f, 1f);
        // The throttle climbs by 1/30 a step and stands at 0.5 after 15 steps, when the steering
        // has already reached its full value.
        app.Step(15);
        Assert.Equal(1f, car.FinalSteer, 1e-4f);
        Assert.Equal(0.5f, car.FinalThrottle, 1e-3f);
        app.Step(15);
        Assert.Equal(1f, car.FinalThrottle, 1e-4f);

        (car.Steer, car.Throttle) = (0f, 0.05f);
        // An input of 0.05 counts as none: the throttle settles at exactly 0 and not at 0.05.
        app.Step(30);
        Assert.Equal(0f, car.FinalThrottle);
        // The setter itself limits the range to -1 to 1, so the value reads back clamped without a
        // step.
        car.Steer = -2f;
        Assert.Equal(-1f, car.Steer);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(25f, 0.5f)]
    [InlineData(50f, 0f)]
    [InlineData(80f, 0f)]
    public void AOneTimeShakeWeakensWithTheCamerasDistance(float distance, float share)
    {
        using var app = new TestApp();
        Shaker camera = new SceneObject("Camera").Add<Shaker>();
        var source = new SceneObject("Blast");
        source.Transform.Position = Vector3.Forward * distance;
        // ShakeOnAwake is off so that only this call shakes. The strength falls in a straight line
        // over the 50 units passed in: at 25 the 2 becomes 1, and at 80 it stops at 0 instead of
        // turning negative.
        source.Add(new ShakeOneTime { ShakeOnAwake = false, ShakeIntensity = 2f }).Shake(50f);
        Assert.Equal(2f * share, camera.ShakeIntensity, 1e-5f);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(36.5f, true)]
    [InlineData(37.5f, false)]
    [InlineData(90f, false)]
    [InlineData(180f, true)]
    public void AStateMovesTheCharacterByItsClipOnlyWhileItStandsOrHangsUpright(float tilt, bool moves)
    {
        using var app = new TestApp();
        var body = new SceneObject("Walker");
        Animator animator = body.Add<Animator>();
        VornCharacterBrain character = body.Add<VornCharacterBrain>();
        body.Transform.Rotation = Quaternion.Euler(0f, 0f, tilt);
        var state = new ForceRootMotion { ForceRootMotionRotation = true, DisableOnEndTransition = false };
        state.OnStateEnter(animator, default, 0);
        state.OnStateUpdate(animator, default, 0);
        Assert.Equal((moves, moves), (character.RootMotion, character.RootMotionRotation));

        // With DisableOnEndTransition off, leaving the state keeps root motion as it was set.
        state.OnStateExit(animator, default, 0);
        Assert.Equal(moves, character.RootMotion);
    }

    [Theory]
    [InlineData(PathEnd.Stop, 0f, 2, 0f)]
    [InlineData(PathEnd.ReversePath, 0.5f, 0, 5f)]
    [InlineData(PathEnd.RestartPath, 0.5f, 0, 0f)]
    public void AtTheEndOfItsPathAWalkerStopsTurnsBackOrStartsOver(PathEnd atEnd, float step, int nextIndex, float firstPointZ)
    {
        using var app = new TestApp();
        // At 4.5 the walker is within the stopping distance of 1 from the last point at 5, so the
        // first call already meets the end of the path.
        VornCharacterBrain walker = new SceneObject("Walker") { Transform = { Position = new Vector3(0f, 0f, 4.5f) } }.Add<VornCharacterBrain>();
        walker.IsArtificialIntelligence = true;
        Vector3[] path = [Vector3.Zero, new(0f, 0f, 2f), new(0f, 0f, 5f)];
        int index = 2;

        VornCharacterArtificialInteligenceBrain.FollowPath(ref path, walker, 1f, ref index, running: true, atEnd);
        Assert.Equal((0f, step, step > 0f), (walker.HorizontalX, walker.VerticalY, walker.IsRunning));
        // Reversing puts the point at 5 first and restarting keeps the order; both go on from
        // index 0. Stopping leaves path and index alone.
        Assert.Equal((nextIndex, firstPointZ), (index, path[0].Z));
    }

    [Fact]
    public void WithoutANavigationMeshThereIsNoPathAndNoStep()
    {
        using var app = new TestApp();
        List<string> lines = [];
        app.App.LineLogged += (_, line) => lines.Add(line);
        VornCharacterBrain walker = new SceneObject("Walker").Add<VornCharacterBrain>();
        walker.IsArtificialIntelligence = true;

        Vector3[] path = VornPathFinder.CalculatePath(Vector3.Zero, Vector3.Forward * 10f);
        Assert.Empty(path);
        Assert.Contains(lines, line => line.Contains("Unable to calculate path, make sure the Navmesh in your scene is baked"));
        int index = 0;
        // The path is empty, so index 0 points at nothing. The call has to leave the walker
        // standing rather than read a point.
        VornCharacterArtificialInteligenceBrain.FollowPath(ref path, walker, 1f, ref index, running: true);
        Assert.Equal((0f, 0f, false), (walker.HorizontalX, walker.VerticalY, walker.IsRunning));
    }
}
